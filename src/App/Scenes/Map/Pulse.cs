using System.Numerics;
using Engine;

namespace App.Scenes.Map;

/// <summary>Breathes in and out, to draw the eye to the current level and the first level's pointer.</summary>
public sealed class Pulse : Component
{
    public float amount = 0.08f;
    public float speed = 4f;

    protected override void Update()
    {
        var scale = 1f + (MathF.Sin(Host.Time.Time * speed) * amount);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
