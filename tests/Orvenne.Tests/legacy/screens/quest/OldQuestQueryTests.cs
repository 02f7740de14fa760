/*
 * Checks the quest menu's payout, counters and lookups by calling them directly, without sending
 * frames. Payout tests replace the QDAT item and after-effect tables, whose rows of the same index
 * belong to one sub-quest; the fixture must exist first, as it keeps the real tables and puts them
 * back. SubQuestGetItem answers whether an award could be paid, and SubQuestClear turns that into
 * an outcome and a quest state for the row under the cursor. The last tests cover map-name effects
 * and the mini map's origin.
 */
using Orvenne.Menu;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Screens.Quest;

/// <summary>The older quest menu's award payout and its limits, after-effects, the all-done check, texts and counters.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldQuestQueryTests
{
    /// <summary>
    /// Each pair sits on both sides of a limit: totals of 99, 99,999,999 and 9,999 are paid, one
    /// more is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 95, 5, false)]          // stock 95 + 5 would reach 100
    [InlineData(2, 95, 4, true)]
    [InlineData(3, 99_999_000, 1_000, false)]   // gold would reach exactly 100,000,000
    [InlineData(3, 99_998_999, 1_000, true)]
    [InlineData(4, 9_000, 1_000, false)]   // guild points would reach 10,000
    [InlineData(4, 8_999, 1_000, true)]
    public void An_award_is_refused_when_it_would_reach_its_limit_and_changes_nothing(int kind, int have, int amount, bool paid)
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        const int item = 3;
        // The amount's place depends on the kind: items have the item number second and the amount
        // third, gold and guild points have the amount second.
        QDAT.sub_quest_item_tbl = [kind == 2 ? [2, item, amount] : [kind, amount, 1]];
        // An after-effect of kind 1 sets a variable: 1500 becomes 7. It shows whether the
        // after-effects ran.
        QDAT.sub_quest_hensu_tbl = [new short[,] { { 1, 1500, 7 } }];
        if (kind == 2) g.item_set(a, item, have, false);
        if (kind == 3) g.sint_set(a, a.scr_hensu, gameSystem.GOLD_VAR, have);
        if (kind == 4) g.sint_set(a, a.scr_hensu, gameSystem.GUILD_POINT_VAR, have);
        // Reads back the one balance that this kind pays into; the default arm serves kind 4.
        int Value() => kind switch { 2 => g.item_get(a, item, false), 3 => g.GetGold(a), _ => g.GetGuildPoint(a) };

        Assert.Equal(paid, g.SubQuestGetItem(a, 0));
        Assert.Equal(paid ? have + amount : have, Value());
        Assert.Equal(paid ? 7 : 0, a.scr_hensu[1500]);                 // the after-effects only with a paid award
    }

    [Fact]
    public void A_premium_award_marks_its_byte_pays_and_writes_the_system_record_and_a_byte_outside_the_record_is_skipped()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        // For kind 15 the second number is the byte to mark in the system record and the third the
        // points to pay.
        QDAT.sub_quest_item_tbl = [[15, 200, 30], [15, 356, 20], [15, -1, 10]];
        // One empty grid for each award row, so that no after-effect changes the record or the
        // balance.
        QDAT.sub_quest_hensu_tbl = [new short[0, 3], new short[0, 3], new short[0, 3]];
        int before = g.kakin_dat_get(a);
        Assert.True(g.SubQuestGetItem(a, 0));
        Assert.Equal(1, a.sys_save[200]);
        // Read from the file and not from memory, to prove that the payout itself saves the
        // record.
        byte[] stored = File.ReadAllBytes(f.M.F.PathOf(gameSystem.SYSTEM_RECORD));
        Assert.Equal(1, stored[200]);                                 // written although nothing else is saved

        // Bytes 356 and -1 lie outside the 356-byte record: no byte is set, the points are still paid.
        var record = (sbyte[])a.sys_save.Clone();
        Assert.True(g.SubQuestGetItem(a, 1));
        Assert.True(g.SubQuestGetItem(a, 2));
        Assert.Equal(record, a.sys_save);
        // 30 + 20 + 10 = 60: the two awards with a byte outside the record pay in full.
        Assert.Equal(before + 60, g.kakin_dat_get(a));

        g.kakin_dat_set(a, 99_990, 0);
        Assert.False(g.SubQuestGetItem(a, 0));                         // 99,990 + 30 would pass the balance's limit
    }

    [Fact]
    public void After_effect_kind_2_with_minus_3_removes_three_and_a_collected_quest_is_done_with_outcome_3()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        QDAT.sub_quest_item_tbl = [[3, 10, 1], [2, 3, 200]];
        QDAT.sub_quest_hensu_tbl = [new short[,] { { 2, 5, -3 } }, new short[0, 3]];
        g.item_set(a, 5, 8, false);
        // Ids 130 and 131 lead to table rows 0 and 1, the id less 130.
        a.have_item_list[0] = 130;
        a.have_item_list[1] = 131;
        a.have_item_list_max = 2;
        a.itemIdx = 0;
        g.SubQuestClear(a, false);
        // Item 5 goes from 8 to 5. Outcome 3 stands for paid, and the quest's own state also
        // becomes 3.
        Assert.Equal((5, 3, 3), (g.item_get(a, 5, false), a.selSubQuest, (int)a.scr_flg[400 + 130]));
        a.itemIdx = 1;
        g.SubQuestClear(a, false);                                     // 200 of an item: refused
        // Outcome 4 stands for refused; the state stays 0, so the quest is not used up.
        Assert.Equal((4, 0), (a.selSubQuest, (int)a.scr_flg[400 + 131]));
    }

    /// <summary>
    /// The end is exclusive: positions 57 to 84 in the first game, 64 to 94 in the second.
    /// </summary>
    [Theory]
    [InlineData(true, 57, 85)]
    [InlineData(false, 64, 95)]
    public void All_sub_quests_done_sets_variable_94_and_the_last_at_state_2_changes_nothing(bool first, int from, int end)
    {
        using var f = new OldQuestFixture(first ? 1 : 2);
        for (int p = from; p < end; p++) f.State(p, 3);
        // Overrides the loop's last state, leaving just one quest finished but not collected.
        f.State(end - 1, 2);
        f.G.AllSubQuestChk(f.App);
        Assert.Equal(0, f.App.scr_hensu[94]);
        f.State(end - 1, 3);
        f.G.AllSubQuestChk(f.App);
        Assert.Equal(1, f.App.scr_hensu[94]);
    }

    [Fact]
    public void The_state_queries_texts_and_icons_follow_the_state_byte()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        Assert.Equal(["", "", ""], g.GetQuestDescription(a, -1));
        int story = QuestRead.OrderId(0), sub = QuestRead.OrderId(57);
        var rows = new List<string>();
        foreach (int s in new[] { 0, 1, 2, 3 })
        {
            // Both quests get the same state, so differences between the two icon columns come
            // from the kind of quest.
            a.scr_flg[400 + story] = a.scr_flg[400 + sub] = (sbyte)s;
            rows.Add($"{g.IsShowQuest(a, sub)} {g.IsSubQuestCursor(a, sub)} {g.IsQuestClear(a, sub)} {g.GetSubQuestText(a, sub)} {g.GetQuestClearIcon(a, story)} {g.GetQuestClearIcon(a, sub)}");
        }
        // The quests differ at state 2: the story quest already shows the done icon 279, the
        // sub-quest 424 until its award is collected.
        Assert.Equal([
            "False True False (Not achieved) 425 425",
            "True True False (Not achieved) 425 425",
            "True True True (Award available) 279 424",
            "True False True (Achieved) 279 279"], rows);
    }

    [Fact]
    public void The_first_games_counters_take_their_own_ranges()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        f.State(56, 3);                   // the last story quest: not in the sub-quests' range
        f.State(57, 3);
        f.State(84, 3);
        f.State(85, 3);                   // after the sub-quests
        f.State(3, 2);
        // Counts positions 57 and 84, the first and last sub-quests, but neither neighbour, 56 or
        // 85.
        Assert.Equal(2, g.get_quest_num(a, 0, 1));
        Assert.Equal(1, g.get_quest_num(a, 0, 0));
        // Position 56 in state 3 and position 3 in state 2 make two; the call above counts only
        // the done one.
        Assert.Equal(2, g.get_quest_num(a, 1, 0));   // any shown state of the story range

        // One open quest at the cursor: found in both directions.
        for (int k = 0; k < 5; k++) a.have_item_list[k] = (short)QuestRead.OrderId(k);
        a.have_item_list_max = 5;
        f.State(2, 1);
        // Position 3 is in state 2 and is passed over: only state 1 counts as open here.
        Assert.Equal((2, 2), (g.get_quest_no_end_num(a, 0, 2, 1), g.get_quest_no_end_num(a, 0, 2, 0)));
        f.State(2, 0);
        // With no row in state 1 left, the search ends with -1 instead of going round for ever.
        Assert.Equal(-1, g.get_quest_no_end_num(a, 0, 2, 1));
    }

    [Fact]
    public void Map_name_effects_exist_for_maps_0_to_16_and_30_only()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        int[][] keep = g.mapNameEfeTbl;
        try
        {
            // Every map gets an entry, even 17 to 29, so a -1 for map 17 must come from the range
            // rule and not from a missing row.
            g.mapNameEfeTbl = [.. Enumerable.Range(0, 31).Select(m => new[] { m, -1 })];
            // An effect number is the table entry plus 1058, so 30 gives 1088. Entry 1 holds -1
            // and entry 5 is past the end of the row; both give -1.
            Assert.Equal((30 + 1058, 16 + 1058, -1, -1, -1), (g.GetMapNameEffectID(a, 30, 0), g.GetMapNameEffectID(a, 16, 0),
                g.GetMapNameEffectID(a, 17, 0), g.GetMapNameEffectID(a, 30, 1), g.GetMapNameEffectID(a, 30, 5)));
        }
        finally
        {
            g.mapNameEfeTbl = keep;
        }
    }

    [Fact]
    public void The_mini_map_centres_on_the_party_within_its_edges_and_starts_at_the_corner_without_a_position()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        // A negative first coordinate alone means no position, whatever the second holds.
        a.scr_hensu[412] = -1;
        a.scr_hensu[413] = 600;
        Assert.Equal((100, 50), g.MiniMapOrigin(a, 100, 50, 200, 150));
        // b and e are the map's drawn width and height, 512 by 392 scaled by a percentage.
        int scale = LayoutData.Get().warpMenuData.map_scale, b = scale * 512 / 100, e = scale * 392 / 100;
        a.scr_hensu[412] = 0;
        a.scr_hensu[413] = 0;
        Assert.Equal((100, 50), g.MiniMapOrigin(a, 100, 50, 200, 150));       // the centred place lies right of the corner
        a.scr_hensu[412] = 299 * 60;
        a.scr_hensu[413] = 255 * 60;
        // The window ends at 100 + 200 = 300 and 50 + 150 = 200; taking off the drawn size puts
        // the map's far edges exactly there.
        Assert.Equal((300 - b, 200 - e), g.MiniMapOrigin(a, 100, 50, 200, 150)); // the far edges stay inside the window
    }
}
