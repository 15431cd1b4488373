using System.Numerics;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.BallProcesses;
using GameComponents.GameView.BallStore;

namespace GameComponents.BallTypes;

/// <summary>
/// The game's ball types, created once per host: identifiers (the names level records use),
/// attribute lists, the special-type table, the cells of balls that cover more than one and the
/// behaviour of every ball that acts on the board. Pictures and templates are made from this by the app.
/// </summary>
public sealed class BallCatalog
{
    public const float BallRadius = 0.5f;

    private readonly Dictionary<string, BallTypeId> _byId = new(StringComparer.Ordinal);
    private readonly List<BallTypeId> _all = [];
    private readonly Dictionary<BallTypeId, Vector3[]> _extraCells = new(ReferenceEqualityComparer.Instance);

    public BallCatalog()
    {
        BallConfig = new BallConfig { ballRadius = BallRadius };
        var shootable = new CanBeShootAttribute();
        var explodeOnContact = new ExplodeWhenPlaceNeighborAttribute();

        Colors = [.. BallColor.All.Select(color => Add(color.Id, shootable))];
        MultiColors =
        [
            AddMulti(BallTypeNames.RedBlue, BallTypeNames.Red, BallTypeNames.Blue),
            AddMulti(BallTypeNames.GreenYellow, BallTypeNames.Green, BallTypeNames.Yellow),
            AddMulti(BallTypeNames.OrangePurple, BallTypeNames.Orange, BallTypeNames.Purple),
        ];
        Target = Add(BallTypeNames.Target, new TargetBallAttribute());
        Source = Add(BallTypeNames.Source, new SourceBallAttribute());
        Constant = Add(BallTypeNames.Constant, new ConstAttribute(), new TransparentAttribute());
        BallCountPlus = AddActing(BallTypeNames.BallCountPlus3, explodeOnContact, new ChangeBallCountAttribute { ballDelta = 3 });
        var colorMoss = new ColorMossAttribute();
        ColorMosses = [.. Colors.Select(color => AddActing(BallTypeNames.ColorMossPrefix + color.Id, colorMoss, new SubTypeAttribute { ballType = color }))];

        var triangle = new[] { new Vector3(2f * BallRadius, 0f, 0f), new Vector3(BallRadius, -GridGeometry.YSpace(BallRadius), 0f) };
        Special = new SpecialBallTypeDefine
        {
            // The bomb is the launcher's booster: it blows up where it lands and keeps its look in the ring.
            bombBallType = AddActing(BallTypeNames.Bomb, explodeOnContact, new BombRadiusAttribute { radius = 2 }, new SkipFixAttribute()),
            unknownBallType = AddActing(BallTypeNames.Hidden),
            iceBall = AddActing(BallTypeNames.Ice),
            iceBallDecrease = AddActing(BallTypeNames.LayeredIce),
            // A star hides under a covering ball in the same cell, so it must be able to share one.
            starBall = Add(BallTypeNames.Star, new ConstAttribute(), new TransparentAttribute()),
            maceBall = AddActing(BallTypeNames.Mace),
            mossBall = AddActing(BallTypeNames.Moss),
            rocketBall = AddActing(BallTypeNames.Rocket, explodeOnContact),
            meteoriteBall = AddActing(BallTypeNames.Meteorite, explodeOnContact),
            colorBomb = AddActing(BallTypeNames.ColorBomb),
            fairyBall = AddActing(BallTypeNames.Fairy, explodeOnContact),
            cloudBall = AddActing(BallTypeNames.Cloud),
            alienBall = AddWide(BallTypeNames.Alien, triangle),
            darkHole = AddWide(BallTypeNames.DarkHole, triangle),
            ironBall = AddActing(BallTypeNames.Iron),
            snowBalls = [AddActing(BallTypeNames.Snow1), AddActing(BallTypeNames.Snow2), AddActing(BallTypeNames.Snow3)],
        };
        Special.cloudBallCanAttack = [.. Colors, .. MultiColors, Target];
        RegisterBehaviours();
    }

    public BallConfig BallConfig { get; }

    public SpecialBallTypeDefine Special { get; }

    /// <summary>The plain colours, in the order of <see cref="BallColor.All"/>.</summary>
    public IReadOnlyList<BallTypeId> Colors { get; }

    public IReadOnlyList<BallTypeId> MultiColors { get; }

    public IReadOnlyList<BallTypeId> ColorMosses { get; }

    public BallTypeId Target { get; }

    public BallTypeId Source { get; }

    public BallTypeId Constant { get; }

    public BallTypeId BallCountPlus { get; }

    public IReadOnlyList<BallTypeId> All => _all;

    /// <summary>The behaviour of every type that acts on the board; the board refuses a type without exactly one.</summary>
    public BallBehaviourTable Behaviours { get; } = new();

    public BallTypeId? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>Local offsets of the cells a ball covers besides its own; empty for a one-cell ball.</summary>
    public IReadOnlyList<Vector3> ExtraCells(BallTypeId type) => _extraCells.GetValueOrDefault(type) ?? [];

    private BallTypeId Add(string id, params BallTypeAttribute[] attributes)
    {
        if (_byId.ContainsKey(id))
        {
            throw new InvalidOperationException($"Two ball types are named '{id}'.");
        }

        var type = new BallTypeId(id) { ballAttributes = [.. attributes] };
        _byId[id] = type;
        _all.Add(type);
        return type;
    }

    /// <summary>A type with a behaviour of its own, which <see cref="RegisterBehaviours"/> must give it.</summary>
    private BallTypeId AddActing(string id, params BallTypeAttribute[] attributes)
    {
        var type = Add(id, attributes);
        Behaviours.Expect(type);
        return type;
    }

    /// <summary>
    /// The behaviours, in the order the board calls them: what a removed ball sets off (a blast, rockets,
    /// meteorites, fairies, a ball-count token, a colour left behind, iron wearing down), then what a
    /// placed ball does to iron, snow and hidden balls, the mace, moss, dark holes and colour bombs, and
    /// the turns clouds and aliens count. A new special ball is its name in <see cref="BallTypeNames"/>,
    /// an <see cref="AddActing"/> above, its behaviour class registered here (with what its template
    /// needs, when its balls keep state), its picture in the app's ball art and its letter in the level
    /// text legend.
    /// </summary>
    private void RegisterBehaviours()
    {
        var special = Special;
        Behaviours.Register<BombBallBehaviour>(special.bombBallType!);
        Behaviours.Register<RocketBallBehaviour>(special.rocketBall!);
        Behaviours.Register<MeteoriteBallBehaviour>(special.meteoriteBall!);
        Behaviours.Register<FairyBallBehaviour>(FairyBallBehaviour.DressTemplate, special.fairyBall!);
        Behaviours.Register<BallCountBallBehaviour>(BallCountPlus);
        Behaviours.Register<ColorMossBallBehaviour>([.. ColorMosses]);
        Behaviours.Register<IronBallBehaviour>(IronBallBehaviour.DressTemplate, special.ironBall!);
        Behaviours.Register<SnowBallBehaviour>(SnowBallBehaviour.DressTemplate, [.. special.snowBalls]);
        Behaviours.Register<BallUnknownProcess>(special.unknownBallType!);
        Behaviours.Register<BallIceProcess>(special.iceBall!);
        Behaviours.Register<BallIceDecreaseProcess>(special.iceBallDecrease!);
        Behaviours.Register<MaceBallBehaviour>(MaceBallBehaviour.DressTemplate, special.maceBall!);
        Behaviours.Register<MossBallBehaviour>(MossBallBehaviour.DressTemplate, special.mossBall!);
        Behaviours.Register<DarkHoleBallBehaviour>(DarkHoleBallBehaviour.DressTemplate, special.darkHole!);
        Behaviours.Register<BallColorBombProcess>(special.colorBomb!);
        Behaviours.Register<CloudBallBehaviour>(CloudBallBehaviour.DressTemplate, special.cloudBall!);
        Behaviours.Register<AlienBallBehaviour>(AlienBallBehaviour.DressTemplate, special.alienBall!);
    }

    private BallTypeId AddMulti(string id, string first, string second) =>
        Add(id, new SubTypeAttribute { ballType = _byId[first] }, new SubTypeAttribute { ballType = _byId[second] });

    private BallTypeId AddWide(string id, Vector3[] extraCells)
    {
        var type = AddActing(id);
        _extraCells[type] = extraCells;
        return type;
    }
}
