using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using Packs.DataManager;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>The music, sound and vibration switches that both settings popups show, one button each.</summary>
public static class SettingsSwitches
{
    public const float RowHeight = 120f;
    public const float RowFontSize = ButtonFontSize * 0.9f;

    /// <summary>A switch's button, wider and lower than the kit's own; other lines of the settings take it too.</summary>
    public static readonly Vector2 RowSize = new(ButtonSize.X * 1.6f, ButtonSize.Y * 0.8f);

    /// <summary>The three switch buttons, from the top at <paramref name="top"/>.</summary>
    public static KitButton[] Build(SceneObject panel, AppRoot root, float top)
    {
        ArgumentNullException.ThrowIfNull(root);
        var variables = root.Variables;
        return
        [
            Switch(panel, root, "Music", top, variables.MusicOn, TextKeys.PopupSettingsMusic),
            Switch(panel, root, "Sound", top - RowHeight, variables.SoundOn, TextKeys.PopupSettingsSound),
            Switch(panel, root, "Vibration", top - (2f * RowHeight), variables.VibrationOn, TextKeys.PopupSettingsVibration),
        ];
    }

    private static KitButton Switch(SceneObject panel, AppRoot root, string name, float y, SavedDataBoolObject variable, string key)
    {
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var button = kit.ValueButton(panel, name, new Vector2(0f, y), RowSize, RowFontSize);
        button.button!.OnClick.AddListener(variable.InvertValue);
        button.label!.Show(key, () => [texts.Get(variable.Value ? TextKeys.PopupSettingsOn : TextKeys.PopupSettingsOff)]);
        var label = button.SceneObject.AddComponent<SwitchLabel>();
        label.switchOn = variable;
        label.label = button.label;
        return button;
    }
}
