using System.Numerics;

namespace Engine;

/// <summary>
/// Everything one frame draws, in order: world items sorted by layer and order, then interface
/// items in hierarchy order. Rebuilt each frame into the same buffer.
/// </summary>
public sealed class DrawList
{
    // Array.Sort with a comparer makes a new delegate on every call; sorting a span with a kept one allocates nothing.
    private readonly Comparison<DrawItem> _order = DrawItemOrder.Instance.Compare;
    private DrawItem[] _items = new DrawItem[256];
    private long _sequence;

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
    public Matrix3x2 ToScreen(in DrawItem item)
    {
        if (item.ScreenSpace)
        {
            return item.Transform;
        }

        var ppu = PixelsPerUnit;
        var camera = Matrix3x2.CreateTranslation(-CameraPosition)
            * Matrix3x2.CreateScale(ppu)
            * Matrix3x2.CreateTranslation(ScreenWidth / 2f, ScreenHeight / 2f);
        return item.Transform * camera;
    }

    public void Add(in DrawItem item)
    {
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

        var renderables = host.Lifecycle.Renderables;
        renderables.Compact();
        for (var i = 0; i < renderables.Count; i++)
        {
            if (renderables[i] is IRenderable renderable)
            {
                renderable.Collect(this);
            }
        }

        _items.AsSpan(0, Count).Sort(_order);
        WorldCount = Count;
        host.Ui.Collect(this);
    }
}
