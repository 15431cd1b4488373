using Engine;

namespace Tests.Shared.Audio;

/// <summary>Every voice a host starts, in order.</summary>
public sealed class PlayLog
{
    private readonly List<AudioPlay> _plays = [];

    public PlayLog(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Audio.Played += _plays.Add;
    }

    public IReadOnlyList<AudioPlay> Plays => _plays;
}
