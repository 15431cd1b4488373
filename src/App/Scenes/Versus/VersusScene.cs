using System.Collections;
using System.Numerics;
using App.Art;
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;
using GameComponents.Versus;
using GameComponents.Versus.Net;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>
/// The versus scene: two boards side by side, each played in a host of its own and shown here, the
/// match that steps them, the names, rounds and junk around them, and the menu, result and leave
/// windows. Every link between its parts is made here.
/// </summary>
public sealed class VersusScene
{
    public const int HudCanvasOrder = 10;
    public const int PopupCanvasOrder = 60;
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Canvas units between the two boards, for the round and the rounds won.</summary>
    public const float CentreWidth = 320f;

    public const float BoardY = -40f;
    public const float NameFontSize = 54f;
    public const float RoundFontSize = 46f;
    public const float JunkFontSize = 64f;
    public const float CountdownFontSize = 260f;
    public const float BannerFontSize = 72f;
    public const float KeysFontSize = 28f;
    public const float PipSize = 52f;
    public const float BackgroundDim = 0.45f;

    /// <summary>The boards' size in canvas units: as tall as the canvas allows below the names, in the boards' own shape.</summary>
    public static readonly Vector2 BoardSize = new(940f * VersusSettings.BoardScreenWidth / VersusSettings.BoardScreenHeight, 940f);

    public static readonly Color JunkColor = new(1f, 0.45f, 0.4f);

    private readonly VersusKeysPlayer[] _keys;
    private int _skill = 1;

    private VersusScene(Scene scene, AppRoot root, VersusBoards boards, VersusMatchRunner runner, VersusNetPlay net, VersusHud hud, VersusMenu menu, VersusResult result, VersusPopup leave, VersusKeysPlayer[] keys)
    {
        Net = net;
        Scene = scene;
        Root = root;
        BoardOwner = boards;
        Runner = runner;
        Hud = hud;
        Menu = menu;
        Result = result;
        Leave = leave;
        _keys = keys;
    }

    public Scene Scene { get; }

    public AppRoot Root { get; }

    public VersusBoards BoardOwner { get; }

    public IReadOnlyList<VersusBoardHost> Boards => BoardOwner.Boards;

    public VersusMatchRunner Runner { get; }

    /// <summary>The connection to the other machine of a networked match.</summary>
    public VersusNetPlay Net { get; }

    /// <summary>Why the last networked match or session was broken off; none while all went well.</summary>
    public VersusFault? LastFault { get; private set; }

    public VersusHud Hud { get; }

    public VersusMenu Menu { get; }

    public VersusResult Result { get; }

    public VersusPopup Leave { get; }

    /// <summary>The match being played or last played; none before the first.</summary>
    public VersusSetup? Setup { get; private set; }

    /// <summary>The bot's skill the menu offers next, from <see cref="BotSkill.Named"/>.</summary>
    public BotSkill ChosenSkill => BotSkill.Named[_skill].Skill;

    public bool IsLoaded => Scene.IsLoaded && !Runner.SceneObject.IsDestroyed;

    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var catalog = root.Catalog;
        var art = new VersusArt();
        BuildCamera(scene, catalog);
        var owner = scene.CreateObject("Versus Boards").AddComponent<VersusBoards>();
        owner.Add(VersusBoardHost.Create(catalog, art, "Versus board 1"));
        yield return 0.3f;

        owner.Add(VersusBoardHost.Create(catalog, art, "Versus board 2"));
        yield return 0.6f;

        // The keys are read before the match asks for them, so a press counts in the frame it is made.
        var keysHolder = scene.CreateObject("Versus Keys");
        var keys = new[] { AddKeys(keysHolder, "Keys 1"), AddKeys(keysHolder, "Keys 2") };
        var runner = scene.CreateObject("Versus Match").AddComponent<VersusMatchRunner>();
        runner.paced = scene.Host.Backend is not HeadlessBackend;
        var net = BuildNetPlay(runner.SceneObject, root);
        var hud = BuildHud(scene, root, art, owner, runner);
        var holder = scene.CreateObject("Versus Popups");
        catalog.Kit.Canvas(holder, PopupCanvasOrder);
        Landscape(holder);
        var menu = VersusMenuPopupBuilder.Build(holder, catalog.Kit, catalog.Texts);
        var result = VersusResultPopupBuilder.Build(holder, catalog.Kit, catalog.Texts);
        var (leave, leaveButton) = VersusLeavePopupBuilder.Build(holder, catalog.Kit, catalog.Texts);
        var built = new VersusScene(scene.Scene, root, owner, runner, net, hud, menu, result, leave, keys);
        built.Wire(holder, leaveButton);
        root.Versus = built;
        if (root.VersusToPlay is { } setup)
        {
            built.StartMatch(setup);
        }
        else
        {
            built.ShowMenu();
        }

        yield return 1f;
    }

    /// <summary>
    /// Starts a match as <paramref name="setup"/> says, closing whatever window is open; a networked one
    /// opens the network and starts once the host does.
    /// </summary>
    public void StartMatch(VersusSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        Setup = setup;
        CloseWindows();
        Runner.Stop();
        Hud.nameKeys = NameKeys(setup);
        if (setup.Network is { } network)
        {
            LastFault = null;
            Net.Open(network, readyAtOnce: setup.First == VersusSeat.Bot || setup.Second == VersusSeat.Bot);
            return;
        }

        Net.Close();
        var match = new VersusMatch(Boards[0], Boards[1], setup.Seed);
        var onePerson = setup.OnePersonHere;
        Runner.Begin(match, setup.InputDelay, Player(setup.First, 0, onePerson, setup), Player(setup.Second, 1, onePerson, setup));
    }

    /// <summary>The fault has been reported; the scene goes on as if there was none.</summary>
    public void ForgetFault() => LastFault = null;

    /// <summary>The same players again, on the next seed.</summary>
    public void Rematch()
    {
        if (Setup is { } setup)
        {
            StartMatch(setup with { Seed = unchecked(setup.Seed + 1) });
        }
    }

    public void ShowMenu()
    {
        Runner.Stop();
        Net.Close();
        CloseWindows();
        UpdateSkillLabel();
        Menu.Popup.Open();
    }

    private static void BuildCamera(SceneBuildContext scene, Catalog.GameCatalog catalog)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.04f, 0.09f, 0.19f);
        camera.OrthographicSize = 5f;
        var background = scene.CreateObject("Background", cameraObject.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = catalog.Art.Background;
        background.Color = new Color(BackgroundDim, BackgroundDim, BackgroundDim + 0.1f);
        background.SortingOrder = LevelCamera.BackgroundSortingOrder;
        var fit = background.SceneObject.AddComponent<FillTheView>();
        fit.camera = camera;
        fit.target = background;
    }

    private static void Landscape(SceneObject holder)
    {
        if (holder.GetComponent<Canvas>() is { } canvas)
        {
            canvas.ReferenceWidth = ReferenceWidth;
            canvas.ReferenceHeight = ReferenceHeight;
        }
    }

    private static VersusNetPlay BuildNetPlay(SceneObject holder, AppRoot root)
    {
        var net = holder.AddComponent<VersusNetPlay>();
        // The network keeps to real time even in a headless run, whose frames do not.
        var wall = root.Host.WallClock;
        var opened = wall.GetTimestamp();
        net.version = root.Host.Application.Version;
        net.clock = () => wall.GetElapsedTime(opened).TotalSeconds;
        net.seeds = () => System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        net.openTransport = network =>
        {
            if (!network.Hosts)
            {
                return (Network.LiteNetTransport.Join(network.Address, network.Port, net.version, root.Host.Log, net.clock), string.Empty);
            }

            var host = Network.LiteNetTransport.TryHost(network.BindAddress, network.Port, net.version, root.Host.Log, net.clock, out var problem);
            return (host, problem);
        };
        return net;
    }

    private static VersusKeysPlayer AddKeys(SceneObject holder, string name) =>
        holder.CreateChild(name).AddComponent<VersusKeysPlayer>();

    private static VersusHud BuildHud(SceneBuildContext scene, AppRoot root, VersusArt art, VersusBoards owner, VersusMatchRunner runner)
    {
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var holder = scene.CreateObject("Versus Screen");
        kit.Canvas(holder, HudCanvasOrder);
        Landscape(holder);
        var hud = holder.AddComponent<VersusHud>();
        hud.runner = runner;
        hud.texts = texts;
        hud.art = art;
        hud.round = kit.Label(kit.Rect(holder, "Round", new Vector2(0f, 470f), new Vector2(CentreWidth, 70f)), string.Empty, RoundFontSize);
        var vs = kit.Label(kit.Rect(holder, "Versus", new Vector2(0f, 380f), new Vector2(CentreWidth, 90f)), texts.Get(TextKeys.VersusTitle), RoundFontSize * 1.2f);
        LocalizedLabels.Bind(vs, texts, TextKeys.VersusTitle);
        var side = (BoardSize.X / 2f) + (CentreWidth / 2f);
        for (var player = 0; player < VersusMatch.Players; player++)
        {
            var x = player == 0 ? -side : side;
            var area = kit.Rect(holder, "Board " + (player + 1), new Vector2(x, BoardY), BoardSize);
            var view = area.SceneObject.AddComponent<DrawListView>();
            view.Source = owner.Boards[player].Picture;
            view.Area = area;
            hud.boards.Add(BuildBoardHud(holder, kit, art, texts, player, x, area));
        }

        var bannerPanel = kit.Panel(holder, "Round Result", new Vector2(0f, 60f), new Vector2(1500f, 170f));
        hud.bannerPanel = bannerPanel;
        hud.banner = kit.Label(kit.Cover(bannerPanel.SceneObject, "Text"), string.Empty, BannerFontSize);
        bannerPanel.SceneObject.SetActive(false);
        hud.waiting = kit.Label(kit.Rect(holder, "Waiting", new Vector2(0f, -480f), new Vector2(1400f, 70f)), string.Empty, RoundFontSize);
        return hud;
    }

    private static VersusBoardHud BuildBoardHud(SceneObject holder, UiKit kit, VersusArt art, Packs.Localization.TextTable texts, int player, float x, UiRect area)
    {
        var top = BoardY + (BoardSize.Y / 2f);
        var name = kit.Label(kit.Rect(holder, "Name " + (player + 1), new Vector2(x, top + 40f), new Vector2(BoardSize.X, 76f)), string.Empty, NameFontSize);
        // Each board's rounds and junk stand on its own half of the middle.
        var outward = player == 0 ? -1f : 1f;
        var pips = new UiImage[VersusRules.Standard.RoundsToWin];
        for (var pip = 0; pip < pips.Length; pip++)
        {
            var pipX = outward * ((CentreWidth / 2f) - 50f - (pip * (PipSize + 14f)));
            pips[pip] = kit.Image(kit.Rect(holder, $"Round Won {player + 1}.{pip + 1}", new Vector2(pipX, 290f), new Vector2(PipSize)), art.PipOpen);
        }

        var junk = kit.Label(kit.Rect(holder, "Junk " + (player + 1), new Vector2(outward * ((CentreWidth / 2f) - 80f), 180f), new Vector2(150f, 80f)), string.Empty, JunkFontSize, JunkColor);
        var countdown = kit.Label(kit.Rect(area.SceneObject, "Countdown", new Vector2(0f, 80f), new Vector2(BoardSize.X, CountdownFontSize * 1.2f)), string.Empty, CountdownFontSize);
        var keyLine = player == 0 ? TextKeys.VersusKeysPlayerOne : TextKeys.VersusKeysPlayerTwo;
        var keys = kit.Label(kit.Rect(area.SceneObject, "Keys", new Vector2(0f, 26f - (BoardSize.Y / 2f)), new Vector2(BoardSize.X - 20f, 44f)), texts.Get(keyLine), KeysFontSize);
        LocalizedLabels.Bind(keys, texts, keyLine);
        return new VersusBoardHud { Name = name, Pips = pips, Junk = junk, Countdown = countdown, Keys = keys };
    }

    private static string[] NameKeys(VersusSetup setup)
    {
        if (setup.OnePersonHere)
        {
            return [.. new[] { setup.First, setup.Second }.Select(seat => seat switch
            {
                VersusSeat.Keys => TextKeys.VersusYou,
                VersusSeat.Bot => TextKeys.VersusBot,
                _ => TextKeys.VersusOpponent,
            })];
        }

        return [TextKeys.VersusPlayerOne, TextKeys.VersusPlayerTwo];
    }

    private void Wire(SceneObject holder, KitButton leaveButton)
    {
        Menu.TwoPlayers.button!.OnClick.AddListener(() => StartMatch(VersusSetup.TwoPlayers with { Seed = NewSeed() }));
        Menu.AgainstBot.button!.OnClick.AddListener(() => StartMatch(VersusSetup.AgainstBot with { Seed = NewSeed(), BotSkill = ChosenSkill }));
        Menu.Skill.button!.OnClick.AddListener(() =>
        {
            _skill = (_skill + 1) % BotSkill.Named.Count;
            UpdateSkillLabel();
        });
        Menu.Map.button!.OnClick.AddListener(Root.ShowMap);
        Result.Rematch.button!.OnClick.AddListener(Rematch);
        Result.Leave.button!.OnClick.AddListener(ShowMenu);
        leaveButton.button!.OnClick.AddListener(ShowMenu);
        Runner.Ended += ShowResult;
        Net.Started += StartNetworked;
        Net.Faulted += OnFault;
        var back = holder.AddComponent<VersusBackKey>();
        back.runner = Runner;
        back.leave = Leave;
        back.result = Result.Popup;
        back.menu = Menu.Popup;
        back.onBackFromResult.AddListener(ShowMenu);
        back.onBackFromMenu.AddListener(Root.ShowMap);
    }

    private IVersusPlayer Player(VersusSeat seat, int index, bool onePerson, VersusSetup setup)
    {
        if (seat == VersusSeat.Bot)
        {
            return new VersusBot(Boards[index].Parts, setup.BotSkill, VersusMatch.RoundSeed(setup.Seed, -1 - index));
        }

        var keys = _keys[index];
        keys.controls = onePerson ? VersusControls.Alone : index == 0 ? VersusControls.PlayerOne : VersusControls.PlayerTwo;
        keys.ResetAim();
        return keys;
    }

    private void StartNetworked(StartMessage start, VersusSession session)
    {
        if (Setup is not { } setup)
        {
            return;
        }

        CloseWindows();
        var match = new VersusMatch(Boards[0], Boards[1], start.Seed);
        var here = session.LocalPlayer;
        var seat = here == 0 ? setup.First : setup.Second;
        var local = Player(seat, here, onePerson: true, setup with { Seed = start.Seed });
        Runner.Begin(match, start.InputDelay, here == 0 ? local : null, here == 1 ? local : null, session);
        session.Attach(Runner.Lockstep!);
    }

    private void OnFault(VersusFault fault)
    {
        LastFault = fault;
        Root.Host.Log.Warning("The versus game with the other machine ended: " + fault);
    }

    private void ShowResult()
    {
        if (Runner.Match is not { Winner: { } winner } match)
        {
            return;
        }

        var texts = Root.Catalog.Texts;
        Result.Title.Text = texts.Format(TextKeys.VersusMatchWon, texts.Get(Hud.nameKeys[winner]));
        Result.Score.Text = texts.Format(TextKeys.VersusScore, match.Wins(0), match.Wins(1));
        Result.Popup.Open();
    }

    private void UpdateSkillLabel()
    {
        var texts = Root.Catalog.Texts;
        var skill = "versus.skill." + BotSkill.Named[_skill].Name;
        Menu.Skill.label!.Text = texts.Format(TextKeys.VersusMenuSkill, texts.Get(skill));
    }

    private int NewSeed() => (int)(Root.Host.Time.RealtimeAsDouble * 1000) ^ Root.Host.Random.Range(0, int.MaxValue);

    private void CloseWindows()
    {
        foreach (var popup in (VersusPopup[])[Menu.Popup, Result.Popup, Leave])
        {
            if (popup.Showing)
            {
                popup.Close();
            }
        }
    }
}
