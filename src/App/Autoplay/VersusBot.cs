using System.Numerics;
using App.Scenes.Versus;
using GameComponents.Versus;

namespace App.Autoplay;

/// <summary>
/// Plays a versus board as a player at the keys would: once its board is ready it thinks a moment,
/// picks a shot with the fairness bot's planner at its skill, turns the aim there at the keys' speed,
/// holds it briefly and shoots. It reads only its own board and counts in frames, never in time, so
/// the same match plays out alike on every machine and every run.
/// </summary>
public sealed class VersusBot : IVersusPlayer
{
    public const int ThinkFrames = 15;
    public const int HoldFrames = 4;

    /// <summary>Degrees per frame: the keys' turn speed.</summary>
    public const float TurnPerFrame = Scenes.Level.LevelSettings.AimTurnSpeed / 60f;

    private readonly VersusBoardParts _board;
    private readonly BotSkill _skill;
    private readonly ShotPlanner _planner;
    private readonly Random _stray;
    private float _aim;
    private float? _target;
    private int _readyFrames;
    private int _heldFrames;
    private long _shotFrame = -1;

    public VersusBot(VersusBoardParts board, BotSkill skill, int seed)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(skill);
        _board = board;
        _skill = skill;
        _planner = new ShotPlanner(skill.Directions);
#pragma warning disable RS0030 // The bot stands in for a player: its aim strays by the match's seed alone, apart from the boards' numbers.
        _stray = new Random(seed);
#pragma warning restore RS0030
    }

    public VersusInput InputFor(long frame, long matchFrame)
    {
        if (_shotFrame >= 0)
        {
            // The shot is on its way through the delay; once it has counted, the board is busy, or ready again if it was refused.
            if (matchFrame <= _shotFrame)
            {
                return Aiming(VersusButtons.None);
            }

            _shotFrame = -1;
        }

        if (_target is { } target)
        {
            return TurnTowards(target, frame);
        }

        _readyFrames = IsReady ? _readyFrames + 1 : 0;
        if (_readyFrames >= ThinkFrames)
        {
            _readyFrames = 0;
            _target = Plan();
            _heldFrames = 0;
        }

        return Aiming(VersusButtons.None);
    }

    private bool IsReady
    {
        get
        {
            var side = _board.Side;
            var controller = _board.Controller;
            return side.Playing && side.Settled && controller.UserControlling && _board.Launcher.GetColorWillBePop() is not null;
        }
    }

    private VersusInput TurnTowards(float target, long frame)
    {
        var step = Math.Clamp(target - _aim, -TurnPerFrame, TurnPerFrame);
        _aim += step;
        if (MathF.Abs(target - _aim) > 0.001f)
        {
            return Aiming(VersusButtons.None);
        }

        if (++_heldFrames < HoldFrames)
        {
            return Aiming(VersusButtons.None);
        }

        _target = null;
        _shotFrame = frame;
        return Aiming(VersusButtons.Shoot);
    }

    private VersusInput Aiming(VersusButtons buttons) => new(VersusInput.ToCentidegrees(_aim), buttons);

    private float Plan()
    {
        var board = _board.Board;
        var shoot = _board.Launcher.CanonShootPoint;
        var direction = _board.Launcher.GetColorWillBePop() is { } ball
            ? _planner.Plan(board.Ray, board.Board, new Vector2(shoot.X, shoot.Y), ball) ?? Vector2.UnitY
            : Vector2.UnitY;
        var degrees = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        if (_skill.AimErrorDegrees > 0f)
        {
            degrees += ((float)_stray.NextDouble() * 2f - 1f) * _skill.AimErrorDegrees;
        }

        return VersusInput.ToCentidegrees(degrees) / 100f;
    }
}
