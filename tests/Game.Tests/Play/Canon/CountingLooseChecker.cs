/*
 * Counts loose-check requests and checks nothing, so tests can compare totals.
 */
using GameComponents.GameView.Canon;

namespace Game.Tests.Play.Canon;

internal sealed class CountingLooseChecker : ILooseChecker
{
    public int Requests { get; private set; }

    public void RequestCheckLoose() => Requests++;
}
