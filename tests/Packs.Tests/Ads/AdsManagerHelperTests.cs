/*
 * Tests the queue that brings actions posted from other threads onto the main thread. One test
 * posts from four threads at once, the other from inside an action that is already running. Both
 * run the frames by hand, so it is known in which frame an action should run.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

public sealed class AdsManagerHelperTests
{
    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_main_thread_in_the_next_frame_in_posting_order()
    {
        using var fixture = new AdsFixture();
        var helper = fixture.Host.Services.Get<AdsManagerHelper>();
        var mainThread = Environment.CurrentManagedThreadId;
        // Needs no lock as long as the actions run on one thread: the posters queue them and do
        // not touch the list.
        var ran = new List<(int Poster, int Index, int Thread)>();
        var posters = Enumerable.Range(0, 4).Select(poster => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // A copy for each turn. The lambda would otherwise share the loop's i and read 50
                // once the loop is over.
                var index = i;
                helper.ExecuteOnMainThread(() => ran.Add((poster, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        posters.ForEach(t => t.Start());
        posters.ForEach(t => t.Join());

        Assert.Empty(ran);
        fixture.Host.RunFrame(AdsFixture.Frame);

        Assert.Equal(200, ran.Count);
        Assert.All(ran, entry => Assert.Equal(mainThread, entry.Thread));
        // The order between posters is up to the thread scheduler, so order is checked within each
        // poster's own 50 actions.
        foreach (var group in ran.GroupBy(entry => entry.Poster))
        {
            Assert.Equal(Enumerable.Range(0, 50), group.Select(entry => entry.Index));
        }
    }

    [Fact]
    public void An_action_posted_while_the_batch_runs_waits_for_the_next_frame()
    {
        using var fixture = new AdsFixture();
        var helper = fixture.Host.Services.Get<AdsManagerHelper>();
        var frames = new List<int>();
        helper.ExecuteOnMainThread(() =>
        {
            frames.Add(fixture.Host.Time.FrameCount);
            helper.ExecuteOnMainThread(() => frames.Add(fixture.Host.Time.FrameCount));
        });

        fixture.Host.RunFrames(2, AdsFixture.Frame);

        // The first frame counts as 1; [1, 1] would mean that the nested action joined the running
        // batch.
        Assert.Equal([1, 2], frames);
    }
}
