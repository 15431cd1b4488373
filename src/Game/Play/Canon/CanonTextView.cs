using System.Globalization;
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Canon;

/// <summary>The remaining-ball counter; it turns to the warning colour when few balls are left.</summary>
public class CanonTextView : Component
{
    public const int LowBall = 6;

    public BallStoreView? ballStoreView;
    public SceneEvent<string> actionSetString = new();
    public SceneEvent<Color> actionSetColor = new();
    public Color colorNormal = Color.White;
    public Color colorLowBall = new(1f, 0.3f, 0.3f, 1f);

    /// <summary>Bound to changes of the ball count.</summary>
    public void SetBall(int ball)
    {
        actionSetString.Invoke(ball.ToString(CultureInfo.InvariantCulture));

        // Once the board is cleared the count no longer matters, so it is not shown as a warning.
        var boardHasBalls = ballStoreView is not null && ballStoreView.Balls.Length > 0;
        actionSetColor.Invoke(ball < LowBall && boardHasBalls ? colorLowBall : colorNormal);
    }
}
