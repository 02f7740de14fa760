/*
 * Checks the table that ties a speaker's name number to a portrait, a position and an expression.
 * req_name_bust_up files an entry, set_name_bust_up shows it in the portrait slots, and
 * chk_name_bust_up tells whether it is on screen. The table is static while the slots belong to
 * the fixture's game object, so the constructor empties the names before each test.
 */
namespace Orvenne.Tests.Script.Portraits;

/// <summary>The speaker name entries are one table of the program, so these tests run alone.</summary>
[CollectionDefinition("speaker portraits", DisableParallelization = true)]
public class SpeakerPortraitCollection;

[Collection("speaker portraits")]
public class NameEntryTests
{
    private readonly BustupFixture f = new();

    public NameEntryTests() => f.G.init_name_bust_up(f.App);

    private void Req(int name, int chr, int posi, int face = 0, int mouth = 0, int tere = 0, int opt1 = -1) =>
        f.G.req_name_bust_up(f.App, name, chr, posi, face, mouth, tere, 0, 0, opt1, -1, -1, -1, -1, -1);

    [Fact]
    public void A_named_speaker_shows_its_portrait_with_its_expression()
    {
        Req(12, 3, 0, face: 2, mouth: 4, tere: 1);
        // The two -1 arguments leave the entry's own face and mouth in force.
        Assert.Equal(1, f.G.set_name_bust_up(f.App, 12, -1, -1));
        // Portrait 3 is picture 2, and a picture owns 54 patterns counted from 1644: 1644 + 54 * 2
        // = 1752.
        Assert.Equal(1752, f.App.bupNum[0]);
        Assert.Equal((2, 4, 1), (f.App.face_type[0], f.App.mouth_type[0], f.App.tere_type[0]));
        Assert.Equal(-1, f.App.bupOpt1Num[0]);

        Assert.Equal(1, f.G.set_name_bust_up(f.App, 12, 5, 6));
        Assert.Equal((5, 6), (f.App.face_type[0], f.App.mouth_type[0]));
        Assert.Equal(1, f.G.set_name_bust_up(f.App, 12, -1, -1));
        Assert.Equal((5, 6), (f.App.face_type[0], f.App.mouth_type[0]));   // the passed expression became the entry's
    }

    /// <summary>
    /// Bit 0x8000 gets a name refused even though its low bits are 12, which has an entry. 40
    /// simply has no entry, and -1 must not match the free entries, whose name is also -1.
    /// </summary>
    [Theory]
    [InlineData(0x8000 | 12, -1, -2)]
    [InlineData(40, 0, -1)]
    [InlineData(-1, 0, -1)]
    public void Rejected_or_unknown_names_show_nothing(int name, int setResult, int chkResult)
    {
        Req(12, 3, 0);
        Assert.Equal(setResult, f.G.set_name_bust_up(f.App, name, -1, -1));
        Assert.Equal(chkResult, f.G.chk_name_bust_up(f.App, name, -1));
        Assert.Equal([0, 0, 0], f.App.bupNum.Select(v => (int)v));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(200)]
    public void An_entry_that_clears_all_clears_the_portraits_and_the_sides(int posi)
    {
        f.G.bup_set(f.App, 2, 1, -1);
        f.G.setUpdateBustupPosition(2, 1);
        Req(12, 3, posi);
        Assert.Equal(2, f.G.set_name_bust_up(f.App, 12, -1, -1));
        Assert.Equal(0, f.App.bupNum[1]);
        Assert.Equal(-1, f.G.charBusupPosion[2]);
    }

    [Fact]
    public void Automatic_entries_take_a_side_and_the_check_finds_them_there()
    {
        // Number 99 shows nothing and makes slot 2 the default, so character 3, placed first,
        // lands there.
        f.G.bup_set(f.App, 99, 2, -1);
        Req(12, 3, 100);
        // Position 107 is automatic placement plus 7. Side 2 is taken by then, so character 4 gets
        // side 1 and its portrait would go to 1 + 7 = 8.
        Req(13, 4, 107, face: 1);
        // An entry that is filed but not on screen gives 0; a name without an entry gives -1.
        Assert.Equal(0, f.G.chk_name_bust_up(f.App, 12, -1));
        Assert.Equal(1, f.G.set_name_bust_up(f.App, 12, -1, -1));
        Assert.Equal(3, f.App.bupImg[2]);
        Assert.Equal(1, f.G.chk_name_bust_up(f.App, 12, -1));
        Assert.Equal(1, f.G.chk_name_bust_up(f.App, 12, 2));
        Assert.Equal(0, f.G.chk_name_bust_up(f.App, 12, 1));

        // the blush offset of 'z' leads outside the slots: the expression is set, the portrait is not
        Assert.Equal(1, f.G.set_name_bust_up(f.App, 13, -1, -1));
        Assert.Equal(1, f.App.face_type[1]);
        Assert.Equal(0, f.App.bupNum[1]);
    }

    [Fact]
    public void Entries_fill_from_the_start_reuse_their_name_and_stop_when_full()
    {
        Req(12, 3, 0, face: -4);
        Req(12, 5, 1);
        Assert.Equal((12, 5, 1, 0), (gameSystem.def_face_name[0], gameSystem.def_face_chr[0], gameSystem.def_face_posi[0], gameSystem.def_face_type[0]));
        Assert.Equal(-1, gameSystem.def_face_name[1]);

        // Name 12 holds one entry and these 49 names fill the rest of the 50, so name 500 is
        // dropped without an error.
        for (int n = 100; n < 149; n++) Req(n, 1, 0);
        Req(500, 2, 0);
        Assert.Equal(-1, f.G.chk_name_bust_up(f.App, 500, -1));

        f.G.init_name_bust_up(f.App);
        Assert.All(gameSystem.def_face_name, n => Assert.Equal(-1, n));
        // Only the name marks an entry as free; the reset leaves the old portrait number behind.
        Assert.Equal(5, gameSystem.def_face_chr[0]);
    }

    [Fact]
    public void Options_are_kept_even_by_a_request_that_names_no_portrait()
    {
        Req(12, 3, 0);
        f.G.req_name_bust_up(f.App, 12, 9, 2, 0, 0, 0, 0, 0, 77, 5, 6, 88, 7, 8);
        // The entry keeps portrait 3 from the first request, while both options are taken from the
        // second.
        Assert.Equal((3, 77, 88), (gameSystem.def_face_chr[0], gameSystem.def_face_opt1[0], gameSystem.def_face_opt2[0]));
        f.G.set_name_bust_up(f.App, 12, -1, -1);
        Assert.Equal((77, 5, 6, 88, 7, 8), (f.App.bupOpt1Num[0], f.App.bupOpt1PosX[0], f.App.bupOpt1PosY[0], f.App.bupOpt2Num[0], f.App.bupOpt2PosX[0], f.App.bupOpt2PosY[0]));
    }
}
