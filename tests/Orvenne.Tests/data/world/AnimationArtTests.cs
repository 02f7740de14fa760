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
            var art = WorldRows.ArtRows(Sets[g], l == 1).Select(a => string.Join(",", a.Row)).ToHashSet();
            int skip = 2 * g + l < given.Length ? given[2 * g + l] : 0;
            foreach (short[] r in rows.Skip(skip))
                Assert.True(art.Contains(string.Join(",", r)), $"game {game} group {g} layer {l}: row {string.Join(",", r)} is no animated part of the art");
        }
    }
}
