using System.Numerics;
using App.Composition;
using App.Daily;
using App.Texts;
using Engine;
using GameComponents.Daily;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>
/// The map's row of buttons beyond the journey: "Make a level" (a new draft in the editor), "My
/// levels" (the next of the player's own levels in turn, played with its stars kept apart) and the
/// daily challenge, whose level the bot proves fair in the background before Play is offered.
/// </summary>
public static class MapMakerButtons
{
    public const int CanvasOrder = 19;
    public const float TopOffset = 150f;
    public static readonly Vector2 ButtonSize = new(300f, 90f);

    public static (KitButton Make, KitButton Mine, KitButton Daily) Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var holder = scene.CreateObject("Maker Buttons");
        kit.Canvas(holder, CanvasOrder);
        var top = new Vector2(0.5f, 1f);
        KitButton Button(string name, float x, string key, Action press)
        {
            var button = kit.Button(holder, name, new Vector2(x, -TopOffset), ButtonSize, texts.Get(key), 34f);
            var rect = button.SceneObject.GetComponent<UiRect>()!;
            rect.AnchorMin = top;
            rect.AnchorMax = top;
            LocalizedLabels.Bind(button.label!, texts, key);
            button.button!.OnClick.AddListener(press);
            return button;
        }

        var make = Button("Make A Level", -320f, TextKeys.MapMakeLevel, () =>
        {
            root.ReplaceEditorDraft(new LevelDraft(root.Catalog.Balls));
            root.OpenEditor();
        });
        var mine = Button("My Levels", 0f, TextKeys.MapMyLevels, () => PlayNextOwn(root));
        var daily = Button("Daily", 320f, TextKeys.MapDaily, () => DailyChallenge(root));
        return (make, mine, daily);
    }

    /// <summary>The player's own levels in turn, each played with its own stars; none yet opens the editor on a new one.</summary>
    private static void PlayNextOwn(AppRoot root)
    {
        var levels = root.MadeLevels.List();
        if (levels.Count == 0)
        {
            root.ReplaceEditorDraft(new LevelDraft(root.Catalog.Balls));
            root.OpenEditor(root.Catalog.Texts.Get(TextKeys.MyLevelsEmpty));
            return;
        }

        var level = levels[root.NextOwnLevel++ % levels.Count];
        root.PlayOutside(new App.Composition.OutsidePlay(level.Record, level.Name, result =>
        {
            if (result.Won)
            {
                var best = Math.Max(result.Stars, root.Variables.MadeLevelResults.GetData(level.Number)?.star ?? 0);
                root.Variables.MadeLevelResults.SetData(level.Number, new GameComponents.Maps.LevelResultData { star = best });
            }

            var texts = root.Catalog.Texts;
            root.ShowMap();
            root.Toasts.InvokeEventShowToast(texts.Format(TextKeys.MyLevelsLevel, level.Number) + ": "
                + (result.Won ? texts.Format(TextKeys.OutsideWon, result.Stars, result.Score) : texts.Get(TextKeys.OutsideLost)));
        }));
    }

    /// <summary>Today's scored attempt once the bot has proven the level; practice once it is used.</summary>
    private static void DailyChallenge(AppRoot root)
    {
        var today = DailyDate.Today(root.Host.WallClock);
        var proof = root.DailyProofFor(today);
        var texts = root.Catalog.Texts;
        if (proof.Level is not { } level)
        {
            root.Toasts.InvokeEventShowToast(texts.Format(TextKeys.DailyChecking, (int)(proof.Progress * 100)));
            return;
        }

        var record = root.Variables.Daily;
        root.Toasts.InvokeEventShowToast(texts.Get(TextKeys.DailyTitle) + " " + DailyDate.Write(today) + " · "
            + texts.Format(TextKeys.DailyStreak, record.StreakOn(today)) + " · " + texts.Format(TextKeys.DailyBest, record.BestScore));
        root.PlayOutside(record.CanScore(today) ? DailyPlays.Scored(root, level) : DailyPlays.Practice(root, level));
    }
}
