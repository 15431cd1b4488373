namespace GameComponents.Popups;

/// <summary>How a level played from outside the journey ended, as the popup that sent the player there shows it on their return.</summary>
public sealed record PlayedResult(bool Won, int Stars, int Score);
