/*
 * Presents one level on a reusable node: the map calls Setup whenever the node is given a level
 * and Hide when it has none, and TriggerOnClick runs whichever action the last Setup stored. What
 * the player sees goes out through the scene events and the optional view objects. SetNewStar
 * replays a win by a routine that fires one animation event per star.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace GameComponents.Maps;

/// <summary>
/// A level on the map: its number, its stars, unlocked or locked, the marker of the current level
/// and the pointer on the first level until it is won.
/// </summary>
public class LevelNodeView : Component, ILevelNodeView
{
    public SceneObject? activeView;
    public SceneObject? inactiveView;
    public SceneObject? currentGroup;
    public readonly SceneEvent<string> actionSetLevelText = new();
    public readonly SceneEvent<int> actionSetStar = new();
    public readonly SceneEvent actionSetup = new();
    public SceneObject? tutorialView;
    public float deltaTimeSetStar = 0.3f;
    public List<SceneEvent> actionAnimSetStar = [];

    private Action? _onClickNode;

    public int LevelIndex { get; private set; }

    public int Star { get; private set; }

    public bool Showing => SceneObject.ActiveSelf;

    public void Setup(bool isCurrent, bool active, int levelIndex, int star, Action onClickNode)
    {
        Star = star;
        currentGroup?.SetActive(isCurrent);
        _onClickNode = onClickNode;
        activeView?.SetActive(active);
        inactiveView?.SetActive(!active);
        actionSetLevelText.Invoke((levelIndex + 1).ToString(CultureInfo.InvariantCulture));
        actionSetStar.Invoke(star);
        LevelIndex = levelIndex;
        SceneObject.SetActive(true);
        tutorialView?.SetActive(levelIndex == 0 && star == 0);
        actionSetup.Invoke();
    }

    public void Hide()
    {
        // The map reads index 0 on its lowest segment's first node as the start of the map, and
        // that node is a hidden one there.
        LevelIndex = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>The node's button.</summary>
    public void TriggerOnClick() => _onClickNode?.Invoke();

    public void SetNewStar(int starCount)
    {
        Star = starCount;
        // Clears the shown stars so that the routine can bring them in singly, while Star already
        // holds the final count.
        actionSetStar.Invoke(0);
        StartRoutine(IeSetNewStar(starCount));
    }

    /// <summary>
    /// With the default 0.3 seconds, three stars fire at about 0.3, 0.6 and 0.9; a star without an
    /// entry in the list only takes up its wait.
    /// </summary>
    private IEnumerator IeSetNewStar(int starCount)
    {
        for (var i = 0; i < starCount; i++)
        {
            yield return new WaitForSeconds(deltaTimeSetStar);
            if (i < actionAnimSetStar.Count)
            {
                actionAnimSetStar[i].Invoke();
            }
        }
    }
}
