using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Bursts its particles through the shared generator each time its explosion view is shown.</summary>
public class BallExplodeEffectEditorHelper : Component, ISetupForExplodeEffect
{
    public ParticleGeneratorInstance? particleGenerator;
    public ParticleData[] particleData = [];

    public void Setup()
    {
        if (particleGenerator is null)
        {
            Host.Log.Error("Explosion particles have no generator.", SceneObject);
            return;
        }

        var position = Transform.Position;
        foreach (var entry in particleData)
        {
            particleGenerator.Show(position, entry.template, entry.sprites);
        }
    }
}
