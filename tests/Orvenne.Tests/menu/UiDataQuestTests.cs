/*
 * Checks the records that GetQuestDat builds for a quest at a list position, with kind 0 for story
 * quests and 1 for sub-quests, and the lists that set_quest_list fills. What is shown depends on
 * the quest's state in scr_flg: 0 is unknown, 1 is open and 2 is cleared. The tests swap in their
 * own reward row and counter rows, set the state and compare the result with texts from TEXT1.
 * Those tables are static, so Dispose puts them back.
 */
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Menu;

/// <summary>The quest screen's records: an unknown story quest, a sub-quest's rewards and counters, the core's quest list.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataQuestTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
    /// <summary>
    /// The counter table is replaced as a whole, so keeping its reference is enough; of the reward
    /// table only row 0 is replaced, so only that row is kept.
    /// </summary>
    private readonly short[][] _keepCounters = QDAT.sub_quest_mon_cnt;
    private readonly int[][] _rewardTable;
    private readonly int[] _keepRewards;
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;
    private int SubQuest => QDAT.sub_quest_narabi_tbl[0];

    public UiDataQuestTests()
    {
        // Expected texts are taken from TEXT1.no, so bank and language have to be set before a
        // test compares anything.
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageJp1();
        G.quest_tbl_make();
        _rewardTable = QDAT.sub_quest_item_tbl;
        _keepRewards = _rewardTable[0];
    }

    public void Dispose()
    {
        QDAT.sub_quest_mon_cnt = _keepCounters;
        _rewardTable[0] = _keepRewards;
        _f.Dispose();
    }

    [Fact]
    public void An_unknown_story_quest_shows_its_number_and_question_marks()
    {
        int q = QDAT.quest_narabi_tbl[2];
        App.scr_flg[QDAT.QUEST_FLG + q] = 0;
        var d = G.GetQuestDat(App, 2, 0)!;
        Assert.False(d.open);
        // The number shown is the list position plus one: position 2 appears as 3.
        Assert.Equal(TextFormat.Format(TEXT1.no[6981], gameSystem.get_str_large_num(App, 3, 1)), d.quest_text);
        App.scr_flg[QDAT.QUEST_FLG + q] = 1;
        d = G.GetQuestDat(App, 2, 0)!;
        Assert.True(d.open);
        Assert.Contains(G.get_pname_chg(QDAT.quest_name_tbl[q]), d.quest_text);
        // A position one past the end and the unknown kind 2 both give null, so callers must check
        // before they use the record.
        Assert.Null(G.GetQuestDat(App, QDAT.quest_narabi_tbl.Length, 0));
        Assert.Null(G.GetQuestDat(App, 0, 2));
    }

    [Fact]
    public void A_gold_reward_shows_its_amount_and_counters_show_to_go_and_held()
    {
        int q = SubQuest;
        QDAT.sub_quest_item_tbl[0] = [QDAT.REWARD_ITEM, 5, 3, QDAT.REWARD_GOLD, 500, 0];
        const int counted = 5000;
        // Each row holds the quest, a second entry, the target, then the game variable or the item
        // that is counted. The first row counts variable 5000 and the second the stock of item 5;
        // the sixth entry of 1 goes with the held/target form.
        QDAT.sub_quest_mon_cnt = [[(short)q, 0, 10, counted, 0], [(short)q, 0, 10, 0, 5, 1]];
        App.scr_hensu[counted] = 4;
        G.item_set(App, 5, 4, false);
        App.scr_flg[QDAT.QUEST_FLG + q] = 1;

        var d = G.GetQuestDat(App, 0, 1)!;
        Assert.Equal((ISTR.item_nam_tbl[5], 3), (d.quest_housyu1, d.quest_housyu1_cnt));
        // A gold reward puts its amount into the text and leaves the count at 0, while an item
        // reward gives name and count separately.
        Assert.Equal((TEXT1.no[6988] + "500" + TEXT1.no[6989], 0), (d.quest_housyu2, d.quest_housyu2_cnt));
        // Held amounts are padded to two characters, hence the leading space. The second counter
        // fills the first text field and the first counter the second: 10 - 4 = 6 to go.
        Assert.Equal(" 4/10", d.quest_cnt_text);                                          // the second counter's held/target
        Assert.Equal("6" + TEXT1.no[6996], d.quest_cnt_text2);                          // the first counter: 6 to go

        App.scr_flg[QDAT.QUEST_FLG + q] = 2;                                             // cleared: the targets show
        // Once the quest is cleared the live amounts no longer matter: variable 5000 and the stock
        // both still hold 4, yet the texts read 0 to go and 10/10. Here the first counter is the
        // return value and the second the first out argument.
        Assert.Equal("0", G.GetSubqueCountText(App, q, out string t2, out _));
        Assert.Equal("10/10", t2);

        // For an unknown quest three fixed texts replace the counters, so progress does not show
        // before the quest is open.
        App.scr_flg[QDAT.QUEST_FLG + q] = 0;
        d = G.GetQuestDat(App, 0, 1)!;
        Assert.Equal((TEXT1.no[6997], TEXT1.no[6998], TEXT1.no[6999]), (d.quest_cnt_text, d.quest_cnt_text2, d.quest_cnt_text3));
    }

    [Fact]
    public void The_core_quest_list_takes_the_range_of_its_mode()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        var (g, a) = (f.G, f.App);
        short[] order = QDAT.quest_narabi_tbl;
        // Opens exactly one quest in each range, at positions 3, 64 and 96. A list that reached
        // into a neighbouring range would then hold more than one entry.
        for (int p = 0; p < order.Length; p++) a.scr_flg[QDAT.QUEST_FLG + order[p]] = (sbyte)(p is 3 or 64 or 96 ? 1 : 0);
        g.set_quest_list(a, 2);
        // have_item_list_max is the number of entries in use, so only that many are compared; what
        // lies behind them is not part of the list.
        Assert.Equal([order[96]], a.have_item_list.Take(a.have_item_list_max).Select(x => (int)x));
        g.set_quest_list(a, 1);
        Assert.Equal([order[64]], a.have_item_list.Take(a.have_item_list_max).Select(x => (int)x));
        g.set_quest_list(a, 7);                                                          // any other mode: the story
        Assert.Equal([order[3]], a.have_item_list.Take(a.have_item_list_max).Select(x => (int)x));
    }
}
