using System.Collections;
using Engine;

namespace GameComponents.GameView.Power;

/// <summary>
/// The third-slot animation. The callback runs part-way through, so the level adds the slot while
/// the animation is still playing.
/// </summary>
public class EffectAddBallInRing : Component
{
    public float runCallBackTime = 0.5f;
    public float effectTime = 1f;
    [MayBeUnbound("A hook for a sound as the animation starts; the view animates itself.")]
    public readonly SceneEvent actionShow = new();

    private Action? _callback;

    public void Show(Action callback)
    {
        actionShow.Invoke();
        _callback = callback;
        SceneObject.SetActive(true);
        StartRoutine(IePlay());
    }

    private IEnumerator IePlay()
    {
        yield return new WaitForSeconds(runCallBackTime);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        yield return new WaitForSeconds(MathF.Max(0f, effectTime - runCallBackTime));
        SceneObject.SetActive(false);
    }
}
