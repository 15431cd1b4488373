using Engine;
using Packs.DataManager;

namespace GameComponents.Popups.PopupTryAgain;

/// <summary>The hearts of the try-again popup: on opening it shows the lives left, breaks the last one and takes that life.</summary>
public class LifeView : Component
{
    public List<Heart> hearts = [];
    public SavedDataIntObject? currentLifeView;

    protected override void OnEnable()
    {
        foreach (var heart in hearts)
        {
            heart.Hide();
        }

        var lives = currentLifeView?.Value ?? 0;
        var shown = Math.Clamp(lives, 0, hearts.Count);
        for (var i = 0; i < shown; i++)
        {
            hearts[i].Show();
        }

        if (shown > 0)
        {
            hearts[shown - 1].SetBroken();
        }

        if (currentLifeView is not null)
        {
            currentLifeView.Value = Math.Max(lives - 1, 0);
        }
    }
}
