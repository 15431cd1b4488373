namespace GameComponents.Versus.Net;

/// <summary>
/// Counts what the other machine sends against what a game of this protocol could need: a steady
/// rate of messages and bytes with room for a burst. Past it, the other machine is not playing fair.
/// </summary>
public sealed class VersusRateGuard(double messagesPerSecond, double bytesPerSecond, double burstSeconds)
{
    /// <summary>For messages that bring nothing new: inputs sent again twenty times a second, the odd lobby message, with room to spare.</summary>
    public static VersusRateGuard ForMatch() => new(120, 16 * 1024, 2);

    private double _messages = messagesPerSecond * burstSeconds;
    private double _bytes = bytesPerSecond * burstSeconds;
    private double? _last;

    /// <summary>Takes one message of <paramref name="length"/> bytes at <paramref name="now"/> seconds; false once the budget is spent.</summary>
    public bool Allow(int length, double now)
    {
        if (_last is { } last)
        {
            var elapsed = Math.Max(0, now - last);
            _messages = Math.Min(messagesPerSecond * burstSeconds, _messages + (elapsed * messagesPerSecond));
            _bytes = Math.Min(bytesPerSecond * burstSeconds, _bytes + (elapsed * bytesPerSecond));
        }

        _last = now;
        _messages -= 1;
        _bytes -= length;
        return _messages >= 0 && _bytes >= 0;
    }
}
