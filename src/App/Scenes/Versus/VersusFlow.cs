/*
 * Runs the versus scene as one component over its windows, match runner and network. Wire must run
 * once before play, so that button clicks and the runner's and network's events reach the methods
 * here; Start then opens the first match or the menu. StartMatch begins a match at this machine
 * directly, but for a networked one it only opens the network, and StartNetworked begins the match
 * when the network's Started event comes. Setup, written by StartMatch, is what the rematch, the
 * lobby and the fault message later read. StartMatch and ShowMenu both stop the match, the windows
 * and the search before opening anything.
 */
using App.Autoplay;
using App.Composition;
using App.Network;
using App.Texts;
using Engine;
using GameComponents.Versus;
using GameComponents.Versus.Net;

namespace App.Scenes.Versus;

/// <summary>
/// Where the versus scene goes: from the menu into a match at this machine, or through the lobby (as
/// host) or the join window into a networked one; from a match's end to its result, a rematch or the
/// menu; from the menu back to the map; and to a message when the other machine is lost. Escape (or a
/// pad's B) goes one step back from wherever the player stands.
/// </summary>
public sealed class VersusFlow : Component
{
    /// <summary>The preference that remembers the host last joined, for the next time.</summary>
    public const string LastHostKey = "versus_last_host";

    public AppRoot? root;
    public VersusMatchRunner? runner;
    public VersusNetPlay? net;
    public VersusHud? hud;
    public VersusWindows? windows;
    /// <summary>
    /// Both lists are indexed by player, 0 first and 1 second. A match needs two boards, and a keys
    /// player at the index of each seat that is not a bot's.
    /// </summary>
    public readonly List<VersusBoardHost> boards = [];
    public readonly List<VersusKeysPlayer> keys = [];

    /// <summary>The match the scene opens on; none opens the menu.</summary>
    [MayBeEmpty]
    public VersusSetup? startWith;

    /// <summary>
    /// Set only while hosts are being searched for; Update polls it and StopSearching disposes it.
    /// </summary>
    private LanDiscovery? _discovery;
    /// <summary>
    /// Index into BotSkill.Named, kept from one match to the next.
    /// </summary>
    private int _skill = 1;

    /// <summary>The match being played or last played; none before the first.</summary>
    public VersusSetup? Setup { get; private set; }

    /// <summary>Why the last networked match or session was broken off; none while all went well.</summary>
    public VersusFault? LastFault { get; private set; }

    /// <summary>The bot's skill the menu offers, from <see cref="BotSkill.Named"/>.</summary>
    public BotSkill ChosenSkill => BotSkill.Named[_skill].Skill;

    /// <summary>Makes every button of the scene's windows do its work.</summary>
    public void Wire()
    {
        // Call this once, after the windows, runner and network are set: a missing one throws, and
        // a second call would add each listener again, so one click would act twice.
        var (menu, result, lobby, join) = (Windows.Menu, Windows.Result, Windows.Lobby, Windows.Join);
        // The seed is drawn inside the handler, so each click gets a new one rather than one fixed
        // at wiring.
        menu.TwoPlayers.button!.OnClick.AddListener(() => StartMatch(VersusSetup.TwoPlayers with { Seed = NewSeed() }));
        menu.AgainstBot.button!.OnClick.AddListener(() => StartMatch(VersusSetup.AgainstBot with { Seed = NewSeed(), BotSkill = ChosenSkill }));
        menu.Skill.button!.OnClick.AddListener(NextSkill);
        // No seed is chosen here: a networked match takes the one in the start message.
        menu.Host.button!.OnClick.AddListener(() => StartMatch(VersusSetup.Networked(VersusNetwork.Host(VersusProtocol.DefaultPort), VersusSeat.Keys)));
        menu.Join.button!.OnClick.AddListener(ShowJoin);
        menu.Map.button!.OnClick.AddListener(() => root?.Flow.ShowMap());
        result.Rematch.button!.OnClick.AddListener(Rematch);
        result.Leave.button!.OnClick.AddListener(ShowMenu);
        Windows.LeaveButton.button!.OnClick.AddListener(ShowMenu);
        // Asks for the opposite of the present state; without a session the click does nothing.
        lobby.Ready.button!.OnClick.AddListener(() => net?.Session?.SetReady(!(net.Session?.LocalReady ?? true)));
        lobby.Leave.button!.OnClick.AddListener(ShowMenu);
        join.Join.button!.OnClick.AddListener(() => JoinTyped(join.Address.Text));
        join.Back.button!.OnClick.AddListener(ShowMenu);
        for (var i = 0; i < join.Found.Length; i++)
        {
            // A copy for each button: the loop variable is shared by the closures, so without it
            // every button would pass the final value, Found.Length.
            var index = i;
            join.Found[i].button!.OnClick.AddListener(() => JoinFound(index));
        }

        Windows.Message.onClosed.AddListener(() =>
        {
            // A host whose network is still open returns to its lobby to wait again. Otherwise the
            // menu opens, unless some window is already showing, which is then left in place.
            if (Setup?.Network is { Hosts: true } && net is { IsOpen: true })
            {
                Windows.Lobby.Popup.Open();
            }
            else if (!AnyWindowOpen)
            {
                ShowMenu();
            }
        });
        Runner.Ended += OnMatchEnded;
        Net.Started += StartNetworked;
        Net.Faulted += OnFault;
    }

    /// <summary>
    /// Starts a match as <paramref name="setup"/> says, closing whatever window is open; a networked one
    /// opens the network and the lobby, and starts once the host does.
    /// </summary>
    public void StartMatch(VersusSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        // Set before the network opens, because OnFault reads the port from it and a fault may
        // come from here on.
        Setup = setup;
        Windows.CloseAll();
        StopSearching();
        Runner.Stop();
        Hud.nameKeys = NameKeys(setup);
        Hud.keysKeys = KeysKeys(setup);
        if (setup.Network is { } network)
        {
            // Cleared before Open, so that a fault raised while opening is kept.
            LastFault = null;
            // A bot has no Ready button to press, so it is ready at once and no lobby opens for
            // it. For a person the lobby opens only if the network did.
            var bot = setup.First == VersusSeat.Bot || setup.Second == VersusSeat.Bot;
            Net.Open(network, readyAtOnce: bot);
            if (!bot && net!.IsOpen)
            {
                Windows.Lobby.Popup.Open();
            }

            return;
        }

        // A match at this machine needs no session, so one left from an earlier networked game is
        // ended first.
        Net.Close();
        var match = new VersusMatch(boards[0], boards[1], setup.Seed);
        var onePerson = setup.OnePersonHere;
        Runner.Begin(match, setup.InputDelay, Player(setup.First, 0, onePerson, setup), Player(setup.Second, 1, onePerson, setup));
    }

    /// <summary>The same players again: at this machine on the next seed; over the network once both have asked.</summary>
    public void Rematch()
    {
        if (Setup is not { } setup)
        {
            return;
        }

        if (setup.Network is not null)
        {
            // Only asks; the new match begins in StartNetworked, which also enables the button
            // again. Until then it stays off, so the request is made once.
            Net.Session?.RequestRematch();
            Windows.Result.Rematch.Interactable = false;
            Windows.Result.Waiting.Show(TextKeys.VersusRematchWaiting);
            return;
        }

        // StartMatch stores the new setup, so repeated rematches count on: seed 41, then 42, then
        // 43. Past int.MaxValue it wraps to int.MinValue instead of throwing.
        StartMatch(setup with { Seed = unchecked(setup.Seed + 1) });
    }

    /// <summary>
    /// Also the way out of a match, a lobby or a result: it drops the session and the search before
    /// the menu opens.
    /// </summary>
    public void ShowMenu()
    {
        Runner.Stop();
        Net.Close();
        StopSearching();
        Windows.CloseAll();
        UpdateSkillLabel();
        Windows.Menu.Popup.Open();
    }

    /// <summary>The fault has been reported; the scene goes on as if there was none.</summary>
    public void ForgetFault() => LastFault = null;

    /// <summary>One step back from wherever the player stands.</summary>
    public void Back()
    {
        // The order matters: Leave stands over a running match, so it must be closed before the
        // match is looked at, or Escape would ask again. Closing the message opens nothing here;
        // its onClosed listener picks the lobby or the menu.
        if (Windows.Leave.Showing || Windows.Message.Showing)
        {
            (Windows.Leave.Showing ? Windows.Leave : Windows.Message).Close();
        }
        else if (Windows.Result.Popup.Showing || Windows.Lobby.Popup.Showing || Windows.Join.Popup.Showing)
        {
            ShowMenu();
        }
        else if (Windows.Menu.Popup.Showing)
        {
            root?.Flow.ShowMap();
        }
        else if (Runner.Match is { IsOver: false })
        {
            Windows.Leave.Open();
        }
    }

    /// <summary>On the scene's first frame, once its windows can open.</summary>
    protected override void Start()
    {
        if (startWith is { } setup)
        {
            StartMatch(setup);
        }
        else
        {
            ShowMenu();
        }
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.B))
        {
            Back();
        }

        // The lobby is redrawn from the session each frame, so a change of state or readiness
        // shows without an event.
        if (Windows.Lobby.Popup.Showing)
        {
            ShowLobby();
        }

        // Checked after Back, which may just have ended the search and cleared this field.
        if (_discovery is { } discovery)
        {
            discovery.Update();
            ShowFound(discovery);
        }
    }

    protected override void OnDestroy() => StopSearching();

    /// <summary>
    /// These accessors turn a part that was not set into an exception naming it, where it is first
    /// used.
    /// </summary>
    private VersusWindows Windows => windows ?? throw new InvalidOperationException("The versus flow has no windows.");

    private VersusMatchRunner Runner => runner ?? throw new InvalidOperationException("The versus flow has no match runner.");

    private VersusNetPlay Net => net ?? throw new InvalidOperationException("The versus flow has no network.");

    private VersusHud Hud => hud ?? throw new InvalidOperationException("The versus flow has no screen.");

    private Packs.Localization.TextTable Texts => root?.Catalog.Texts ?? throw new InvalidOperationException("The versus flow has no texts.");

    private bool AnyWindowOpen => Windows.All.Any(popup => popup.Showing);

    /// <summary>
    /// One key per board, in player order; a person against a bot gives You, Bot. OnMatchEnded
    /// picks the winner's name by the same index.
    /// </summary>
    private static string[] NameKeys(VersusSetup setup)
    {
        if (!setup.OnePersonHere)
        {
            return [TextKeys.VersusPlayerOne, TextKeys.VersusPlayerTwo];
        }

        return [.. new[] { setup.First, setup.Second }.Select(seat => seat switch
        {
            VersusSeat.Keys => TextKeys.VersusYou,
            VersusSeat.Bot => TextKeys.VersusBot,
            _ => TextKeys.VersusOpponent,
        })];
    }

    /// <summary>
    /// Null means no keys hint over that board: a person against a bot gives the keys for one
    /// player alone, then null.
    /// </summary>
    private static string?[] KeysKeys(VersusSetup setup)
    {
        if (!setup.OnePersonHere)
        {
            return setup.First == VersusSeat.Keys ? [TextKeys.VersusKeysPlayerOne, TextKeys.VersusKeysPlayerTwo] : [null, null];
        }

        return [.. new[] { setup.First, setup.Second }.Select(seat => seat == VersusSeat.Keys ? TextKeys.VersusKeysAlone : null)];
    }

    private IVersusPlayer Player(VersusSeat seat, int index, bool onePerson, VersusSetup setup)
    {
        if (seat == VersusSeat.Bot)
        {
            // The bot's seed comes from the match's seed with a negative round number, -1 for
            // player 0 and -2 for player 1, so two bots do not ask for the same one.
            return new VersusBot(boards[index].Parts, setup.BotSkill, VersusMatch.RoundSeed(setup.Seed, -1 - index));
        }

        // The keys players are reused between matches, so controls and aim are set anew each time.
        var player = keys[index];
        player.controls = onePerson ? VersusControls.Alone : index == 0 ? VersusControls.PlayerOne : VersusControls.PlayerTwo;
        player.ResetAim();
        return player;
    }

    /// <summary>
    /// Begins a networked match, first or rematch, from the seed and input delay in the start
    /// message rather than from this machine's setup.
    /// </summary>
    private void StartNetworked(StartMessage start, VersusSession session)
    {
        if (Setup is not { } setup)
        {
            return;
        }

        Windows.CloseAll();
        Windows.Result.Rematch.Interactable = true;
        var match = new VersusMatch(boards[0], boards[1], start.Seed);
        var here = session.LocalPlayer;
        var seat = here == 0 ? setup.First : setup.Second;
        // The message's seed replaces the setup's here because a bot derives its own seed from it.
        var local = Player(seat, here, onePerson: true, setup with { Seed = start.Seed });
        // The seat played on the other machine is passed as null; the session goes along in its
        // place.
        Runner.Begin(match, start.InputDelay, here == 0 ? local : null, here == 1 ? local : null, session);
        // Must follow Begin, since the lockstep is read from the runner once the match has begun.
        session.Attach(Runner.Lockstep!);
    }

    private void OnMatchEnded()
    {
        // A match broken off also ends, so the fault is checked before any winner is looked for.
        if (Runner.Fault is { } fault)
        {
            OnFault(fault);
            return;
        }

        if (Runner.Match is not { Winner: { } winner } match)
        {
            return;
        }

        // Locals, so the title's function keeps this match's winner even if the HUD's name keys
        // are replaced later.
        var texts = Texts;
        var name = Hud.nameKeys[winner];
        Windows.Result.Title.Show(TextKeys.VersusMatchWon, () => [texts.Get(name)]);
        Windows.Result.Score.Show(TextKeys.VersusScore, match.Wins(0), match.Wins(1));
        // Removes the waiting text a rematch request may have left.
        Windows.Result.Waiting.ShowValue(string.Empty);
        Windows.Result.Popup.Open();
    }

    /// <summary>
    /// Reached from the network's event and from OnMatchEnded. After a match that ended well the
    /// result window stays; otherwise play stops and a message says why.
    /// </summary>
    private void OnFault(VersusFault fault)
    {
        Host.Log.Warning("The versus game with the other machine ended: " + fault);

        // Once the match is over the other player may go: its result stands, and only a rematch is off.
        var afterTheMatch = Runner is { HasEnded: true, Fault: null, Match: not null };
        if (afterTheMatch)
        {
            Windows.Result.Rematch.Interactable = false;
            Windows.Result.Waiting.ShowValue(string.Empty);
            return;
        }

        LastFault = fault;
        Runner.Stop();
        Windows.CloseAll();
        var key = fault.Kind switch
        {
            VersusFaultKind.Port => TextKeys.VersusFaultPort,
            VersusFaultKind.Dropped => TextKeys.VersusFaultDropped,
            VersusFaultKind.Unreachable => TextKeys.VersusFaultUnreachable,
            VersusFaultKind.Version => TextKeys.VersusFaultVersion,
            VersusFaultKind.Busy => TextKeys.VersusFaultBusy,
            VersusFaultKind.Hostile => TextKeys.VersusFaultHostile,
            VersusFaultKind.Desync => TextKeys.VersusFaultDesync,
            _ => TextKeys.VersusFaultLeft,
        };
        // Only two messages carry a value: the port, and the other side's version. Without a
        // version from the session, the last word of the fault's detail serves, or the whole
        // detail if it has no space.
        var value = fault.Kind switch
        {
            VersusFaultKind.Port => (object?)(Setup?.Network?.Port ?? 0),
            VersusFaultKind.Version => Net.Session?.PeerVersion ?? VersionIn(fault.Detail),
            _ => null,
        };
        Windows.MessageText.Show(key, value);
        Windows.Message.Open();
    }

    /// <summary>The version a fault's detail ends with ("... runs 1.2.0").</summary>
    private static string VersionIn(string detail) => detail[(detail.LastIndexOf(' ') + 1)..];

    private void ShowLobby()
    {
        var lobby = Windows.Lobby;
        var session = Net.Session;
        var hosting = Setup?.Network is { Hosts: true };
        lobby.Title.Show(hosting ? TextKeys.VersusHostTitle : TextKeys.VersusJoinTitle);
        var network = Setup?.Network;
        // Also true when there is no session yet: nobody to be ready with, so Ready is off and the
        // text tells how the connection stands.
        if (session is not { State: VersusSessionState.Lobby or VersusSessionState.Playing or VersusSessionState.Over })
        {
            if (hosting)
            {
                lobby.Status.Show(TextKeys.VersusHostWaiting, network?.Port ?? 0);
                lobby.Detail.Show(TextKeys.VersusHostAddresses, LocalAddresses.Describe());
            }
            else
            {
                lobby.Status.Show(TextKeys.VersusJoinConnecting, $"{network?.Address}:{network?.Port}");
                lobby.Detail.ShowValue(string.Empty);
            }

            lobby.Ready.Interactable = false;
            return;
        }

        lobby.Status.Show(TextKeys.VersusLobbyHere);
        lobby.Detail.Show(session.RemoteReady ? TextKeys.VersusLobbyTheyReady : TextKeys.VersusLobbyTheyNotReady);
        lobby.Ready.Interactable = true;
        // The button names what a press would change to, not the present state.
        lobby.Ready.label!.Show(session.LocalReady ? TextKeys.VersusLobbyNotReady : TextKeys.VersusLobbyReady);
    }

    private void ShowJoin()
    {
        Windows.CloseAll();
        Windows.Join.Address.Text = root?.Host.Preferences.GetString(LastHostKey, string.Empty) ?? string.Empty;
        Windows.Join.Popup.Open();
        // Any earlier search is disposed before the field is overwritten, or nothing would hold it
        // to dispose later.
        StopSearching();
        var wall = Host.WallClock;
        // The discovery's clock counts seconds from this moment, starting near 0.
        var opened = wall.GetTimestamp();
        _discovery = new LanDiscovery(() => wall.GetElapsedTime(opened).TotalSeconds);
    }

    private void ShowFound(LanDiscovery discovery)
    {
        var found = discovery.Found;
        var buttons = Windows.Join.Found;
        for (var i = 0; i < buttons.Length; i++)
        {
            // A busy host hides its button but keeps its place: with a busy host first and a free
            // one second, only the second button shows. Button and list indexes thus stay equal,
            // as JoinFound needs.
            var shown = i < found.Count && !found[i].Host.Busy;
            buttons[i].SceneObject.SetActive(shown);
            if (shown)
            {
                buttons[i].label!.Show(TextKeys.VersusJoinFound, found[i].Address.ToString());
            }
        }

        Windows.Join.Searching.SceneObject.SetActive(found.Count == 0);
    }

    private void JoinFound(int index)
    {
        // Checked again at the click, as the list may differ from the one last drawn.
        if (_discovery?.Found is { } found && index < found.Count)
        {
            JoinTyped(found[index].Address.ToString());
        }
    }

    private void JoinTyped(string text)
    {
        // Text without a colon gets the default port; text with one is parsed as typed. If parsing
        // fails, nothing has changed yet and the join window stays open.
        var address = text.Contains(':', StringComparison.Ordinal) ? text : $"{text}:{VersusProtocol.DefaultPort}";
        if (!VersusNetwork.TryParseJoin(address, out var network, out _))
        {
            return;
        }

        // Remembered as typed, without the added port.
        root?.Host.Preferences.SetString(LastHostKey, text);
        StartMatch(VersusSetup.Networked(network, VersusSeat.Keys));
        Windows.Lobby.Popup.Open();
    }

    /// <summary>
    /// Does nothing when no search is running, so callers need not check.
    /// </summary>
    private void StopSearching()
    {
        _discovery?.Dispose();
        _discovery = null;
    }

    private void NextSkill()
    {
        // Wraps to the start: with three skills, 1 goes to 2, then 0, then 1.
        _skill = (_skill + 1) % BotSkill.Named.Count;
        UpdateSkillLabel();
    }

    private void UpdateSkillLabel()
    {
        var texts = Texts;
        // A name other than these two shows the middle text.
        var skill = BotSkill.Named[_skill].Name switch
        {
            "weak" => TextKeys.VersusSkillWeak,
            "sharp" => TextKeys.VersusSkillSharp,
            _ => TextKeys.VersusSkillMiddle,
        };
        Windows.Menu.Skill.label!.Show(TextKeys.VersusMenuSkill, () => [texts.Get(skill)]);
    }

    /// <summary>
    /// Drawn from the window's random numbers; the boards have their own, reseeded each round.
    /// </summary>
    private int NewSeed() => Host.Random.Range(int.MinValue, int.MaxValue);
}
