using System.Collections;
using System.Numerics;
using App.Texts;
using Engine;
using GameComponents.GameView.Status;
using Packs.DataManager;
using Packs.UiKitPack;

namespace App.Scenes.Level.Hud;

/// <summary>
/// The end-of-level bonus told as one running total: while the launcher's balls burst, their points
/// add up on one label instead of a floating score at each ball; it bumps at each gain and fades
/// away a moment after the last.
/// </summary>
public sealed class BonusTotalView : Component
{
    private const float BumpScale = 1.25f;
    private const float BumpSettle = 8f;

    public KitLabel? text;
    public SavedDataIntObject? currentScore;
    public ScoreEffectView? scoreEffectView;
    public float holdTime = 1.2f;

    private int _startScore;
    private Routine? _hiding;

    /// <summary>The points the bonus has added so far.</summary>
    public int Total { get; private set; }

    public bool Counting { get; private set; }

    public bool Showing => text?.SceneObject.ActiveSelf ?? false;

    /// <summary>The bonus starts: floating scores hold back and the total counts from the score now.</summary>
    public void Begin()
    {
        Stop();
        _startScore = currentScore?.Value ?? 0;
        Total = 0;
        Counting = true;
        scoreEffectView?.HoldBack = true;
        currentScore?.OnDataChanged += OnScoreChanged;
    }

    /// <summary>The bonus is over: the total stays up for a moment, then goes.</summary>
    public void End()
    {
        StopCounting();
        StopRoutine(_hiding);
        _hiding = StartRoutine(IeHideLater());
    }

    /// <summary>Gone at once, and floating scores are back (a new level starts).</summary>
    public void Hide()
    {
        Stop();
        text?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (text is null || !Showing)
        {
            return;
        }

        var scale = text.Transform.LocalScale.X;
        var settled = 1f + ((scale - 1f) * MathF.Exp(-BumpSettle * Host.Time.DeltaTime));
        text.Transform.LocalScale = new Vector3(settled, settled, 1f);
    }

    protected override void OnDisable() => StopCounting();

    private void OnScoreChanged(int score)
    {
        Total = score - _startScore;
        if (text is null || Total <= 0)
        {
            return;
        }

        text.Show(TextKeys.HudBonusTotal, Total);
        text.SceneObject.SetActive(true);
        text.Transform.LocalScale = new Vector3(BumpScale, BumpScale, 1f);
    }

    private void Stop()
    {
        StopCounting();
        StopRoutine(_hiding);
        _hiding = null;
    }

    private void StopCounting()
    {
        if (Counting)
        {
            currentScore?.OnDataChanged -= OnScoreChanged;
        }

        Counting = false;
        scoreEffectView?.HoldBack = false;
    }

    private IEnumerator IeHideLater()
    {
        yield return new WaitForSeconds(holdTime);
        text?.SceneObject.SetActive(false);
    }
}
