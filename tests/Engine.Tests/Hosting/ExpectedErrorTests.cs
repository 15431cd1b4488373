/*
 * Checks how a test host treats logged errors. An error that no scope claims makes the next
 * RunFrame, or else Dispose, throw LoggedErrorException, while a matching ExpectError scope lets
 * it pass. A scope must also be met: closing one that matched nothing throws too. Where both are
 * using locals, the scope is declared after its host and so closes first.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class ExpectedErrorTests
{
    [Fact]
    public void An_expected_error_passes_the_frame_and_an_unexpected_one_beside_it_still_fails()
    {
        using var host = TestHost.Create();
        using var expected = host.Log.ExpectError("boom");
        host.CreateObject("bad").AddComponent<Thrower>();

        host.RunFrame(1 / 60f);
        host.Log.Error("Level 3 has no balls");
        var failure = Assert.Throws<LoggedErrorException>(() => host.RunFrame(1 / 60f));

        Assert.Contains("Level 3 has no balls", failure.Message);
        Assert.DoesNotContain("boom", failure.Message);
        // The component throws once in each of the two frames, so the scope has counted 2 although
        // the second frame ended in an exception.
        Assert.Equal(2, expected.Count);
    }

    [Fact]
    public void A_scope_whose_error_never_came_fails_when_it_closes()
    {
        using var host = TestHost.Create();
        // Not a using local, because closing the scope is the step that must throw.
        var expected = host.Log.ExpectError("Preferences file");
        host.RunFrame(1 / 60f);

        var failure = Assert.Throws<MissingExpectedErrorException>(expected.Dispose);
        Assert.Contains("Preferences file", failure.Message);
    }

    [Fact]
    public void A_scope_claims_a_matching_error_logged_before_it_opened_and_not_yet_checked()
    {
        using var host = TestHost.Create();
        host.Log.Error("Data folder /x cannot be written");

        // No frame may run between the error and this scope, since RunFrame would already have
        // thrown for it.
        using var expected = host.Log.ExpectError("Data folder");
        host.RunFrame(1 / 60f);

        Assert.Equal(1, expected.Count);
    }

    [Fact]
    public void Once_the_scope_is_closed_the_same_error_fails_again()
    {
        using var host = TestHost.Create();
        using (host.Log.ExpectError("boom"))
        {
            host.Log.Error("boom");
            host.RunFrame(1 / 60f);
        }

        host.Log.Error("boom");
        Assert.Throws<LoggedErrorException>(() => host.RunFrame(1 / 60f));
    }

    [Fact]
    public void An_error_logged_after_the_last_frame_fails_when_the_host_is_disposed()
    {
        // Held without using, because the disposal itself is expected to throw.
        var host = TestHost.Create();
        host.RunFrame(1 / 60f);
        host.Log.Error("Cannot save the data file");

        var failure = Assert.Throws<LoggedErrorException>(host.Dispose);
        Assert.Contains("Cannot save the data file", failure.Message);
    }

    [Fact]
    public void A_host_that_does_not_fail_on_errors_only_keeps_them()
    {
        using var host = TestHost.LettingErrorsPass(because: "the test is about such a host");
        host.Log.Error("boom");
        host.RunFrame(1 / 60f);

        Assert.True(host.Log.Contains(LogLevel.Error, "boom"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
