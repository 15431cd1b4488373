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

    /// <summary>Runs the scene's match to its end, writing each frame's hash to <paramref name="hashLog"/> and pictures of the frames <paramref name="screenshots"/> names.</summary>
    /// <returns>Whether the match came to its end.</returns>
    public static bool Run(GameHost host, VersusScene scene, TextWriter output, TextWriter? hashLog = null, IReadOnlyList<FrameScreenshot>? screenshots = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(output);
        if (hashLog is not null)
        {
            scene.Runner.Stepped += (frame, hash) => hashLog.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame} {hash:x16}"));
        }

        var ended = false;
        scene.Runner.Ended += () => ended = true;
        host.RunUntil(
            () =>
            {
                var next = host.Time.FrameCount + 1;
                foreach (var shot in screenshots ?? [])
                {
                    if (shot.Frame == next)
                    {
                        host.Application.CaptureScreenshot(shot.Path);
                    }
                }

                return ended;
            },
            MaxFrames,
            AutoplayRunner.FrameTime);
        output.WriteLine(Describe(scene.Runner));
        return scene.Runner.Match is { IsOver: true };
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
