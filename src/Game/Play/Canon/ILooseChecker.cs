namespace GameComponents.GameView.Canon;

/// <summary>The level controller, asked for a lose check when the launcher's count runs out.</summary>
public interface ILooseChecker
{
    void RequestCheckLoose();
}
