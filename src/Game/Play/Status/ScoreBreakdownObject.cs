using Packs.EventDataObject;

namespace GameComponents.GameView.Status;

/// <summary>The score breakdown of the level being played or last played, for the popups to show.</summary>
public sealed class ScoreBreakdownObject : AbstractEventData<ScoreBreakdown>
{
    public ScoreBreakdownObject(string name)
        : base(name) => defaultValue = ScoreBreakdown.None;
}
