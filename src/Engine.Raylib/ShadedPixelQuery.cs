namespace Engine.Raylib;

/// <summary>
/// Counts the pixels the renderer shades with an occlusion query around each frame's drawing: the work
/// a software renderer spends most of its time on, counted exactly whatever else the machine runs. A
/// frame's count is read when the next frame begins, by when the frame is long finished.
/// </summary>
internal sealed unsafe class ShadedPixelQuery : IDisposable
{
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    private readonly delegate* unmanaged<uint, uint, void> _begin;
    private readonly delegate* unmanaged<uint, void> _end;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _result;
    private readonly delegate* unmanaged<int, uint*, void> _delete;
    private uint _query;
    private bool _pending;
    private long _total;

    private ShadedPixelQuery(uint query, nint begin, nint end, nint result, nint delete)
    {
        _query = query;
        _begin = (delegate* unmanaged<uint, uint, void>)begin;
        _end = (delegate* unmanaged<uint, void>)end;
        _result = (delegate* unmanaged<uint, uint, ulong*, void>)result;
        _delete = (delegate* unmanaged<int, uint*, void>)delete;
    }

    /// <summary>The pixels shaded by every frame counted so far.</summary>
    public long Total
    {
        get
        {
            Collect();
            return _total;
        }
    }

    /// <summary>A query for the current graphics context, or null where the context has no occlusion queries.</summary>
    public static ShadedPixelQuery? TryCreate()
    {
        try
        {
            var generate = Glx.GetProcAddress("glGenQueries");
            var begin = Glx.GetProcAddress("glBeginQuery");
            var end = Glx.GetProcAddress("glEndQuery");
            var result = Glx.GetProcAddress("glGetQueryObjectui64v");
            var delete = Glx.GetProcAddress("glDeleteQueries");
            if (generate == 0 || begin == 0 || end == 0 || result == 0 || delete == 0)
            {
                return null;
            }

            uint query;
            ((delegate* unmanaged<int, uint*, void>)generate)(1, &query);
            return query == 0 ? null : new ShadedPixelQuery(query, begin, end, result, delete);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Begin()
    {
        Collect();
        _begin(SamplesPassed, _query);
    }

    public void End()
    {
        _end(SamplesPassed);
        _pending = true;
    }

    public void Dispose()
    {
        if (_query != 0)
        {
            var query = _query;
            _delete(1, &query);
            _query = 0;
        }
    }

    private void Collect()
    {
        if (!_pending)
        {
            return;
        }

        ulong samples;
        _result(_query, QueryResult, &samples);
        _total += (long)samples;
        _pending = false;
    }
}
