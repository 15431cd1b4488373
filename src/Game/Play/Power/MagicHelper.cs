using Engine;

namespace GameComponents.GameView.Power;

/// <summary>Starts the magic flight from <see cref="p0"/> to <see cref="p1"/> and raises <see cref="action"/> on arrival.</summary>
public class MagicHelper : Component
{
    public MagicView.MagicView? magicView;
    public readonly SceneEvent action = new();
    public SceneObject? p0;
    public SceneObject? p1;

    public void TriggerBuff()
    {
        if (magicView is null || p0 is null || p1 is null)
        {
            Host.Log.Error("The magic flight needs its view and both ends.", this);
            return;
        }

        magicView.StartEffect(p0.Transform.Position, p1.Transform.Position, action.Invoke);
    }
}
