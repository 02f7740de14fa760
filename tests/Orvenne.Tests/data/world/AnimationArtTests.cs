extern alias builder;
using builder::Orvenne.ContentBuilder.FieldArt;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.World;

[Collection(CoreStateCollection.Name)]
public sealed class AnimationArtTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();
    private static readonly string[] Sets = ["w0", "m0", "s0", "d0", "j0", "k0", "h0", "h2", "t0"];

    [Fact]
    public void The_game_knows_the_animated_parts_as_the_art_paints_them()
    {
        string content = Path.Combine(MasterText.RepoRoot(), "content");
        foreach (TileSet set in FieldSets.All(FieldPalette.Load(content), content))
        foreach (TileSheet sheet in new[] { set.Base, set.Upper })
        {
            int ofs = sheet.Upper ? 1292 : 136;
            var painted = sheet.Parts.Where(p => p.Frames.Length > 0)
                .Select(p => $"{p.Name} {p.Part + ofs} {p.Period} {string.Join(" ", p.Frames.Select(f => f + ofs))}");
            var known = WorldRows.ArtRows(set.Prefix, sheet.Upper).Select(a => $"{a.Name} {string.Join(" ", a.Row)}");
            Assert.Equal(painted, known);
        }
    }

    // The art's rows as the game's maps of the group look them up: by part, or on the second game's quarter-drawn
    // maps (all but the world map, group 0) by quarter.
    private static IEnumerable<short[]> ArtRowsAsDrawn(int game, int g, int l)
    {
        var rows = WorldRows.ArtRows(Sets[g], l == 1).Select(a => a.Row);
        if (game == 1 || g == 0) return rows;
        int ofs = l == 1 ? 1292 : 136;
        return rows.SelectMany(r => Enumerable.Range(0, 4).Select(k =>
            r.Select((v, i) => i == 1 ? v : (short)(QuarterSheet.Quarters(v - ofs)[k] + ofs)).ToArray()));
    }

    [Fact]
    public void A_quarter_drawn_map_animates_the_quarters_of_its_animated_parts_and_no_other()
    {
        // Town set m0 of the second game: the pond's water (part 68) ripples through parts 170-172; quarter 68 is the
        // top-left of the stairs (part 17), which stays still.
        var g = CoreStateCollection.NewCore();
        g.map_ani_ofs_tbl = g.orven2Work.map_ani_ofs_tbl;
        int[] water = QuarterSheet.Quarters(68);
        for (int k = 0; k < 4; k++)
        {
            var frames = Enumerable.Range(0, 4).Select(t => g.MapAniPartGet(1, 0, water[k], t * 16)).ToArray();
            Assert.Equal([water[k], QuarterSheet.Quarters(170)[k], QuarterSheet.Quarters(171)[k], QuarterSheet.Quarters(172)[k]], frames);
        }
        foreach (int q in QuarterSheet.Quarters(17))
            Assert.All(Enumerable.Range(0, 64), t => Assert.Equal(q, g.MapAniPartGet(1, 0, q, t)));
        Assert.Equal(QuarterSheet.Quarters(17), WorldRows.PartQuarters(17));
        // The upper layer's one row is too short for the torch flame's four quarters: it stands still.
        short[] flame = g.map_ani_ofs_tbl[1][1].Single();
        Assert.All(flame.Skip(2), f => Assert.Equal(flame[0], f));
    }

    // Rows past the given ones of each group and layer are the art's own: (group, layer) -> given rows.
    public static TheoryData<int, int[]> Given => new()
    {
        { 1, [3, 1, 0, 1, 0, 2] },
        { 2, [3, 3, 0, 0, 0, 0, 0, 1, 1, 0, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Given))]
    public void Animation_rows_past_the_given_ones_come_from_the_art(int game, int[] given)
    {
        short[][][][] t = game == 1 ? Core.orven1Work.map_ani_ofs_tbl : Core.orven2Work.map_ani_ofs_tbl;
        for (int g = 0; g < Sets.Length; g++)
        for (int l = 0; l < 2; l++)
        {
            short[][] rows = t[g][l];
            if (rows[0] is [-1]) continue;
            var art = ArtRowsAsDrawn(game, g, l).Select(r => string.Join(",", r)).ToHashSet();
            int skip = 2 * g + l < given.Length ? given[2 * g + l] : 0;
            // Where no part of the art fits the layer's rows, they repeat the given ones, or stand still.
            art.UnionWith(rows.Take(skip).Select(r => string.Join(",", r)));
            art.UnionWith(rows.Where(r => r.Skip(2).All(f => f == r[0])).Select(r => string.Join(",", r)));
            foreach (short[] r in rows.Skip(skip))
                Assert.True(art.Contains(string.Join(",", r)), $"game {game} group {g} layer {l}: row {string.Join(",", r)} is no animated part of the art");
        }
    }
}
