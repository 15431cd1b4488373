using Engine;
using GameComponents.MainCharacter;

namespace GameComponents.IconTargetView;

/// <summary>The goal icon that rescued targets fly to; it bounces when one arrives.</summary>
public sealed class IconTargetView : Component
{
    public const string PlayAnim = "PlayAnim";

    public TweenAnimator? anim;
    public IconTargetViewInstanceObject? instanceObject;
    public readonly SceneEvent onTriggerAnim = new();

    public void TriggerAnim()
    {
        anim?.SetTrigger(PlayAnim);
        onTriggerAnim.Invoke();
    }

    protected override void OnEnable() => instanceObject?.Instance = this;
}
