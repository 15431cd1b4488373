/*
 * A match cycles Countdown, Playing, RoundOver until a player has enough wins, then ends in
 * MatchOver.
 */
namespace GameComponents.Versus;

public enum VersusPhase
{
    Countdown,
    Playing,
    RoundOver,
    MatchOver,
}
