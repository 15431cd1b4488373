/*
 * Each handler compares the removed ball's type with one special type and asks the matching
 * generator to launch; a generator that is not set means no effect.
 */
using System.Numerics;
using GameComponents.GameView.RocketView;

namespace GameComponents.GameView.BallStore;

/// <summary>Removal effects that fly: rockets along the row, a meteorite shower, fairies to low balls.</summary>
public partial class BallStoreView
{
    private static readonly Vector3 RocketDirection = Vector3.UnitX;

    public RocketGenerator? rocketGenerator;
    public MeteoriteGenerator? meteoriteGenerator;
    public FairyGenerator? fairyGenerator;

    protected virtual void TryProcessRocket(BallView removedBall)
    {
        if (IsType(removedBall, specialBallTypeDefine.RocketBall))
        {
            // The rocket starts from the ball's local position, whereas the fairy below is given a
            // world position, so the two generators' arguments are not interchangeable.
            rocketGenerator?.ShowRocket(removedBall.LocalPosition, RocketDirection);
        }
    }

    protected virtual void TryProcessMeteorite(BallView removedBall)
    {
        if (IsType(removedBall, specialBallTypeDefine.MeteoriteBall))
        {
            meteoriteGenerator?.GenerateRandom();
        }
    }

    protected virtual void TryProcessFairy(BallView removedBall)
    {
        if (IsType(removedBall, specialBallTypeDefine.FairyBall))
        {
            fairyGenerator?.Generate(removedBall.WorldPosition);
        }
    }
}
