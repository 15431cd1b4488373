/*
 * Polls the pointer from a routine started on each enable and adds up how long it is held.
 * Reaching the threshold stores a preference and sets the console level; on later runs the stored
 * preference alone is enough. The routine ends after a successful hold and otherwise keeps
 * polling.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Packs.Share;

/// <summary>
/// A hidden switch for testers: holding the pointer down for <see cref="holdRequireTime"/> seconds
/// shows every log line on the console, and keeps doing so on later runs.
/// </summary>
public sealed class EnableLogTrick : Component
{
    public const string NeedEnableLogKey = "NeedEnableLog";
    public const float CheckInterval = 0.5f;

    public float holdRequireTime = 3f;

    public bool IsDebugLogEnabled => Host.Log.ConsoleLevel == LogLevel.Info;

    protected override void OnEnable() => StartRoutine(IeWatch());

    private IEnumerator IeWatch()
    {
        var held = 0f;
        while (true)
        {
            if (Host.Input.PointerHeld)
            {
                // Each poll that finds the pointer down adds a full interval, the first included:
                // for 3 seconds the sixth poll in a row triggers, about 2.5 seconds after the
                // first.
                held += CheckInterval;
                if (held >= holdRequireTime)
                {
                    Host.Preferences.SetInt(NeedEnableLogKey, 1);
                    EnableDebugLog();
                    Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Log Enabled! Because User Hold In {0}s", holdRequireTime));
                    yield return null;
                    yield break;
                }
            }
            else
            {
                held = 0f;
            }

            // Tested on each poll, so the level is set again if it changes while the routine runs.
            if (Host.Preferences.GetInt(NeedEnableLogKey) == 1 && !IsDebugLogEnabled)
            {
                EnableDebugLog();
            }

            yield return new WaitForSeconds(CheckInterval);
        }
    }

    private void EnableDebugLog() => Host.Log.ConsoleLevel = LogLevel.Info;
}
