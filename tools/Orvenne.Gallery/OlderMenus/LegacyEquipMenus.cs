using Orvenne.Legacy;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The equipment screen of the older self-drawn family on the developer page (<c>--open equipment</c>): the
/// chooser's "Equipment" row opens it on the first member. The page's fixture gives the party something to
/// change: a second weapon and armour of the first member's kind in stock, two rings held, a ring worn by
/// the second member, an accessory slot left empty, and the faces loaded.
/// </summary>
internal static class LegacyEquipMenus
{
    public static void Register()
    {
        LegacyMenuChooser.Openers["Equipment"] = ("equipment", (core, app) => { Fixture(core, app); EquipmentScreen.Open(core, app, 0); });
    }

    /// <summary>Stock for the slot lists; applied once per opening (stock is topped up, never doubled past 2).</summary>
    public static void Fixture(gameSystem core, gameSystem.GameLib app)
    {
        LegacySkillMenus.Fixture(core, app);
        foreach (int ring in (ReadOnlySpan<int>)[228, 229, 230])
            if (core.item_get(app, ring, false) < 2) core.item_add(app, ring, 2 - core.item_get(app, ring, false), false);
        int second = core.GetCharaID(app, 1);
        if (second >= 0 && core.GetCharaRing(app, second, 0) == -1)
        {
            for (int ring = 228; ring <= 255; ring++)
                if (core.item_get(app, ring, false) > 0 && core.CanSoubiChara(app, second, ring))
                {
                    core.item_soubi_sub(app, 3, ring, second, -1, 0, 0, 0, 0);
                    break;
                }
        }
    }
}
