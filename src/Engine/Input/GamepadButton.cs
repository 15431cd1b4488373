namespace Engine;

/// <summary>
/// The buttons of a gamepad that the game reads: the face buttons, named by their places on an Xbox pad
/// (A at the bottom, X on the left), Start, and the four arrows of the D-pad.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    DPadLeft,
    DPadRight,
    DPadUp,
    DPadDown,
}
