/*
 * Notes each drop's type and position in call order without calling the base effect, so tests can
 * compare them.
 */
using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.Effects;

namespace Game.Tests.Play.Canon;

internal sealed class RecordingDropEffect : BallDropEffect
{
    public List<(BallTypeId Type, Vector3 Position)> Drops { get; } = [];

    public override void GenerateEffect(BallTypeId typeId, Vector3 worldPosition) => Drops.Add((typeId, worldPosition));
}
