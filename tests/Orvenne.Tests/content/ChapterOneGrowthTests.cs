using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's first chapter played with its battles fought: the story's scripts run headless
/// map after map, and every battle they start, with the random battles of the way between the maps,
/// is played through the real battle phases (automatic commands, the results confirmed) on a headless
/// game whose state is handed back and forth.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ChapterOneGrowthTests(ITestOutputHelper output) : IDisposable
{
    private const int ClearRing = 228, FireRing = 229, Ash = 0, Fire = 0;

    private readonly GameHarness h = BootToTitle();
    private gameSystem Core => ((GameHost)h.App).Core!;
    private readonly List<string> log = [];

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The ring-maker of each game's first town: her Clear Ring once, then her shop of Clear Rings on the third
    /// row (the first two open the ring screens, <see cref="Orvenne.Tests.Ui.Screens.RingScreenTests"/>).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, 112)]
    [InlineData(2, 1, 25, 222)]
    public void The_ring_maker_gives_her_Clear_Ring_once_then_sells_Clear_Rings(int game, int map, int slot, int flag)
    {
        var r = Enter(map, game: game);
        Assert.Equal(0, r.Held(ClearRing));
        r.Talk(slot, choice: 3);
        Assert.Equal((1, 1), (r.Held(ClearRing), (int)r.F[flag]));
        r.Talk(slot, choice: 2);
        Assert.Equal((2, 1), (r.V[ScrVar.ShopKind], r.V[ScrVar.ShopRequest]));
        Assert.Equal(1, r.Held(ClearRing));
    }

    /// <summary>
    /// The chapter as a new party plays it: Shion joins, the ring-maker's Clear Ring is opened to fire and
    /// put on Ash, and the battles of the way (the fight at the gate, the hills' random battles, the cave's
    /// gargoyles) are fought. Ash's fire rank grows and he learns the first fire arts; a member without an
    /// element ring learns none.
    /// </summary>
    [Fact]
    public void The_first_chapters_battles_teach_Ash_fire_arts_through_the_ring_makers_ring()
    {
        var town = Enter(1, fight: Play);
        town.Talk(27, choice: 0);                     // Shion's request: she travels with Ash
        town.Talk(30, choice: 3);                     // the ring-maker's gift
        town.G.CreateRing(town.App, FireRing, 1);     // her ring screen's choice of fire
        town.G.CharaSoubiSet(town.App, Ash, FireRing, 0, gameSystem.SLOT_RING, 0);
        Assert.Equal((0, 0), (town.Held(ClearRing), town.Held(FireRing)));
        Assert.Empty(Learnt(town, Ash));

        var world = Enter(0, fight: Play, before: town.Carry());
        Wander(world, area: 0, battles: 4);             // the plain south of Heiland
        var heim = Enter(2, fight: Play, before: world.Carry());
        heim.Talk(16, choice: 0);
        var cave = Enter(12, fight: Play, before: heim.Carry());
        cave.Talk(4, choice: 0);
        cave.Remake();
        cave.Talk(10);
        cave.Talk(8);
        foreach (string line in log) output.WriteLine(line);

        Assert.Equal([150], world.Battles);
        Assert.Equal([6, 152], cave.Battles);
        int rank = cave.G.GetCharaSkillLv(cave.App, Ash, Fire) + 1;
        Assert.InRange(rank, 3, 98);
        int[] learnt = Learnt(cave, Ash);
        Assert.Equal(Enumerable.Range(0, 15).Where(s => GDAT.SkillCol(s, GDAT.SKL_RANK) <= rank), learnt);
        Assert.Contains(0, learnt);                    // the first fire art
        Assert.All(cave.Party.Where(c => c != Ash), c => Assert.Empty(Learnt(cave, c)));
    }

    // Random battles of an encounter area, drawn as the field draws them.
    private void Wander(ChapterRun run, int area, int battles)
    {
        for (int i = 0; i < battles; i++)
        {
            run.V[ScrVar.BattleGroup] = run.G.GetMapMonsterGroup(run.App, area);
            Play(run);
        }
    }

    // The battle of group V[478] fought on the headless game with the run's state, the state handed back.
    private void Play(ChapterRun run)
    {
        var app = Core.gameLibWork;
        Core.game_data_tbl_init(app, 0, true);
        Array.Copy(run.V, app.scr_hensu, run.V.Length);
        Array.Copy(run.F, app.scr_flg, run.F.Length);
        app.gamPha = gameSystem.PHA_BTL_INIT;
        bool fought = false;
        for (int i = 0; i < 40_000; i++)
        {
            if (app.gamPha == gameSystem.PHA_BTL_MAIN)
            {
                fought = true;
                app.btl_auto_flg_keep = 1;
                if (app.btl_pha is 7 or 6 or 27 or 19 && i % 4 == 0) h.Press(Key.Enter);
            }
            Assert.NotEqual(gameSystem.PHA_BTL_GAMEOVER, app.gamPha);
            if (fought && app.gamPha is gameSystem.PHA_FIELD or gameSystem.PHA_TITLE_RESET) break;
            h.RunFrames(1);
        }
        Assert.True(fought && Core.battle.btlWinFlg, $"group {run.V[ScrVar.BattleGroup]} was not won");
        log.Add($"group {run.V[ScrVar.BattleGroup]}: sp {Core.battle.btl_get_skill_point}+{Core.battle.btl_get_skill_point_bonus} exp {Core.battle.btl_get_exp}; Ash lv {app.scr_hensu[GDAT.LEVEL_VAR] + 1} fire {Core.GetCharaSkillLv(app, Ash, Fire) + 1} exp {Core.GetCharaSkillExp(app, Ash, Fire)}");
        Array.Copy(app.scr_hensu, run.V, run.V.Length);
        Array.Copy(app.scr_flg, run.F, run.F.Length);
    }

    private static int[] Learnt(ChapterRun run, int chr) =>
        Enumerable.Range(0, GDAT.SKILL_ENEMY_TOP).Where(s => GDAT.IsSkillLearnt(run.V, chr, s)).ToArray();
}
