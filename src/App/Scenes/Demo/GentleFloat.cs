using System.Numerics;
using Engine;

namespace App.Scenes.Demo;

/// <summary>Bobs an object around where it started and lets it breathe a little, each at its own pace.</summary>
internal sealed class GentleFloat : Component
{
    private Vector3 _home;

    public float Amplitude { get; set; } = 0.1f;

    public float Period { get; set; } = 3f;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var t = Host.Time.Time * MathF.Tau / Period + Phase;
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(t * 0.5f) * Amplitude * 0.5f, MathF.Sin(t) * Amplitude, 0f);
        var breath = 1f + MathF.Sin(t * 1.3f) * 0.015f;
        Transform.LocalScale = new Vector3(breath, breath, 1f);
    }
}
