using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Tower of Espers (map 30): its mark opens with the king's pardon, its doorway's seal opens for
/// Enah ("The Tower of Espers" ends), and on the top floor the griffon of stone (fixed group 182)
/// stands between the party and the six Espers, whose word ends "Head for the Top Floor".
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EspersTowerTests
{
    private const int Seal = 4, Griffon = 5;

    /// <summary>
    /// Closed before the pardon; the first steps in are told once (hint row 52); the seal keeps the
    /// floors shut until Enah opens it (story step 46, hint row 53); then every floor's stairs lead up
    /// to the griffon; its battle and the Espers' word make "Back to the Energi Guild - 3" current
    /// (story step 47, hint row 54), the Espers standing round the altar; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_espers_speak_at_the_top_of_their_tower(bool japanese)
    {
        Assert.DoesNotContain(At(0, 44, japanese).Warps(), w => w.Map == Tower * 4);
        var world = At(0, 45, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (121, 204, Tower * 4, Tower + 1, 30));
        var tower = Next(Tower, world, japanese);
        Assert.Single(tower.Entry);
        Assert.Equal(52, tower.V[HintRow]);
        Assert.Empty(Next(Tower, tower, japanese).Entry);
        Assert.True(tower.Alive(Seal));
        Assert.DoesNotContain(tower.Cell(Griffon), Neighbours(ChapterChecks.Walk(tower, Tower, 15, 89)));

        Assert.Contains(tower.Talk(Seal), m => m.Number == 100);
        Assert.Equal((2, 1, 46, 53), (tower.F[445], tower.F[446], tower.V[Story], tower.V[HintRow]));
        Assert.False(tower.Alive(Seal));
        ChapterChecks.WalkedUpTo(tower, Tower, 15, 89, [Griffon], "the seal opened");

        tower.Talk(Griffon);
        Assert.Equal([182], tower.Battles);
        Assert.Equal((2, 1, 47, 54, 3), (tower.F[446], tower.F[447], tower.V[Story], tower.V[HintRow], tower.V[106]));
        Assert.False(tower.Alive(Griffon));
        Assert.All(Enumerable.Range(6, 6), s => Assert.True(tower.Alive(s), $"Esper {s} is not there"));
        Assert.Contains(tower.Talk(8), m => m.Number == 420);
    }

    private static IEnumerable<(int, int)> Neighbours(HashSet<(int, int)> reached) =>
        reached.SelectMany(c => new[] { (c.Item1 + 1, c.Item2), (c.Item1 - 1, c.Item2), (c.Item1, c.Item2 + 1), (c.Item1, c.Item2 - 1) });
}
