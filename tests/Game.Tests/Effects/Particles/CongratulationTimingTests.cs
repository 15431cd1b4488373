/*
 * Tests how the congratulation view adds destroyed balls into a combo and how often it may play
 * its particles. The host's real clock is a ManualClock, so time moves just when a test advances
 * it and no frames are run. Every test starts with a threshold of 10 balls and a pause of 2
 * seconds, and reads the combo from the view or the plays from a listener.
 */
using Engine;
using GameComponents.CongratsParticle;
using GameComponents.GameView.Effects;

namespace Game.Tests.Effects.Particles;

public sealed class CongratulationTimingTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly GameHost _host;
    private readonly CongratulationParticleView _view;
    private int _plays;

    public CongratulationTimingTests()
    {
        _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, RealClock = _clock });
        // Puts the clock well past the 2-second pause before the view exists, so a first play
        // could not be held back by a pause counted from zero.
        _clock.Advance(10);
        _view = _host.CreateObject("Congratulation").AddComponent<CongratulationParticleView>();
        _view.destroyCountToPlayParticle = 10;
        _view.deltaTimePlay = 2f;
        _view.actionPlayParticles.AddListener(() => _plays++);
    }

    [Fact]
    public void Counts_within_half_a_second_add_up_and_a_later_one_starts_anew()
    {
        _view.TriggerWhenAddToDestroy(3);
        _clock.Advance(0.3);
        _view.TriggerWhenAddToDestroy(4);
        Assert.Equal(7, _view.DestroyCountCombo);

        // The gap of 0.6 seconds exceeds the half second, so the combo is 2 and not 9.
        _clock.Advance(0.6);
        _view.TriggerWhenAddToDestroy(2);
        Assert.Equal(2, _view.DestroyCountCombo);
    }

    [Fact]
    public void Empty_counts_neither_break_nor_extend_a_combo()
    {
        _view.TriggerWhenAddToDestroy(3);
        _clock.Advance(0.4);
        // These calls come 0.4 seconds after the 3 and 0.4 before the 1. Had they renewed the
        // window, the combo would end at 4.
        _view.TriggerWhenAddToDestroy(0);
        _view.TriggerWhenAddToDestroy(-2);
        _clock.Advance(0.4);
        _view.TriggerWhenAddToDestroy(1);

        Assert.Equal(1, _view.DestroyCountCombo);
    }

    [Fact]
    public void A_combo_plays_once_it_reaches_the_threshold()
    {
        for (var i = 0; i < 9; i++)
        {
            _view.TriggerWhenAddToDestroy(1);
            _clock.Advance(0.1);
        }

        Assert.Equal(0, _plays);
        // The tenth ball makes the sum exactly 10, so reaching the threshold is enough.
        _view.TriggerWhenAddToDestroy(1);
        Assert.Equal(1, _plays);
    }

    [Fact]
    public void Two_big_combos_a_second_apart_play_once_and_a_third_after_the_pause_plays_again()
    {
        _view.TriggerWhenAddToDestroy(12);
        _clock.Advance(1);
        _view.TriggerWhenAddToDestroy(12);
        Assert.Equal(1, _plays);

        // Now 2.5 seconds after the play but 1.5 after the second combo: the pause runs from the
        // last play, not from the last attempt.
        _clock.Advance(1.5);
        _view.TriggerWhenAddToDestroy(12);
        Assert.Equal(2, _plays);
    }

    public void Dispose() => _host.Dispose();
}
