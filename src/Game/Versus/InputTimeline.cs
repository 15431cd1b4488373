namespace GameComponents.Versus;

/// <summary>
/// One player's inputs by frame, from the frame the match is at up to a window ahead of it. Frames
/// before the window are gone: they have been played.
/// </summary>
public sealed class InputTimeline
{
    /// <summary>How far ahead of the match an input may be known.</summary>
    public const int Window = 1024;

    private readonly VersusInput[] _inputs = new VersusInput[Window];
    private readonly bool[] _known = new bool[Window];

    /// <summary>The first frame whose input is still kept.</summary>
    public long Start { get; private set; }

    /// <summary>The frames from <see cref="Start"/> on whose inputs are all known: the next one to learn.</summary>
    public long KnownUntil { get; private set; }

    public bool Has(long frame) => frame >= Start && frame < Start + Window && _known[Slot(frame)];

    public VersusInput this[long frame] => Has(frame) ? _inputs[Slot(frame)] : throw new ArgumentOutOfRangeException(nameof(frame), frame, "No input is known for this frame.");

    /// <summary>
    /// Records the input of <paramref name="frame"/>. A frame already played, or one already known with the
    /// same input, is accepted and changes nothing.
    /// </summary>
    /// <returns>
    /// False when the frame lies beyond the window or the input differs from the one known for it: a
    /// peer that does either cannot be played with.
    /// </returns>
    public bool TrySet(long frame, VersusInput input)
    {
        if (frame < Start)
        {
            return true;
        }

        if (frame >= Start + Window)
        {
            return false;
        }

        var slot = Slot(frame);
        if (_known[slot])
        {
            return _inputs[slot] == input;
        }

        _inputs[slot] = input;
        _known[slot] = true;
        while (KnownUntil < Start + Window && _known[Slot(KnownUntil)])
        {
            KnownUntil++;
        }

        return true;
    }

    /// <summary>Forgets the frames before <paramref name="frame"/>, which have been played.</summary>
    public void DropBefore(long frame)
    {
        while (Start < frame)
        {
            var slot = Slot(Start);
            _known[slot] = false;
            _inputs[slot] = default;
            Start++;
        }

        KnownUntil = Math.Max(KnownUntil, Start);
    }

    private static int Slot(long frame) => (int)(frame % Window);
}
