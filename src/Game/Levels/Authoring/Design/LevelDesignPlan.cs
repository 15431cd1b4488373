namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// What one level is to be: its goal, colours (text grid letters, "RGB"), rows, layout (a pattern of
/// <see cref="ColourPatterns"/> or a picture of <see cref="SeaPictures"/>) and silhouette
/// (<see cref="BoardShapes"/>), with the special balls it carries by text grid letter.
/// </summary>
public sealed record LevelDesignPlan(LevelGoal Goal, string Colours, int Rows, string Layout, string Shape)
{
    public IReadOnlyDictionary<char, int> Specials { get; init; } = new Dictionary<char, int>();

    /// <summary>The special the level is built around: it takes a part of the pattern of its own, at most this many balls.</summary>
    public (char Letter, int Most)? Theme { get; init; }

    /// <summary>Colours (letters) some of whose balls are colour moss.</summary>
    public string ColourMoss { get; init; } = string.Empty;

    public int Targets { get; init; }

    /// <summary>The rows the targets go in; by default from a third of the board down.</summary>
    public (int First, int Last)? TargetRows { get; init; }

    public int Stars { get; init; }

    /// <summary>A round board held by one stone in its middle instead of by the top row.</summary>
    public bool HeldByStone { get; init; }

    /// <summary>The board held by its stone turns when hit.</summary>
    public bool Turning { get; init; }

    public bool IsPicture => SeaPictures.All.Any(picture => picture.Name == Layout);
}
