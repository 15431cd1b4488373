/*
 * Records where a component sits in a template as a list of child indices, and follows that list
 * in a copy. This holds only while template and copy have the same order of children and
 * components, as when one builder made both.
 */
namespace Engine;

/// <summary>Finds a component of a template again in a copy: by child indices and component index.</summary>
internal static class TemplatePath
{
    public static (SceneObject Root, int[] Path, int ComponentIndex) Locate(Component component)
    {
        var path = new List<int>();
        var node = component.Transform;
        while (node.Parent is not null)
        {
            path.Add(node.SiblingIndex);
            node = node.Parent;
        }

        // Indices were gathered from the leaf upwards; a component on the root leaves the path
        // empty.
        path.Reverse();
        var index = IndexOf(component.SceneObject, component);
        return (node.SceneObject, path.ToArray(), index);
    }

    public static Component Resolve(SceneObject copy, int[] path, int componentIndex)
    {
        var node = copy.Transform;
        foreach (var childIndex in path)
        {
            node = node.GetChild(childIndex);
        }

        return node.SceneObject.Components[componentIndex];
    }

    private static int IndexOf(SceneObject owner, Component component)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] == component)
            {
                return i;
            }
        }

        throw new InvalidOperationException("The component is not on its object.");
    }
}
