using System.Collections;
using App.Texts;
using Engine;
using GameComponents.GameView.Status;
using Packs.UiKitPack;

namespace App.Scenes.Level.Hud;

/// <summary>
/// Tells the player about the chain of good shots: the top bar shows the bonus each ball of the next
/// good shot earns, and from the second good shot in a row a "Chain xN" cue pops up for a moment.
/// </summary>
public sealed class ChainView : Component
{
    public KitLabel? bonusText;
    public KitLabel? cueText;
    public ScoreBonusProcess? scoreBonusProcess;
    public float cueTime = 1.2f;

    /// <summary>The chain at which the cue first shows.</summary>
    public int cueFrom = 2;

    private Routine? _hiding;

    public bool CueShowing => cueText?.SceneObject.ActiveSelf ?? false;

    public bool BonusShowing => bonusText?.SceneObject.ActiveSelf ?? false;

    /// <summary>The chain changed; the bonus has already followed it.</summary>
    public void Show(int chain)
    {
        if (bonusText is null || cueText is null)
        {
            Host.Log.Error("The chain view has no text to show.", SceneObject);
            return;
        }

        var bonus = scoreBonusProcess?.Bonus ?? 0;
        bonusText.Show(TextKeys.HudChainBonus, bonus);
        bonusText.SceneObject.SetActive(bonus > 0);
        StopRoutine(_hiding);
        cueText.SceneObject.SetActive(false);
        if (chain >= cueFrom)
        {
            cueText.Show(TextKeys.HudChain, chain);
            cueText.SceneObject.SetActive(true);
            _hiding = StartRoutine(IeHide());
        }
    }

    private IEnumerator IeHide()
    {
        yield return new WaitForSeconds(cueTime);
        cueText?.SceneObject.SetActive(false);
    }
}
