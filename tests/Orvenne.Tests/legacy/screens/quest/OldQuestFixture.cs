using Orvenne.QUESTDATA;
using Orvenne.Tests.Legacy.Menus.Save;

namespace Orvenne.Tests.Legacy.Screens.Quest;

/// <summary>
/// The system menus' fixture (a new game, English banks, the recording view) in the first or the second game,
/// with helpers for quest states by list position. Tables a test replaces are put back on disposal.
/// </summary>
internal sealed class OldQuestFixture : IDisposable
{
    public readonly SystemMenuFixture M = new();
    private readonly int[][] _items = QDAT.sub_quest_item_tbl;
    private readonly short[][,] _effects = QDAT.sub_quest_hensu_tbl;
    private readonly short[][] _seigen = QDAT.sub_quest_rura_seigen_tbl;
    private readonly short[][] _rura = QDAT.sub_quest_rura_tbl;

    public gameSystem G => M.G;
    public gameSystem.GameLib App => M.App;

    public OldQuestFixture(int game = 1)
    {
        if (game == 2)
        {
            App.orven1_flg = false;
            G.game_data_tbl_init(App, 1, true);
            G.game_data_init(App);
            for (int i = 0; i < 6; i++) App.scr_hensu[gameSystem.FORMATION_VAR + i] = App.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        }
        App.scr_hensu[1] = 200;
        G.quest_tbl_make();
        G.menu_init(App);
    }

    /// <summary>The quest id at list position p, its state set.</summary>
    public int State(int position, int state)
    {
        int q = QuestRead.OrderId(position);
        App.scr_flg[QDAT.QUEST_FLG + q] = (sbyte)state;
        return q;
    }

    /// <summary>Meets (or, with <paramref name="met"/> false, misses) every variable row of clear grid <paramref name="row"/>.</summary>
    public void Clear(int row, bool met = true)
    {
        short[,] g = QDAT.sub_quest_clear_tbl[row];
        for (int r = 0; r < g.GetLength(0); r++)
            if (g[r, 0] == QDAT.CLEAR_HENSU) App.scr_hensu[g[r, 1]] = (short)(met ? g[r, 2] : g[r, 2] - 1);
    }

    public void Dispose()
    {
        QDAT.sub_quest_item_tbl = _items;
        QDAT.sub_quest_hensu_tbl = _effects;
        QDAT.sub_quest_rura_seigen_tbl = _seigen;
        QDAT.sub_quest_rura_tbl = _rura;
        M.Dispose();
    }
}
