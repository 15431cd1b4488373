using Engine;

namespace Packs.InterfaceObject;

/// <summary>
/// Points at a shared asset, a component or a scene object and yields the <typeparamref name="T"/>
/// it is or carries. Resolved again on every read, so a replaced or destroyed target is noticed.
/// </summary>
public sealed class InterfaceObject<T>(Log log) : AbstractInterfaceObject
    where T : class
{
    public object? objTarget;

    public override bool HasValue => IsLive(objTarget);

    public T? Value
    {
        get
        {
            var target = objTarget;
            if (!IsLive(target))
            {
                log.Error(typeof(T).Name + " cannot be null!");
                return null;
            }

            if (target is T implementation)
            {
                return implementation;
            }

            if (target is SceneObject sceneObject && sceneObject.GetComponent<T>() is { } carried)
            {
                return carried;
            }

            log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Can't cast {0} to {1}", target!.GetType().Name, typeof(T).Name), target);
            return null;
        }
    }

    private static bool IsLive(object? target) => target switch
    {
        null => false,
        SceneObject sceneObject => !sceneObject.IsDestroyed,
        Component component => component.SceneObject is { IsDestroyed: false },
        _ => true,
    };
}
