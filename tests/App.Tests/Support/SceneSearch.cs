using Engine;

namespace App.Tests.Support;

/// <summary>Finds objects of a composed scene by the names the builders give them.</summary>
internal static class SceneSearch
{
    /// <summary>The first object named <paramref name="name"/> below <paramref name="transform"/>, depth first, active or not.</summary>
    public static Transform? Find(Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
