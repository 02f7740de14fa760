namespace Orvenne.Engine.Resources;

/// <summary>
/// Built-in resources by name, and the data packages (dataNN.bin) opened by name like asset bundles.
/// </summary>
/// <remarks>
/// A built-in resource is a file under "&lt;content&gt;/builtin/"; its name is its path relative to that folder
/// with '/' separators and without the last extension ("builtin/text/TEXT1_ja.txt" is "text/TEXT1_ja").
/// The folder is listed once, at the first lookup; only listed files are ever opened, so a name can never
/// reach outside it. Packages are "&lt;content&gt;/&lt;name&gt;.bin".
/// </remarks>
public sealed class ResourceStore
{
    private Dictionary<string, string>? _builtin;
    private string[] _sortedNames = Array.Empty<string>();

    /// <param name="contentDir">Folder with the built-in resources ("builtin/...") and the packages.</param>
    public ResourceStore(string contentDir)
    {
        ContentDir = contentDir;
    }

    public string ContentDir { get; }
    public string BuiltinDir => Path.Combine(ContentDir, "builtin");

    /// <summary>Default content folder: "content" beside the executable.</summary>
    public static string DefaultContentDir() => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A built-in resource's bytes, or null (one log line) when it does not exist.</summary>
    public byte[]? LoadBuiltin(string name)
    {
        if (!Index().TryGetValue(name, out string? path))
        {
            EngineLog.WarnOnce($"built-in resource \"{name}\" not found in {BuiltinDir}");
            return null;
        }
        try
        {
            return Storage.FileReader.ReadAll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"built-in resource \"{name}\" unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a built-in resource into the start of <paramref name="buffer"/> without a new array: its length
    /// (nothing is read when that is over buffer.Length), or -1 (one log line) when it does not exist or
    /// cannot be read.
    /// </summary>
    public int ReadBuiltinInto(string name, byte[] buffer)
    {
        if (!Index().TryGetValue(name, out string? path))
        {
            EngineLog.WarnOnce($"built-in resource \"{name}\" not found in {BuiltinDir}");
            return -1;
        }
        try
        {
            return Storage.FileReader.ReadInto(path, buffer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"built-in resource \"{name}\" unreadable: {e.Message}");
            return -1;
        }
    }

    public bool BuiltinExists(string name) => Index().ContainsKey(name);

    /// <summary>The file that holds a built-in resource, or null.</summary>
    public string? BuiltinPath(string name) => Index().TryGetValue(name, out string? p) ? p : null;

    /// <summary>Names of the built-in resources that start with <paramref name="prefix"/>, sorted ordinally.</summary>
    public IReadOnlyList<string> ListBuiltin(string prefix)
    {
        Index();
        var result = new List<string>();
        int i = Array.BinarySearch(_sortedNames, prefix, StringComparer.Ordinal);
        if (i < 0) i = ~i;
        for (; i < _sortedNames.Length && _sortedNames[i].StartsWith(prefix, StringComparison.Ordinal); i++)
            result.Add(_sortedNames[i]);
        return result;
    }

    /// <summary>Forgets the listing so that files added since are found.</summary>
    public void Refresh() => _builtin = null;

    /// <summary>Path of a package ("data02" gives "&lt;content&gt;/data02.bin"); null for a name with a path in it.</summary>
    public string? PackagePath(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name.Contains("..") ||
            Path.IsPathRooted(name))
            return null;
        return Path.Combine(ContentDir, name.EndsWith(".bin", StringComparison.Ordinal) ? name : name + ".bin");
    }

    /// <summary>Opens a data package by name ("data02"); null (one log line) when missing or damaged.</summary>
    public DataPackage? OpenPackage(string name)
    {
        string? path = PackagePath(name);
        if (path == null)
        {
            EngineLog.Error($"package name refused: \"{name}\"");
            return null;
        }
        return DataPackage.Open(path);
    }

    private Dictionary<string, string> Index()
    {
        if (_builtin != null) return _builtin;
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        string root = BuiltinDir;
        try
        {
            if (Directory.Exists(root))
            {
                var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
                Array.Sort(files, StringComparer.Ordinal);
                foreach (string file in files)
                {
                    string rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                    if (rel.StartsWith('.') || rel.Contains("/.")) continue; // hidden files and temporaries
                    string name = StripExtension(rel);
                    if (!map.TryAdd(name, file))
                        EngineLog.WarnOnce($"built-in resource \"{name}\" exists twice; using {map[name]}");
                }
            }
            else
            {
                EngineLog.WarnOnce($"built-in resource folder missing: {root}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"built-in resource folder {root} unreadable: {e.Message}");
        }
        _builtin = map;
        _sortedNames = map.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        return map;
    }

    /// <summary>Resource name of a file path relative to the built-in folder.</summary>
    public static string StripExtension(string relative)
    {
        int slash = relative.LastIndexOf('/');
        int dot = relative.LastIndexOf('.');
        return dot > slash + 1 ? relative[..dot] : relative;
    }
}
