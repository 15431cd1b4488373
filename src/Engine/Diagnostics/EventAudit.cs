using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Finds the scene events that composition forgot to bind: public scene-event fields (or lists of
/// them) with no listener, unless marked <see cref="MayBeUnboundAttribute"/> or bound through
/// another event of their <see cref="OneOfBoundAttribute"/> group, and buttons whose click nobody hears. It looks at the components of the given scene objects and, through their
/// public fields, at the templates they copy and the game's objects they share.
/// </summary>
public static class EventAudit
{
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    /// <summary>One line per unbound event: where it was found, the type and the event.</summary>
    public static IReadOnlyList<string> FindUnboundEvents(IEnumerable<SceneObject> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        var walk = new Walk();
        foreach (var root in roots)
        {
            walk.VisitTree(root, root.Name);
        }

        return walk.Found;
    }

    private sealed class Walk
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

        public List<string> Found { get; } = [];

        public void VisitTree(SceneObject sceneObject, string path)
        {
            if (!_seen.Add(sceneObject))
            {
                return;
            }

            foreach (var component in sceneObject.Components)
            {
                _seen.Add(component);

                // A button's press and release may go unheard; its click is what every button is for.
                if (component is UiButton { OnClick.ListenerCount: 0 })
                {
                    Found.Add($"{path}: {nameof(UiButton)}.{nameof(UiButton.OnClick)}");
                }

                VisitFields(component, $"{path}: {component.GetType().Name}");
            }

            foreach (var child in sceneObject.Transform.Children)
            {
                VisitTree(child.SceneObject, path + "/" + child.SceneObject.Name);
            }
        }

        private void VisitFields(object owner, string label)
        {
            Dictionary<string, (bool Bound, List<string> Names)>? groups = null;
            foreach (var field in PublicFields(owner.GetType()))
            {
                var value = field.GetValue(owner);
                if (!IsEventField(field.FieldType))
                {
                    Follow(value, $"{label}.{field.Name}");
                }
                else if (field.GetCustomAttribute<OneOfBoundAttribute>() is { } alternative)
                {
                    groups ??= [];
                    var group = groups.TryGetValue(alternative.Group, out var known) ? known : (false, []);
                    group.Names.Add(field.Name);
                    groups[alternative.Group] = (group.Bound || !Unbound(field.Name, value).Any(), group.Names);
                }
                else if (field.GetCustomAttribute<MayBeUnboundAttribute>() is null)
                {
                    Found.AddRange(Unbound(field.Name, value).Select(name => $"{label}.{name}"));
                }
            }

            foreach (var (_, (bound, names)) in groups ?? [])
            {
                if (!bound)
                {
                    Found.Add($"{label}.{string.Join('|', names)}");
                }
            }
        }

        /// <summary>Templates and the game's own objects are looked into; live objects are found through their scenes.</summary>
        private void Follow(object? value, string via)
        {
            switch (value)
            {
                case null or string or Delegate:
                    return;
                case Component { SceneObject.IsTemplate: true } part:
                    VisitTemplate(part.SceneObject, via);
                    return;
                case SceneObject { IsTemplate: true } template:
                    VisitTemplate(template, via);
                    return;
                case Component or SceneObject or Transform:
                    return;
                case IEnumerable items when !value.GetType().IsValueType:
                    if (_seen.Add(value))
                    {
                        foreach (var item in items)
                        {
                            Follow(item, via);
                        }
                    }

                    return;
            }

            var type = value.GetType();
            if (!type.IsValueType && IsGameType(type) && _seen.Add(value))
            {
                VisitFields(value, $"{via} ({type.Name})");
            }
        }

        private void VisitTemplate(SceneObject part, string via)
        {
            var root = part.Transform;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            VisitTree(root.SceneObject, $"template {root.SceneObject.Name} (from {via})");
        }
    }

    private static bool IsGameType(Type type)
    {
        var assembly = type.Assembly;
        var name = assembly.GetName().Name ?? string.Empty;
        return assembly != EngineAssembly && !name.StartsWith("System", StringComparison.Ordinal) && !name.StartsWith("Microsoft", StringComparison.Ordinal) && name != "mscorlib";
    }

    private static bool IsEventField(Type type) =>
        typeof(ISceneEvent).IsAssignableFrom(type) || typeof(IEnumerable<ISceneEvent?>).IsAssignableFrom(type);

    /// <summary>The event itself, or each event of a list of them (a list may be empty: it binds nothing and forgets nothing).</summary>
    private static IEnumerable<string> Unbound(string name, object? value)
    {
        if (value is IEnumerable<ISceneEvent?> list)
        {
            var index = 0;
            foreach (var item in list)
            {
                if (item is not { ListenerCount: > 0 })
                {
                    yield return $"{name}[{index}]";
                }

                index++;
            }
        }
        else if (value is not ISceneEvent { ListenerCount: > 0 })
        {
            yield return name;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The audit runs in the tests' untrimmed builds; a trimmed game never calls it.")]
    private static FieldInfo[] PublicFields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
