/*
 * Lends hand-made reward rows to quests, marks them as cleared and collects them, then checks the
 * stock, the gold or premium balance, the quest state and the work list of received goods. A
 * reward row is a run of triples: kind, item or amount, and count. State 2 means cleared with the
 * reward waiting, and state 3 means received. Collection goes either through Bridge.Quest, for
 * which the core is placed in Glb.Wk, or directly through SetQuestItem. The reward table and
 * Glb.Wk are static, so the constructor and Dispose keep and restore them around each test.
 */
using Orvenne.JkGUI;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;

namespace Orvenne.Tests.Menu;

/// <summary>Quest rewards: received all or nothing per quest, the premium limit, the gold row last, the goods work list.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataQuestRewardTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
    /// <summary>
    /// An alias of the static table, not a copy: writing a row here changes what the core reads.
    /// </summary>
    private readonly int[][] _rewards = QDAT.sub_quest_item_tbl;
    /// <summary>
    /// Holds the references to the former rows. That is enough because the tests replace whole
    /// rows; a test that edited a row in place would not be undone.
    /// </summary>
    private readonly int[][] _keep;
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public UiDataQuestRewardTests()
    {
        G.quest_tbl_make();
        _keep = [.. _rewards];
        Glb.Wk.game_system = G;
    }

    /// <summary>
    /// Undo step for a test that changes more than the reward table; null when there is nothing
    /// further to undo.
    /// </summary>
    private Action? _restore;

    public void Dispose()
    {
        // Comes before the fixture is disposed because the action writes into that fixture's core.
        _restore?.Invoke();
        Array.Copy(_keep, _rewards, _keep.Length);
        Glb.Wk.game_system = null;
        Glb.Wk.get_item_list_cnt = 0;
        Glb.Wk.get_item_list = null;
        _f.Dispose();
    }

    // Sub-quest at position p of the sub-quest order: its reward row and its state.
    private int SubQuest(int p, int[] rewardRow, int state)
    {
        int q = QDAT.sub_quest_narabi_tbl[p];
        // Sub-quest numbers start at 1 and table rows at 0, hence the minus one.
        _rewards[G.GetSubQuestNo(App, q) - 1] = rewardRow;
        App.scr_flg[QDAT.QUEST_FLG + q] = (sbyte)state;
        return q;
    }

    [Fact]
    public void A_quest_whose_item_stands_at_99_gives_nothing_and_stays_cleared()
    {
        // Two goods in one row: two of item 5 and one of item 6. Item 6 is full at 99, so item 5
        // is withheld as well, although it has room, and state 2 lets the player try again later.
        int q = SubQuest(0, [QDAT.REWARD_ITEM, 5, 2, QDAT.REWARD_ITEM, 6, 1], 2);
        G.item_set(App, 6, 99, false);
        int gold = G.GetGold(App);
        var got = Bridge.Quest.GetSubReward(0, 1, false, false);
        Assert.Empty(got);
        Assert.Equal(0, Glb.Wk.get_item_list_cnt);
        Assert.Equal(2, G.IsShowQuestStatus(App, q));
        Assert.Equal((0, gold), (G.item_get(App, 5, false), G.GetGold(App)));

        // 98 + 1 = 99 just fits, so the limit itself is still allowed.
        G.item_set(App, 6, 98, false);                      // room made: received
        got = Bridge.Quest.GetSubReward(0, 1, false, false);
        Assert.Equal([(5, 2), (6, 1)], got.Select(r => (r.itemId, r.num)));
        Assert.Equal(3, G.IsShowQuestStatus(App, q));
        Assert.Equal((2, 99), (G.item_get(App, 5, false), G.item_get(App, 6, false)));
        Assert.Equal(2, Glb.Wk.get_item_list_cnt);
        // The work list keeps item numbers only; the amounts are in the returned rows.
        Assert.Equal([5, 6], Glb.Wk.get_item_list!);
    }

    [Fact]
    public void The_gold_row_comes_last_when_received_and_is_absent_from_the_listing()
    {
        SubQuest(0, [QDAT.REWARD_GOLD, 300, 0, QDAT.REWARD_ITEM, 5, 4], 2);
        SubQuest(1, [QDAT.REWARD_ITEM, 5, 1], 2);
        // A marker value: if the listing wrote its own row count here, the 7 would be gone.
        Glb.Wk.get_item_list_cnt = 7;
        var listed = Bridge.Quest.GetSubItemList(0, 1, true);
        // Positions 0 and 1 both give item 5, and 4 + 1 makes a single row of 5.
        Assert.Equal([(5, 5)], listed.Select(r => (r.itemId, r.num)));  // merged, no gold row
        Assert.Equal(7, Glb.Wk.get_item_list_cnt);                        // the listing leaves the count
        int gold = G.GetGold(App);
        var got = G.SetQuestItem(App, 0, 1, false, false);
        // Gold stands first in the reward row but is returned last, under the item number 9999
        // with the amount as its count. It also counts as a row in the work list, so the count is
        // 2.
        Assert.Equal([(5, 4), (9999, 300)], got.Select(r => (r.itemId, r.num)));
        Assert.Equal(gold + 300, G.GetGold(App));
        Assert.Equal(2, Glb.Wk.get_item_list_cnt);
    }

    [Theory]
    [InlineData(99_990, 10, false)]   // would reach exactly 100,000
    [InlineData(99_990, 9, true)]     // reaches 99,999
    public void A_daily_premium_reward_must_leave_the_balance_below_100000(int balance, int reward, bool received)
    {
        int q = QDAT.day_quest_narabi_tbl[0];
        Assert.Empty(G.SetQuestItem(App, 0, 2, false, true));          // the tables give the dailies no reward row
        // Lend the daily the reward row of sub-quest position 0 for the test.
        int keepMode = G.quest_mode_tbl[q];
        // A mode of QUEST_MODE_SUB plus a position points the quest at that sub-quest's reward
        // row; position 0 leads to the row written below.
        G.quest_mode_tbl[q] = QDAT.QUEST_MODE_SUB + 0;
        _restore = () => G.quest_mode_tbl[q] = keepMode;
        _rewards[0] = [QDAT.REWARD_ITEM, 336, reward];
        App.scr_flg[QDAT.QUEST_FLG + q] = 2;
        G.kakin_dat_set(App, balance, 0);
        var got = G.SetQuestItem(App, 0, 2, false, false);
        // One boolean drives the remaining checks because a refusal must leave everything
        // untouched: with 99,990 + 10 the balance stays, the state stays 2 and the daily is not
        // marked done.
        Assert.Equal(received, got.Count == 1);
        Assert.Equal(received ? balance + reward : balance, G.GetKakinPoint(App));
        Assert.Equal(received ? 3 : 2, G.IsShowQuestStatus(App, q));
        Assert.Equal(received, G.IsDailyQuestDone(App, q));
    }
}
