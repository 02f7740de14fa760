/*
 * Checks how characters are given a side of the screen, slot 1 or 2, and how three-character codes
 * in a text turn into a slot and a portrait number. The side depends on what the slots show, on
 * the side remembered for each character and on the default slot. Slots and remembered sides are
 * separate state: emptying a slot with bup_set does not forget a side, which takes
 * clearUpdateBustupPosition or a withdrawing code.
 */
namespace Orvenne.Tests.Script.Portraits;

public class PositionTests
{
    private readonly BustupFixture f = new();

    private int Auto(int chr)
    {
        // The position is asked for before the portrait is set, because setting it fills the slot
        // that the next character's search must then avoid.
        int s = f.G.getBustupPosition(f.App, chr, true);
        f.G.bup_set(f.App, chr, s, -1);
        return s;
    }

    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(1, 1, 2)]
    public void The_first_portrait_takes_the_default_slot_and_the_next_the_other_side(int def, int first, int second)
    {
        f.G.clearUpdateBustupPosition();
        f.G.bup_set(f.App, 99, def, -1);
        Assert.Equal(first, Auto(4));
        Assert.Equal(second, Auto(7));
        Assert.Equal(first, f.G.getBustupPosition(f.App, 4, false));
        Assert.Equal(first, f.G.getBustupPosition(f.App, 4, true));
        // With false the call only looks up a character that already has a side, and gives -1 for
        // one that has none.
        Assert.Equal(-1, f.G.getBustupPosition(f.App, 9, false));
    }

    [Fact]
    public void A_character_keeps_its_side_after_it_was_cleared_until_the_positions_are_cleared()
    {
        f.G.clearUpdateBustupPosition();
        f.G.bup_set(f.App, 99, 2, -1);
        Auto(4);
        Auto(7);
        f.G.bup_set(f.App, 0, 3, -1);
        // Character 7 goes first this time and still gets 1, its remembered side, not the default
        // 2.
        Assert.Equal(1, Auto(7));
        Assert.Equal(2, Auto(4));
        f.G.bup_set(f.App, 0, 3, -1);
        f.G.clearUpdateBustupPosition();
        // With slots and sides both cleared, the default slot decides again.
        Assert.Equal(2, Auto(7));
    }

    [Fact]
    public void A_remembered_side_is_usable_only_by_its_owner()
    {
        f.G.clearUpdateBustupPosition();
        f.G.setUpdateBustupPosition(4, 2);
        Assert.True(f.G.isUseCharBustupPosition(4, 2));
        Assert.False(f.G.isUseCharBustupPosition(7, 2));
        Assert.True(f.G.isUseCharBustupPosition(7, 1));
        Assert.Equal((2, 2), (f.G.firstBustupPosion, f.G.updateBustupPosion));
        // Slot 0 is not a side, so the last used side stays 2.
        f.G.setUpdateBustupPosition(5, 0);
        Assert.Equal(2, f.G.updateBustupPosion);
    }

    private (int Pos, int Chr) Decode(string code, int mode)
    {
        // The padding proves that decoding starts at index 2 and reads just three characters: one
        // for the position, two for the number.
        f.G.changeBustupPosition(f.App, "ab" + code + "cd", 2, out int pos, out int chr, mode);
        return (pos, chr);
    }

    /// <summary>
    /// Mode 1 leaves the automatic letters as symbolic positions (100, 107, 200) and places nobody.
    /// A wrong position letter spoils only the position, but a wrong digit in the number spoils
    /// both results.
    /// </summary>
    [Theory]
    [InlineData("105", 0, 1, 5)]
    [InlineData("605", 0, 6, 5)]
    [InlineData("x05", 1, 100, 5)]
    [InlineData("y05", 1, 100, 5)]
    [InlineData("z05", 1, 107, 5)]
    [InlineData("w05", 1, 200, 5)]
    [InlineData("a05", 0, -1, 5)]
    [InlineData("1x5", 0, -1, -1)]
    public void Position_codes_decode_to_a_slot_and_a_number(string code, int mode, int pos, int chr) =>
        Assert.Equal((pos, chr), Decode(code, mode));

    [Fact]
    public void Automatic_codes_place_the_character_and_add_the_z_offset()
    {
        f.G.clearUpdateBustupPosition();
        f.G.bup_set(f.App, 99, 2, -1);
        Assert.Equal((2, 5), Decode("x05", 0));
        f.G.bup_set(f.App, 5, 2, -1);
        // Character 5 already stands in slot 2, so z gives 2 + 7 = 9; character 6 then gets the
        // free side 1.
        Assert.Equal((2 + 7, 5), Decode("z05", 0));
        Assert.Equal((1, 6), Decode("y06", 0));
    }

    [Fact]
    public void Withdrawing_forgets_the_side_and_clears_the_slot_that_shows_it()
    {
        f.G.clearUpdateBustupPosition();
        f.G.bup_set(f.App, 5, 1, -1);
        f.G.setUpdateBustupPosition(5, 1);
        // Slot 1 shows character 5, so the code becomes slot 1 with number 0, which bup_set takes
        // as clearing that slot.
        Assert.Equal((1, 0), Decode("w05", 0));
        Assert.Equal(-1, f.G.charBusupPosion[5]);

        // Character 6 is in no slot, so there is nothing to clear and the position is -1.
        Assert.Equal((-1, 6), Decode("w06", 0));
        f.G.setUpdateBustupPosition(6, 2);
        Assert.Equal((200, 6), Decode("w06", 1));
        Assert.Equal(-1, f.G.charBusupPosion[6]);
    }

    [Fact]
    public void The_all_slots_code_with_number_0_forgets_the_sides_in_slot_mode_only()
    {
        f.G.clearUpdateBustupPosition();
        f.G.setUpdateBustupPosition(4, 2);
        Assert.Equal((3, 0), Decode("300", 1));
        Assert.Equal(2, f.G.charBusupPosion[4]);
        Assert.Equal((3, 0), Decode("300", 0));
        Assert.Equal(-1, f.G.charBusupPosion[4]);
        Assert.Equal(-1, f.G.updateBustupPosion);
    }

    [Fact]
    public void The_slot_search_finds_a_bust_up_on_the_sides_only_unless_a_slot_is_named()
    {
        f.G.bup_set(f.App, 3, 0, -1);
        f.G.bup_set(f.App, 8, 1, -1);
        // A slot of -1 searches slots 1 and 2 only, so character 3 in the middle slot 0 is missed
        // until slot 0 is named.
        Assert.Equal(-1, f.G.chkBustupChr(f.App, 3, -1));
        Assert.Equal(0, f.G.chkBustupChr(f.App, 3, 0));
        Assert.Equal(1, f.G.chkBustupChr(f.App, 8, -1));
        Assert.Equal(-1, f.G.chkBustupChr(f.App, 8, 2));
        Assert.Equal(-1, f.G.chkBustupChr(f.App, 8, 5));
    }
}
