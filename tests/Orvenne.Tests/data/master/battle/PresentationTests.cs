/*
 * Checks the lookups that decide how a battle looks and takes input: enemy animations, positions,
 * colours, icons, attack effects and command buttons. Several of them answer an unknown key with a
 * default value instead of failing. A position is built from a size class block, a place, an
 * optional model correction and a separate x for narrow screens. Commands run as a chain: button
 * to slot, slot to key bit, key bits to command, command to phase.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class PresentationTests
{
    [Fact]
    public void Enemy_animations_are_found_by_name_with_a_default()
    {
        // The second argument comes back when the name is unknown; passing 0 and expecting 5
        // proves that the name was found.
        Assert.Equal(5, GDAT.EmyAnimeNo("Auto", 0));
        Assert.Equal(1, GDAT.emy_anime_type_tbl[GDAT.EmyAnimeNo("Auto", 0)]);
        Assert.Equal(0, GDAT.emy_anime_type_tbl[GDAT.EmyAnimeNo("Tbox", 0)]);
        Assert.Equal(2, GDAT.emy_anime_type_tbl[GDAT.EmyAnimeNo("Speed", 0)]);
        Assert.Equal(4, GDAT.EmyAnimeNo("Fly", 4));
        Assert.Equal(3, GDAT.EmyAnimeNo("attack", 3)); // names are exact
    }

    /// <summary>
    /// A block has twelve rows, so the row is block x 12 + place: class 6 at place 0 reads 7 x 12 =
    /// 84, and class 3 at place 4 reads 3 x 12 + 4 = 40.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, false, 3.2f)]
    [InlineData(5, 2, 0, false, 4.7f)]
    [InlineData(5, 0, 0, true, 7.15f)]
    [InlineData(0, 0, 6, false, 1.4f)] // class 6 reads block 7: row 84
    [InlineData(0, 2, 2, false, 9f)] // class 2 reads block 4: row 48
    [InlineData(4, 0, 3, false, 3.1f)] // class 3 on cell 16 reads row 40
    [InlineData(68, 1, 0, false, 0.3f)] // a place above 11 is the row itself
    [InlineData(500, 0, 0, false, 0f)] // no such row
    [InlineData(2, 2, 6, false, 9f)] // class 6 has no place 2 (row 86 is zeros): a fixed group's enemy there stands on the cell
    [InlineData(8, 0, 1, false, 4.8f)] // class 1 has no place 8 (row 20): block 0's row 8, not the middle of the field
    public void Battle_positions_by_place_and_size_class(int place, int coord, int cls, bool narrow, float expected)
    {
        Assert.Equal(expected, GDAT.BtlEmyPositionDataGet(place, coord, cls, narrow, null), 4);
    }

    [Fact]
    public void Model_corrections_add_to_the_position_but_not_to_the_narrow_x()
    {
        float[] corr = [0.5f, 1, -1];
        Assert.Equal(3.7f, GDAT.BtlEmyPositionDataGet(5, 0, 0, false, corr), 4);
        Assert.Equal(7.15f, GDAT.BtlEmyPositionDataGet(5, 0, 0, true, corr), 4);
        Assert.Equal(3.7f, GDAT.BtlEmyPositionDataGet(5, 2, 0, false, corr), 4);
        Assert.True(GDAT.IsNarrowScreen(0, 0) == false && GDAT.IsNarrowScreen(0, 200));
        // Cell 17 is place 5, since the cells start at 12. Cell 30 lies outside the grid and gives
        // the origin.
        Assert.Equal((3.2f, 0f, 4.7f), GDAT.EmyCellPoint(17));
        Assert.Equal((0f, 0f, 0f), GDAT.EmyCellPoint(30));
    }

    [Fact]
    public void Rare_variant_marks_choose_colour_rows()
    {
        Assert.Equal(3, GDAT.EmyColorRow(10, grand: true, rapid: true));
        Assert.Equal(0, GDAT.EmyColorRow(10, true, false));
        Assert.Equal(2, GDAT.EmyColorRow(10, false, true));
        // Row 5 is the answer without any mark, and also the one for an unknown model or outside
        // battle, whatever the marks say.
        Assert.Equal(5, GDAT.EmyColorRow(10, false, false));
        Assert.Equal(5, GDAT.EmyColorRow(91, true, true)); // no such model
        Assert.Equal(5, GDAT.EmyColorRow(10, true, true, inBattle: false));
    }

    [Fact]
    public void Icons_targets_mirrors_and_skill_motions_by_model()
    {
        Assert.Equal(779, GDAT.BtlActQueEmyIconGet(999, 3, 10));
        Assert.Equal(779, GDAT.BtlActQueEmyIconGet(999, 3, 0));
        // At 1000 the third argument matters, with 812 for 10 and 782 for 0; at 999 both values
        // give 779.
        Assert.Equal(812, GDAT.BtlActQueEmyIconGet(1000, 3, 10));
        Assert.Equal(782, GDAT.BtlActQueEmyIconGet(1000, 3, 0));
        Assert.Equal(811, GDAT.mon_icon_tbl[50]);
        Assert.Equal(GDAT.mon_icon_tbl[32], GDAT.mon_icon_tbl[50]);
        Assert.Equal(766, GDAT.MonTargetIcon(5));
        Assert.Equal(765, GDAT.MonTargetIcon(9));
        Assert.True(GDAT.IsBtlDefaultHantenEmy(31) && GDAT.IsBtlDefaultHantenEmy(75) && !GDAT.IsBtlDefaultHantenEmy(49));
        Assert.Equal(10, GDAT.BtlEmyBSkillMotionGet(49));
        Assert.Equal(3, GDAT.BtlEmyBSkillMotionGet(48));
        Assert.Equal(902, GDAT.EmyZokuIcon(9));
    }

    [Fact]
    public void Normal_attack_effects_follow_the_model_and_the_effect_switch()
    {
        Assert.Equal((250, 35, 704), GDAT.BtlEmyAttackEffect(0, 0, true));
        Assert.Equal((250, 27, 707), GDAT.BtlEmyAttackEffect(9, 6, true));
        // The model is 9 as in the line before, so the size class alone turns the follow-up 707
        // into 0.
        Assert.Equal((250, 27, 0), GDAT.BtlEmyAttackEffect(9, 3, true)); // a whole-line enemy plays no follow-up
        Assert.Equal((250, 27, 0), GDAT.BtlEmyAttackEffect(77, 9, true));
        Assert.Equal((88, 35, 710), GDAT.BtlEmyAttackEffect(0, 0, false));
        // The table is flat with 13 numbers to a row, so this reads the second number of row 3, at
        // index 40.
        Assert.Equal(29, GDAT.btl_emy_atk_efe_dat[3 * 13 + 1]);
    }

    [Fact]
    public void Battle_commands_chain_buttons_to_phases()
    {
        Assert.Equal(-1, GDAT.BtlCommandSlot(5));
        Assert.Equal(0, GDAT.BtlCommandSlot(12));
        int escape = GDAT.BtlCommandSlot(7);
        Assert.Equal(5, escape);
        // Slot and command are both 5 here, but slot 8 below leads to no command, so the two
        // numbers must not be mixed up.
        Assert.Equal(5, GDAT.BtlCommandOfKeys(GDAT.BtlSlotKeyBit(escape)));
        Assert.Equal(49, GDAT.BtlNextPhase(5));
        Assert.Equal(8, GDAT.BtlCommandSlot(6));
        Assert.Equal(-1, GDAT.BtlCommandOfKeys(GDAT.BtlSlotKeyBit(8))); // the speed key reaches no command
        Assert.Equal(2, GDAT.BtlCommandOfKeys(GDAT.BtlSlotKeyBit(2) | GDAT.BtlSlotKeyBit(4))); // lowest bit wins
        Assert.Equal((1048, 300), GDAT.AutoEndButtonPos(rightSide: true));
        Assert.Equal((25, 323), GDAT.AutoEndButtonPos(rightSide: false));
    }
}
