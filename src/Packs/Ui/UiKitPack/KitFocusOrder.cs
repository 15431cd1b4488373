using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// The open layers of one host that take keys (windows, overlays, the cover of a fade): the one on
/// the highest canvas is on top, and among those on one canvas the one raised last. Only the top
/// layer's focus moves and presses, so a key never reaches what a layer covers.
/// </summary>
public sealed class KitFocusOrder
{
    private readonly List<KitFocus> _open = [];

    public KitFocus? Top
    {
        get
        {
            KitFocus? top = null;
            foreach (var focus in _open)
            {
                if (top is null || focus.Layer >= top.Layer)
                {
                    top = focus;
                }
            }

            return top;
        }
    }

    /// <summary>True when no layer is open, or the top one lies under <paramref name="owner"/>: the keys are the owner's to read.</summary>
    public bool KeysBelongTo(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Top is not { } top)
        {
            return true;
        }

        for (var t = top.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == owner)
            {
                return true;
            }
        }

        return false;
    }

    internal void Raise(KitFocus focus)
    {
        _open.Remove(focus);
        _open.Add(focus);
    }

    internal void Remove(KitFocus focus) => _open.Remove(focus);
}
