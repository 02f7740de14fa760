using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Wind, Earth and Light Espers (maps 19, 20, 21) and the reports at the guild between them:
/// each shrine's mark opens when the Esper before it sends the party on, each Esper's trial is its
/// fixed group and wakes it, the Earth Shrine's stone doors move by their levers and the Light
/// Shrine's sanctum opens when its three crystals are lit; the guild master's reports move the
/// story on, and the trainee's "Proof of Courage" is done and rewarded.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EspersTests
{
    /// <summary>
    /// (map, story step when its Esper is current, the world point's mark, the landing, the trial's
    /// group, the orb's and the Esper's slots, the step and hint row after it).
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int> Shrines => new()
    {
        { Wind, 39, 89, 161, 200, 4, 40, 46 },
        { Earth, 40, 23, 222, 224, 10, 41, 47 },
        { Light, 42, 233, 219, 203, 11, 43, 49 },
    };

    /// <summary>
    /// The mark opens at the Esper's story step and not before; the first steps in are told once;
    /// the orb's trial is the Esper's group, the Esper wakes in its place (the orb gone, the Esper
    /// there) and the next quest is current with its hint row; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shrines))]
    public void Each_esper_wakes_after_its_trial(int map, int story, int x, int y, int group, int orb, int after, int hint)
    {
        foreach (bool japanese in new[] { false, true })
        {
            Assert.DoesNotContain(At(0, story - 1, japanese).Warps(), w => w.Map == map * 4);
            var world = At(0, story, japanese);
            Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (x, y, map * 4, map + 1, map));
            var shrine = Next(map, world, japanese);
            Assert.Single(shrine.Entry);
            Assert.Empty(Next(map, shrine, japanese).Entry);
            Assert.True(shrine.Alive(orb) && !shrine.Alive(orb + 1));
            shrine.Talk(orb);
            Assert.Equal([group], shrine.Battles);
            int quest = QuestAt(story);
            Assert.Equal((2, 1, after, hint, 3), (shrine.F[400 + quest], shrine.F[400 + QuestAt(after)], shrine.V[Story], shrine.V[HintRow], shrine.V[60 + quest]));
            Assert.True(!shrine.Alive(orb) && shrine.Alive(orb + 1));
            Assert.Contains(shrine.Talk(orb + 1), m => m.Number == 420);
        }
    }

    /// <summary>
    /// The Earth Shrine's heart cannot be reached from the entrance while its stone doors stand; each
    /// lever moves its door (the lever shown pulled), and with both moved the orb can be walked up to.
    /// </summary>
    [Fact]
    public void The_earth_shrines_levers_move_its_stone_doors()
    {
        const int LeverA = 4, DoorA = 6, LeverB = 7, DoorB = 9, Orb = 10;
        var shrine = At(Earth, 40);
        Assert.True(shrine.Alive(DoorA) && shrine.Alive(DoorB));
        var (ox, oy) = shrine.Cell(Orb);
        var reached = ChapterChecks.Walk(shrine, Earth, 6, 2);
        Assert.DoesNotContain((ox, oy + 1), reached);
        shrine.Talk(LeverA);
        Assert.True(!shrine.Alive(DoorA) && !shrine.Alive(LeverA) && shrine.Alive(LeverA + 1));
        shrine.Talk(LeverB);
        Assert.True(!shrine.Alive(DoorB) && shrine.Alive(LeverB + 1));
        ChapterChecks.WalkedUpTo(shrine, Earth, 6, 2, [Orb], "both doors moved");
    }

    /// <summary>
    /// The Light Shrine's sanctum stays barred until all three crystals are lit (two are not enough);
    /// the third opens it, and the orb can then be walked up to from the entrance.
    /// </summary>
    [Fact]
    public void The_light_shrines_three_crystals_open_its_sanctum()
    {
        const int Barrier = 10, Orb = 11;
        var shrine = At(Light, 42);
        shrine.Talk(4);
        shrine.Talk(5);
        Assert.True(shrine.Alive(Barrier) && shrine.Alive(7) && shrine.Alive(8) && shrine.Alive(6));
        Assert.Contains(shrine.Talk(6), m => m.Number == 301);
        Assert.False(shrine.Alive(Barrier));
        ChapterChecks.WalkedUpTo(shrine, Light, 30, 2, [Orb], "all three lit");
    }

    /// <summary>
    /// At the guild the master's reports: after the Earth Esper ("Back to the Energi Guild" ends, the
    /// guild's second errand), after the Light Esper ("A Return to the Castle" begins) and after the
    /// Espers' tower ("The Promontory Spire" begins, the act's end); his words between them are his
    /// plain ones; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guild_master_hears_each_report_once(bool japanese)
    {
        const int Master = 5;
        (int Story, int Message, int After, int Hint)[] reports = [(41, 130, 42, 48), (43, 140, 44, 50), (47, 150, 48, 55)];
        foreach (var (story, message, after, hint) in reports)
        {
            var guild = At(Guild, story, japanese);
            Assert.Contains(guild.Talk(Master), m => m.Number == message);
            int quest = QuestAt(story);
            Assert.Equal((2, 1, after, hint), (guild.F[400 + quest], guild.F[400 + QuestAt(after)], guild.V[Story], guild.V[HintRow]));
            Assert.DoesNotContain(guild.Talk(Master), m => m.Number == message);
        }
        Assert.Equal(1, At(Guild, 42, japanese).V[GuildErrand]);
    }

    private const int GuildErrand = 14;

    /// <summary>
    /// "Proof of Courage" (quest 81) opens with the guild's second errand (the trainee is in the hall
    /// only from then): the offer, the hunt at the door (a battle), cleared once, and the award.
    /// </summary>
    [Fact]
    public void The_trainee_proves_his_courage()
    {
        const int Trainee = 15, Courage = 81;
        Assert.False(At(Guild, 41).Alive(Trainee));
        var guild = At(Guild, 42);
        Assert.True(guild.Alive(Trainee));
        guild.Talk(Trainee, choice: 1);
        Assert.Equal(0, (int)guild.F[400 + Courage]);
        guild.Talk(Trainee, choice: 0);
        Assert.Equal(1, (int)guild.F[400 + Courage]);
        var g = guild.G;
        int item = g.GetSubQuestRewardItem(guild.App, Courage, 0);
        int before = guild.Held(item);
        Assert.Contains(guild.Talk(Trainee), m => m.Number == 332);
        Assert.Single(guild.Battles);
        Assert.DoesNotContain(guild.Talk(Trainee), m => m.Number == 332);
        SchwarzTests.Awarded(guild, Courage, before);
    }
}
