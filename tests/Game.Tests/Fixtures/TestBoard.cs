/*
 * Builds a board without a display: a host, the ball catalog, a template for each of its types and
 * a BallStoreView that makes balls from them. The constructor works in order of need, as looks and
 * level config come from the catalog and the templates from catalog and looks. The board is empty
 * until Load parses a text grid and sets it up. EffectBoard adds destroy and drop effects on top,
 * and the host owns the scene, so Dispose has nothing else to release.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Fixtures;

/// <summary>A headless host with a board whose templates cover every catalog type; levels come from text grids.</summary>
public sealed class TestBoard : IDisposable
{
    public TestBoard(ITextAssetSource? textAssets = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, TextAssets = textAssets });
        Catalog = new BallCatalog();
        Looks = MakeLooks(Catalog.Special);
        LevelConfig = new BallLevelConfig { ballConfig = Catalog.BallConfig, specialBallTypeDefine = Catalog.Special };
        var templates = new BallTemplateStore();
        foreach (var type in Catalog.All)
        {
            templates.balls.Add(MakeBallTemplate(Host, type, Catalog.ExtraCells(type), Catalog, Looks));
        }

        var config = LevelConfig;
        var levelTemplate = SceneObject.CreateTemplate(Host, "Level", o => o.AddComponent<BallLevel>().ballLevelConfig = config)
            .GetComponent<BallLevel>()!;
        var boardObject = Host.CreateObject("Board");
        // Balls live under this child, which the rotator turns, while the board object itself
        // stays still. World positions must therefore be computed through the store transform.
        var store = boardObject.CreateChild("Store");
        Rotator = boardObject.AddComponent<Rotator>();
        Rotator.rotateTransform = store.Transform;
        Board = boardObject.AddComponent<BallStoreView>();
        Board.ballTemplateStore = templates;
        Board.specialBallTypeDefine = Catalog.Special;
        Board.storeTransform = store.Transform;
        Board.levelTemplate = levelTemplate;
        Board.rotator = Rotator;
        // Store.Behaviour lookups in other fixtures depend on this registration, so it has to be
        // done before they wire anything.
        Board.UseBehaviours(Catalog.Behaviours);
    }

    public GameHost Host { get; }

    public BallCatalog Catalog { get; }

    public BallLevelConfig LevelConfig { get; }

    /// <summary>Read when a ball is made, so a test may change the tuning before it loads a board.</summary>
    public SpecialBallLooks Looks { get; }

    public BallStoreView Board { get; }

    public Rotator Rotator { get; }

    /// <summary>
    /// Valid after Load; the exclamation mark silences the compiler but does not check, so an
    /// earlier read can yield null.
    /// </summary>
    public BallLevel Level => Board.BallLevel!;

    /// <summary>
    /// Special behaviour is attached when both catalog and looks are given. EffectBoard.AddType
    /// passes neither and gets a plain ball, with its attributes carried by the type alone.
    /// </summary>
    public static BallView MakeBallTemplate(GameHost host, BallTypeId type, IReadOnlyList<Vector3> extraCells, BallCatalog? catalog = null, SpecialBallLooks? looks = null) =>
        SceneObject.CreateTemplate(host, type.Id, o =>
        {
            var ball = o.AddComponent<BallView>();
            ball.ballTypeId = type;
            var view = o.CreateChild("View");
            ball.view = view.Transform;
            ball.spriteRenderer = view.AddComponent<SpriteRenderer>();
            // One child per extra cell, named Slot0, Slot1 and so on, placed at its offset from
            // the ball's centre; a ball of one cell passes an empty list and gets no slots.
            ball.otherSlotTransforms = [.. extraCells.Select((offset, i) =>
            {
                var slot = o.CreateChild("Slot" + i);
                slot.Transform.LocalPosition = offset;
                return slot.Transform;
            })];
            if (catalog is not null && looks is not null)
            {
                SpecialBallTemplates.AddExtension(o, ball, catalog, looks);
            }
        }).GetComponent<BallView>()!;

    /// <summary>Blank pictures: iron and maces take two hits, snow as many as its flakes.</summary>
    private static SpecialBallLooks MakeLooks(SpecialBallTypeDefine special)
    {
        var looks = new SpecialBallLooks { mossSprites = [Blank("Moss1"), Blank("Moss2")] };
        looks.healthSprites[special.IronBall!] = [Blank("Iron0"), Blank("Iron1")];
        looks.healthSprites[special.MaceBall!] = [Blank("Mace0"), Blank("Mace1")];
        var snow = special.SnowBalls;
        // The number of pictures sets the number of hits, so the entry at index 0 gets one and the
        // entry at index 2 gets three, Snow0 to Snow2.
        for (var i = 0; i < snow.Count; i++)
        {
            looks.healthSprites[snow[i]] = [.. Enumerable.Range(0, i + 1).Select(stage => Blank("Snow" + stage))];
        }

        return looks;
    }

    private static Sprite Blank(string name) => new(name, 1, 1, new byte[4], new Vector2(0.5f, 0.5f), 100f);

    /// <summary>
    /// Throws on an unknown id, so a misspelt type fails at once and not as a missing ball later.
    /// </summary>
    public BallTypeId Type(string id) => Catalog.Find(id) ?? throw new ArgumentException($"No type {id}");

    /// <summary>Sets up the board from the rows of a text grid, row 0 first.</summary>
    public BallLevel Load(string rows, string header = "ballCount: 20")
    {
        // The header goes before the rows marker. A caller's header replaces the default whole,
        // which is why tests with a legend repeat the ball count.
        var result = LevelTextGrid.Parse(header + "\nrows:\n" + rows);
        // A bad grid fails the test here, before the board is touched.
        Assert.Empty(result.Errors);
        Board.Setup(result.Data);
        return Level;
    }

    public static GridPosition Cell(int x, int y) => new(x, y);

    /// <summary>
    /// For cells that must hold a ball; where an empty cell is a valid answer, use EffectBoard.Has
    /// or the store's GetBall, which give false or null.
    /// </summary>
    public BallView BallAt(int x, int y) => Board.GetBall(new GridPosition(x, y)) ?? throw new InvalidOperationException($"No ball at ({x}, {y})");

    public void Dispose() => Host.Dispose();
}
