using System.Numerics;

namespace Engine;

/// <summary>
/// Everything one frame draws, in order: world items sorted by layer and order, then interface
/// items in hierarchy order. Items wholly outside the screen are left out. Rebuilt each frame; the
/// frame before is kept so a backend can tell when nothing on screen changed.
/// </summary>
public sealed class DrawList
{
    // Layer and order pack into a sort key with the item's index when both fit in 16 bits.
    private const int KeyRange = 1 << 15;

    // How far glyphs may reach past their line, in font sizes (accents, descenders, italic overhang).
    private const float TextOverhang = 0.15f;

    private readonly Comparison<DrawItem> _order = DrawItemOrder.Instance.Compare;
    private DrawItem[] _items = new DrawItem[256];
    private DrawItem[] _previous = new DrawItem[256];
    private DrawItem[] _sorted = new DrawItem[256];
    private long[] _keys = new long[256];
    private int _previousCount;
    private long _sequence;
    private Matrix3x2 _worldToScreen = Matrix3x2.Identity;

    public int Count { get; private set; }

    /// <summary>How many of the items, from the start, are in world space.</summary>
    public int WorldCount { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public Vector2 CameraPosition { get; private set; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; private set; } = 5f;

    public Color BackgroundColor { get; private set; } = Color.Black;

    public int ScreenWidth { get; private set; } = 1;

    public int ScreenHeight { get; private set; } = 1;

    public bool HasCamera { get; private set; }

    /// <summary>Counts the frames built, so that what is worked out once per frame knows a new one began.</summary>
    internal long BuildNumber { get; private set; }

    /// <summary>Whether this frame draws exactly what the one before drew, so showing it again would change nothing.</summary>
    public bool LooksLikePrevious { get; private set; }

    /// <summary>Pixels per world unit at the current camera size.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    /// <summary>World point to screen pixels with the origin at the lower left.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - CameraPosition.X) * ppu + ScreenWidth / 2f,
            (world.Y - CameraPosition.Y) * ppu + ScreenHeight / 2f);
    }

    /// <summary>The matrix from an item's local space to screen pixels (origin lower left).</summary>
    public Matrix3x2 ToScreen(in DrawItem item) => item.ScreenSpace ? item.Transform : item.Transform * _worldToScreen;

    /// <summary>Adds an item unless it lies wholly outside the screen.</summary>
    public void Add(in DrawItem item)
    {
        if (IsOffScreen(item))
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count] = item;
        _items[Count].Sequence = _sequence++;
        Count++;
    }

    internal void Build(GameHost host)
    {
        (_previous, _items) = (_items, _previous);
        _previousCount = Count;
        BuildNumber++;
        var before = (ScreenWidth, ScreenHeight, CameraPosition, OrthographicSize, BackgroundColor, HasCamera);
        Count = 0;
        _sequence = 0;
        ScreenWidth = Math.Max(1, host.Application.ScreenWidth);
        ScreenHeight = Math.Max(1, host.Application.ScreenHeight);
        var camera = host.MainCamera;
        HasCamera = camera is not null;
        if (camera is not null)
        {
            var p = camera.Transform.Position;
            CameraPosition = new Vector2(p.X, p.Y);
            OrthographicSize = camera.OrthographicSize;
            BackgroundColor = camera.BackgroundColor;
        }

        _worldToScreen = Matrix3x2.CreateTranslation(-CameraPosition)
            * Matrix3x2.CreateScale(PixelsPerUnit)
            * Matrix3x2.CreateTranslation(ScreenWidth / 2f, ScreenHeight / 2f);
        var renderables = host.Lifecycle.Renderables;
        renderables.Compact();
        for (var i = 0; i < renderables.Count; i++)
        {
            if (renderables[i] is IRenderable renderable)
            {
                renderable.Collect(this);
            }
        }

        SortWorldItems();
        WorldCount = Count;
        host.Ui.Collect(this);
        LooksLikePrevious = before == (ScreenWidth, ScreenHeight, CameraPosition, OrthographicSize, BackgroundColor, HasCamera)
            && ItemsLookLikePrevious();
    }

    internal static bool LooksAlike(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.ScreenSpace == b.ScreenSpace && ReferenceEquals(a.Sprite, b.Sprite)
        && a.Transform == b.Transform && a.Size == b.Size && a.Pivot == b.Pivot && a.Color == b.Color
        && a.Fill == b.Fill && a.FillAmount == b.FillAmount && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.Alignment == b.Alignment
        && a.OutlineColor == b.OutlineColor && a.OutlineWidth == b.OutlineWidth;

    /// <summary>Whether a world-space sprite quad lies wholly outside the screen, checked before its item is built.</summary>
    internal bool IsWorldSpriteOffScreen(Matrix3x2 transform, Vector2 size, Vector2 pivot) =>
        IsBoxOffScreen(BoxOnScreen(transform * _worldToScreen, (new Vector2(0.5f) - pivot) * size, size * 0.5f));

    /// <summary>The screen pixels an item may touch, whole pixels outward, with a pixel to spare for filtering.</summary>
    public ScreenBox ScreenBounds(in DrawItem item)
    {
        var (minX, minY, maxX, maxY) = Bounds(item);
        return new ScreenBox((int)MathF.Floor(minX) - 1, (int)MathF.Floor(minY) - 1, (int)MathF.Ceiling(maxX) + 1, (int)MathF.Ceiling(maxY) + 1);
    }

    private bool IsOffScreen(in DrawItem item) => IsBoxOffScreen(Bounds(item));

    private (float MinX, float MinY, float MaxX, float MaxY) Bounds(in DrawItem item)
    {
        if (item.Kind != DrawItemKind.Text)
        {
            return BoxOnScreen(ToScreen(item), (new Vector2(0.5f) - item.Pivot) * item.Size, item.Size * 0.5f);
        }

        // A line is centred on the origin, one font size tall, and no glyph is wider than a line is tall;
        // the outline and a little overhang go all round.
        var width = item.FontSize * Math.Max(1, item.Text?.Length ?? 0);
        var left = item.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -width,
            _ => -width / 2f,
        };
        var spare = item.FontSize * (TextOverhang + item.OutlineWidth);
        return BoxOnScreen(ToScreen(item), new Vector2(left + (width / 2f), 0f), new Vector2((width / 2f) + spare, (item.FontSize / 2f) + spare));
    }

    // The screen box around a transformed local box given by its centre and how far its corners reach.
    private static (float MinX, float MinY, float MaxX, float MaxY) BoxOnScreen(Matrix3x2 toScreen, Vector2 centre, Vector2 half)
    {
        var middle = Vector2.Transform(centre, toScreen);
        var reachX = (MathF.Abs(toScreen.M11) * half.X) + (MathF.Abs(toScreen.M21) * half.Y);
        var reachY = (MathF.Abs(toScreen.M12) * half.X) + (MathF.Abs(toScreen.M22) * half.Y);
        return (middle.X - reachX, middle.Y - reachY, middle.X + reachX, middle.Y + reachY);
    }

    private bool IsBoxOffScreen((float MinX, float MinY, float MaxX, float MaxY) box) =>
        box.MaxX < 0f || box.MaxY < 0f || box.MinX > ScreenWidth || box.MinY > ScreenHeight;

    private bool ItemsLookLikePrevious()
    {
        if (Count != _previousCount)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (!LooksAlike(_items[i], _previous[i]))
            {
                return false;
            }
        }

        return true;
    }

    // Sorting packed keys and then moving each item once is far cheaper than sorting the items themselves.
    private void SortWorldItems()
    {
        // The item arrays trade places from frame to frame, so each is checked on its own.
        if (_keys.Length < Count)
        {
            _keys = new long[_items.Length];
        }

        if (_sorted.Length < Count)
        {
            _sorted = new DrawItem[_items.Length];
        }

        var keys = _keys.AsSpan(0, Count);
        var inOrder = true;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var item = ref _items[i];
            if (item.SortingLayer is < -KeyRange or >= KeyRange || item.SortingOrder is < -KeyRange or >= KeyRange)
            {
                _items.AsSpan(0, Count).Sort(_order);
                return;
            }

            keys[i] = ((long)(item.SortingLayer + KeyRange) << 48) | ((long)(item.SortingOrder + KeyRange) << 32) | (uint)i;
            inOrder &= i == 0 || keys[i - 1] < keys[i];
        }

        if (inOrder)
        {
            return;
        }

        keys.Sort();
        for (var i = 0; i < Count; i++)
        {
            _sorted[i] = _items[(int)(keys[i] & uint.MaxValue)];
        }

        (_items, _sorted) = (_sorted, _items);
    }
}
