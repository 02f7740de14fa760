using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Fohlen (map 9): the guild's ship lands the party at its pier after Ash;
/// in the tavern Baroch's word ends "The Town of Fohlen" and he joins; its sub quests "Sweet
/// Temptations" and "Second Chances", its inn and shops.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FohlenTests
{
    private const int Innkeeper = 4, Baroch = 7, Captain = 9, Confectioner = 10, Thief = 11, Apprentice = 12, Beekeeper = 13, OldWoman = 24;
    private static readonly (int X, int Y) Mark = (177, 100);

    public static TheoryData<int> Stories => new() { 31, 32, 34, 36 };

    /// <summary>The town and its rooms: the hero is made, the warps and everyone stand on walkable cells, the areas are closed but for their warps, the boxes stand on walkable cells and everyone is reached from the pier; the exit table's cell is walkable.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_town_its_warps_its_people_and_its_boxes(int story)
    {
        var r = At(Fohlen, story);
        string state = $"story {story}";
        ChapterChecks.HeroMade(r, Fohlen, state);
        ChapterChecks.PeopleTakeACell(r, Fohlen, state);
        var world = At(0, story);
        int warps = ChapterChecks.WarpsAndPeople(r, Fohlen, state, m => m == 0 ? world : At(m, story));
        Assert.True(warps >= 13, $"only {warps} warps");
        ChapterChecks.AreasClosed(At(Fohlen, story, settle: false), Fohlen, 7);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(2, boxes.Count);
        int[] people = [Innkeeper, 5, 6, 8, Captain, Confectioner, Beekeeper, 14, 15, 16, 17, 18, 19, 20, OldWoman];
        ChapterChecks.WalkedUpTo(r, Fohlen, 4, 26, story < 32 ? [Baroch, .. people, .. boxes] : [.. people, .. boxes], state);
        Assert.Equal(story < 32, r.Alive(Baroch));
        short[] exit = r.G.map_escape_tbl[8][0]; // the exit table's row of Fohlen
        Assert.Equal(Fohlen, exit[0]);
        Assert.True(r.Walkable(exit[1], exit[2]));
    }

    /// <summary>
    /// The ship's landing at the pier (story step 31) is told once (hint row 36); the gate opens on
    /// the world map from then; Baroch's word in the tavern ends "The Town of Fohlen" (story 32, hint
    /// row 37, Fohlen's and Starway's stage 1, "The Town of Starway" current) and he joins the party at the level of its best;
    /// from then the captain sails to Starway; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Baroch_tells_of_ash_and_joins_the_party(bool japanese)
    {
        Assert.DoesNotContain(At(0, 30, japanese).Warps(), w => w.Map == Fohlen * 4);
        Assert.Contains(At(0, 31, japanese).Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, 33, 34, Fohlen * 4, Fohlen + 1, 9));
        var town = At(Fohlen, 31, japanese, a => a.scr_hensu[945 + 2] = 16);
        Assert.Equal([1], town.Entry.Select(m => m.Number));
        Assert.Equal(36, town.V[HintRow]);
        Assert.Empty(Enter(Fohlen, japanese, town.Carry(), withMap: true, game: 2).Entry);
        Assert.Equal([0, 1, 2, 3, 4], town.Party);
        var word = town.Talk(Baroch);
        Assert.Equal([100], word.Select(m => m.Number));
        Assert.Contains("%c(CON=5)%", word[0].Text);
        Assert.Equal((2, 1, 32, 37, 31, 3, 1), (town.F[430], town.F[431], town.V[Story], town.V[HintRow], town.Quest, town.V[60 + 30], town.V[EastStage]));
        Assert.False(town.Alive(Baroch));
        Assert.Equal([0, 1, 2, 3, 4, 5], town.Party);
        Assert.Equal(16, town.V[945 + 5]); // he joins at the level of the party's best
        var sail = At(Fohlen, 32, japanese).Talk(Captain, choice: 2);
        Assert.Equal([504, 534], sail.Select(m => m.Number));
        Assert.Contains("%t(X22,Y2,0x28,D)%", sail[^1].Text);
    }

    /// <summary>
    /// "Sweet Temptations": taken at the confectioner, the cake thief found in the orchard shed, and
    /// the party's answer ends it either way (forgiven: progress 20, the boy her apprentice; handed to
    /// the watch: 21, the boy gone), its reward received once. "Second Chances" opens only for the
    /// forgiven boy: taken at him, the beekeeper's honey (10), the cake baked (30), rewarded.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_cake_thief_is_found_and_forgiven_or_handed_over(int answer, bool japanese)
    {
        var r = At(Fohlen, 32, japanese);
        var g = r.G;
        Assert.False(r.Alive(Thief) || r.Alive(Apprentice));
        r.Talk(Confectioner, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[475], (int)r.V[135]));
        Assert.True(r.Alive(Thief));
        Assert.Equal([301], r.Talk(Confectioner).Select(m => m.Number));
        Assert.Equal([302], r.Talk(Thief).Select(m => m.Number));
        Assert.False(r.Alive(Thief));
        Assert.Equal([303, answer == 0 ? 304 : 305], r.Talk(Confectioner, choice: answer).Select(m => m.Number));
        Assert.Equal((2, answer == 0 ? 20 : 21, answer), ((int)r.F[475], (int)r.V[135], (int)r.V[40]));
        Assert.Equal(answer == 0, r.Alive(Apprentice));
        int sweet = g.GetSubQuestNo(r.App, 75) - 1;
        int held = r.Held(25);
        Assert.NotEmpty(g.RecieveSetQuestItem(r.App, sweet, 1, false, false));
        Assert.Equal(held + 2, r.Held(25));
        if (answer != 0) return;

        r.Talk(Apprentice, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[498], (int)r.V[158]));
        Assert.Equal([311], r.Talk(Apprentice).Select(m => m.Number));
        Assert.Equal([312], r.Talk(Beekeeper).Select(m => m.Number));
        Assert.Equal([313], r.Talk(Apprentice).Select(m => m.Number));
        Assert.Equal((2, 30), ((int)r.F[498], (int)r.V[158]));
        int second = g.GetSubQuestNo(r.App, 98) - 1;
        int speed = r.Held(26);
        Assert.NotEmpty(g.RecieveSetQuestItem(r.App, second, 1, false, false));
        Assert.Equal(speed + 5, r.Held(26));
        Assert.Empty(g.RecieveSetQuestItem(r.App, second, 1, false, false));
    }

    /// <summary>Everyone in Fohlen has words of their own in every phase.</summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(32, true)]
    [InlineData(36, false)]
    public void Everyone_in_fohlen_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Fohlen, story, japanese), Fohlen, $"story {story}", [Innkeeper, Captain]);
        Assert.True(met >= 12, $"Fohlen: only {met} people to talk to");
    }

    [Fact]
    public void The_inn_heals_and_the_clerks_open_their_shops()
    {
        ChapterChecks.InnHealsForItsPrice(() => At(Fohlen, 32), Innkeeper, 34);
        foreach (var (clerk, shop, goods) in new[] { (5, 14, 0), (6, 38, 1) })
        {
            var r = At(Fohlen, 32);
            r.Talk(clerk);
            Assert.Equal((goods, shop), ((int)r.V[464], r.App.Field.makParDat[0]));
        }
    }
}
