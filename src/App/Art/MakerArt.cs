using App.Scenes.Editor;
using Engine;
using Packs.UiKitPack;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The pictures of the level maker and of the map's buttons that lead to it: round brass-and-glass
/// buttons (as the map's gear) with their symbols, the editor's empty cells and the badges of the
/// palette's letters. Painted when first drawn, since many sessions never open them.
/// </summary>
public sealed class MakerArt
{
    /// <summary>A round button's side, in pixels and in canvas units alike.</summary>
    public const int RoundButtonSize = 150;

    public const int SocketSize = 80;
    public const int BadgeSize = 36;
    public const int PageArrowSize = 56;

    public MakerArt()
    {
        Make = Round("MakerMake", MakerPictures.Make);
        Mine = Round("MakerMine", MakerPictures.Mine);
        Daily = Round("MakerDaily", MakerPictures.Daily);
        Paint = Round("MakerPaint", MakerPictures.Paint);
        Erase = Round("MakerErase", MakerPictures.Erase);
        Fill = Round("MakerFill", MakerPictures.Bucket);
        Mirror = Round("MakerMirror", MakerPictures.Mirror);
        Centre = Round("MakerCentre", MakerPictures.Centre);
        Undo = Round("MakerUndo", MakerPictures.Undo);
        Redo = Round("MakerRedo", MakerPictures.Redo);
        Back = Round("MakerBack", MakerPictures.Back);
        Socket = SpritePainter.PaintWhenDrawn("EditorSocket", SocketSize, SocketSize, c => MakerPictures.Socket(c, SocketSize));
        PreviousPage = SpritePainter.PaintWhenDrawn("MakerPreviousPage", PageArrowSize, PageArrowSize, c => MakerPictures.PageArrow(c, PageArrowSize, right: false));
        NextPage = SpritePainter.PaintWhenDrawn("MakerNextPage", PageArrowSize, PageArrowSize, c => MakerPictures.PageArrow(c, PageArrowSize, right: true));
        Badge = SpritePainter.PaintWhenDrawn("EditorBadge", BadgeSize, BadgeSize, c => MakerPictures.Badge(c, BadgeSize));
        BoardPlate = Plate("EditorBoardPlate", EditorLayout.BoardPlateSize, new SKColor(14, 40, 86, 210), new SKColor(6, 20, 52, 230), new SKColor(255, 214, 110, 170));
        TrayPlate = Plate("EditorTrayPlate", EditorLayout.TrayPlateSize, new SKColor(40, 80, 160, 235), new SKColor(18, 38, 96, 240), new SKColor(255, 214, 110, 200));
        StatusPlate = Plate("EditorStatusPlate", EditorLayout.StatusPlateSize, new SKColor(20, 44, 100, 225), new SKColor(8, 22, 60, 235), new SKColor(150, 190, 255, 150));
        var bar = EditorLayout.ProgressSize;
        Trough = SpritePainter.PaintWhenDrawn("EditorTrough", (int)bar.X, (int)bar.Y, c => HudPictures.Trough(c, bar.X, bar.Y));
        ProgressFill = SpritePainter.PaintWhenDrawn("EditorProgress", (int)bar.X, (int)bar.Y, c => MakerPictures.ProgressFill(c, bar.X, bar.Y));
    }

    /// <summary>The deep plate the board's cells stand on.</summary>
    public Sprite BoardPlate { get; }

    /// <summary>The plate the palette's balls stand on.</summary>
    public Sprite TrayPlate { get; }

    /// <summary>The plate of the status line.</summary>
    public Sprite StatusPlate { get; }

    /// <summary>The sunken track of the bot's progress bar, and its fill.</summary>
    public Sprite Trough { get; }

    public Sprite ProgressFill { get; }

    public ButtonLooks Make { get; }

    public ButtonLooks Mine { get; }

    public ButtonLooks Daily { get; }

    public ButtonLooks Paint { get; }

    public ButtonLooks Erase { get; }

    public ButtonLooks Fill { get; }

    public ButtonLooks Mirror { get; }

    public ButtonLooks Centre { get; }

    public ButtonLooks Undo { get; }

    public ButtonLooks Redo { get; }

    public ButtonLooks Back { get; }

    /// <summary>An empty cell of the editor's board.</summary>
    public Sprite Socket { get; }

    /// <summary>The arrows of the pages of My levels, drawn rather than written: no font need hold them.</summary>
    public Sprite PreviousPage { get; }

    public Sprite NextPage { get; }

    /// <summary>The disc under a palette ball's grid letter.</summary>
    public Sprite Badge { get; }

    /// <summary>The look of a tool button by its tool.</summary>
    public ButtonLooks For(EditorToolButton tool) => tool switch
    {
        EditorToolButton.Erase => Erase,
        EditorToolButton.Fill => Fill,
        EditorToolButton.Mirror => Mirror,
        EditorToolButton.Centre => Centre,
        EditorToolButton.Undo => Undo,
        EditorToolButton.Redo => Redo,
        _ => Paint,
    };

    private static Sprite Plate(string name, System.Numerics.Vector2 size, SKColor top, SKColor bottom, SKColor rim) =>
        SpritePainter.PaintWhenDrawn(name, (int)size.X, (int)size.Y, c => HudPictures.Plate(c, size.X, size.Y, 34f, top, bottom, rim));

    private static ButtonLooks Round(string name, Action<SKCanvas, float, float, float> symbol) => new(
        State(name, GearButtonPicture.Normal, symbol),
        State(name + "Hover", GearButtonPicture.Hover, symbol),
        State(name + "Pressed", GearButtonPicture.Pressed, symbol),
        State(name + "Disabled", GearButtonPicture.Disabled, symbol));

    private static Sprite State(string name, RoundButtonPicture.Tones tones, Action<SKCanvas, float, float, float> symbol) =>
        SpritePainter.PaintWhenDrawn(name, RoundButtonSize, RoundButtonSize, c => RoundButtonPicture.Paint(c, RoundButtonSize, tones, symbol));
}
