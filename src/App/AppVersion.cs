using System.Reflection;

namespace App;

/// <summary>The game's version as the build stamped it (Version in Directory.Build.props), without the commit suffix.</summary>
public static class AppVersion
{
    public static string Current { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
