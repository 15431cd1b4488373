using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.CameraInstance;
using GameComponents.ViewportInstance;
using Packs;

namespace GameComponents.GameView.Effects;

/// <summary>
/// Flies its object from where it stands to a point of the interface along a curve that bows to a random
/// side by half its length; <see cref="positionPercent"/> is driven by <see cref="percentOverTime"/>, whose
/// end raises <see cref="callBack"/>.
/// </summary>
public sealed class BezierFlyEffect : Component
{
    public ViewportInstanceObject? targetPosition;
    public CameraInstanceObject? viewCamera;
    public readonly SceneEvent callBack = new();
    public float positionPercent;
    public AnimationCurve percentOverTime = new(new Keyframe(0f, 0f), new Keyframe(0.9f, 1f));

    private readonly Vector3[] _controlPoints = new Vector3[3];

    /// <summary>False while nothing tells where the interface point is; a flight then stays where it starts.</summary>
    public bool HasTarget => targetPosition is not null && viewCamera?.Target is not null;

    public void StartUpdate()
    {
        StopAllRoutines();
        StartRoutine(IeUpdate());
    }

    public void InvokeCallBack() => callBack.Invoke();

    private IEnumerator IeUpdate()
    {
        var start = Transform.Position;
        var target = TargetWorldPoint(start);
        var sign = Host.Random.Range(0, 2) == 0 ? -1f : 1f;
        SetControlPoints(start, target, sign);
        var curve = new BezierCurve(_controlPoints);

        var elapsed = 0f;
        var ended = false;
        while (true)
        {
            positionPercent = percentOverTime.Evaluate(elapsed);
            Transform.Position = curve.GetPoint(positionPercent * positionPercent * positionPercent);
            if (!ended && elapsed >= percentOverTime.LastKeyTime)
            {
                ended = true;
                InvokeCallBack();
            }

            yield return null;
            elapsed += Host.Time.DeltaTime;
        }
    }

    private Vector3 TargetWorldPoint(Vector3 start)
    {
        if (targetPosition is null || viewCamera?.Target is not { } camera)
        {
            return start;
        }

        var world = camera.ViewportToWorldPoint(targetPosition.Viewport);
        return world with { Z = start.Z };
    }

    private void SetControlPoints(Vector3 start, Vector3 target, float sign)
    {
        var straight = new Vector2(target.X - start.X, target.Y - start.Y);
        var length = straight.Length();
        var bow = Vector3.Zero;
        if (length > 1e-5f)
        {
            var along = straight / length;
            var side = Vector3.Normalize(new Vector3(-along.Y, along.X, start.Z));
            bow = side * sign * (Vector3.Distance(target, start) / 2f);
        }

        _controlPoints[0] = start;
        _controlPoints[1] = ((start + target) / 2f) + bow;
        _controlPoints[2] = target;
    }
}
