/*
 * Checks the two views that show lives: the bar with its countdown, and the hearts on the
 * try-again popup. Both are built on an inactive object, wired to the rig's saved variables and
 * then activated, after which changes to those variables or the passing of frames drive them.
 */
using Engine;
using GameComponents.Popups.MapUI;
using GameComponents.Popups.PopupTryAgain;

namespace Game.Tests.Meta.Lives;

public sealed class LifeViewsTests
{
    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s and show as 02:05, the hour being dropped. Fractions are cut
    /// off, so 59.9 gives 00:59, and a negative value loses its sign.
    /// </summary>
    [Theory]
    [InlineData(3725d, "02:05")]
    [InlineData(1800d, "30:00")]
    [InlineData(59.9d, "00:59")]
    [InlineData(-15d, "00:15")]
    [InlineData(0d, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_without_the_hour(double seconds, string shown) =>
        Assert.Equal(shown, HealthBarView.FormatCountdown(seconds));

    [Fact]
    public void The_life_bar_shows_full_at_the_maximum_and_the_countdown_below_it()
    {
        using var rig = new LivesRig(interval: 600f);
        var holder = rig.Host.CreateObject("Bar");
        // The object stays inactive until the fields are set, since activating it is what makes
        // the bar read them.
        holder.SetActive(false);
        var bar = holder.AddComponent<HealthBarView>();
        var full = holder.CreateChild("Full");
        var time = holder.CreateChild("Time");
        bar.currentLife = rig.Lives;
        bar.maxLife = rig.MaxLife;
        bar.timeIncreaseHealthRemain = rig.Countdown;
        bar.fullViews.Add(full);
        bar.timeViews.Add(time);
        var texts = new List<string>();
        bar.actionSetTime.AddListener(texts.Add);
        holder.SetActive(true);
        Assert.True(full.ActiveSelf);
        Assert.False(time.ActiveSelf);

        rig.Lives.Value = 4;
        rig.Countdown.Value = 3725d;

        Assert.False(full.ActiveSelf);
        Assert.True(time.ActiveSelf);
        // Exactly one text arrives: neither the activation at full lives nor the drop to 4 sends
        // one, only the countdown's change does.
        Assert.Equal(["02:05"], texts);
        holder.SetActive(false);
        // While the object is inactive the bar no longer follows the variable, so this change adds
        // no text.
        rig.Countdown.Value = 100d;
        Assert.Single(texts);
    }

    /// <summary>
    /// With 7 lives and 5 hearts all hearts show, the fifth breaks and 6 lives remain. With 0 lives
    /// no heart shows or breaks, and the count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 2)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(5, 5, 5, 4)]
    [InlineData(7, 5, 5, 6)]
    public void Try_again_shows_the_lives_breaks_the_last_heart_shown_and_takes_one_life(int lives, int heartCount, int shown, int left)
    {
        using var rig = new LivesRig();
        rig.Lives.Value = lives;
        var popup = rig.Host.CreateObject("Try Again");
        popup.SetActive(false);
        var view = popup.AddComponent<LifeView>();
        view.currentLifeView = rig.Lives;
        var anims = new List<HeartAnim>();
        for (var i = 0; i < heartCount; i++)
        {
            var heartObject = popup.CreateChild("Heart " + i);
            var anim = heartObject.AddComponent<HeartAnim>();
            anim.whole = heartObject.CreateChild("Whole");
            anim.broken = heartObject.CreateChild("Broken");
            anim.broken.SetActive(false);
            var heart = heartObject.AddComponent<Heart>();
            heart.anim = anim;
            view.hearts.Add(heart);
            anims.Add(anim);
        }

        popup.SetActive(true);
        // Breaking the heart and taking the life may need time to play out, so both are checked
        // after a second of frames.
        rig.RunSeconds(1f);

        Assert.Equal(left, rig.Lives.Value);
        Assert.Equal(Enumerable.Range(0, heartCount).Select(i => i < shown), view.hearts.Select(heart => heart.SceneObject.ActiveSelf));
        // The broken heart is the last one shown, at index shown - 1; for 0 that is -1, which
        // matches none.
        Assert.Equal(Enumerable.Range(0, heartCount).Select(i => i == shown - 1), anims.Select(anim => anim.IsBroken));
    }
}
