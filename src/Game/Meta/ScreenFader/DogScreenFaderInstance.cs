/*
 * Passes a fade on to the registered fader, and without a live one runs the middle and done steps
 * directly, so the caller's change still happens.
 */
using Engine;
using Packs;

namespace GameComponents.ScreenFader;

/// <summary>How others reach the dog fader: the one enabled last.</summary>
public sealed class DogScreenFaderInstance(string name, Log log) : SharedAssetObject(name), IScreenFader
{
    public DogScreenFader? Instance { get; set; }

    public void Fade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone)
    {
        if (Instance is null || Instance.SceneObject.IsDestroyed)
        {
            log.Error("No screen fader is enabled; the change runs uncovered.");
            // Both steps run inside this call, without consulting checkDone.
            actionMiddle?.Invoke();
            actionDone?.Invoke();
            return;
        }

        Instance.Fade(actionMiddle, checkDone, actionDone);
    }
}
