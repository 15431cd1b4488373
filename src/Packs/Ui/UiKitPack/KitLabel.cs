using Engine;
using Packs.Localization;

namespace Packs.UiKitPack;

/// <summary>A label of the kit: its text is shown by key and follows the selected language.</summary>
public sealed class KitLabel : LocalizedText
{
    public UiText? label;

    protected override void Apply(string text) => label?.Text = text;
}
