/*
 * Hides the whole list of gifts before showing the chosen one, so an earlier pick does not stay
 * visible.
 */
using System.Numerics;
using Engine;
using GameComponents.Popups.PopupGameResult.StarView;

namespace GameComponents.Popups.PopupOpenLevel;

/// <summary>Shows one of its gifts, picked at random, and runs its callbacks.</summary>
public class GiftView : Component
{
    public List<EventListHelper> gifts = [];

    public void RandomGift()
    {
        if (gifts.Count == 0)
        {
            return;
        }

        // The upper bound is exclusive: three gifts give index 0, 1 or 2.
        var chosen = Host.Random.Range(0, gifts.Count);
        foreach (var gift in gifts)
        {
            gift.SceneObject.SetActive(false);
        }

        gifts[chosen].SceneObject.SetActive(true);
        // Runs after activation, so the callbacks find their gift switched on.
        gifts[chosen].TriggerActions();
    }

    public void MakeZeroScale() => Transform.LocalScale = Vector3.Zero;
}
