/*
 * Sends the bound integers, shifted by delta, to callbacks as numbers and as text, both as whole
 * arrays and as the first item alone. The base class calls UpdateView on enable and after a write
 * to any target.
 */
using System.Globalization;
using Engine;
using Packs.DataManager;

namespace Packs.SavedIntObjectView;

/// <summary>Shows integer variables, each shifted by <see cref="delta"/> (1 turns a 0-based index into a 1-based number).</summary>
public sealed class SavedIntObjectView : SavedObjectsView<SavedDataIntObject, int>
{
    public int delta;
    [OneOfBound("value")]
    public readonly SceneEvent<int> updateFirstIntCallBack = new();
    [OneOfBound("value")]
    public readonly SceneEvent<int[]> updateIntCallBack = new();
    [OneOfBound("value")]
    public readonly SceneEvent<string> updateFirstStringCallBack = new();
    [OneOfBound("value")]
    public readonly SceneEvent<string[]> updateStringCallBack = new();

    protected override void UpdateView()
    {
        // With delta 1, stored 0 and 4 go out as 1 and 5.
        var values = targets.Select(target => target.Value + delta).ToArray();
        var texts = values.Select(value => value.ToString(CultureInfo.CurrentCulture)).ToArray();
        updateIntCallBack.Invoke(values);
        updateStringCallBack.Invoke(texts);
        // With no targets this sends 0, not delta, while the first-text callback is not called.
        updateFirstIntCallBack.Invoke(values.Length > 0 ? values[0] : 0);
        if (texts.Length > 0)
        {
            updateFirstStringCallBack.Invoke(texts[0]);
        }
    }
}
