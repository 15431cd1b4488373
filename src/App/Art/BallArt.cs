using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// Paints, once per host, the picture of every ball type and the three level icons. A ball of radius
/// r is 128 pixels across at 128 pixels per 2r; balls covering three cells get a larger picture
/// whose pivot is the ball's own cell.
/// </summary>
public sealed class BallArt
{
    private const float PixelsPerUnit = BallPainter.Size / (2f * BallCatalog.BallRadius);
    private const int WideSize = 256;

    private readonly Dictionary<BallTypeId, Sprite> _balls = new(ReferenceEqualityComparer.Instance);
    private readonly BallCatalog _catalog;

    public BallArt(BallCatalog catalog, BallPalette palette)
    {
        _catalog = catalog;
        Palette = palette;
        foreach (var (type, paint) in ColourPictures())
        {
            _balls[type] = PaintColourBall(type, paint);
        }

        var special = catalog.Special;
        Ball(catalog.Target, IconPictures.Target);
        Ball(catalog.Source, SpecialBallPictures.Source);
        Ball(catalog.Constant, SpecialBallPictures.Constant);
        Ball(catalog.BallCountPlus, SpecialBallPictures.BallCountPlus);
        Ball(special.BombBallType!, SpecialBallPictures.Bomb);
        Ball(special.UnknownBallType!, SpecialBallPictures.Hidden);
        Ball(special.IceBall!, c => SpecialBallPictures.Ice(c, 1));
        Ball(special.IceBallDecrease!, c => SpecialBallPictures.Ice(c, 3));
        Ball(special.StarBall!, SpecialBallPictures.Star);
        Ball(special.MaceBall!, c => SpecialBallPictures.Mace(c, MaceSpikes[^1]));
        Ball(special.MossBall!, SpecialBallPictures.Moss);
        Ball(special.RocketBall!, SpecialBallPictures.Rocket);
        Ball(special.MeteoriteBall!, SpecialBallPictures.Meteorite);
        Ball(special.ColorBomb!, SpecialBallPictures.ColorBomb);
        Ball(special.FairyBall!, SpecialBallPictures.Fairy);
        Ball(special.CloudBall!, SpecialBallPictures.Cloud);
        Ball(special.IronBall!, c => SpecialBallPictures.Iron(c, 0));
        var snow = special.SnowBalls;
        for (var i = 0; i < snow.Count; i++)
        {
            var flakes = i + 1;
            Ball(snow[i], c => SpecialBallPictures.Snow(c, flakes));
        }

        Wide(special.AlienBall!, catalog.ExtraCells(special.AlienBall!), SpecialBallPictures.Alien);
        Wide(special.DarkHole!, catalog.ExtraCells(special.DarkHole!), SpecialBallPictures.DarkHole);

        Looks = PaintLooks(special);
        Icons = new Dictionary<BallLevelIcon, Sprite>
        {
            [BallLevelIcon.Panda] = Paint("IconPanda", c => IconPictures.Panda(c)),
            [BallLevelIcon.Penguin] = Paint("IconPenguin", IconPictures.Penguin),
            [BallLevelIcon.Star] = Paint("IconStar", IconPictures.Star),
        };
        Background = SpritePainter.Paint("BoardBackground", 64, 256, BackgroundPicture.Paint, pixelsPerUnit: 8f);
    }

    public IReadOnlyDictionary<BallLevelIcon, Sprite> Icons { get; }

    /// <summary>The colours the plain, moss-covered and two-coloured balls are painted in.</summary>
    public BallPalette Palette { get; private set; }

    /// <summary>Raised after a repaint in another palette, so art tinted by the balls' colours can follow.</summary>
    public event Action? PaletteChanged;

    /// <summary>The health stages, moss frames and dark-hole swirl the special balls' extensions show.</summary>
    public SpecialBallLooks Looks { get; }

    /// <summary>A tall soft gradient stretched behind the play field.</summary>
    public Sprite Background { get; }

    public Sprite? GetBall(BallTypeId type) => _balls.GetValueOrDefault(type);

    /// <summary>Repaints the coloured balls in place, so every ball on screen, in the launcher and in the pools changes at once.</summary>
    public void UsePalette(BallPalette palette)
    {
        ArgumentNullException.ThrowIfNull(palette);
        if (ReferenceEquals(palette, Palette))
        {
            return;
        }

        Palette = palette;
        foreach (var (type, paint) in ColourPictures())
        {
            _balls[type].Repaint(PaintColourBall(type, paint));
        }

        PaletteChanged?.Invoke();
    }

    private static readonly int[] MaceSpikes = [4, 6, 8];
    private const int IronStages = 3;

    private static SpecialBallLooks PaintLooks(SpecialBallTypeDefine special)
    {
        var looks = new SpecialBallLooks();
        looks.healthSprites[special.IronBall!] = [.. Enumerable.Range(0, IronStages).Select(stage => PaintWhenDrawn("IronStage" + stage, c => SpecialBallPictures.Iron(c, IronStages - 1 - stage)))];
        looks.healthSprites[special.MaceBall!] = [.. MaceSpikes.Select(spikes => PaintWhenDrawn("MaceStage" + spikes, c => SpecialBallPictures.Mace(c, spikes)))];
        var snow = special.SnowBalls;
        for (var i = 0; i < snow.Count; i++)
        {
            looks.healthSprites[snow[i]] = [.. Enumerable.Range(1, i + 1).Select(flakes => PaintWhenDrawn("SnowStage" + flakes, c => SpecialBallPictures.Snow(c, flakes)))];
        }

        looks.mossSprites =
        [
            PaintWhenDrawn("MossGrow1", c => SpecialBallPictures.MossPatches(c, 110)),
            PaintWhenDrawn("MossGrow2", c => SpecialBallPictures.MossPatches(c, 200)),
            PaintWhenDrawn("MossGrown", SpecialBallPictures.Moss),
        ];
        var radius = (GridGeometry.YSpace(BallCatalog.BallRadius) + BallCatalog.BallRadius) * PixelsPerUnit * 0.62f;
        looks.darkHoleSwirl = SpritePainter.PaintWhenDrawn("DarkHoleSwirl", WideSize, WideSize, c => SpecialBallPictures.DarkHoleSwirl(c, WideSize / 2f, WideSize / 2f, radius), pixelsPerUnit: PixelsPerUnit);
        // Half the ball's width, so it has room to drift inside.
        looks.fairySprite = SpritePainter.PaintWhenDrawn("FairyInBall", FlyerPictures.FairySize, FlyerPictures.FairySize, FlyerPictures.Fairy, pixelsPerUnit: PixelsPerUnit * 2f);
        return looks;
    }

    private static Sprite Paint(string name, Action<SKCanvas> paint) =>
        SpritePainter.Paint(name, BallPainter.Size, BallPainter.Size, paint, pixelsPerUnit: PixelsPerUnit);

    // Every level shows plain colours, so they are painted at launch on a worker; a level shows only a few
    // of the other balls (and their stages only once hit), so those are painted when first drawn.
    private static Sprite PaintWhenDrawn(string name, Action<SKCanvas> paint) =>
        SpritePainter.PaintWhenDrawn(name, BallPainter.Size, BallPainter.Size, paint, pixelsPerUnit: PixelsPerUnit);

    private static Sprite PaintColourBall(BallTypeId type, Action<SKCanvas> paint) =>
        BallColor.All.Any(colour => colour.Id == type.Id) ? Paint(type.Id, paint) : PaintWhenDrawn(type.Id, paint);

    private IEnumerable<(BallTypeId Type, Action<SKCanvas> Paint)> ColourPictures()
    {
        foreach (var colour in BallColor.All)
        {
            var body = BallPainter.FromRgb(Palette.Rgb(colour));
            yield return (_catalog.Find(colour.Id)!, c => BallPainter.Ball(c, body, s => SymbolPainter.Paint(s, colour.Symbol, BallPainter.Centre, BallPainter.Centre + 2, 24)));
            yield return (_catalog.Find(BallTypeNames.ColorMossPrefix + colour.Id)!, c => BallPainter.Ball(c, body, s =>
            {
                SymbolPainter.Paint(s, colour.Symbol, BallPainter.Centre, BallPainter.Centre - 8, 18);
                SpecialBallPictures.MossPatches(s, 230);
            }));
        }

        foreach (var multi in _catalog.MultiColors)
        {
            var parts = multi.GetAttributes<SubTypeAttribute>().Select(s => BallColor.All.First(c => c.Id == s.BallTypeId!.Id)).ToArray();
            yield return (multi, c => MultiColour(c, parts[0], parts[1]));
        }
    }

    private void MultiColour(SKCanvas canvas, BallColor left, BallColor right)
    {
        BallPainter.Shadow(canvas);
        using var clip = new SKPath();
        clip.AddCircle(BallPainter.Centre, BallPainter.Centre, BallPainter.Radius);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, BallPainter.Centre, BallPainter.Size));
        BallPainter.Body(canvas, BallPainter.FromRgb(Palette.Rgb(left)));
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(BallPainter.Centre, 0, BallPainter.Size, BallPainter.Size));
        BallPainter.Body(canvas, BallPainter.FromRgb(Palette.Rgb(right)));
        canvas.Restore();
        using var seam = BallPainter.Stroke(new SKColor(255, 255, 255, 200), 3);
        canvas.DrawLine(BallPainter.Centre, BallPainter.Centre - BallPainter.Radius + 4, BallPainter.Centre, BallPainter.Centre + BallPainter.Radius - 4, seam);
        SymbolPainter.Paint(canvas, left.Symbol, BallPainter.Centre - 24, BallPainter.Centre + 4, 14);
        SymbolPainter.Paint(canvas, right.Symbol, BallPainter.Centre + 24, BallPainter.Centre + 4, 14);
        BallPainter.Gloss(canvas);
    }

    private void Ball(BallTypeId type, Action<SKCanvas> paint) => _balls[type] = PaintWhenDrawn(type.Id, paint);

    /// <summary>One picture over all the ball's cells, centred on their middle; the pivot stays on the ball's own cell.</summary>
    private void Wide(BallTypeId type, IReadOnlyList<Vector3> extraCells, Action<SKCanvas, float, float, float> paint)
    {
        var middle = extraCells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell) / (extraCells.Count + 1);
        var unitsAcross = WideSize / PixelsPerUnit;
        var pivot = new Vector2(0.5f - (middle.X / unitsAcross), 0.5f - (middle.Y / unitsAcross));
        var radius = (GridGeometry.YSpace(BallCatalog.BallRadius) + BallCatalog.BallRadius) * PixelsPerUnit * 0.62f;
        _balls[type] = SpritePainter.PaintWhenDrawn(type.Id, WideSize, WideSize, c => paint(c, WideSize / 2f, WideSize / 2f, radius), pivot, PixelsPerUnit);
    }
}
