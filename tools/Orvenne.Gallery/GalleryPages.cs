/*
 * Holds the table of developer pages and starts the one named after --gallery on the command line.
 * TryRun finds the switch, looks up the next argument with Find and hands the whole argument array
 * to that entry's Run, which gives back the exit code. TryRun answers false just when the switch
 * is absent, leaving the line to the caller; otherwise it answers true, with exit code 2 for a
 * missing name, an unknown name or a page that declines. Usage and Names are built from the same
 * table at each read, so a new entry reaches the help and the refusal message by itself.
 */
using Orvenne.Gallery.Battle;
using Orvenne.Gallery.Field;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Gallery.Services;
using Orvenne.Gallery.Ui;

namespace Orvenne.Gallery;

/// <summary>A page's start: true when the line names the page; the exit code is then in <paramref name="exitCode"/>.</summary>
public delegate bool GalleryPageRun(string[] args, out int exitCode);

/// <summary>One developer page of <c>--gallery NAME</c>: its area, what it shows, its own options, and its start.</summary>
/// <param name="OverGame">The page plays over a game: it chooses New Game itself and opens once the party stands on a field.</param>
public sealed record GalleryPage(string Name, string Area, string About, string Options, bool OverGame, GalleryPageRun Run);

/// <summary>
/// The developer pages of <c>--gallery NAME</c>, the one list both the start and the help read: a name not in it is
/// refused with the list before anything starts.
/// </summary>
public static class GalleryPages
{
    /// <summary>
    /// Names must be unique, since Find takes the first match. Run receives the arguments but not
    /// the entry, so a start shared by several entries, such as WorldMapGallery.TryRun, can tell
    /// them apart only by the name on the line. LegacyCoreGallery.TryRun tests for its own name
    /// too: renaming it here alone would make it answer false, and the page would be reported as
    /// not started.
    /// </summary>
    public static readonly GalleryPage[] All =
    [
        new("widgets", "ui", "the UI framework's parts and widgets on the real screen manager", "[--pad \"F:Button,...\"]", false, WidgetsGallery.TryRun),
        new("ui", "ui", "the engine's UI toolkit by mouse: buttons, toggles, labels in both languages, slider, text field, drop-down, a scrolled list", "", false, GalleryLauncher.TryRun),
        new("screens", "ui", "the UI framework's core: two cross-fading screens and a dialog over them", "", false, GalleryLauncher.TryRun),
        new("messages", "ui", "the message window running the message room's script", "[--press F:enter|up|down|back,...] [--speed 0-2] [--quest-offer N] [--warp-menu 1|2]", false, MessagesGallery.TryRun),
        new("party", "ui", "the party rules: characters, item lists, equipment candidates", "[--game 1|2] [--page 0-10] [--chara 0-5]", false, PartyGallery.TryRun),
        new("quests", "ui", "the quest tables: story quests, sub quests, guild missions", "[--game 1|2] [--page 0-2]", false, QuestsGallery.TryRun),
        new("layout", "ui", "the menus' layout asset, one block a page", "[--block NAME] [--source FILE]", false, LayoutGallery.TryRun),
        new("core-menus", "ui", "the core's own menu drawing: status windows, target chooser, dialogs, pad settings, guide charts", "[--page 0-7] [--game 1|2]", false, CoreMenusGallery.TryRun),
        new("items", "ui", "the item menu with supplies to use and a hurt party", "", true, ItemMenuGallery.TryRun),
        new("shops", "ui", "the shops (F5 supplies, F6 equipment, F7 sale, F8 guild coins) with gold and a premium balance", "", true, ShopsGallery.TryRun),
        new("strategy", "ui", "the party screens (status tabs, party order, tactics) with the first N characters", "[--party 1-6]", true, StrategyGallery.TryRun),
        new("records", "ui", "the record screens with every monster met and the first trophies", "", true, RecordsGallery.TryRun),
        new("skills", "ui", "the skill screen with arts of every element and a hurt party", "", true, SkillsGallery.TryRun),
        new("unopened", "ui", "the screens nothing in the game opens yet, from a chooser (F5)", "", true, UnopenedGallery.TryRun),
        new("roulette", "ui", "the older daily roulette over the field (F5 again)", "[--spins 0-3]", true, RouletteGallery.TryRun),
        new("battle", "battle", "one battle through the real battle phases", "[--game 1|2] [--group N | --monsters A,B,...] [--level L] [--seed S] [--map M | --stage B] [--drop-boost] [--no-overlay] [--play-effect N@F,...] [--short-object F]", false, BattleGallery.TryRun),
        new("models", "battle", "the battle's 3D content: party and monsters on a stage under the battle camera", "[--game 1|2] [--model N] [--stage N] [--clip NAME] [--nine] [--view 0-4]", false, ModelsGallery.TryRun),
        new("effect-preview", "battle", "the battle effects through the effect pipeline", "[--effect N] [--play]", false, PlayParticle.TryRun),
        new("world-map", "field", "the world map screen with every warp point found (Space)", "", true, WorldMapGallery.TryRun),
        new("statue", "field", "the encounter-rate statue, with gold and premium points", "", true, WorldMapGallery.TryRun),
        new("arena", "field", "the arena with its first two cups open, with gold and premium points", "", true, WorldMapGallery.TryRun),
        new("effects", "field", "the screen effects over a test picture (keys 1-9 and 0, M the map lights)", "[--show NAME,...]", false, GalleryLauncher.TryRun),
        new("3d", "battle", "the 3D layer: rigged figures, lights, fog, mirrored copy, sorted cards (Tab the particles)", "[--page particles]", false, GalleryLauncher.TryRun),
        new("legacy-menus", "older menus", "the older self-drawn menus from a chooser over the world map", "[--game 1|2] [--open NAME]", false, LegacyMenusGallery.TryRun),
        new("legacy-core", "older menus", "the older core's helpers", "[--page " + string.Join("|", LegacyCoreGallery.Pages) + "] [--sub N]", false, LegacyCoreGallery.TryRun),
        new("share", "services", "the share window in the mode asked for (F5 again)", "[--mode 0-7]", true, ShareGallery.TryRun),
    ];

    /// <summary>Every page <c>--gallery</c> takes, in the list's order.</summary>
    public static string Names => string.Join(", ", All.Select(p => p.Name));

    private const string Start = "dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE";

    /// <summary>The gallery's help: its usage lines and every page by area, with what it shows and its own options.</summary>
    public static string Usage
    {
        get
        {
            // Line ends are written as \n instead of through AppendLine, so the text is the same
            // on every platform and the trim at the end has just that character to remove.
            var text = new System.Text.StringBuilder()
                .Append("usage: Orvenne.Gallery --gallery PAGE [page options] [game options]\n")
                .Append("       Orvenne.Gallery [--size WxH] [--page drawing|message-window|portraits|cast|field-art|people] [--sheet NAME] [engine options]\n")
                .Append("start a page with: ").Append(Start).Append(" (the game's options, such as --lang, --frames and --data-dir, apply)\n")
                .Append("the pages keep their saves and settings in their own data folder (").Append(GalleryProgram.DataFolder)
                .Append("), not the player's, unless --data-dir names one\n")
                .Append("pages marked * play over a game: they choose New Game themselves (unless --script-keys gives keys of its own) and open once the party stands on a field\n");
            // GroupBy keeps areas in the order they first appear and pages in table order within
            // an area. An entry need not stand beside its area: "3d" comes after "effects" in the
            // table, yet is printed under battle, after "effect-preview".
            foreach (var area in All.GroupBy(p => p.Area))
            {
                text.Append(area.Key).Append(":\n");
                foreach (var p in area)
                {
                    // The star is joined to the name before padding so that the descriptions line
                    // up: "items *" is 7 characters and gets 9 spaces. PadRight never shortens, so
                    // a name that fills 16 characters with its star would run straight into its
                    // description.
                    text.Append("  ").Append((p.Name + (p.OverGame ? " *" : "")).PadRight(16)).Append(p.About);
                    // An empty Options string means the page has no options of its own; the test
                    // keeps a bare "; " off the end of its line.
                    if (p.Options.Length > 0) text.Append("; ").Append(p.Options);
                    text.Append('\n');
                }
            }
            // Each page line ends in a line break, so the last one is cut and the caller decides
            // what follows the text.
            return text.ToString().TrimEnd('\n');
        }
    }

    /// <summary>The page the line names, or null.</summary>
    public static GalleryPage? Find(string name) => Array.Find(All, p => p.Name == name);

    /// <summary>True when the arguments ask for a page of <c>--gallery</c>; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        // The match is exact and case-sensitive, and the first --gallery counts if the switch is
        // given twice.
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0) return false;
        // With "--gallery quests --page 1", at is 0 and Find gets "quests". When the switch is the
        // last argument there is nothing to look up, and the bounds test gives null instead of
        // reading past the array.
        var page = at + 1 < args.Length ? Find(args[at + 1]) : null;
        if (page == null)
        {
            // Both failures share this branch, so the bounds test is repeated to choose between
            // the wording for an unknown name and the one for no name.
            Console.Error.WriteLine((at + 1 < args.Length ? $"no developer page '{args[at + 1]}'" : "--gallery needs a page")
                + "; the pages are: " + Names + " (--help says what each shows)");
            // True with code 2 tells the caller that the line was handled and failed; false would
            // let it carry on as if no page had been asked for.
            exitCode = 2;
            return true;
        }
        // The page gets the full array, with --gallery and its name still in it. Its out value
        // replaces the 0 set above, and is passed on only when the page answers true; otherwise it
        // is overwritten with 2 below.
        if (page.Run(args, out exitCode)) return true;
        Console.Error.WriteLine($"the page '{page.Name}' did not start");
        exitCode = 2;
        return true;
    }
}
