using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>
/// Counts balls destroyed close together in real time (pauses do not split a combo) and raises
/// <see cref="actionPlayParticles"/> when a combo is big enough, at most once per <see cref="deltaTimePlay"/>.
/// </summary>
public class CongratulationParticleView : Component
{
    private const float ComboWindow = 0.5f;

    public SceneEvent actionPlayParticles = new();
    public int destroyCountToPlayParticle = 8;
    public float deltaTimePlay = 2f;

    private float _lastTimePlay = -1000f;
    private float _lastTimeAdd = -100f;
    private int _destroyCountCombo;

    public int DestroyCountCombo => _destroyCountCombo;

    public void TriggerWhenAddToDestroy(int totalCount)
    {
        if (totalCount <= 0)
        {
            return;
        }

        var now = GetTime();
        if (now - _lastTimeAdd < ComboWindow)
        {
            totalCount += _destroyCountCombo;
        }

        _destroyCountCombo = totalCount;
        _lastTimeAdd = now;
        if (_destroyCountCombo >= destroyCountToPlayParticle)
        {
            PlayEffect();
        }
    }

    public void PlayEffect()
    {
        var now = GetTime();
        if (now - _lastTimePlay < deltaTimePlay)
        {
            return;
        }

        _lastTimePlay = now;
        actionPlayParticles.Invoke();
    }

    public float GetTime() => Host.Time.RealtimeSinceStartup;
}
