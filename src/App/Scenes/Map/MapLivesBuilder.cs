using System.Globalization;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>
/// The lives in the top-left corner of the map's screen, level with the gear on the right: a heart
/// with the count on it and "Full" or the time to the next heart beside it. Its own canvas keeps it
/// in the corner at any window shape, under the popups, whose backdrop covers it.
/// </summary>
public static class MapLivesBuilder
{
    public const float HeartSize = 150f;
    public const float CountFontSize = 64f;
    public const float StatusFontSize = 58f;
    public const float StatusWidth = 280f;
    public const float StatusGap = 14f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static MapLivesView Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var holder = scene.CreateObject("Lives");
        kit.Canvas(holder, MapSettingsButton.CanvasOrder);

        // Centred on the same line as the gear, whatever their sizes.
        var y = -(MapSettingsButton.Margin + (MapArt.SettingsButtonSize / 2f));
        var heartX = MapSettingsButton.Margin + (HeartSize / 2f);
        var heart = kit.Rect(holder, "Heart", new Vector2(heartX, y), new Vector2(HeartSize), TopLeft);
        kit.Image(heart, root.Catalog.HeartArt.Whole);
        var count = kit.Label(kit.Rect(heart.SceneObject, "Count", new Vector2(0f, HeartSize * 0.04f), new Vector2(HeartSize, CountFontSize * 1.3f)), string.Empty, CountFontSize);

        var statusX = heartX + (HeartSize / 2f) + StatusGap + (StatusWidth / 2f);
        var full = Status(kit, holder, "Full", new Vector2(statusX, y), texts.Get(TextKeys.LivesFull));
        LocalizedLabels.Bind(full, texts, TextKeys.LivesFull);
        var countdown = Status(kit, holder, "Next Heart", new Vector2(statusX, y), string.Empty);

        var view = holder.AddComponent<MapLivesView>();
        view.currentLife = root.Variables.CurrentLife;
        view.maxLife = root.Variables.MaxLife;
        view.timeToNextLife = root.Variables.TimeIncreaseLifeRemain;
        view.count = count;
        view.formatCount = value => texts.Format(TextKeys.LivesCount, value.ToString(CultureInfo.CurrentCulture));
        view.countdown = countdown;
        view.full = full.SceneObject;
        return view;
    }

    private static UiText Status(UiKit kit, SceneObject holder, string name, Vector2 position, string text)
    {
        var label = kit.Label(kit.Rect(holder, name, position, new Vector2(StatusWidth, StatusFontSize * 1.4f), TopLeft), text, StatusFontSize);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
