/*
 * Checks when data is saved without a direct save call: after an interval, on a force flag and
 * when the game is paused. The tests advance the host in frames of fixed length and count the
 * "Saved Data:" lines in its log, which serve as the record of completed saves.
 */
using Engine;

namespace Packs.Tests.Data;

public sealed class AutomaticSaveTests : IDisposable
{
    /// <summary>
    /// In seconds. One half is exact in binary, so summed frame times carry no rounding error into
    /// the interval checks.
    /// </summary>
    private const float Step = 0.5f;

    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The setting is in minutes: 1 gives 60 seconds, but 0.25 is raised from 15 to 30 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 30f)]
    [InlineData(1f, 60f)]
    [InlineData(2f, 120f)]
    public void The_save_comes_on_the_first_frame_after_the_interval(float deltaMinutesSave, float interval)
    {
        _data.Bridge.deltaMinutesSave = deltaMinutesSave;
        _data.Int("Lives").Value = 1;

        RunUntilTime(interval);
        Assert.Equal(0, Saves());

        _data.Host.RunFrame(Step);
        Assert.Equal(1, Saves());

        // The next interval counts from the save itself. With 30 seconds the first save comes at
        // 30.5, nothing happens up to 60.5, and the second save comes at 61.
        RunUntilTime((2 * interval) + Step);
        Assert.Equal(1, Saves());
        _data.Host.RunFrame(Step);
        Assert.Equal(2, Saves());
    }

    [Fact]
    public void The_force_flag_saves_on_the_next_frame_and_is_cleared()
    {
        _ = _data.Int("Lives").Value;
        _data.Host.RunFrame(Step);
        var flagChanges = new List<bool>();
        _data.Bridge.ForceSaveData.OnValueChanged += () => flagChanges.Add(_data.Bridge.ForceSaveData.Value);

        // Setting the flag saves nothing by itself. The next frame does the save and resets the
        // flag, which raises the second change event.
        _data.Bridge.ForceSaveData.Value = true;
        Assert.Equal(0, Saves());
        _data.Host.RunFrame(Step);

        Assert.Equal(1, Saves());
        Assert.False(_data.Bridge.ForceSaveData.Value);
        Assert.Equal([true, false], flagChanges);
    }

    [Fact]
    public void Going_to_the_background_saves_at_once_even_right_after_a_save()
    {
        _data.Int("Lives").Value = 2;
        _data.Bridge.ForceSaveData.Value = true;
        _data.Host.RunFrame(Step);
        Assert.Equal(1, Saves());

        _data.Host.SetPaused(true);
        Assert.Equal(2, Saves());

        _data.Host.SetPaused(false);
        Assert.Equal(2, Saves());
    }

    [Fact]
    public void A_failing_save_is_reported_and_saving_resumes_later()
    {
        using var data = new DataFixture();
        using var expected = data.Host.Log.ExpectError("Saving the data failed");
        data.Host.Time.MaximumDeltaTime = 10f;
        data.Bridge.deltaMinutesSave = 0.5f;
        data.Storage.SetData("broken", new object());
        _ = data.Int("Lives").Value;

        // 70 frames make 35 seconds, so the save due after 30 fails once. The frames left must not
        // try again, which shows that a failure also restarts the interval.
        data.Host.RunFrames(70, Step);
        Assert.Equal(1, data.Host.Log.Count(LogLevel.Error, "Saving the data failed"));

        data.Storage.DeleteData("broken");
        data.Host.RunFrames(60, Step);
        Assert.True(data.Host.Log.Contains(LogLevel.Info, "Saved Data:"));
    }

    /// <summary>
    /// Stops at the last frame that does not go past the given time, so the caller can run the
    /// deciding frame itself.
    /// </summary>
    private void RunUntilTime(float time)
    {
        while (_data.Host.Time.TimeAsDouble + Step <= time)
        {
            _data.Host.RunFrame(Step);
        }
    }

    private int Saves() => _data.Host.Log.Count(LogLevel.Info, "Saved Data:");
}
