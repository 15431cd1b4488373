using System.Collections;
using App.Composition;
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Loading;

/// <summary>
/// Builds the first scene behind the loading scene with its activation held back while the bar
/// fills; then, for an ordinary start, waits for Play (Enter or Space press it too) and launches
/// the emblem; the fader
/// covers the switch and lifts once the map or the level is ready. With a level asked for, or the
/// bot, it goes on by itself.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>The build reports this share once it is done and waits for activation.</summary>
    public const float ReadyProgress = 0.9f;

    public AppRoot? root;
    public UiImage? progressFill;
    public SceneObject? progressView;
    public SceneObject? buttonPlay;
    public EmblemLaunch? launch;
    public float animSpeed = 2.5f;
    public bool waitForPlay = true;

    private SceneLoadOperation? _loader;
    private bool _requestPlay;

    /// <summary>The share of the bar shown, 0 to 1.</summary>
    public float Shown { get; private set; }

    public bool WaitingForPlay => buttonPlay is { ActiveSelf: true };

    public void TriggerClickButtonPlay() => _requestPlay = true;

    protected override void Awake() => buttonPlay?.SetActive(false);

    protected override void Start()
    {
        if (root is null)
        {
            return;
        }

        Display(0f);
        _loader = Host.Scenes.LoadSceneAsync(root.Flow.StartScene);
        _loader.AllowSceneActivation = false;
        StartRoutine(IeLoad(root, _loader));
    }

    protected override void Update()
    {
        // An ad over the loading scene keeps the keys.
        if (WaitingForPlay && Host.Services.Get<KitFocusOrder>().Top is null && (Host.Input.WasKeyPressed(Key.Enter) || Host.Input.WasKeyPressed(Key.Space)))
        {
            TriggerClickButtonPlay();
        }
    }

    private IEnumerator IeLoad(AppRoot app, SceneLoadOperation loader)
    {
        while (Shown < 1f)
        {
            yield return null;
            var target = Math.Clamp(loader.Progress / ReadyProgress, 0f, 1f);
            Display(Math.Min(target, Shown + (animSpeed * Host.Time.DeltaTime)));
        }

        if (waitForPlay)
        {
            progressView?.SetActive(false);
            buttonPlay?.SetActive(true);
            yield return new WaitUntil(() => _requestPlay);
            buttonPlay?.SetActive(false);
            var launched = launch is null;
            launch?.Launch(() => launched = true);
            yield return new WaitUntil(() => launched);
        }

        app.Fader.Fade(
            () =>
            {
                loader.Completed += _ => Arrive(app);
                loader.AllowSceneActivation = true;
            },
            () => Arrived(app),
            null);
    }

    private static void Arrive(AppRoot app)
    {
        if (app.Flow.StartScene != SceneNames.Level)
        {
            return;
        }

        if (app.Flow.StartingOutside is { } outside && app.Flow.Level is { } level)
        {
            SceneFlow.StartOutside(level, outside);
        }
        else if (app.Flow.OfferOnStart)
        {
            app.Flow.OpenLevel(app.Flow.LevelToPlay);
        }
        else
        {
            app.Flow.Level?.Flow.Play(app.Flow.LevelToPlay);
        }
    }

    private static bool Arrived(AppRoot app) => app.Flow.StartScene switch
    {
        SceneNames.Level => app.Flow.Level is { } level && (level.Controller.GameStarted || level.Popups is { LevelStart.Showing: true }),
        SceneNames.Editor => app.Flow.Editor is not null,
        SceneNames.Versus => app.Flow.Versus is not null,
        _ => app.Flow.Map is not null,
    };

    private void Display(float value)
    {
        Shown = value;
        if (progressFill is not null)
        {
            progressFill.FillAmount = value;
        }
    }
}
