using Engine;

namespace GameComponents.Maps;

/// <summary>One level node of a segment as the map sees it.</summary>
public interface ILevelNodeView
{
    void Setup(bool isCurrent, bool active, int levelIndex, int star, Action onClickNode);

    int LevelIndex { get; }

    int Star { get; }

    void Hide();

    Transform Transform { get; }

    bool Showing { get; }

    void SetNewStar(int starCount);
}
