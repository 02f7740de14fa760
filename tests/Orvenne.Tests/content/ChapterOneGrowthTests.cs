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
    private const int ClearRing = 228, FireRing = 229, EarthRing = 232, LightRing = 233, Ash = 0, Eclair = 1, Karim = 2, Shion = 3;

    private readonly GameHarness h = BootToTitle();
    private gameSystem Core => ((GameHost)h.App).Core!;
    private readonly List<string> log = [];

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The ring-makers (each game's first town's, and the first game's Nolthia's): her Clear Ring once, then her
    /// shop of Clear Rings on the third row (the first two open the ring screens,
    /// <see cref="Orvenne.Tests.Ui.Screens.RingScreenTests"/>).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, 112)]
    [InlineData(1, 4, 29, 112)]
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

    /// <summary>The first game's ring-makers give one Clear Ring between them: Nolthia's, after Heiland's has given hers, only serves.</summary>
    [Fact]
    public void Nolthias_ring_maker_gives_no_second_Clear_Ring()
    {
        var heiland = Enter(1);
        heiland.Talk(30, choice: 3);
        var nolthia = Enter(4, before: heiland.Carry());
        nolthia.Talk(29, choice: 3);
        Assert.Equal(1, nolthia.Held(ClearRing));
    }

    /// <summary>
    /// The chapter as a new party plays it, rings as the story hands them over: Ash puts on his fire ring in the
    /// opening, Shion, Karim and Eclair each put on the ring of their element as they join (it is worn, not left
    /// in the bag), and the battles of the way (the fight at the gate, the plain's random battles, the cave's
    /// before and after Eclair) teach every member the first art of their element before the gargoyle of the
    /// spring chamber, the first boss.
    /// </summary>
    [Fact]
    public void Every_member_wears_the_ring_of_their_element_from_joining_and_knows_a_first_art_before_the_first_boss()
    {
        var town = Enter(1, fight: Play);
        Assert.Equal(FireRing, Ring(town, Ash));
        town.Talk(27, choice: 0);                     // Shion's request: she travels with Ash
        Assert.Equal(FireRing + 1, Ring(town, Shion));
        Assert.All(Enumerable.Range(FireRing, 6), r => Assert.Equal(0, town.Held(r)));
        Assert.Empty(Learnt(town, Ash));

        var world = Enter(0, fight: Play, before: town.Carry());
        Wander(world, area: 0, battles: 4);             // the plain south of Heiland
        var heim = Enter(2, fight: Play, before: world.Carry());
        heim.Talk(16, choice: 0);
        Assert.Equal(EarthRing, Ring(heim, Karim));
        var cave = Enter(12, fight: Play, before: heim.Carry());
        Wander(cave, area: 2, battles: 2);              // the first level on the way to the hot galleries
        cave.Talk(4, choice: 0);
        cave.Remake();
        cave.Talk(10);
        Assert.Equal(LightRing, Ring(cave, Eclair));
        Wander(cave, area: 2, battles: 2);              // the hot galleries on the way to the spring chamber
        foreach (string line in log) output.WriteLine(line);

        Assert.Equal([150], world.Battles);
        Assert.Equal([6], cave.Battles);
        Assert.Equal([Ash, Eclair, Karim, Shion], cave.Party.Order());
        foreach (int c in cave.Party)
        {
            int element = GDAT.init_ply_data[c][1], first = GDAT.skl_start_tbl[element];
            Assert.True(GDAT.IsSkillLearnt(cave.V, c, first), $"member {c} has not learnt {first}, the first art of element {element}, before the boss");
            Assert.All(Learnt(cave, c), s => Assert.InRange(s, first, first + 14));
        }
        Assert.All(Enumerable.Range(FireRing, 6), r => Assert.Equal(0, cave.Held(r)));
    }

    private static int Ring(ChapterRun run, int chr) => run.V[GDAT.GetSoubiIdxHensu(chr, gameSystem.SLOT_RING, 0)];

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
        log.Add($"group {run.V[ScrVar.BattleGroup]}: sp {Core.battle.btl_get_skill_point}+{Core.battle.btl_get_skill_point_bonus} exp {Core.battle.btl_get_exp}: " + string.Join(", ", run.Party.Select(c =>
            $"{c} lv {app.scr_hensu[GDAT.LEVEL_VAR + c] + 1} rank {Core.GetCharaSkillLv(app, c, GDAT.init_ply_data[c][1]) + 1}")));
        Array.Copy(app.scr_hensu, run.V, run.V.Length);
        Array.Copy(app.scr_flg, run.F, run.F.Length);
    }

    private static int[] Learnt(ChapterRun run, int chr) =>
        Enumerable.Range(0, GDAT.SKILL_ENEMY_TOP).Where(s => GDAT.IsSkillLearnt(run.V, chr, s)).ToArray();
}
