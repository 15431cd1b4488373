/*
 * Checks that a named stream depends on the host's seed and the purpose alone, and that drawing
 * from it does not move the host's own sequence. Each test compares runs of eight numbers, taken
 * by Draw, from two hosts.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class RandomStreamTests
{
    [Fact]
    public void A_stream_of_its_own_draws_the_same_for_the_same_seed_and_leaves_the_hosts_numbers_where_they_were()
    {
        using var drawing = TestHost.Create(new HostOptions { RandomSeed = 7 });
        using var quiet = TestHost.Create(new HostOptions { RandomSeed = 7 });

        // The two hosts draw in opposite order, one from the stream first and the other from its
        // own numbers first. Equal results then show that neither sequence disturbs the other.
        var streamFirst = Draw(drawing.Random.Stream("ads"));
        var hostAfterStream = Draw(drawing.Random);
        var hostAlone = Draw(quiet.Random);
        var streamAfterHost = Draw(quiet.Random.Stream("ads"));

        Assert.Equal(hostAlone, hostAfterStream);
        Assert.Equal(streamFirst, streamAfterHost);
    }

    /// <summary>
    /// The last row uses the same letters in another order, so a purpose reduced to the sum of its
    /// characters would fail.
    /// </summary>
    [Theory]
    [InlineData(7, "ads", 7, "notifications")]
    [InlineData(7, "ads", 8, "ads")]
    [InlineData(7, "ab", 7, "ba")]
    public void Another_purpose_or_seed_draws_other_numbers(int seed, string purpose, int otherSeed, string otherPurpose)
    {
        using var one = TestHost.Create(new HostOptions { RandomSeed = seed });
        using var other = TestHost.Create(new HostOptions { RandomSeed = otherSeed });

        Assert.NotEqual(Draw(one.Random.Stream(purpose)), Draw(other.Random.Stream(otherPurpose)));
    }

    [Fact]
    public void A_reseeded_host_gives_the_streams_of_its_new_seed()
    {
        using var reseeded = TestHost.Create(new HostOptions { RandomSeed = 1 });
        using var seeded = TestHost.Create(new HostOptions { RandomSeed = 99 });
        // Reseeding comes before the stream is asked for, so the stream must follow seed 99 and
        // not the seed 1 of the options.
        reseeded.Random.Reseed(99);

        Assert.Equal(Draw(seeded.Random.Stream("bot")), Draw(reseeded.Random.Stream("bot")));
    }

    private static int[] Draw(Random random) => [.. Enumerable.Range(0, 8).Select(_ => random.Next())];

    private static int[] Draw(RandomNumbers random) => [.. Enumerable.Range(0, 8).Select(_ => random.Range(0, int.MaxValue))];
}
