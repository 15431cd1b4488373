using Engine;

namespace GameComponents.SubCharacterView;

/// <summary>The side character: idle, or excited when something good happens.</summary>
public sealed class RabbitView : Component
{
    public readonly SceneEvent actionSetIdleView = new();
    public readonly SceneEvent actionSetExcitedView = new();

    public void ShowIdle() => actionSetIdleView.Invoke();

    public void ShowExcited() => actionSetExcitedView.Invoke();
}
