using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace App.Catalog;

/// <summary>
/// The persistent variables of one running game, all kept in the data file through one bridge.
/// Their names are their storage keys.
/// </summary>
public sealed class GameVariables
{
    public const string DataFileName = "data.dat";

    public GameVariables(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Storage = new BinaryDataStorage(nameof(BinaryDataStorage), host.DataFolder, host.Log, SavedRecordTypes.RegisterIn(new DataFileFormat())) { fileName = DataFileName };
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
        VibrateOn = Switch(host, "VibrateOn");
        LevelResults = new SavedLevelResultObject("LevelResults", host.Log) { preUnlockLevelCount = 1 };
        LevelResults.sourceData.objTarget = Bridge;
    }

    public BinaryDataStorage Storage { get; }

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

    /// <summary>The device vibrates; on unless the player turned it off (no vibrator on the desktop).</summary>
    public SavedDataBoolObject VibrateOn { get; }

    private SavedDataBoolObject Switch(GameHost host, string name)
    {
        var variable = new SavedDataBoolObject(name, host.Log) { defaultValue = true };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }

    private SavedDataIntObject Int(GameHost host, string name)
    {
        var variable = new SavedDataIntObject(name, host.Log);
        variable.sourceData.objTarget = Bridge;
        return variable;
    }
}
