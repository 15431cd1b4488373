using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Frame order, each frame:
/// input, Start of newly enabled components, Update, step routines, LateUpdate, draw, end-of-frame waits.
/// Awake runs once, the first time the object is active in a loaded scene; OnEnable/OnDisable follow
/// the component's enabled flag and its object's activity; deactivating the object stops its routines.
/// Every component type keeps its methods and public fields in a trimmed build: the frame loop looks
/// up which callbacks a type overrides, and the reference audit reads its fields.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields)]
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameHost Host => SceneObject.Host;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (SceneObject is not null && SceneObject.ActiveInHierarchy)
            {
                if (value)
                {
                    Host.Lifecycle.OnObjectActivated(this);
                }
                else
                {
                    Host.Lifecycle.OnComponentDisabled(this);
                }
            }
        }
    }

    public bool IsActiveAndEnabled => IsEnabledNow;

    internal bool HasAwoken { get; set; }

    internal bool IsEnabledNow { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsDestroyed { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int PauseSlot { get; set; } = -1;

    internal int RenderSlot { get; set; } = -1;

    internal bool PendingStart { get; set; }

    /// <summary>Routines of this component still in the runner's list, so stopping a component looks at its own routines only.</summary>
    internal List<Routine>? ListedRoutines { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a step routine; its first step runs now, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    public override string ToString() => $"{SceneObject?.Name ?? "(detached)"} ({GetType().Name})";

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }
}
