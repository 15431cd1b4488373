using System.Numerics;
using GameComponents.GameView.CameraViews;

namespace GameComponents.GameView.BallStore;

/// <summary>Which balls the player can see: clouds and aliens only count down while on screen.</summary>
public partial class BallStoreView
{
    private const float VisibleViewportTop = 0.8f;

    public CameraView? cameraView;

    /// <summary>On screen and below the top fifth of the view; a board without a camera (tools, tests) sees everything.</summary>
    public bool IsSeenByPlayer(Vector3 worldPosition)
    {
        if (cameraView is null)
        {
            return true;
        }

        return cameraView.CheckWorldPositionVisible(worldPosition)
            && cameraView.GetCamera is { } cam
            && cam.WorldToViewportPoint(worldPosition).Y < VisibleViewportTop;
    }
}
