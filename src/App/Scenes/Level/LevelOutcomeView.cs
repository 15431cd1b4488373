using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>
/// The end-of-level message: what happened, and the buttons (or keys) to replay or go on. After the
/// last level there is nowhere to go on to, so the win says every level is complete and offers replay.
/// </summary>
public sealed class LevelOutcomeView : Component
{
    public KitWindow? window;
    public UiText? title;
    public UiText? detail;
    public KitButton? nextButton;
    public KitButton? replayButton;
    public TextTable? texts;
    public SceneEvent onNext = new();
    public SceneEvent onReplay = new();

    public bool Showing => window?.IsOpen ?? false;

    public void ShowWon(int stars, int score) =>
        Show(Text(TextKeys.OutcomeWonTitle), Text(TextKeys.OutcomeWonDetail, stars, score), OutcomeButtons.NextAndReplay);

    /// <summary>The win of the last level: nothing comes next, so only replay is offered.</summary>
    public void ShowAllDone(int levelNumber, int stars, int score) =>
        Show(Text(TextKeys.OutcomeAllDoneTitle), Text(TextKeys.OutcomeAllDoneDetail, levelNumber, stars, score), OutcomeButtons.ReplayOnly);

    public void ShowLost(int score) =>
        Show(Text(TextKeys.OutcomeLostTitle), Text(TextKeys.OutcomeLostDetail, score), OutcomeButtons.ReplayWithNextOff);

    public void Hide() => window?.Hide();

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasKeyPressed(Key.R))
        {
            onReplay.Invoke();
        }
        else if (input.WasKeyPressed(Key.N) && (nextButton?.Interactable ?? false) && nextButton.SceneObject.ActiveSelf)
        {
            onNext.Invoke();
        }
    }

    private string Text(string key, params object[] values) => texts?.Format(key, values) ?? key;

    private void Show(string heading, string line, OutcomeButtons buttons)
    {
        title?.Text = heading;
        detail?.Text = line;
        if (nextButton is not null)
        {
            nextButton.SceneObject.SetActive(buttons != OutcomeButtons.ReplayOnly);
            nextButton.Interactable = buttons == OutcomeButtons.NextAndReplay;
        }

        if (replayButton?.GetComponent<UiRect>() is { } replay)
        {
            replay.AnchoredPosition = replay.AnchoredPosition with { X = buttons == OutcomeButtons.ReplayOnly ? 0f : LevelOutcomePanel.ReplayX };
        }

        window?.Open(buttons == OutcomeButtons.NextAndReplay ? nextButton : replayButton);
    }
}
