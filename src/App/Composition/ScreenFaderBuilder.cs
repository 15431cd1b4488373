using System.Numerics;
using App.Catalog;
using App.Texts;
using Engine;
using GameComponents.ScreenFader;
using Packs.UiKitPack;

namespace App.Composition;

/// <summary>
/// The cover of every scene change: kept across loads, drawn over every canvas. While it shows it
/// is the top layer, so no key or click reaches a button under it: a press during a fade does nothing.
/// </summary>
public static class ScreenFaderBuilder
{
    public const int SortOrder = 10_000;
    public const float SpeedFade = 3f;
    public const float MinTimeIdle = 0.15f;
    public const float BadgeSize = 420f;

    /// <summary>"Loading..." under the badge, its dots growing one a step.</summary>
    public const float LoadingY = -330f;
    public const float LoadingFontSize = 64f;
    public const float LoadingDotTime = 0.35f;

    public static DogScreenFader Build(GameHost host, GameCatalog catalog, DogScreenFaderInstance instance)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(catalog);
        var holder = host.Scenes.PersistentScene.CreateObject("Screen Fader");
        holder.SetActive(false);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var cover = holder.CreateChild("Cover").AddComponent<UiRect>();
        cover.Stretch();
        var sky = Picture(cover.SceneObject, "Sky", catalog.FaderArt.Sky);
        sky.Rect.Stretch();
        var badge = Picture(cover.SceneObject, "Badge", catalog.FaderArt.Badge);
        badge.Rect.SizeDelta = new Vector2(BadgeSize);
        badge.Image.PreserveAspect = true;

        var loading = LoadingText(catalog, cover.SceneObject);

        var fader = holder.AddComponent<DogScreenFader>();
        fader.speedFade = SpeedFade;
        fader.minTimeIdle = MinTimeIdle;
        fader.images = [sky.Image, badge.Image];
        fader.texts = [loading];
        fader.viewStore = cover.SceneObject;
        cover.SceneObject.AddComponent<KitFocus>();
        fader.dogScreenFaderInstance = instance;
        holder.SetActive(true);
        return fader;
    }

    /// <summary>The loading text: its key's words in the player's language, the dots from the loading view.</summary>
    private static UiText LoadingText(GameCatalog catalog, SceneObject cover)
    {
        var kit = catalog.Kit;
        var label = kit.Label(kit.Rect(cover, "Loading", new Vector2(0f, LoadingY), new Vector2(900f, LoadingFontSize * 1.4f)), LoadingFontSize);
        var text = label.label!;
        text.OutlineWidth = 0f;
        var dots = cover.AddComponent<LoadingTextView>();
        dots.defaultText = "{0}";
        dots.deltaTimeUpdate = LoadingDotTime;
        dots.actionSetText.AddListener(run => label.Show(TextKeys.LoadingText, run));
        return text;
    }

    private static (UiRect Rect, UiImage Image) Picture(SceneObject parent, string name, Sprite sprite)
    {
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        return (rect, image);
    }
}
