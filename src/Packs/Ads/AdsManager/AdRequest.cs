namespace Packs.AdsManager;

/// <summary>One queued ad load: the unit that asked, and its load, which calls its done callback exactly once.</summary>
public sealed record AdRequest(string Unit, Action<Action> DoRequest);
