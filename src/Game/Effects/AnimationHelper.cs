/*
 * Steps a renderer through an array of sprites in a routine that each enable and each SetSprites
 * call stops and starts again from the first frame.
 */
using System.Collections;
using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Plays a sprite sequence once at <see cref="fps"/> frames per second, ending on its last frame.</summary>
public class AnimationHelper : Component
{
    public SpriteRenderer? target;
    public float fps = 24f;
    public Sprite[] sprites = [];

    private Routine? _playing;

    public void SetSprites(Sprite[] newSprites)
    {
        sprites = newSprites;
        Restart();
    }

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        _playing?.Stop();
        _playing = IsActiveAndEnabled && sprites.Length > 0 && target is not null ? StartRoutine(IePlay()) : null;
    }

    private IEnumerator IePlay()
    {
        var count = sprites.Length;
        var duration = count / fps;
        for (var t = 0f; t < duration; t += Host.Time.DeltaTime)
        {
            // Scaling by count - 1 spreads the steps over the whole duration: with 5 sprites, half
            // way through gives floor(4 * 0.5) = 2. The last sprite is set after the loop.
            target!.Sprite = sprites[(int)MathF.Floor((count - 1) * t / duration)];
            yield return null;
        }

        target!.Sprite = sprites[^1];
    }
}
