namespace Engine;

/// <summary>A component that adds world-space items to the draw list while it is enabled.</summary>
internal interface IRenderable
{
    void Collect(DrawList drawList);
}
