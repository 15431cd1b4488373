using Engine;
using Packs.EventDataObject;

namespace Packs.Plugins;

/// <summary>One start-up step: its start events, the objects it creates, and how long it may take to report done.</summary>
public sealed class InitData(string name)
{
    public string name = name;
    public readonly List<SceneEvent?> actionInit = [];
    public readonly List<SceneObject> templates = [];
    public float timeOut;

    // A step without a flag always waits its whole time-out.
    [MayBeEmpty]
    public EventDataBoolObject? doneFlag;
}
