using Engine;

namespace GameComponents.Popups.PopupGameResult.StarView;

/// <summary>One star slot of a popup: its lit picture shows or hides.</summary>
public class StarView : Component
{
    public SceneObject? starOn;

    public void Show() => starOn?.SetActive(true);

    public void Hide() => starOn?.SetActive(false);
}
