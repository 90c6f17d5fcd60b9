using System.Reflection;

namespace Backswing;

/// <summary>The game's version as the build stamped it (0.3.0 for a release, 0.3.0-dev for a developer's build): what --version prints, what a replay records and a crash file names.</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
