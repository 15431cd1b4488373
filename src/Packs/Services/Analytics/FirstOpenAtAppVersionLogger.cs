/*
 * Sends an event named after the app version for a new player, then raises onPostedNewUser, with a
 * stored preference marking that this was done.
 */
using Engine;
using Packs.DataManager;

namespace Packs.Analytics;

/// <summary>Reports a new player once per installation, and only while the player is still near the start.</summary>
public sealed class FirstOpenAtAppVersionLogger(string name, GameHost host) : SharedAssetObject(name)
{
    public const string IsNewUserKey = "IsNewUser";

    public SavedDataIntObject? levelIndex;
    public int maxLevelToCheckIsNewUser;
    public AnalyticController? analyticController;
    public readonly SceneEvent onPostedNewUser = new();

    public void CheckAndLog()
    {
        if (host.Preferences.GetInt(IsNewUserKey) != 0)
        {
            return;
        }

        // The limit is inclusive and a missing level counts as 0: with a limit of 3, level 3
        // reports, while level 4 does not and leaves the mark unset.
        if (maxLevelToCheckIsNewUser >= (levelIndex?.Value ?? 0))
        {
            host.Preferences.SetInt(IsNewUserKey, 1);
            LogNewUser();
        }
    }

    public void LogNewUser()
    {
        analyticController?.LogEvent("new_user_at_" + host.Application.Version);
        onPostedNewUser.Invoke();
    }
}
