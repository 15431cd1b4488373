using System.Globalization;
using App.Scenes.Versus;
using Engine;
using GameComponents.Versus;

namespace App.Autoplay;

/// <summary>Plays a versus match headless in the composed versus scene and prints its one line.</summary>
public static class VersusAutoplayRunner
{
    /// <summary>An hour of match time: a match still going by then is reported as it stands.</summary>
    public const int MaxFrames = 60 * 60 * 60;

    /// <summary>Seconds a networked game waits, once its match is over, for the other machine to have all its inputs.</summary>
    public const double FarewellSeconds = 5;

    /// <summary>
    /// Runs the scene's match to its end (or to <paramref name="frameLimit"/>), writing each frame's hash to
    /// <paramref name="hashLog"/> and pictures of the frames <paramref name="screenshots"/> names. A networked
    /// host waits for its player and, when a player breaks off before the match, for the next; a joining game
    /// gives up. After a networked match the game stays until the other machine has all it needs.
    /// </summary>
    /// <returns>Whether the match came to its end, or to the frame limit.</returns>
    public static bool Run(GameHost host, VersusScene scene, TextWriter output, TextWriter? hashLog = null, IReadOnlyList<FrameScreenshot>? screenshots = null, int? frameLimit = null, TextWriter? notes = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(output);
        if (hashLog is not null)
        {
            scene.Runner.Stepped += (frame, hash) => hashLog.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame} {hash:x16}"));
        }

        scene.Runner.frameLimit = frameLimit;
        var network = scene.Root.Flow.VersusToPlay?.Network;
        var runner = scene.Runner;
        var wall = host.WallClock;
        long? farewell = null;
        while (runner.Fault is null && runner.Match is not { Frame: >= MaxFrames })
        {
            var next = host.Time.FrameCount + 1;
            foreach (var shot in screenshots ?? [])
            {
                if (shot.Frame == next)
                {
                    host.Application.CaptureScreenshot(shot.Path);
                }
            }

            host.RunFrame(AutoplayRunner.FrameTime);
            if (scene.Flow.LastFault is { } fault && runner.Fault is null && runner.Lockstep is null)
            {
                if (network is not { Hosts: true })
                {
                    break;
                }

                notes?.WriteLine($"versus: {fault}; waiting for another player");
                scene.Flow.ForgetFault();
            }

            if (runner.Lockstep is { } lockstep && (lockstep.Match.IsOver || lockstep.Frame >= frameLimit))
            {
                farewell ??= wall.GetTimestamp();
                if (network is null || scene.Net.Session is not { PeerHasEveryInput: false } || wall.GetElapsedTime(farewell.Value).TotalSeconds > FarewellSeconds)
                {
                    break;
                }
            }

            if (network is not null && (runner.Lockstep is null || runner.Waiting || farewell is not null))
            {
                Thread.Sleep(1);
            }
        }

        output.WriteLine(runner.Fault is null && scene.Flow.LastFault is { } lost ? "versus: broken off: " + lost : Describe(runner));
        var finished = runner.Fault is null && scene.Flow.LastFault is null && runner.Match is not null;
        scene.Net.Close();
        return finished;
    }

    public static string Describe(VersusMatchRunner runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        if (runner.Fault is { } fault)
        {
            return "versus: broken off: " + fault;
        }

        return runner.Match is { } match ? Describe(match) : "versus: no match";
    }

    public static string Describe(VersusMatch match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var winner = match.Winner is { } player ? (player + 1).ToString(CultureInfo.InvariantCulture) : "none";
        return string.Create(CultureInfo.InvariantCulture, $"versus: winner {winner}, rounds {match.Round}, frames {match.Frame}, hash {match.Hash():x16}");
    }
}
