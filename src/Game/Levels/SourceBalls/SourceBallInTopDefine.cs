using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>On an authored level: every ball above a line holds the board. The record carries the line as its holding data.</summary>
public class SourceBallInTopDefine : Component
{
    /// <summary>Board-local y; a ball holds only when strictly above it.</summary>
    public float isBiggerThanY;

    public float PositionY
    {
        get => isBiggerThanY;
        set => isBiggerThanY = value;
    }

    public virtual bool CheckIsSourceBall(BallView ballView) => ballView.LocalPosition.Y > isBiggerThanY;
}
