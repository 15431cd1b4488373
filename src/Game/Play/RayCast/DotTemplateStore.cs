/*
 * Looks a ball type up in a public list by reference, not by value, so an equal but separate
 * instance is a miss, which logs a warning and yields null.
 */
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.RayCast;

/// <summary>The dot templates, one per ball type that can be shot.</summary>
public sealed class DotTemplateStore(Log log)
{
    public List<DotView> dotViews = [];

    public DotView? GetDotTemplate(BallTypeId ballTypeId)
    {
        foreach (var dot in dotViews)
        {
            if (ReferenceEquals(dot.ballTypeId, ballTypeId))
            {
                return dot;
            }
        }

        log.Warning("Cannot Find Any Dot Template With Ball Type: " + ballTypeId.Id, ballTypeId);
        return null;
    }
}
