using Orvenne.Engine;

namespace Orvenne.DevGallery;

/// <summary>What every developer page does with the rest of its arguments: engine options, engine, run.</summary>
internal static class GalleryHost
{
    /// <summary>Runs the app built by <paramref name="makeApp"/>; returns the exit code (2 for bad options, 1 when no engine starts).</summary>
    public static int Run(List<string> engineArgs, Func<GameEngine, EngineOptions, IGameApp> makeApp)
    {
        EngineOptions options;
        try
        {
            options = EngineOptions.Parse(engineArgs);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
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
        engine.Run(makeApp(engine, options));
        return 0;
    }
}
