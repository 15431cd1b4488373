namespace Packs.Share;

/// <summary>What the share sheet reported back.</summary>
public enum ShareResult
{
    Unknown = 0,
    Shared = 1,
    Dismissed = 2,
}
