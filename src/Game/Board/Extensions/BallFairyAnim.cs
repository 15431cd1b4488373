/*
 * Runs a routine from each enabling that tries a straight step per frame, keeps it while it stays
 * in the circle, and otherwise draws a new random heading.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>The fairy inside a fairy ball drifts about a small circle, turning whenever it would leave it.</summary>
public class BallFairyAnim : Component
{
    private const float MinDirectionLength = 1e-5f;

    public Vector2 offset;
    public float radius = 0.12f;
    public Transform? view;
    public float moveSpeed = 0.25f;

    /// <summary>
    /// The comparison is strict, so a zero radius rejects each step and the fairy rests at the
    /// offset.
    /// </summary>
    public bool CheckInside(Vector3 localPosition) =>
        Vector2.Distance(new Vector2(localPosition.X, localPosition.Y), offset) < radius;

    protected override void OnEnable()
    {
        if (view is not null)
        {
            StartRoutine(IeWander(view));
        }
    }

    private IEnumerator IeWander(Transform image)
    {
        image.LocalPosition = new Vector3(offset, 0f);
        var velocity = RandomDirection();
        while (true)
        {
            var candidate = image.LocalPosition + (new Vector3(velocity, 0f) * moveSpeed * Host.Time.DeltaTime);
            if (CheckInside(candidate))
            {
                image.LocalPosition = candidate with { Z = 0f };
            }
            else
            {
                // The rejected step is dropped, so the image waits a frame; a heading that still
                // points outward is simply drawn again.
                velocity = RandomDirection();
            }

            yield return null;
        }
    }

    private Vector2 RandomDirection()
    {
        var point = Host.Random.InsideUnitCircle();
        // Normalizing a zero-length vector would give NaN, hence the minimum length.
        return point.Length() > MinDirectionLength ? Vector2.Normalize(point) : Vector2.Zero;
    }
}
