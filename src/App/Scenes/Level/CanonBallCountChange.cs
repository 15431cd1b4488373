using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;

namespace App.Scenes.Level;

/// <summary>Hands a ball-count change straight to the launcher, until the flying token takes its place.</summary>
public sealed class CanonBallCountChange(CanonView canon) : IBallAffectBallCountProcess
{
    public void Generate(Vector3 worldPosition, ChangeBallCountAttribute att)
    {
        ArgumentNullException.ThrowIfNull(att);
        canon.ChangeBallCount(att.BallDelta);
    }
}
