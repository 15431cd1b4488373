using Engine;

namespace Packs.Tests;

/// <summary>Where the packs' tests get their host: a test host with the packs' helpers registered, as the game composes them.</summary>
internal static class PackHost
{
    public static GameHost Create(HostOptions? options = null) => Composed(TestHost.Create(options));

    /// <inheritdoc cref="TestHost.LettingErrorsPass"/>
    public static GameHost LettingErrorsPass(string because, HostOptions? options = null) => Composed(TestHost.LettingErrorsPass(because, options));

    private static GameHost Composed(GameHost host)
    {
        PackServices.Register(host);
        return host;
    }
}
