namespace GameComponents.Levels.Made;

/// <summary>One of the player's own levels as "My levels" lists it: the level, its best stars and its best score.</summary>
public sealed record MadeLevelEntry(MadeLevel Level, int Stars, int BestScore);
