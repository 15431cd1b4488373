namespace Packs.AdsManager;

/// <summary>
/// One loaded ad of the advertising network. Its events may be raised on any thread, so handlers
/// only post their work to the main thread.
/// </summary>
public interface IAdHandle
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? ShowFailed;

    event Action? RewardEarned;

    event Action<AdValue>? Paid;

    /// <summary>Whether the network can show this ad now.</summary>
    bool CanShow { get; }

    /// <summary>The banner's height on screen; 0 for full-screen formats.</summary>
    float HeightInPixels { get; }

    void Show();

    /// <summary>Takes a banner off the screen; full-screen ads ignore it.</summary>
    void Hide();

    void Destroy();
}
