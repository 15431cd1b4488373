/*
 * Each clip is built from three curves, in the order scale change, lift and turn, with a flat zero
 * curve for a channel that does not move. The curves begin and end on the same value, so a clip
 * can be repeated without a jump.
 */
using Engine;
using GameComponents.MainCharacter;

namespace App.Scenes.Level;

/// <summary>The character's and the tutorial hand's moves as curves over time (scale change, lift in world units, turn in degrees).</summary>
public static class CharacterMoves
{
    /// <summary>
    /// Must stay above the clips: static initialisers run in textual order, and clips placed
    /// earlier would receive null.
    /// </summary>
    private static readonly AnimationCurve Still = AnimationCurve.Constant(0f);

    public static TweenClip Breathe { get; } = new(Curve((0f, 0f), (1.2f, 0.04f), (2.4f, 0f)), Still, Still);

    public static TweenClip Bob { get; } = new(Still, Curve((0f, 0f), (0.8f, 0.1f), (1.6f, 0f)), Still);

    public static TweenClip Jump { get; } = new(Curve((0f, 0f), (0.15f, -0.12f), (0.4f, 0.1f), (0.8f, 0f)), Curve((0f, 0f), (0.15f, 0f), (0.45f, 0.7f), (0.8f, 0f)), Still);

    public static TweenClip Clap { get; } = new(Curve((0f, 0f), (0.1f, 0.08f), (0.2f, 0f), (0.3f, 0.08f), (0.4f, 0f)), Still, Still);

    public static TweenClip Wiggle { get; } = new(Still, Still, Curve((0f, 0f), (0.12f, 10f), (0.36f, -10f), (0.6f, 6f), (0.8f, 0f)));

    public static TweenClip Press { get; } = new(Curve((0f, 0f), (0.5f, 0f), (0.7f, -0.1f), (1f, -0.1f), (1.2f, 0f)), Curve((0f, 0.4f), (0.5f, 0f), (1f, 0f), (1.4f, 0.4f)), Still);

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) => new([.. keys.Select(key => new Keyframe(key.Time, key.Value))]);
}
