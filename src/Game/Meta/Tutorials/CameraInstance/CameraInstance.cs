using Engine;

namespace GameComponents.CameraInstance;

/// <summary>A camera that screens reach through its access point, to hide it behind a full-screen view and show it again.</summary>
public sealed class CameraInstance : Component
{
    public Camera? target;
    public CameraInstanceObject? targetObject;
    public readonly SceneEvent actionHideCamera = new();
    public readonly SceneEvent actionShowCamera = new();

    public Camera? Camera => target;

    public void HideCamera() => actionHideCamera.Invoke();

    public void ShowCamera() => actionShowCamera.Invoke();

    protected override void OnEnable() => targetObject?.CameraInstance = this;
}
