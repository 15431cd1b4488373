using App.Catalog;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Status;

namespace App.Scenes.Level;

/// <summary>
/// Composes how a level scores beyond its balls' own points: a chain of good shots raises the bonus
/// of every ball and a shot that removes nothing resets it; each ball left in the launcher at a win
/// scores as the launcher pushes it out; and the score is sorted into what made it, for the win popup.
/// </summary>
public sealed class LevelScoring
{
    /// <summary>Points for each ball left in the launcher when the level is won.</summary>
    public const int BallLeftScore = 30;

    private LevelScoring(ShotChainHelper chain, ScoreTally tally)
    {
        Chain = chain;
        Tally = tally;
    }

    public ShotChainHelper Chain { get; }

    public ScoreTally Tally { get; }

    public static LevelScoring Build(SceneBuildContext scene, GameVariables variables, LevelBoard board, CanonView launcher, LevelHud hud, GameView controller)
    {
        ArgumentNullException.ThrowIfNull(variables);
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(controller);
        var holder = scene.CreateObject("Level Scoring");
        holder.SetActive(false);

        var chain = holder.AddComponent<ShotChainHelper>();
        chain.ballStoreView = board.Board;
        chain.ballDestroyEffect = board.Destroy;
        chain.ballDropEffect = board.Drop;
        launcher.onBallPop.AddListener(chain.TriggerShot);
        board.Destroy.onBallDestroyedWithoutDrop.AddListener(chain.TriggerBallBurst);
        board.Drop.onBallDropped.AddListener(chain.TriggerBallDropped);
        chain.onShotRemovedBalls.AddListener(hud.ScoreBonus.AddBonus);
        chain.onShotRemovedNothing.AddListener(hud.ScoreBonus.ResetBonus);
        chain.onChainChanged.AddListener(hud.Chain.Show);

        hud.Status.ballLeftScore = BallLeftScore;
        launcher.onBallPushUp.AddListener(hud.Status.TriggerWhenBallPushUp);

        var tally = holder.AddComponent<ScoreTally>();
        tally.gameStatusHelper = hud.Status;
        tally.currentBreakdown = variables.ScoreBreakdown;
        board.Drop.onBallDropped.AddListener(tally.TriggerBallDropped);

        // After the status has reset its score for the new level.
        controller.onGeneratedLevel.AddListener(_ => hud.ScoreBonus.ResetBonus());
        controller.onGeneratedLevel.AddListener(chain.TriggerWhenLevelGenerated);
        controller.onGeneratedLevel.AddListener(tally.TriggerWhenLevelGenerated);
        holder.SetActive(true);
        return new LevelScoring(chain, tally);
    }
}
