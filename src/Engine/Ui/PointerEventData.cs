using System.Numerics;

namespace Engine;

/// <summary>Where the pointer is and where it went down, in screen pixels from the lower left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? PressedObject { get; internal set; }
}
