using Engine;

namespace App.Scenes.Level;

/// <summary>Shows its veil while the game is paused (the window lost the focus) and hides it when play resumes.</summary>
public sealed class PauseOverlay : Component
{
    public SceneObject? veil;

    public bool Showing => veil?.ActiveSelf ?? false;

    protected override void LateUpdate()
    {
        var paused = Host.Application.IsPaused;
        if (veil is not null && veil.ActiveSelf != paused)
        {
            veil.SetActive(paused);
        }
    }
}
