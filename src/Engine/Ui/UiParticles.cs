using System.Numerics;

namespace Engine;

/// <summary>
/// Draws an emitter's particles on this interface element, so they show above other interface parts:
/// the emitter's units are the element's units, measured from the emitter's own position.
/// </summary>
public sealed class UiParticles : UiGraphic
{
    public UiParticles() => RaycastTarget = false;

    public ParticleEmitter? Emitter { get; set; }

    internal override void Collect(DrawList drawList, UiRect rect, Color tint)
    {
        if (Emitter is not { } emitter || !emitter.IsActiveAndEnabled)
        {
            return;
        }

        var origin = emitter.Transform.Position;
        emitter.Collect(drawList, Matrix3x2.CreateTranslation(-origin.X, -origin.Y) * rect.ToScreen, screenSpace: true);
    }
}
