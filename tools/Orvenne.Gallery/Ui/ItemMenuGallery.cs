using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Gallery.Field;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the item menu: the game as it is (title, new game, field), except that once the party
/// stands on a field it holds a few of each kind of supply (healing, whole-party, stat-up, one without a target, and
/// enough others that the list scrolls),
/// and two key items, and every member is hurt, so the menu's Items have something to use.
/// <c>--gallery items</c>; the game's own options (<c>--lang</c>, <c>--script-keys</c>, <c>--data-dir</c>) apply.
/// </summary>
public sealed class ItemMenuGallery : FieldSetupPage
{

    /// <summary>The supplies given: drops and herbs (one member), the whole party's herb, a seed, an orb without a target.</summary>
    public static readonly (int Item, int Count)[] Supplies = [(0, 3), (1, 1), (45, 2), (34, 2), (62, 1), (24, 1)];

    protected override void OnField(gameSystem core, gameSystem.GameLib app)
    {
        Fill(core, app);
    }

    /// <summary>Gives the goods and takes three quarters of every member's HP.</summary>
    public static void Fill(gameSystem core, gameSystem.GameLib app)
    {
        foreach (var (item, count) in Supplies) core.item_set(app, item, count, false);
        // Enough further supplies that the list scrolls.
        for (int i = 0, more = 0; i <= gameSystem.ITEM_NO_MAX && more < 8; i++)
            if (GDAT.GetItemCategory(i) == 0 && core.item_get(app, i, false) == 0 && ++more > 0) core.item_set(app, i, 1 + i % 5, false);
        int keys = 0, mats = 0;
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX && (keys < 2 || mats < 3); i++)
        {
            int cat = GDAT.GetItemCategory(i);
            if (cat == 6 && keys < 2 && ++keys > 0) core.item_set(app, i, 1, false);
            else if (cat == 7 && mats < 3 && ++mats > 0) core.item_set(app, i, 4, false);
        }
        for (int c = 0; c < 6; c++)
        {
            int max = core.chr_para_get(app, c, 9, 0);
            if (max > 0) core.sint_set2(app, app.scr_hensu, 555 + c, 1276 + c, Math.Max(1, max / 4));
        }
    }

    public static bool TryRun(string[] args, out int exitCode) =>
        GalleryPageCore.TryRunOverGame(args, "items",
            (engine, host) => engine.Scene.Create("ItemMenuGallery").AddComponent<ItemMenuGallery>().Host = host, out exitCode);
}
