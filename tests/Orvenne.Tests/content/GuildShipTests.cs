using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The way back to the guild while the guild's ship sails the party: from "The Wind Esper" on its captain, at
/// every port, first offers the guild itself (the ship puts in below it, the party in its hall by the door)
/// or another port, and in the guild's hall he waits by the door to sail back to the ports the story needs.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GuildShipTests
{
    private const int Aureole = 7, Centaurius = 8, Fohlen = 9, Starway = 10, GuildCaptain = 21;

    /// <summary>The captain of the guild's ship at each port (field slot).</summary>
    public static TheoryData<int, int, bool> Ports => new()
    {
        { Aureole, 8, false }, { Centaurius, 11, true }, { Fohlen, 9, false }, { Starway, 12, true },
    };

    [Theory]
    [MemberData(nameof(Ports))]
    public void From_the_wind_esper_on_the_captain_offers_the_guild_first(int map, int captain, bool japanese)
    {
        var home = At(map, 41, japanese).Talk(captain, choice: 0);
        Assert.Equal([505, 535], home.Select(m => m.Number));
        Assert.Contains("%t(X13,Y18,0x38,U)%", home[^1].Text);
        var r = At(map, 41, japanese);
        var other = r.Talk(captain, choice: 1);
        Assert.Equal(505, other[0].Number);
        Assert.InRange(other[1].Number, 500, 504);
        Assert.Equal([505], At(map, 43, japanese).Talk(captain, choice: 2).Select(m => m.Number));
        // Before it, the ports' list as it was.
        Assert.DoesNotContain(505, At(map, 36, japanese).Talk(captain, choice: 0).Select(m => m.Number));
    }

    [Theory]
    [InlineData(0, 530, "%t(X3,Y31,0x1C,R)%", false)]
    [InlineData(1, 532, "%t(X4,Y22,0x20,R)%", true)]
    [InlineData(2, 534, "%t(X22,Y2,0x28,D)%", false)]
    public void In_the_guilds_hall_the_captain_sails_back_to_the_ports(int row, int cast, string warp, bool japanese)
    {
        Assert.False(At(Guild, 38, japanese).Alive(GuildCaptain), "the captain waits in the hall before the ship may put in there");
        var r = At(Guild, 41, japanese);
        Assert.True(r.Alive(GuildCaptain));
        Assert.True(ChapterChecks.Walk(r, Guild, 13, 18).Contains(r.Cell(GuildCaptain)) || Neighbours(r.Cell(GuildCaptain)).Any(ChapterChecks.Walk(r, Guild, 13, 18).Contains));
        var said = r.Talk(GuildCaptain, choice: row);
        Assert.Equal([500, cast], said.Select(m => m.Number));
        Assert.Contains(warp, said[^1].Text);
        Assert.Equal([500], At(Guild, 41, japanese).Talk(GuildCaptain, choice: 3).Select(m => m.Number));
    }

    private static IEnumerable<(int, int)> Neighbours((int X, int Y) c) => [(c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1)];
}
