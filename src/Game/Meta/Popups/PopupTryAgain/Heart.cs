using Engine;

namespace GameComponents.Popups.PopupTryAgain;

/// <summary>One heart of the try-again popup: shown whole, and broken by its animation's "Break" trigger.</summary>
public class Heart : Component
{
    public const string Break = HeartAnim.BreakTrigger;

    public HeartAnim? anim;

    public void Show()
    {
        anim?.ResetTrigger(Break);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetBroken() => anim?.SetTrigger(Break);
}
