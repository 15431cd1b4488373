using LevelController = GameComponents.GameView.LevelController.GameView;

namespace GameComponents.Versus;

/// <summary>
/// One player's input for one frame of a match: where the aim points, in hundredths of a degree from
/// straight up (negative to the left), and the buttons that went down. Whole numbers only, so that
/// both machines of a match apply exactly the same input.
/// </summary>
public readonly record struct VersusInput(short AimCentidegrees, VersusButtons Buttons)
{
    /// <summary>The aim's limit either way, the key aim's.</summary>
    public const short AimLimit = (short)(LevelController.KeyAimLimit * 100f);

    public const VersusButtons AllButtons = VersusButtons.Shoot | VersusButtons.Swap;

    public float AimDegrees => AimCentidegrees / 100f;

    public bool Shoots => (Buttons & VersusButtons.Shoot) != 0;

    public bool Swaps => (Buttons & VersusButtons.Swap) != 0;

    /// <summary>Within the aim's limits and with no button the game does not know.</summary>
    public bool IsValid => AimCentidegrees is >= -AimLimit and <= AimLimit && (Buttons & ~AllButtons) == 0;

    /// <summary>The aim rounded to a hundredth of a degree and kept within its limits.</summary>
    public static short ToCentidegrees(float degrees) =>
        (short)Math.Clamp(MathF.Round(degrees * 100f), -AimLimit, AimLimit);
}
