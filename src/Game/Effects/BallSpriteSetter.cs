using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Shows the ball's own picture in the explosion when it is shown.</summary>
public class BallSpriteSetter : Component, ISetupForExplodeEffect
{
    public Sprite? ball;
    public SpriteRenderer? image;

    public void Setup()
    {
        if (image is not null)
        {
            image.Sprite = ball;
        }
    }
}
