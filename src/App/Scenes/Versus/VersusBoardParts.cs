using App.Scenes.Level;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.Versus;

namespace App.Scenes.Versus;

/// <summary>What a versus board's scene is made of, for the match, the bot and the sounds to reach.</summary>
public sealed record VersusBoardParts(LevelBoard Board, CanonView Launcher, GameView Controller, VersusSide Side);
