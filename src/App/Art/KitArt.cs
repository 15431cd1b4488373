/*
 * Builds the UiKitLook that gives the interface kit its panel, buttons, focus ring and close
 * button. Paint assembles it through Button and Close, which fix the size and shape and vary the
 * colours, and everything ends in Picture. Picture rounds the size and chooses between painting
 * now and painting on first draw. The normal looks, the panel and the ring are painted at once,
 * the other button states later.
 */
using Engine;
using Packs.UiKitPack;
using SkiaSharp;

namespace App.Art;

/// <summary>The interface kit's pictures in the game's colours: a deep blue panel and warm orange buttons.</summary>
public static class KitArt
{
    public const float PanelWidth = 860f;
    public const float PanelHeight = 640f;
    public const float ButtonWidth = 360f;
    public const float ButtonHeight = 130f;
    /// <summary>
    /// Used for the ring's picture size, its corner radius and the margin reported to the kit;
    /// these must agree for the ring to sit evenly around a button.
    /// </summary>
    public const float FocusMargin = 14f;
    public const int CloseButtonSize = 120;

    private const float PanelRadius = 52f;
    private const float ButtonRadius = 40f;
    private static readonly SKColor PanelTop = new(40, 86, 150);
    private static readonly SKColor PanelBottom = new(20, 44, 88);
    private static readonly SKColor PanelRim = new(255, 255, 255, 120);
    private static readonly SKColor ButtonRim = new(255, 240, 200, 200);

    public static UiKitLook Paint()
    {
        return new UiKitLook
        {
            Panel = Picture("KitPanel", PanelWidth, PanelHeight, (c, w, h) => HudPictures.Plate(c, w, h, PanelRadius, PanelTop, PanelBottom, PanelRim), shownAtOnce: true),
            Button = new ButtonLooks(
                Button("KitButton", new SKColor(255, 196, 72), new SKColor(222, 124, 34), shownAtOnce: true),
                Button("KitButtonHover", new SKColor(255, 222, 120), new SKColor(240, 150, 52), shownAtOnce: false),
                Button("KitButtonPressed", new SKColor(214, 140, 40), new SKColor(176, 88, 20), shownAtOnce: false),
                Button("KitButtonDisabled", new SKColor(150, 156, 170), new SKColor(98, 104, 120), shownAtOnce: false)),
            FocusRing = Picture("KitFocusRing", ButtonWidth + (2f * FocusMargin), ButtonHeight + (2f * FocusMargin), FocusRing, shownAtOnce: true),
            FocusRingMargin = FocusMargin,
            CloseButton = new ButtonLooks(
                Close("KitCloseButton", CloseButtonPicture.Normal, shownAtOnce: true),
                Close("KitCloseButtonHover", CloseButtonPicture.Hover, shownAtOnce: false),
                Close("KitCloseButtonPressed", CloseButtonPicture.Pressed, shownAtOnce: false),
                Close("KitCloseButtonDisabled", CloseButtonPicture.Disabled, shownAtOnce: false)),
        };
    }

    private static Sprite Button(string name, SKColor top, SKColor bottom, bool shownAtOnce) =>
        Picture(name, ButtonWidth, ButtonHeight, (c, w, h) => HudPictures.Plate(c, w, h, ButtonRadius, top, bottom, ButtonRim), shownAtOnce);

    /// <summary>
    /// The picture is square, so the width serves as the size and the height is ignored.
    /// </summary>
    private static Sprite Close(string name, RoundButtonPicture.Tones tones, bool shownAtOnce) =>
        Picture(name, CloseButtonSize, CloseButtonSize, (c, size, _) => CloseButtonPicture.Paint(c, size, tones), shownAtOnce);

    private static void FocusRing(SKCanvas canvas, float width, float height)
    {
        var area = new SKRect(5f, 5f, width - 5f, height - 5f);
        var radius = ButtonRadius + FocusMargin - 4f;
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = new SKColor(255, 250, 220, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        canvas.DrawRoundRect(area, radius, radius, glow);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = SKColors.White };
        canvas.DrawRoundRect(area, radius, radius, line);
    }

    /// <summary>
    /// Painted at launch when a window shows it as soon as it opens; a button's hover, pressed and disabled
    /// looks wait until they are first drawn, which in many sessions is never.
    /// </summary>
    private static Sprite Picture(string name, float width, float height, Action<SKCanvas, float, float> paint, bool shownAtOnce)
    {
        var w = (int)MathF.Ceiling(width);
        var h = (int)MathF.Ceiling(height);
        // Both ways use the same drawing callback, which captures the rounded size and the
        // colours, so it can still run after this method has returned.
        return shownAtOnce ? SpritePainter.Paint(name, w, h, c => paint(c, w, h)) : SpritePainter.PaintWhenDrawn(name, w, h, c => paint(c, w, h));
    }
}
