/*
 * Runs a fade on a single sprite by handing its alpha setter to the shared steps in FadeSteps.
 */
using System.Collections;
using Engine;

namespace GameComponents.ScreenFader;

/// <summary>A plain white flash over the change: cover, change at once, wait, uncover.</summary>
public class WhiteScreenFader : Component, IScreenFader
{
    /// <summary>
    /// Opacity per second: at 4, covering and uncovering take 1 / 4 = 0.25 s each.
    /// </summary>
    public float speedFade = 4f;
    public SpriteRenderer? view;

    /// <summary>
    /// Shared by overlapping fades, so one that ends can't uncover the screen while another still
    /// covers it.
    /// </summary>
    private readonly FadeOpacity _opacity = new();

    public float Alpha
    {
        get => view?.Color.A ?? 0f;
        set
        {
            if (view is not null)
            {
                view.Color = view.Color with { A = value };
            }
        }
    }

    public void Fade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone) =>
        StartRoutine(IeFade(actionMiddle, checkDone, actionDone));

    private IEnumerator IeFade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone) =>
        FadeSteps.IeFade(Host, _opacity, speedFade, idle: 0f, value => Alpha = value, static () => { }, actionMiddle, checkDone, actionDone);
}
