using System.Numerics;
using Engine;

namespace Packs.Localization;

/// <summary>Stacks its active children from the top down, <see cref="spacing"/> apart, centred on its own middle.</summary>
public sealed class ColumnLayout : Component
{
    public float spacing = 100f;

    protected override void LateUpdate()
    {
        var rects = new List<UiRect>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<UiRect>() is { } rect)
            {
                rects.Add(rect);
            }
        }

        var top = (rects.Count - 1) * spacing / 2f;
        for (var i = 0; i < rects.Count; i++)
        {
            rects[i].AnchoredPosition = new Vector2(0f, top - (i * spacing));
        }
    }
}
