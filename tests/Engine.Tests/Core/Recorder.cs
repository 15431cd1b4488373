/*
 * Turns callbacks into text entries of the form tag.callback, so a test can compare the calls and
 * their order as a plain list.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Set this in the object initializer: Awake can run inside AddComponent, and its entry would
    /// otherwise land in the default list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "r";

    protected internal override void Awake() => Journal.Add($"{Tag}.awake");

    protected internal override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected internal override void Start() => Journal.Add($"{Tag}.start");

    protected internal override void Update() => Journal.Add($"{Tag}.update");

    protected internal override void LateUpdate() => Journal.Add($"{Tag}.late");

    protected internal override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.destroy");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.pause:{paused}");
}
