using GameComponents.GameView.CameraViews;

namespace App.Scenes.Level.Hud;

/// <summary>The parts of the level banner the rest of the HUD is wired to.</summary>
internal sealed record HudBanner(IntroLevel Intro, BannerGoalText Goal);
