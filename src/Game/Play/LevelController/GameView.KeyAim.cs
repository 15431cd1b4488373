using System.Numerics;

namespace GameComponents.GameView.LevelController;

/// <summary>
/// Aiming without the pointer: keys and a stick turn the aim about straight up, and a key shoots
/// along it. The path is the pointer's (the same cone and trajectory); a press of the pointer on
/// the field takes the aim back.
/// </summary>
public partial class GameView
{
    /// <summary>Just inside the cone the pointer may aim in, whose edges are excluded.</summary>
    public const float KeyAimLimit = MaxAimAngle - 0.5f;

    private bool _shootByKeysRequested;

    /// <summary>Degrees from straight up; negative to the left.</summary>
    public float KeyAimAngle { get; private set; }

    public bool AimingByKeys { get; private set; }

    public void TurnAim(float degrees)
    {
        AimingByKeys = true;
        KeyAimAngle = Math.Clamp(KeyAimAngle + degrees, -KeyAimLimit, KeyAimLimit);
    }

    /// <summary>Shoots along the key aim in this frame's step, under the rules that hold for a release of the pointer.</summary>
    public void ShootAimed()
    {
        AimingByKeys = true;
        _shootByKeysRequested = true;
    }

    private bool AimsByKeysNow => AimingByKeys && !_pressedInGame;

    private bool ConditionShootByKeys => !IsLockAim && UserControlling && !(ballStoreMover?.Moving ?? false);

    private Vector2 KeyAimDirection
    {
        get
        {
            var radians = KeyAimAngle * MathF.PI / 180f;
            return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    private void TryShootByKeys()
    {
        if (_shootByKeysRequested && AimsByKeysNow && _lineToShoot is not null && ConditionShootByKeys)
        {
            TryShoot(_lineToShoot);
            _lineToShoot = null;
            _needCheckLoosed = true;
        }

        _shootByKeysRequested = false;
    }
}
