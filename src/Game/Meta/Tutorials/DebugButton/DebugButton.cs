using Engine;

namespace GameComponents.DebugButton;

/// <summary>
/// A hidden way into the debug tools: eleven presses, each within <see cref="QuickPressTime"/> of
/// the one before, run <see cref="action"/>, and so does every further quick press.
/// </summary>
public sealed class DebugButton : Component, IPointerDownHandler
{
    public const float QuickPressTime = 0.2f;

    /// <summary>Quick presses after the first that open the tools.</summary>
    public const int ComboToOpen = 10;

    public readonly SceneEvent action = new();

    private float _lastTimePress = float.NegativeInfinity;
    private int _combo;

    public void OnPointerDown(PointerEventData eventData) => Press(Host.Time.RealtimeSinceStartup);

    /// <summary>A press at <paramref name="realTime"/> seconds since the start.</summary>
    public void Press(float realTime)
    {
        if (realTime - _lastTimePress > QuickPressTime)
        {
            _combo = 0;
        }
        else
        {
            _combo++;
            if (_combo >= ComboToOpen)
            {
                action.Invoke();
            }
        }

        _lastTimePress = realTime;
    }
}
