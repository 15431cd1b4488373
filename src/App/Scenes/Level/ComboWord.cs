/*
 * Puts a word on one label and hides it after showTime seconds; a new combo replaces the word and
 * starts the wait again.
 */
using System.Collections;
using App.Texts;
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>A cheerful word that pops up for a moment when a big combo goes; bigger combos get bigger words.</summary>
public sealed class ComboWord : Component
{
    public KitLabel? text;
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

        text.Show(WordKey(combo));
        // Otherwise the earlier wait would hide the new word too soon.
        StopRoutine(_hiding);
        // Off and on, so the label is enabled afresh even while showing.
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        _hiding = StartRoutine(IeHide());
    }

    /// <summary>
    /// Largest first: with greatCount 8, 16 is amazing, 12 awesome, anything less great.
    /// </summary>
    private string WordKey(int combo) =>
        combo >= greatCount * 2 ? TextKeys.ComboAmazing
        : combo >= greatCount * 3 / 2 ? TextKeys.ComboAwesome
        : TextKeys.ComboGreat;

    private IEnumerator IeHide()
    {
        yield return new WaitForSeconds(showTime);
        text?.SceneObject.SetActive(false);
    }
}
