namespace Engine;

/// <summary>
/// The root of an interface: lays out its children in reference pixels scaled to the screen,
/// matching width and height by <see cref="MatchWidthOrHeight"/> (0 = width, 1 = height).
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1080f;

    public float ReferenceHeight { get; set; } = 1920f;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in ascending order; a higher one is on top.</summary>
    public int SortOrder { get; set; }

    public float ScaleFactor
    {
        get
        {
            var w = Math.Max(1, Host.Application.ScreenWidth);
            var h = Math.Max(1, Host.Application.ScreenHeight);
            var logWidth = Math.Log2(w / ReferenceWidth);
            var logHeight = Math.Log2(h / ReferenceHeight);
            return (float)Math.Pow(2, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
        }
    }

    protected internal override void OnEnable() => Host.Ui.Register(this);

    protected internal override void OnDisable() => Host.Ui.Unregister(this);
}
