namespace GameComponents.Versus;

/// <summary>A player at this machine: a person at the keys or a bot, asked once for every frame's input, in order.</summary>
public interface IVersusPlayer
{
    /// <param name="frame">The frame the input is for.</param>
    /// <param name="matchFrame">The frame the match is about to run; the input counts <c>frame - matchFrame</c> frames later.</param>
    VersusInput InputFor(long frame, long matchFrame);
}
