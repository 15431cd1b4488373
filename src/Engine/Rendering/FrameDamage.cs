namespace Engine;

/// <summary>
/// What a frame changes on the screen against the frame drawn before it: every item that appeared,
/// went away or changed marks its old and new screen boxes, merged into a few rectangles that never
/// overlap. Redrawing only those (everything that overlaps them, in order) gives the same picture as
/// redrawing it all, in any order of the rectangles, and all of them may be cleared before any is drawn.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>At most this many rectangles; more boxes are merged into the one they grow least.</summary>
    public const int MaxRects = 96;

    /// <summary>Damage over this share of the screen is drawn as a whole frame: the rectangles would save little.</summary>
    public const double WholeFrameShare = 0.6;

    // How far ahead an item is looked for when the lists part, so an item added or removed in the middle
    // marks only itself.
    private const int Lookahead = 8;

    private readonly List<ScreenBox> _rects = [];
    private DrawItem[] _drawn = new DrawItem[256];
    private int[] _drawnVersions = new int[256];
    private ScreenBox[] _drawnBoxes = new ScreenBox[256];
    private int _drawnCount;
    private int[] _versions = new int[256];
    private ScreenBox[] _boxes = new ScreenBox[256];
    private (int Width, int Height, System.Numerics.Vector2 Camera, float Size, Color Background) _drawnView;
    private bool _hasDrawn;

    /// <summary>Whether the whole screen must be drawn; when false, only <see cref="Rects"/> changed.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>The changed parts of the screen when <see cref="Whole"/> is false, none when nothing changed; good until the next <see cref="Find"/>.</summary>
    public ReadOnlySpan<ScreenBox> Rects => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rects);

    /// <summary>The screen box of the current frame's item <paramref name="index"/>, as found by the last <see cref="Find"/>.</summary>
    public ScreenBox BoxOf(int index) => _boxes[index];

    /// <summary>
    /// Compares the frame with the one recorded as drawn and remembers it as drawn: call it once per
    /// frame that is drawn. <paramref name="wholeFrame"/> asks for everything (a new target, a refresh).
    /// </summary>
    public void Find(DrawList list, bool wholeFrame)
    {
        ArgumentNullException.ThrowIfNull(list);
        var items = list.Items;
        Grow(items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            _boxes[i] = list.ScreenBounds(items[i]).Clip(list.ScreenWidth, list.ScreenHeight);
            _versions[i] = items[i].Sprite?.Version ?? 0;
        }

        var view = (list.ScreenWidth, list.ScreenHeight, list.CameraPosition, list.OrthographicSize, list.BackgroundColor);
        _rects.Clear();
        Whole = wholeFrame || !_hasDrawn || view != _drawnView;
        if (!Whole)
        {
            Compare(items);
            MergeOverlaps();
            Whole = DamagedArea() > WholeFrameShare * list.ScreenWidth * list.ScreenHeight;
        }

        if (Whole)
        {
            _rects.Clear();
        }

        Record(items, view);
    }

    private long DamagedArea()
    {
        var area = 0L;
        foreach (var rect in _rects)
        {
            area += rect.Area;
        }

        return area;
    }

    // A rectangle that grew may have come to overlap another: the two become one, until none overlap.
    private void MergeOverlaps()
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var r = 0; r < _rects.Count; r++)
            {
                for (var other = r + 1; other < _rects.Count; other++)
                {
                    if (_rects[r].Overlaps(_rects[other]))
                    {
                        _rects[r] = _rects[r].Union(_rects[other]);
                        _rects.RemoveAt(other);
                        merged = true;
                        other = r;
                    }
                }
            }
        }
    }

    private void Compare(ReadOnlySpan<DrawItem> items)
    {
        var i = 0;
        var j = 0;
        while (i < items.Length && j < _drawnCount)
        {
            if (Alike(items, i, j))
            {
                i++;
                j++;
            }
            else if (FindAhead(items, i, j, inCurrent: true) is var added and > 0)
            {
                MarkCurrent(i, i + added);
                i += added;
            }
            else if (FindAhead(items, i, j, inCurrent: false) is var removed and > 0)
            {
                MarkDrawn(j, j + removed);
                j += removed;
            }
            else
            {
                MarkCurrent(i, i + 1);
                MarkDrawn(j, j + 1);
                i++;
                j++;
            }
        }

        MarkCurrent(i, items.Length);
        MarkDrawn(j, _drawnCount);
    }

    // How many items of one list come before the other list's next item shows up in it; 0 when it does not soon.
    private int FindAhead(ReadOnlySpan<DrawItem> items, int i, int j, bool inCurrent)
    {
        for (var step = 1; step <= Lookahead; step++)
        {
            if (inCurrent ? i + step < items.Length && Alike(items, i + step, j) : j + step < _drawnCount && Alike(items, i, j + step))
            {
                return step;
            }
        }

        return 0;
    }

    private bool Alike(ReadOnlySpan<DrawItem> items, int i, int j) =>
        _versions[i] == _drawnVersions[j] && DrawList.LooksAlike(items[i], _drawn[j]);

    private void MarkCurrent(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            Mark(_boxes[i]);
        }
    }

    private void MarkDrawn(int from, int to)
    {
        for (var j = from; j < to; j++)
        {
            Mark(_drawnBoxes[j]);
        }
    }

    private void Mark(ScreenBox box)
    {
        if (box.IsEmpty)
        {
            return;
        }

        for (var r = 0; r < _rects.Count; r++)
        {
            if (_rects[r].Overlaps(box))
            {
                _rects[r] = _rects[r].Union(box);
                return;
            }
        }

        if (_rects.Count < MaxRects)
        {
            _rects.Add(box);
            return;
        }

        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var r = 0; r < _rects.Count; r++)
        {
            var growth = _rects[r].Union(box).Area - _rects[r].Area;
            if (growth < bestGrowth)
            {
                (best, bestGrowth) = (r, growth);
            }
        }

        _rects[best] = _rects[best].Union(box);
    }

    private void Record(ReadOnlySpan<DrawItem> items, (int, int, System.Numerics.Vector2, float, Color) view)
    {
        items.CopyTo(_drawn);
        _versions.AsSpan(0, items.Length).CopyTo(_drawnVersions);
        _boxes.AsSpan(0, items.Length).CopyTo(_drawnBoxes);
        _drawnCount = items.Length;
        _drawnView = view;
        _hasDrawn = true;
    }

    private void Grow(int count)
    {
        if (_boxes.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, _boxes.Length * 2);
        Array.Resize(ref _boxes, size);
        Array.Resize(ref _versions, size);
        Array.Resize(ref _drawn, size);
        Array.Resize(ref _drawnVersions, size);
        Array.Resize(ref _drawnBoxes, size);
    }
}
