namespace GameComponents.ScreenFader;

/// <summary>Covers the screen, runs the change behind it, waits until the new screen is ready and uncovers it.</summary>
public interface IScreenFader
{
    void Fade(Action? actionMiddle, Func<bool> checkDone, Action? actionDone);
}
