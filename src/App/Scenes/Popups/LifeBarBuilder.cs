using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.MapUI;

namespace App.Scenes.Popups;

/// <summary>The life bar: a heart with the lives in it, and beside it "Full" or the countdown to the next life.</summary>
public static class LifeBarBuilder
{
    public const float HeartSize = 110f;
    public const float FontSize = 52f;
    /// <summary>
    /// The parts are laid out to fit this width: from the centre the bar runs from -180 to 180, the
    /// heart from -165 to -55 and the labels from -40 to 180.
    /// </summary>
    public const float Width = 360f;

    public static HealthBarView Build(SceneObject parent, AppRoot root, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var variables = root.Variables;
        var bar = kit.Rect(parent, "Life Bar", position, new Vector2(Width, HeartSize)).SceneObject;
        var heart = kit.Rect(bar, "Heart", new Vector2(-110f, 0f), new Vector2(HeartSize));
        kit.Image(heart, root.Catalog.HeartArt.Whole);
        var count = kit.Label(kit.Cover(heart.SceneObject, "Count"), FontSize * 0.8f);
        var full = kit.Label(kit.Rect(bar, "Full", new Vector2(70f, 0f), new Vector2(220f, HeartSize)), TextKeys.LivesFull, FontSize);

        // The countdown changes once a second; until then it shows the time as it stands.
        var time = kit.Value(kit.Rect(bar, "Time", new Vector2(70f, 0f), new Vector2(220f, HeartSize)), HealthBarView.FormatCountdown(variables.TimeIncreaseLifeRemain.Value), FontSize);
        var view = bar.AddComponent<HealthBarView>();
        view.currentLife = variables.CurrentLife;
        view.maxLife = variables.MaxLife;
        view.timeIncreaseHealthRemain = variables.TimeIncreaseLifeRemain;
        view.fullViews.Add(full.SceneObject);
        view.timeViews.Add(time.SceneObject);
        view.actionSetTime.AddListener(time.ShowValue);
        var shownCount = bar.AddComponent<LifeCountText>();
        shownCount.currentLife = variables.CurrentLife;
        shownCount.label = count;
        return view;
    }
}
