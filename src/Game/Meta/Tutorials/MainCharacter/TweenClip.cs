using Engine;

namespace GameComponents.MainCharacter;

/// <summary>A code-driven animation: a scale change, a lift and a turn over time, added to the rest pose.</summary>
public sealed record TweenClip(AnimationCurve Scale, AnimationCurve Lift, AnimationCurve Turn)
{
    public float Duration => Math.Max(Scale.LastKeyTime, Math.Max(Lift.LastKeyTime, Turn.LastKeyTime));
}
