using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.Status;

/// <summary>The picture of a rescued target on its way to the goal: it flies the bent path of its effect, shrinking as it lands.</summary>
public class TargetFlightPicture : ObjPooler
{
    public BezierFlyEffect? flight;
    public float startScale = 1.3f;
    public float endScale = 0.7f;

    private Action? _arrived;

    public bool CanFly => flight is { HasTarget: true };

    public void Fly(Vector3 from, Action arrived)
    {
        _arrived = arrived;
        Transform.Position = from;
        Transform.LocalScale = new Vector3(startScale, startScale, 1f);
        Active();
        flight?.StartUpdate();
        StartRoutine(IeShrink());
    }

    private IEnumerator IeShrink()
    {
        while (flight is not null)
        {
            var scale = startScale + ((endScale - startScale) * flight.positionPercent);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
        }
    }

    /// <summary>Bound to the flight's end: the picture goes back to its pool and the target counts.</summary>
    public void Land()
    {
        var arrived = _arrived;
        _arrived = null;
        Inactive();
        arrived?.Invoke();
    }
}
