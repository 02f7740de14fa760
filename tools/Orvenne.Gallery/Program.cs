using Orvenne;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Text;

namespace Orvenne.Gallery;

/// <summary>
/// Developer gallery of the core's 2D drawing layer: window styles, text effects in both languages,
/// digit numbers, a save-slot button and the number sheet; "--page message-window" shows the message
/// window instead, "--page portraits" three speaker portraits around a message and "--page cast" all
/// fifteen portraits, "--page field-art" every field sheet and scenes laid from them, "--page people" the
/// portraits with their faces and the field people in every direction ("--sheet NAME" picks one view of
/// those two pages). Usage: Orvenne.Gallery [--size WxH] [--page drawing|message-window|portraits|cast|field-art|people]
/// [--sheet NAME] [engine options]; "--gallery PAGE" runs one of the game's developer pages (GalleryPages).
/// </summary>
public static class GalleryProgram
{
    /// <summary>
    /// The gallery's own data folder (beside the player's: "Orvenne-gallery"): the pages keep their saves and
    /// settings there, so that a page never writes into the player's folder unless --data-dir names it.
    /// </summary>
    public static string DataFolder => Path.Combine(Path.GetDirectoryName(Orvenne.Engine.Storage.StorageFolder.DefaultRoot())!, "Orvenne-gallery");

    /// <summary>The arguments with the gallery's own data folder added when they name none.</summary>
    public static string[] WithOwnDataFolder(string[] args) =>
        args.Contains("--data-dir") ? args : [.. args, "--data-dir", DataFolder];

    /// <summary>Why --sheet NAME names no view of the page (only the field-art and people pages have views); null when it does.</summary>
    public static string? SheetFault(string page, string sheet)
    {
        string[] views = page switch
        {
            "field-art" => [.. FieldArtPage.Views()],
            "people" => [.. PeoplePage.Views()],
            _ => [],
        };
        if (views.Contains(sheet)) return null;
        return views.Length == 0 ? $"--sheet picks a view of --page field-art or people, not of {page}"
            : $"--sheet {sheet}: the {page} page has no such view; its views are {string.Join(", ", views)}";
    }

    public static int Main(string[] args)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(GalleryPages.Usage);
            return 0;
        }
        args = WithOwnDataFolder(args);
        // The pages of --gallery run the game's core with a page of their own.
        if (GalleryPages.TryRun(args, out int pageExit)) return pageExit;
        var rest = new List<string>();
        int width = 1136, height = 640;
        string page = "drawing";
        string? sheet = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--size" && i + 1 < args.Length)
            {
                var parts = args[++i].Split('x');
                if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height) || width < 320 || height < 240)
                {
                    Console.Error.WriteLine("--size takes WIDTHxHEIGHT, for example 2160x1080");
                    return 2;
                }
            }
            else if (args[i] == "--page" && i + 1 < args.Length)
            {
                page = args[++i];
                if (page is not ("drawing" or "message-window" or "portraits" or "cast" or "field-art" or "people"))
                {
                    Console.Error.WriteLine("--page takes drawing, message-window, portraits, cast, field-art or people");
                    return 2;
                }
            }
            else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
            else rest.Add(args[i]);
        }
        if (sheet != null && SheetFault(page, sheet) is { } fault)
        {
            Console.Error.WriteLine(fault);
            return 2;
        }
        PortraitPage.ShowCast = page == "cast";
        FieldArtPage.Sheet = sheet;
        PeoplePage.View = sheet;
        return GameLauncher.Run(rest, (engine, options) =>
        {
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(options.Language);
            return page switch
            {
                "message-window" => new MessageWindowPage.App(),
                "portraits" or "cast" => new PortraitPage.App(),
                "field-art" => new FieldArtPage.App(),
                "people" => new PeoplePage.App(),
                _ => new GalleryApp(),
            };
        }, adjust: options =>
        {
            options.WindowWidth = width;
            options.WindowHeight = height;
        });
    }
}
