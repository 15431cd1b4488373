/*
 * Raises a shared event when an interactable button is pressed; what is heard depends on the
 * event's subscribers.
 */
using Engine;

namespace Packs.ButtonTemplate;

/// <summary>The press sound every button shares.</summary>
public sealed class PlaySoundButtonTemplate(string name) : ButtonTemplateElement(name)
{
    public readonly SceneEvent playSoundEvent = new();

    public override void OnPointerDown(ButtonTemplateHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        if (helper.Interactable)
        {
            playSoundEvent.Invoke();
        }
    }
}
