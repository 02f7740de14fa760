namespace Orvenne.Engine.Resources;

/// <summary>
/// Built-in resources by name, and the data packages (dataNN.bin) opened by name like asset bundles.
/// </summary>
public sealed class ResourceStore
{
    /// <param name="contentDir">Folder with the built-in resources ("builtin/...") and the packages.</param>
    public ResourceStore(string contentDir)
    {
        ContentDir = contentDir;
    }

    public string ContentDir { get; }

    /// <summary>Default content folder: "content" beside the executable.</summary>
    public static string DefaultContentDir() => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A built-in resource's bytes, or null (one log line) when it does not exist.</summary>
    public byte[]? LoadBuiltin(string name) => throw new NotImplementedException();

    public bool BuiltinExists(string name) => throw new NotImplementedException();

    /// <summary>Opens a data package by name ("data02"); null (one log line) when missing or damaged.</summary>
    public DataPackage? OpenPackage(string name) => throw new NotImplementedException();
}
