using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>The picture of a star ball, shown only while no other ball covers the star.</summary>
public class BallStarViewExtension : Component
{
    public SpriteRenderer? view;

    public bool StarShowing => view is { Enabled: true };

    public void ShowStar() => SetStarActive(true);

    public void HideStar() => SetStarActive(false);

    public void SetStarActive(bool active)
    {
        view?.Enabled = active;
    }
}
