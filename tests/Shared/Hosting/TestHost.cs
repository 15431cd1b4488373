using Engine;

namespace Tests.Shared.Hosting;

/// <summary>
/// Where every test gets its host. A logged error that the test has not declared with
/// <see cref="Log.ExpectError"/> fails the test at the end of its frame, or when the host is disposed.
/// </summary>
internal static class TestHost
{
#pragma warning disable RS0030 // The one place in the tests that makes a host and chooses whether errors fail it.
    public static GameHost Create(HostOptions? options = null) =>
        new((options ?? new HostOptions()) with { FailOnError = true });

    /// <summary>
    /// A host on which an undeclared error fails nothing, for the few tests about that very behaviour;
    /// <paramref name="because"/> says why this test needs it. Errors the test provokes it still declares.
    /// </summary>
    public static GameHost LettingErrorsPass(string because, HostOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(because);
        return new((options ?? new HostOptions()) with { FailOnError = false });
    }
#pragma warning restore RS0030
}
