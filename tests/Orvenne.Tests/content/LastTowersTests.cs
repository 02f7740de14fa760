using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The last towers and the tunnel between them: the Austral Tower (map 32, the Mist Witch, group 161),
/// the Neige Tunnel's deep gallery (map 24, the Wind Centaur, group 181), the guild's word that sends
/// the party to the Omega Tower (map 31, Energi 0452 and the Devourer of Light, group 185, a battle
/// that may be lost) and the guild in uproar after it.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastTowersTests
{
    /// <summary>
    /// The tower's mark opens once the Boreal crown was found empty; the first steps in are told once
    /// (story step 156, hint row 64); the floors' stairs lead from the door up to the Mist Witch and the
    /// Espers' light; her battle and the crystal stilled make "The Neige Tunnel - 2" current (story
    /// step 160, hint row 65); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mist_witch_falls_on_the_austral_towers_crown(bool japanese)
    {
        const int Crystal = 4, Witch = 5, Light = 6;
        Assert.DoesNotContain(At(0, 148, japanese).Warps(), w => w.Map == Austral * 4);
        var world = At(0, 152, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (232, 236, Austral * 4, Austral + 1, 32));
        var tower = Next(Austral, world, japanese);
        Assert.Single(tower.Entry);
        Assert.Equal((2, 1, 156, 64), (tower.F[456], tower.F[457], tower.V[Story], tower.V[HintRow]));
        Assert.Empty(Next(Austral, tower, japanese).Entry);
        ChapterChecks.WalkedUpTo(tower, Austral, 15, 84, [Witch, Light, Crystal], "the first steps in");

        Assert.Contains(tower.Talk(Light), m => m.Number == 55);
        Assert.Contains(tower.Talk(Crystal), m => m.Number == 420);
        tower.Talk(Witch);
        Assert.Equal([161], tower.Battles);
        Assert.Equal((2, 1, 160, 65, 3), (tower.F[457], tower.F[458], tower.V[Story], tower.V[HintRow], tower.V[117]));
        Assert.False(tower.Alive(Witch));
        Assert.Contains(tower.Talk(Crystal), m => m.Number == 421);
    }

    /// <summary>
    /// The Cave of Oblivion's mouth opens with the airship and leads into its hall, on the map whose
    /// treasure boxes the cave holds; its way out leads back below the mark.
    /// </summary>
    [Fact]
    public void The_cave_of_oblivion_opens_with_the_airship()
    {
        Assert.DoesNotContain(At(0, 140).Warps(), w => w.Map == Oblivion * 4);
        var world = At(0, 144);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (98, 73, 47, 82, Oblivion * 4, 37, 36));
        var cave = Next(Oblivion, world);
        Assert.True(cave.Walkable(47, 82));
        Assert.Contains(cave.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map) == (47, 83, 98, 74, 0));
        Assert.True(world.Walkable(98, 74));
    }

    /// <summary>
    /// In the Cave of Oblivion the party is at place 36, which the place table gives map 21, as it
    /// gives the Cave of Lahnt's south mouth: an escape takes that map's exit, onto walkable ground of
    /// a drawn map (the cave's own map number would lead onto a blocked cell of map 22).
    /// </summary>
    [Fact]
    public void An_escape_from_the_cave_of_oblivion_lands_on_walkable_ground()
    {
        var cave = Next(Oblivion, At(0, 144));
        cave.V[421] = 36; // the place the mouth's warp names (its name entry 37)
        Assert.Equal(cave.G.GetPlaceToMap(cave.App, 42), cave.G.GetPlaceToMap(cave.App, 36));
        Assert.True(cave.G.IsEscapeEnable(cave.App));
        cave.G.escape_data_set(cave.App, cave.G.GetPlaceToMap(cave.App, 36));
        var s = cave.App.Script;
        int to = s.worpMap / 4, x = s.worpPosX / 60, y = s.worpPosY / 60;
        Assert.NotEqual(0, to);
        Assert.True(At(to, 144).Walkable(x, y), $"the escape lands on ({x}, {y}) of map {to}, which is blocked");
    }

    /// <summary>
    /// Before "The Neige Tunnel - 2" the foreman stands in the shaft and the deep gallery cannot be
    /// walked into; from story step 160 the first steps in tell of the Energi, he stands aside, and
    /// the Wind Centaur can be walked up to from the south mouth; its battle makes "Back to the Energi
    /// Guild - 6" current (story step 164, hint row 66), and the guild master's report "The Omega
    /// Tower" (168, hint row 67).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wind_centaur_falls_in_the_tunnels_deep_gallery(bool japanese)
    {
        const int Shut = 8, Aside = 9, Centaur = 10;
        var before = At(Tunnel, 156, japanese);
        Assert.True(before.Alive(Shut) && !before.Alive(Aside));
        Assert.DoesNotContain((32, 33), ChapterChecks.Walk(before, Tunnel, 30, 54));

        var tunnel = At(Tunnel, 160, japanese);
        Assert.Equal([300], tunnel.Entry.Select(m => m.Number));
        Assert.Equal(2, (int)tunnel.V[118]);
        Assert.Empty(Next(Tunnel, tunnel, japanese).Entry);
        Assert.True(!tunnel.Alive(Shut) && tunnel.Alive(Aside));
        ChapterChecks.WalkedUpTo(tunnel, Tunnel, 30, 54, [Centaur, Aside], "the deep gallery open");
        Assert.Contains(tunnel.Talk(Aside), m => m.Number == 311);

        tunnel.Talk(Centaur);
        Assert.Equal([181], tunnel.Battles);
        Assert.Equal((2, 1, 164, 66, 3), (tunnel.F[458], tunnel.F[459], tunnel.V[Story], tunnel.V[HintRow], tunnel.V[118]));
        Assert.False(tunnel.Alive(Centaur));

        var guild = Next(Guild, Next(0, tunnel, japanese), japanese);
        Assert.Contains(guild.Talk(5), m => m.Number == 180);
        Assert.Equal((2, 1, 168, 67), (guild.F[459], guild.F[460], guild.V[Story], guild.V[HintRow]));
    }

    /// <summary>
    /// The Omega Tower's mark opens with the guild master's word; the first steps in end "The Omega
    /// Tower" (story step 172, hint row 68); on the crown 0452 and the Devourer of Light (group 185):
    /// won or lost, 0452 stays with Enah and "Back to the Energi Guild - 7" begins (story step 176,
    /// hint row 70); the guild in uproar is told once (hint row 71) and the guild master's word sends
    /// the party to the Ruins (story step 180, hint row 72).
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Energi_0452_stays_with_enah_and_the_guild_sends_the_party_to_the_ruins(bool japanese, bool lost)
    {
        const int Heart = 4, Sister = 5, Light = 6;
        Assert.DoesNotContain(At(0, 164, japanese).Warps(), w => w.Map == Omega * 4);
        var world = At(0, 168, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map, w.Name, w.Bit) == (198, 25, Omega * 4, Omega + 1, 31));
        var tower = Next(Omega, world, japanese);
        Assert.Single(tower.Entry);
        Assert.Equal((2, 1, 172, 68), (tower.F[460], tower.F[461], tower.V[Story], tower.V[HintRow]));
        ChapterChecks.WalkedUpTo(tower, Omega, 79, 88, [Sister, Light, Heart], "the first steps in");

        if (lost) tower.Fight = r => r.F[38] = 1;
        var said = tower.Talk(Sister).Select(m => m.Number).ToList();
        Assert.Equal([185], tower.Battles);
        Assert.Equal(lost ? [400, 405, 410] : [400, 410], said);
        Assert.Equal((2, 1, 176, 70, 3), (tower.F[461], tower.F[462], tower.V[Story], tower.V[HintRow], tower.V[121]));
        Assert.False(tower.Alive(Sister));
        Assert.Contains(tower.Talk(Heart), m => m.Number == 421);

        var guild = Next(Guild, Next(0, tower, japanese), japanese);
        Assert.Equal([190], guild.Entry.Select(m => m.Number));
        Assert.Equal(71, (int)guild.V[HintRow]);
        Assert.Empty(Next(Guild, guild, japanese).Entry);
        Assert.Contains(guild.Talk(5), m => m.Number == 191);
        Assert.Equal((2, 1, 180, 72, 3), (guild.F[462], guild.F[463], guild.V[Story], guild.V[HintRow], guild.V[122]));
    }
}
