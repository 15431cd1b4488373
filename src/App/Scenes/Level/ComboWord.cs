using System.Collections;
using Engine;

namespace App.Scenes.Level;

/// <summary>A cheerful word that pops up for a moment when a big combo goes; bigger combos get bigger words.</summary>
public sealed class ComboWord : Component
{
    public UiText? text;
    public float showTime = 1.1f;
    public int greatCount = 8;

    private Routine? _hiding;

    public void Show(int combo)
    {
        if (text is null)
        {
            Host.Log.Error("The combo word has no text to show.", SceneObject);
            return;
        }

        text.Text = combo >= greatCount * 2 ? "Amazing!" : combo >= greatCount * 3 / 2 ? "Awesome!" : "Great!";
        StopRoutine(_hiding);
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        _hiding = StartRoutine(IeHide());
    }

    private IEnumerator IeHide()
    {
        yield return new WaitForSeconds(showTime);
        text?.SceneObject.SetActive(false);
    }
}
