using System.Collections;
using Engine;

namespace GameComponents.ViewportInstance;

/// <summary>Keeps the viewport point of a transform in its access point, for effects that fly to it.</summary>
public sealed class ViewportInstance : Component
{
    public const float RefreshTime = 0.5f;

    public Transform? target;
    public Camera? targetCamera;
    public ViewportInstanceObject? instanceObject;

    protected override void OnEnable() => StartRoutine(IeRefresh());

    private IEnumerator IeRefresh()
    {
        while (true)
        {
            if (target is not null && targetCamera is not null && instanceObject is not null)
            {
                instanceObject.Viewport = targetCamera.WorldToViewportPoint(target.Position);
            }

            yield return new WaitForSeconds(RefreshTime);
        }
    }
}
