using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's first chapter played headless through its scripts, map after map, carrying the
/// game's state from one map to the next as the field does: Leon's solo mission at the Boreal Tower,
/// Nolthia and the night at the inn, the monument's stone and the sea cave, the guild and Celoop.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterTwoStoryTests
{
    // Quest ids of the chapter in list order ("Solo Mission" .. "The Cave of Lahnt"); progress is variable 60 + id.
    public const int Solo = 0, Nolthia = 1, Inn = 2, Guild = 3, Ship = 4, Lahnt = 5;
    public const int StepGuild = 60 + Guild, StepShip = 60 + Ship, SeaStage = 3;
    public const int TideLever = 206, LostManFound = 207, EnahIn = 208, Stone = 297;

    /// <summary>A new second game at the foot of the Boreal Tower: the opening once, Leon alone, the door kept shut.</summary>
    [Theory]
    [InlineData(false, "The Boreal Tower")]
    [InlineData(true, "北極の塔")]
    public void A_new_game_starts_Leons_solo_mission_at_the_tower_door(bool japanese, string title)
    {
        var r = Enter(28, japanese, game: 2);
        Assert.Equal([1], r.Entry.Select(m => m.Number));
        Assert.Contains(title, r.Entry[0].Text);
        Assert.Equal((1, 1, 0), (r.V[Story], r.V[Scenario], r.V[HintRow]));
        Assert.Equal(Solo, r.Quest);
        Assert.Equal((58, 16), r.Cell(0));
        Assert.Equal([0], r.Party);
        Assert.True(r.Alive(5) && r.Alive(6) && r.Alive(8));
        Assert.Empty(r.Warps());
        Assert.Empty(Enter(28, japanese, r.Carry(), game: 2).Entry);
    }

    /// <summary>
    /// The thief's fight can leave the lone Leon nearly beaten; as Enah joins, the crystal's light makes the party whole,
    /// so the walk down the tower (past the watch floor's spikes, a fifth of the HP each) does not meet its first random
    /// battle at 1 HP.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crystals_light_heals_the_party_after_the_thiefs_fight(bool japanese)
    {
        var tower = Enter(28, japanese, game: 2);
        tower.Fight = r => r.G.sint_set2(r.App, r.V, 555, 1276, 1);   // the fight leaves Leon (character 0) at 1 HP
        tower.Talk(6);
        Assert.Equal([86], tower.Battles);
        Assert.Equal([0, 2], tower.Party);
        foreach (int c in tower.Party)
            Assert.Equal(tower.G.chr_para_get(tower.App, c, 9, 0), tower.G.chr_para_get(tower.App, c, 7, 0));
    }

    /// <summary>
    /// The chapter's quests walked through in order, map after map, as the outline tells them: after
    /// each the quest in progress, the hint row, the story step and the party.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chapters_quests_advance_the_quest_state_the_hint_row_and_the_party(bool japanese)
    {
        ChapterRun Next(int map, ChapterRun from) => Enter(map, japanese, from.Carry(), game: 2);

        var tower = Enter(28, japanese, game: 2);
        Assert.Equal([100, 101], tower.Talk(6).Select(m => m.Number));
        Assert.Equal([86], tower.Battles);
        Assert.Equal((Nolthia, 1, 2), (tower.Quest, (int)tower.V[HintRow], (int)tower.V[Story]));
        Assert.Equal([0, 2], tower.Party);
        Assert.Equal((58, 18, 177, 24, 0), tower.Warps().Select(w => (w.X, w.Y, w.Dx, w.Dy, w.Map)).Single());

        var world = Next(0, tower);
        Assert.Equal([1], world.Entry.Select(m => m.Number));

        var town = Next(1, world);
        Assert.Equal([1], town.Entry.Select(m => m.Number));
        Assert.Equal([100], town.Talk(4).Select(m => m.Number));
        Assert.Equal((Inn, 2, 3), (town.Quest, (int)town.V[HintRow], (int)town.V[Story]));
        Assert.Equal([0, 2, 4], town.Party);
        town.Talk(5, choice: 0);
        Assert.Equal([1], town.Battles);
        Assert.Equal((Guild, 3, 4), (town.Quest, (int)town.V[HintRow], (int)town.V[Story]));

        var monument = Next(34, town);
        monument.Talk(4);
        Assert.Equal((2, 1), ((int)monument.V[StepGuild], monument.Held(Stone)));

        var cave = Next(22, monument);
        cave.Talk(4, choice: 0);
        cave.Talk(9);
        cave.Talk(8, choice: 0);
        Assert.Equal((3, 0), ((int)cave.V[StepGuild], cave.Held(Stone)));
        Assert.Contains(@"\G(G=0,P=150,F=5)\K", cave.Talk(10)[0].Text);
        Assert.Equal([150], cave.Battles);
        Assert.Equal(4, cave.V[StepGuild]);
        Assert.Contains(cave.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map) == (61, 20, 212, 93, 0));
        Assert.Equal(Guild, cave.Quest);

        var guild = Next(14, Next(0, cave));
        Assert.Equal([1], guild.Entry.Select(m => m.Number));
        Assert.Equal([100], guild.Talk(5).Select(m => m.Number));
        Assert.Equal((Ship, 4, 5), (guild.Quest, (int)guild.V[HintRow], (int)guild.V[Story]));
        Assert.Equal([0, 2, 4, 1], guild.Party);
        Assert.False(guild.Alive(6));

        var celoop = Next(2, Next(0, guild));
        Assert.Equal([1], celoop.Entry.Select(m => m.Number));
        Assert.Equal(2, celoop.V[SeaStage]);
        Assert.False(celoop.Alive(8) || celoop.Alive(9));
        Assert.Equal([100], celoop.Talk(4).Select(m => m.Number));
        Assert.True(celoop.Alive(8) && celoop.Alive(9));
        var caught = celoop.Talk(8);
        Assert.Equal([4], celoop.Battles);
        Assert.Equal((Lahnt, 5, 6), (celoop.Quest, (int)celoop.V[HintRow], (int)celoop.V[Story]));
        Assert.Contains(japanese ? "第一章" : "first chapter ends", caught[0].Text);
        Assert.False(celoop.Alive(8) || celoop.Alive(9));
        Assert.All(new[] { Solo, Nolthia, Inn, Guild, Ship }, q => Assert.Equal(2, celoop.F[400 + q]));
        Assert.Equal((1, 1), ((int)celoop.F[400 + Lahnt], (int)celoop.V[60 + Lahnt]));
        Assert.Equal([0, 2, 4, 1], celoop.Party);
    }

    /// <summary>
    /// The first words on arriving somewhere are said over the place: the map's entry has opened the
    /// screen, so a fade from black of the message's own would close it again and dip the field and
    /// the first page to black.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(34, 4, 1)]
    [InlineData(22, 4, 1)]
    [InlineData(14, 4, 4)]
    [InlineData(2, 5, 5)]
    public void A_first_arrival_speaks_over_the_opened_screen_without_a_fade_of_its_own(int map, int story, int guild)
    {
        foreach (bool japanese in new[] { false, true })
        {
            var r = Enter(map, japanese, a => (a.scr_hensu[Story], a.scr_hensu[StepGuild], a.scr_flg[EnahIn]) = ((short)story, (short)guild, 1), game: 2);
            Assert.NotEmpty(r.Entry);
            Assert.All(r.Entry, m => Assert.DoesNotContain("%E(13,", m.Text));
        }
    }

    /// <summary>The guild soldier keeps the tower's door until the mission is done, and stands aside after.</summary>
    [Fact]
    public void The_tower_door_opens_once_Enah_has_woken()
    {
        var before = Enter(28, before: a => a.scr_hensu[Story] = 1, game: 2);
        Assert.True(before.Alive(8) && !before.Alive(9));
        Assert.Equal([1080], before.Talk(8).Select(m => m.Number));
        var after = Enter(28, before: a => (a.scr_hensu[Story], a.scr_hensu[60 + Solo], a.scr_flg[EnahIn]) = (2, 2, 1), game: 2);
        Assert.True(after.Alive(9) && !after.Alive(8) && !after.Alive(5) && !after.Alive(6));
        Assert.Single(after.Warps());
    }

    [Fact]
    public void The_keeper_gives_her_stone_only_once_the_guild_sends_the_party_south()
    {
        var early = Enter(34, before: a => a.scr_hensu[Story] = 3, game: 2);
        Assert.Equal([1040], early.Talk(4).Select(m => m.Number));
        Assert.Equal((0, 0), (early.Held(Stone), (int)early.V[StepGuild]));
        var sent = Enter(34, before: a => (a.scr_hensu[Story], a.scr_hensu[StepGuild]) = (4, 1), game: 2);
        Assert.Equal([100], sent.Talk(4).Select(m => m.Number));
        Assert.NotEqual(100, sent.Talk(4)[0].Number);
        Assert.Equal(1, sent.Held(Stone));
    }

    [Theory]
    [InlineData(1, 1, 120, 1)]  // no stone yet: the seal only says what it is
    [InlineData(2, 1, 121, 2)]  // the stone held, "not yet": nothing changes
    public void The_seal_opens_only_to_the_keepers_stone(int guild, int choice, int said, int after)
    {
        var r = Enter(22, before: a => (a.scr_hensu[Story], a.scr_hensu[StepGuild], a.scr_flg[141]) = (4, (short)guild, 1), game: 2);
        Assert.Equal(said, r.Talk(8, choice)[0].Number);
        Assert.Equal(after, r.V[StepGuild]);
        Assert.True(r.Alive(8));
    }

    [Fact]
    public void Leaving_the_lever_keeps_the_east_passage_closed()
    {
        var r = Enter(22, before: a => (a.scr_hensu[Story], a.scr_flg[141]) = (4, 1), game: 2);
        r.Talk(4, choice: 1);
        Assert.Equal(0, r.F[TideLever]);
        Assert.True(r.Alive(6) && r.Alive(7));
    }

    /// <summary>Celoop before the guild's errand: no arrival words, nobody in the warehouse, the harbour master's plain word.</summary>
    [Fact]
    public void Celoop_keeps_its_trouble_for_the_guilds_errand()
    {
        var r = Enter(2, before: a => (a.scr_hensu[Story], a.scr_hensu[StepGuild]) = (4, 4), game: 2);
        Assert.Empty(r.Entry);
        Assert.Equal(0, r.V[SeaStage]);
        Assert.False(r.Alive(8) || r.Alive(9));
        Assert.Equal([1040], r.Talk(4).Select(m => m.Number));
        Assert.Equal(0, r.V[StepShip]);
    }

    /// <summary>A night at an inn outside the story's own night: paid and healed with the price in the purse, nothing taken without it.</summary>
    [Theory]
    [InlineData(1, 5, 10)]
    [InlineData(2, 5, 12)]
    public void An_inn_heals_the_party_for_its_price(int map, int innkeeper, int price) =>
        ChapterChecks.InnHealsForItsPrice(() => Enter(map, before: a => ChapterTwoMapTests.State(a, 5, 5, 1), game: 2), innkeeper, price);

    /// <summary>The night of the raid costs nothing: the guild has paid for the room.</summary>
    [Fact]
    public void The_guilds_room_in_Nolthia_is_free()
    {
        var r = Enter(1, before: a => ChapterTwoMapTests.State(a, 3), game: 2);
        r.G.sint_set(r.App, r.V, 469, 50);
        Assert.Equal(140, r.Talk(5, choice: 0)[0].Number);
        Assert.Equal(50, r.Gold);
        Assert.Equal(4, r.V[Story]);
    }
}
