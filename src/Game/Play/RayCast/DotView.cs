using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.RayCast;

/// <summary>One dot of the aim, drawn in the style of the ball type about to be shot.</summary>
public class DotView : ObjPooler
{
    public BallTypeId? ballTypeId;

    public BallTypeId? BallTypeId => ballTypeId;
}
