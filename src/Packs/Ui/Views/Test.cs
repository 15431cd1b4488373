/*
 * Steps through the object's children, with Right and Left moving index and Enter applying it
 * again. Refresh does the showing: it activates one child, deactivates the rest and sends the
 * index and the child's name through actionSetString.
 */
using System.Globalization;
using Engine;

namespace Packs.Views;

/// <summary>A debug viewer of effect previews: its children, one shown at a time, stepped with the arrow keys.</summary>
public class Test : Component
{
    public int index;
    public readonly SceneEvent<string> actionSetString = new();

    /// <summary>
    /// Filled by the first Refresh and then kept, so children added later are not stepped through.
    /// </summary>
    private List<SceneObject>? _previews;

    public void Next()
    {
        index++;
        Refresh();
    }

    public void Previous()
    {
        index--;
        Refresh();
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasKeyPressed(Key.Right))
        {
            Next();
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            Previous();
        }
        else if (input.WasKeyPressed(Key.Enter))
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        _previews ??= [.. Transform.Children.Select(child => child.SceneObject)];
        if (_previews.Count == 0)
        {
            return;
        }

        // Wraps both ways, as % keeps the sign of the left side: with 3 previews, index -1 gives
        // (-1 + 3) % 3 = 2.
        var shown = ((index % _previews.Count) + _previews.Count) % _previews.Count;
        for (var i = 0; i < _previews.Count; i++)
        {
            _previews[i].SetActive(i == shown);
        }

        actionSetString.Invoke(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", index, _previews[shown].Name));
    }
}
