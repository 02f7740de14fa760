using Orvenne.GDATA;

namespace Orvenne.Tests.Content;

/// <summary>
/// The monsters of the first game's opening areas (the lowlands around Heiland) have the hit points
/// of the others of their size class and level: one row far above them turned the first random
/// battles into a wall (a level-1 party dealing tens of points met a monster of two thousand).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MonsterStrengthTests
{
    private static IEnumerable<int> MonstersOf(int area) =>
        Orven1Rows.map_monster_group_tbl()[area].SelectMany(g => Orven1Rows.monster_group_tbl()[g].Take(4)).Where(m => m >= 0).Select(m => (int)m).Distinct();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_opening_areas_monsters_have_the_hit_points_of_their_size_class_and_level(int area)
    {
        int[][] status = MonsterStatusFile.ParseText(
            File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "content", "battle", "monster_status.txt")), out string? error);
        Assert.Null(error);
        var rows = Enumerable.Range(0, Math.Min(status.Length, GDAT.monster_dat_tbl2.Length))
            .Where(m => status[m][MonsterStatusFile.ST_HP] > 0)
            .Select(m => (m, size: (int)GDAT.monster_dat_tbl2[m][1], level: (int)GDAT.monster_dat_tbl2[m][3], hp: status[m][MonsterStatusFile.ST_HP]))
            .ToList();
        var wrong = new List<string>();
        var opening = MonstersOf(area).ToHashSet();
        Assert.NotEmpty(opening);
        foreach (var r in rows.Where(r => opening.Contains(r.m)))
        {
            var peers = rows.Where(p => p.m != r.m && p.size == r.size && Math.Abs(p.level - r.level) <= 2).Select(p => p.hp).Order().ToList();
            if (peers.Count < 2) continue;
            int median = peers[peers.Count / 2];
            if (r.hp > 3 * median) wrong.Add($"monster {r.m} (size {r.size}, level {r.level}): {r.hp} HP, its peers' median {median}");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }
}
