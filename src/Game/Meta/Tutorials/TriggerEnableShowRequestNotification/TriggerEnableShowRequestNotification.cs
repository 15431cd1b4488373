using Engine;
using Packs.DataManager;

namespace GameComponents.TriggerEnableShowRequestNotification;

/// <summary>Lets the notification permission be asked for once the player has reached a given level.</summary>
public sealed class TriggerEnableShowRequestNotification : Component
{
    public SavedDataIntObject? levelIndex;
    public int minLevelToRequest = 3;
    public SavedDataBoolObject? flagRequest;

    public void TryEnable()
    {
        if (flagRequest is null || flagRequest.Value || levelIndex is null)
        {
            return;
        }

        if (levelIndex.Value >= minLevelToRequest)
        {
            flagRequest.Value = true;
        }
    }
}
