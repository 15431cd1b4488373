/*
 * Lays out three lines of text over two buttons and hands both answers to the popup component,
 * which owns what an answer means. Nothing is stored or decided here, so a change to how consent
 * is kept belongs in that component.
 */
using System.Numerics;
using App.Ads;
using App.Composition;
using App.Texts;
using Engine;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>The ads consent question: Allow or No thanks; the house-ads consent opens it when an answer is needed.</summary>
public static class ConsentPopupBuilder
{
    public static PopupConsent Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Consent");
        var popup = window.SceneObject.AddComponent<PopupConsent>();
        Line(kit, panel, "Title", 190f, TextKeys.AdsConsentTitle, DetailFontSize * 1.35f);
        Line(kit, panel, "Detail", 60f, TextKeys.AdsConsentDetail, DetailFontSize);
        Line(kit, panel, "Question", -20f, TextKeys.AdsConsentQuestion, DetailFontSize);
        // Placed by hand at 200 units either side of the centre, so the two answers have equal
        // size and weight.
        var refuse = kit.Button(panel, "Refuse", new Vector2(-200f, -170f), ButtonSize, TextKeys.AdsConsentRefuse, ButtonFontSize);
        var accept = kit.Button(panel, "Accept", new Vector2(200f, -170f), ButtonSize, TextKeys.AdsConsentAccept, ButtonFontSize);
        refuse.button!.OnClick.AddListener(popup.TriggerRefuse);
        accept.button!.OnClick.AddListener(popup.TriggerAccept);
        // Accept has the focus on opening, while the listed order follows the screen: refuse on
        // the left, accept on the right.
        Link(window, popup, accept, refuse, accept);
        return popup;
    }
}
