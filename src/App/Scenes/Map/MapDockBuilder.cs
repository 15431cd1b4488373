using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Popups;
using App.Texts;
using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>
/// The map's dock: three round buttons along the bottom of the screen, above the banner's strip and
/// clear of the hearts and the gear in the top corners, each named underneath: "Make a level" (a new
/// level in the editor), "My levels" and the daily challenge, whose calendar shows today's day.
/// N, L and D press them while no popup is open.
/// </summary>
public static class MapDockBuilder
{
    public const int CanvasOrder = 19;

    /// <summary>Canvas units from the bottom of the screen to the buttons' centres: the banner's strip, the names under the buttons and half a button.</summary>
    public const float BottomOffset = 150f + LabelHeight + 14f + (MakerArt.RoundButtonSize / 2f);

    public const float LabelHeight = 46f;

    public const float Step = 270f;
    public const float LabelFont = 34f;

    public static MapDock Build(SceneBuildContext scene, AppRoot root, ScenePopups popups)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(popups);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var art = root.Catalog.MakerArt;
        var holder = scene.CreateObject("Dock");
        kit.Canvas(holder, CanvasOrder);
        var bottom = new Vector2(0.5f, 0f);
        KitButton Button(string name, float x, ButtonLooks looks, string key, Action press)
        {
            var button = kit.IconButton(holder, name, new Vector2(x, BottomOffset), new Vector2(MakerArt.RoundButtonSize), looks, bottom);
            button.button!.OnClick.AddListener(press);
            kit.Label(kit.Rect(holder, name + " Label", new Vector2(x, BottomOffset - ((MakerArt.RoundButtonSize + LabelHeight) / 2f)), new Vector2(Step, LabelHeight), bottom), key, LabelFont);
            return button;
        }

        var make = Button("Make A Level", -Step, art.Make, TextKeys.MapMakeLevel, () =>
        {
            root.EditorWork.Begin(new LevelDraft(root.Catalog.Balls));
            root.Flow.OpenEditor();
        });
        var mine = Button("My Levels", 0f, art.Mine, TextKeys.MapMyLevels, popups.MyLevels.Open);
        var daily = Button("Daily", Step, art.Daily, TextKeys.MapDaily, popups.Daily.Open);
        var day = kit.Label(kit.Rect(daily.SceneObject, "Day", new Vector2(0f, -12f), new Vector2(80f, 50f)), 40f, new Color(0.2f, 0.22f, 0.3f));
        day.label!.OutlineWidth = 0f;
        var dayView = day.SceneObject.AddComponent<DailyDayNumber>();
        dayView.label = day.label!;
        var keys = holder.AddComponent<MapDockKeys>();
        keys.dock = new MapDock(make, mine, daily);
        keys.popupEvent = root.PopupEvent;
        return keys.dock;
    }
}
