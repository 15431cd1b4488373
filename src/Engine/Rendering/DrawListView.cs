using System.Numerics;

namespace Engine;

/// <summary>
/// Shows what another host drew in its last frame, scaled to fit <see cref="ScreenRect"/> of this
/// host's screen and centred there. Only the other host's world items are shown, and only those
/// wholly inside its screen (give or take <see cref="EdgeTolerance"/> pixels), so nothing it draws
/// reaches past the rectangle. Every item takes this view's sorting, keeping the other host's order.
/// </summary>
public sealed class DrawListView : Component, IRenderable
{
    /// <summary>Pixels of the source's screen an item may reach past its edge and still be shown.</summary>
    public const float EdgeTolerance = 2f;

    private Rect _screenRect;

    public DrawList? Source { get; set; }

    /// <summary>Where the source's screen goes, in this host's screen pixels with the origin at the lower left.</summary>
    public Rect ScreenRect
    {
        get => Area is { } area ? ScreenRectOf(area) : _screenRect;
        set => _screenRect = value;
    }

    /// <summary>An interface element whose rectangle, as last laid out, is the one to fill; it overrides <see cref="ScreenRect"/>.</summary>
    public UiRect? Area { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Pixels of this screen per pixel of the source's, once it is fitted into the rectangle.</summary>
    public float Scale => Source is null ? 0f : MathF.Max(0f, MathF.Min(ScreenRect.Width / Source.ScreenWidth, ScreenRect.Height / Source.ScreenHeight));

    /// <summary>The source's screen as it lies in this one.</summary>
    public Rect ShownRect
    {
        get
        {
            if (Source is null)
            {
                return default;
            }

            var scale = Scale;
            var width = Source.ScreenWidth * scale;
            var height = Source.ScreenHeight * scale;
            return new Rect(ScreenRect.Center.X - (width / 2f), ScreenRect.Center.Y - (height / 2f), width, height);
        }
    }

    void IRenderable.Collect(DrawList drawList)
    {
        var shown = ShownRect;
        if (Source is not { HasCamera: true } source || shown.Width <= 0f || shown.Height <= 0f)
        {
            return;
        }

        var place = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(shown.X, shown.Y);
        var items = source.Items;
        for (var i = 0; i < source.WorldCount; i++)
        {
            var item = items[i];
            if (!IsInside(source.ScreenBounds(item), source))
            {
                continue;
            }

            item.Transform = source.ToScreen(item) * place;
            item.ScreenSpace = true;
            item.SortingLayer = SortingLayer;
            item.SortingOrder = SortingOrder;
            drawList.Add(item);
        }
    }

    private static Rect ScreenRectOf(UiRect area)
    {
        var local = area.LocalRect;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), area.ToScreen);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), area.ToScreen);
        var low = Vector2.Min(a, b);
        var high = Vector2.Max(a, b);
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    // The bounds carry a pixel to spare for filtering on each side.
    private static bool IsInside(ScreenBox box, DrawList source) =>
        box.X0 + 1 >= -EdgeTolerance && box.Y0 + 1 >= -EdgeTolerance
        && box.X1 - 1 <= source.ScreenWidth + EdgeTolerance && box.Y1 - 1 <= source.ScreenHeight + EdgeTolerance;
}
