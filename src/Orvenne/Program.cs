using Orvenne.Engine;
using Orvenne.StartScreen;

namespace Orvenne;

public static class Program
{
    public static int Main(string[] args)
    {
        if (DevGallery.GalleryLauncher.TryRun(args, out int galleryExit)) return galleryExit;
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(EngineOptions.Usage);
            return 0;
        }
        EngineOptions options;
        try
        {
            options = EngineOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(EngineOptions.Usage);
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
        // The language is settled and the text banks are filled before anything shows a text.
        CHK_GSYS.Storage = engine.Storage;
        TextBankFilling.Resources = engine.Resources;
        CHK_GSYS.SelectLanguageAtStart(options.Language);
        engine.Run(new StartScreenApp());
        return 0;
    }
}
