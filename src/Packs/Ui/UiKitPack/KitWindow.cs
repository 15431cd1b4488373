using System.Collections;
using System.Numerics;
using Engine;

namespace Packs.UiKitPack;

/// <summary>A window of the kit (a backdrop and what sits on it) that fades and grows in as it opens and out as it closes.</summary>
public sealed class KitWindow : Component
{
    public UiGroup? group;

    /// <summary>The dim backdrop behind the content, which catches the pointer.</summary>
    public UiRect? backdrop;
    public Transform? content;
    public KitFocus? focus;
    public float openTime = 0.18f;
    public float fromScale = 0.9f;

    private Routine? _running;

    public bool IsOpen { get; private set; }

    /// <summary>Shows the window and gives the focus to <paramref name="focused"/> (or the first button that can be pressed).</summary>
    public void Open(KitButton? focused = null)
    {
        IsOpen = true;
        SceneObject.SetActive(true);
        focus?.Focus(focused);
        StopRoutine(_running);
        Apply(0f);
        _running = StartRoutine(IeAnimate(0f, 1f, hideAtEnd: false));
    }

    public void Close()
    {
        if (!IsOpen)
        {
            SceneObject.SetActive(false);
            return;
        }

        IsOpen = false;
        StopRoutine(_running);
        _running = StartRoutine(IeAnimate(1f, 0f, hideAtEnd: true));
    }

    /// <summary>Gone at once, without the closing animation.</summary>
    public void Hide()
    {
        IsOpen = false;
        SceneObject.SetActive(false);
    }

    private IEnumerator IeAnimate(float from, float to, bool hideAtEnd)
    {
        var time = Math.Max(openTime, 1e-3f);
        for (var elapsed = 0f; elapsed < time; elapsed += Host.Time.DeltaTime)
        {
            Apply(from + ((to - from) * Ease(elapsed / time)));
            yield return null;
        }

        Apply(to);
        if (hideAtEnd)
        {
            SceneObject.SetActive(false);
        }
    }

    private static float Ease(float t) => 1f - ((1f - t) * (1f - t));

    private void Apply(float shown)
    {
        group?.Alpha = shown;
        if (content is not null)
        {
            var scale = fromScale + ((1f - fromScale) * shown);
            content.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
