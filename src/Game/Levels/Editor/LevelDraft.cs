using System.Numerics;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Editor;

/// <summary>
/// A level being made: the balls on the play field's cells (one ordinary ball and one constant ball,
/// such as a star, per cell), its settings, and the undo and redo history. A stroke of painting
/// (a click or a drag) is one step of the history. Painting can mirror itself left to right. The
/// star thresholds the bot's proof measured belong to the level as it was proven: any change drops
/// them, and undoing back to the proven level brings them back.
/// </summary>
public sealed class LevelDraft
{
    /// <summary>Rows the editor offers, from the top.</summary>
    public const int Rows = 14;

    /// <summary>Steps kept for undo; older ones are forgotten.</summary>
    public const int HistoryLength = 200;

    private readonly BallCatalog _catalog;
    private readonly Dictionary<GridPosition, string> _balls = [];
    private readonly Dictionary<GridPosition, string> _constants = [];
    private readonly LinkedList<DraftSnapshot> _undo = new();
    private readonly Stack<DraftSnapshot> _redo = new();
    private DraftSnapshot? _strokeStart;

    public LevelDraft(BallCatalog catalog)
    {
        _catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
    }

    /// <summary>Raised after every change, undo and redo included.</summary>
    public event Action? Changed;

    public DraftSettings Settings { get; private set; } = DraftSettings.Default;

    /// <summary>Painting and erasing also act on the cell mirrored left to right.</summary>
    public bool Mirror { get; set; }

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    public IReadOnlyDictionary<GridPosition, string> Balls => _balls;

    public IReadOnlyDictionary<GridPosition, string> Constants => _constants;

    public int BallTotal => _balls.Count + _constants.Count;

    public BallCatalog Catalog => _catalog;

    /// <summary>Whether the cell is one the editor lets a ball stand on.</summary>
    public static bool IsEditable(GridPosition cell) => PlayField.Contains(cell) && cell.Y > -Rows;

    /// <summary>The cell mirrored left to right across the middle of the field.</summary>
    public static GridPosition Mirrored(GridPosition cell) =>
        cell with { X = (cell.IsOddRow ? PlayField.Columns : PlayField.Columns - 1) - cell.X };

    /// <summary>The ordinary ball of a cell, the one covering it when a wide ball reaches over, or none.</summary>
    public string? BallAt(GridPosition cell) => OwnerOf(cell) is { } owner ? _balls[owner] : null;

    public string? ConstantAt(GridPosition cell) => _constants.GetValueOrDefault(cell);

    /// <summary>Starts one step of the history: everything until <see cref="EndStroke"/> is undone at once.</summary>
    public void BeginStroke() => _strokeStart ??= Snapshot();

    public void EndStroke()
    {
        if (_strokeStart is { } start && !SameAs(start))
        {
            Remember(start);
        }

        _strokeStart = null;
    }

    /// <summary>Puts a ball of the type on the cell (and its mirror); false when nothing changed.</summary>
    public bool Paint(GridPosition cell, string typeId) => Change(() =>
    {
        var changed = PaintOne(cell, typeId);
        if (Mirror && MirrorOf(cell, typeId) is { } mirror && mirror != cell)
        {
            changed |= PaintOne(mirror, typeId);
        }

        return changed;
    });

    /// <summary>Takes the balls off the cell (and its mirror); false when it was empty.</summary>
    public bool Erase(GridPosition cell) => Change(() =>
    {
        var changed = EraseOne(cell);
        if (Mirror && Mirrored(cell) != cell)
        {
            changed |= EraseOne(Mirrored(cell));
        }

        return changed;
    });

    /// <summary>
    /// Paints every cell linked to <paramref name="start"/> that holds what it holds (the same
    /// ordinary ball, or none) with the type; returns how many cells were painted.
    /// </summary>
    public int Fill(GridPosition start, string typeId)
    {
        if (!IsEditable(start) || IsWide(typeId))
        {
            return 0;
        }

        var region = Region(start);
        var painted = 0;
        Change(() =>
        {
            var wasMirror = Mirror;
            Mirror = false;
            try
            {
                painted = region.Count(cell => PaintOne(cell, typeId));
            }
            finally
            {
                Mirror = wasMirror;
            }

            return painted > 0;
        });
        return painted;
    }

    public void Clear() => Change(() =>
    {
        var any = BallTotal > 0;
        _balls.Clear();
        _constants.Clear();
        return any;
    });

    /// <summary>Takes the balls and settings of another draft (an imported level), as one step that undo takes back.</summary>
    public void ReplaceWith(LevelDraft other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var incoming = other.Snapshot();
        Change(() =>
        {
            var changed = !SameAs(incoming);
            Restore(incoming, raise: false);
            return changed;
        }, keepsThresholds: true);
    }

    public void ChangeSettings(Func<DraftSettings, DraftSettings> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        Change(() =>
        {
            var next = Normalized(change(Settings));
            var changed = !Equivalent(next, Settings);
            Settings = next;
            return changed;
        });
    }

    /// <summary>Keeps the star thresholds the bot measured on the level as it stands; not a step of the history.</summary>
    public void KeepStarThresholds(IReadOnlyList<float> starsPercent)
    {
        ArgumentNullException.ThrowIfNull(starsPercent);
        if (StarThresholds.Problem(starsPercent) is { } problem)
        {
            throw new ArgumentException($"The star thresholds cannot be used: {problem}", nameof(starsPercent));
        }

        Settings = Settings with { StarsPercent = [.. starsPercent] };
        Changed?.Invoke();
    }

    public bool Undo()
    {
        if (_undo.Last is not { } last)
        {
            return false;
        }

        _undo.RemoveLast();
        _redo.Push(Snapshot());
        Restore(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (!_redo.TryPop(out var next))
        {
            return false;
        }

        _undo.AddLast(Snapshot());
        Restore(next);
        return true;
    }

    /// <summary>The level record of the draft, as the game plays it and the level files hold it.</summary>
    public BallLevelDataFormat ToRecord()
    {
        var radius = _catalog.BallConfig.BallRadius;
        var settings = Settings;
        var balls = new List<BallData>();
        foreach (var cell in Order(_balls.Keys.Concat(_constants.Keys).Distinct()))
        {
            var position = Local(cell, radius);
            if (_constants.TryGetValue(cell, out var constant))
            {
                balls.Add(new BallData { position = position, ballTypeId = constant });
            }

            if (_balls.TryGetValue(cell, out var ball))
            {
                balls.Add(new BallData { position = position, ballTypeId = ball });
            }
        }

        var record = new BallLevelDataFormat
        {
            ballCount = settings.BallCount,
            ballsData = balls,
            ballLevelIcon = Icon(settings.Goal),
            requireTargetRecuse = settings.Goal == LevelGoal.Clear ? 0 : settings.Needed,
            canRotate = settings.CanRotate,
            rotateCenter = settings.CanRotate ? Local(settings.RotateCenter, radius) : Vector2.Zero,
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(radius) / 2f),
            launcherColours = [.. settings.LauncherColours],
            starsPercent = settings.StarsPercent is { } stars ? [.. stars] : null,
        };
        if (settings.Goal == LevelGoal.Stars && record.requireTargetRecuse <= 0)
        {
            record.requireTargetRecuse = _constants.Values.Count(id => id == BallTypeNames.Star);
        }

        var stones = Order(_balls.Where(pair => pair.Value == BallTypeNames.Source).Select(pair => pair.Key)).ToList();
        if (settings.HeldByStone && stones.Count > 0 && stones[0] is var stone)
        {
            record.sourceBallType = SourceBallType.TargetBall;
            record.sourceBallData = Local(stone, radius);
        }

        return record;
    }

    /// <summary>
    /// A draft of a record; balls off the grid, outside the editor's rows, of unknown types or on a
    /// taken cell are left out and reported.
    /// </summary>
    public static LevelDraft FromRecord(BallLevelDataFormat record, BallCatalog catalog, Action<string>? leftOut = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var draft = new LevelDraft(catalog);
        var radius = catalog.BallConfig.BallRadius;
        foreach (var ball in record.ballsData ?? [])
        {
            var origin = new Vector3(ball.position, 0f);
            var cell = GridGeometry.LocalToGrid(origin, radius);
            var onGrid = Vector3.Distance(GridGeometry.GridToLocal(cell, radius), origin) < 1e-3f;
            if (!onGrid || !draft.PaintOne(cell, ball.ballTypeId, replace: false))
            {
                leftOut?.Invoke($"'{ball.ballTypeId}' at {cell} is left out");
            }
        }

        var stars = record.ballLevelIcon == BallLevelIcon.Star || draft._constants.ContainsValue(BallTypeNames.Star);
        var goal = stars ? LevelGoal.Stars : draft._balls.ContainsValue(BallTypeNames.Target) ? LevelGoal.Rescue : LevelGoal.Clear;
        var centre = GridGeometry.LocalToGrid(new Vector3(record.rotateCenter, 0f), radius);
        draft.Settings = Normalized(new DraftSettings(
            record.ballCount,
            goal,
            Math.Max(0, record.requireTargetRecuse),
            record.canRotate,
            IsEditable(centre) ? centre : DraftSettings.Default.RotateCenter,
            record.sourceBallType == SourceBallType.TargetBall,
            [.. (record.launcherColours ?? []).Where(id => catalog.Colors.Any(colour => colour.Id == id)).Distinct(StringComparer.Ordinal)],
            record.starsPercent is { } thresholds && StarThresholds.Problem(thresholds) is null ? [.. thresholds] : null));
        return draft;
    }

    /// <summary>The map's icon of the goal, as the checks hold every level to.</summary>
    private static BallLevelIcon Icon(LevelGoal goal) => goal switch
    {
        LevelGoal.Stars => BallLevelIcon.Star,
        LevelGoal.Rescue => BallLevelIcon.Panda,
        _ => BallLevelIcon.Penguin,
    };

    private static DraftSettings Normalized(DraftSettings settings) => settings with
    {
        BallCount = Math.Clamp(settings.BallCount, DraftSettings.MinBallCount, DraftSettings.MaxBallCount),
        Needed = Math.Clamp(settings.Needed, 0, LevelLimits.MaxBalls),
        RotateCenter = IsEditable(settings.RotateCenter) ? settings.RotateCenter : DraftSettings.Default.RotateCenter,
    };

    private static bool Equivalent(DraftSettings a, DraftSettings b) =>
        a with { LauncherColours = [], StarsPercent = null } == b with { LauncherColours = [], StarsPercent = null }
        && a.LauncherColours.SequenceEqual(b.LauncherColours)
        && (a.StarsPercent ?? []).SequenceEqual(b.StarsPercent ?? []) && (a.StarsPercent is null) == (b.StarsPercent is null);

    private static Vector2 Local(GridPosition cell, float radius)
    {
        var local = GridGeometry.GridToLocal(cell, radius);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Top row first, then left to right, as the text grid reads.</summary>
    private static IEnumerable<GridPosition> Order(IEnumerable<GridPosition> cells) =>
        cells.OrderByDescending(cell => cell.Y).ThenBy(cell => cell.X);

    private bool IsConstant(string typeId) => _catalog.Find(typeId)?.HasAttribute<ConstAttribute>() ?? false;

    private bool IsWide(string typeId) => _catalog.Find(typeId) is { } type && _catalog.ExtraCells(type).Count > 0;

    /// <summary>The cells a ball of the type covers when it stands on <paramref name="origin"/>.</summary>
    private List<GridPosition> Covered(GridPosition origin, string typeId)
    {
        var radius = _catalog.BallConfig.BallRadius;
        var local = GridGeometry.GridToLocal(origin, radius);
        var cells = new List<GridPosition> { origin };
        if (_catalog.Find(typeId) is { } type)
        {
            cells.AddRange(_catalog.ExtraCells(type).Select(offset => GridGeometry.LocalToGrid(local + offset, radius)));
        }

        return cells;
    }

    /// <summary>Where the mirror image of a ball on the cell stands: for a wide ball, the leftmost of its mirrored cells in its row.</summary>
    private GridPosition? MirrorOf(GridPosition cell, string typeId)
    {
        if (!IsWide(typeId))
        {
            return Mirrored(cell);
        }

        var mirrored = Covered(cell, typeId).Select(Mirrored).Where(c => c.Y == cell.Y).ToList();
        return mirrored.Count == 0 ? null : mirrored.MinBy(c => c.X);
    }

    private GridPosition? OwnerOf(GridPosition cell)
    {
        if (_balls.ContainsKey(cell))
        {
            return cell;
        }

        foreach (var (origin, id) in _balls)
        {
            if (IsWide(id) && Covered(origin, id).Contains(cell))
            {
                return origin;
            }
        }

        return null;
    }

    private bool PaintOne(GridPosition cell, string typeId, bool replace = true)
    {
        if (!IsEditable(cell) || _catalog.Find(typeId) is null)
        {
            return false;
        }

        if (IsConstant(typeId))
        {
            if (_constants.TryGetValue(cell, out var had) && (had == typeId || !replace))
            {
                return false;
            }

            _constants[cell] = typeId;
            return true;
        }

        var covered = Covered(cell, typeId);
        if (!covered.TrueForAll(IsEditable) || (_balls.TryGetValue(cell, out var old) && old == typeId))
        {
            return false;
        }

        var owners = covered.Select(OwnerOf).OfType<GridPosition>().Distinct().ToList();
        if (!replace && owners.Count > 0)
        {
            return false;
        }

        owners.ForEach(owner => _balls.Remove(owner));
        _balls[cell] = typeId;
        return true;
    }

    private bool EraseOne(GridPosition cell)
    {
        var changed = _constants.Remove(cell);
        if (OwnerOf(cell) is { } owner)
        {
            changed |= _balls.Remove(owner);
        }

        return changed;
    }

    private List<GridPosition> Region(GridPosition start)
    {
        var content = BallAt(start);
        var region = new List<GridPosition>();
        var seen = new HashSet<GridPosition> { start };
        var queue = new Queue<GridPosition>([start]);
        while (queue.TryDequeue(out var cell))
        {
            region.Add(cell);
            Utilities.LoopNeighbourGridPosition(cell, next =>
            {
                if (IsEditable(next) && BallAt(next) == content && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            });
        }

        return region;
    }

    /// <summary>Runs a change; outside a stroke it is a step of the history of its own.</summary>
    /// <param name="keepsThresholds">The change brings its own star thresholds (an imported level).</param>
    private bool Change(Func<bool> change, bool keepsThresholds = false)
    {
        var before = _strokeStart is null ? Snapshot() : null;
        var changed = change();
        if (!changed)
        {
            return false;
        }

        if (before is not null)
        {
            Remember(before);
        }
        else
        {
            _redo.Clear();
        }

        if (!keepsThresholds)
        {
            // What the bot measured was another level.
            Settings = Settings with { StarsPercent = null };
        }

        Changed?.Invoke();
        return true;
    }

    private void Remember(DraftSnapshot before)
    {
        _undo.AddLast(before);
        if (_undo.Count > HistoryLength)
        {
            _undo.RemoveFirst();
        }

        _redo.Clear();
    }

    private DraftSnapshot Snapshot() => new(new Dictionary<GridPosition, string>(_balls), new Dictionary<GridPosition, string>(_constants), Settings);

    private bool SameAs(DraftSnapshot snapshot) =>
        Equivalent(Settings, snapshot.Settings) && SameCells(_balls, snapshot.Balls) && SameCells(_constants, snapshot.Constants);

    private static bool SameCells(Dictionary<GridPosition, string> cells, IReadOnlyDictionary<GridPosition, string> other) =>
        cells.Count == other.Count && cells.All(pair => other.TryGetValue(pair.Key, out var id) && id == pair.Value);

    private void Restore(DraftSnapshot snapshot, bool raise = true)
    {
        _balls.Clear();
        _constants.Clear();
        foreach (var (cell, id) in snapshot.Balls)
        {
            _balls[cell] = id;
        }

        foreach (var (cell, id) in snapshot.Constants)
        {
            _constants[cell] = id;
        }

        Settings = snapshot.Settings;
        if (raise)
        {
            Changed?.Invoke();
        }
    }
}
