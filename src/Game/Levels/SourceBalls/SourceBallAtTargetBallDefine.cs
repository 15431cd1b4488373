using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>On an authored level: one chosen ball holds the board. The record carries its local position.</summary>
public class SourceBallAtTargetBallDefine : Component
{
    public BallView? targetBall;

    public BallView? Target
    {
        get => targetBall;
        set => targetBall = value;
    }

    public virtual bool CheckIsSourceBall(BallView ballView) => targetBall is not null && ReferenceEquals(ballView, targetBall);
}
