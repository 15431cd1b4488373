using Engine;

namespace App.Composition;

/// <summary>A scene as its builder hands it to the scene flow: the engine scene it was built into.</summary>
public interface IBuiltScene
{
    Scene Scene { get; }
}
