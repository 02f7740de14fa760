using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's first chapter played headless through its scripts, map after map, carrying the
/// game's state from one map to the next as the field does: from the theft of the flame at the
/// Boreal Tower to the close of the chapter, both ways the flame can go, in both languages.
/// </summary>
public class ChapterTwoStoryTests
{
    public const int Flame = 143, Closed = 144, Dace = 123, TideLever = 122, Journal = 266, Stone = 297, DarkRing = 234;

    /// <summary>Enters map <paramref name="map"/> of the second game with the state a run left.</summary>
    internal static ChapterRun Next(int map, ChapterRun from, bool japanese = false) => Enter(map, japanese, a =>
    {
        from.V.CopyTo(a.scr_hensu, 0);
        from.F.CopyTo(a.scr_flg, 0);
        a.scr_hensu[460] = a.scr_hensu[421] = (short)map;
    }, game: 2);

    private static int[] Party(ChapterRun r) => [.. Enumerable.Range(430, 6).Select(v => (int)r.V[v]).Where(c => c >= 0)];

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_chapter_plays_from_the_stolen_flame_to_its_close(int choice, bool japanese)
    {
        // The tower: the opening, the stranger gone, the beacon cold; the Warden's word opens the door.
        var tower = Enter(28, japanese, game: 2);
        Assert.Equal([1, 3, 2], tower.Entry.Select(m => m.Number));
        Assert.Equal(1, tower.V[Story]);
        Assert.Equal([0, 1], Party(tower));
        Assert.False(tower.Alive(10));
        Assert.True(tower.Alive(5) && !tower.Alive(4));
        Assert.Empty(tower.Warps());
        tower.Talk(7);
        Assert.Equal((2, 4), (tower.V[Story], tower.V[Scenario]));
        Assert.Equal((1, 3), (tower.Held(Journal), tower.Held(0)));
        Assert.Equal((58, 18, 177, 24, 0), tower.Warps().Select(w => (w.X, w.Y, w.Dx, w.Dy, w.Map)).Single());
        Assert.True(tower.Alive(8) && !tower.Alive(7));

        // The world map tells the first steps once.
        var world = Next(0, tower, japanese);
        Assert.Equal([1], world.Entry.Select(m => m.Number));
        Assert.Empty(Next(0, world, japanese).Entry);

        // Nolthia: the Reeve's word, and Brom joins.
        var town = Next(1, world, japanese);
        Assert.Equal([1], town.Entry.Select(m => m.Number));
        Assert.Equal(1, town.Held(Journal));
        Assert.True(town.Alive(11));
        Assert.Equal([100], town.Talk(4).Select(m => m.Number));
        Assert.Equal(3, town.V[Story]);
        Assert.Equal([0, 1, 2], Party(town));
        Assert.False(town.Alive(11));

        // The monument: Maud reads the journal, gives her stone, and Ysa joins.
        var monument = Next(34, town, japanese);
        Assert.Equal([1], monument.Entry.Select(m => m.Number));
        monument.Talk(4);
        Assert.Equal(4, monument.V[Story]);
        Assert.Equal(1, monument.Held(Stone));
        Assert.Equal([0, 1, 2, 3], Party(monument));
        Assert.False(monument.Alive(5));

        // The sea cave: the lever clears the east passage, Dace is found, the stone opens the seal.
        var cave = Next(22, monument, japanese);
        Assert.Equal([1], cave.Entry.Select(m => m.Number));
        Assert.True(cave.Alive(6) && cave.Alive(7) && cave.Alive(8));
        cave.Talk(4, choice: 0);
        Assert.Equal(1, cave.F[TideLever]);
        Assert.False(cave.Alive(6) || cave.Alive(7) || cave.Alive(4));
        Assert.True(cave.Alive(5));
        cave.Talk(9);
        Assert.Equal(1, cave.F[Dace]);
        Assert.False(cave.Alive(9));
        cave.Talk(8, choice: 0);
        Assert.Equal(5, cave.V[Story]);
        Assert.Equal(0, cave.Held(Stone));
        Assert.False(cave.Alive(8));

        // The root in the deep: the boss battle, then where the flame goes.
        var boss = cave.Talk(10, choice);
        Assert.Contains(@"\G(G=0,P=150)\K", boss[0].Text);
        Assert.Equal((6, choice + 1), (cave.V[Story], (int)cave.F[Flame]));
        Assert.False(cave.Alive(10) || cave.Alive(11));

        // The close: the beacon lit again at the crown, or the flame given back to the stone.
        ChapterRun end;
        if (choice == 0)
        {
            end = Next(28, cave, japanese);
            end.Talk(5);
            Assert.True(end.Alive(6));
            Assert.False(end.Alive(5));
        }
        else
        {
            end = Next(34, cave, japanese);
            Assert.Equal([300, 301], end.Talk(6).Select(m => m.Number));
            Assert.Equal(1, end.Held(DarkRing));
        }
        Assert.Equal((7, 1), (end.V[Story], (int)end.F[Closed]));

        // Back in Nolthia the Reeve gives the town's thanks once, and Liesl hers for Dace.
        var home = Next(1, end, japanese);
        Assert.True(home.Alive(21));
        int gold = home.Gold;
        Assert.Equal([choice == 0 ? 120 : 121], home.Talk(4).Select(m => m.Number));
        Assert.Equal(gold + 500, home.Gold);
        Assert.NotEqual(120, home.Talk(4).Single().Number);
        Assert.Equal([140], home.Talk(9).Select(m => m.Number));
        Assert.Equal(1, home.Held(230));
    }

    /// <summary>
    /// The first words on arriving on the world map, in Nolthia and at the monument are said over the
    /// place: the map's entry has opened the screen, so a fade from black of the message's own would
    /// close it again and dip the field and the first page to black.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(34, 3, false)]
    [InlineData(34, 3, true)]
    [InlineData(22, 4, false)]
    [InlineData(22, 4, true)]
    public void A_first_arrival_speaks_over_the_opened_screen_without_a_fade_of_its_own(int map, int story, bool japanese)
    {
        var r = Enter(map, japanese, a => a.scr_hensu[Story] = (short)story, game: 2);
        Assert.NotEmpty(r.Entry);
        Assert.All(r.Entry, m => Assert.DoesNotContain("%E(13,", m.Text));
    }

    /// <summary>The stranger stands at the beacon only while his pages play, not while the keepers talk before the wind.</summary>
    [Fact]
    public void The_stranger_comes_with_the_cold_wind_and_is_gone_after_the_fade()
    {
        var tower = Enter(28, settle: false, game: 2);
        var seen = new List<(int Message, bool Stranger)>();
        for (int i = 0; i < 3000 && seen.Count < 3; i++)
            seen.AddRange(tower.Frame().Select(m => (m.Number, tower.Alive(10))));
        Assert.Equal([(1, false), (3, true), (2, false)], seen);
        Assert.Equal(0, tower.F[153]);
    }

    [Fact]
    public void Maud_sends_keepers_who_come_before_the_Reeve_on_to_Nolthia()
    {
        var r = Enter(34, before: a => a.scr_hensu[Story] = 2, game: 2);
        Assert.Equal([1040], r.Talk(4).Select(m => m.Number));
        Assert.Equal(2, r.V[Story]);
        Assert.Equal(0, r.Held(Stone));
        Assert.True(r.Alive(5));
    }

    [Theory]
    [InlineData(3, 1, 120, 3)]  // no stone yet: the seal only says what it is
    [InlineData(4, 1, 121, 4)]  // the stone held, "not yet": nothing changes
    public void The_seal_opens_only_to_Maud_s_stone(int story, int choice, int said, int after)
    {
        var r = Enter(22, before: a => { a.scr_hensu[Story] = (short)story; a.scr_flg[141] = 1; }, game: 2);
        Assert.Equal(said, r.Talk(8, choice)[0].Number);
        Assert.Equal(after, r.V[Story]);
        Assert.True(r.Alive(8));
    }

    [Fact]
    public void Leaving_the_lever_keeps_the_east_passage_closed()
    {
        var r = Enter(22, before: a => { a.scr_hensu[Story] = 4; a.scr_flg[141] = 1; }, game: 2);
        r.Talk(4, choice: 1);
        Assert.Equal(0, r.F[TideLever]);
        Assert.True(r.Alive(6) && r.Alive(7));
    }

    [Fact]
    public void The_inn_keeps_the_keepers_free_once_the_chapter_is_closed()
    {
        var r = Enter(1, before: a => { a.scr_hensu[Story] = 7; a.scr_flg[151] = 1; }, game: 2);
        int gold = r.Gold;
        Assert.Equal(135, r.Talk(5)[0].Number);
        Assert.Equal(gold, r.Gold);
    }
}
