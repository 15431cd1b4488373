using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// Reads a level that comes from outside the game (a file, the clipboard, a made level on disk) as a
/// level record, a text grid or a shared line, and lets it in only when it keeps the limits of the
/// shipped levels and passes every check of <see cref="LevelRecordChecker"/>. Nothing in a level's
/// text is ever used as a path; a file is read only as a regular file of at most <see cref="MaxBytes"/>.
/// </summary>
public sealed class LevelImport(BallCatalog catalog)
{
    /// <summary>The largest text read, as for the shipped level files.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>Findings named in a refusal; the rest are counted.</summary>
    private const int FindingsShown = 3;

    private readonly LevelRecordChecker _checker = new(catalog);

    public LevelImportResult Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return Refuse("the text is empty");
        }

        if (text.Length > MaxBytes)
        {
            return Refuse($"the text is longer than {MaxBytes} characters");
        }

        var trimmed = text.Trim();
        if (LevelShareText.IsShareText(trimmed))
        {
            var grid = LevelShareText.Decode(trimmed);
            return grid is null ? Refuse("the shared line is damaged") : ReadGrid(grid);
        }

        return trimmed.StartsWith('{') ? ReadRecord(trimmed) : ReadGrid(trimmed);
    }

    /// <summary>The level in a file, read as a shipped level file is: a regular file, not a link, a device or a pipe, of at most <see cref="MaxBytes"/>.</summary>
    public LevelImportResult ReadFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        var text = new DirectoryTextAssetSource(Path.GetDirectoryName(full) ?? ".").Read(Path.GetFileName(full));
        return text is null
            ? Refuse($"{Path.GetFileName(full)} cannot be read: it is missing, not a regular file, or larger than {MaxBytes} bytes")
            : Read(text);
    }

    /// <summary>A pasted text: a level, or the path of a level file when it is one absolute path alone on its line.</summary>
    public LevelImportResult ReadPasted(string? text)
    {
        var trimmed = text?.Trim() ?? string.Empty;
        var isPath = trimmed.Length is > 0 and < 4096 && !trimmed.Contains('\n', StringComparison.Ordinal) && Path.IsPathFullyQualified(trimmed) && File.Exists(trimmed);
        return isPath ? ReadFile(trimmed) : Read(text);
    }

    /// <summary>The record's problems with the cells they concern; none for a level the game can offer.</summary>
    public IReadOnlyList<LevelFinding> Findings(BallLevelDataFormat record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Limits(record) is { } limit ? [new LevelFinding(limit, null)] : _checker.Find(record.ToJson());
    }

    private LevelImportResult ReadGrid(string grid)
    {
        if (!grid.Contains("rows:", StringComparison.Ordinal))
        {
            return Refuse("it is neither a level record nor a level grid");
        }

        var parsed = LevelTextGrid.Parse(grid, catalog.BallConfig.BallRadius);
        return parsed.Errors.Count > 0 ? Refuse(Summary(parsed.Errors)) : Check(parsed.Data, parsed.Data.ToJson());
    }

    private LevelImportResult ReadRecord(string json)
    {
        string? parseError = null;
        var record = BallLevelDataFormat.FromJson(json, message => parseError = message);
        return parseError is not null ? Refuse(parseError) : Check(record, json);
    }

    private LevelImportResult Check(BallLevelDataFormat record, string json)
    {
        if (Limits(record) is { } limit)
        {
            return Refuse(limit);
        }

        var findings = _checker.Check(json);
        return findings.Count > 0 ? Refuse(Summary(findings)) : new LevelImportResult(record, null);
    }

    private static string? Limits(BallLevelDataFormat record)
    {
        var balls = record.ballsData ?? [];
        if (balls.Count > LevelLimits.MaxBalls)
        {
            return $"it holds {balls.Count} balls, more than {LevelLimits.MaxBalls}";
        }

        if (balls.Count > 0 && balls.Exists(ball => !float.IsFinite(ball.position.Y)))
        {
            return "a ball has no finite place";
        }

        var rows = balls.Count == 0 ? 0 : balls.Max(ball => RowOf(ball.position.Y)) - balls.Min(ball => RowOf(ball.position.Y)) + 1;
        return rows > LevelLimits.MaxRows ? $"it spans {rows} rows, more than {LevelLimits.MaxRows}" : null;
    }

    private static long RowOf(float y) => (long)Math.Round(y / (double)GridGeometry.YSpace(BallCatalog.BallRadius));

    private static string Summary(IReadOnlyList<string> problems) =>
        string.Join("; ", problems.Take(FindingsShown)) + (problems.Count > FindingsShown ? $" (and {problems.Count - FindingsShown} more)" : string.Empty);

    private static LevelImportResult Refuse(string reason) => new(null, reason);
}
