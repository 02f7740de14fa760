/*
 * Checks the monster book: its reward table, the flags that record progress, the headings of its
 * list and the way models are shown. Most tests call GDAT lookups with plain arguments, and the
 * heading test passes its own order, rules and state arrays, so no running game is needed.
 * Expected values are written out, so a deliberate change to the data has to be made here as well.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class BookTests
{
    [Fact]
    public void Telling_reward_rows_stand_as_given()
    {
        // A row is up to three steps of defeat count, item and amount: here item 8 twice at 3
        // defeats, item 15 once at 6 and item 30 twice at 10.
        Assert.Equal([3, 8, 2, 6, 15, 1, 10, 30, 2], GDAT.zukan_reward_tbl[1]);
        Assert.Equal([1, 0, 1, 3, 11, 1, 6, 33, 1], GDAT.zukan_reward_tbl[15]);
        Assert.Equal([5, 2, 2, 10, 11, 2, 15, 33, 3], GDAT.zukan_reward_tbl[19]);
        Assert.Equal([4, 6, 2, 8, 39, 1, 12, 35, 2], GDAT.zukan_reward_tbl[74]);
        Assert.Equal([4, 228, 2, 10, 180, 2, 15, 228, 1], GDAT.zukan_reward_tbl[405]);
        Assert.Equal([4, 63, 2, 10, 180, 2, 15, 228, 1], GDAT.zukan_reward_tbl[406]);
        for (int m = 395; m <= 404; m++) Assert.Equal([4, 0, 2, 10, 4, 2, 15, 8, 1], GDAT.zukan_reward_tbl[m]);
        Assert.Equal(143, GDAT.zukan_reward_tbl.Count(r => r.Length == 9));
        // Groups the full rows by the defeat counts of their three steps. The six group sizes
        // below add up to the 143 rows counted above.
        var patterns = GDAT.zukan_reward_tbl.Where(r => r.Length == 9).GroupBy(r => (r[0], r[3], r[6])).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<(int, int, int), int>
        {
            [(1, 3, 6)] = 6, [(2, 5, 8)] = 13, [(3, 6, 10)] = 17, [(4, 8, 12)] = 28, [(4, 10, 15)] = 24, [(5, 10, 15)] = 55,
        }, patterns);
    }

    [Fact]
    public void Reward_steps_are_ready_from_their_defeat_count_within_the_holding_limit()
    {
        Assert.Equal(3, GDAT.GetZukanRewardMax(19));
        Assert.Equal(0, GDAT.GetZukanRewardMax(0));
        Assert.Equal(0, GDAT.GetZukanRewardMax(500));
        // The arguments are monster, step, defeats and number held. Step 2 of monster 19 gives 3
        // of its item from 15 defeats on, so 14 is one short.
        Assert.False(GDAT.IsZukanRewardReady(19, 2, 14, 0));
        Assert.True(GDAT.IsZukanRewardReady(19, 2, 15, 0));
        // 96 held and 3 given make exactly 99, which is still allowed.
        Assert.True(GDAT.IsZukanRewardReady(19, 2, 99, 96));
        Assert.False(GDAT.IsZukanRewardReady(19, 2, 99, 97)); // 97 + 3 would pass 99
        Assert.False(GDAT.IsZukanRewardReady(19, 3, 99, 0)); // every step taken
        Assert.False(GDAT.IsZukanRewardReady(0, 0, 99, 0)); // no rewards
        Assert.Equal(-1, GDAT.GetZukanRewardItem(19, 3));
    }

    [Fact]
    public void Reward_steps_and_defeat_counts_never_share_a_flag()
    {
        var used = new Dictionary<int, string>();
        for (int m = 0; m < GDAT.MONSTER_NUM; m++)
        {
            // TryAdd fails when the flag already has an owner, and the message names that owner.
            // Both kinds of flag go into one dictionary, so a clash between a step and a count is
            // found too.
            Assert.True(used.TryAdd(GDAT.ZukanRewardStepFlag(m), $"step {m}"), $"step flag of {m} taken by {used.GetValueOrDefault(GDAT.ZukanRewardStepFlag(m))}");
            Assert.True(used.TryAdd(GDAT.ZukanCountFlag(m), $"count {m}"), $"count flag of {m} taken by {used.GetValueOrDefault(GDAT.ZukanCountFlag(m))}");
        }
        Assert.Equal(5900 + 299, GDAT.ZukanRewardStepFlag(299));
        Assert.All(used.Keys, f => Assert.InRange(f, 5900, 6799)); // below the map entry flags from 6800
        // A number without a flag gives -1, which callers must not use as an index.
        Assert.Equal(-1, GDAT.ZukanRewardStepFlag(407));
    }

    [Fact]
    public void Headings_show_their_habitat_only_when_unlocked_and_something_is_registered()
    {
        // Negative entries are headings and the monsters after them belong to them up to the next
        // heading: place 0 covers 5 and 7, place 3 covers 9, place 5 covers 5.
        short[] order = [-2, 5, 7, -3, 9, -4, 5];
        var registered = new HashSet<int> { 7 };
        Assert.True(GDAT.IsZuaknMapNameDraw(order, 0, true, registered.Contains));
        Assert.False(GDAT.IsZuaknMapNameDraw(order, 0, false, registered.Contains));
        Assert.False(GDAT.IsZuaknMapNameDraw(order, 3, true, registered.Contains));
        Assert.False(GDAT.IsZuaknMapNameDraw(order, 1, true, registered.Contains)); // not a heading
        registered.Add(5);
        // Counts places in the list, not different monsters: 5, 7, 9, 5 make four, and all but 9
        // are registered.
        Assert.Equal((4, 3), GDAT.GetZukanNum(order, registered.Contains)); // monster 5 stands twice

        var hensu = new short[2000];
        var flags = new sbyte[7000];
        // Rules are threes of kind, index and value, one for each heading. Kind 0 looks at hensu,
        // kind 1 at flags, kind 2 at a single bit, and -1 is open without a condition.
        short[] rules = [0, 100, 3, 1, 50, 2, 2, 17, 0, 2, 48, 0, -1, 0, 0];
        Assert.False(GDAT.IsZukanHeadingOpen(rules, 0, hensu, flags));
        hensu[100] = 3;
        Assert.True(GDAT.IsZukanHeadingOpen(rules, 0, hensu, flags));
        flags[50] = 2;
        Assert.True(GDAT.IsZukanHeadingOpen(rules, 1, hensu, flags));
        // Bits are packed sixteen to a word from hensu[473], so 17 is bit 1 of word 474.
        hensu[474] = 1 << 1; // bit 17
        Assert.True(GDAT.IsZukanHeadingOpen(rules, 2, hensu, flags));
        hensu[476] = 1; // bit 48 would be here, but the label reads bits 0-47 only
        Assert.False(GDAT.IsZukanHeadingOpen(rules, 3, hensu, flags));
        Assert.True(GDAT.IsZukanHeadingOpen(rules, 4, hensu, flags));
        Assert.True(GDAT.IsZukanHeadingOpen(rules, 9, hensu, flags)); // beyond the rules: (-1) always
    }

    [Fact]
    public void Book_views_mirror_by_list_and_by_data()
    {
        // A negative width beside a positive height mirrors the model; monster 77 below keeps both
        // positive and is not mirrored.
        Assert.Equal((-1.8f, 1.8f), GDAT.ZukanModelScale(49));
        Assert.Equal((-2.2f, 2.2f), GDAT.ZukanModelScale(31));
        Assert.Equal((-2.2f, 2.2f), GDAT.ZukanModelScale(75));
        Assert.Equal((1.2f, 1.2f), GDAT.ZukanModelScale(77));
        Assert.Equal((-2.18f, -0.38f), GDAT.ZukanModelCamera(33));
        Assert.Equal(0.4f, GDAT.zukan_mon_cam_tbl[30, 1]);
        // These floats are compared exactly, so -0.47999996f cannot be tidied to -0.48f, which is
        // a different value.
        Assert.Equal(-0.47999996f, GDAT.zukan_mon_cam_tbl[1, 1]);
        Assert.Equal(-0.67999995f, GDAT.zukan_mon_cam_tbl[4, 1]);
        // Numbers 0 and -1 must answer false and not throw.
        Assert.False(GDAT.tougijyou_monster_chk(0));
        Assert.False(GDAT.tougijyou_monster_chk(-1));
    }
}
