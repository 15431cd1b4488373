/*
 * Assembles a GameStatusHelper with all it reads and writes, so that tests can destroy balls and
 * look at the resulting counts, stars and signals. Destroyed balls reach the helper through
 * Effects.Destroy.onBallDestroyed, and changes of CurrentPercent go on to the bar. Start loads a
 * board from text and passes it to Generate, which hands the level to the helper; a test with a
 * level of its own can call Generate directly. The static factories need only a host, so tests of
 * a single view use them without a whole board.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.StarView;
using GameComponents.GameView.Status;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Play.Status;

/// <summary>A board with its effects, the status variables in memory, the status keeper, a three-star bar and floating scores, wired as the scene wires them.</summary>
public sealed class StatusBoard : IDisposable
{
    /// <summary>
    /// Star positions expected by tests are shares of this width, such as 0.3 * 600 = 180.
    /// </summary>
    public const float BarWidth = 600f;

    public StatusBoard(int maxShowCount = 5)
    {
        // Comes first, because Host is taken from it and everything below is built on that host.
        Effects = new EffectBoard();
        // One storage backs all five variables, so each needs a name of its own.
        var storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), Host.Log, Host.WallClock);
        TargetRecuse = Int(storage, "targetRecuse");
        TargetBallFlying = Int(storage, "targetBallFlying");
        CurrentRecuse = Int(storage, "currentRecuse");
        CurrentScore = Int(storage, "currentScore");
        CurrentPercent = new SavedDataFloatObject("currentPercent", Host.Log);
        CurrentPercent.sourceData.objTarget = storage;

        Progress = MakeProgressView(Host, out var stars);
        Stars = stars;
        // The bar listens to the variable itself, so a change to the percentage moves it without a
        // call from the test.
        CurrentPercent.OnDataChanged += Progress.SetPercent;
        Progress.onStarCountChanged.AddListener(StarCounts.Add);

        var status = Host.CreateObject("Status");
        // Inactive until every field of the helper is set; activation below then finds the wiring
        // complete.
        status.SetActive(false);
        Bonus = status.AddComponent<ScoreBonusProcess>();
        Scores = status.AddComponent<ScoreEffectView>();
        Scores.template = MakeScoreTemplate(Host);
        Scores.maxShowCount = maxShowCount;
        Helper = status.AddComponent<GameStatusHelper>();
        Helper.ballStoreView = Effects.Store;
        Helper.specialBallTypeDefine = Effects.Board.Catalog.Special;
        Helper.targetRecuse = TargetRecuse;
        Helper.targetBallFlying = TargetBallFlying;
        Helper.currentRecuse = CurrentRecuse;
        Helper.currentScore = CurrentScore;
        Helper.currentPercent = CurrentPercent;
        Helper.progressView = Progress;
        Helper.scoreBonusProcess = Bonus;
        Helper.scoreEffectView = Scores;
        Helper.ballDestroyEffect = Effects.Destroy;
        Helper.actionTriggerDropAllBall.AddListener(() => ClearedSignals++);
        Helper.onEnableBuffSkillChanged.AddListener(BuffSkillAnnounced.Add);
        status.SetActive(true);
        // Destroying a ball through the effect is enough to update the status; tests need not call
        // the helper.
        Effects.Destroy.onBallDestroyed.AddListener(Helper.TriggerWhenBallDestroy);
    }

    public EffectBoard Effects { get; }

    public GameHost Host => Effects.Host;

    public BallStoreView Store => Effects.Store;

    public GameStatusHelper Helper { get; }

    public ProgressView Progress { get; }

    public StarView[] Stars { get; }

    public ScoreBonusProcess Bonus { get; }

    public ScoreEffectView Scores { get; }

    public SavedDataIntObject TargetRecuse { get; }

    public SavedDataIntObject TargetBallFlying { get; }

    public SavedDataIntObject CurrentRecuse { get; }

    public SavedDataIntObject CurrentScore { get; }

    public SavedDataFloatObject CurrentPercent { get; }

    /// <summary>
    /// Counts how often actionTriggerDropAllBall was raised, so a test can tell once from twice.
    /// </summary>
    public int ClearedSignals { get; private set; }

    /// <summary>
    /// Star counts in the order raised, which shows repeated or missing announcements that the
    /// final count would hide.
    /// </summary>
    public List<int> StarCounts { get; } = [];

    public List<bool> BuffSkillAnnounced { get; } = [];

    /// <summary>Builds the board from text rows and starts the level as the level controller does.</summary>
    public BallLevel Start(string rows, string header = "ballCount: 20", params float[] starsPercent)
    {
        var level = Effects.Load(rows, header);
        return Generate(level, starsPercent);
    }

    /// <summary>
    /// The thresholds must be in the level before the helper is told of it. They replace those the
    /// level had, and leaving them out gives an empty array, a level without star thresholds.
    /// </summary>
    public BallLevel Generate(BallLevel level, params float[] starsPercent)
    {
        level.starsPercent = starsPercent;
        Helper.TriggerWhenLevelGenerated(level);
        return level;
    }

    public int Warnings(string message) => Host.Log.Count(LogLevel.Warning, message);

    /// <summary>
    /// Counts errors whatever their text, so a test can also show that no other error came with an
    /// expected one.
    /// </summary>
    public int Errors() => Host.Log.Snapshot().Count(entry => entry.Level == LogLevel.Error);

    public bool[] StarsOn() => [.. Stars.Select(star => star.IsOn)];

    /// <summary>A bar with three stars anchored at its left edge, each with a dim and a lit picture.</summary>
    public static ProgressView MakeProgressView(GameHost host, out StarView[] stars)
    {
        var barObject = host.CreateObject("Bar");
        var barRect = barObject.AddComponent<UiRect>();
        barRect.SizeDelta = new Vector2(BarWidth, 40f);
        var fill = barObject.AddComponent<UiImage>();
        stars = new StarView[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var starObject = barObject.CreateChild("Star" + i);
            var rect = starObject.AddComponent<UiRect>();
            // Both anchors lie on the left edge at half height, so AnchoredPosition.X is the
            // distance from the bar's left end.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(0f, 25f);
            var star = starObject.AddComponent<StarView>();
            star.offView = starObject.CreateChild("Off");
            star.onView = starObject.CreateChild("On");
            // Puts the two pictures into a definite state before the first progress arrives.
            star.SetStatus(false);
            stars[i] = star;
        }

        var progress = barObject.AddComponent<ProgressView>();
        progress.fillImage = fill;
        // The order matters: the star at index 0 belongs to the first threshold.
        progress.starsTransform = stars;
        return progress;
    }

    /// <summary>
    /// EffectView gives out its text and opacity only through events, so the listeners here carry
    /// them to the WorldText. ScoreEffectView takes its copies from this template.
    /// </summary>
    public static EffectView MakeScoreTemplate(GameHost host) =>
        SceneObject.CreateTemplate(host, "Score", o =>
        {
            var effect = o.AddComponent<EffectView>();
            var text = o.AddComponent<WorldText>();
            effect.actionSetText.AddListener(value => text.Text = value);
            // Replaces only the alpha, so the text keeps its colour while it fades.
            effect.actionSetAlpha.AddListener(alpha => text.Color = text.Color with { A = alpha });
        }).GetComponent<EffectView>()!;

    /// <summary>
    /// Disposes the effect board only; the host used here is that board's own.
    /// </summary>
    public void Dispose() => Effects.Dispose();

    /// <summary>
    /// The variable is tied to the storage before it is returned, so no caller sees one without a
    /// source.
    /// </summary>
    private SavedDataIntObject Int(IDataStorage storage, string name)
    {
        var variable = new SavedDataIntObject(name, Host.Log);
        variable.sourceData.objTarget = storage;
        return variable;
    }
}
