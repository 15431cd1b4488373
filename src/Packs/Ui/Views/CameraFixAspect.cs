using System.Numerics;
using Engine;

namespace Packs.Views;

/// <summary>Keeps a reference area in view on every aspect ratio: <see cref="match"/> 0 fits its width, 1 its height.</summary>
public class CameraFixAspect : Component
{
    public Camera? cam;
    public readonly SceneEvent onFit = new();
    public float match = 0.5f;
    public Vector2 referenceTarget = new(11.8f, 16f);

    public event Action? OnFit;

    public void UpdateView()
    {
        if (cam is null)
        {
            Host.Log.Error("Camera is Null!", this);
            return;
        }

        var m = Math.Clamp(match, 0f, 1f);
        var byWidth = referenceTarget.X / cam.Aspect;
        cam.OrthographicSize = (byWidth + (m * (referenceTarget.Y - byWidth))) * 0.5f;
        OnFit?.Invoke();
        onFit.Invoke();
    }

    protected override void OnEnable() => UpdateView();
}
