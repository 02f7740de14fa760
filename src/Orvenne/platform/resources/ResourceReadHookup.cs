using System.Runtime.CompilerServices;

namespace Orvenne.Platform;

/// <summary>
/// Hands the game's resource reader (<see cref="sysFile.LoadBytes"/>: a data package's entry before the built-in
/// resource) to the assemblies below the game (<see cref="GameFiles.LoadBytes"/>) as soon as the game's assembly
/// loads, before any of its code runs.
/// </summary>
internal static class ResourceReadHookup
{
    [ModuleInitializer]
    internal static void Hook() => GameFiles.LoadBytes = sysFile.LoadBytes;
}
