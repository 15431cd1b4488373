/*
 * Draws one PNG in a single pass: Write sizes the surface, DrawAxes lays down the grid and both
 * scales, then come the bars, the balls line, the captions and, if given, the second line. Later
 * drawing covers earlier, so this order decides what stays visible. Two vertical scales share one
 * plot area: win rate from 0 to 1 on the left, balls from 0 to maxBalls on the right. The
 * horizontal place comes from a level's index in the list, not from its number, and DrawSecond
 * must use the same formula to stay aligned.
 */
using System.Globalization;
using GameComponents.Levels.Fairness;
using SkiaSharp;

namespace LevelChecker;

/// <summary>
/// The difficulty curve as a picture: the win rate of each level as bars, the balls left as a line, and the
/// win rate at a second skill as a line of its own.
/// </summary>
public static class FairnessChart
{
    private const int Height = 560;
    private const int Left = 70;
    private const int Right = 90;
    private const int Top = 60;
    private const int Bottom = 60;
    /// <summary>
    /// Horizontal pixels per level; the bar takes all but one pixel on each side, so neighbours
    /// stand two pixels apart.
    /// </summary>
    private const int LevelWidth = 12;
    private const int MinWidth = 1000;

    private static readonly SKColor Background = new(0xFB, 0xF8, 0xF1);
    private static readonly SKColor FairBar = new(0x4C, 0xA9, 0x6B);
    private static readonly SKColor UnfairBar = new(0xD9, 0x4F, 0x3D);
    private static readonly SKColor BallsLine = new(0x2E, 0x5E, 0xAA);
    private static readonly SKColor SecondLine = new(0xE0, 0x8A, 0x1E);
    private static readonly SKColor Ink = new(0x33, 0x33, 0x33);
    private static readonly SKColor Grid = new(0xDD, 0xD8, 0xCC);

    public static void Write(IReadOnlyList<LevelFairness> levels, string path, IReadOnlyList<LevelFairness>? second = null)
    {
        // The picture grows with the list: 70 levels just fill the minimum (70 + 90 + 70 * 12 =
        // 1000), and 200 levels give 2560 pixels.
        var width = Math.Max(MinWidth, Left + Right + (levels.Count * LevelWidth));
        using var surface = SKSurface.Create(new SKImageInfo(width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var typeface = ToolPicture.Typeface();
        using var font = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        var plotHeight = Height - Top - Bottom;
        // The top of the right scale is the highest median rounded up to a multiple of ten, so 23
        // gives 30. DefaultIfEmpty lets Max work on an empty list, and the floor of 10 keeps the
        // later division from being by zero.
        var maxBalls = Math.Max(10, (int)Math.Ceiling(levels.DefaultIfEmpty().Max(level => level?.MedianBallsLeft ?? 0) / 10.0) * 10);

        DrawAxes(canvas, font, ink, width, plotHeight, maxBalls);
        using var bar = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { Color = BallsLine, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        using var curve = new SKPath();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var x = Left + (i * LevelWidth);
            // Canvas y grows downwards, hence 1 - WinRate. With a plot height of 440, a rate of
            // 0.75 puts the top at 60 + 110 = 170 and the bar runs 330 pixels down to the baseline
            // at 500.
            var barTop = Top + (float)((1 - level.WinRate) * plotHeight);
            bar.Color = level.Fair ? FairBar : UnfairBar;
            canvas.DrawRect(x + 1, barTop, LevelWidth - 2, Top + plotHeight - barTop, bar);
            var ballsY = Top + (float)((1 - (level.MedianBallsLeft / maxBalls)) * plotHeight);
            // The first point must be a MoveTo, or the path would start from the canvas origin.
            if (i == 0)
            {
                curve.MoveTo(x + (LevelWidth / 2f), ballsY);
            }
            else
            {
                curve.LineTo(x + (LevelWidth / 2f), ballsY);
            }

            // Goes by the level's number, so a list that starts at 48 gets its first label at 50.
            if (level.Level % 10 == 0)
            {
                canvas.DrawText(level.Level.ToString(CultureInfo.InvariantCulture), x + (LevelWidth / 2f), Height - Bottom + 20, SKTextAlign.Center, font, ink);
            }
        }

        canvas.DrawPath(curve, line);
        var fair = levels.Count(level => level.Fair);
        // The caption takes the skill of the first level for the whole list, so a list should hold
        // one skill only.
        var skill = levels.Count > 0 ? levels[0].Skill : FairnessOptions.DefaultSkill;
        canvas.DrawText($"Win rate of the bot at {skill} skill (bars; green = fair, at least {FairnessSummary.FairWinRate:P0}) and median balls left (blue line) - {fair} of {levels.Count} levels fair", Left, Top - 25, SKTextAlign.Left, font, ink);
        if (second is { Count: > 0 })
        {
            DrawSecond(canvas, levels, second, plotHeight);
            canvas.DrawText($"orange line: win rate at {second[0].Skill} skill, lowest {second.Min(level => level.WinRate):P0}", Left, Top - 8, SKTextAlign.Left, font, ink);
        }

        canvas.DrawText("level", width / 2f, Height - 15, SKTextAlign.Center, font, ink);
        ToolPicture.SavePng(surface, path);
    }

    private static void DrawSecond(SKCanvas canvas, IReadOnlyList<LevelFairness> levels, IReadOnlyList<LevelFairness> second, int plotHeight)
    {
        using var paint = new SKPaint { Color = SecondLine, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
        using var path = new SKPath();
        var started = false;
        for (var i = 0; i < levels.Count; i++)
        {
            // Matched by level number, since the second list may cover other levels. A level
            // without a match adds no point, and the line runs straight from the previous match to
            // the next.
            if (second.FirstOrDefault(level => level.Level == levels[i].Level) is not { } other)
            {
                continue;
            }

            var x = Left + (i * LevelWidth) + (LevelWidth / 2f);
            var y = Top + (float)((1 - other.WinRate) * plotHeight);
            if (started)
            {
                path.LineTo(x, y);
            }
            else
            {
                path.MoveTo(x, y);
                started = true;
            }
        }

        canvas.DrawPath(path, paint);
    }

    private static void DrawAxes(SKCanvas canvas, SKFont font, SKPaint ink, int width, int plotHeight, int maxBalls)
    {
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        using var fairLine = new SKPaint { Color = UnfairBar, StrokeWidth = 1.5f, PathEffect = SKPathEffect.CreateDash([6, 4], 0) };
        for (var step = 0; step <= 5; step++)
        {
            var y = Top + (plotHeight * (5 - step) / 5f);
            canvas.DrawLine(Left, y, width - Right, y, grid);
            canvas.DrawText($"{step * 20} %", Left - 8, y + 5, SKTextAlign.Right, font, ink);
            // maxBalls is a multiple of ten, so the integer division by 5 is exact: 30 gives 0, 6,
            // 12, 18, 24 and 30.
            canvas.DrawText((maxBalls * step / 5).ToString(CultureInfo.InvariantCulture), width - Right + 8, y + 5, SKTextAlign.Left, font, ink);
        }

        var fairY = Top + (float)((1 - FairnessSummary.FairWinRate) * plotHeight);
        canvas.DrawLine(Left, fairY, width - Right, fairY, fairLine);
        canvas.DrawText("balls left", width - Right + 8, Top - 8, SKTextAlign.Left, font, ink);
    }
}
