using App.Art;
using App.Scenes.Board;
using App.Texts;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;
using Packs.Localization;
using Packs.UiKitPack;

namespace App.Catalog;

/// <summary>
/// The shared objects of one running game, created once per host: ball types and their pictures,
/// the template and icon stores, the level configuration and the level store.
/// </summary>
public sealed class GameCatalog
{
    private static readonly float[] StarsPercent = [0.3f, 0.6f, 0.9f];

    private MapArt? _mapArt;
    private MakerArt? _makerArt;

    /// <param name="art">The pictures, when their painting started earlier; else they are started here.</param>
    public GameCatalog(GameHost host, ArtInProgress? art = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        art ??= ArtInProgress.Start();
        ArtSource = art;
        Balls = art.Balls;
        Texts = GameTexts.Load(host);
        Kit = new UiKit(art.Kit.GetAwaiter().GetResult(), Texts);
        Art = art.BallArt.GetAwaiter().GetResult();
        EffectArt = art.Effects.GetAwaiter().GetResult();
        ParticleArt = art.Particles.GetAwaiter().GetResult();

        // Chosen once the pictures made from the balls listen for a change of palette.
        Palette = new BallPaletteSetting(host.Preferences, Art, host.Log);
        BurstParticles = new BurstParticles(host, ParticleArt);
        LauncherArt = art.Launcher.GetAwaiter().GetResult();
        HudArt = art.Hud.GetAwaiter().GetResult();
        HeartArt = art.Hearts.GetAwaiter().GetResult();
        FlyerArt = art.Flyers.GetAwaiter().GetResult();
        PowerArt = art.Power.GetAwaiter().GetResult();
        FieldArt = art.Field.GetAwaiter().GetResult();
        FaderArt = art.Fader.GetAwaiter().GetResult();
        BallTemplateStore = new BallTemplateStore { balls = [.. Balls.All.Select(MakeBallTemplate)] };
        BallLevelIconStore = new BallLevelIconStore(host.Log)
        {
            data = [.. Art.Icons.Select(icon => new BallLevelIconStore.Data { id = icon.Key, sprite = icon.Value })],
        };
        BallLevelConfig = new BallLevelConfig { ballConfig = Balls.BallConfig, specialBallTypeDefine = Balls.Special };
        var config = BallLevelConfig;
        LevelTemplate = SceneObject.CreateTemplate(host, nameof(BallLevel), o =>
        {
            var level = o.AddComponent<BallLevel>();
            level.ballLevelConfig = config;
            level.starsPercent = [.. StarsPercent];
        }).GetComponent<BallLevel>()!;
        var manifest = host.TextAssets.Source.Read(LevelManifest.Key);
        LevelStore = new LevelStore(host) { levels = LevelManifest.Parse(manifest, message => host.Log.Error(message)) };
    }

    public GameHost Host { get; }

    /// <summary>The pictures this catalog was made from, for another host that shows the same ones.</summary>
    public ArtInProgress ArtSource { get; }

    /// <summary>Every text the player sees, by key.</summary>
    public TextTable Texts { get; }

    /// <summary>Builds every panel, label and button in one look.</summary>
    public UiKit Kit { get; }

    public BallCatalog Balls { get; }

    public BallArt Art { get; }

    /// <summary>Switches the ball colours (standard or colour-blind safe) at once and remembers the choice.</summary>
    public BallPaletteSetting Palette { get; }

    public EffectArt EffectArt { get; }

    public LauncherArt LauncherArt { get; }

    public ParticleArt ParticleArt { get; }

    public HudArt HudArt { get; }

    public HeartArt HeartArt { get; }

    public FlyerArt FlyerArt { get; }

    public PowerArt PowerArt { get; }

    public FieldArt FieldArt { get; }

    public FaderArt FaderArt { get; }

    /// <summary>The map's pictures, painted the first time the map is built.</summary>
    public MapArt MapArt => _mapArt ??= new MapArt();

    /// <summary>The level maker's pictures and the map's buttons to it, made the first time they are asked for.</summary>
    public MakerArt MakerArt => _makerArt ??= new MakerArt();

    /// <summary>The shared particle generator and the particles every burst shows.</summary>
    public BurstParticles BurstParticles { get; }

    public BallTemplateStore BallTemplateStore { get; }

    public BallLevelIconStore BallLevelIconStore { get; }

    public BallLevelConfig BallLevelConfig { get; }

    public BallLevel LevelTemplate { get; }

    public LevelStore LevelStore { get; }

    private BallView MakeBallTemplate(BallTypeId type)
    {
        var sprite = Art.GetBall(type);
        var extraCells = Balls.ExtraCells(type);
        return SceneObject.CreateTemplate(Host, type.Id, o =>
        {
            var ball = o.AddComponent<BallView>();
            ball.ballTypeId = type;
            ball.idleForceFactor = BallTemplateSettings.IdleForceFactor;
            ball.dragFactor = BallTemplateSettings.DragFactor;
            ball.timeAnimGray = BallTemplateSettings.TimeAnimGray;
            ball.colorNormal = BallTemplateSettings.ColorNormal;
            ball.colorGray = BallTemplateSettings.ColorGray;
            var view = o.CreateChild("View");
            ball.view = view.Transform;
            var renderer = view.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = BallTemplateSettings.BallSortingOrder;
            ball.spriteRenderer = renderer;
            ball.otherSlotTransforms = [.. extraCells.Select((offset, i) =>
            {
                var slot = o.CreateChild("Slot" + i);
                slot.Transform.LocalPosition = offset;
                return slot.Transform;
            })];
            SpecialBallTemplates.AddExtension(o, ball, Balls, Art.Looks);
        }).GetComponent<BallView>()!;
    }
}
