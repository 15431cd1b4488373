using System.Security.Cryptography;
using System.Text;
using GameComponents.Levels;

namespace GameComponents.Levels.Checking;

/// <summary>What a level's play depends on, as a short hash: its record without the star thresholds, which measured play sets.</summary>
public static class LevelFingerprint
{
    public static string Of(string json)
    {
        var record = BallLevelDataFormat.FromJson(json);
        record.starsPercent = null;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(record.ToJson()));
        return Convert.ToHexStringLower(hash, 0, 8);
    }
}
