using App.Art;
using GameComponents.BallTypes;

namespace App.Catalog;

/// <summary>
/// The game's pictures being painted side by side on worker threads, started as early as the launch so
/// the window opens meanwhile. Each painter has its own canvas and shares nothing.
/// </summary>
public sealed class ArtInProgress
{
    private ArtInProgress()
    {
        Balls = new BallCatalog();
        BallArt = Task.Run(() => new BallArt(Balls, BallPalette.Standard));
        Effects = BallArt.ContinueWith(art => new EffectArt(art.Result), TaskScheduler.Default);
        Particles = BallArt.ContinueWith(art => new ParticleArt(art.Result), TaskScheduler.Default);
        Launcher = Task.Run(() => new LauncherArt());
        Hud = Task.Run(() => new HudArt());
        Hearts = Task.Run(() => new HeartArt());
        Flyers = Task.Run(() => new FlyerArt());
        Power = Task.Run(() => new PowerArt());
        Field = Task.Run(() => new FieldArt());
        Fader = Task.Run(() => new FaderArt());
        Kit = Task.Run(KitArt.Paint);
    }

    public BallCatalog Balls { get; }

    internal Task<BallArt> BallArt { get; }

    internal Task<EffectArt> Effects { get; }

    internal Task<ParticleArt> Particles { get; }

    internal Task<LauncherArt> Launcher { get; }

    internal Task<HudArt> Hud { get; }

    internal Task<HeartArt> Hearts { get; }

    internal Task<FlyerArt> Flyers { get; }

    internal Task<PowerArt> Power { get; }

    internal Task<FieldArt> Field { get; }

    internal Task<FaderArt> Fader { get; }

    internal Task<Packs.UiKitPack.UiKitLook> Kit { get; }

    public static ArtInProgress Start() => new();
}
