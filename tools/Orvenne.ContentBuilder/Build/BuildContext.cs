namespace Orvenne.ContentBuilder.Build;

/// <summary>A failure in the content sources: the build stops with this message (file and line when known).</summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>
/// What the build steps share: the source folder, and the built-in resources made so far
/// (name without extension → file extension and bytes).
/// </summary>
public sealed class BuildContext
{
    private readonly SortedDictionary<string, (string Extension, byte[] Data)> _builtin = new(StringComparer.Ordinal);
    private readonly HashSet<string> _authored = new(StringComparer.Ordinal);

    public BuildContext(string contentDir, TextWriter log)
    {
        ContentDir = Path.GetFullPath(contentDir);
        Log = log;
    }

    public string ContentDir { get; }
    public TextWriter Log { get; }

    /// <summary>The output folder of the previous build, when there is one: steps may reuse what they made there from unchanged sources.</summary>
    public string? PreviousOutput { get; init; }

    /// <summary>Packages to write: package name ("data00") → entry names, in manifest order.</summary>
    public SortedDictionary<string, List<string>> Packages { get; } = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, (string Extension, byte[] Data)> Builtin => _builtin;

    /// <summary>Adds a resource copied from content/builtin; two files with one name are an error.</summary>
    public void AddAuthored(string name, string extension, byte[] data, string source)
    {
        if (!_authored.Add(name)) throw new ContentException($"{source}: a second file for the resource \"{name}\"");
        _builtin[name] = (extension, data);
    }

    /// <summary>Adds a generated resource, unless an authored file of that name replaces it.</summary>
    public void AddGenerated(string name, string extension, byte[] data)
    {
        if (_authored.Contains(name))
        {
            Log.WriteLine($"  {name}: authored file used instead of the generated one");
            return;
        }
        if (_builtin.ContainsKey(name)) throw new ContentException($"two generators make the resource \"{name}\"");
        _builtin[name] = (extension, data);
    }
}

/// <summary>One step of the content build. Steps run in the order of <see cref="ContentBuild.Steps"/>.</summary>
public interface IBuildStep
{
    string Name { get; }
    void Run(BuildContext ctx);
}
