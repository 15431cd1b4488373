/*
 * Runs the countdown of alien balls from state kept on each ball. DressTemplate gives a template
 * its BallAlienExtension, counter and attack animation; TriggerOnTurn later lowers the count
 * through that extension and skips balls without it. When a count runs out, the launcher's change
 * goes to the extension as a callback.
 */
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>An alien counts the turns the player sees it, then attacks the launcher's ball count.</summary>
public sealed class AlienBallBehaviour : BallBehaviour, IBallTurnProcess
{
    public void TriggerOnTurn()
    {
        foreach (var ball in Board.Balls)
        {
            // An alien out of sight keeps its count this turn; one already at zero or below is
            // passed over and cannot attack.
            if (!IsMine(ball)
                || !Board.IsSeenByPlayer(ball.WorldPosition)
                || ball.GetComponent<BallAlienExtension>() is not { CurrentNumber: > 0 } alien)
            {
                continue;
            }

            alien.DecreaseNumber();
            if (alien.CurrentNumber <= 0)
            {
                alien.ResetNumber();
                // Read before the callback is built, so a ball that moves meanwhile does not shift
                // the place passed to Generate.
                var worldPosition = ball.WorldPosition;
                alien.PlayEffect(() => Board.ballAffectBallCountProcess?.Generate(worldPosition, alien.DecreaseAttribute));
            }
        }
    }

    /// <summary>Dresses the template with the count of turns left and the attack's animation.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(looks);
        var alien = ballObject.AddComponent<BallAlienExtension>();
        alien.maxNumber = looks.alienMaxNumber;
        alien.decreaseAtt = looks.alienAttack;
        var counter = SpecialBallTemplates.Counter(ball, looks);
        alien.actionSetNumber.AddListener(n => counter.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var anim = ballObject.AddComponent<BallAlienAttackAnim>();
        anim.target = ball.view;
        // Without this listener the animation's hit would not reach the extension.
        anim.onHit.AddListener(alien.TriggerAttackCallByAnim);
        alien.anim = anim;
    }
}
