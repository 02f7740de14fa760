using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The arena's counter in the guild's office of Nolthia (second game): the guide and the coin exchange
/// stand where a player walking in by the town's gates reaches them; the guide's words open the cup
/// screen, a combination chosen there is fought as a run of its three teams through the real battle
/// phases, and a won run pays its Arena Coins and opens the next combination; the exchange opens the
/// guild's goods for Arena Coins and its close ends the talk, not a warp.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ArenaCounterTests : IDisposable
{
    private const int Nolthia = 1, Guide = 27, Exchange = 28;

    private readonly GameHarness h = BootToTitle();
    private gameSystem Core => ((GameHost)h.App).Core!;

    public void Dispose() => h.Dispose();

    // After the first chapter's errands: the party has left Nolthia and may come back by either gate.
    private static void Later(gameSystem.GameLib a) => ChapterTwoMapTests.State(a, 6, 5, 3);

    [Theory]
    [InlineData(29, 44)]
    [InlineData(29, 1)]
    public void The_guide_and_the_exchange_are_walked_up_to_from_the_gates(int x, int y)
    {
        var r = Enter(Nolthia, before: Later, withMap: true, game: 2);
        var reached = ChapterChecks.Walk(r, Nolthia, x, y);
        foreach (int slot in new[] { Guide, Exchange })
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot), $"slot {slot} is not there");
            Assert.True(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }.Any(reached.Contains),
                $"slot {slot} at ({sx}, {sy}) cannot be walked up to from ({x}, {y})");
        }
    }

    /// <summary>
    /// Cup 0 "Easy" chosen on the cup screen (its own start call): the fee is paid, the three teams are
    /// groups 200-202 fought in a row, the first win pays 40 coins and opens "Normal"; a second win of the
    /// same combination pays the later award of 10. Both languages' scripts take the same path.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cup_chosen_at_the_counter_is_fought_to_the_coin_award(bool japanese)
    {
        var fought = new List<int>();
        var r = Enter(Nolthia, japanese, a => { Later(a); Strong(a); }, fight: run => Play(run, fought), game: 2);
        int gold = r.Gold;
        for (int visit = 0; visit < 2; visit++)
        {
            var said = Choose(r, cup: 0, rank: 0);
            Assert.Equal([270, 271, 272], said.Select(m => m.Number));
        }
        Assert.Equal([200, 201, 202, 200, 201, 202], fought);
        Assert.Equal(gold - 2 * GDAT.ArenaFee(0), r.Gold);
        Assert.Equal(40 + 10, r.G.GetGuildPoint(r.App));
        Assert.True(r.G.GetArenaCupAllow(r.App, 0, 1));
        Assert.False(r.G.GetArenaCupAllow(r.App, 0, 2));
        Assert.Equal((0, gameSystem.ARENA_NONE), (r.F[ScrFlg.Arena], r.V[ScrVar.ArenaLeague]));
    }

    [Fact]
    public void Leaving_the_cup_screen_fights_nothing_and_the_exchange_closes_back_to_the_field()
    {
        var fought = new List<int>();
        var r = Enter(Nolthia, before: Later, fight: run => fought.Add(run.V[ScrVar.BattleGroup]), game: 2);
        r.Talk(Guide);
        r.G.ArenaEnd(r.App);
        r.App.sftKeyChg = r.App.sftKeyChg2 = 0;
        var said = r.Until();
        Assert.Empty(said);
        Assert.Empty(fought);

        Assert.Equal([280], r.Talk(Exchange).Select(m => m.Number));
        Assert.Equal(gameSystem.ShopMenuData.MODE_GUILD_ITEM, r.App.Script.shop_mode);
        Assert.Equal(999, r.App.Script.shopID);
        int map = r.V[ScrVar.Map];
        r.G.CloseShop(r.App, true);
        r.Until();
        Assert.Equal((0, 0, map), ((int)r.V[ScrVar.EventKind], (int)r.V[ScrVar.ShopRequest], (int)r.V[ScrVar.Map]));
        Assert.NotEqual(6, r.V[ScrVar.EndRequest]);
    }

    /// <summary>
    /// After the ending (a completed game) the guide's first words tell of the new rank and open the
    /// fourth cup, then she greets as before; before the ending she never opens it, and the third cup's
    /// last win is told as the last cup there is for now.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_opens_the_fourth_cup_after_the_ending(bool japanese)
    {
        var r = Enter(Nolthia, japanese, before: Later, fight: run => run.G.ArenaRunWon(run.App), game: 2);
        Assert.Equal([270, 271, 275], Choose(r, cup: 2, rank: 2).Select(m => m.Number));
        Assert.Equal((0, 3), (r.F[ScrFlg.ArenaFourthCup], r.G.GetArenaCupMax(r.App)));

        r.V[ScrVar.CompletedGame] = 1;
        var said = r.Talk(Guide);
        Assert.Equal([274], said.Select(m => m.Number));
        Assert.Equal((1, 4), (r.F[ScrFlg.ArenaFourthCup], r.G.GetArenaCupMax(r.App)));
        r.G.SetAreaBtlDate(r.App, 3, 0);
        r.App.sftKeyChg = r.App.sftKeyChg2 = 0;
        Assert.Equal([271, 272], r.Until().Select(m => m.Number));
        Assert.True(r.G.GetArenaCupAllow(r.App, 3, 1));
        Assert.Equal([270], r.Talk(Guide).Select(m => m.Number));
    }

    // The guide's words, then the cup screen's start of a combination as its decide key calls it.
    private static List<StartedMessage> Choose(ChapterRun r, int cup, int rank)
    {
        var said = r.Talk(Guide);
        r.G.SetAreaBtlDate(r.App, cup, rank);
        r.App.sftKeyChg = r.App.sftKeyChg2 = 0;   // the screen's soft keys: nothing draws them here
        said.AddRange(r.Until());
        return said;
    }

    // A party of four at level 60 with its first arts, as the battle simulator sets one up.
    private static void Strong(gameSystem.GameLib a)
    {
        short[] v = a.scr_hensu;
        for (int place = 0; place < 4; place++)
        {
            v[430 + place] = v[1214 + place] = (short)place;
            v[1225 + place] = (short)place;
            v[699 + place] = 0;
            v[945 + place] = 59;
        }
        v[469] = 0;
        v[470] = 1;   // 65,536 gold
    }

    // The run's battles on the headless game: each won battle of the chain leads to the next as the
    // battle phases decide; the state is handed back when the field returns.
    private void Play(ChapterRun run, List<int> fought)
    {
        var app = Core.gameLibWork;
        Core.game_data_tbl_init(app, 1, true);
        Array.Copy(run.V, app.scr_hensu, run.V.Length);
        Array.Copy(run.F, app.scr_flg, run.F.Length);
        for (int c = 0; c < 4; c++) Core.lvup_dat_set(app, c, 0, 0, false);
        app.gamPha = gameSystem.PHA_BTL_INIT;
        int last = -1;
        bool back = false;
        for (int i = 0; i < 120_000 && !back; i++)
        {
            if (app.gamPha == gameSystem.PHA_BTL_MAIN)
            {
                if (app.scr_hensu[ScrVar.BattleGroup] != last) fought.Add(last = app.scr_hensu[ScrVar.BattleGroup]);
                app.btl_auto_flg_keep = 1;
                if (app.btl_pha is 7 or 6 or 27 or 19 && i % 4 == 0) h.Press(Key.Enter);
            }
            Assert.NotEqual(gameSystem.PHA_BTL_GAMEOVER, app.gamPha);
            back = last >= 0 && app.gamPha is gameSystem.PHA_FIELD or gameSystem.PHA_TITLE_RESET;
            if (!back) h.RunFrames(1);
        }
        Assert.True(back && Core.battle.btlWinFlg, $"the arena run from group {run.V[ScrVar.BattleGroup]} was not won");
        Array.Copy(app.scr_hensu, run.V, run.V.Length);
        Array.Copy(app.scr_flg, run.F, run.F.Length);
        Glb.Wk.menu_soft_key_draw_onetime = false;   // the headless game's own field request, not the script run's
    }
}
