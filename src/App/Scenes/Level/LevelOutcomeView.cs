using App.Texts;
using Engine;
using Packs.Localization;

namespace App.Scenes.Level;

/// <summary>
/// The plain end-of-level message: what happened, and the keys (or buttons) to replay or go on.
/// </summary>
public sealed class LevelOutcomeView : Component
{
    public UiText? title;
    public UiText? detail;
    public UiButton? nextButton;
    public UiButton? replayButton;
    public TextTable? texts;
    public SceneEvent onNext = new();
    public SceneEvent onReplay = new();

    public bool Showing => SceneObject.ActiveInHierarchy;

    public void ShowWon(int stars, int score)
    {
        Show(Text(TextKeys.OutcomeWonTitle), Text(TextKeys.OutcomeWonDetail, stars, score), canGoOn: true);
    }

    public void ShowLost(int score) => Show(Text(TextKeys.OutcomeLostTitle), Text(TextKeys.OutcomeLostDetail, score), canGoOn: false);

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasKeyPressed(Key.R))
        {
            onReplay.Invoke();
        }
        else if ((nextButton?.Interactable ?? false) && (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.N)))
        {
            onNext.Invoke();
        }
    }

    private string Text(string key, params object[] values) => texts?.Format(key, values) ?? key;

    private void Show(string heading, string line, bool canGoOn)
    {
        if (title is not null)
        {
            title.Text = heading;
        }

        if (detail is not null)
        {
            detail.Text = line;
        }

        if (nextButton is not null)
        {
            nextButton.Interactable = canGoOn;
        }

        SceneObject.SetActive(true);
    }
}
