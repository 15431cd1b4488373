using System.Collections;
using System.Numerics;
using Engine;

namespace App.Scenes.Map;

/// <summary>A star that appears with a little overshoot, as a new star lands on its node.</summary>
public sealed class StarPop : Component
{
    public float duration = MapSettings.StarPopTime;

    public void Play()
    {
        SceneObject.SetActive(true);
        StartRoutine(IePop());
    }

    private IEnumerator IePop()
    {
        for (var t = 0f; t < duration; t += Host.Time.DeltaTime)
        {
            var x = t / duration;
            var scale = x < 0.6f ? 1.4f * x / 0.6f : 1.4f - (0.4f * (x - 0.6f) / 0.4f);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
        }

        Transform.LocalScale = Vector3.One;
    }
}
