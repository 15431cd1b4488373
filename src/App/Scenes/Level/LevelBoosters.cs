/*
 * Hangs two hidden effect objects on the launcher and connects the component that handles earned
 * boosters. Build creates both effects as children of the launcher's object, so they follow its
 * transform, and hands them to the controller, which holds the references from then on.
 * BindRewards is a separate step for later, because it reads the flow, controller, variables and
 * texts out of a composed level. The look is fixed by the constants here, while booster amounts
 * come from LevelSettings.
 */
using System.Numerics;
using App.Catalog;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Power;

namespace App.Scenes.Level;

/// <summary>
/// The start-of-level booster animations beside the launcher: the extra balls granted ("+5" rising
/// over the ball counter) and the glow of the third ring slot; and the earning of the boosters,
/// which the level-start popup offers.
/// </summary>
public static class LevelBoosters
{
    public const float LabelAboveCentre = 1.9f;
    public const float LabelFontSize = 0.9f;
    public const float SlotGlowScale = 1.6f;

    public static void Build(GameCatalog catalog, CanonView launcher, GameView controller)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(controller);
        controller.effectBuffBallCount = BuildExtraBalls(launcher.SceneObject);
        controller.effectAddBallInRing = BuildRingSlot(catalog, launcher);
    }

    /// <summary>The boosters a won level earns, once the flow of the level is composed.</summary>
    public static BoosterRewards BindRewards(LevelScene level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Sits on the controller's object and so shares its lifetime. The level's flow is read
        // once, on the next line, so it has to be set before this method is called.
        var rewards = level.Controller.SceneObject.AddComponent<BoosterRewards>();
        rewards.flow = level.Flow;
        rewards.results = level.Variables.LevelResults;
        rewards.extraBallsOwned = level.Variables.ExtraBallsBoosters;
        rewards.ringSlotsOwned = level.Variables.RingSlotBoosters;
        rewards.toasts = level.Root.Toasts;
        rewards.texts = level.Catalog.Texts;
        rewards.levelsPerBooster = LevelSettings.LevelsPerBooster;
        rewards.extraBalls = LevelSettings.BoosterBalls;
        return rewards;
    }

    private static EffectBuffBallCount BuildExtraBalls(SceneObject launcher)
    {
        var labelObject = launcher.CreateChild("Extra Balls");
        // Inactive from the start, so the label stays unseen until something activates its object.
        labelObject.SetActive(false);
        labelObject.Transform.LocalPosition = new Vector3(0f, LabelAboveCentre, 0f);
        var label = labelObject.AddComponent<WorldText>();
        label.FontSize = LabelFontSize;
        label.Color = new Color(1f, 0.86f, 0.35f);
        label.OutlineColor = new Color(0.25f, 0.12f, 0.02f, 0.95f);
        label.OutlineWidth = 0.14f;
        label.SortingOrder = LevelSettings.CanonSortingOrder + 2;
        labelObject.AddComponent<PopIn>();
        var effect = labelObject.AddComponent<EffectBuffBallCount>();
        // The effect holds no reference to the label: it sends its text through this event, and
        // the closure writes it to the label made above.
        effect.actionSetStringText.AddListener(text => label.Text = text);
        var hold = labelObject.AddComponent<BoosterAnimation>();
        hold.effect = effect;
        return effect;
    }

    private static EffectAddBallInRing BuildRingSlot(GameCatalog catalog, CanonView launcher)
    {
        var glowObject = launcher.SceneObject.CreateChild("Third Slot Glow");
        glowObject.SetActive(false);
        glowObject.Transform.LocalScale = new Vector3(SlotGlowScale, SlotGlowScale, 1f);
        var glow = glowObject.AddComponent<SpriteRenderer>();
        glow.Sprite = catalog.LauncherArt.Glow;
        // Two above the launcher's order, the same as the extra-balls label, so launcher art at
        // that order does not cover the glow.
        glow.SortingOrder = LevelSettings.CanonSortingOrder + 2;
        glowObject.AddComponent<PopIn>();
        return glowObject.AddComponent<EffectAddBallInRing>();
    }
}
