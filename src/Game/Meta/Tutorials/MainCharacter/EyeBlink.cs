using Engine;

namespace GameComponents.MainCharacter;

/// <summary>Closed eyelids shown exactly while the eyes are closed.</summary>
public sealed class EyeBlink : Component
{
    public List<SceneObject> eyesClosed = [];

    public void SetEyeStatus(bool closed)
    {
        foreach (var lid in eyesClosed)
        {
            lid.SetActive(closed);
        }
    }
}
