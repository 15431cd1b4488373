/*
 * Builds one HouseAdScreen, with its canvas, on an object in the persistent scene, and fills in
 * the fields that the screen works through. The banner strip is made first and starts hidden; the
 * card window follows, with its labels and its Close button, whose click and back key both lead to
 * the screen's TriggerClose. The art comes last and only when asked for, so a screen without it
 * has the same objects and wiring.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Texts;
using Engine;
using Packs.UiKitPack;

namespace App.Ads;

/// <summary>Builds the house ads' screen on a kept object: the full-screen card window and the banner strip.</summary>
public static class HouseAdScreenBuilder
{
    /// <summary>Over the popups, under the screen fader.</summary>
    public const int SortOrder = 5_000;

    /// <summary>
    /// Each label's box is 1.4 times its font size high, so 74 gives 103.6; changing a size here
    /// resizes the box with it.
    /// </summary>
    public const float TitleFontSize = 74f;
    public const float CountdownFontSize = 52f;
    public const float BannerFontSize = 58f;
    public const float TagFontSize = 34f;

    /// <summary>
    /// HouseAds passes its enabled setting as paint. When that is false, cards stays empty and both
    /// images keep their null sprites, but the returned screen can still be called.
    /// </summary>
    public static HouseAdScreen Build(GameHost host, GameCatalog catalog, HouseAdsSettings settings, bool paint)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(catalog);
        var kit = catalog.Kit;
        var holder = host.Scenes.PersistentScene.CreateObject("House Ads");
        var screen = holder.AddComponent<HouseAdScreen>();
        screen.canvas = kit.Canvas(holder, SortOrder);
        screen.settings = settings;

        // The banner lies under the card: a full-screen ad covers it even when it comes back early.
        var banner = kit.Rect(holder, "Banner", new Vector2(0f, HouseAdArt.BannerHeight / 2f), new Vector2(HouseAdArt.BannerWidth, HouseAdArt.BannerHeight), new Vector2(0.5f, 0f));
        var bannerImage = kit.Image(banner, null);
        screen.bannerText = kit.Label(kit.Rect(banner.SceneObject, "Text", Vector2.Zero, new Vector2(HouseAdArt.BannerWidth - 260f, BannerFontSize * 1.4f)), BannerFontSize);
        screen.banner = banner.SceneObject;
        // Hidden until HouseAdScreen.ShowBanner turns it on.
        banner.SceneObject.SetActive(false);

        var window = kit.Window(holder, "Full Screen Ad");
        var content = window.content!.SceneObject;
        // The title, tag and countdown are children of the card, so their positions are relative
        // to it and they move with it. Close hangs on the window's content instead and has to be
        // moved separately.
        var card = kit.Rect(content, "Card", new Vector2(0f, 60f), new Vector2(HouseAdArt.CardWidth, HouseAdArt.CardHeight));
        screen.card = kit.Image(card, null);
        screen.title = kit.Label(kit.Rect(card.SceneObject, "Title", new Vector2(0f, -250f), new Vector2(HouseAdArt.CardWidth - 80f, TitleFontSize * 1.4f)), TitleFontSize);
        kit.Label(kit.Rect(card.SceneObject, "Tag", new Vector2(-340f, 490f), new Vector2(120f, TagFontSize * 1.4f)), TextKeys.AdsHouseTag, TagFontSize);
        screen.countdown = kit.Label(kit.Rect(card.SceneObject, "Countdown", new Vector2(0f, -370f), new Vector2(HouseAdArt.CardWidth - 80f, CountdownFontSize * 1.4f)), CountdownFontSize);
        screen.close = kit.Button(content, "Close", new Vector2(0f, -620f), new Vector2(KitArt.ButtonWidth, KitArt.ButtonHeight), TextKeys.AdsClose, 50f);
        // The click goes straight to TriggerClose; whether it may be pressed is decided by the
        // Interactable flag that HouseAdScreen sets in Present and Update.
        screen.close.button!.OnClick.AddListener(screen.TriggerClose);
        window.focus!.buttons.Add(screen.close);

        // The back key closes the card as its Close does, once it can be closed.
        window.focus.onBack.AddListener(screen.close.Press);
        // Present refuses ads while window is null, so the screen accepts its first ad only after
        // the card's parts are in place.
        screen.window = window;

        if (paint)
        {
            // Goes through the enum's values, so a creative added to HouseCreative gets a card
            // here without a change to this loop.
            foreach (var creative in Enum.GetValues<HouseCreative>())
            {
                screen.cards[creative] = HouseAdArt.Card(creative);
            }

            bannerImage.Sprite = HouseAdArt.Banner();
        }

        return screen;
    }
}
