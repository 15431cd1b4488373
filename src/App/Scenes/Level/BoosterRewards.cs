using Engine;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.Localization;
using Packs.Toast;

namespace App.Scenes.Level;

/// <summary>
/// Earns the boosters: the first win of every level whose number is a multiple of
/// <see cref="levelsPerBooster"/> gives one, extra balls and the third slot in turn, and a short
/// message over the result says which.
/// </summary>
public sealed class BoosterRewards : Component
{
    public LevelFlow? flow;
    public SavedLevelResultObject? results;
    public SavedDataIntObject? extraBallsOwned;
    public SavedDataIntObject? ringSlotsOwned;
    public ToastEvent? toasts;
    public TextTable? texts;
    public int levelsPerBooster = 3;
    public int extraBalls = 5;

    private bool _wonBefore;

    protected override void OnEnable()
    {
        if (flow is not null)
        {
            flow.LevelStarting += OnLevelStarting;
            flow.LevelEnded += OnLevelEnded;
        }
    }

    protected override void OnDisable()
    {
        if (flow is not null)
        {
            flow.LevelStarting -= OnLevelStarting;
            flow.LevelEnded -= OnLevelEnded;
        }
    }

    private void OnLevelStarting() => _wonBefore = results?.GetData(flow!.CurrentLevelIndex)?.star > 0;

    private void OnLevelEnded(LevelResult result)
    {
        var number = result.LevelIndex + 1;
        if (!result.Won || _wonBefore || levelsPerBooster <= 0 || number % levelsPerBooster != 0)
        {
            return;
        }

        // The kinds come in turn: extra balls at the 1st, 3rd, 5th ... such level, the third slot between.
        var extra = number / levelsPerBooster % 2 == 1;
        var owned = extra ? extraBallsOwned : ringSlotsOwned;
        if (owned is null)
        {
            return;
        }

        owned.Value++;
        if (toasts is not null && texts is not null)
        {
            var name = extra ? texts.Format(Texts.TextKeys.BoosterExtraBalls, extraBalls) : texts.Get(Texts.TextKeys.BoosterRingSlot);
            toasts.InvokeEventShowToast(texts.Format(Texts.TextKeys.BoosterEarned, name));
        }
    }
}
