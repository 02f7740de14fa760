/*
 * Checks where enemies stand on the battle grid, which areas count as free, how summoned units are
 * found, and a few cursor and chance rules. Enemies prepares the field: for each enemy it writes
 * the size class, the area, the placement table and the grid marks, which must agree because the
 * tested helpers answer from this state. Tests then move, fell or flag units and read the answers
 * back.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

[Collection(CoreStateCollection.Name)]
public class CursorAndAreaTests
{
    // Enemies at the given areas and size classes (slots 4 on), each marked on the grid and in the placement table.
    private static BattleRig Enemies(params (int Area, int Size)[] enemies)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10, 10], [.. enemies.Select(_ => 10)]);
        var app = rig.App;
        // Old marks and placements go first; clearing after the loop would wipe the new ones. In
        // the placement table -1 means no area.
        rig.Core.battle.BtlEmyAreaDataDeleteAll();
        Array.Fill(rig.Core.battle.mon_set_area_tbl, (short)-1);
        for (int k = 0; k < enemies.Length; k++)
        {
            // Enemy tables are indexed from 0 by k, while the per-character tables and the grid
            // use the slot, 4 + k.
            rig.Core.battle.monster_dat_tbl[k]![1] = enemies[k].Size;
            rig.Core.battle.btl_chr_area[4 + k] = (short)enemies[k].Area;
            rig.Core.battle.mon_set_area_tbl[k] = (short)enemies[k].Area;
            rig.Core.battle.BtlEmyAreaDataSet(enemies[k].Area, 4 + k, enemies[k].Size);
        }
        return rig;
    }

    [Fact]
    public void Small_enemies_move_a_line_nearer_and_a_large_one_a_line_back_and_every_enemy_stays_on_the_grid()
    {
        using var rig = Enemies((16, 0), (17, 0), (13, 1), (14, 0));
        var app = rig.App;
        rig.Core.BtlEmyAreaAdjust(app);
        Assert.True(rig.Core.battle.isEmyAreaAdjust);
        Assert.Equal([12, 13, 17, 14], rig.Core.battle.btl_chr_area.Skip(4).Take(4).Select(a => (int)a));
        // the small enemy in area 14 did not move, yet its cell is marked again
        var cells = rig.Core.battle.area_emy_idx_tbl;
        // A cell is the area minus 12, with four cells to a line. The large enemy, slot 6, now
        // covers 5, 6, 9 and 10 from area 17; from area 13 its block reached cell 2 as well, where
        // slot 7 stands.
        Assert.Equal([4, 5, 7, 6, 6, 6, 6], new[] { 0, 1, 2, 5, 6, 9, 10 }.Select(c => (int)cells[c]));
    }

    [Theory]
    [InlineData(16, 0, 17, 0)]   // small ones only
    [InlineData(16, 1, 12, 0)]   // the large one already stands back, the small one in front
    public void The_placement_rule_leaves_a_field_it_does_not_concern(int a1, int s1, int a2, int s2)
    {
        using var rig = Enemies((a1, s1), (a2, s2));
        var app = rig.App;
        rig.Core.BtlEmyAreaAdjust(app);
        Assert.False(rig.Core.battle.isEmyAreaAdjust);
        Assert.Equal([a1, a2], rig.Core.battle.btl_chr_area.Skip(4).Take(2).Select(a => (int)a));
    }

    [Fact]
    public void Anchor_area_questions()
    {
        using var rig = Enemies((12, 0), (13, 4));
        var app = rig.App;
        var core = rig.Core;
        // An area with no enemy anchored on it gives -1.
        Assert.Equal((4, 5, -1), (core.BtlTopAreaEmyIdxGet(app, 12), core.BtlTopAreaEmyIdxGet(app, 13), core.BtlTopAreaEmyIdxGet(app, 14)));
        rig.Core.battle.btl_chr_hp_write[4] = 0;
        Assert.False(core.IsBtlEmyTopAreaFree(app, 12, 0, -1, false));   // placed there, fallen or not
        Assert.True(core.IsBtlEmyTopAreaFree(app, 12, 0, -1, true));
        // The fourth argument filters by size class, and -1 accepts any; the last argument set to
        // true lets a fallen enemy's place count as free.
        Assert.True(core.IsBtlEmyTopAreaFree(app, 12, 0, 1, false));     // another size class
        Assert.False(core.IsBtlEmyTopAreaFree(app, 5, 0, 0, false));     // a party area
        // Size 4 at 17 is looked up at 13, where slot 5 is a column, so it is taken; size 0 is
        // looked up at 17 itself.
        Assert.False(core.IsBtlEmyTopAreaFree(app, 17, 0, 4, false));    // a column on line 1 is asked one line nearer
        Assert.True(core.IsBtlEmyTopAreaFree(app, 17, 0, 0, false));
        // The two numbers before the flag are step and count: a count of 0 is never free, a count
        // of 1 equals the single question, and step 1 with count 2 asks 14 and 15.
        Assert.False(core.IsBtlEmyTopAreaFreeMulti(app, 14, 0, 0, 1, 0, false));
        Assert.Equal(core.IsBtlEmyTopAreaFree(app, 14, 0, 0, false), core.IsBtlEmyTopAreaFreeMulti(app, 14, 0, 0, 1, 1, false));
        Assert.True(core.IsBtlEmyAreaFreeMulti(app, 14, 0, -1, 1, 2, false));
        Assert.False(core.IsBtlEmyAreaFreeMulti(app, 14, 0, -1, -1, 2, false));   // 14 and 13, the column's top cell
    }

    [Fact]
    public void Summoned_units_by_kind_and_the_revival_mark()
    {
        using var rig = Enemies((12, 0), (13, 0));
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[5] |= BtlFlg2.Doll;
        rig.Core.battle.btl_hitogata_idx[5] = 24;
        // The lookup gives the slot of the unit of that kind or -1, and the count without a kind
        // covers all kinds.
        Assert.Equal((5, -1, 1, 1), (rig.Core.BtlHitogataHaichiChk(app, 24), rig.Core.BtlHitogataHaichiChk(app, 17), rig.Core.battle.BtlHitogataCountGet(24), rig.Core.battle.BtlHitogataCountGet()));
        Assert.True(rig.Core.IsShoukanChk(app));
        rig.Core.battle.btl_chr_flg3[1] |= 0x100;
        rig.Core.BtlRevivalTargetMarkDelete(app);
        Assert.Equal(0, rig.Core.battle.btl_chr_flg3[1] & 0x100);
    }

    [Fact]
    public void Cursor_moves_by_target_type_the_item_page_and_the_special_enemy_chances()
    {
        Assert.True(gameSystem.IsBtlCursorMoveTarget(0));
        Assert.True(gameSystem.IsBtlCursorMoveTarget(23));
        Assert.All(new[] { 3, 4, 5, 6, 8, 12, 14, 17, 21, 22 }, t => Assert.False(gameSystem.IsBtlCursorMoveTarget(t)));
        using var rig = Enemies((12, 0));
        var app = rig.App;
        app.itemIdx = 13;
        // Entry 13 lies on the page that starts at 7, as with pages of seven counted from 0.
        Assert.Equal(7, rig.Core.ItemIdxStartGet(app));
        Assert.Equal((15, 15, 10, 10), (rig.Core.battle.BtlEmyHakoRandomGet(), rig.Core.battle.BtlEmyIwaRandomGet(), rig.Core.battle.BtlEmyMetalRandomGet(), rig.Core.battle.BtlEmyGoldRandomGet()));
        // Effect 67 adds its amount to the base chance: 15 + 20 = 35.
        rig.Effect(0, 67, 20);
        Assert.Equal(35, rig.Core.battle.BtlEmyHakoRandomGet());
    }
}
