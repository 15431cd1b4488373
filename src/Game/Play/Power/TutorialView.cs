using Engine;

namespace GameComponents.GameView.ExplodeBallHelper;

/// <summary>Tells the scene when the power hint appears and disappears.</summary>
public class TutorialView : Component
{
    public readonly SceneEvent actionEnable = new();
    public readonly SceneEvent actionDisable = new();

    protected override void OnEnable() => actionEnable.Invoke();

    protected override void OnDisable() => actionDisable.Invoke();
}
