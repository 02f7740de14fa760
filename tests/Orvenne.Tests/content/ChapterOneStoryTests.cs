using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's first chapter played headless through its scripts: Shion's request in Heiland,
/// the first battle outside the gate, the fallen pass at Heim and Tessarosa's deal, the Cave of Lahnt
/// with its lever, Eclair and the gargoyle, and the schooner at Heiland's pier.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterOneStoryTests
{
    // Power Drink (Tessarosa's gift for the galleries) and the crystal valve (item 264).
    private const int PowerDrink = 24, Valve = 264;
    // Quest ids of the chapter in list order, and the variable of each one's progress (60 + id).
    private const int Escort = 0, Harbor = 69, Tessarosa = 9, Component = 67, Prepared = 70, Lab = 10;
    private const int ShionIn = 100, FirstSteps = 103, LeverPulled = 105, CaveSeen = 106, EclairIn = 107, Sailed = 111;

    [Theory]
    [InlineData(false, "Morning in Heiland", "harbour bell of Heiland")]
    [InlineData(true, "ハイラントの朝", "ハイラントの港の鐘")]
    public void A_new_game_wakes_Ash_under_the_title_with_the_escort_as_the_first_quest(bool japanese, string title, string bell)
    {
        var r = Enter(1, japanese);
        Assert.Equal(title, r.App.top_msg[0]);
        Assert.Contains(bell, r.Entry[0].Text);
        Assert.Equal((1, 1, 0), (r.V[Story], r.V[Scenario], r.V[HintRow]));
        Assert.Equal(Escort, r.Quest);
        Assert.Equal((66, 4), r.Cell(0));
        Assert.Equal([0], r.Party);
        Assert.True(r.Alive(27)); // Shion waits at the inn
        var again = Enter(1, japanese, r.Carry());
        Assert.DoesNotContain(again.Entry, m => m.Number == 1); // the opening plays once
    }

    /// <summary>
    /// The chapter's five quests walked through in order, map after map, as the outline tells them:
    /// after each the quest in progress, the hint row, the story step and the party.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_five_quests_advance_the_quest_state_the_hint_row_and_the_party(bool japanese)
    {
        var town = Enter(1, japanese);
        town.Talk(27, choice: 0);
        Assert.Equal((Escort, 1, 8), (town.Quest, (int)town.V[HintRow], (int)town.V[Scenario]));
        Assert.Equal([0, 3], town.Party);

        var world = Enter(0, japanese, town.Carry());
        Assert.Equal([150], world.Battles);
        Assert.Equal((Harbor, 2, 2), (world.Quest, (int)world.V[HintRow], (int)world.V[Story]));
        Assert.Equal((2, 1), ((int)world.F[400 + Escort], (int)world.F[400 + Harbor]));

        var heim = Enter(2, japanese, world.Carry());
        Assert.Equal((Tessarosa, 3, 2), (heim.Quest, (int)heim.V[Story], (int)heim.V[2]));
        heim.Talk(16, choice: 0);
        Assert.Equal((Component, 3, 4), (heim.Quest, (int)heim.V[HintRow], (int)heim.V[Story]));
        Assert.Equal([0, 3, 2], heim.Party);
        Assert.Equal(3, heim.Held(PowerDrink));

        var cave = Enter(12, japanese, heim.Carry());
        cave.Talk(4, choice: 0);
        cave.Remake();
        cave.Talk(10);
        Assert.Equal([0, 3, 2, 1], cave.Party);
        cave.Talk(8);
        Assert.Equal([6, 152], cave.Battles);
        Assert.Equal((3, 2), ((int)cave.V[60 + Component], cave.Held(Valve)));
        Assert.Equal(Component, cave.Quest);

        var home = Enter(1, japanese, cave.Carry());
        home.Talk(28);
        Assert.Equal((Prepared, 4, 5), (home.Quest, (int)home.V[HintRow], (int)home.V[Story]));
        Assert.Equal(0, home.Held(Valve));
        home.Talk(28, choice: 0);
        Assert.Equal((Lab, 5, 6), (home.Quest, (int)home.V[HintRow], (int)home.V[Story]));
        Assert.Equal(1, home.F[Sailed]);
        Assert.All(new[] { Escort, Harbor, Tessarosa, Component, Prepared }, q => Assert.Equal(2, home.F[400 + q]));
        Assert.Equal((1, 90), ((int)home.V[60 + Lab], (int)home.V[Scenario]));
    }

    /// <summary>
    /// Words said on arriving somewhere for the first time are said over the place: the map's entry
    /// opens the screen before the message types, so the message brings no fade of its own (one from
    /// black would close the open screen again and flash it dark).
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(12, false)]
    [InlineData(12, true)]
    public void A_first_arrival_speaks_over_the_opened_screen_without_a_fade_of_its_own(int map, bool japanese)
    {
        var r = Enter(map, japanese, a => (a.scr_hensu[Story], a.scr_flg[ShionIn]) = ((short)(map == 12 ? 4 : 2), 1));
        Assert.NotEmpty(r.Entry);
        Assert.All(r.Entry, m => Assert.DoesNotContain("%E(13,", m.Text));
    }

    [Fact]
    public void Declining_Shions_request_leaves_her_waiting_and_the_south_gate_shut()
    {
        var r = Enter(1);
        r.Talk(27, choice: 1);
        Assert.Equal((0, 1), ((int)r.F[ShionIn], (int)r.V[Scenario]));
        Assert.Equal([0], r.Party);
        r.Remake();
        Assert.True(r.Alive(27) && r.Alive(18));
        Assert.DoesNotContain(r.Warps(), w => (w.X, w.Y) == (23, 51));
    }

    /// <summary>The world map greets the escort once, with the battle at the gate; without Shion it says nothing.</summary>
    [Fact]
    public void The_first_steps_outside_bring_the_first_battle_once()
    {
        var alone = Enter(0, before: a => a.scr_hensu[Story] = 1);
        Assert.Empty(alone.Entry);
        var r = Enter(0, before: a => (a.scr_hensu[Story], a.scr_flg[ShionIn]) = (1, 1));
        Assert.Equal([150], r.Battles);
        Assert.Equal(1, r.F[FirstSteps]);
        var later = Enter(0, before: r.Carry());
        Assert.Empty(later.Entry);
        Assert.Empty(later.Battles);
    }

    /// <summary>The gates of Heiland: which guard stands in the gap, and which exits exist, by story step.</summary>
    [Theory]
    [InlineData(1, 0, 18, 20, false, false)]
    [InlineData(1, 1, 19, 20, true, false)]
    [InlineData(3, 1, 19, 20, true, false)]
    [InlineData(4, 1, 19, 21, true, true)]
    [InlineData(6, 1, 19, 21, true, true)]
    public void The_gates_of_Heiland_open_with_the_story(int story, int shion, int southGuard, int northGuard, bool south, bool north)
    {
        var r = Enter(1, before: a => (a.scr_hensu[Story], a.scr_flg[ShionIn]) = ((short)story, (sbyte)shion));
        Assert.True(r.Alive(southGuard));
        Assert.False(r.Alive(southGuard == 18 ? 19 : 18));
        Assert.True(r.Alive(northGuard));
        Assert.False(r.Alive(northGuard == 20 ? 21 : 20));
        var warps = r.Warps();
        Assert.Equal(south, warps.Contains((23, 51, 234, 177, 3, 0, 1, 0)));
        Assert.Equal(north, warps.Contains((23, 0, 234, 174, 1, 0, 1, 0)));
    }

    [Fact]
    public void Heim_greets_the_party_only_the_first_time()
    {
        var first = Enter(2, before: a => a.scr_hensu[Story] = 2);
        Assert.Equal(2, first.V[2]);
        Assert.Contains(first.Entry, m => m.Number == 1);
        var later = Enter(2, before: first.Carry());
        Assert.Equal(-1, later.App.Script.scr_msg_idx);
        Assert.Equal(3, later.V[Story]);
    }

    [Fact]
    public void Tessarosa_and_Karim_leave_Heims_inn_once_the_deal_is_struck()
    {
        var r = Enter(2, before: a => (a.scr_hensu[Story], a.scr_hensu[2]) = (3, 2));
        Assert.True(r.Alive(16) && r.Alive(18));
        r.Talk(16, choice: 1);
        Assert.Equal(3, r.V[Story]);
        r.Talk(16, choice: 0);
        r.Remake();
        Assert.False(r.Alive(16) || r.Alive(18));
    }

    /// <summary>A night at an inn: paid and healed with the price in the purse, nothing taken without it.</summary>
    [Theory]
    [InlineData(1, 9, 8)]
    [InlineData(2, 4, 10)]
    public void An_inn_heals_the_party_for_its_price(int map, int innkeeper, int price) =>
        ChapterChecks.InnHealsForItsPrice(() => Enter(map, before: a => (a.scr_hensu[Story], a.scr_hensu[2]) = (4, 2)), innkeeper, price);

    [Fact]
    public void Heilands_boxes_stand_at_their_table_cells_and_open_as_treasure()
    {
        var r = Enter(1, before: a => a.scr_hensu[Story] = 1);
        int first = r.App.Script.tboxIdx;
        Assert.Equal(37, first); // after the map's 37 make records
        Assert.Equal((15, 46), r.Cell(first));
        Assert.True(gameSystem.IsTboxImage(r.App.Field.gchr_image_num[first]));
        r.V[262] = 0;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, first, 0));
        Assert.Equal(13, r.V[254]);
        r.Until();
        Assert.Equal(1, r.Held(0)); // the first box of the game's table holds a Heal Drop
    }

    [Fact]
    public void The_old_fisherman_gives_his_bottle_once()
    {
        var r = Enter(1);
        Assert.Equal(110, r.Talk(6)[0].Number);
        Assert.Equal(1, r.Held(0));
        Assert.Equal(1060, r.Talk(6)[0].Number);
        Assert.Equal(1, r.Held(0));
    }

    [Fact]
    public void The_sluice_lever_slides_the_statue_out_of_the_way_down()
    {
        var r = Enter(12, before: a => a.scr_hensu[Story] = 4);
        Assert.Equal(1, r.F[CaveSeen]); // the first look at the cave is told once
        Assert.True(r.Alive(4) && r.Alive(6));
        Assert.Equal((24, 36), r.Cell(6));
        r.Talk(4, choice: 1);
        Assert.Equal(0, r.F[LeverPulled]);
        r.Talk(4, choice: 0);
        Assert.Equal(1, r.F[LeverPulled]);
        r.Remake();
        Assert.False(r.Alive(4) || r.Alive(6));
        Assert.True(r.Alive(5) && r.Alive(7));
        Assert.Equal((23, 36), r.Cell(7));
    }

    /// <summary>Eclair, cornered in the hot galleries: a battle, then she joins with the first valve.</summary>
    [Fact]
    public void Eclair_is_rescued_once_and_joins_with_the_first_valve()
    {
        var r = Enter(12, before: a => (a.scr_hensu[Story], a.scr_flg[LeverPulled]) = (4, 1));
        Assert.True(r.Alive(10));
        Assert.Equal(3, r.App.Field.gchr_image_num[10]); // her own figure: party member 1's
        r.Talk(10);
        Assert.Equal([6], r.Battles);
        Assert.Equal((1, 1, 2), ((int)r.F[EclairIn], r.Held(Valve), (int)r.V[60 + Component]));
        Assert.Contains(1, r.Party);
        r.Remake();
        Assert.False(r.Alive(10));
    }

    /// <summary>The gargoyle: the fixed battle of group 152, the second valve, the way north open, the cave's music again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gargoyle_is_fought_and_gives_the_second_valve(bool japanese)
    {
        var r = Enter(12, japanese, a => (a.scr_hensu[Story], a.scr_hensu[60 + Component], a.scr_flg[LeverPulled], a.scr_flg[CaveSeen]) = (4, 2, 1, 1), withMap: true);
        r.G.item_set(r.App, Valve, 1, false);
        r.G.bgm_stop(r.App);
        Assert.True(r.Alive(8) && r.Alive(11));
        var said = r.Talk(8);
        Assert.Equal(200, said[0].Number);
        Assert.Equal([152], r.Battles);
        Assert.Equal((3, 2), ((int)r.V[60 + Component], r.Held(Valve)));
        Assert.Equal(r.G.MapTune(r.App), r.G.shared_data.bgm_no);
        r.Remake();
        Assert.False(r.Alive(8) || r.Alive(11)); // the gargoyle and the rockfall in the north tunnel are gone
        Assert.Contains(r.Warps(), w => w == (60, 40, 60, 37, 1, 172, 44, 43));
    }

    /// <summary>With both valves the spring garden of Heiland flows; before, the hill stair leads to the dry one.</summary>
    [Theory]
    [InlineData(2, 82)]
    [InlineData(3, 99)]
    public void The_spring_on_the_hill_flows_once_the_valves_are_found(int valves, int gardenX)
    {
        var r = Enter(1, before: a => (a.scr_hensu[Story], a.scr_hensu[60 + Component], a.scr_flg[ShionIn]) = (4, (short)valves, 1));
        Assert.Contains(r.Warps(), w => (w.X, w.Y, w.Dx) == (41, 2, gardenX));
        Assert.Equal(valves == 3, r.Alive(24));
    }

    [Fact]
    public void Tessarosa_waits_for_both_valves_and_then_for_the_word_to_sail()
    {
        var r = Enter(1, before: a => (a.scr_hensu[Story], a.scr_hensu[60 + Component], a.scr_flg[ShionIn], a.scr_flg[400 + Component]) = (4, 2, 1, 1));
        Assert.Equal(200, r.Talk(28)[0].Number);
        Assert.Equal(4, r.V[Story]);
        r.V[60 + Component] = 3;
        r.G.item_set(r.App, Valve, 2, false);
        Assert.Equal(210, r.Talk(28)[0].Number);
        Assert.Equal((5, 0), ((int)r.V[Story], r.Held(Valve)));
        r.Talk(28, choice: 1);
        Assert.Equal((5, 0), ((int)r.V[Story], (int)r.F[Sailed]));
        Assert.Equal(new[] { 220, 225 }, r.Talk(28, choice: 0).Select(m => m.Number));
        Assert.Equal(3, r.V[421]); // the voyage ends at Celoop's pier
        r.Remake();
        Assert.False(r.Alive(28) || r.Alive(29)); // the schooner has left Heiland's pier
    }

    /// <summary>The world map's warps: Heiland's mark and the cell above it, Heim, both cave mouths.</summary>
    [Fact]
    public void The_world_map_leads_into_the_chapters_places()
    {
        var r = Enter(0, before: a => a.scr_hensu[Story] = 2);
        Assert.Equal(new (int, int, int, int, int, int, int, int)[]
        {
            (234, 176, 23, 50, 1, 4, 2, 1),
            (234, 175, 23, 1, 3, 4, 2, 1),
            (180, 215, 36, 14, 2, 8, 3, 2),
            (231, 150, 38, 57, 1, 48, 13, 12),
            (225, 144, 60, 13, 3, 172, 44, 43),
        }, r.Warps());
    }
}
