using Engine;
using Packs.SoundManager;

namespace App.Scenes.Level;

/// <summary>Rings once for each star lit, each star higher than the last; a star lost rings nothing.</summary>
public sealed class StarChime : Component
{
    public SoundPitchPlayer? pitchPlayer;
    public int starCount = 3;

    private int _lit;

    public void TriggerStarCountChanged(int stars)
    {
        if (stars > _lit && pitchPlayer is not null)
        {
            pitchPlayer.Play(starCount > 1 ? (stars - 1f) / (starCount - 1f) : 0f);
        }

        _lit = stars;
    }
}
