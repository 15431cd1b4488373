/*
 * Watches the remaining-ball count while enabled and raises onBallDecreaseLower10 when it crosses
 * the threshold downward.
 */
using Engine;
using GameComponents.GameView.BallStore;
using Packs.DataManager;

namespace GameComponents.MainCharacter;

/// <summary>Cues the character once when the balls left drop to ten or fewer while the board still has balls.</summary>
public sealed class MainCharacterAnimHelper : Component
{
    public const int CueCount = 10;

    public SavedDataIntObject? currentBallRemain;
    public readonly SceneEvent onBallDecreaseLower10 = new();
    public BallStoreView? ballStoreView;

    private bool _enabled = true;
    private int _oldValue;

    public void SetEnable(bool isEnabled) => _enabled = isEnabled;

    public void OnBallDecreaseLower10(int value)
    {
        // Going from 11 to 10 cues, 10 to 9 does not. As _oldValue starts at 0, the first value
        // received can't cue.
        if (value <= CueCount && _oldValue > CueCount && _enabled && ballStoreView is { ActiveBalls.Count: > 0 })
        {
            onBallDecreaseLower10.Invoke();
        }

        // Stored even while cues are switched off, so switching them on below the threshold raises
        // no late cue.
        _oldValue = value;
    }

    protected override void OnEnable() => currentBallRemain?.OnDataChanged += OnBallDecreaseLower10;

    protected override void OnDisable() => currentBallRemain?.OnDataChanged -= OnBallDecreaseLower10;
}
