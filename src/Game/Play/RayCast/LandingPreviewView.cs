using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.RayCast;

/// <summary>
/// A faint ghost of the ball about to be shot, in the cell where the aimed shot will settle, and a
/// soft ring over every ball the shot would pop or drop. The rings come from a pool that only grows.
/// The outcome of each cell is asked of the board once per aim and kept until the aim ends, the ball
/// changes or the board does, so sweeping the aim to and fro costs nothing once every cell was seen.
/// </summary>
public class LandingPreviewView : Component
{
    public SpriteRenderer? ghost;
    public BallTemplateStore? ballTemplateStore;

    [MayBeEmpty]
    public BallStoreView? ballStoreView;

    /// <summary>The ring drawn over a ball that would go; without one nothing is outlined.</summary>
    [MayBeEmpty]
    public Sprite? outlineSprite;

    public Color outlineColor = Color.White;
    public int outlineSortingOrder;

    /// <summary>Whether the player wants the ghost; read at every aim, so a change shows at once.</summary>
    public Func<bool> isShown = () => true;

    private readonly Dictionary<Vector3, Outcome> _outcomes = [];
    private readonly Stack<Outcome> _spareOutcomes = new();
    private readonly List<SpriteRenderer> _outlines = [];
    private readonly Outcome _none = new();
    private Outcome _shown;
    private BallStoreView? _watched;
    private BallTypeId? _outcomesType;
    private int _outlinesShown;

    public LandingPreviewView() => _shown = _none;

    /// <summary>The world centre of the cell the ghost stands in; none while it is hidden.</summary>
    public Vector3? Cell { get; private set; }

    /// <summary>The board's balls the shot would pop, outlined while the ghost shows.</summary>
    public IReadOnlyList<BallView> Popping => _shown.Popping;

    /// <summary>The board's balls that would drop after the pop, outlined too.</summary>
    public IReadOnlyList<BallView> Dropping => _shown.Dropping;

    /// <summary>Whether the shot itself would pop; its ghost is outlined then.</summary>
    public bool LandedPops => _shown.LandedPops;

    public void Show(BallTypeId ballTypeId, Vector3 cell)
    {
        if (ghost is null || !isShown())
        {
            Hide();
            return;
        }

        ghost.Sprite = ballTemplateStore?.GetBall(ballTypeId)?.CurrentSprite;
        ghost.Transform.Position = cell;
        ghost.SceneObject.SetActive(true);
        Cell = cell;
        Watch(ballStoreView);
        if (!ReferenceEquals(_outcomesType, ballTypeId))
        {
            ForgetOutcomes();
            _outcomesType = ballTypeId;
        }

        _shown = OutcomeAt(ballTypeId, cell);
        ShowOutlines(cell);
    }

    public void Hide()
    {
        Cell = null;
        ghost?.SceneObject.SetActive(false);
        ForgetOutcomes();
        HideOutlinesFrom(0);
    }

    protected override void OnDisable() => Watch(null);

    private Outcome OutcomeAt(BallTypeId ballTypeId, Vector3 cell)
    {
        if (!_outcomes.TryGetValue(cell, out var outcome))
        {
            outcome = _spareOutcomes.Count > 0 ? _spareOutcomes.Pop() : new Outcome();
            outcome.LandedPops = ballStoreView?.PreviewPlacement(ballTypeId, cell, outcome.Popping, outcome.Dropping) ?? false;
            _outcomes[cell] = outcome;
        }

        return outcome;
    }

    private void ForgetOutcomes()
    {
        foreach (var outcome in _outcomes.Values)
        {
            outcome.Popping.Clear();
            outcome.Dropping.Clear();
            outcome.LandedPops = false;
            _spareOutcomes.Push(outcome);
        }

        _outcomes.Clear();
        _outcomesType = null;
        _shown = _none;
    }

    private void ShowOutlines(Vector3 cell)
    {
        if (outlineSprite is null)
        {
            HideOutlinesFrom(0);
            return;
        }

        var shown = 0;
        if (LandedPops)
        {
            Outline(shown++, cell);
        }

        foreach (var ball in _shown.Popping)
        {
            Outline(shown++, ball.WorldPosition);
        }

        foreach (var ball in _shown.Dropping)
        {
            Outline(shown++, ball.WorldPosition);
        }

        HideOutlinesFrom(shown);
    }

    private void Outline(int index, Vector3 position)
    {
        if (index == _outlines.Count)
        {
            var ring = SceneObject.CreateChild("Outline").AddComponent<SpriteRenderer>();
            ring.Sprite = outlineSprite;
            _outlines.Add(ring);
        }

        var outline = _outlines[index];
        outline.Sprite = outlineSprite;
        outline.Color = outlineColor;
        outline.SortingOrder = outlineSortingOrder;
        outline.Transform.Position = position;
        outline.SceneObject.SetActive(true);
    }

    private void HideOutlinesFrom(int first)
    {
        for (var i = first; i < _outlinesShown; i++)
        {
            _outlines[i].SceneObject.SetActive(false);
        }

        _outlinesShown = first;
    }

    private void Watch(BallStoreView? board)
    {
        if (ReferenceEquals(board, _watched))
        {
            return;
        }

        if (_watched is not null)
        {
            _watched.OnBallPlacedOrRemoved -= MarkStale;
        }

        _watched = board;
        ForgetOutcomes();
        if (board is not null)
        {
            board.OnBallPlacedOrRemoved += MarkStale;
        }
    }

    /// <summary>A placed or removed ball changes what every cell would take.</summary>
    private void MarkStale() => ForgetOutcomes();

    /// <summary>What one cell would take; kept for reuse once forgotten.</summary>
    private sealed class Outcome
    {
        public List<BallView> Popping { get; } = [];

        public List<BallView> Dropping { get; } = [];

        public bool LandedPops { get; set; }
    }
}
