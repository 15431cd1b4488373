/*
 * Builds a playable level from a parsed record in two passes, so that a record refused for its
 * size changes nothing on the target level. The first pass picks the entries that can be built,
 * using one LevelBallGuard that remembers the cells already claimed; the second copies the
 * settings and then creates the chosen balls through the caller's delegate. Problems are logged
 * rather than thrown: a bad entry costs only itself, while too many balls or rows end the build
 * early.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>Turns a level record into a populated level object.</summary>
public static class TemplateAndDataUtilities
{
    /// <summary>
    /// Copies the record's settings into <paramref name="targetLevelTemplate"/> and creates its balls in
    /// file order, at their positions as written (snapping happens only when the grid is queried).
    /// </summary>
    public static void GenerateLevelFromData(
        BallLevelIconStore? ballLevelIconStore,
        BallTemplateStore ballTemplateStore,
        BallLevel targetLevelTemplate,
        BallLevelDataFormat? data,
        Func<BallView, Transform, BallView> methodGenerateBall)
    {
        var log = targetLevelTemplate.Host.Log;
        if (data?.ballsData is null)
        {
            log.Error("Data Null! The level record holds no balls; the board is left empty.", targetLevelTemplate);
            return;
        }

        // Counted before the record is written to the log or any entry is examined, so an
        // oversized list costs no further work.
        if (data.ballsData.Count > LevelLimits.MaxBalls)
        {
            log.Error(Format(
                "Level Too Big: {0} balls, at most {1} are allowed; the level is built without balls.",
                data.ballsData.Count,
                LevelLimits.MaxBalls), targetLevelTemplate);
            return;
        }

        log.Info(data.ToJson());
        var balls = ChooseBalls(ballTemplateStore, targetLevelTemplate, data.ballsData, out var rowSpan);
        // Each ball may lie up to MaxRows above or below row 0, so two accepted balls can still be
        // too far apart: rows 0 and -499 span 500 and pass, rows 0 and -500 span 501 and are
        // refused.
        if (rowSpan > LevelLimits.MaxRows)
        {
            log.Error(Format(
                "Level Too Big: its balls span {0} rows, at most {1} are allowed; the level is built without balls.",
                rowSpan,
                LevelLimits.MaxRows), targetLevelTemplate);
            return;
        }

        targetLevelTemplate.enableBuffHelper = data.enableBuffHelper;
        targetLevelTemplate.canRotate = data.canRotate;
        // The centre is checked only for a level that rotates; otherwise it is copied as written.
        targetLevelTemplate.rotateCenter = new Vector3(data.canRotate ? SaneRotateCenter(targetLevelTemplate, data.rotateCenter) : data.rotateCenter, 0f);
        targetLevelTemplate.ballCount = data.ballCount;
        targetLevelTemplate.targetIcon = ballLevelIconStore?.GetSprite(data.ballLevelIcon);
        targetLevelTemplate.requireTargetRecuse = data.requireTargetRecuse;
        targetLevelTemplate.sourceBallData = new Vector3(data.sourceBallData, 0f);
        targetLevelTemplate.sourceBallType = data.sourceBallType;
        if (data.starsPercent is { } stars)
        {
            if (StarThresholds.Problem(stars) is { } problem)
            {
                log.Error($"Stars Percent Is Ignored: {problem}; the level keeps the default thresholds.", targetLevelTemplate);
            }
            else
            {
                // The spread gives the level its own list, so later changes to the record's list
                // do not reach it.
                targetLevelTemplate.starsPercent = [.. stars];
            }
        }

        foreach (var (entry, template) in balls)
        {
            var ball = methodGenerateBall(template, targetLevelTemplate.Transform);
            ball.LocalPosition = new Vector3(entry.position, 0f);
        }
    }

    /// <summary>A centre off the sane board would swing the balls out of reach at the first hit; the board's origin stands in.</summary>
    private static Vector2 SaneRotateCenter(BallLevel level, Vector2 center)
    {
        // Comparisons with NaN are false, so a centre that is not a number also falls back to the
        // origin.
        if (new LevelBallGuard(level).IsOnBoard(center))
        {
            return center;
        }

        level.Host.Log.Error(Format("Rotate Center Outside The Board Is Ignored: ({0}, {1})", center.X, center.Y), level);
        return Vector2.Zero;
    }

    /// <summary>The entries that can be built, with their templates; every other entry is logged with its ball.</summary>
    private static List<(BallData Entry, BallView Template)> ChooseBalls(
        BallTemplateStore ballTemplateStore,
        BallLevel level,
        List<BallData> entries,
        out int rowSpan)
    {
        var log = level.Host.Log;
        var guard = new LevelBallGuard(level);
        var balls = new List<(BallData, BallView)>(entries.Count);
        foreach (var entry in entries)
        {
            var template = ballTemplateStore.GetBall(entry.ballTypeId);
            if (template is null)
            {
                log.Error(Format("Cannot Find Ball Template With ID:{0} At: ({1}, {2})", entry), level);
            }
            else if (!guard.IsOnBoard(entry.position))
            {
                log.Error(Format("Ball Outside The Board Is Left Out: ID:{0} At: ({1}, {2})", entry), level);
            }
            else if (!guard.TryClaim(template, entry.position, template.ballTypeId?.HasAttribute<ConstAttribute>() == true))
            {
                // Comes last because a successful claim marks the cells as taken, which a refused
                // entry must not do. Of two ordinary balls on one cell the first in the file
                // stays; a ball whose type has ConstAttribute can still join it, being tracked in
                // a separate set.
                log.Error(Format("Ball On A Taken Cell Is Left Out: ID:{0} At: ({1}, {2})", entry), level);
            }
            else
            {
                balls.Add((entry, template));
            }
        }

        // Read after the loop, as it covers accepted balls only; 0 when there are none.
        rowSpan = guard.RowSpan;
        return balls;
    }

    private static string Format(string format, BallData entry) =>
        Format(format, entry.ballTypeId, entry.position.X, entry.position.Y);

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
