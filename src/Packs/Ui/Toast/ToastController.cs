/*
 * Subscribes Show to the channel in OnEnable and removes it in OnDisable, so toastEvent must stay
 * the same object between the two; a message with no view set is dropped.
 */
using Engine;

namespace Packs.Toast;

/// <summary>Shows the channel's messages in its toast view while enabled.</summary>
public class ToastController : Component
{
    public ToastEvent? toastEvent;
    public ToastView? toastView;

    protected override void OnEnable()
    {
        if (toastEvent is not null)
        {
            toastEvent.EventShowToast += Show;
        }
    }

    protected override void OnDisable()
    {
        if (toastEvent is not null)
        {
            toastEvent.EventShowToast -= Show;
        }
    }

    private void Show(string message) => toastView?.ShowToast(message);
}
