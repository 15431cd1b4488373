using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Play.Canon;

/// <summary>
/// A board with its effects and a launcher beside it, whose ring centre sits outside the board so
/// the ring's balls are never board balls. The ring turns at 600 degrees a second: one slot in 0.2 s.
/// </summary>
internal sealed class CanonRig : IDisposable
{
    public const float Radius = 1f;
    public const float Speed = 600f;

    public CanonRig(string rows = "R B G Y")
    {
        Effects = new EffectBoard();
        Effects.Load(rows);
        var storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), Host.Log, Host.WallClock);
        BallCount = new SavedDataIntObject("currentBallCount", Host.Log);
        BallCount.sourceData.objTarget = storage;

        var canonObject = Host.CreateObject("Canon");
        canonObject.SetActive(false);
        var ring = canonObject.CreateChild("Ring");
        var highlight = canonObject.CreateChild("Highlight");
        Highlight = highlight.AddComponent<NextBallCircleView>();
        Highlight.material = highlight.AddComponent<SpriteRenderer>();
        Canon = canonObject.AddComponent<CanonView>();
        Canon.ballStoreView = Effects.Store;
        Canon.ballTemplateStore = Effects.Store.ballTemplateStore;
        Canon.specialBallTypeDefine = Effects.Board.Catalog.Special;
        Canon.ballStoreTransform = ring.Transform;
        Canon.radius = Radius;
        Canon.previewBallMoveSpeed = Speed;
        Canon.currentBallCount = BallCount;
        Canon.ballDropEffect = Effects.Drop;
        Canon.nextBallCircleView = Highlight;
        Canon.gameView = LooseChecker;
        canonObject.SetActive(true);
        Canon.OnBallWillBePopChanged += () => ReadyNotices.Add(Canon.GetColorWillBePop());
    }

    public EffectBoard Effects { get; }

    public GameHost Host => Effects.Host;

    public CanonView Canon { get; }

    public NextBallCircleView Highlight { get; }

    public SavedDataIntObject BallCount { get; }

    public CountingLooseChecker LooseChecker { get; } = new();

    /// <summary>The ball to shoot at every change notice, in order.</summary>
    public List<BallTypeId?> ReadyNotices { get; } = [];

    /// <summary>What the launcher is offered as board colours; the board's own colours unless a test sets it.</summary>
    public List<BallTypeId>? OfferedColors { get; set; }

    public BallTypeId Type(string id) => Effects.Type(id);

    public void Setup(int ballCount = 20, int previewBallCount = 2) =>
        Canon.Setup(() => OfferedColors ?? [.. Effects.Store.GetAllColorBallType().Take(4)], ballCount, previewBallCount);

    public float AngleOf(BallView ball) => RingGeometry.AngleOfPosition(ball.LocalPosition);

    public bool InSlot(BallView ball, int slot) =>
        System.Numerics.Vector3.Distance(ball.LocalPosition, RingGeometry.PositionOfAngle(RingGeometry.SlotAngle(slot), Radius)) < 1e-3f;

    public bool RunUntilIdle(int maxFrames = 240) => Host.RunUntil(() => Canon.IsIdling, maxFrames);

    public void Dispose() => Effects.Dispose();
}
