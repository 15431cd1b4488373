using System.Collections;

namespace Engine;

/// <summary>
/// A scene being built in the background. Progress climbs to 0.9 while it builds; with activation
/// allowed it then activates, Progress becomes 1 and IsDone holds.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator _build;

    internal SceneLoadOperation(Scene scene, IEnumerator build, bool additive)
    {
        Scene = scene;
        _build = build;
        Additive = additive;
    }

    public Scene Scene { get; }

    public bool Additive { get; }

    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    internal bool IsBuilt { get; private set; }

    /// <summary>One builder step; returns true once the scene is fully built.</summary>
    internal bool StepBuild()
    {
        if (IsBuilt)
        {
            return true;
        }

        if (_build.MoveNext())
        {
            if (_build.Current is float fraction)
            {
                Progress = Math.Clamp(fraction, 0f, 1f) * 0.9f;
            }

            return false;
        }

        IsBuilt = true;
        Progress = 0.9f;
        return true;
    }

    internal void MarkDone()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
