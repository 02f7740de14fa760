/*
 * Checks which elements a character can use and up to what limit. WithElements writes the
 * character's own elements and its ring, then has SetChrUseZokuTbl rebuild the tables that Usable
 * reads, so the rebuild must come after the writes.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Skills;

[Collection(CoreStateCollection.Name)]
public sealed class ElementUseTests
{
    private static PartyFixture WithElements(int c, int ring, params int[] own)
    {
        var f = PartyFixture.NewGame(firstGame: true);
        // Each character has three slots for own elements; unused ones are filled with -1.
        for (int i = 0; i < 3; i++) f.V[1004 + 3 * c + i] = (short)(i < own.Length ? own[i] : -1);
        f.V[4345 + c] = (short)ring;
        f.G.SetChrUseZokuTbl(f.App);
        return f;
    }

    private static (int, int)[] Usable(PartyFixture f, int c) =>
        [.. Enumerable.Range(0, f.App.chrUseZokuNum[c]).Select(k => (f.App.chrUseZokuTbl[c, k], f.App.chrUseZokuLimitTbl[c, k]))];

    [Fact]
    public void A_ring_of_every_element_adds_the_missing_ones_at_its_limit()
    {
        // Ring rows start at item 228, so this is row 19; own elements 0 and 1 keep 99.
        using var f = WithElements(2, 228 + 19, 0, 1);
        Assert.Equal([(0, 99), (1, 99), (2, 10), (3, 10), (4, 10), (5, 10)], Usable(f, 2));
    }

    [Theory]
    [InlineData(228)]   // row 0 holds no element
    [InlineData(249)]
    [InlineData(-1)]    // an empty slot is no ring
    [InlineData(180)]   // nor is armour written into the slot
    public void A_ring_without_elements_grants_nothing(int ring)
    {
        using var f = WithElements(2, ring, 3);
        Assert.Equal([(3, 99)], Usable(f, 2));
        Assert.False(f.G.IsChrUseZokusei(f.App, 2, 0));
    }

    [Fact]
    public void An_own_element_the_ring_grants_is_listed_once_and_keeps_the_rings_limit_apart()
    {
        using var f = WithElements(2, 228 + 13, 0);   // row 13: fire up to 50
        Assert.Equal([(0, 99)], Usable(f, 2));
        // The ring's 50 shows only in this query; the usable limit stays at the own element's 99.
        Assert.Equal(50, f.G.GetChrRingLimit(f.App, 2, 0));
        Assert.Equal(99, f.G.GetChrUseZokuseiLimit(f.App, 2, 0));
        Assert.False(f.G.IsChrUseZokuseiSub(f.App, 2, 0));
    }
}
