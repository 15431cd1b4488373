using System.Numerics;

namespace Engine;

/// <summary>One event of an input script, played at the start of frame <see cref="Frame"/> (counted from 1).</summary>
/// <param name="WindowPoint">Pixels from the top left of the window; pointer events only.</param>
public readonly record struct ScriptedInput(int Frame, InputEventKind Kind, Vector2 WindowPoint = default, Key Key = default)
{
    /// <summary>The event as a backend reports it, in screen pixels with the origin at the lower left.</summary>
    public InputEvent ToEvent(int screenHeight) => new(Kind, new Vector2(WindowPoint.X, screenHeight - WindowPoint.Y), Key);
}
