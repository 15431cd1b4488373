using Packs.Popup;

namespace App.Ads;

/// <summary>The consent question: Allow or No thanks. Closing it any other way leaves it unanswered, to be asked again.</summary>
public sealed class PopupConsent : Popup
{
    private Action<bool>? _answered;
    private Action? _unanswered;

    public void Ask(Action<bool> answered, Action unanswered)
    {
        _answered = answered;
        _unanswered = unanswered;
        Open();
    }

    public void TriggerAccept() => Answer(true);

    public void TriggerRefuse() => Answer(false);

    protected override void OnClose()
    {
        var unanswered = _unanswered;
        Forget();
        unanswered?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The scene went away with the question open: it is asked again in the next scene.
        var unanswered = _unanswered;
        Forget();
        unanswered?.Invoke();
    }

    private void Answer(bool accepted)
    {
        var answered = _answered;
        Forget();
        answered?.Invoke(accepted);
        if (Showing)
        {
            Close();
        }
    }

    private void Forget()
    {
        _answered = null;
        _unanswered = null;
    }
}
