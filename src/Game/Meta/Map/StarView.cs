using Engine;

namespace GameComponents.Maps;

/// <summary>The stars above a node: the first <c>starCount</c> of them are lit.</summary>
public class StarView : Component
{
    public SceneObject[] stars = [];

    public void Setup(int starCount)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < starCount);
        }
    }
}
