/*
 * Turns the swirl in Update and, independently, runs a routine that pulls one reusable renderer,
 * showing the swallowed ball's sprite, to the local origin while shrinking it.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>A dark hole: its swirl turns all the time, and a swallowed ball spirals into it and shrinks away.</summary>
public class DarkHoleBallViewExtension : Component
{
    public Transform? view;
    public SpriteRenderer? victim;
    public float rotateSpeed = 90f;
    public float eatTime = 0.4f;

    public void PlayAnimDestroy(Sprite? spriteOfBallWillBeRemoved, Vector3 worldPosition)
    {
        // Both victims would share one renderer, so an earlier routine must stop before a new ball
        // is shown.
        StopAllRoutines();
        if (victim is null)
        {
            return;
        }

        victim.Sprite = spriteOfBallWillBeRemoved;
        var frame = victim.Transform;
        frame.Position = worldPosition;
        frame.LocalScale = Vector3.One;
        // The world position is set first, so the local position read here is the same point in
        // the parent's frame.
        StartRoutine(IeEat(victim, frame.LocalPosition));
    }

    protected override void Update()
    {
        if (view is not null)
        {
            view.LocalRotation += rotateSpeed * Host.Time.DeltaTime;
        }
    }

    protected override void OnDisable()
    {
        victim?.Sprite = null;
    }

    private IEnumerator IeEat(SpriteRenderer eaten, Vector3 start)
    {
        var elapsed = 0f;
        while (elapsed < eatTime)
        {
            var t = Math.Clamp(elapsed / eatTime, 0f, 1f);
            // With an eatTime of 0.4, 0.1 seconds gives t = 0.25: a quarter of the way, at three
            // quarters size.
            eaten.Transform.LocalPosition = Vector3.Lerp(start, Vector3.Zero, t);
            eaten.Transform.LocalScale = Vector3.Lerp(Vector3.One, Vector3.Zero, t);
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        eaten.Transform.LocalPosition = Vector3.Zero;
        eaten.Transform.LocalScale = Vector3.Zero;
        eaten.Sprite = null;
    }
}
