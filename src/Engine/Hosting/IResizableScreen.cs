namespace Engine;

/// <summary>A backend whose screen is a window the game may give a new size, as a user dragging its edge would.</summary>
public interface IResizableScreen
{
    bool IsFullscreen { get; }

    void SetWindowSize(int width, int height);
}
