using System.Collections;
using Engine;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// Saves the bridge's data every interval of game time (never under 30 s), when its force flag is
/// raised, when the app goes to the background and whenever the host saves everything (a change
/// that must not be lost, a signal to end, the exit). One per host, kept across scene loads.
/// </summary>
public sealed class DataStorageBridgeHelper : Component
{
    private const float MinimumSaveInterval = 30f;

    private DataStorageBridge? _target;
    private float _lastSavedTime;

    public DataStorageBridge? Target => _target;

    public void Setup(DataStorageBridge target)
    {
        if (_target is null)
        {
            Host.SavingEverything += SaveWithEverything;
        }

        _target = target;
    }

    public void ForceSaveData()
    {
        if (_target is null)
        {
            return;
        }

        _target.SaveData(true);
        _lastSavedTime = GetTime();
        _target.ForceSaveData.Value = false;
    }

    /// <summary>The last save of a run: a failure is reported and the file keeps what was saved before.</summary>
    public void SaveBeforeExit()
    {
        try
        {
            ForceSaveData();
        }
        catch (Exception exception) when (IsSaveFailure(exception))
        {
            Host.Log.Error($"Saving the data at exit failed ({exception.Message}); the data file keeps the progress saved before.", this);
        }
    }

    public float GetTime() => Host.Time.Time;

    protected override void OnEnable() => StartRoutine(IeAutoSave());

    protected override void OnDestroy()
    {
        Host.SavingEverything -= SaveWithEverything;
        base.OnDestroy();
    }

    private void SaveWithEverything(bool lastOfRun)
    {
        if (lastOfRun)
        {
            SaveBeforeExit();
        }
        else
        {
            TrySave();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            TrySave();
        }
    }

    private IEnumerator IeAutoSave()
    {
        yield return new WaitUntil(() => _target is not null);
        while (true)
        {
            if ((GetTime() - _lastSavedTime > SaveInterval() || _target!.ForceSaveData.Value) && !TrySave())
            {
                // Keep saving later rather than retrying a failing disk every frame.
                yield return new WaitForSeconds(SaveInterval());
                continue;
            }

            yield return null;
        }
    }

    private float SaveInterval() => Math.Max(_target!.DeltaMinutesSave * 60f, MinimumSaveInterval);

    /// <summary>A failed save is reported and the routine lives on, so later saves still happen.</summary>
    private bool TrySave()
    {
        try
        {
            ForceSaveData();
            return true;
        }
        catch (Exception exception) when (IsSaveFailure(exception))
        {
            Host.Log.Error($"Saving the data failed ({exception.Message}); it is tried again later.", this);
            return false;
        }
    }

    private static bool IsSaveFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException;
}
