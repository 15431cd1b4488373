namespace GameComponents.GameView.Effects;

/// <summary>A part of an explosion view that prepares itself each time the view is shown.</summary>
public interface ISetupForExplodeEffect
{
    void Setup();
}
