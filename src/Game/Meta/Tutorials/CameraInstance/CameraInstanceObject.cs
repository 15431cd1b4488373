using Engine;
using Packs;

namespace GameComponents.CameraInstance;

/// <summary>The access point of the registered camera; its operations do nothing while none is registered.</summary>
public sealed class CameraInstanceObject(string name) : SharedAssetObject(name)
{
    public CameraInstance? CameraInstance { get; set; }

    public Camera? Target => CameraInstance?.Camera;

    public void HideCamera() => CameraInstance?.HideCamera();

    public void ShowCamera() => CameraInstance?.ShowCamera();
}
