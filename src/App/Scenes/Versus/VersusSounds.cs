using App.Composition;
using Engine;
using GameComponents.Versus;

namespace App.Scenes.Versus;

/// <summary>
/// The versus scene's sound: each board's shots, bounces, swaps, pops and drops, as a level sounds them,
/// through the window's own mixer (the boards' hosts are silent); the countdown's start and each round's end.
/// </summary>
public sealed class VersusSounds : Component
{
    public AppRoot? root;
    public VersusMatchRunner? runner;

    private VersusPhase? _phase;

    /// <summary>Binds every board's effects to the window's sounds.</summary>
    public void Bind(IEnumerable<VersusBoardHost> boards)
    {
        ArgumentNullException.ThrowIfNull(boards);
        if (root is null)
        {
            return;
        }

        var sounds = root.Sounds;
        var filter = root.SoundFilter;
        var manager = root.SoundManager;
        var random = root.Host.Random;
        foreach (var board in boards)
        {
            var parts = board.Parts;
            parts.Board.Destroy.onBallDestroyed.AddListener((_, _) => filter.PlayEffect(sounds.Pops[random.Range(0, sounds.Pops.Count)]));
            parts.Board.Drop.onDroppedDone.AddListener(() => filter.PlayEffect(sounds.Drop));
            parts.Controller.ballShootingView?.onBallBounce.AddListener(() => filter.PlayEffect(sounds.Bounce));
            parts.Launcher.onBallPop.AddListener(_ => manager.PlayEffect(sounds.Shot));
            parts.Launcher.onRotateByClick.AddListener(() => manager.PlayEffect(sounds.Swap));
        }
    }

    protected override void LateUpdate()
    {
        var phase = runner?.Match?.Phase;
        if (phase == _phase || root is null)
        {
            return;
        }

        _phase = phase;
        var sounds = root.Sounds;
        switch (phase)
        {
            case VersusPhase.Countdown:
                root.SoundManager.PlayEffect(sounds.Intro);
                break;
            case VersusPhase.RoundOver or VersusPhase.MatchOver:
                root.SoundManager.PlayEffect(sounds.Win);
                break;
        }
    }
}
