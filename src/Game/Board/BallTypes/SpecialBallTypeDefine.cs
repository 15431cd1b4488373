/*
 * Holds the slots for special ball types, which BallCatalog's constructor fills, so that code can
 * compare a ball's type with a slot by reference. BallTypeId does not override equality, so
 * another object with the same identifier would not match.
 */
namespace GameComponents.BallTypes;

/// <summary>Names the special ball types; a ball is one of them when its type is that very object.</summary>
public sealed class SpecialBallTypeDefine
{
    public BallTypeId? bombBallType;
    public BallTypeId? unknownBallType;
    public BallTypeId? iceBall;
    public BallTypeId? iceBallDecrease;
    public BallTypeId? starBall;
    public BallTypeId? maceBall;
    public BallTypeId? mossBall;
    public BallTypeId? rocketBall;
    public BallTypeId? meteoriteBall;
    public BallTypeId? colorBomb;
    public BallTypeId? fairyBall;
    public BallTypeId? cloudBall;
    public BallTypeId? alienBall;
    public BallTypeId? darkHole;
    public BallTypeId? ironBall;
    /// <summary>
    /// BallCatalog fills this in the order Snow1, Snow2, Snow3, so index 0 is Snow1.
    /// </summary>
    public List<BallTypeId> snowBalls = [];
    /// <summary>
    /// BallCatalog assigns this after building the table: the plain colours, the multi-colours and
    /// the target.
    /// </summary>
    public List<BallTypeId> cloudBallCanAttack = [];

    public BallTypeId? BombBallType => bombBallType;

    public BallTypeId? UnknownBallType => unknownBallType;

    public BallTypeId? IceBall => iceBall;

    public BallTypeId? IceBallDecrease => iceBallDecrease;

    public BallTypeId? StarBall => starBall;

    public BallTypeId? MaceBall => maceBall;

    public BallTypeId? MossBall => mossBall;

    public BallTypeId? RocketBall => rocketBall;

    public BallTypeId? MeteoriteBall => meteoriteBall;

    public BallTypeId? ColorBomb => colorBomb;

    public BallTypeId? FairyBall => fairyBall;

    public BallTypeId? CloudBall => cloudBall;

    public BallTypeId? AlienBall => alienBall;

    public BallTypeId? DarkHole => darkHole;

    public BallTypeId? IronBall => ironBall;

    /// <summary>A copy: callers may change it freely.</summary>
    public List<BallTypeId> SnowBalls => [.. snowBalls];

    /// <summary>
    /// Hands out the live list, unlike SnowBalls, so a caller's change alters the table itself.
    /// </summary>
    public List<BallTypeId> BallTypeCloudBallCanAttack => cloudBallCanAttack;
}
