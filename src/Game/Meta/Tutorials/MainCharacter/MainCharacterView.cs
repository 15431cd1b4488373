using Engine;

namespace GameComponents.MainCharacter;

/// <summary>The main character beside the launcher: idle moods, a cheer, a clap, a worried look with ten balls left, and eyes that follow the aim.</summary>
public sealed class MainCharacterView : Component
{
    public const string IdleType = TweenAnimator.IdleTypeParameter;
    public const string Congrat = "Congrat";
    public const string HandClap = "HandClap";
    public const string Remain10 = "10Remain";

    public TweenAnimator? anim;
    public List<EyeMover> eyesMover = [];

    public IReadOnlyList<EyeMover> EyeMovers => eyesMover;

    public void SetIdleType(int idleType) => anim?.SetInteger(IdleType, idleType);

    public void SetAnimCongratulations() => anim?.SetTrigger(Congrat);

    public void SetAnimHandClap() => anim?.SetTrigger(HandClap);

    public void SetAnim10Remain() => anim?.SetTrigger(Remain10);

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
