using System.Collections;
using Engine;

namespace GameComponents.GameView.Canon;

/// <summary>The ready highlight around the launcher: fades in over a second while the launcher is ready, vanishes at once otherwise.</summary>
public class NextBallCircleView : Component
{
    /// <summary>The renderer whose tint alpha is the highlight's strength.</summary>
    public SpriteRenderer? material;

    private bool _active;

    public float Alpha
    {
        get => material?.Color.A ?? 0f;
        set
        {
            if (material is not null)
            {
                material.Color = material.Color.WithAlpha(value);
            }
        }
    }

    public void SetActive(bool active) => _active = active;

    protected override void OnEnable() => StartRoutine(IeFade());

    private IEnumerator IeFade()
    {
        while (true)
        {
            Alpha = _active ? Math.Min(Alpha + Host.Time.DeltaTime, 1f) : 0f;
            yield return null;
        }
    }
}
