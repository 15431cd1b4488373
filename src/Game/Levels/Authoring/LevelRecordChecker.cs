/*
 * Find parses the level text and stops at the first stage that leaves nothing to check: no text, a
 * parser complaint, or a record without balls. Otherwise it looks up the type of every ball once
 * and hands that list to the checks of cells, goal, hold and launcher colours. All checks append
 * to one shared list and none stops the next, so a single run can report several mistakes. Balls
 * with an unknown identifier are reported and left out, so the later checks judge only the balls
 * that were recognised.
 */
using System.Globalization;
using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>Finds the mistakes a level record can carry before it reaches a player.</summary>
public sealed class LevelRecordChecker(BallCatalog catalog)
{
    /// <summary>
    /// Largest distance, in board units, between a ball and the centre of its cell; float positions
    /// rarely match a computed centre exactly.
    /// </summary>
    private const float OnCellTolerance = 1e-3f;

    /// <summary>How near a ball must be to the hold point to be the holding ball.</summary>
    private const float HoldTolerance = 0.1f;

    /// <summary>
    /// Drops the cell from each finding but keeps the order, so both methods report the same
    /// problems.
    /// </summary>
    public IReadOnlyList<string> Check(string? jsonText) => [.. Find(jsonText).Select(finding => finding.Message)];

    /// <summary>The problems of the record, each with the cell it concerns where there is one.</summary>
    public IReadOnlyList<LevelFinding> Find(string? jsonText)
    {
        var problems = new LevelFindings();
        if (string.IsNullOrWhiteSpace(jsonText))
        {
            problems.Add("parse error: the level text is missing or empty");
            return problems.All;
        }

        var data = BallLevelDataFormat.FromJson(jsonText, message => problems.Add("parse error: " + message));
        // The list was empty before parsing, so an entry here can only come from the parser, and
        // its data is not looked at.
        if (problems.Count > 0)
        {
            return problems.All;
        }

        if (data.ballsData is null)
        {
            problems.Add("parse error: the record has no \"ballsData\"");
            return problems.All;
        }

        var balls = ResolveTypes(data.ballsData, problems);
        CheckCells(balls, problems);
        CheckGoal(data, balls, problems);
        CheckHold(data, balls, problems);
        CheckRotation(data, problems);
        CheckLauncherColours(data, balls, problems);
        // A record without thresholds passes; Problem returns null for thresholds that can be
        // used.
        if (data.starsPercent is { } stars && StarThresholds.Problem(stars) is { } problem)
        {
            problems.Add($"starsPercent cannot be used: {problem}");
        }

        return problems.All;
    }

    /// <summary>
    /// Keeps the record's order, which decides which ball is named first when two share a cell.
    /// </summary>
    private List<(BallData Entry, BallTypeId Type)> ResolveTypes(List<BallData> entries, LevelFindings problems)
    {
        var balls = new List<(BallData, BallTypeId)>();
        foreach (var entry in entries)
        {
            if (catalog.Find(entry.ballTypeId) is { } type)
            {
                balls.Add((entry, type));
            }
            else
            {
                problems.Add($"unknown ball identifier '{entry.ballTypeId}' at {Format(entry.position)}", CellOf(entry.position));
            }
        }

        return balls;
    }

    private void CheckCells(List<(BallData Entry, BallTypeId Type)> balls, LevelFindings problems)
    {
        var radius = catalog.BallConfig.BallRadius;
        // Holds the first ball to claim each cell and is not overwritten: with A, B and C in one
        // cell the messages name A and B, then A and C.
        var occupant = new Dictionary<GridPosition, string>();
        foreach (var (entry, type) in balls)
        {
            var origin = new Vector3(entry.position, 0f);
            var cell = GridGeometry.LocalToGrid(origin, radius);
            // Snaps the position to a cell and converts back to that cell's centre; a gap between
            // the two means the ball sits between cells. Such a ball claims no cell, so it cannot
            // also cause an overlap message.
            if (Vector3.Distance(GridGeometry.GridToLocal(cell, radius), origin) > OnCellTolerance)
            {
                problems.Add($"'{entry.ballTypeId}' at {Format(entry.position)} is off the grid", cell);
                continue;
            }

            // Constant balls are meant to share their cell with another ball.
            var sharesCells = type.HasAttribute<ConstAttribute>();
            // The zero offset is the ball's own cell; the catalog adds the offsets of further
            // cells a larger ball covers.
            foreach (var offset in (IEnumerable<Vector3>)[Vector3.Zero, .. catalog.ExtraCells(type)])
            {
                var covered = GridGeometry.LocalToGrid(origin + offset, radius);
                if (!PlayField.Contains(covered))
                {
                    problems.Add($"'{entry.ballTypeId}' at {Format(entry.position)} covers cell {covered}, outside the play field", covered);
                }

                // A sharing ball is still held to the play field, but it neither claims a cell nor
                // collides with one already claimed.
                if (sharesCells)
                {
                    continue;
                }

                if (occupant.TryGetValue(covered, out var other))
                {
                    problems.Add($"two balls in cell {covered}: '{other}' and '{entry.ballTypeId}'", covered);
                }
                else
                {
                    occupant[covered] = entry.ballTypeId;
                }
            }
        }
    }

    private void CheckGoal(BallLevelDataFormat data, List<(BallData Entry, BallTypeId Type)> balls, LevelFindings problems)
    {
        // A shootable ball counts as itself and a ball with a subtype counts as the type it
        // carries; the rest yield null, which OfType removes. Duplicates stay, as only presence
        // matters below.
        var colours = balls
            .Select(ball => ball.Type.HasAttribute<CanBeShootAttribute>() ? ball.Type : ball.Type.GetAttribute<SubTypeAttribute>()?.ballType)
            .OfType<BallTypeId>()
            .ToList();
        // Tested again because a subtype may carry a type that cannot be shot, which leaves the
        // list filled but the launcher without a colour.
        if (!colours.Exists(type => type.HasAttribute<CanBeShootAttribute>()))
        {
            problems.Add("no shootable colour: the launcher has nothing to load");
        }

        if (data.ballCount <= 0)
        {
            problems.Add($"ballCount is {data.ballCount}: the player has no ball to shoot");
        }

        var targets = balls.Count(ball => ball.Type.HasAttribute<TargetBallAttribute>());
        // Compared by reference, so this relies on the catalog's lookup returning the same object
        // as its starBall.
        var stars = balls.Count(ball => ReferenceEquals(ball.Type, catalog.Special.starBall));
        // A requirement of zero or less means all targets on the board: 0 with three targets gives
        // 3, while 2 with three targets stays 2.
        var targetRecuse = data.requireTargetRecuse > 0 ? data.requireTargetRecuse : targets;
        if (targetRecuse == 0 && colours.Count == 0)
        {
            problems.Add("TargetRecuse is 0 and no colour ball is on the board: the level has no way to be won");
        }

        if (targetRecuse == 0 && stars > 0)
        {
            problems.Add("a star level with TargetRecuse 0: its stars can never count");
        }

        // Stars count towards the requirement: with three targets and one star, 4 is accepted and
        // 5 is reported.
        if (data.requireTargetRecuse > targets + stars)
        {
            problems.Add($"requireTargetRecuse is {data.requireTargetRecuse} but the board has only {targets + stars} targets");
        }

        if (IconProblem(data.ballLevelIcon, targets, stars) is { } icon)
        {
            problems.Add(icon);
        }
    }

    /// <summary>The icon tells the player the goal: Star for a star level, Panda for a rescue, Penguin for a clearing.</summary>
    private static string? IconProblem(BallLevelIcon icon, int targets, int stars)
    {
        const string Allowed = "use Star on a level with stars, Panda on one with targets to rescue, Penguin on one to clear";
        // The first matching arm wins, so at most one icon problem is reported. Undefined values
        // come first, or on a star level they would be reported as merely the wrong icon. Panda on
        // a star level without targets gets the star message.
        return icon switch
        {
            _ when !Enum.IsDefined(icon) => $"ballLevelIcon {(int)icon} is no icon: {Allowed}",
            BallLevelIcon.Star when stars == 0 => $"the icon is Star but the board has no star: {Allowed}",
            not BallLevelIcon.Star when stars > 0 => $"the icon is {icon} on a star level: {Allowed}",
            BallLevelIcon.Panda when targets == 0 => $"the icon is Panda but the board has no target to rescue: {Allowed}",
            _ => null,
        };
    }

    private void CheckHold(BallLevelDataFormat data, List<(BallData Entry, BallTypeId Type)> balls, LevelFindings problems)
    {
        // Comparisons with NaN are false, so the point must be finite before either holding rule
        // is tested against it.
        if (!float.IsFinite(data.sourceBallData.X) || !float.IsFinite(data.sourceBallData.Y))
        {
            problems.Add("sourceBallData is not a finite point");
            return;
        }

        switch (data.sourceBallType)
        {
            case SourceBallType.TopDefine:
                // Strictly above: with the line at y = -1, a ball at 0 holds but one at -1 does
                // not. A ball with the source attribute satisfies the rule wherever it lies, and
                // an empty board is not reported here.
                if (balls.Count > 0 && !balls.Exists(ball => ball.Entry.position.Y > data.sourceBallData.Y || ball.Type.HasAttribute<SourceBallAttribute>()))
                {
                    problems.Add($"no ball lies above the hold line y = {Format(data.sourceBallData.Y)}: the whole board falls at the start");
                }

                break;
            case SourceBallType.TargetBall:
                // Constant balls are skipped because they may share the holder's cell and could be
                // found before it. When nothing matches, Find returns a default tuple, whose Type
                // is null.
                var holder = balls.Find(ball => Vector2.Distance(ball.Entry.position, data.sourceBallData) <= HoldTolerance && !ball.Type.HasAttribute<ConstAttribute>());
                if (holder.Type is null)
                {
                    problems.Add($"no ball at {Format(data.sourceBallData)} to hold the board", CellOf(data.sourceBallData));
                }
                else if (IsColour(holder.Type))
                {
                    problems.Add($"the board hangs on '{holder.Type.Id}' at {Format(data.sourceBallData)}, a colour one match would pop", CellOf(data.sourceBallData));
                }

                break;
            default:
                problems.Add($"sourceBallType {(int)data.sourceBallType} is not a holding rule");
                break;
        }
    }

    private void CheckRotation(BallLevelDataFormat data, LevelFindings problems)
    {
        // The centre matters only on a board that rotates, so any value passes otherwise.
        if (!data.canRotate)
        {
            return;
        }

        var radius = catalog.BallConfig.BallRadius;
        var centre = data.rotateCenter;
        // The finite tests come first so that the short circuit keeps NaN and infinity out of the
        // grid conversion. The cell test judges the snapped cell, while the edge tests judge the
        // raw X, which can differ from the cell's centre.
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)
            || !PlayField.Contains(GridGeometry.LocalToGrid(new Vector3(centre, 0f), radius))
            || centre.X < PlayField.LeftEdge(radius) || centre.X > PlayField.LeftEdge(radius) + PlayField.Width(radius))
        {
            problems.Add($"rotateCenter {Format(centre)} is outside the play field", CellOf(centre));
        }
    }

    private void CheckLauncherColours(BallLevelDataFormat data, List<(BallData Entry, BallTypeId Type)> balls, LevelFindings problems)
    {
        // A missing list is treated as empty. Each identifier gives at most one message: the board
        // is searched only for a colour that can be dealt.
        foreach (var id in data.launcherColours ?? [])
        {
            if (catalog.Find(id) is not { } type || !type.HasAttribute<CanBeShootAttribute>())
            {
                problems.Add($"launcherColours names '{id}', which is not a colour the launcher can deal");
            }
            else if (!balls.Exists(ball => ReferenceEquals(ball.Type, type) || ReferenceEquals(ball.Type.GetAttribute<SubTypeAttribute>()?.ballType, type)))
            {
                problems.Add($"launcherColours names '{id}', which is not on the board");
            }
        }
    }

    /// <summary>
    /// A position that is not finite has no cell, so the finding carries the default one instead of
    /// a meaningless conversion.
    /// </summary>
    private GridPosition CellOf(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y)
            ? GridGeometry.LocalToGrid(new Vector3(position, 0f), catalog.BallConfig.BallRadius)
            : default;

    /// <summary>
    /// Wider than shootable: a ball that carries a colour as its subtype counts too.
    /// </summary>
    private static bool IsColour(BallTypeId type) =>
        type.HasAttribute<CanBeShootAttribute>() || type.HasAttribute<SubTypeAttribute>();

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, so messages read the same on every
    /// machine.
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(Vector2 position) =>
        string.Create(CultureInfo.InvariantCulture, $"({position.X}, {position.Y})");
}
