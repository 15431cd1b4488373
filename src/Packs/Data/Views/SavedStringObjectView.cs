/*
 * Forwards the target's text unchanged, while the base class subscribes on enable, unsubscribes on
 * disable and makes the first call.
 */
using Engine;
using Packs.DataManager;

namespace Packs.SavedStringObjectView;

/// <summary>Passes a text variable to bound callbacks.</summary>
public sealed class SavedStringObjectView : SavedObjectView<SavedDataStringObject, string>
{
    public readonly SceneEvent<string> updateCallBack = new();

    protected override void UpdateView(string value) => updateCallBack.Invoke(value);
}
