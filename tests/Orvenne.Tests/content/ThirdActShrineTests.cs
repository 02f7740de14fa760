using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Esper shrines of the act: the Water Shrine (map 16), the Dark Shrine (map 17)
/// and the Fire Shrine (map 18): their doors, warps and people, the marionettes that guard the
/// Espers (fixed groups 168, 174, 169) and the Espers' words that end their quests.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ThirdActShrineTests
{
    /// <summary>(map, a story step inside it, boxes, the cell the party comes in on).</summary>
    public static TheoryData<int, int, int, int, int> Shrines => new()
    {
        { WaterShrine, 22, 3, 9, 15 },
        { DarkShrine, 26, 4, 14, 92 },
        { FireShrine, 33, 4, 37, 38 },
    };

    /// <summary>Each shrine before and after its Esper: the hero is made, the warps and everyone stand on walkable cells, the boxes stand at their cells, its door leads out beside its world point, and the cell its exit-table row names is walkable.</summary>
    [Theory]
    [MemberData(nameof(Shrines))]
    public void A_shrine_its_warps_its_people_and_its_boxes(int map, int story, int boxes, int x, int y)
    {
        foreach (int s in new[] { story, story + 1 })
        {
            var r = At(map, s);
            string state = $"story {s}";
            ChapterChecks.HeroMade(r, map, state);
            ChapterChecks.PeopleTakeACell(r, map, state);
            var world = At(0, s);
            Assert.True(ChapterChecks.WarpsAndPeople(r, map, state, m => world) >= 1);
            var found = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
                .Where(k => r.Alive(k) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[k])).Select(r.Cell).ToList();
            Assert.Equal(boxes, found.Count);
            Assert.All(found, c => Assert.True(r.Walkable(c.X, c.Y), $"map {map}: a box on a blocked cell {c}"));
            ChapterChecks.AreasClosed(At(map, s, settle: false), map, 1);
            Assert.True(r.Walkable(x, y));
            short[] exit = r.G.map_escape_tbl[map][0];
            if (exit[0] == map) Assert.True(r.Walkable(exit[1], exit[2]), $"map {map}: the exit row's cell ({exit[1]}, {exit[2]}) is blocked");
        }
    }

    /// <summary>
    /// The Water Shrine: its door opens with the harbour master's word (story step 22); the first
    /// steps in are told once; the Fire Marionette in the narrows (group 168) falls and the Esper
    /// shows itself; Shion sleeps until the Esper takes Myu's voice, which ends "The Water Esper"
    /// (story step 23, hint row 27, "The Town of Aureole - 2" current); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_water_esper_takes_myus_voice_and_shion_wakes(bool japanese)
    {
        const int Marionette = 5, Shion = 6, Esper = 7;
        var world = At(0, 22, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (32, 20, 9, 15, WaterShrine * 4, WaterShrine + 1, 16));
        var shrine = Enter(WaterShrine, japanese, world.Carry(), withMap: true, game: 2);
        Assert.Equal([1], shrine.Entry.Select(m => m.Number));
        Assert.Empty(Enter(WaterShrine, japanese, shrine.Carry(), game: 2).Entry);
        Assert.False(shrine.Alive(Esper));
        Assert.Equal([1060], shrine.Talk(Shion).Select(m => m.Number));
        Assert.Contains(@"\G(G=0,P=168)\K", shrine.Talk(Marionette)[0].Text);
        Assert.Equal([168], shrine.Battles);
        Assert.False(shrine.Alive(Marionette));
        Assert.True(shrine.Alive(Esper));
        var voice = shrine.Talk(Esper);
        Assert.Contains(voice, m => m.Number == 410);
        Assert.Contains("%N049%", voice.Single(m => m.Number == 410).Text);
        Assert.Equal((2, 1, 23, 27, 22, 4), (shrine.F[421], shrine.F[422], shrine.V[Story], shrine.V[HintRow], shrine.Quest, shrine.V[60 + 21]));
        Assert.Equal([1061], shrine.Talk(Shion).Select(m => m.Number));
        Assert.Contains(shrine.Warps(), w => w.Map == 0 && (w.Dx, w.Dy) == (32, 21));
    }

    /// <summary>
    /// The Dark Shrine: the guild's ship lands the party on its stage (story step 26) and the first
    /// steps ashore are told once; the captain sails back to Aureole or stays; the Aqua Marionette in
    /// the narrows (group 174) falls and the Dark Esper shows itself; its word ends "The Dark Esper"
    /// (story step 27, hint row 31, "The Town of Aureole - 3" current); the way up onto the headland
    /// leads out below the world map's point 16, whose mark leads back in; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dark_esper_knows_enah_and_sends_the_party_east(bool japanese)
    {
        const int Captain = 4, Marionette = 5, Esper = 6, Tablet = 7;
        var world = At(0, 26, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (100, 22, 38, 80, DarkShrine * 4, DarkShrine + 1, 17));
        Assert.DoesNotContain(At(0, 25, japanese).Warps(), w => w.Map == DarkShrine * 4);
        var shrine = At(DarkShrine, 26, japanese);
        Assert.Equal([1], shrine.Entry.Select(m => m.Number));
        Assert.Empty(Enter(DarkShrine, japanese, shrine.Carry(), game: 2).Entry);
        Assert.Equal([1070], shrine.Talk(Tablet).Select(m => m.Number));
        var stage = At(DarkShrine, 26, japanese);
        var home = stage.Talk(Captain, choice: 0);
        Assert.Equal([500, 530], home.Select(m => m.Number));
        Assert.Contains("%t(X3,Y31,0x1C,R)%", home[^1].Text);
        Assert.Equal(7, stage.V[421]);
        Assert.Equal([500], At(DarkShrine, 26, japanese).Talk(Captain, choice: 1).Select(m => m.Number));
        Assert.False(shrine.Alive(Esper));
        Assert.Contains(@"\G(G=0,P=174)\K", shrine.Talk(Marionette)[0].Text);
        Assert.Equal([174], shrine.Battles);
        Assert.False(shrine.Alive(Marionette));
        Assert.True(shrine.Alive(Esper));
        var word = shrine.Talk(Esper);
        Assert.Equal([410], word.Select(m => m.Number));
        Assert.Contains("%N033%", word[0].Text);
        Assert.Equal((2, 1, 27, 31, 26, 4), (shrine.F[425], shrine.F[426], shrine.V[Story], shrine.V[HintRow], shrine.Quest, shrine.V[60 + 25]));
        Assert.Equal([1060], shrine.Talk(Esper).Select(m => m.Number));
        Assert.Contains(shrine.Warps(), w => w.Map == 0 && (w.X, w.Y, w.Dx, w.Dy) == (39, 80, 100, 23));
    }

    /// <summary>
    /// The Fire Shrine: its door opens with Starway's elder's word (story step 33); the first steps in
    /// are told once; the Rock Marionette in the narrows (group 169) falls and the Fire Esper shows
    /// itself; its fire goes into Leon's arm, which ends "The Fire Esper" (story step 34, hint row 40,
    /// "The Town of Starway - 2" current), and back at Starway's gate Leon falls; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fire_esper_gives_leon_its_fire(bool japanese)
    {
        const int Marionette = 4, Esper = 5, Tablet = 6;
        Assert.DoesNotContain(At(0, 32, japanese).Warps(), w => w.Map == FireShrine * 4);
        var world = At(0, 33, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (133, 86, 37, 38, FireShrine * 4, FireShrine + 1, 18));
        var shrine = Enter(FireShrine, japanese, world.Carry(), withMap: true, game: 2);
        Assert.Equal([1], shrine.Entry.Select(m => m.Number));
        Assert.Empty(Enter(FireShrine, japanese, shrine.Carry(), game: 2).Entry);
        Assert.Equal([1060], shrine.Talk(Tablet).Select(m => m.Number));
        Assert.False(shrine.Alive(Esper));
        Assert.Contains(@"\G(G=0,P=169)\K", shrine.Talk(Marionette)[0].Text);
        Assert.Equal([169], shrine.Battles);
        Assert.False(shrine.Alive(Marionette));
        var fire = shrine.Talk(Esper);
        Assert.Equal([410], fire.Select(m => m.Number));
        Assert.Contains("%N028%", fire[0].Text);
        Assert.Equal((2, 1, 34, 40, 33, 4), (shrine.F[432], shrine.F[433], shrine.V[Story], shrine.V[HintRow], shrine.Quest, shrine.V[60 + 32]));
        Assert.Equal([1050], shrine.Talk(Esper).Select(m => m.Number));
        Assert.Contains(shrine.Warps(), w => w.Map == 0 && (w.Dx, w.Dy) == (133, 87));
        var gate = Enter(Starway, japanese, Enter(0, japanese, shrine.Carry(), game: 2).Carry(), withMap: true, game: 2);
        Assert.Equal([2], gate.Entry.Select(m => m.Number));
        Assert.Equal((35, 41), (gate.V[Story], gate.V[HintRow]));
    }
}
