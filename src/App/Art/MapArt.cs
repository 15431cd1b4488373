using System.Numerics;
using App.Scenes.Map;
using Engine;
using Packs.UiKitPack;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The map's pictures: a segment of sea with islands and a sandy path that winds through it, the
/// buoys of the levels (lit when unlocked, slate when locked), the stars, the ship, the cloud over
/// the unexplored sea, the rings that mark the current and the chosen level, and the settings button.
/// </summary>
public sealed class MapArt
{
    public const float SeaPixelsPerUnit = 48f;
    public const float PixelsPerUnit = 100f;

    /// <summary>The settings button's side, in pixels and in canvas units alike.</summary>
    public const int SettingsButtonSize = 170;

    public MapArt()
    {
        Sea = SpritePainter.Paint("MapSea", (int)(MapSettings.SegmentWidth * SeaPixelsPerUnit), (int)(MapSettings.SegmentHeight * SeaPixelsPerUnit), MapPictures.Sea, pixelsPerUnit: SeaPixelsPerUnit);
        var node = (int)(MapSettings.NodeSize * PixelsPerUnit);
        NodeOpen = SpritePainter.Paint("MapNodeOpen", node, node, c => MapPictures.Buoy(c, node, new SKColor(255, 178, 64), new SKColor(214, 82, 40)), pixelsPerUnit: PixelsPerUnit);
        NodeLocked = SpritePainter.Paint("MapNodeLocked", node, node, c => MapPictures.Buoy(c, node, new SKColor(150, 166, 186), new SKColor(74, 88, 112)), pixelsPerUnit: PixelsPerUnit);
        var ring = (int)(MapSettings.NodeSize * 1.5f * PixelsPerUnit);
        CurrentRing = SpritePainter.Paint("MapCurrentRing", ring, ring, c => MapPictures.Glow(c, ring, new SKColor(255, 244, 170)), pixelsPerUnit: PixelsPerUnit);
        SelectionRing = SpritePainter.Paint("MapSelectionRing", ring, ring, c => MapPictures.Ring(c, ring, SKColors.White), pixelsPerUnit: PixelsPerUnit);
        var star = (int)(MapSettings.StarSize * PixelsPerUnit);
        StarOn = SpritePainter.Paint("MapStarOn", star, star, c => HudPictures.Star(c, star, lit: true), pixelsPerUnit: PixelsPerUnit);
        StarOff = SpritePainter.Paint("MapStarOff", star, star, c => HudPictures.Star(c, star, lit: false), pixelsPerUnit: PixelsPerUnit);
        Ship = SpritePainter.Paint("MapShip", 130, 130, c => MapPictures.Ship(c, 130), new Vector2(0.5f, 0.3f), PixelsPerUnit);
        Pointer = SpritePainter.Paint("MapPointer", 90, 110, c => MapPictures.Pointer(c, 90, 110), new Vector2(0.5f, 0f), PixelsPerUnit);
        SettingsButton = new ButtonLooks(
            Gear("MapSettingsButton", GearButtonPicture.Normal),
            Gear("MapSettingsButtonHover", GearButtonPicture.Hover),
            Gear("MapSettingsButtonPressed", GearButtonPicture.Pressed),
            Gear("MapSettingsButtonDisabled", GearButtonPicture.Disabled));
        Cloud = SpritePainter.Paint("MapCloud", (int)(MapSettings.SegmentWidth * SeaPixelsPerUnit / 2f), (int)(MapSettings.SegmentHeight * MapSettings.CloudHeightShare * SeaPixelsPerUnit / 2f), MapPictures.Cloud, pixelsPerUnit: SeaPixelsPerUnit / 2f);
    }

    /// <summary>One segment of sea; copies stack seamlessly.</summary>
    public Sprite Sea { get; }

    public Sprite NodeOpen { get; }

    public Sprite NodeLocked { get; }

    public Sprite CurrentRing { get; }

    public Sprite SelectionRing { get; }

    public Sprite StarOn { get; }

    public Sprite StarOff { get; }

    public Sprite Ship { get; }

    /// <summary>The arrow over the first level until it is won.</summary>
    public Sprite Pointer { get; }

    public Sprite Cloud { get; }

    /// <summary>The gear in the corner of the map's screen that opens its settings.</summary>
    public ButtonLooks SettingsButton { get; }

    private static Sprite Gear(string name, RoundButtonPicture.Tones tones) =>
        SpritePainter.Paint(name, SettingsButtonSize, SettingsButtonSize, c => GearButtonPicture.Paint(c, SettingsButtonSize, tones));
}
