using System.Numerics;
using Packs;

namespace GameComponents.ViewportInstance;

/// <summary>The last known viewport point of a screen place that effects fly to.</summary>
public sealed class ViewportInstanceObject(string name) : SharedAssetObject(name)
{
    public Vector3 Viewport { get; set; }
}
