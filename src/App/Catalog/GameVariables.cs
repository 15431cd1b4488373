using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Packs.EventDataObject;

namespace App.Catalog;

/// <summary>
/// The persistent variables of one running game, all kept in the data file through one bridge.
/// Their names are their storage keys.
/// </summary>
public sealed class GameVariables
{
    public const string DataFileName = "data.dat";

    /// <summary>Lives of a new player, and the most a player can have.</summary>
    public const int MaxLives = 5;

    /// <summary>Seconds until one life comes back.</summary>
    public const float LifeRegenerationSeconds = 30 * 60;

    public GameVariables(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Storage = new BinaryDataStorage(nameof(BinaryDataStorage), host.DataFolder, host.Log, host.WallClock, SavedRecordTypes.RegisterIn(new DataFileFormat()), host.BackgroundWrites) { fileName = DataFileName };
        Bridge = new DataStorageBridge(nameof(DataStorageBridge), host);
        Bridge.target.objTarget = Storage;
        CurrentBallCount = Int(host, "CurrentBallCount");
        TargetBallFlying = Int(host, "TargetBallFlying");
        CurrentRecuse = Int(host, "CurrentRecuse");
        TargetRecuse = Int(host, "TargetRecuse");
        BuffBallCount = Int(host, "BuffBallCount");
        LockAim = Int(host, "LockAim");
        CurrentScore = Int(host, "CurrentScore");
        CurrentStar = Int(host, "CurrentStar");
        CurrentLevelIndex = Int(host, "CurrentLevelIndex");
        CurrentPercent = new SavedDataFloatObject("CurrentPercent", host.Log);
        CurrentPercent.sourceData.objTarget = Bridge;
        BuffBallInRing = new SavedDataBoolObject("BuffBallInRing", host.Log);
        BuffBallInRing.sourceData.objTarget = Bridge;
        SoundOn = Switch(host, "SoundOn");
        MusicOn = Switch(host, "MusicOn");
        LevelResults = new SavedLevelResultObject("LevelResults", host.Log) { preUnlockLevelCount = 1 };
        LevelResults.sourceData.objTarget = Bridge;
        CurrentLife = Int(host, "CurrentLife", MaxLives);
        MaxLife = Int(host, "MaxLife", MaxLives);
        TimeIncreaseLifeRemain = Double(host, "TimeIncreaseLifeRemain", LifeRegenerationSeconds);
        MaxTimeIncreaseLifeRemain = new SavedDataFloatObject("MaxTimeIncreaseLifeRemain", host.Log) { defaultValue = LifeRegenerationSeconds };
        MaxTimeIncreaseLifeRemain.sourceData.objTarget = Bridge;
        LastSecondPause = Double(host, "LastSecondPause", 0d);
        VibrationOn = Switch(host, "VibrationOn");
        CurrentRevived = new SavedDataBoolObject("CurrentRevived", host.Log);
        CurrentRevived.sourceData.objTarget = Bridge;
        Rated = new SavedDataBoolObject("Rated", host.Log);
        Rated.sourceData.objTarget = Bridge;
        ExtraBallsBoosters = Int(host, "ExtraBallsBoosters");
        RingSlotBoosters = Int(host, "RingSlotBoosters");
        MadeLevelResults = new SavedLevelResultObject("MadeLevelResults", host.Log) { preUnlockLevelCount = 0 };
        MadeLevelResults.sourceData.objTarget = Bridge;
        Daily = new GameComponents.Daily.DailyChallengeRecord(
            Int(host, "DailyLastScoredDay"),
            Int(host, "DailyLastWonDay"),
            Int(host, "DailyStreak"),
            Int(host, "DailyBestScore"),
            Int(host, "DailyLastScore"));
    }

    /// <summary>What the score of the level being played, or last played, is made of.</summary>
    public GameComponents.GameView.Status.ScoreBreakdownObject ScoreBreakdown { get; } = new("ScoreBreakdown");

    /// <summary>The rate invitation has been shown in this run; it is not shown twice in one run.</summary>
    public EventDataBoolObject RateInvitationShown { get; } = new("RateInvitationShown");

    public BinaryDataStorage Storage { get; }

    /// <summary>The stars of the player's own levels, by their numbers: a record apart from the list's levels, so the two never mix.</summary>
    public SavedLevelResultObject MadeLevelResults { get; }

    /// <summary>The daily challenge's last days, streak and best score.</summary>
    public GameComponents.Daily.DailyChallengeRecord Daily { get; }

    public DataStorageBridge Bridge { get; }

    /// <summary>Balls left to shoot in this level, the ones in the launcher included.</summary>
    public SavedDataIntObject CurrentBallCount { get; }

    /// <summary>Rescued targets still on their way to the goal.</summary>
    public SavedDataIntObject TargetBallFlying { get; }

    public SavedDataIntObject CurrentRecuse { get; }

    public SavedDataIntObject TargetRecuse { get; }

    /// <summary>Extra balls granted for the next level.</summary>
    public SavedDataIntObject BuffBallCount { get; }

    /// <summary>Aiming is locked while above 0.</summary>
    public SavedDataIntObject LockAim { get; }

    public SavedDataIntObject CurrentScore { get; }

    public SavedDataIntObject CurrentStar { get; }

    public SavedDataIntObject CurrentLevelIndex { get; }

    public SavedDataFloatObject CurrentPercent { get; }

    /// <summary>The stars of every level reached; a level is unlocked once it has an entry.</summary>
    public SavedLevelResultObject LevelResults { get; }

    /// <summary>The launcher's third slot is granted for the next level.</summary>
    public SavedDataBoolObject BuffBallInRing { get; }

    /// <summary>Effects are heard; on unless the player turned them off.</summary>
    public SavedDataBoolObject SoundOn { get; }

    /// <summary>The music is heard; on unless the player turned it off.</summary>
    public SavedDataBoolObject MusicOn { get; }

    /// <summary>Lives the player has; playing a level needs one.</summary>
    public SavedDataIntObject CurrentLife { get; }

    public SavedDataIntObject MaxLife { get; }

    /// <summary>Seconds until the next life comes back.</summary>
    public SavedDataDoubleObject TimeIncreaseLifeRemain { get; }

    /// <summary>The interval in seconds at which lives come back.</summary>
    public SavedDataFloatObject MaxTimeIncreaseLifeRemain { get; }

    /// <summary>The clock reading, in seconds, of the last lives check: time away counts from there.</summary>
    public SavedDataDoubleObject LastSecondPause { get; }

    /// <summary>Vibration is wanted; the desktop has no device to vibrate, so only the choice is kept.</summary>
    public SavedDataBoolObject VibrationOn { get; }

    /// <summary>The level being played has already been revived once.</summary>
    public SavedDataBoolObject CurrentRevived { get; }

    /// <summary>The player has gone to rate the game; the invitation is not shown again.</summary>
    public SavedDataBoolObject Rated { get; }

    /// <summary>Boosters of extra balls the player has earned and not used yet.</summary>
    public SavedDataIntObject ExtraBallsBoosters { get; }

    /// <summary>Boosters of the launcher's third slot the player has earned and not used yet.</summary>
    public SavedDataIntObject RingSlotBoosters { get; }

    private SavedDataDoubleObject Double(GameHost host, string name, double initial)
    {
        var variable = new SavedDataDoubleObject(name, host.Log) { defaultValue = initial };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }

    private SavedDataBoolObject Switch(GameHost host, string name)
    {
        var variable = new SavedDataBoolObject(name, host.Log) { defaultValue = true };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }

    private SavedDataIntObject Int(GameHost host, string name, int initial = 0)
    {
        var variable = new SavedDataIntObject(name, host.Log) { defaultValue = initial };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }
}
