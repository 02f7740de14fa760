using Orvenne.Engine.Resources;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's first chapter played headless through its scripts: the opening, the elder's
/// letter, the gates of Heiland, Brandt's word in Heim, the inns, the sluice lever, the warden and
/// its ember, and the close of the chapter at home.
/// </summary>
public class ChapterOneStoryTests
{
    // Items the chapter hands over or takes: Heal Bottle (S) and (M), Heat Drink, Elder's Letter,
    // Rough Ruby, Spirit Tear.
    private const int HealS = 0, HealM = 1, HeatDrink = 24, Letter = 264, RoughRuby = 298, SpiritTear = 315;

    [Theory]
    [InlineData(false, "Chapter 1: The Dry Spring", "The bell of Heiland")]
    [InlineData(true, "だい１しょう　かれた　いずみ", "ハイランドの　かねが")]
    public void A_new_game_wakes_Arlen_in_his_aunts_house_under_the_chapters_title(bool japanese, string title, string bell)
    {
        var r = Enter(1, japanese);
        Assert.Equal(1, r.V[Story]);
        Assert.Equal(title, r.App.top_msg[0]);
        Assert.Equal((66, 4), r.Cell(0));
        // His aunt is home; the elder and the three friends wait at the elder's house.
        Assert.True(r.Alive(5));
        Assert.All(new[] { 4, 27, 28, 29 }, s => Assert.True(r.Alive(s)));
        var again = Enter(1, japanese, a => a.scr_hensu[Story] = 1);
        Assert.DoesNotContain(again.Entry, m => m.Number == 1); // the opening plays once
        Assert.Equal(1, r.Entry[0].Number);
        Assert.Contains(bell, r.Entry[0].Text);
    }

    /// <summary>
    /// The people of the chapter who have a name speak under it, in both of a language's name tables,
    /// never as "Old Woman" or "Old Man": Aunt Bea waking Arlen and at home, Brandt reading the letter
    /// and later, Ole in the cave and in Heim's inn, Greta at home.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1, "Aunt Bea", "ベアおばさん")]
    [InlineData(1, 1, 5, "Aunt Bea", "ベアおばさん")]
    [InlineData(2, 2, 5, "Brandt", "ブラント")]
    [InlineData(2, 3, 5, "Brandt", "ブラント")]
    [InlineData(12, 4, 10, "Ole", "オーレ")]
    [InlineData(2, 4, 16, "Ole", "オーレ")]
    [InlineData(2, 3, 17, "Greta", "グレタ")]
    public void Named_people_speak_under_their_names(int map, int story, int slot, string en, string ja)
    {
        foreach (bool japanese in new[] { false, true })
        {
            var r = Enter(map, japanese, a => (a.scr_hensu[Story], a.scr_hensu[2], a.scr_flg[116]) = ((short)story, 2, 1));
            if (map == 2 && story == 2) r.G.item_set(r.App, Letter, 1, false);
            var said = slot < 0 ? r.Entry : r.Talk(slot);
            var codes = said.SelectMany(m => System.Text.RegularExpressions.Regex.Matches(m.Text, "%N(\\d{3})%").Select(c => int.Parse(c.Groups[1].Value)))
                .Where(c => c is > 8 and < 999).Distinct().ToList();
            Assert.NotEmpty(codes);
            Assert.All(codes, c => Assert.Equal([japanese ? ja : en, japanese ? ja : en], SpeakerNames(c, japanese)));
        }
    }

    /// <summary>The name a speaker code reads in the first game's two name tables (bank 3, 973 + n and 1018 + n).</summary>
    private static string[] SpeakerNames(int code, bool japanese)
    {
        string file = Path.Combine(ResourceStore.DefaultContentDir(), "builtin", "text", $"TEXT3_{(japanese ? "ja" : "en")}.names.txt");
        var names = File.ReadLines(file).Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t', 2)).ToDictionary(f => int.Parse(f[0]), f => f[1]);
        return [names[973 + code], names[1018 + code]];
    }

    /// <summary>
    /// Words said on arriving somewhere for the first time are said over the place: the map's entry
    /// opens the screen before the message types, so the message brings no fade of its own (one from
    /// black would close the open screen again and flash it dark).
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(12, true)]
    [InlineData(12, false)]
    public void A_first_arrival_speaks_over_the_opened_screen_without_a_fade_of_its_own(int map, bool japanese)
    {
        var r = Enter(map, japanese, a => a.scr_hensu[Story] = (short)(map == 12 ? 3 : 2));
        Assert.NotEmpty(r.Entry);
        Assert.All(r.Entry, m => Assert.DoesNotContain("%E(13,", m.Text));
    }

    [Fact]
    public void The_elder_gives_the_letter_and_the_three_friends_join()
    {
        var r = Enter(1);
        var said = r.Talk(4, choice: 0);
        Assert.Equal(100, said[0].Number);
        Assert.Equal((2, 8), (r.V[Story], r.V[Scenario]));
        Assert.Equal(1, r.Held(Letter));
        Assert.Equal(new short[] { 0, 1, 2, 3, -1, -1 }, r.V[430..436]);
        r.Remake();
        Assert.All(new[] { 27, 28, 29 }, s => Assert.False(r.Alive(s)));
    }

    [Fact]
    public void Declining_the_letter_leaves_the_story_where_it_was()
    {
        var r = Enter(1);
        r.Talk(4, choice: 1);
        Assert.Equal((1, 0), (r.V[Story], r.V[Scenario]));
        Assert.Equal(0, r.Held(Letter));
        Assert.Equal(-1, r.V[431]);
    }

    [Fact]
    public void Heilands_boxes_stand_at_their_table_cells_and_open_as_treasure()
    {
        var r = Enter(1, before: a => a.scr_hensu[Story] = 1);
        int first = r.App.tboxIdx;
        Assert.Equal(30, first); // after the map's 30 make records
        Assert.Equal((15, 46), r.Cell(first));
        Assert.True(gameSystem.IsTboxImage(r.App.gchr_image_num[first]));
        r.V[262] = 0;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, first, 0));
        Assert.Equal(13, r.V[254]);
        r.Until();
        Assert.Equal(1, r.Held(HealS)); // the first box of the game's table holds a Heal Bottle (S)
    }

    [Fact]
    public void Old_Hale_gives_his_bottle_once()
    {
        var r = Enter(1);
        Assert.Equal(110, r.Talk(6)[0].Number);
        Assert.Equal(1, r.Held(HealS));
        Assert.Equal(1060, r.Talk(6)[0].Number);
        Assert.Equal(1, r.Held(HealS));
    }

    /// <summary>The gates of Heiland: which guard stands in the gap, and which exits exist, by story step.</summary>
    [Theory]
    [InlineData(1, 18, 20, false, false)]
    [InlineData(2, 19, 20, true, false)]
    [InlineData(3, 19, 21, true, true)]
    [InlineData(6, 19, 21, true, true)]
    public void The_gates_of_Heiland_open_with_the_story(int story, int southGuard, int northGuard, bool south, bool north)
    {
        var r = Enter(1, before: a => a.scr_hensu[Story] = (short)story);
        Assert.True(r.Alive(southGuard));
        Assert.False(r.Alive(southGuard == 18 ? 19 : 18));
        Assert.True(r.Alive(northGuard));
        Assert.False(r.Alive(northGuard == 20 ? 21 : 20));
        var warps = r.Warps();
        Assert.Equal(south, warps.Contains((23, 51, 234, 177, 3, 0, 1, 0)));
        Assert.Equal(north, warps.Contains((23, 0, 234, 174, 1, 0, 1, 0)));
        // The hill stair leads to the dry garden until the warden is quieted, to the flowing one after.
        Assert.Contains(warps, w => (w.X, w.Y, w.Dx) == (41, 2, story < 5 ? 82 : 99));
    }

    [Fact]
    public void Brandt_reads_the_letter_and_sends_the_party_to_the_cave()
    {
        var r = Enter(2, before: a =>
        {
            a.scr_hensu[Story] = 2;
            a.scr_hensu[Scenario] = 8;
        });
        Assert.Equal(2, r.V[2]); // the first arrival marks the Heim area for the monster book
        r.G.item_set(r.App, Letter, 1, false);
        var said = r.Talk(5);
        Assert.Equal(100, said[0].Number);
        Assert.Equal((3, 9), (r.V[Story], r.V[Scenario]));
        Assert.Equal(0, r.Held(Letter));
        Assert.Equal(3, r.Held(HeatDrink));
        Assert.Equal(1051, r.Talk(5)[0].Number); // then he only reminds them of the lever
    }

    [Fact]
    public void Heim_greets_the_party_only_the_first_time()
    {
        var first = Enter(2, before: a => a.scr_hensu[Story] = 2);
        Assert.Equal(2, first.V[2]);
        var later = Enter(2, before: a => (a.scr_hensu[Story], a.scr_hensu[2]) = (2, 2));
        Assert.Equal(-1, later.App.scr_msg_idx);
        Assert.Equal(2, later.V[Story]);
    }

    /// <summary>A night at an inn: paid and healed with the price in the purse, nothing taken without it.</summary>
    [Theory]
    [InlineData(1, 9, 8)]
    [InlineData(2, 4, 10)]
    public void An_inn_heals_the_party_for_its_price(int map, int innkeeper, int price)
    {
        foreach (int gold in new[] { price, price - 1 })
        {
            var r = Enter(map, before: a => a.scr_hensu[Story] = 3);
            r.G.sint_set(r.App, r.V, 469, gold);
            r.G.sint_set2(r.App, r.V, 555, 1276, 1);
            r.Talk(innkeeper, choice: 0);
            bool paid = gold >= price;
            Assert.Equal(paid ? 0 : gold, r.Gold);
            Assert.Equal(paid, r.G.sint_get2(r.App, r.V, 555, 1276) > 1);
        }
    }

    [Fact]
    public void Heilands_inn_is_free_once_the_chapter_is_closed()
    {
        var r = Enter(1, before: a => a.scr_hensu[Story] = 6);
        int gold = r.Gold;
        r.G.sint_set2(r.App, r.V, 555, 1276, 1);
        Assert.Equal(135, r.Talk(9)[0].Number);
        Assert.Equal(gold, r.Gold);
        Assert.True(r.G.sint_get2(r.App, r.V, 555, 1276) > 1);
    }

    [Fact]
    public void The_sluice_lever_slides_the_statue_out_of_the_way_down()
    {
        var r = Enter(12, before: a => a.scr_hensu[Story] = 3);
        Assert.True(r.F[115] == 1); // the first look at the cave is told once
        Assert.True(r.Alive(4) && r.Alive(6));
        Assert.Equal((24, 36), r.Cell(6));
        r.Talk(4, choice: 1);
        Assert.Equal(0, r.F[Lever]);
        r.Talk(4, choice: 0);
        Assert.Equal((1, 4), ((int)r.F[Lever], (int)r.V[Story]));
        r.Remake();
        Assert.False(r.Alive(4) || r.Alive(6));
        Assert.True(r.Alive(5) && r.Alive(7));
        Assert.Equal((23, 36), r.Cell(7));
    }

    /// <summary>The warden: the fixed battle of group 152, then the ember quenched or taken.</summary>
    [Theory]
    [InlineData(0, 1, SpiritTear)]
    [InlineData(1, 2, RoughRuby)]
    public void The_warden_is_fought_and_its_ember_decides_the_rest(int choice, int spared, int item)
    {
        var r = Enter(12, before: a =>
        {
            a.scr_hensu[Story] = 4;
            a.scr_flg[Lever] = 1;
            a.scr_flg[115] = 1;
        });
        Assert.True(r.Alive(8));
        var said = r.Talk(8, choice);
        Assert.Equal(200, said[0].Number);
        Assert.Equal([152], r.Battles); // the field starts the battle of the fixed group, and the words go on after it
        Assert.Equal((5, spared), ((int)r.V[Story], (int)r.F[Spared]));
        Assert.Equal(1, r.Held(item));
        r.Remake();
        Assert.False(r.Alive(8));
        Assert.False(r.Alive(11)); // the rockfall in the north tunnel is gone
        Assert.Equal(spared == 1, r.Alive(12)); // the spirit stays by a quenched spring
        Assert.Contains(r.Warps(), w => w == (60, 40, 60, 37, 1, 172, 44, 43));
    }

    /// <summary>A battle started by a message leaves the music stopped; after the warden the cave's own music plays again.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void After_the_warden_the_caves_music_plays_again(bool japanese, int choice)
    {
        var r = Enter(12, japanese, a =>
        {
            a.scr_hensu[Story] = 4;
            a.scr_flg[Lever] = 1;
            a.scr_flg[115] = 1;
        }, withMap: true);
        r.G.bgm_stop(r.App);
        r.Talk(8, choice);
        Assert.Equal([152], r.Battles);
        Assert.NotEqual(-1, r.G.MapTune(r.App));
        Assert.Equal(r.G.MapTune(r.App), r.G.shared_data.bgm_no);
    }

    [Fact]
    public void Ole_is_freed_once_and_waits_in_Heims_inn()
    {
        var r = Enter(12, before: a => a.scr_hensu[Story] = 4);
        Assert.True(r.Alive(10));
        r.Talk(10);
        Assert.Equal(1, r.Held(HealM));
        r.Remake();
        Assert.False(r.Alive(10));
        var heim = Enter(2, before: a => (a.scr_hensu[Story], a.scr_hensu[2], a.scr_flg[116]) = (4, 2, 1));
        Assert.True(heim.Alive(16));
        int gold = heim.Gold;
        Assert.Equal(140, heim.Talk(16)[0].Number);
        Assert.Equal(gold + 100, heim.Gold);
        Assert.Equal(1161, heim.Talk(16)[0].Number);
    }

    [Theory]
    [InlineData(1, 120)]
    [InlineData(2, 121)]
    public void Coming_home_closes_the_chapter(int spared, int words)
    {
        var r = Enter(1, before: a =>
        {
            a.scr_hensu[Story] = 5;
            a.scr_flg[Spared] = (sbyte)spared;
        });
        int gold = r.Gold;
        var said = r.Talk(4);
        Assert.Equal(new[] { words, 122 }, said.Select(m => m.Number));
        Assert.Equal((6, 1), ((int)r.V[Story], (int)r.F[ChapterDone]));
        Assert.Equal(gold + 300, r.Gold);
        Assert.Equal(1043 + spared - 1, r.Talk(4)[0].Number); // afterwards he speaks of the water
    }

    /// <summary>The world map's warps: Heiland's mark and the cell above it, Heim, both cave mouths.</summary>
    [Fact]
    public void The_world_map_leads_into_the_chapters_places()
    {
        var r = Enter(0, before: a => a.scr_hensu[Story] = 2);
        Assert.Equal(1, r.F[114]);
        Assert.Equal(new (int, int, int, int, int, int, int, int)[]
        {
            (234, 176, 23, 50, 1, 4, 2, 1),
            (234, 175, 23, 1, 3, 4, 2, 1),
            (180, 215, 36, 14, 2, 8, 3, 2),
            (231, 150, 38, 57, 1, 48, 13, 12),
            (225, 144, 60, 13, 3, 172, 44, 43),
        }, r.Warps());
    }
}
