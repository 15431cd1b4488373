/*
 * Drives one level text at a time through the engine's log, the level reader, the board and the
 * aim, and judges the result. Play is the entry; it calls Build for a fresh host, and Build calls
 * MakeBoard for the board and its ball templates. The host, board and aim stay in fields between
 * cases, and so do the error count and first caught exception, which the log handler writes while
 * Play runs. A rig is therefore for one thread at a time, as LevelTarget arranges.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;
using GameComponents.Levels;

namespace Fuzz;

/// <summary>
/// A headless board with every ball type, the destroy and drop effects and the aim. A case logs the
/// text as the level store does, reads it, builds it, aims three ways, shoots a red ball along the last aim, removes a ball and runs two
/// frames. An exception the engine caught and logged counts as a crash like one that escaped.
/// </summary>
public sealed class LevelRig
{
    // The host keeps its log; a fresh one now and then keeps the memory of a long run flat.
    private const int CasesPerHost = 200;
    /// <summary>
    /// Up to the left, straight up, and steeply up to the right, about (0.45, 0.89). The order
    /// matters, because the ball is placed at the end of the last line.
    /// </summary>
    private static readonly Vector2[] Directions = [Vector2.Normalize(new(-1f, 1f)), Vector2.UnitY, Vector2.Normalize(new(1f, 2f))];

    private readonly BallCatalog _catalog = new();
    private readonly BallTypeId _red;
    private GameHost? _host;
    private BallStoreView? _board;
    private RayCastView? _ray;
    private int _cases;
    private int _errors;
    private string? _caught;

    public LevelRig() => _red = _catalog.Find(BallTypeNames.Red)!;

    public CaseOutcome Play(string text)
    {
        if (_host is null || _cases++ % CasesPerHost == 0)
        {
            Build();
        }

        var (host, board, ray) = (_host!, _board!, _ray!);
        // Cleared after a possible Build, so errors logged while the host is made do not count
        // against this case.
        _errors = 0;
        _caught = null;
        var unreadable = false;
        host.Log.Info("JSON: " + text);
        // The callback only marks the text as unreadable; the board is still set up with whatever
        // the reader returned, so that path is tried too.
        board.Setup(BallLevelDataFormat.FromJson(text, _ => unreadable = true));
        var start = new Vector2(0f, -12f);
        List<Vector2>? line = null;
        foreach (var direction in Directions)
        {
            line = ray.GetLineData(start, direction);
        }

        // The red ball is put straight at the last point of the aim line. An empty line would
        // throw here and count as a crash.
        board.Place(_red, new Vector3(line![^1], 0f));

        if (board.ActiveBalls.Count > 0)
        {
            board.Remove(board.ActiveBalls[0]);
        }

        host.RunFrames(2);
        // Checked after the frames, so that an exception logged while they ran is counted as well.
        if (_caught is { } fault)
        {
            throw new InvalidOperationException("caught and logged by the engine: " + fault);
        }

        return unreadable || _errors > 0 ? CaseOutcome.Refused : CaseOutcome.Accepted;
    }

    private void Build()
    {
        _host?.Dispose();
        var host = new GameHost(new HostOptions { ConsoleLogLevel = null });
        host.Log.Logged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors++;
                // An error whose text holds a stack trace line came from an exception and fails
                // the case. Other errors only raise the count, which makes the case refused.
                if (entry.Message.Contains("\n   at ", StringComparison.Ordinal))
                {
                    // Keeps the first exception, since later ones may only follow from it.
                    _caught ??= entry.Message;
                }
            }
        };
        // The board comes first because the effects and the aim refer to it; the effects are then
        // handed back to the board.
        var board = MakeBoard(host);
        var effects = host.CreateObject("Effects");
        var destroy = effects.AddComponent<BallDestroyEffect>();
        destroy.ballStoreView = board;
        var drop = effects.AddComponent<BallDropEffect>();
        drop.ballDestroyEffect = destroy;
        drop.ballStoreView = board;
        board.ballDestroyEffect = destroy;
        board.ballDropEffect = drop;
        var aim = host.CreateObject("Aim");
        // The aim stays inactive until its components hold their references, so they do not go
        // active half wired.
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        walls.targetWidth = PlayField.Width(_catalog.BallConfig.BallRadius);
        var ray = aim.AddComponent<RayCastView>();
        ray.ballConfig = _catalog.BallConfig;
        ray.wallView = walls;
        ray.ballStoreView = board;
        aim.SetActive(true);
        (_host, _board, _ray) = (host, board, ray);
    }

    private BallStoreView MakeBoard(GameHost host)
    {
        var templates = new BallTemplateStore
        {
            balls = [.. _catalog.All.Select(type => SceneObject.CreateTemplate(host, type.Id, o =>
            {
                var ball = o.AddComponent<BallView>();
                ball.ballTypeId = type;
                var view = o.CreateChild("View");
                ball.view = view.Transform;
                ball.spriteRenderer = view.AddComponent<SpriteRenderer>();
                // One child per extra cell of the type, at that cell's offset; a type without
                // extra cells gets an empty list.
                ball.otherSlotTransforms = [.. _catalog.ExtraCells(type).Select((offset, i) =>
                {
                    var slot = o.CreateChild("Slot" + i);
                    slot.Transform.LocalPosition = offset;
                    return slot.Transform;
                })];
            }).GetComponent<BallView>()!)],
        };
        var config = new BallLevelConfig { ballConfig = _catalog.BallConfig, specialBallTypeDefine = _catalog.Special };
        var boardObject = host.CreateObject("Board");
        // Shifts the board left by half the field's width: a width of 10 would put its origin at x
        // = -5. The walls take their width from the same formula, so the two must change together.
        boardObject.Transform.LocalPosition = new Vector3(-PlayField.Width(_catalog.BallConfig.BallRadius) / 2f, 0f, 0f);
        var store = boardObject.CreateChild("Store");
        var board = boardObject.AddComponent<BallStoreView>();
        board.ballTemplateStore = templates;
        board.specialBallTypeDefine = _catalog.Special;
        board.UseBehaviours(_catalog.Behaviours);
        board.storeTransform = store.Transform;
        board.levelTemplate = SceneObject.CreateTemplate(host, "Level", o => o.AddComponent<BallLevel>().ballLevelConfig = config).GetComponent<BallLevel>()!;
        return board;
    }
}
