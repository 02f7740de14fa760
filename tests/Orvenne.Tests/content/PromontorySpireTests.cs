using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Promontory Spire (map 29): its mark opens with the guild master's report of the Espers' word,
/// the first steps in end "The Promontory Spire", and on the crown Andreigh's witches (fixed group
/// 156) stand before the crystal that drinks the cape's Energi; beaten, Enah stills it.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class PromontorySpireTests
{
    private const int Crystal = 4, Witches = 5, Light = 6;

    /// <summary>
    /// Closed before the report; the first steps in are told once ("Head to the Highest Floor", story
    /// step 49, hint row 56); the floors' stairs lead up to the witches and the Espers' light; their
    /// battle and the crystal stilled make "Back to the Energi Guild - 4" current (story step 50, hint
    /// row 57); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_witches_fall_and_enah_stills_the_spires_crystal(bool japanese)
    {
        Assert.DoesNotContain(FourthAct.At(0, 47, japanese).Warps(), w => w.Map == Spire * 4);
        var world = At(0, 48, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (55, 125, Spire * 4, Spire + 1, 29));
        Assert.Contains((55, 126), ChapterChecks.Reach(world, 55, 127));
        var spire = Next(Spire, world, japanese);
        Assert.Single(spire.Entry);
        Assert.Equal((2, 1, 49, 56), (spire.F[448], spire.F[449], spire.V[Story], spire.V[HintRow]));
        Assert.Empty(Next(Spire, spire, japanese).Entry);
        ChapterChecks.WalkedUpTo(spire, Spire, 15, 81, [Witches, Light], "the first steps in");

        Assert.Contains(spire.Talk(Light), m => m.Number == 55);
        Assert.Contains(spire.Talk(Crystal), m => m.Number == 420);
        spire.Talk(Witches);
        Assert.Equal([156], spire.Battles);
        Assert.Equal((2, 1, 50, 57, 3), (spire.F[449], spire.F[450], spire.V[Story], spire.V[HintRow], spire.V[109]));
        Assert.False(spire.Alive(Witches));
        Assert.Contains(spire.Talk(Crystal), m => m.Number == 421);
    }
}
