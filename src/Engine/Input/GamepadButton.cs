namespace Engine;

/// <summary>The face buttons of a gamepad, named by their places on an Xbox pad (A at the bottom, X on the left), and Start.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
}
