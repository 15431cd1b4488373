namespace App.Composition;

/// <summary>The scenes the app registers with the host's scene manager.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";

    public const string Map = "Map";

    public const string Level = "Level";

    public const string Editor = "Editor";

    public const string Versus = "Versus";
}
