/*
 * Relays play requests to the view last assigned to Instance, which IconTargetView sets when
 * enabled.
 */
using Engine;
using Packs;

namespace GameComponents.IconTargetView;

/// <summary>The access point of the registered goal icon.</summary>
public sealed class IconTargetViewInstanceObject(string name, Log log) : SharedAssetObject(name)
{
    public IconTargetView? Instance { get; set; }

    public void PlayAnim()
    {
        // A request made before a view registers is dropped, not replayed later.
        if (Instance is null)
        {
            log.Warning("Instance = null! No target icon is on screen; its animation is skipped.");
            return;
        }

        Instance.TriggerAnim();
    }
}
