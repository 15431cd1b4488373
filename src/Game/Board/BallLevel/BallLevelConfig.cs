using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>What every level shares: the grid radius, the special types and where the target icon goes.</summary>
public sealed class BallLevelConfig
{
    public BallConfig ballConfig = new();
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public SceneEvent<Sprite?> actionSetSpriteIcon = new();

    public BallConfig BallConfig => ballConfig;

    public SpecialBallTypeDefine SpecialBallTypeDefine => specialBallTypeDefine;

    public SceneEvent<Sprite?> ActionSetSpriteIcon => actionSetSpriteIcon;
}
