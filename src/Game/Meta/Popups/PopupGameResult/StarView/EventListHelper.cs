using Engine;

namespace GameComponents.Popups.PopupGameResult.StarView;

/// <summary>Several lists of bound callbacks run together, in list order.</summary>
public class EventListHelper : Component
{
    public List<SceneEvent> actions = [];

    public void TriggerActions()
    {
        foreach (var action in actions)
        {
            action?.Invoke();
        }
    }
}
