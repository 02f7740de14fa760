using Orvenne.Gallery.Battle;
using Orvenne.Gallery.Field;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Gallery.Services;
using Orvenne.Gallery.Ui;

namespace Orvenne.Gallery;

/// <summary>
/// The developer pages of <c>--gallery NAME</c>: each page looks for its own name on the line and runs when it
/// finds it; the launcher at the end answers every name no page took.
/// </summary>
public static class GalleryPages
{
    /// <summary>Every page <c>--gallery</c> takes.</summary>
    public const string Names = "messages, party, quests, battle, world-map, statue, arena, items, shops, strategy, records, "
        + "unopened, skills, share, roulette, layout, models, effect-preview, core-menus, legacy-core, legacy-menus, widgets, "
        + "effects, ui, screens, 3d";

    /// <summary>The gallery's usage line and its pages.</summary>
    public const string Usage =
        "usage: Orvenne.Gallery --gallery PAGE [page options] [game options]\n"
        + "       Orvenne.Gallery [--size WxH] [--page drawing|message-window|portraits|cast|field-art|people] [--sheet NAME] [engine options]\n"
        + "pages of --gallery: " + Names + "\n"
        + "start one with: dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE (README, \"Developer tools\")";

    /// <summary>True when the arguments ask for a page of <c>--gallery</c>; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        if (Array.IndexOf(args, "--gallery") < 0)
        {
            exitCode = 0;
            return false;
        }
        return MessagesGallery.TryRun(args, out exitCode)
            || PartyGallery.TryRun(args, out exitCode)
            || QuestsGallery.TryRun(args, out exitCode)
            || BattleGallery.TryRun(args, out exitCode)
            || WorldMapGallery.TryRun(args, out exitCode)
            || ItemMenuGallery.TryRun(args, out exitCode)
            || ShopsGallery.TryRun(args, out exitCode)
            || StrategyGallery.TryRun(args, out exitCode)
            || RecordsGallery.TryRun(args, out exitCode)
            || UnopenedGallery.TryRun(args, out exitCode)
            || SkillsGallery.TryRun(args, out exitCode)
            || ShareGallery.TryRun(args, out exitCode)
            || RouletteGallery.TryRun(args, out exitCode)
            || LayoutGallery.TryRun(args, out exitCode)
            || ModelsGallery.TryRun(args, out exitCode)
            || PlayParticle.TryRun(args, out exitCode)
            || CoreMenusGallery.TryRun(args, out exitCode)
            || LegacyCoreGallery.TryRun(args, out exitCode)
            || LegacyMenusGallery.TryRun(args, out exitCode)
            || WidgetsGallery.TryRun(args, out exitCode)
            || GalleryLauncher.TryRun(args, out exitCode);
    }
}
