using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Lightning Guild (map 15): its door opens with the guild master's word after the Promontory
/// Spire; the first steps in end "The Lightning Guild"; Cynthia opens the basement's shutter, and in
/// his laboratory Lightning's beast (fixed group 175) falls; his word ends "Find a Way to the
/// Basement". Back at the guild the master gives the party the airship, moored by the guild's door.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LightningGuildTests
{
    private const int Cynthia = 4, Shutter = 5, Lightning = 6;

    /// <summary>
    /// Closed before the report; the first steps in are told once (story step 52, the south-west's
    /// stage 180, hint row 59); the shutter keeps the basement shut until Cynthia opens it; the battle
    /// and Lightning's word make "Back to the Energi Guild - 5" current (story step 140, hint row 60);
    /// the report lays the airship on the world map beside the guild's door (story step 144, "A
    /// Return to the Boreal Tower", hint row 61); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cynthia_opens_the_basement_and_lightning_falls(bool japanese)
    {
        Assert.DoesNotContain(At(0, 50, japanese).Warps(), w => w.Map == LightningHall * 4);
        var world = At(0, 51, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (40, 217, LightningHall * 4, LightningHall + 1, 15));
        var hall = Next(LightningHall, world, japanese);
        Assert.Single(hall.Entry);
        Assert.Equal((2, 1, 52, 180, 59), (hall.F[451], hall.F[452], hall.V[Story], hall.V[16], hall.V[HintRow]));
        Assert.Empty(Next(LightningHall, hall, japanese).Entry);
        Assert.DoesNotContain(hall.Cell(Lightning), Neighbours(ChapterChecks.Walk(hall, LightningHall, 41, 43)));
        Assert.Contains(hall.Talk(Shutter), m => m.Number == 110);

        Assert.Contains(hall.Talk(Cynthia), m => m.Number == 100);
        Assert.False(hall.Alive(Shutter));
        ChapterChecks.WalkedUpTo(hall, LightningHall, 41, 43, [Lightning], "the shutter opened");
        hall.Talk(Lightning);
        Assert.Equal([175], hall.Battles);
        Assert.Equal((2, 1, 140, 60), (hall.F[452], hall.F[453], hall.V[Story], hall.V[HintRow]));
        Assert.False(hall.Alive(Lightning));
        Assert.Contains(hall.Talk(Cynthia), m => m.Number == 102);

        var guild = Next(Guild, Next(0, hall, japanese), japanese);
        Assert.Contains(guild.Talk(5), m => m.Number == 170);
        Assert.Equal((2, 1, 144, 61), (guild.F[453], guild.F[454], guild.V[Story], guild.V[HintRow]));
        var after = Next(0, guild, japanese);
        Assert.Equal(1, (int)after.F[58]);
        Assert.True(after.Alive(2), "the airship is not on the world map");
        Assert.Equal((166, 147), after.Cell(2));
    }

    private static IEnumerable<(int, int)> Neighbours(HashSet<(int, int)> reached) =>
        reached.SelectMany(c => new[] { (c.Item1 + 1, c.Item2), (c.Item1 - 1, c.Item2), (c.Item1, c.Item2 + 1), (c.Item1, c.Item2 - 1) });
}
