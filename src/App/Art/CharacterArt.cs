/*
 * Paints the separate sprites of an animated character, plus a pointing hand, from vector shapes.
 * The constructor hands each private paint method to SpritePainter along with a pixel size, a
 * pivot and one shared scale, and the public properties expose the results. Keeping eye white,
 * pupil and lid apart from the body lets them be moved or hidden without repainting. The
 * coordinates inside the paint methods are pixels chosen for the size constants, so the two must
 * change together.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The little sea creature beside the launcher, in parts so it can move: a round teal body with a
/// smile, eye whites, pupils that follow the aim and lids that blink; and the tutorial's pointing hand.
/// </summary>
public sealed class CharacterArt
{
    /// <summary>
    /// Shared by every part so that they keep their proportions: the body is 200 / 100 = 2 units
    /// wide, an eye 0.56 and a pupil 0.26.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const int BodySize = 200;
    public const int EyeSize = 56;
    public const int PupilSize = 26;
    public const int HandSize = 160;

    /// <summary>
    /// Used for both the body's middle tone and the lid, so a closed eye matches the skin around
    /// it.
    /// </summary>
    private static readonly SKColor Teal = new(40, 190, 190);
    private static readonly SKColor DeepTeal = new(16, 118, 140);

    public CharacterArt()
    {
        Body = SpritePainter.Paint("CharacterBody", BodySize, BodySize, PaintBody, new Vector2(0.5f), PixelsPerUnit);
        EyeWhite = SpritePainter.Paint("CharacterEye", EyeSize, EyeSize, PaintEyeWhite, new Vector2(0.5f), PixelsPerUnit);
        Pupil = SpritePainter.Paint("CharacterPupil", PupilSize, PupilSize, PaintPupil, new Vector2(0.5f), PixelsPerUnit);
        Lid = SpritePainter.Paint("CharacterLid", EyeSize, EyeSize, PaintLid, new Vector2(0.5f), PixelsPerUnit);
        // 0.35 of 160 is 56, within the finger's span of 46 to 78; 0.9 measured from the bottom is
        // 16 pixels below the top, where the finger begins. Moving the finger in PaintHand means
        // changing this pivot too.
        Hand = SpritePainter.Paint("TutorialHand", HandSize, HandSize, PaintHand, new Vector2(0.35f, 0.9f), PixelsPerUnit);
    }

    public Sprite Body { get; }

    public Sprite EyeWhite { get; }

    public Sprite Pupil { get; }

    public Sprite Lid { get; }

    /// <summary>Pivot at the fingertip, so the hand points where it is placed.</summary>
    public Sprite Hand { get; }

    private static void PaintBody(SKCanvas canvas)
    {
        const float centre = BodySize / 2f;
        using var body = new SKPath();
        body.AddOval(new SKRect(14, 24, BodySize - 14, BodySize - 10));
        // The gradient starts at (70, 70), up and left of the middle. Its radius of 150 reaches
        // past the oval's far edge, so the rim side comes close to the deep tone without fully
        // reaching it.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre - 30, 70), 150, [new SKColor(120, 236, 226), Teal, DeepTeal], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(body, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(10, 70, 90) };
        // Half of the 6-pixel stroke falls outside the oval, which is why the oval stays at least
        // 10 pixels from the canvas edge.
        canvas.DrawPath(body, rim);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90) };
        canvas.DrawOval(new SKRect(48, 36, 104, 62), gloss);
        using var cheek = new SKPaint { IsAntialias = true, Color = new SKColor(255, 120, 150, 110) };
        canvas.DrawCircle(46, 132, 14, cheek);
        canvas.DrawCircle(BodySize - 46, 132, 14, cheek);
        using var smile = new SKPath();
        smile.MoveTo(72, 138);
        // The middle point is a control point that the curve only bends towards: the smile's
        // lowest point is y = 157, halfway between 138 and 176.
        smile.QuadTo(centre, 176, BodySize - 72, 138);
        using var mouth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Color = new SKColor(10, 60, 80) };
        canvas.DrawPath(smile, mouth);
    }

    private static void PaintEyeWhite(SKCanvas canvas)
    {
        const float centre = EyeSize / 2f;
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // A radius of 25 plus half the 4-pixel rim reaches 27, one pixel short of the canvas edge.
        canvas.DrawCircle(centre, centre, centre - 3, white);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(10, 70, 90) };
        canvas.DrawCircle(centre, centre, centre - 3, rim);
    }

    private static void PaintPupil(SKCanvas canvas)
    {
        const float centre = PupilSize / 2f;
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(20, 28, 48) };
        canvas.DrawCircle(centre, centre, centre - 1, dark);
        using var spark = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The highlight is off-centre but still wholly inside the dark disc: it reaches about 9.7
        // pixels from the centre, and the disc's radius is 12.
        canvas.DrawCircle(centre - 4, centre - 4, 4, spark);
    }

    private static void PaintLid(SKCanvas canvas)
    {
        const float centre = EyeSize / 2f;
        using var lid = new SKPaint { IsAntialias = true, Color = Teal };
        // The radius of 27 equals the outer edge of the eye white's rim, so a lid centred on an
        // eye at the same scale covers it completely, outline included.
        canvas.DrawCircle(centre, centre, centre - 1, lid);
        using var lash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(10, 60, 80) };
        using var line = new SKPath();
        line.MoveTo(8, centre);
        line.QuadTo(centre, centre + 12, EyeSize - 8, centre);
        canvas.DrawPath(line, lash);
    }

    private static void PaintHand(SKCanvas canvas)
    {
        // One path holds the pointing finger, the palm and two folded fingers. Their overlaps fill
        // as a single shape, so the translucent shadow does not darken where they meet.
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(46, 16, 78, 110), 16, 16);
        hand.AddRoundRect(new SKRect(40, 78, 140, 150), 30, 30);
        hand.AddRoundRect(new SKRect(78, 62, 104, 110), 13, 13);
        hand.AddRoundRect(new SKRect(102, 68, 126, 112), 12, 12);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), ImageFilter = SKImageFilter.CreateBlur(5, 5) };
        // The shift applies to the shadow alone; without the restore, the skin and outline would
        // move with it and the fingertip would miss the pivot.
        canvas.Save();
        canvas.Translate(4, 6);
        canvas.DrawPath(hand, shadow);
        canvas.Restore();
        using var skin = new SKPaint { IsAntialias = true, Color = new SKColor(255, 226, 196) };
        canvas.DrawPath(hand, skin);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(120, 70, 40) };
        // Stroking follows each rounded rectangle separately, so the lines inside the hand stay
        // visible and set the fingers off from the palm.
        canvas.DrawPath(hand, outline);
    }
}
