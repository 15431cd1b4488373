using Engine;

namespace GameComponents.MainCharacter;

/// <summary>While the player aims, the character's eyes follow the pointer; otherwise they rest on their own target.</summary>
public sealed class LookAtAim : Component
{
    public MainCharacterView? character;
    public GameView.LevelController.GameView? gameView;

    protected override void Update()
    {
        if (character is null || gameView is null)
        {
            return;
        }

        var aiming = Host.Input.PointerHeld && gameView.UserControlling;
        var point = gameView.MouseWorldPoint with { Z = 0f };
        foreach (var eye in character.EyeMovers)
        {
            if (aiming)
            {
                eye.Look(point);
            }
            else
            {
                eye.LookNormal();
            }
        }
    }
}
