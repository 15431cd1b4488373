using System.Numerics;

namespace Engine;

/// <summary>
/// Draws only the sprite renderers below its object whose pictures reach into the horizontal bands of its
/// own frame that the camera sees, so a tall column of sprites costs what is on screen. Each renderer's
/// bands are worked out once and again only after something between it and this object moved or its
/// picture changed; this object itself may move and turn freely. What is left out lies wholly off the
/// screen, so the frame looks exactly as it would with every renderer visited.
/// </summary>
public sealed class BandCulling : Component
{
    // A band either side of what the camera sees, so rounding never leaves out a picture at the edge.
    private const int SpareBands = 1;

    private readonly List<Transform> _moved = [];
    private readonly List<SpriteRenderer> _renderers = [];
    private long _preparedFor = -1;
    private Matrix3x2 _worldToLocal = Matrix3x2.Identity;
    private int _firstVisible;
    private int _lastVisible;

    /// <summary>The height of one band in this object's frame, e.g. the distance between two rows of the sprites below it.</summary>
    public float BandHeight { get; set; } = 1f;

    /// <summary>Whether the renderer's picture may be on screen in the frame <paramref name="drawList"/> is building.</summary>
    internal bool Sees(SpriteRenderer renderer, DrawList drawList)
    {
        if (_preparedFor != drawList.BuildNumber)
        {
            Prepare(drawList);
        }

        if (!renderer.BandsKnown)
        {
            PlaceInBands(renderer);
        }

        return renderer.LastBand >= _firstVisible && renderer.FirstBand <= _lastVisible;
    }

    /// <summary>Something at or below <paramref name="moved"/> moved relative to this object: its renderers' bands are worked out again.</summary>
    internal void Moved(Transform moved)
    {
        if (!moved.CullingMoved)
        {
            moved.CullingMoved = true;
            _moved.Add(moved);
        }
    }

    protected internal override void OnEnable() => Transform.BecomeCullingRoot(this);

    protected internal override void OnDisable() => Transform.BecomeCullingRoot(null);

    private void Prepare(DrawList drawList)
    {
        _preparedFor = drawList.BuildNumber;
        foreach (var moved in _moved)
        {
            moved.CullingMoved = false;
            _renderers.Clear();
            moved.SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
            foreach (var renderer in _renderers)
            {
                renderer.BandsKnown = false;
            }
        }

        _moved.Clear();
        _renderers.Clear();
        Matrix3x2.Invert(Transform.LocalToWorldMatrix, out _worldToLocal);
        var halfHeight = drawList.OrthographicSize;
        var halfWidth = halfHeight * drawList.ScreenWidth / drawList.ScreenHeight;
        var centre = drawList.CameraPosition;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight), new(-halfWidth, halfHeight), new(halfWidth, halfHeight)])
        {
            var y = Vector2.Transform(centre + corner, _worldToLocal).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        _firstVisible = Band(low) - SpareBands;
        _lastVisible = Band(high) + SpareBands;
    }

    private void PlaceInBands(SpriteRenderer renderer)
    {
        renderer.BandsKnown = true;
        if (renderer.Sprite is not { } sprite)
        {
            (renderer.FirstBand, renderer.LastBand) = (int.MaxValue, int.MinValue);
            return;
        }

        var toLocal = renderer.Transform.LocalToWorldMatrix * _worldToLocal;
        var min = -sprite.Pivot * sprite.Size;
        var max = (Vector2.One - sprite.Pivot) * sprite.Size;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(max.X, min.Y), new(min.X, max.Y), max])
        {
            var y = Vector2.Transform(corner, toLocal).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        (renderer.FirstBand, renderer.LastBand) = (Band(low), Band(high));
    }

    private int Band(float y) => (int)Math.Clamp(MathF.Floor(y / BandHeight), int.MinValue / 2, int.MaxValue / 2);
}
