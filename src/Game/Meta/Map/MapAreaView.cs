/*
 * Keeps a vertical strip of pooled segments around the camera and turns pointer movement and node
 * clicks into scrolling and level starts. ShowMap lays one segment holding the wanted level,
 * starts the scroll loop and sends the camera to the level's node. Later camera moves go through
 * CameraY, whose setter adds segments in reach, holds the view to the map's ends, recycles
 * segments the view has left and updates the clouds, in that order. These steps share _showing,
 * which must hold a segment before Lowest or Highest is called. Hide stops the routines, so
 * scrolling needs a new ShowMap.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.Maps.Ship;
using GameComponents.Popups.PopupOpenLevel;
using Packs.DataManager;
using Packs.PoolerPack;
using Packs.Popup;

namespace GameComponents.Maps;

/// <summary>
/// The level map: stacked segments from a pool that are made and recycled as the camera scrolls,
/// dragged and flung by the pointer and held between the first level and the last segment that
/// has stars (or the last level). A node click offers its level; after a win the node gets its new
/// stars and the ship sails on.
/// </summary>
public class MapAreaView : Component
{
    /// <summary>
    /// Node slots left empty at the bottom of the segment that starts with level 0, so level 0 sits
    /// on the fourth node. The start level in ShowMap counts on the same shift.
    /// </summary>
    public const int SkipFirstNode = 3;

    /// <summary>A limit stops the camera when it stays further than this from where it was sent.</summary>
    public const float LimitMargin = 0.05f;

    /// <summary>
    /// The fling ends at this speed. With the damping of 0.92 a frame, a fling of 0.5 falls below
    /// it after 28 frames.
    /// </summary>
    public const float FlingStopSpeed = 0.05f;
    public const float FlingDamping = 0.92f;
    /// <summary>
    /// Turns the fling round at a limit and leaves a twentieth of it; a speed of 1 becomes -0.05,
    /// then -0.046 after damping, which is already under the stop speed.
    /// </summary>
    public const float FlingBounce = -0.05f;
    public const float ShipSearchTime = 5f;
    /// <summary>
    /// Bounds the loop in ReachFor, which would otherwise not end if the pool gave no segment.
    /// </summary>
    public const int MaxSegmentsPerJump = 64;

    /// <summary>
    /// Raised when play is chosen in the level-start popup, not by the click itself, unless no such
    /// popup is loaded.
    /// </summary>
    public readonly SceneEvent<int> onClickToLevelNode = new();

    /// <summary>The lives: a click with none left goes to <see cref="onNoLifeLeft"/> instead of the level.</summary>
    [MayBeEmpty]
    public SavedDataIntObject? currentLifeView;
    public SavedDataIntObject? playingLevelIndex;
    public MapView? mapViewTemplate;
    public Camera? camView;
    public SavedLevelResultObject? levelResultObject;
    public MapAreaViewInstanceObject? mapAreaViewInstanceObject;
    public PopupEvent? popupEvent;
    public ShipView? shipView;
    [MayBeUnbound("A hook for what a screen shows with the map; the map shows its own objects.")]
    public readonly SceneEvent actionActive = new();
    [MayBeUnbound("A hook for what a screen hides with the map; the map hides its own objects.")]
    public readonly SceneEvent actionInactive = new();

    /// <summary>Raised by a node click when no life is left (where the more-lives offer belongs).</summary>
    public readonly SceneEvent onNoLifeLeft = new();

    /// <summary>Raised by a click on a node still locked, with the furthest level unlocked (counted from 0), which is the one to finish first.</summary>
    public readonly SceneEvent<int> onLockedNodeClicked = new();

    /// <summary>Levels that ship: nodes past the last one stay empty and the map ends there.</summary>
    public int levelCount = int.MaxValue;

    private Pooler? _pooler;
    /// <summary>
    /// Segments join at both ends and leave from anywhere, so the ends are found by position in
    /// Lowest and Highest, not by index.
    /// </summary>
    private readonly List<MapView> _showing = [];
    private readonly Dictionary<int, Action> _clickActions = [];
    private Routine? _scrolling;
    /// <summary>
    /// Has the sign of the pointer's movement; the camera goes the opposite way, so it is
    /// subtracted from CameraY.
    /// </summary>
    private float _cameraVelocity;

    public bool Showing { get; private set; }

    /// <summary>The segments on show, in no particular order.</summary>
    public IReadOnlyList<MapView> ShowingSegments => _showing;

    /// <summary>Every segment the pool has made so far.</summary>
    public int SegmentsMade => mapViewTemplate is null ? 0 : Pool.GetPooler(mapViewTemplate).ListObj.Count;

    /// <summary>The fling's speed in world units per frame.</summary>
    public float CameraVelocity => _cameraVelocity;

    /// <summary>The furthest level unlocked that ships, counted from 0.</summary>
    public int LatestLevelIndex => Math.Clamp(BiggestLevelPassed(), 0, Math.Max(0, levelCount - 1));

    private float HalfHeight => camView?.OrthographicSize ?? 0f;

    /// <summary>
    /// The setter may stop short of the value given to keep to the map's ends. IeScroll reads the
    /// position back to learn whether that happened.
    /// </summary>
    public float CameraY
    {
        get => camView?.Transform.Position.Y ?? 0f;
        set => SetCameraY(value);
    }

    public virtual void ShowMap() => ShowMap(playingLevelIndex?.Value ?? 0);

    public void ShowMap(int focusLevel)
    {
        Showing = true;
        var nodesPerSegment = NodesPerSegment;
        // Finds the level on the first node of the segment that holds the focus level. With 10
        // nodes the first segment holds levels 0 to 6 and the next 7 to 16, so a focus on 12 gives
        // 12 - (15 % 10) = 7.
        var startLevel = focusLevel < nodesPerSegment - SkipFirstNode ? 0 : focusLevel - ((focusLevel + SkipFirstNode) % nodesPerSegment);
        actionActive.Invoke();
        Rebuild(startLevel);
        // A second ShowMap without Hide would otherwise leave two loops moving the same camera.
        StopRoutine(_scrolling);
        _scrolling = StartRoutine(IeScroll());
        FocusCamera(focusLevel);
        if (FindNode(focusLevel) is { } node)
        {
            shipView?.Place(node.Transform.Position);
        }
    }

    public virtual void Hide()
    {
        Showing = false;
        // Takes pending star, ship and delay routines along with the scroll loop, so callbacks
        // still waiting in them do not run.
        StopAllRoutines();
        _scrolling = null;
        actionInactive.Invoke();
    }

    public void TriggerOnClickLatestNode() => ClickNode(BiggestLevelPassed());

    public void TriggerOnClickCurrentNode() => ClickNode(playingLevelIndex?.Value ?? 0);

    public void TriggerClickNextNodeIfIsLatestNode()
    {
        var playing = playingLevelIndex?.Value ?? 0;
        // Holds when the level just played is the one before the furthest unlocked. Playing 4 with
        // 5 the furthest clicks 5; replaying 2 does nothing, nor does the last level, as the
        // furthest is held to levelCount - 1.
        if (BiggestLevelPassed() == playing + 1)
        {
            ClickNode(playing + 1);
        }
    }

    /// <summary>The furthest level unlocked, counted from 0, never past the last level that ships.</summary>
    public int BiggestLevelPassed()
    {
        var biggest = levelResultObject?.BiggestLevelIndexPassed() ?? 0;
        // With 10 levels a result of 10 gives 9. The inner Max keeps the upper bound at 0 when
        // levelCount is 0, since Clamp throws if its bounds cross.
        return Math.Clamp(biggest, 0, Math.Max(0, levelCount - 1));
    }

    public virtual void TriggerGotStar(int levelIndex, int starCount) => StartRoutine(IeGotStar(levelIndex, starCount));

    public virtual void TriggerShipMove(int fromLevelIndex, int toLevelIndex, Action? callBack) =>
        StartRoutine(IeShipMove(fromLevelIndex, toLevelIndex, callBack));

    public void InvokeDelay(float delayTime, Action callback) => StartRoutine(IeDelay(delayTime, callback));

    /// <summary>
    /// A node click: a node still locked says which level to finish first and starts nothing;
    /// with no life left the more-lives offer; else the level-start popup with the level's stars,
    /// whose play starts that level.
    /// </summary>
    public virtual void OnClickNode(int levelIndex)
    {
        var data = levelResultObject?.GetData(levelIndex);
        // No data means the level is locked. This comes before the check of lives, so a locked
        // node gives the same answer with or without lives.
        if (data is null)
        {
            onLockedNodeClicked.Invoke(BiggestLevelPassed());
            return;
        }

        if (currentLifeView is { Value: <= 0 })
        {
            onNoLifeLeft.Invoke();
            return;
        }

        if (popupEvent?.PopupManager?.GetPopup<PopupOpenLevel>() is { } popup)
        {
            popup.Open(data.star, levelIndex, () => onClickToLevelNode.Invoke(levelIndex));
            return;
        }

        Host.Log.Warning("No level-start popup is loaded; the level starts at once.", this);
        onClickToLevelNode.Invoke(levelIndex);
    }

    /// <summary>The showing, active node of a level; none when it is not on the map now.</summary>
    public ILevelNodeView? FindNode(int levelIndex)
    {
        foreach (var segment in _showing)
        {
            var nodes = segment.Nodes;
            for (var n = 0; n < nodes.Count; n++)
            {
                var node = nodes[n];
                // The Showing check keeps out hidden nodes, whatever index they hold.
                if (node.Showing && node.LevelIndex == levelIndex)
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Moves the camera to a level's node, rebuilding the map around it when it is not on show.</summary>
    public void ScrollToLevel(int levelIndex)
    {
        // Without this the scroll loop would carry a running fling on from the new place.
        _cameraVelocity = 0f;
        if (FindNode(levelIndex) is not { } node)
        {
            // A rebuild also raises actionActive again and places the ship at this level's node.
            ShowMap(levelIndex);
            return;
        }

        CameraY = node.Transform.Position.Y;
    }

    /// <summary>Scrolls by a distance in world units, as the wheel and the page keys do.</summary>
    public void ScrollBy(float distance)
    {
        _cameraVelocity = 0f;
        CameraY += distance;
    }

    protected override void OnEnable()
    {
        if (mapAreaViewInstanceObject is not null)
        {
            mapAreaViewInstanceObject.Instance = this;
        }
    }

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    /// <summary>
    /// At least one more than the skipped nodes, so the first segment has room for a level and the
    /// remainder in ShowMap has no zero divisor.
    /// </summary>
    private int NodesPerSegment => mapViewTemplate is { } template ? Math.Max(SkipFirstNode + 1, template.Nodes.Count) : SkipFirstNode + 1;

    private void ClickNode(int levelIndex)
    {
        if (FindNode(levelIndex) is LevelNodeView node)
        {
            node.TriggerOnClick();
        }
    }

    private void Rebuild(int startLevel)
    {
        if (mapViewTemplate is null || camView is null)
        {
            Host.Log.Error("The map has no segment template or no camera.", this);
            return;
        }

        // The template serves as the pattern for the pool's copies and must not show beside them.
        mapViewTemplate.SceneObject.SetActive(false);
        Pool.InActiveAll();
        _showing.Clear();
        var first = TakeSegment();
        if (first is null)
        {
            return;
        }

        first.Position = new Vector2(Transform.Position.X, Transform.Position.Y + first.SpaceBot);
        first.Active();
        UpdateClouds();
        var camera = camView.Transform.Position;
        // Sets the camera directly because the CameraY setter reads level indices and stars to
        // find the limits, and the nodes get theirs further down.
        camView.Transform.Position = camera with { Y = first.BottomPoint.Y + HalfHeight };
        Host.Log.Info($"Start Level:{startLevel}");
        var level = startLevel;
        for (var i = 0; i < first.Nodes.Count; i++)
        {
            var node = first.Nodes[i];
            // The level number does not advance over the hidden nodes, so node 3 gets level 0.
            if (startLevel == 0 && i < SkipFirstNode)
            {
                node.Hide();
                continue;
            }

            SetupNode(node, level++);
        }

        // Repeated because the cloud depends on stars, which the nodes have just been given.
        UpdateClouds();
    }

    private MapView? TakeSegment()
    {
        var segment = Pool.GetObj<MapView>(mapViewTemplate, Transform);
        if (segment is not null)
        {
            // The segment counts as showing before it has a place, so callers must find Lowest or
            // Highest first and set its position before either is asked again.
            _showing.Add(segment);
        }

        return segment;
    }

    private void SetupNode(ILevelNodeView node, int levelIndex)
    {
        // Lets callers number nodes past the last level without a check of their own; the surplus
        // nodes are hidden, which HoldsLastLevel then takes as the map's end.
        if (levelIndex < 0 || levelIndex >= levelCount)
        {
            node.Hide();
            return;
        }

        var data = levelResultObject?.GetData(levelIndex);
        node.Setup(levelIndex == BiggestLevelPassed(), data is not null, levelIndex, data?.star ?? 0, ClickAction(levelIndex));
    }

    private Action ClickAction(int levelIndex)
    {
        // One action is kept per level, so nodes that are set up again while scrolling reuse it
        // instead of allocating a new closure.
        if (!_clickActions.TryGetValue(levelIndex, out var action))
        {
            action = () => OnClickNode(levelIndex);
            _clickActions[levelIndex] = action;
        }

        return action;
    }

    private void FocusCamera(int focusLevel) => StartRoutine(IeFocusCamera(focusLevel));

    private IEnumerator IeFocusCamera(int focusLevel)
    {
        if (FindNode(focusLevel) is not { } node)
        {
            yield break;
        }

        Host.Log.Info($"Focus Camera To Node {focusLevel}");
        yield return null;
        CameraY = node.Transform.Position.Y;
    }

    private void SetCameraY(float value)
    {
        if (camView is null || _showing.Count == 0)
        {
            return;
        }

        var h = HalfHeight;
        // Must come before the limits: until the segments on the way are laid, the highest one may
        // not be the real end of the map.
        ReachFor(value, h);
        var low = Lowest();
        var high = Highest();
        var y = value;
        // With the bottom at 0 and a half height of 5, a value of 4 puts the view's lower edge at
        // -1, so the camera is held at 5.05.
        if (value - h <= low.BottomPoint.Y + LimitMargin && low.Nodes.Count > 0 && low.Nodes[0].LevelIndex <= 0)
        {
            y = low.BottomPoint.Y + h + LimitMargin;
        }

        // Tested on the value asked for, not on y, so the upper limit wins when both apply.
        if (value + h > high.TopPoint.Y - LimitMargin && IsTopmost(high))
        {
            y = high.TopPoint.Y - h - LimitMargin;
        }

        var camera = camView.Transform.Position;
        camView.Transform.Position = camera with { Y = y };
        GenerateWhereNeeded(y, h);
        Recycle(y, h);
        UpdateClouds();
    }

    /// <summary>The map ends at a segment whose nodes have no stars yet, or at the one that holds the last level.</summary>
    private bool IsTopmost(MapView segment) => IsStarless(segment) || HoldsLastLevel(segment);

    private static bool IsStarless(MapView segment)
    {
        var nodes = segment.Nodes;
        for (var n = 0; n < nodes.Count; n++)
        {
            if (nodes[n].Star > 0)
            {
                return false;
            }
        }

        return true;
    }

    private bool HoldsLastLevel(MapView segment)
    {
        var nodes = segment.Nodes;
        // The last node is hidden when the levels ran out inside this segment, so either sign
        // marks the end.
        return nodes.Count > 0 && (nodes[^1].LevelIndex >= levelCount - 1 || !nodes[^1].Showing);
    }

    /// <summary>A jump further than a segment (a page key, the wheel) lays the segments on the way first, so the limits hold.</summary>
    private void ReachFor(float value, float h)
    {
        for (var added = 0; added < MaxSegmentsPerJump; added++)
        {
            // Looked up again on each pass, since the segment added by the previous one is now an
            // end.
            var low = Lowest();
            var high = Highest();
            if (value + h > high.TopPoint.Y && !IsTopmost(high))
            {
                AddAbove(high);
            }
            else if (value - h < low.BottomPoint.Y && low.Nodes.Count > 0 && low.Nodes[0].LevelIndex > 0)
            {
                AddBelow(low);
            }
            else
            {
                return;
            }
        }
    }

    private void GenerateWhereNeeded(float y, float h)
    {
        // Works from the limited position, which can differ from the value ReachFor saw, and adds
        // at most one segment at each end.
        var low = Lowest();
        if (y - h < low.BottomPoint.Y && low.Nodes.Count > 0 && low.Nodes[0].LevelIndex > 0)
        {
            AddBelow(low);
        }

        var high = Highest();
        if (y + h > high.TopPoint.Y && !HoldsLastLevel(high))
        {
            AddAbove(high);
        }
    }

    private void AddBelow(MapView low)
    {
        var segment = TakeSegment();
        if (segment is null)
        {
            return;
        }

        segment.Position = new Vector2(Transform.Position.X, low.BottomPoint.Y - segment.SpaceTop);
        // Numbers run down from the level above. With 10 nodes and a lower segment starting at 7,
        // nodes 9 to 3 get levels 6 to 0 and the three below are hidden, the same layout as
        // Rebuild gives.
        var k = low.Nodes[0].LevelIndex;
        for (var i = segment.Nodes.Count - 1; i >= 0; i--)
        {
            k--;
            if (k < 0)
            {
                segment.Nodes[i].Hide();
            }
            else
            {
                SetupNode(segment.Nodes[i], k);
            }
        }

        segment.Active();
    }

    private void AddAbove(MapView high)
    {
        var segment = TakeSegment();
        if (segment is null)
        {
            return;
        }

        segment.Position = new Vector2(Transform.Position.X, high.TopPoint.Y + segment.SpaceBot);
        var k = high.Nodes[^1].LevelIndex;
        for (var i = 0; i < segment.Nodes.Count; i++)
        {
            // Above a segment ending at level 16 the first node gets 17. With 20 levels, three
            // nodes show and the others are hidden by SetupNode.
            SetupNode(segment.Nodes[i], k + 1 + i);
        }

        segment.Active();
    }

    private void Recycle(float y, float h)
    {
        // Runs backwards so that RemoveAt does not shift segments still to be checked, and keeps
        // at least one because Lowest and Highest need it.
        for (var i = _showing.Count - 1; i >= 0 && _showing.Count > 1; i--)
        {
            var segment = _showing[i];
            var bottom = segment.BottomPoint.Y;
            var top = segment.TopPoint.Y;
            var holdsTop = y + h > bottom && y + h < top;
            var holdsBottom = y - h > bottom && y - h < top;
            // A segment stays while the upper or lower edge of the view lies within it.
            if (!holdsTop && !holdsBottom)
            {
                segment.Inactive();
                _showing.RemoveAt(i);
            }
        }
    }

    private void UpdateClouds()
    {
        if (_showing.Count == 0)
        {
            return;
        }

        foreach (var segment in _showing)
        {
            // Cleared on all segments first, since the cloud may be on a segment that is no longer
            // the highest.
            segment.HideCloud();
        }

        var high = Highest();
        if (IsStarless(high))
        {
            high.ShowCloud();
        }
    }

    private MapView Lowest()
    {
        var lowest = _showing[0];
        foreach (var segment in _showing)
        {
            if (segment.Position.Y < lowest.Position.Y)
            {
                lowest = segment;
            }
        }

        return lowest;
    }

    private MapView Highest()
    {
        var highest = _showing[0];
        foreach (var segment in _showing)
        {
            if (segment.Position.Y > highest.Position.Y)
            {
                highest = segment;
            }
        }

        return highest;
    }

    /// <summary>The pointer in world units from the screen's lower-left corner, whatever the camera's place.</summary>
    private Vector2 PointerInWorld()
    {
        if (camView is null)
        {
            return Vector2.Zero;
        }

        var pointer = Host.Input.PointerPosition;
        // Subtracting the screen corner's world point cancels the camera's position. Otherwise the
        // camera's own movement during a drag would read as pointer movement.
        var world = camView.ScreenToWorldPoint(new Vector3(pointer, 0f)) - camView.ScreenToWorldPoint(Vector3.Zero);
        return new Vector2(world.X, world.Y);
    }

    private IEnumerator IeScroll()
    {
        var pressing = false;
        var lastY = PointerInWorld().Y;
        _cameraVelocity = 0f;
        var pressPointer = PointerInWorld();
        var pressCamera = camView?.Transform.Position ?? Vector3.Zero;
        while (true)
        {
            var input = Host.Input;
            var p = PointerInWorld();
            var overInterface = input.PointerPressed && Host.Ui.IsPointerOverElement();
            // A press over the interface leaves pressing false, so the drag that follows it does
            // not move the map.
            if (input.PointerPressed && !overInterface)
            {
                pressing = true;
                lastY = p.Y;
            }

            if (input.PointerReleased || !input.PointerHeld)
            {
                pressing = false;
            }

            if (pressing && input.PointerHeld)
            {
                var dy = p.Y - lastY;
                lastY = p.Y;
                // A faster movement is taken at once, a slower one by 30 percent a frame. A speed
                // of 1 followed by no movement becomes 0.7, so one slow frame before release keeps
                // the fling, while holding still lets it fade.
                var blend = MathF.Abs(dy) < MathF.Abs(_cameraVelocity) ? 0.3f : 1f;
                _cameraVelocity += (dy - _cameraVelocity) * blend;
            }

            if (input.PointerPressed)
            {
                pressPointer = p;
                pressCamera = camView?.Transform.Position ?? Vector3.Zero;
            }

            if (pressing)
            {
                // Measured from the place of the press rather than added up frame by frame, so
                // after a drag past a limit the camera moves again once the pointer returns to
                // where the limit was met.
                CameraY = pressCamera.Y - (p.Y - pressPointer.Y);
            }
            else if (MathF.Abs(_cameraVelocity) > FlingStopSpeed)
            {
                var target = CameraY - _cameraVelocity;
                CameraY = target;
                // The limits may shift the camera by up to the margin while the target is still on
                // the map; a larger difference means the target lay past the edge.
                if (MathF.Abs(CameraY - target) > LimitMargin)
                {
                    _cameraVelocity *= FlingBounce;
                }

                _cameraVelocity *= FlingDamping;
            }

            yield return null;
        }
    }

    private IEnumerator IeGotStar(int levelIndex, int starCount)
    {
        // Has no time limit: it waits until the node is on the map or the routine is stopped.
        yield return new WaitUntil(() => FindNode(levelIndex) is not null);
        FindNode(levelIndex)?.SetNewStar(starCount);
    }

    private IEnumerator IeShipMove(int fromLevelIndex, int toLevelIndex, Action? callBack)
    {
        shipView?.Hide();
        yield return WaitForEndOfFrame.Instance;
        var waited = 0f;
        ILevelNodeView? from = null;
        ILevelNodeView? to = null;
        // Both nodes must be on the map in the same frame, as either segment may be recycled while
        // the camera moves.
        while (waited < ShipSearchTime)
        {
            from = FindNode(fromLevelIndex);
            to = FindNode(toLevelIndex);
            if (from is not null && to is not null)
            {
                break;
            }

            yield return null;
            waited += Host.Time.DeltaTime;
        }

        if (from is null || to is null)
        {
            // Called here too, so a caller waiting for the ship to arrive can go on.
            callBack?.Invoke();
            Host.Log.Warning($"Cannot Move Ship: node1 null:{from is null} node2 null:{to is null}; a level node it sails between is not on the map, so the ship stays.");
            yield break;
        }

        yield return WaitForEndOfFrame.Instance;
        shipView?.Show();
        shipView?.PlayAnimMove(from.Transform.Position, to.Transform.Position, callBack);
    }

    private static IEnumerator IeDelay(float delayTime, Action callback)
    {
        yield return new WaitForSeconds(delayTime);
        callback();
    }
}
