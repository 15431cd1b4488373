using Engine;

namespace App.Catalog;

/// <summary>The tuning every ball template shares: tint of the hint, its fade, and the feel of the vibration.</summary>
public static class BallTemplateSettings
{
    public const float IdleForceFactor = 120f;
    public const float DragFactor = 0.82f;
    public const float TimeAnimGray = 0.25f;
    public const int BallSortingOrder = 10;

    public static Color ColorNormal => Color.White;

    /// <summary>A neutral, fairly light dimming: a dimmed ball stays recognisably its own colour.</summary>
    public static Color ColorGray => new(0.7f, 0.7f, 0.7f, 1f);
}
