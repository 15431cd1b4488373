using System.Collections;
using Engine;

namespace GameComponents.LevelHint;

/// <summary>
/// Says what a thing new to the player does, the first time it comes: each hint once, for a few
/// seconds, one after another when a level brings several; the preferences remember which were said.
/// The view shows the hint by its key, so it is worded in the player's language.
/// </summary>
public sealed class LevelHintView : Component
{
    public const string ShownKeyPrefix = "ShownHint.";

    public SceneObject? view;
    public float showTime = 5f;

    /// <summary>Receives the key of the hint to show.</summary>
    public readonly SceneEvent<string> actionShowHint = new();

    private readonly Queue<string> _waiting = [];
    private Routine? _showing;

    public bool Showing => view?.ActiveSelf ?? false;

    /// <summary>The hint on screen, or none.</summary>
    public string? Current { get; private set; }

    /// <summary>A new level: the hints of the last one are gone, said or not.</summary>
    public void Clear()
    {
        _waiting.Clear();
        StopRoutine(_showing);
        _showing = null;
        Current = null;
        view?.SetActive(false);
    }

    /// <summary>Says the hint of <paramref name="key"/>, after those already waiting, unless it was said before.</summary>
    public void ShowOnce(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var shown = ShownKeyPrefix + key;
        if (Host.Preferences.GetInt(shown) != 0)
        {
            return;
        }

        Host.Preferences.SetInt(shown, 1);
        _waiting.Enqueue(key);
        _showing ??= StartRoutine(IeShow());
    }

    private IEnumerator IeShow()
    {
        while (_waiting.TryDequeue(out var key))
        {
            Current = key;
            actionShowHint.Invoke(key);
            view?.SetActive(true);
            yield return new WaitForSeconds(showTime);
            view?.SetActive(false);
        }

        Current = null;
        _showing = null;
    }
}
