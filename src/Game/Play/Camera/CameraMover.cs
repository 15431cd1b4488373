/*
 * Works out a start and an end height once, then moves the camera between them frame by frame.
 * PlayAnimBegin runs this as a routine of this component, while IePlayAnimBegin hands the bare
 * enumerator to a caller. Only y changes, through SetCameraY.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.CameraViews;

/// <summary>
/// The level intro pan: the camera rests on the top of the board, then eases down to its playing
/// position, where the view's bottom edge lies <see cref="spaceBottomOfCanon"/> below the launcher.
/// </summary>
public class CameraMover : Component
{
    public CameraView? cameraView;

    /// <summary>The launcher's object (its <c>CanonView</c>), whose world y fixes the playing position.</summary>
    public Transform? canonTransform;

    public BallStoreView? ballStoreView;
    public float idleStartTime = 0.5f;
    public float cameraMoveSpeed = 8f;
    public float maxTimeAnim = 1.5f;
    public float spaceBottomOfCanon = 2f;
    public float spaceTopOfBallStore = 1f;

    public float SpaceBottomOfCanon => spaceBottomOfCanon;

    public Routine PlayAnimBegin() => StartRoutine(IePlayAnimBegin());

    public IEnumerator IePlayAnimBegin()
    {
        if (cameraView?.GetCamera is not { } camera || canonTransform is null || ballStoreView is null)
        {
            Host.Log.Error("Cannot Play Camera Intro: camera view, canon or board is not set.", this);
            yield break;
        }

        var h = cameraView.Height / 2f;
        var low = h + (canonTransform.Position.Y - spaceBottomOfCanon);
        // A short board would put the start below low; taking the larger value keeps the distance
        // at zero or more. With h 8, launcher at -6 and board top at 20, low is 0 and high 13.
        var high = MathF.Max(low, ballStoreView.TopPositionY + spaceTopOfBallStore - h);
        SetCameraY(camera, high);
        yield return new WaitForSeconds(idleStartTime);

        var duration = PanDuration(high - low);
        var t = 0f;
        while (t < duration)
        {
            // A quarter sine starts fast and slows towards the end: halfway through the time,
            // eased is already about 0.71.
            var eased = Math.Clamp(MathF.Sin(t / duration * MathF.PI / 2f), 0f, 1f);
            SetCameraY(camera, high + (eased * (low - high)));
            yield return null;
            t += Host.Time.DeltaTime;
        }

        // The loop can stop short of low, and a zero duration skips it, so the end position is set
        // here.
        SetCameraY(camera, low);
    }

    private static void SetCameraY(Camera camera, float y)
    {
        var position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(position.X, y, position.Z);
    }

    private float PanDuration(float distance)
    {
        if (cameraMoveSpeed > 0f)
        {
            // With the defaults, 13 units would take 1.625 s and are capped to 1.5 s.
            return MathF.Min(distance / cameraMoveSpeed, maxTimeAnim);
        }

        Host.Log.Error($"Camera Move Speed Must Be Above 0 (is {cameraMoveSpeed}); the pan takes its longest time.", this);
        return distance > 0f ? maxTimeAnim : 0f;
    }
}
