/*
 * Builds and keeps the small sprites used as particles. Sparkles, Confetti and Stars have fixed
 * colours and fill their field on the first read, while Shards keeps one array per tint key,
 * coloured from the current palette of the BallArt. When that BallArt raises PaletteChanged,
 * Repaint paints new shard pictures and copies them into the sprites already handed out, so
 * holders of an array need not ask again. The static Paint methods do the drawing, through
 * SpritePainter, and touch no state of the object.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The particle pictures: white sparkles, glassy shards in each ball tint, confetti ribbons and golden
/// stars. Painted on first use and kept, so equal sets are the same arrays and share cached emitters;
/// a change of palette repaints the shards in place.
/// </summary>
public sealed class ParticleArt
{
    private const int SparkleSize = 64;
    private const int ShardSize = 40;
    private const int ConfettiWidth = 24;
    private const int ConfettiHeight = 40;
    private const int StarSize = 72;

    /// <summary>
    /// One confetti sprite is made for each entry, in this order.
    /// </summary>
    private static readonly uint[] ConfettiColours = [0xFF5A7A, 0xFFC93C, 0x4CD7F6, 0x7CE05C, 0xB57BFF, 0xFF9A3C];

    private readonly BallArt _balls;
    /// <summary>
    /// Keyed by tint, not by ball type, so types for which KeyOf gives the same key share one
    /// array.
    /// </summary>
    private readonly Dictionary<string, Sprite[]> _shards = [];
    private Sprite[]? _sparkles;
    private Sprite[]? _confetti;
    private Sprite[]? _stars;

    /// <summary>
    /// Subscribes at once, before anything is painted; a palette change at that point finds no
    /// shards and does nothing.
    /// </summary>
    public ParticleArt(BallArt balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        _balls = balls;
        balls.PaletteChanged += Repaint;
    }

    /// <summary>
    /// The cached array itself is returned, so a caller that changed an entry would change it for
    /// the other holders too.
    /// </summary>
    public Sprite[] Sparkles => _sparkles ??= [PaintSparkle(0xFFFFFF), PaintSparkle(0xFFF2B0)];

    public Sprite[] Confetti => _confetti ??= [.. ConfettiColours.Select(PaintConfetti)];

    /// <summary>
    /// The third entry is a white sparkle from a call of its own, named like the first of Sparkles,
    /// which mixes twinkles in among the two golden stars.
    /// </summary>
    public Sprite[] Stars => _stars ??= [PaintStar(0xFFD54A, 0xFF9F1C), PaintStar(0xFFF08A, 0xFFC21C), PaintSparkle(0xFFFFFF)];

    /// <summary>Shards and droplets in the tint of <paramref name="type"/>.</summary>
    public Sprite[] Shards(BallTypeId type)
    {
        var key = BallTints.KeyOf(type);
        if (!_shards.TryGetValue(key, out var shards))
        {
            shards = PaintShards(key);
            _shards[key] = shards;
        }

        return shards;
    }

    /// <summary>
    /// Reads the palette at the moment of the call, so PaletteChanged has to be raised after the
    /// new palette is in place. The order, shard then droplet, matters to Repaint, which pairs old
    /// and new sprites by position.
    /// </summary>
    private Sprite[] PaintShards(string key)
    {
        var tint = BallTints.Rgb(key, _balls.Palette);
        return [PaintShard(tint), PaintDroplet(tint)];
    }

    /// <summary>
    /// The arrays and their sprites stay the same objects and get new pictures. PaintShards does
    /// not touch the dictionary, which is what allows calling it inside this loop. Tints that were
    /// not asked for yet are left out and take the new palette on first use.
    /// </summary>
    private void Repaint()
    {
        foreach (var (key, shards) in _shards)
        {
            foreach (var (shard, painted) in shards.Zip(PaintShards(key)))
            {
                shard.Repaint(painted);
            }
        }
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    private static Sprite PaintSparkle(uint rgb) => SpritePainter.Paint($"Sparkle{rgb:X6}", SparkleSize, SparkleSize, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        const float c = SparkleSize / 2f;
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.7f, [colour.WithAlpha(150), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c * 0.7f, halo);
        using var star = SymbolPaths.Star(new SKPoint(c, c), c * 0.95f, 4, 0.18f);
        using var fill = BallPainter.Fill(colour);
        canvas.DrawPath(star, fill);
        using var core = BallPainter.Fill(SKColors.White);
        canvas.DrawCircle(c, c, c * 0.14f, core);
    }, new Vector2(0.5f), SparkleSize);

    /// <summary>A glassy sliver: a bent kite in the tint with a bright facet.</summary>
    private static Sprite PaintShard(uint rgb) => SpritePainter.Paint($"Shard{rgb:X6}", ShardSize, ShardSize, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        using var kite = new SKPath();
        kite.MoveTo(20, 3);
        kite.LineTo(34, 17);
        kite.LineTo(22, 37);
        kite.LineTo(7, 21);
        kite.Close();
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(8, 4), new SKPoint(32, 36),
                [BallPainter.Lighten(colour, 0.5f), colour, BallPainter.Darken(colour, 0.35f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(kite, body);
        using var facet = new SKPath();
        facet.MoveTo(20, 6);
        facet.LineTo(29, 17);
        facet.LineTo(19, 19);
        facet.Close();
        using var shine = BallPainter.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawPath(facet, shine);
        // Stroked after the facet, so that the dark outline lies over body and shine alike.
        using var edge = BallPainter.Stroke(BallPainter.Darken(colour, 0.5f).WithAlpha(160), 1.5f);
        canvas.DrawPath(kite, edge);
    }, new Vector2(0.5f), ShardSize);

    /// <summary>A little glossy bead of the ball's colour.</summary>
    private static Sprite PaintDroplet(uint rgb) => SpritePainter.Paint($"Droplet{rgb:X6}", ShardSize, ShardSize, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        const float c = ShardSize / 2f;
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 4, c - 5), c,
                [BallPainter.Lighten(colour, 0.55f), colour, BallPainter.Darken(colour, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c * 0.8f, body);
        using var gloss = BallPainter.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKRect(c - 9, c - 11, c - 1, c - 5), gloss);
    }, new Vector2(0.5f), ShardSize);

    /// <summary>A curled paper ribbon: a rounded strip shaded across its width.</summary>
    private static Sprite PaintConfetti(uint rgb) => SpritePainter.Paint($"Confetti{rgb:X6}", ConfettiWidth, ConfettiHeight, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        using var strip = SymbolPaths.RoundedRect(new SKRect(3, 2, ConfettiWidth - 3, ConfettiHeight - 2), 4f);
        using var paper = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(3, 0), new SKPoint(ConfettiWidth - 3, 0),
                [BallPainter.Darken(colour, 0.25f), BallPainter.Lighten(colour, 0.35f), colour], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(strip, paper);
        using var crease = BallPainter.Stroke(SKColors.White.WithAlpha(110), 2f);
        canvas.DrawLine(ConfettiWidth / 2f, 6, ConfettiWidth / 2f, ConfettiHeight - 6, crease);
    }, new Vector2(0.5f), ConfettiHeight);

    /// <summary>A plump golden star with a warm rim and a shine on its upper points.</summary>
    private static Sprite PaintStar(uint light, uint deep) => SpritePainter.Paint($"Star{light:X6}", StarSize, StarSize, canvas =>
    {
        const float c = StarSize / 2f;
        // The centre is 2 pixels low. With an outer radius of 32.4 the star stays between 5.6 and
        // 70.4 of the 72 pixels, which leaves room for the rim.
        using var star = SymbolPaths.Star(new SKPoint(c, c + 2), c * 0.9f, 5, 0.5f);
        using var glow = new SKPaint { IsAntialias = true, Color = BallPainter.FromRgb(light).WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) };
        canvas.DrawPath(star, glow);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, 4), new SKPoint(c, StarSize - 4),
                [BallPainter.Lighten(BallPainter.FromRgb(light), 0.4f), BallPainter.FromRgb(light), BallPainter.FromRgb(deep)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(star, body);
        using var rim = BallPainter.Stroke(BallPainter.Darken(BallPainter.FromRgb(deep), 0.25f), 2.5f);
        canvas.DrawPath(star, rim);
        using var shine = BallPainter.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawOval(new SKRect(c - 10, c - 14, c + 2, c - 6), shine);
    }, new Vector2(0.5f), StarSize);
}
