/*
 * Rebuilds the button list from sampleData each time the popup opens, taking its buttons from a
 * pool that is created on first use and kept for later openings.
 */
using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace Packs.Localization;

/// <summary>Lists a button per language of its sample text, in the sample's order; a click selects that language.</summary>
public sealed class PopupSelectLanguage : Popup.Popup
{
    public ButtonSelectLanguage? buttonSelectLanguage;
    public Transform? buttonStore;
    public TextLocalizeData? sampleData;

    private Pooler? _pooler;

    public void UpdateView()
    {
        if (buttonSelectLanguage is null || sampleData is null)
        {
            return;
        }

        _pooler ??= new Pooler(Host.Log);
        // Must run before the loop, or buttons from the last opening would stay beside the new
        // ones.
        _pooler.InActiveAll();
        // The template is hidden so that it does not appear as an extra entry.
        buttonSelectLanguage.SceneObject.SetActive(false);
        foreach (var language in sampleData.AllLanguages)
        {
            var button = _pooler.GetObj<ButtonSelectLanguage>(buttonSelectLanguage, buttonStore);
            if (button is null)
            {
                continue;
            }

            if (button.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = Vector2.Zero;
            }

            button.Transform.LocalScale = Vector3.One;
            button.Transform.LocalRotation = 0f;
            button.Setup(language);
            button.Active();
            // Needs Setup first, as the button's UpdateView returns early without a language.
            button.UpdateView();
        }
    }

    protected override void OnOpen() => UpdateView();
}
