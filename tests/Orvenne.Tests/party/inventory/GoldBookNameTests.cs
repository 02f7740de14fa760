/*
 * Checks the gold counter with its spent total, the monster book's bits and counters, and the
 * lookup of character names. Each test starts its own new game through PartyFixture, changes
 * script variables or flags directly, calls one routine of the core and reads the same storage
 * back.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Inventory;

[Collection(CoreStateCollection.Name)]
public sealed class GoldBookNameTests
{
    [Theory]
    [InlineData(99_999_990, 0, 100, 99_999_999, 0)]
    [InlineData(500, 0, -800, 0, 500)]              // only what was there counts as paid
    [InlineData(5000, 100, -800, 4200, 900)]
    [InlineData(50, 99_999_950, -100, 0, 99_999_999)]
    [InlineData(99_999_999, 0, int.MaxValue, 99_999_999, 0)]
    [InlineData(10, 0, int.MinValue, 0, 10)]
    public void Gold_and_the_spent_total_stay_within_their_caps(int have, int spent, int add, int gold, int spentAfter)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.sint_set(f.App, f.V, 469, have);
        f.G.sint_set(f.App, f.V, 1177, spent);
        f.G.hen_gold_add(f.App, add);
        // With 50 gold, a cost of 100 pays only 50; the spent total would reach 100,000,000 and
        // stops at 99,999,999.
        Assert.Equal((gold, spentAfter), (f.G.sint_get(f.App, f.V, 469), f.G.sint_get(f.App, f.V, 1177)));
    }

    [Fact]
    public void A_monster_is_registered_once_and_numbers_outside_the_book_are_ignored()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        int missions = f.G.gameLibWork.scr_hensu[1332 + 23];
        sbyte[] before = (sbyte[])f.App.scr_flg.Clone();
        int registered = f.V[1386];
        f.G.mon_zukan_set(f.App, 471);
        f.G.mon_zukan_set(f.App, 471);
        // Bit 942 is bit 6 of byte 117, since 117 * 8 + 6 = 942. The mask removes the sign
        // extension of the sbyte.
        Assert.Equal(1 << 6, f.App.scr_flg[1449 + 117] & 0xFF);   // bit 942 of the field
        Assert.Equal(missions + 1, f.G.gameLibWork.scr_hensu[1332 + 23]);
        Assert.Equal(registered + 1, f.V[1386]);

        // Putting the byte back lets the whole flag array be compared with the copy taken before
        // the first registration.
        f.App.scr_flg[1449 + 117] = before[1449 + 117];
        foreach (int m in new[] { 472, 500, -1, int.MaxValue }) f.G.mon_zukan_set(f.App, m);
        Assert.Equal(before, f.App.scr_flg);
        Assert.Equal(registered + 1, f.V[1386]);
    }

    [Fact]
    public void Names_of_members_are_the_players_and_others_come_from_the_table()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        f.App.ply_name_tbl[2] = "Mira";
        Assert.Equal("Mira", f.G.get_chr_name(f.App, 2));
        Assert.Equal(f.G.get_pname_chg(GDAT.chr_name_tbl[6]), f.G.get_chr_name(f.App, 6));
        Assert.Equal("", f.G.get_chr_name(f.App, -1));
        Assert.Equal("", f.G.get_chr_name_area(f.App, 5));
    }
}
