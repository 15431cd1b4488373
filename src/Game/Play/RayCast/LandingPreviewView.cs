using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.RayCast;

/// <summary>
/// A faint ghost of the ball about to be shot, in the cell where the aimed shot will settle, and a
/// soft ring over every ball the shot would pop or drop. The rings come from a pool that only grows;
/// the outcome is asked of the board again only when the cell, the ball or the board changes.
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

    private readonly List<BallView> _popping = [];
    private readonly List<BallView> _dropping = [];
    private readonly List<SpriteRenderer> _outlines = [];
    private BallStoreView? _watched;
    private BallTypeId? _outcomeType;
    private Vector3 _outcomeCell;
    private bool _outcomeStale = true;
    private int _outlinesShown;

    /// <summary>The world centre of the cell the ghost stands in; none while it is hidden.</summary>
    public Vector3? Cell { get; private set; }

    /// <summary>The board's balls the shot would pop, outlined while the ghost shows.</summary>
    public IReadOnlyList<BallView> Popping => _popping;

    /// <summary>The board's balls that would drop after the pop, outlined too.</summary>
    public IReadOnlyList<BallView> Dropping => _dropping;

    /// <summary>Whether the shot itself would pop; its ghost is outlined then.</summary>
    public bool LandedPops { get; private set; }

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
        if (_outcomeStale || !ReferenceEquals(_outcomeType, ballTypeId) || _outcomeCell != cell)
        {
            LandedPops = ballStoreView?.PreviewPlacement(ballTypeId, cell, _popping, _dropping) ?? false;
            _outcomeType = ballTypeId;
            _outcomeCell = cell;
            _outcomeStale = false;
        }

        ShowOutlines(cell);
    }

    public void Hide()
    {
        Cell = null;
        ghost?.SceneObject.SetActive(false);
        _outcomeStale = true;
        _popping.Clear();
        _dropping.Clear();
        LandedPops = false;
        HideOutlinesFrom(0);
    }

    protected override void OnDisable() => Watch(null);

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

        foreach (var ball in _popping)
        {
            Outline(shown++, ball.WorldPosition);
        }

        foreach (var ball in _dropping)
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
        _outcomeStale = true;
        if (board is not null)
        {
            board.OnBallPlacedOrRemoved += MarkStale;
        }
    }

    private void MarkStale() => _outcomeStale = true;
}
