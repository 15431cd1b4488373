using System.Collections;
using Engine;

namespace GameComponents.ScreenFader;

/// <summary>
/// The full-screen cover with its pictures and texts, on its own layer: its store is active only
/// while a fade runs. Others reach it through <see cref="dogScreenFaderInstance"/>.
/// </summary>
public class DogScreenFader : Component, IScreenFader
{
    public float speedFade = 2f;
    public float minTimeIdle = 0.3f;
    public SpriteRenderer[] views = [];
    public UiText[] texts = [];

    /// <summary>Interface pictures of the cover, faded like the rest.</summary>
    public UiImage[] images = [];
    public WorldText[] textViews = [];
    public DogScreenFaderInstance? dogScreenFaderInstance;
    public SceneObject? viewStore;

    private readonly FadeOpacity _opacity = new();

    /// <summary>True while any fade runs on this fader.</summary>
    public bool Fading => _opacity.AnyRunning;

    public float Alpha
    {
        set
        {
            foreach (var view in views)
            {
                view.Color = view.Color with { A = value };
            }

            foreach (var text in texts)
            {
                text.Color = text.Color with { A = value };
            }

            foreach (var image in images)
            {
                image.Color = image.Color with { A = value };
            }

            foreach (var text in textViews)
            {
                text.Color = text.Color with { A = value };
            }
        }
    }

    public void Fade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone) =>
        StartRoutine(IeFade(actionMiddle, checkDone, actionDone));

    protected override void OnEnable()
    {
        viewStore?.SetActive(false);
        if (dogScreenFaderInstance is not null)
        {
            dogScreenFaderInstance.Instance = this;
        }
    }

    private IEnumerator IeFade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone)
    {
        viewStore?.SetActive(true);
        return FadeSteps.IeFade(Host, _opacity, speedFade, minTimeIdle, value => Alpha = value, HideWhenDone, actionMiddle, checkDone, actionDone);
    }

    private void HideWhenDone()
    {
        if (!_opacity.AnyRunning)
        {
            viewStore?.SetActive(false);
        }
    }
}
