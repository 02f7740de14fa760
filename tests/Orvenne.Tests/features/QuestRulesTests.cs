/*
 * Checks the quest rules against a live game core: clear rows, quest numbers and names, daily
 * missions, counting quests and list labels. A rig is built, quest_tbl_make fills the index from
 * quest id to list position, and the tests then write flags and variables and compare what the
 * core reads back. Some tests swap entries of the static QDAT, TEXT1 and GDAT tables, so they put
 * them back in a finally block. The shared xunit collection keeps these classes from running in
 * parallel over that static state.
 */
using Orvenne.GDATA;
using Orvenne.MENUSTR;
using Orvenne.GTEXT1;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Text;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class QuestRulesTests
{
    /// <summary>
    /// The index must be built before a quest number, name or button text is asked for, because
    /// those start from quest_mode_tbl. The caller owns the rig and disposes it.
    /// </summary>
    private static BattleRig Rig()
    {
        var rig = new BattleRig();
        rig.Core.quest_tbl_make();
        return rig;
    }

    // The quest lists' numbers are drawn in the full-width digits of the text banks, which this collection does not
    // fill (every digit reads ""): the numbered tests give the digits for their run, so "03" and "04" read apart.
    private static void WithDigits(Action body)
    {
        string[] digits = GDAT.num_str_large;
        // A copy is needed because the digit array is edited in place. The finally block copies
        // the old strings back into the same array, so code that holds a reference to it sees them
        // again even when the body throws.
        string[] keep = [.. digits];
        // Full-width digits follow each other from U+FF10, so d = 4 gives U+FF14.
        for (int d = 0; d < digits.Length; d++) digits[d] = ((char)('\uFF10' + d)).ToString();
        try { body(); }
        finally { keep.CopyTo(digits, 0); }
    }

    [Fact]
    public void Clear_rows_read_every_kind_and_an_unknown_kind_is_never_met()
    {
        // One source is prepared for each known kind, with a value that differs from its
        // neighbours', so a kind that reads the wrong place shows up. The ids act as offsets in
        // some kinds: kind 5 with id 2 reads variable 945 + 2, and kind 16 with id 3 reads bit 4,
        // which is set, while id 4 reads bit 5, which is not.
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        rig.F[600] = 3;
        rig.V[3000] = 4;
        core.item_set(app, 0, 7, false);
        // Adds the difference to the present gold, so the total lands on 12,345 whatever the core
        // started with.
        core.hen_gold_add(app, 12_345 - core.GetGold(app));
        core.sint_set(app, rig.V, 416, 70_000);
        rig.V[945 + 2] = 9;
        rig.V[1239] = 5;
        core.sint_set(app, rig.V, 1234, 100_000);
        core.sint_bit_set(app, rig.V, 240, 9, 4, 1);      // bit id + 1 of the field from variable 240
        (int kind, int id, int value)[] cases =
        [
            (0, 600, 3), (1, 3000, 4), (2, 0, 7), (3, 0, 12_345), (4, 0, 70_000), (5, 2, 9), (10, 0, 5),
            (11, 0, core.get_quest_clear_num(app)), (14, 0, 100_000), (16, 3, 1), (16, 4, 0),
            (6, 0, -9999), (12, 0, -9999), (-1, 0, -9999), (17, 0, -9999),
        ];
        // Kind and id stand on both sides of the comparison so that a failure message tells which
        // case broke.
        foreach (var c in cases) Assert.Equal((c.kind, c.id, c.value), (c.kind, c.id, core.GetSubQuestValue(app, c.kind, c.id)));
        // a clear row of each known kind is met at its value and not one above it
        foreach (var c in cases.Where(c => c.value != -9999))
        {
            // A row holds shorts, so the target is capped at 32,766, which leaves room for target
            // + 1. Gold of 12,345 is met at 12,345 and not at 12,346. The value 70,000 is met at
            // 32,766.
            short target = (short)Math.Min(c.value, short.MaxValue - 1);
            Assert.True(core.GetSubQuestValue(app, new short[,] { { (short)c.kind, (short)c.id, target } }), $"kind {c.kind} at {target}");
            // Values past the short range skip this check: 70,000 would also meet a target of
            // 32,767, so no row could ask for more than is there.
            if (c.value < short.MaxValue)
                Assert.False(core.GetSubQuestValue(app, new short[,] { { (short)c.kind, (short)c.id, (short)(target + 1) } }), $"kind {c.kind} above {target}");
        }

        Assert.True(core.GetSubQuestValue(app, new short[0, 3]));                       // no rows: met
        // Rows are joined by "and": with variable 3000 at 4 and flag 600 at 3, both rows hold
        // here. Raising the second target to 4 in the next line fails the whole set although the
        // first row still holds.
        Assert.True(core.GetSubQuestValue(app, new short[,] { { 1, 3000, 4 }, { 0, 600, 3 } }));
        Assert.False(core.GetSubQuestValue(app, new short[,] { { 1, 3000, 4 }, { 0, 600, 4 } }));
        // An unknown kind reads -9999, which is above -10000, so a plain comparison would pass.
        // The row must fail because of its kind.
        Assert.False(core.GetSubQuestValue(app, new short[,] { { 7, 0, -10000 } }));       // an unknown kind never passes
        rig.V[3001] = -9999;                                                                // a known kind reading -9999 is compared
        Assert.True(core.GetSubQuestValue(app, new short[,] { { 1, 3001, -10000 } }));
        Assert.False(core.GetSubQuestValue(app, new short[,] { { 1, 3001, -9998 } }));
    }

    /// <summary>
    /// Shown numbers are the list position plus one: position 3 of the sub-quest order gives 4, and
    /// position 5 of the story order gives 6. The sub quest's index value carries QUEST_MODE_SUB on
    /// top of the position, which has to be taken off before the number is drawn.
    /// </summary>
    [Fact]
    public void A_sub_quest_shows_its_sub_quest_number_not_the_marked_order_entry()
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        int q = QDAT.sub_quest_narabi_tbl[3];
        Assert.Equal(QDAT.QUEST_MODE_SUB + 3, core.quest_mode_tbl[q]);
        Assert.True(core.IsSubQuest(app, q));
        Assert.Equal(4, core.GetSubQuestNo(app, q));
        string keep = TEXT1.no[4105];
        // This template puts the number first and a fixed separator after it, so number and name
        // can be checked apart. The text table is static, hence the finally block.
        TEXT1.no[4105] = "{0}. {1}";
        try
        {
            WithDigits(() =>
            {
                // The first four characters are the two digits, the dot and the space.
                Assert.Equal("\uFF10\uFF14. ", core.GetQuestName(app, q)[..4]);
                Assert.Equal("\uFF10\uFF16. ", core.GetQuestName(app, QDAT.quest_narabi_tbl[5])[..4]);
            });
            Assert.StartsWith(gameSystem.get_str_large_num(app, 4, 2) + ". ", core.GetQuestName(app, q));
            int story = QDAT.quest_narabi_tbl[5];
            Assert.StartsWith(gameSystem.get_str_large_num(app, 6, 2) + ". ", core.GetQuestName(app, story));
            Assert.EndsWith(". " + core.get_pname_chg(QuestRead.Name(0)), core.GetQuestName(app, 0));    // quest 0 is a quest
        }
        finally { TEXT1.no[4105] = keep; }
        // An id of -1 gives a fixed text and not a formatted name. It is read after the template
        // is back in place.
        Assert.Equal(TEXT1.no[4104], core.GetQuestName(app, -1));
    }

    [Fact]
    public void A_daily_mission_is_known_by_its_place_in_the_daily_order()
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        int q = QDAT.day_quest_narabi_tbl[1];
        Assert.Equal(3, core.GetDayQuestDescription(app, q).Length);
        // The mark goes to sys_save[148 + place], so place 1 sets entry 149. The description then
        // grows from three lines to six.
        core.SetDailyQuestClear(app, 1, q);                                              // no reward row for the id: only the mark
        Assert.Equal(1, app.sys_save[149]);
        Assert.Equal(6, core.GetDayQuestDescription(app, q).Length);
        // Reads record 0 back from storage into a fresh buffer, which proves that the mark was
        // saved and not just set in memory.
        var rec = new sbyte[356];
        gameSystem.getRecord(0, rec, 356);
        Assert.Equal(1, rec[149]);
        // Place 7 would land on entry 155 by the same sum, so that entry has to stay 0.
        core.DailyQuestClear(app, 7);                                                    // beyond the three missions: nothing
        Assert.Equal(0, app.sys_save[155]);
    }

    [Fact]
    public void Counting_quests_and_the_list_labels()
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        short[][] keep = QDAT.sub_quest_mon_cnt;
        // The first number of a row is the quest id. Quest 9 has two rows and the first match,
        // index 1, is the answer. Quest 6 has none, which gives false and an index of -1.
        QDAT.sub_quest_mon_cnt = [[5, 0, 3, 700], [9, 0, 4, 701], [9, 0, 8, 702]];
        try
        {
            Assert.True(core.IsCountQuest(app, 9, out int idx));
            Assert.Equal(1, idx);
            Assert.False(core.IsCountQuest(app, 6, out idx));
            Assert.Equal(-1, idx);
        }
        finally { QDAT.sub_quest_mon_cnt = keep; }

        // The button text starts from a row of have_item_list, not from a quest id, so the quest
        // is placed in row 0 first. It sits at position 2 and shows the number 3.
        int q = QDAT.sub_quest_narabi_tbl[2];
        app.have_item_list[0] = (short)q;
        app.have_item_list_max = 1;
        Assert.Equal(TextFormat.Format(TEXT1.no[4080], gameSystem.get_str_large_num(app, 3, 1)), core.GetQuestButtonText(app, 0, 1));
        // Flag 400 + quest id decides the label: at 0 the number stands alone (text 4080), at 1
        // the name is added (text 4081). Clearing it further down must bring the first form back.
        rig.F[400 + q] = 1;
        Assert.Equal(TextFormat.Format(TEXT1.no[4081], gameSystem.get_str_large_num(app, 3, 1), core.get_pname_chg(QuestRead.Name(q))),
            core.GetQuestButtonText(app, 0, 1));
        WithDigits(() => Assert.Equal(TextFormat.Format(TEXT1.no[4081], "\uFF13", core.get_pname_chg(QuestRead.Name(q))),
            core.GetQuestButtonText(app, 0, 1)));
        rig.F[400 + q] = 0;
        WithDigits(() => Assert.Equal(TextFormat.Format(TEXT1.no[4080], "\uFF13"), core.GetQuestButtonText(app, 0, 1)));
    }
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_daily_mission_is_done_by_its_own_mark_counts_once_and_names_its_own_habitat(int d)
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        int[] q = [.. QDAT.day_quest_narabi_tbl.Select(x => (int)x)];
        // Gives the three missions the habitats 1, 2 and 3, so a mission that reads its
        // neighbour's variable names the wrong place. Mission d must show habitat d + 1.
        for (int k = 0; k < 3; k++) rig.V[95 + k] = (short)(k + 1);
        Assert.Equal(TEXT1.no[4102] + MSTR.seisoku_point_name.Str(d + 1) + TEXT1.no[4103] + core.get_pname_chg(QuestRead.Line(q[d], 0)),
            core.GetDayQuestSeisokuPoint(app, q[d]));
        rig.V[gameSystem.COUNTER_DAILY_MISSIONS] = 4;
        core.SetDailyQuestClear(app, d, q[d]);
        Assert.Equal(5, rig.V[gameSystem.COUNTER_DAILY_MISSIONS]);
        // Checks all three missions after one is cleared, so a mark that spills over to another
        // mission fails.
        for (int k = 0; k < 3; k++) Assert.Equal((k, k == d), (k, core.IsDailyQuestDone(app, q[k])));
    }

    [Fact]
    public void A_number_of_the_older_sub_quest_numbering_shows_its_sub_quests_place()
    {
        // Builds its own rig because it needs the second game, where Rig() takes the default. The
        // index is therefore made here as well.
        using var rig = new BattleRig(firstGame: false);
        rig.Core.quest_tbl_make();
        var (core, app) = (rig.Core, rig.App);
        // The offset from OLDER_SUB_QUEST_BASE is the sub quest's position, so base + 3 shows as 4
        // in the name and on the button, even though IsSubQuest answers false for this id.
        int older = QuestRead.OLDER_SUB_QUEST_BASE + 3;
        Assert.False(core.IsSubQuest(app, older));
        string keep = TEXT1.no[4105];
        TEXT1.no[4105] = "{0}. {1}";
        try
        {
            Assert.StartsWith(gameSystem.get_str_large_num(app, 4, 2) + ". ", core.GetQuestName(app, older));
            WithDigits(() => Assert.Equal("\uFF10\uFF14. ", core.GetQuestName(app, older)[..4]));
        }
        finally { TEXT1.no[4105] = keep; }
        app.have_item_list[0] = (short)older;
        app.have_item_list_max = 1;
        Assert.Equal(TextFormat.Format(TEXT1.no[4080], gameSystem.get_str_large_num(app, 4, 1)), core.GetQuestButtonText(app, 0, 1));
        WithDigits(() => Assert.Equal(TextFormat.Format(TEXT1.no[4080], "\uFF14"), core.GetQuestButtonText(app, 0, 1)));
    }
}
