using Engine;
using GameComponents.GameView.Status;

namespace App.Scenes.Level.Hud;

/// <summary>The parts of the top bar the rest of the HUD is wired to.</summary>
internal sealed record HudTopBar(UiText Score, UiText Level, ProgressView Progress, UiImage GoalIcon, UiText Goal);
