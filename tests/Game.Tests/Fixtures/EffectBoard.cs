using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;

namespace Game.Tests.Fixtures;

/// <summary>A test board wired to real destroy and drop effects, with helpers to place and to run until quiet.</summary>
public sealed class EffectBoard : IDisposable
{
    public EffectBoard(float delayTimeDestroy = 0.1f)
    {
        Board = new TestBoard();
        var effects = Board.Host.CreateObject("Effects");
        Destroy = effects.AddComponent<BallDestroyEffect>();
        Destroy.delayTimeDestroy = delayTimeDestroy;
        Destroy.ballStoreView = Board.Board;
        Drop = effects.AddComponent<BallDropEffect>();
        Drop.ballDestroyEffect = Destroy;
        Drop.ballStoreView = Board.Board;
        Board.Board.ballDestroyEffect = Destroy;
        Board.Board.ballDropEffect = Drop;
    }

    public TestBoard Board { get; }

    public BallStoreView Store => Board.Board;

    public BallDestroyEffect Destroy { get; }

    public BallDropEffect Drop { get; }

    public GameHost Host => Board.Host;

    public BallLevel Load(string rows, string header = "ballCount: 20") => Board.Load(rows, header);

    public Vector3 WorldOf(int x, int y) =>
        Store.storeTransform!.TransformPoint(Board.Level.GridPositionToLocalPosition(new GridPosition(x, y)));

    public void Place(string typeId, int x, int y) => Store.Place(Board.Type(typeId), WorldOf(x, y));

    public bool Has(int x, int y) => Store.GetBall(new GridPosition(x, y)) is not null;

    /// <summary>Runs frames until nothing is queued any more.</summary>
    public void Settle(int maxFrames = 600) =>
        Assert.True(Host.RunUntil(() => !Destroy.Destroying && !Drop.Dropping, maxFrames), "the board never settled");

    public BallTypeId Type(string id) => Board.Type(id);

    /// <summary>A type the catalog does not have, with a template, for rules no shipped ball shows.</summary>
    public BallTypeId AddType(string id, params BallTypeAttribute[] attributes)
    {
        var type = new BallTypeId(id) { ballAttributes = [.. attributes] };
        Store.ballTemplateStore.balls.Add(TestBoard.MakeBallTemplate(Host, type, []));
        return type;
    }

    public void Dispose() => Board.Dispose();
}
