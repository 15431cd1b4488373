using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The form of a text-asset key: plain file names joined by '/'.</summary>
public static class AssetKey
{
    public const char Separator = '/';

    public static bool IsPlainPath([NotNullWhen(true)] string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        foreach (var name in key.Split(Separator))
        {
            if (!IsPlainFileName(name))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A name that stays one entry of its folder on every platform: printable, no separator, not "." or "..".</summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name != name.Trim())
        {
            return false;
        }

        foreach (var c in name)
        {
            if (char.IsControl(c) || c is '/' or '\\' or ':')
            {
                return false;
            }
        }

        return true;
    }
}
