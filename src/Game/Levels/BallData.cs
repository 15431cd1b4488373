using System.Numerics;

namespace GameComponents.Levels;

/// <summary>One ball of a level record: its board-local position (not grid indices) and its type's identifier.</summary>
public sealed class BallData
{
    public Vector2 position;
    public string ballTypeId = string.Empty;
}
