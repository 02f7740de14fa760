using Orvenne.Tests.Party;
using Orvenne.Tests.Legacy.Menu;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Legacy.Menus.Item;

/// <summary>
/// A new first game with characters 0-2 in the party (their level-1 figures, HP and EP full), the
/// recording view of the menus' 2D requests, the stack emptied and the key words cleared.
/// </summary>
internal sealed class ItemMenuFixture : MenuRecorder, IDisposable
{
    public readonly PartyFixture P;

    public override gameSystem G => P.G;

    public static long Bit(int key) => 1L << key;
    public short[] V => P.V;

    private readonly (string[] names, string[][] desc, string[][] flav) _itemTexts =
        (ITEMSTR.ISTR.item_nam_tbl, ITEMSTR.ISTR.item_setumei_tbl, ITEMSTR.ISTR.item_flavor_tbl);

    public ItemMenuFixture(params int[] party)
    {
        ScreenRig.English(EnglishBanks.Text1 | EnglishBanks.Text2);
        P = PartyFixture.NewGame(firstGame: true).Party(party.Length == 0 ? [0, 1, 2] : party);
        foreach (int c in party.Length == 0 ? [0, 1, 2] : party)
        {
            V[945 + c] = 1;
            G.lvup_dat_set(App, c, 0, 0, false);
            FullHpEp(c);
        }
        // The item texts as the English bank gives them, once the new game has pointed the tables (put back afterwards).
        var t = ITEMSTR.ISTR.Build(GTEXT1.TEXT1.no);
        (ITEMSTR.ISTR.item_nam_tbl, ITEMSTR.ISTR.item_setumei_tbl, ITEMSTR.ISTR.item_flavor_tbl) = (t.ItemNames, t.ItemDescriptions, t.ItemFlavors);
        G.battle.player_max = G.player_num_get(App, 0, -1);
        StartMenus();
    }

    public void FullHpEp(int c)
    {
        G.sint_set2(App, V, 555 + c, 1276 + c, P.Para(c, 9));
        V[571 + c] = (short)P.Para(c, 10);
    }

    public void Stock(int item, int n) => G.item_set(App, item, n, false);

    public int Have(int item) => G.item_get(App, item, false);

    public IEnumerable<gameSystem.MenuDrawCall> Texts => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text);


    public void Dispose()
    {
        G.MenuDrawRecorder = null;
        (ITEMSTR.ISTR.item_nam_tbl, ITEMSTR.ISTR.item_setumei_tbl, ITEMSTR.ISTR.item_flavor_tbl) = _itemTexts;
        P.Dispose();
    }
}
