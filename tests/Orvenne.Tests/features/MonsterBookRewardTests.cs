/*
 * Checks how defeats in the monster book become rewards, and which figures an entry shows. A
 * defeat count reaches the thresholds of up to three reward steps; SetZukanItem grants the steps
 * that are due, moves the monster's step counter on and lists the goods in Glb.Wk. ThreeSteps
 * picks a suitable monster from the game's own tables, so the tests follow the data instead of
 * fixed ids.
 */
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Features;

/// <summary>The book's defeat counts and the granting of its reward steps under the holding limit.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MonsterBookRewardTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    // The first book position of a monster with three steps whose first two rewards are one non-equipment item kind each.
    private (int pos, int z) ThreeSteps(Func<int, bool> item, int game = 0)
    {
        // The tables must be chosen before the book order is read below, as the order belongs to
        // the game.
        _core.game_data_tbl_init(App, game, true);
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        for (int p = 0; p < order.Length; p++)
        {
            int z = order[p];
            // Negative places in the order are no monsters and are passed over. The first two
            // rewards must differ, or the held amounts of the two steps could not be checked
            // apart.
            if (z >= 0 && GDAT.GetZukanRewardMax(z) == 3 && item(_core.GetZukanRewardItem(App, z, 0))
                && _core.GetZukanRewardItem(App, z, 0) != _core.GetZukanRewardItem(App, z, 1)) return (p, z);
        }
        throw new InvalidOperationException("no monster with three steps");
    }

    private static bool Equipment(int item) => item is >= 63 and <= 227;

    /// <summary>
    /// Writes the count directly, without the limit of 99 that GetZukanRewardAddCount keeps.
    /// </summary>
    private void Defeats(int z, int n) => App.scr_flg[GDAT.ZukanCountFlag(z)] = (sbyte)n;

    [Fact]
    public void The_defeat_count_stops_at_99()
    {
        var (_, z) = ThreeSteps(i => i >= 0);
        // Five defeats from 97 would make 102, so the last three must change nothing.
        Defeats(z, 97);
        for (int i = 0; i < 5; i++) _core.GetZukanRewardAddCount(App, z);
        Assert.Equal(99, _core.GetZukanKnockOutCount(App, z));
        _core.GetZukanRewardAddCount(App, -1);       // no monster: nothing
        _core.GetZukanRewardAddCount(App, 5000);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Granting_takes_every_reached_step_or_only_the_current_one(bool all, int granted)
    {
        var (pos, z) = ThreeSteps(i => i >= 0 && !Equipment(i));
        // Exactly the second threshold: steps 0 and 1 are due and step 2 is not.
        Defeats(z, GDAT.GetZukanRewardNum(z, 1));
        int item0 = _core.GetZukanRewardItem(App, z, 0), item1 = _core.GetZukanRewardItem(App, z, 1);
        int held0 = _core.item_get(App, item0, false), held1 = _core.item_get(App, item1, false);
        Assert.True(_core.IsZukanRewardClear(App));

        // Granting everything starts from the top of the book, while a single grant needs the
        // position of this monster.
        var got = _core.SetZukanItem(App, all ? 0 : pos, 0, all, 0);

        Assert.Equal(granted, got.Count);
        Assert.Equal(granted, _core.GetZukanRewardStep(App, z));
        Assert.Equal(held0 + GDAT.GetZukanRewardItemNum(z, 0), _core.item_get(App, item0, false));
        Assert.Equal(held1 + (all ? GDAT.GetZukanRewardItemNum(z, 1) : 0), _core.item_get(App, item1, false));
        Assert.Equal(granted, Glb.Wk.get_item_list_cnt);
        Assert.Equal(item0, Glb.Wk.get_item_list![0]);
        Assert.All(Glb.Wk.get_item_list_shop_hensu_idx!, v => Assert.Equal(-1, v));
        // The next call finds the granted steps gone.
        if (all) Assert.Empty(_core.SetZukanItem(App, 0, 0, true, 0));
    }

    // Equipment follows the same rule (no kind is taken past 99); the book's rows give no equipment today.
    [Fact]
    public void A_reward_that_would_pass_99_stays_due_and_takes_nothing()
    {
        var (pos, z) = ThreeSteps(i => i >= 0 && !Equipment(i));
        // All three thresholds are reached, so only the holding limit can stop a grant.
        Defeats(z, GDAT.GetZukanRewardNum(z, 2));
        int item = _core.GetZukanRewardItem(App, z, 0), num = GDAT.GetZukanRewardItemNum(z, 0);
        _core.item_set(App, item, 100 - num, false);      // 98 held + 2 would be 100

        Assert.True(_core.IsZukanRewardItemOver(App, z));
        // Without a monster the question is whether anything can be handed out now, and the full
        // stock makes that false. Asked for this monster further down, the answer stays true,
        // because the reward is still due.
        Assert.False(_core.IsZukanRewardClear(App));
        var got = _core.SetZukanItem(App, pos, 0, true, 0);

        // The second step gives another item and is due as well, yet it is not granted either: a
        // blocked step holds back those after it.
        Assert.Empty(got);
        Assert.Equal(0, Glb.Wk.get_item_list_cnt);
        Assert.Equal(0, _core.GetZukanRewardStep(App, z));
        Assert.Equal(100 - num, _core.item_get(App, item, false));
        Assert.True(_core.IsZukanRewardClear(App, z));     // still due
        // Once there is room the same step can be granted, so the refusal has lost nothing.
        _core.item_set(App, item, 0, false);
        Assert.NotEmpty(_core.SetZukanItem(App, pos, 0, false, 0));
    }

    /// <summary>
    /// Difficulty scales first and the bonus follows: at difficulty 3, 10 experience becomes 14 and
    /// then 21, and 20 gold becomes 28 and then 42. HP takes only the first factor and stops at
    /// 99,999,999.
    /// </summary>
    [Theory]
    // difficulty, HP rule, HP, exp, gold -> HP, exp, gold shown
    [InlineData(1, 0, 1000, 10, 20, 1000L, 10L, 20L)]
    [InlineData(0, 0, 1000, 1, 20, 800L, 1L, 16L)]          // 80 %: 0.8 experience is still 1
    [InlineData(3, 0, 1000, 10, 20, 1400L, 21L, 42L)]       // 140 %, then x 1.5
    [InlineData(2, 0, 1000, 10, 0, 1200L, 15L, 0L)]         // 120 %, then x 1.25; no gold stays 0
    [InlineData(3, -1, 1000, 0, 0, 1000L, 0L, 0L)]          // a fixed HP is shown as it stands
    [InlineData(1, 0, 200_000_000, 0, 0, 99_999_999L, 0L, 0L)]
    public void The_entry_figures_read_the_monster_loaded_into_slot_0(int difficulty, int hpRule, int hp, int exp, int gold, long hpShown, long expShown, long goldShown)
    {
        _core.game_data_tbl_init(App, 0, true);
        int z = 10;
        // Every slot gets an empty row of 21 columns, so that SetZukanData has a row to fill and
        // nothing from an earlier monster remains.
        for (int i = 0; i < _core.battle.monster_dat_tbl.Length; i++) _core.battle.monster_dat_tbl[i] = new int[21];
        var stat = new int[GDAT.monster_dat_tbl2.Length][];
        for (int i = 0; i < stat.Length; i++) stat[i] = new int[15];
        stat[z][0] = hp;
        stat[z][3] = hpRule;
        stat[z][7] = exp;
        stat[z][8] = gold;
        stat[z][9] = -1;
        _core.battle.monster_dat_tbl_stat = stat;
        App.scr_flg[ScrFlg.Difficulty] = (sbyte)difficulty;

        // Must come before the figures are read, since they are taken from slot 0 and not from the
        // table by z.
        _core.SetZukanData(App, z);

        Assert.Equal(z, _core.battle.now_monster_group_tbl[0]);
        Assert.Equal(hpShown, _core.GetZukanHP(App, z));
        Assert.Equal(expShown, _core.GetZukanExp(App, z));
        Assert.Equal(goldShown, _core.GetZukanGold(App, z));
        Assert.Equal(GTEXT1.TEXT1.no[7097] + GTEXT1.TEXT1.no[7098], _core.GetZukanItemText(App, z, 0));
    }
}
