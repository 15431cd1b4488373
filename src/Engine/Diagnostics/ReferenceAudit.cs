using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Finds the references that composition forgot: public fields of a reference type on the
/// components of built scenes that are empty and not marked <see cref="MayBeEmptyAttribute"/>.
/// </summary>
public static class ReferenceAudit
{
    /// <summary>One line per empty reference: the object's path, the component and the field.</summary>
    public static IReadOnlyList<string> FindEmptyReferences(IEnumerable<SceneObject> roots, Func<Component, bool> audited)
    {
        ArgumentNullException.ThrowIfNull(roots);
        ArgumentNullException.ThrowIfNull(audited);
        var found = new List<string>();
        foreach (var root in roots)
        {
            Visit(root, root.Name, audited, found);
        }

        return found;
    }

    private static void Visit(SceneObject sceneObject, string path, Func<Component, bool> audited, List<string> found)
    {
        foreach (var component in sceneObject.Components)
        {
            if (!audited(component))
            {
                continue;
            }

            foreach (var field in FieldsOf(component.GetType()))
            {
                if (field.GetValue(component) is null)
                {
                    found.Add($"{path}: {component.GetType().Name}.{field.Name}");
                }
            }
        }

        foreach (var child in sceneObject.Transform.Children)
        {
            Visit(child.SceneObject, path + "/" + child.SceneObject.Name, audited, found);
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && f.GetCustomAttribute<MayBeEmptyAttribute>() is null);
}
