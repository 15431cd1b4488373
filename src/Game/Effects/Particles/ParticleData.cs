using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>One kind of particle an explosion shows: which template, drawing which sprites.</summary>
public sealed class ParticleData
{
    public ParticleTemplate? template;
    public Sprite[]? sprites;
}
