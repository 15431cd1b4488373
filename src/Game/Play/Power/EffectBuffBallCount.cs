/*
 * Shows the bonus as text such as "+3" and holds the caller's callback until the animation ends.
 * Show stores the callback and activates the object; TriggerWhenAnimationDone runs it and
 * deactivates the object.
 */
using System.Globalization;
using Engine;

namespace GameComponents.GameView.Power;

/// <summary>The extra-balls animation at the start of a level; its end is bound to <see cref="TriggerWhenAnimationDone"/>.</summary>
public class EffectBuffBallCount : Component
{
    public readonly SceneEvent<string> actionSetStringText = new();
    [MayBeUnbound("A hook for a sound as the animation starts; the view animates itself.")]
    public readonly SceneEvent actionShow = new();

    private Action? _callback;

    public void Show(int bonusBall, Action callback)
    {
        actionShow.Invoke();
        _callback = callback;
        SceneObject.SetActive(true);
        actionSetStringText.Invoke("+" + bonusBall.ToString(CultureInfo.InvariantCulture));
    }

    public void TriggerWhenAnimationDone()
    {
        // The field is emptied before the call, so a repeated end event cannot run the same
        // callback twice.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        SceneObject.SetActive(false);
    }
}
