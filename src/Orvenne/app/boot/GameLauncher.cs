namespace Orvenne.App;

/// <summary>
/// What the game tells the engine about itself (the window's title and first size), and the one
/// start-up of an engine from command-line switches that the game and its developer pages share.
/// </summary>
public static class GameLauncher
{
    public const string Title = "Orvenne I & II";
    public const int WindowWidth = 1136;
    public const int WindowHeight = 640;

    /// <summary>Engine options with the game's title and window size.</summary>
    public static EngineOptions Options() => new() { WindowTitle = Title, WindowWidth = WindowWidth, WindowHeight = WindowHeight };

    /// <summary>
    /// Parses the engine switches, builds the engine and runs the app made by <paramref name="makeApp"/>.
    /// Returns the exit code: 2 for bad switches (with <paramref name="usage"/> when given), 1 when no
    /// engine starts, a folder it needs is missing or cannot be written, or a required resource is
    /// missing or damaged, 0 after the run.
    /// </summary>
    public static int Run(IReadOnlyList<string> engineArgs, Func<GameEngine, EngineOptions, IGameApp> makeApp,
        string? usage = null, Action<EngineOptions>? adjust = null)
    {
        EngineOptions options;
        try
        {
            options = EngineOptions.Parse(engineArgs, Options());
        }
        catch (ArgumentException e)
        {
            return Refuse(e.Message, usage);
        }
        adjust?.Invoke(options);
        if (FolderFault(options) is { } folder)
        {
            Console.Error.WriteLine(folder);
            return 1;
        }
        GameEngine engine;
        try
        {
            engine = EngineFactory.Create(options);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        if (RequiredResourceFault(engine) is { } fault)
        {
            Console.Error.WriteLine(fault);
            engine.Dispose();
            return 1;
        }
        BattleComponents.Register();
        engine.Run(makeApp(engine, options));
        return 0;
    }

    /// <summary>
    /// The folders a run needs, checked before anything starts: the content folder must exist and the data
    /// folder must take files. Null when both are fine, else the one line that names the folder.
    /// </summary>
    public static string? FolderFault(EngineOptions options)
    {
        if (ContentFault(options) is { } missing) return missing;
        var data = new Orvenne.Engine.Storage.StorageFolder(options.DataDir ?? Orvenne.Engine.Storage.StorageFolder.DefaultRoot());
        if (data.WriteProblem() is { } why) return $"{Title}: cannot start: the data folder {data.Root} cannot be written ({why})";
        return null;
    }

    /// <summary>The line that names a content folder that does not exist, or null when it does (nothing is made).</summary>
    public static string? ContentFault(EngineOptions options)
    {
        string content = Path.GetFullPath(options.ContentDir ?? Orvenne.Engine.Resources.ResourceStore.DefaultContentDir());
        return Directory.Exists(content) ? null : $"{Title}: cannot start: the content folder {content} does not exist";
    }

    /// <summary>
    /// The built-in resources without which nothing can be drawn, checked before the first frame: the
    /// menus' layout asset. Null when they are present and readable, else the one line that names the
    /// missing or damaged resource.
    /// </summary>
    public static string? RequiredResourceFault(GameEngine engine)
    {
        try
        {
            LayoutData.Preload(engine.Resources);
            return null;
        }
        catch (LayoutAssetException e)
        {
            return $"{Title}: cannot start: {e.Message}";
        }
    }

    /// <summary>Prints the message (and the usage) to the error stream; the exit code of bad switches.</summary>
    public static int Refuse(string message, string? usage)
    {
        Console.Error.WriteLine(message);
        if (usage != null) Console.Error.WriteLine(usage);
        return 2;
    }
}
