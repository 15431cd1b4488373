/*
 * Paints the HUD's sprites in the constructor, taking sizes from HudSettings and shapes from
 * HudPictures. The local Paint helper turns fractional sizes into whole pixels and passes the
 * rounded sizes on to the drawing code, so a shape is laid out for the picture it really gets.
 * Plates share one drawing routine and differ in colours and corner radius.
 */
using App.Scenes.Level.Hud;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>The HUD's pictures, painted once at the size they show on the 1080 × 1920 reference canvas.</summary>
public sealed class HudArt
{
    private const int MedallionSize = 144;
    /// <summary>
    /// The picture is smaller than the goal icon's box by the whole inset, which is split over both
    /// sides when it is centred.
    /// </summary>
    private const float GoalPictureSize = HudSettings.GoalIconSize - HudSettings.GoalPictureInset;
    private static readonly SKColor PlateTop = new(44, 78, 160);
    private static readonly SKColor PlateBottom = new(20, 34, 88);
    private static readonly SKColor PlateRim = new(140, 190, 255, 190);
    private static readonly SKColor BannerTop = new(60, 110, 210);
    private static readonly SKColor BannerBottom = new(26, 44, 120);
    private static readonly SKColor BannerRim = new(255, 214, 110, 230);

    public HudArt()
    {
        TopBar = Paint("HudTopBar", HudSettings.TopBarWidth, HudSettings.TopBarHeight, (c, w, h) => HudPictures.Plate(c, w, h, HudSettings.PlateCornerRadius, PlateTop, PlateBottom, PlateRim));
        Banner = Paint("HudBanner", HudSettings.BannerWidth, HudSettings.BannerHeight, (c, w, h) => HudPictures.Plate(c, w, h, HudSettings.PlateCornerRadius * 1.4f, BannerTop, BannerBottom, BannerRim));
        // Padding is added twice per direction, once for either side, so a centred fill of
        // BarWidth by BarHeight leaves an even border of trough.
        Trough = Paint("HudBarTrough", HudSettings.BarWidth + (2f * HudSettings.TroughPadding), HudSettings.BarHeight + (2f * HudSettings.TroughPadding), HudPictures.Trough);
        BarFill = Paint("HudBarFill", HudSettings.BarWidth, HudSettings.BarHeight, HudPictures.BarFill);
        // Square pictures drop the height argument, as their drawing code takes a single size.
        StarOn = Paint("HudStarOn", HudSettings.StarSize, HudSettings.StarSize, (c, w, _) => HudPictures.Star(c, w, lit: true));
        StarOff = Paint("HudStarOff", HudSettings.StarSize, HudSettings.StarSize, (c, w, _) => HudPictures.Star(c, w, lit: false));
        ClearBoard = Paint("HudClearBoard", GoalPictureSize, GoalPictureSize, (c, w, _) => HudPictures.ClearBoard(c, w));
        Medallion = Paint("HudMedallion", MedallionSize, MedallionSize, (c, w, _) => HudPictures.Medallion(c, w));
    }

    public Sprite TopBar { get; }

    public Sprite Banner { get; }

    public Sprite Trough { get; }

    public Sprite BarFill { get; }

    public Sprite StarOn { get; }

    public Sprite StarOff { get; }

    public Sprite Medallion { get; }

    /// <summary>The goal icon of a level won by clearing the board, where nobody needs rescuing.</summary>
    public Sprite ClearBoard { get; }

    private static Sprite Paint(string name, float width, float height, Action<SKCanvas, float, float> paint)
    {
        // Rounding up keeps a fractional size from losing its last part pixel: 85.2 becomes 86,
        // and the callback then draws for 86.
        var w = (int)MathF.Ceiling(width);
        var h = (int)MathF.Ceiling(height);
        return SpritePainter.Paint(name, w, h, c => paint(c, w, h));
    }
}
