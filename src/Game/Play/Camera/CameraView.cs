using System.Numerics;
using Engine;

namespace GameComponents.GameView.CameraViews;

/// <summary>Sizes the play camera so that at least <see cref="minWidth"/> by <see cref="minHeight"/> is visible on any screen.</summary>
public class CameraView : Component
{
    public Camera? cam;
    public float minHeight = 16f;
    public float minWidth = 9.5f;

    public event Action? OnViewUpdated;

    public Camera? GetCamera => cam;

    /// <summary>The visible height in world units.</summary>
    public float Height => 2f * (cam?.OrthographicSize ?? 0f);

    public float TopOfCamera => CameraY + (Height / 2f);

    public float BotOfCamera => CameraY - (Height / 2f);

    private float CameraY => cam?.Transform.Position.Y ?? 0f;

    /// <summary>Only the height is tested: balls never leave the field sideways.</summary>
    public bool CheckWorldPositionVisible(Vector3 worldPosition) =>
        BotOfCamera <= worldPosition.Y && worldPosition.Y <= TopOfCamera;

    public void UpdateView()
    {
        if (cam is null)
        {
            Host.Log.Error("Camera View Has No Camera; the view keeps its size.", this);
            return;
        }

        cam.OrthographicSize = MathF.Max(minHeight, minWidth / cam.Aspect) / 2f;
        OnViewUpdated?.Invoke();
    }

    protected override void Awake() => UpdateView();
}
