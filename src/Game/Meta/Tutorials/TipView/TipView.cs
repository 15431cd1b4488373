using Engine;
using Packs.Localization;

namespace GameComponents.TipView;

/// <summary>Shows one tip, picked at random, each time it is enabled.</summary>
public sealed class TipView : Component
{
    public TextLocalizeData[] tipsData = [];
    public readonly SceneEvent<string> actionSetText = new();

    protected override void OnEnable()
    {
        if (tipsData.Length == 0)
        {
            return;
        }

        var tip = tipsData[Host.Random.Range(0, tipsData.Length)];
        if (tip.GetText() is { } text)
        {
            actionSetText.Invoke(text);
        }
    }
}
