using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Hands its burst frames to the animation when the explosion is shown.</summary>
public class AnimationSpriteSetter : Component, ISetupForExplodeEffect
{
    public Sprite[] explodeSprites = [];
    public AnimationHelper? animationHelper;

    public void Setup() => animationHelper?.SetSprites(explodeSprites);
}
