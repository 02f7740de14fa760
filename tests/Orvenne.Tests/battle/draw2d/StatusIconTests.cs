/*
 * Checks which condition icons BtlChangeStatusDraw draws for a slot, where they stand and how they
 * take turns over time. The constructor gives the slots known stat values and clears their flags;
 * a test then sets what it needs, calls Frame to draw one slot at a chosen time, and sorts the
 * recorded pieces with Shown. The last test draws nothing and asks the battle for turn-order icons
 * directly.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>
/// The condition icons over a recording 2D layer: a hand-made battle of two members (slots 0, 1) and one enemy
/// (slot 4); each frame's pieces tell which icons were drawn and where.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class StatusIconTests : IDisposable
{
    private const int Enemy = 4, Poison = 0x800, Venom = 0x200000, Paralysis = 0x1000, Sleep = 0x4000, Blind = 0x80000;
    private const int AglUp = 0x1, StrUp = 0x2, DefDown = 0x80, MdefDown = 0x200;
    private readonly BattleRig _rig = new();
    private readonly DrawFixture _draw;

    private gameSystem Core => _rig.Core;
    private gameSystem.GameLib App => _rig.App;

    public StatusIconTests()
    {
        _rig.Slots([10, 10], [10]);
        _draw = new DrawFixture(core: Core);
        // Known values in all 13 slots keep the ranks predictable: 15 gives rank 1, so a test
        // changes only the stat whose rank it is about. Cleared flags keep special states and
        // resistances from adding icons.
        for (int s = 0; s < 13; s++)
        {
            _rig.Core.battle.btl_chr_add_str[s] = _rig.Core.battle.btl_chr_add_def[s] = _rig.Core.battle.btl_chr_add_mdef[s] = _rig.Core.battle.btl_chr_add_agl[s] = 15;
            _rig.Core.battle.btl_chr_flg[s] = _rig.Core.battle.btl_chr_flg2[s] = _rig.Core.battle.btl_chr_flg3[s] = 0;
        }
    }

    public void Dispose() => _rig.Dispose();

    private static readonly HashSet<int> AilmentIcons = [728, 962, 963, 730, 975, 735, 736, 734, 972, 973, 881, 887, 888, 889, 890];
    private static readonly HashSet<int> StatIcons = [683, 680, 681, 682, 700];

    /// <summary>
    /// The stat mask is passed in rather than stored in the battle, while special states and
    /// resistances are read from the slot's flag arrays. The time has to be set before drawing,
    /// since it selects the page of icons.
    /// </summary>
    private List<DrawFixture.Piece> Frame(int slot, int stat, int time, int x = 500, int y = 300)
    {
        App.sysTim = time;
        Core.req_init();
        Core.battle.BtlChangeStatusDraw(slot, x, y, stat);
        return _draw.Pieces();
    }

    /// <summary>
    /// Keeps the order in which the pieces were recorded, so comparing with an array checks the
    /// drawing order as well as the set of icons.
    /// </summary>
    private static int[] Shown(List<DrawFixture.Piece> ps, HashSet<int> kind) => ps.Where(p => kind.Contains(p.Ptn)).Select(p => p.Ptn).ToArray();

    [Fact]
    public void An_enemy_shows_two_ailments_and_two_stat_changes_together_and_three_and_two_take_turns_every_180_frames()
    {
        int four = Poison | Sleep | StrUp | DefDown;
        // Time 200 lies beyond the first 180 frames, so the same result at both times shows that
        // four icons do not take turns.
        foreach (int t in new[] { 0, 200 })
        {
            var ps = Frame(Enemy, four, t);
            Assert.Equal([728, 730], Shown(ps, AilmentIcons));
            Assert.Equal([680, 681], Shown(ps, StatIcons));
            // One row of four centred on x (500 - 4 x 19 first, 38 apart); a stat icon sits 4 into its frame.
            Assert.Equal(new float[] { 424, 462 }, ps.Where(p => AilmentIcons.Contains(p.Ptn)).Select(p => p.X));
            Assert.Equal(new float[] { 500 + 4, 538 + 4 }, ps.Where(p => StatIcons.Contains(p.Ptn)).Select(p => p.X));
        }
        int five = Poison | Sleep | Paralysis | StrUp | DefDown;
        // Five icons make two pages: 179 / 180 = 0 gives the ailments, 180 / 180 = 1 the stat
        // changes, and 360 / 180 = 2 wraps round to the ailments.
        var first = Frame(Enemy, five, 179);
        Assert.Equal(3, Shown(first, AilmentIcons).Length);
        Assert.Empty(Shown(first, StatIcons));
        var second = Frame(Enemy, five, 180);
        Assert.Empty(Shown(second, AilmentIcons));
        Assert.Equal([680, 681], Shown(second, StatIcons));
        Assert.Equal(3, Shown(Frame(Enemy, five, 360), AilmentIcons).Length);
    }

    [Fact]
    public void A_member_with_seven_ailments_pages_the_first_five_and_the_last_two_and_gives_the_stat_changes_the_last_third()
    {
        // Five ailments and two special states (a barrier 735, guard 889) with one stat change.
        _rig.Core.battle.btl_chr_flg[0] = 0x800 | 0x10000;
        // Poison is also 0x800, but as a bit of this mask; the 0x800 set in btl_chr_flg above
        // belongs to another field and brings a special state's icon instead.
        int stat = Poison | Venom | Paralysis | Sleep | Blind | AglUp;
        // Seven ailment icons at five a page take two pages and the stat change a third, so a full
        // round lasts 3 x 180 = 540 frames. Times 100, 300 and 400 fall on pages 0, 1 and 2, and
        // 540 starts again at page 0.
        var early = Frame(0, stat, 100);
        Assert.Equal([728, 962, 963, 730, 975], Shown(early, AilmentIcons));
        Assert.Equal(Enumerable.Range(0, 5).Select(n => 500f + 38 * n), early.Where(p => AilmentIcons.Contains(p.Ptn)).Select(p => p.X));
        var late = Frame(0, stat, 300);
        Assert.Equal([735, 889], Shown(late, AilmentIcons));
        // A member's row starts at x itself and each page begins there again, unlike the enemy's
        // row, which is centred on x.
        Assert.Equal(new float[] { 500, 538 }, late.Where(p => AilmentIcons.Contains(p.Ptn)).Select(p => p.X));
        Assert.Empty(Shown(late, StatIcons));
        var last = Frame(0, stat, 400);
        Assert.Empty(Shown(last, AilmentIcons));
        Assert.Equal([683], Shown(last, StatIcons));
        Assert.Equal([728, 962, 963, 730, 975], Shown(Frame(0, stat, 540), AilmentIcons));
    }

    [Fact]
    public void A_resistance_shows_its_mark_only_while_its_ailment_is_not_active()
    {
        // Resistance and ailment share icon 728, so the mark pattern alone tells them apart.
        // Poisoning the enemy while the flag stays set must remove the mark without drawing a
        // second 728.
        _rig.Core.battle.btl_chr_flg3[Enemy] = GDAT.stat_taisei_darw_list[0];   // poison resistance
        var resisting = Frame(Enemy, 0, 0);
        Assert.Equal([728], Shown(resisting, AilmentIcons));
        Assert.Contains(resisting, p => p.Ptn == BattleSystem.STAT_RESIST_MARK_PTN);
        var poisoned = Frame(Enemy, Poison, 0);
        Assert.Equal([728], Shown(poisoned, AilmentIcons));
        Assert.DoesNotContain(poisoned, p => p.Ptn == BattleSystem.STAT_RESIST_MARK_PTN);
    }

    [Fact]
    public void A_stat_change_shows_its_frame_and_arrow_by_rank_and_direction_and_magic_defence_is_drawn_too()
    {
        // Magic defence keeps the constructor's 15 and still gets a down arrow, so the direction
        // comes from the mask bit and not from the sign of the value. The two ranks in one frame
        // bring out both frame patterns.
        _rig.Core.battle.btl_chr_add_def[0] = -30;   // rank 2
        var ps = Frame(0, DefDown | MdefDown, 0);
        Assert.Equal([681, 700], Shown(ps, StatIcons));
        Assert.Contains(ps, p => p.Ptn == 971);   // defence down, rank 2
        Assert.Contains(ps, p => p.Ptn == 686);   // magic defence down, rank 1
        Assert.Contains(ps, p => p.Ptn == BattleSystem.STAT_FRAME2_PTN);
        Assert.Contains(ps, p => p.Ptn == BattleSystem.STAT_FRAME_PTN);
    }

    [Fact]
    public void The_turn_order_icon_of_enemy_999_is_its_irregular_one_though_its_number_is_a_treasure_enemys()
    {
        _rig.Core.battle.btl_emy_no[0] = 999;
        _rig.Core.battle.btl_chr_agl[_rig.Core.battle.btl_ply_max] = 50;
        // Enemy 999 gets 779 from both lookups. For 1000 the irregular lookup answers -1, meaning
        // no such icon, and the turn order shows 812 instead.
        Assert.Equal(779, Core.battle.EmyIrregularIconGet(0));
        Assert.Equal(779, Core.battle.BtlActQueEmyIconGet(0));
        _rig.Core.battle.btl_emy_no[0] = 1000;
        Assert.Equal(-1, Core.battle.EmyIrregularIconGet(0));
        Assert.Equal(812, Core.battle.BtlActQueEmyIconGet(0));
    }
}
