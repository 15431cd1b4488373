using Engine;
using GameComponents.GameView.Status;
using Packs.UiKitPack;

namespace App.Scenes.Level.Hud;

/// <summary>The parts of the top bar the rest of the HUD is wired to.</summary>
internal sealed record HudTopBar(KitLabel Score, KitLabel Level, ProgressView Progress, UiImage GoalIcon, KitLabel Goal);
