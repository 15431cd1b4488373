/*
 * Joins a launcher and its effect board with the processes that convert balls, explode colour
 * bombs and change the ball count. The constructor loads the grid first, then fills in the
 * processes, and last subscribes the converting ones to the destroy effect, so a ball destroyed
 * without a drop is reported to Unknown, Ice and IceDecrease. Tests drive the board through
 * Launcher or Effects and read the outcome with TypeAt, Explosions or WarningCount. Board, store
 * and host all come from the launcher, so disposing it ends the whole rig.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Play.Canon;
using GameComponents.BallTypes;
using GameComponents.GameView.BallProcesses;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Processes;

/// <summary>A board with its effects, a launcher and every special process wired as the level scene wires them.</summary>
internal sealed class ProcessRig : IDisposable
{
    /// <summary>
    /// Given to the colour bomb as its delay between triggers, so a test can work out from it how
    /// long to run.
    /// </summary>
    public const float WaveDelay = 0.5f;
    public const float TokenSpeed = 10f;

    public ProcessRig(string rows, string legend = "")
    {
        Launcher = new CanonRig();
        // The legend follows the ball count on a line of its own, so it must hold complete header
        // lines such as "legend: c = Cloud"; an empty legend just leaves a blank line before the
        // rows.
        Effects.Load(rows, "ballCount: 20\n" + legend);
        var special = Effects.Board.Catalog.Special;
        var processes = Host.CreateObject("Processes");
        processes.SetActive(false);
        Unknown = Converting<BallUnknownProcess>(special);
        Ice = Converting<BallIceProcess>(special);
        IceDecrease = Converting<BallIceDecreaseProcess>(special);
        // The level scene's table: whatever colour bursts beside layered ice cracks it to plain ice.
        IceDecrease.placeData = [.. Effects.Board.Catalog.Colors.Select(colour => new PlaceData { ballExploded = colour, ballWillBePlace = special.iceBall })];
        // Taken from the store's behaviours, not added to an object, so the instance configured
        // here is the one the board itself uses.
        ColorBomb = Store.Behaviour<BallColorBombProcess>();
        ColorBomb.delayTriggerContinues = WaveDelay;
        ColorBomb.specialBallTypeDefine = special;
        ColorBomb.ballStoreView = Store;
        ColorBomb.ballDestroyEffect = Effects.Destroy;
        ColorBomb.template = SceneObject.CreateTemplate(Host, "Burst", o => o.AddComponent<EffectExplodeColorBomb>().aliveTime = 0.2f)
            .GetComponent<EffectExplodeColorBomb>();
        ColorBomb.effectParent = processes.Transform;
        // Explosions goes up by one each time the event is raised, which lets a test count waves
        // without inspecting the effects.
        ColorBomb.onTriggerExplode.AddListener(() => Explosions++);
        BallCount = processes.AddComponent<BallAffectBallCountProcess>();
        BallCount.canonView = Launcher.Canon;
        // An empty object is enough, since the process is given its transform as the target.
        BallCount.target = Host.CreateObject("Counter").Transform;
        processes.SetActive(true);

        Store.ballAffectBallCountProcess = BallCount;
        // Subscribed after the level has loaded and the processes have been filled in, so no
        // handler runs half wired.
        Effects.Destroy.onBallDestroyedWithoutDrop.AddListener(Unknown.TriggerBallExploded);
        Effects.Destroy.onBallDestroyedWithoutDrop.AddListener(Ice.TriggerBallExploded);
        Effects.Destroy.onBallDestroyedWithoutDrop.AddListener(IceDecrease.TriggerBallExploded);
    }

    public CanonRig Launcher { get; }

    public EffectBoard Effects => Launcher.Effects;

    public BallStoreView Store => Effects.Store;

    public GameHost Host => Effects.Host;

    public BallUnknownProcess Unknown { get; }

    public BallIceProcess Ice { get; }

    public BallIceDecreaseProcess IceDecrease { get; }

    public BallColorBombProcess ColorBomb { get; }

    public BallAffectBallCountProcess BallCount { get; }

    public int Explosions { get; private set; }

    public BallTypeId Type(string id) => Effects.Type(id);

    /// <summary>The type in the cell; empty when the cell is.</summary>
    public string TypeAt(int x, int y) => Store.GetBall(new GridPosition(x, y))?.ballTypeId?.Id ?? "";

    public Vector3 WorldOf(int x, int y) => Effects.WorldOf(x, y);

    public int WarningCount(string message) => Host.Log.Count(LogLevel.Warning, message);

    public void Dispose() => Launcher.Dispose();

    /// <summary>
    /// Fills the fields that the three converting processes inherit from their common base. It
    /// reads Launcher and Effects, so Launcher must be set first; what a single process needs
    /// besides, such as IceDecrease's table, is added by the constructor.
    /// </summary>
    private T Converting<T>(SpecialBallTypeDefine special)
        where T : AbstractBallUnknownProcess
    {
        var process = Store.Behaviour<T>();
        process.ballStoreView = Store;
        process.canonView = Launcher.Canon;
        process.specialBallTypeDefine = special;
        process.ballDestroyEffect = Effects.Destroy;
        process.ballDropEffect = Effects.Drop;
        return process;
    }
}
