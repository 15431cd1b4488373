namespace Engine;

/// <summary>What every scene event tells about its bindings, whatever its arguments.</summary>
public interface ISceneEvent
{
    int ListenerCount { get; }
}
