using Engine;
using GameComponents.Levels.Made;
using Packs.UiKitPack;

namespace GameComponents.Popups.PopupMyLevels;

/// <summary>One line of "My levels": the level's name, its best stars and score, and what can be done with it.</summary>
public sealed class MyLevelRowView : Component
{
    public List<PopupGameResult.StarView.StarView> stars = [];
    public KitButton? play;
    public KitButton? edit;
    public KitButton? export;
    public KitButton? delete;

    /// <summary>The level shown, or none on an empty line of the last page.</summary>
    public MadeLevelEntry? Entry { get; private set; }

    /// <summary>The delete button waits for a second press to remove the level.</summary>
    public bool DeleteArmed { get; private set; }

    /// <summary>The line of the level last played, which its result is shown for.</summary>
    public bool Highlighted { get; private set; }

    public IEnumerable<KitButton> Buttons => new[] { play, edit, export, delete }.OfType<KitButton>();

    public void Show(MadeLevelEntry? entry, bool deleteArmed, bool highlighted)
    {
        Entry = entry;
        DeleteArmed = entry is not null && deleteArmed;
        Highlighted = entry is not null && highlighted;
        SceneObject.SetActive(entry is not null);
        foreach (var button in Buttons)
        {
            button.Interactable = entry is not null;
        }

        for (var i = 0; i < stars.Count; i++)
        {
            if (i < (entry?.Stars ?? 0))
            {
                stars[i].Show();
            }
            else
            {
                stars[i].Hide();
            }
        }
    }
}
