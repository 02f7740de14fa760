using Orvenne.QUESTDATA;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Every sub quest's giver, where the story passes: at a story point that takes the party through the
/// giver's town while the quest is open, the giver stands there, can be walked up to from where the
/// party comes in, and offers the quest as a request with its offer board beside the choice (the
/// quest's row, named, with its award); turning it down leaves it open, and its quest icon waits for
/// the quest to be taken.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SubQuestGiverTests
{
    private const int MessageQuest = 249, QuestIcon = QDAT.SUB_QUEST_ICON_HENSU;

    // The story points, by game: the state the party is in when it walks through the town.
    private static readonly Dictionary<string, Action<gameSystem.GameLib>> Points = new()
    {
        // First game.
        ["heiland, with Shion"] = a => { ActOneMapTests.State(a, 1); a.scr_hensu[Scenario] = 8; },
        ["celoop, Vanessa's Lab"] = a => ActOneMapTests.State(a, 6),
        ["the lab, to the Boreal Tower"] = a => ActOneMapTests.State(a, 14),
        ["nolthia, the Boreal Tower"] = a => ActOneMapTests.State(a, 14, 186, 188, 189, 190),
        ["fohlen, Maxim's men"] = a => ActOneMapTests.State(a, 24, 186, 188, 189, 190, 165, 166, 170, 171, 172, 173),
        ["centaurius"] = a => ActOneMapTests.State(a, 32, 170, 171, 173, 175, 176, 180, 181),
        ["aureole"] = a => ActThreeMapTests.State(a, 56),
        ["aureole, the lapis asked after"] = a => { ActThreeMapTests.State(a, 56); a.scr_flg[QDAT.QUEST_FLG + 32] = 1; },
        ["kashinew"] = a => ActThreeMapTests.State(a, 68),
        ["the Energi Lab begun"] = a => { ActThreeMapTests.State(a, 72); a.scr_hensu[95] = 1; },
        ["linbaught, the Espers' shrines"] = a => ActThreeMapTests.State(a, 96),
        ["Vanessa's Lab - 2 begun"] = a => { ActThreeMapTests.State(a, 108); a.scr_hensu[101] = 1; },
        ["Vanessa home again"] = a => { ActThreeMapTests.State(a, 96); a.scr_hensu[Story] = 172; },
        ["Vanessa forges the legend's weapons"] = a => { ActThreeMapTests.State(a, 96); a.scr_hensu[Story] = 176; a.scr_flg[82] = 1; },
        ["the road to Schwarzschild"] = a => { ActThreeMapTests.State(a, 96); a.scr_hensu[Story] = 144; a.scr_hensu[109] = 1; },
        ["linbaught, the flowers asked after"] = a => { ActThreeMapTests.State(a, 96); a.scr_flg[QDAT.QUEST_FLG + 20] = 1; },
        ["the road to Schwarzschild, the flowers asked after"] = a =>
        {
            ActThreeMapTests.State(a, 96);
            a.scr_hensu[Story] = 144;
            a.scr_hensu[109] = 1;
            a.scr_flg[QDAT.QUEST_FLG + 20] = 1;
        },
        // Second game.
        ["heim, the guild's errand"] = a => ChapterTwoMapTests.State(a, 11, 5, 3, 3),
        ["the ship from Celoop sailed"] = a => { ChapterTwoMapTests.State(a, 12, 5, 3, 3); a.scr_hensu[8] = 120; },
        ["the desert"] = a => ThirdAct.State(a, 19),
        ["aureole, 2"] = a => ThirdAct.State(a, 21),
        ["centaurius, 2"] = a => ThirdAct.State(a, 31),
        ["fohlen, 2"] = a => ThirdAct.State(a, 32),
        ["starway"] = a => ThirdAct.State(a, 34),
        ["schwarz"] = a => FourthAct.State(a, 37),
        ["the guild, the Espers"] = a => FourthAct.State(a, 42),
        ["nolthia, 2"] = a => FourthAct.State(a, 45),
        ["the tunnel's south mouth"] = a => { ThirdAct.State(a, 29); a.scr_hensu[11] = 120; },
        ["the king's pardon"] = Pardon,
        ["the pardon, Celoop's lost order found"] = a => { Pardon(a); a.scr_hensu[147] = 10; },
        ["the pardon, the lost memories in Kashinew"] = a => { Pardon(a); a.scr_hensu[151] = 10; },
        ["the pardon, the troll's uncle home"] = a => { Pardon(a); a.scr_flg[QDAT.QUEST_FLG + 88] = 3; },
        ["the pardon, the lost memories, the troll's uncle home"] = a => { Pardon(a); a.scr_hensu[151] = 10; a.scr_flg[QDAT.QUEST_FLG + 88] = 3; },
        ["the pardon, the sweets thief forgiven"] = a => { Pardon(a); a.scr_hensu[135] = 20; a.scr_flg[475] = 3; },
        ["the pardon, the sleeping girl's sister asked"] = a => { Pardon(a); a.scr_flg[473] = 1; },
        ["the Lightning Guild"] = a => { FifthAct.State(a, 53); a.scr_hensu[16] = 180; a.scr_flg[54] = 1; a.scr_flg[112] = 1; },
        ["schwarz, the parcel taken"] = a => { FourthAct.State(a, 37); a.scr_flg[QDAT.QUEST_FLG + 83] = 1; },
        ["the airship"] = a => FifthAct.State(a, 144),
    };

    private static void Pardon(gameSystem.GameLib a)
    {
        FourthAct.State(a, 45);
        a.scr_flg[54] = 1;
        a.scr_flg[112] = 1;
    }

    /// <summary>game, map, the giver's slot, quest id, the story point.</summary>
    public static TheoryData<int, int, int, int, string> Givers => new()
    {
        { 1, 1, 33, 14, "heiland, with Shion" },            // Trading Cards
        { 1, 1, 35, 1, "heiland, with Shion" },             // Lost Seed Bag
        { 1, 3, 10, 4, "celoop, Vanessa's Lab" },           // A Boy's Wish
        { 1, 3, 8, 5, "celoop, Vanessa's Lab" },            // Young Love
        { 1, 17, 5, 6, "celoop, Vanessa's Lab" },           // Monster in the Moonless Night
        { 1, 17, 18, 8, "the lab, to the Boreal Tower" },   // Echoing Rust
        { 1, 4, 7, 19, "nolthia, the Boreal Tower" },       // The Unknown Taste of Fish
        { 1, 4, 11, 16, "nolthia, the Boreal Tower" },      // Deception: the swindler's pitch, a thing to ask the soldier about
        { 1, 5, 11, 21, "fohlen, Maxim's men" },            // Seductive Sweets
        { 1, 5, 12, 2, "fohlen, Maxim's men" },             // Careless Blunder
        { 1, 6, 8, 22, "centaurius" },                      // Golden Plumes
        { 1, 6, 9, 23, "centaurius" },                      // Thirst for Knowledge
        { 1, 7, 8, 32, "aureole" },                         // Fabled Lapis
        { 1, 7, 9, 33, "aureole" },                         // Light to Darkened Eyes
        { 1, 8, 8, 34, "kashinew" },                        // Between Ocean and Sky
        { 1, 8, 11, 18, "kashinew" },                       // Stolen Gemstones
        { 1, 1, 31, 3, "the Energi Lab begun" },            // Even Sisters Don't Connect
        { 1, 5, 15, 7, "the Energi Lab begun" },            // First Errand
        { 1, 9, 8, 20, "linbaught, the Espers' shrines" },  // Non-Indigenous Flowers
        { 1, 9, 9, 24, "linbaught, the Espers' shrines" },  // A Demanding Letter
        { 1, 2, 12, 15, "Vanessa's Lab - 2 begun" },        // Locked Chests
        { 1, 9, 24, 25, "the road to Schwarzschild" },      // To Cooler Places
        { 1, 17, 25, 61, "Vanessa forges the legend's weapons" }, // Legendary Weapons - 1 (- 2 to - 5 follow at her forge)
        { 2, 3, 8, 79, "heim, the guild's errand" },        // An Old Man's Pleasure
        { 2, 4, 14, 70, "the ship from Celoop sailed" },
        { 2, 2, 16, 73, "the ship from Celoop sailed" },
        { 2, 3, 12, 69, "the ship from Celoop sailed" },
        { 2, 6, 12, 88, "the desert" },
        { 2, 7, 9, 74, "aureole, 2" },
        { 2, 7, 14, 80, "aureole, 2" },
        { 2, 7, 10, 89, "the tunnel's south mouth" },
        { 2, 8, 9, 71, "centaurius, 2" },
        { 2, 8, 10, 78, "centaurius, 2" },
        { 2, 9, 10, 75, "fohlen, 2" },
        { 2, 10, 9, 93, "starway" },
        { 2, 10, 10, 77, "starway" },
        { 2, 10, 11, 82, "starway" },
        { 2, 11, 12, 96, "schwarz" },
        { 2, 11, 13, 83, "schwarz" },
        { 2, 11, 14, 90, "schwarz" },
        { 2, 14, 15, 81, "the guild, the Espers" },
        { 2, 1, 22, 94, "nolthia, 2" },
        { 2, 2, 18, 95, "the king's pardon" },
        { 2, 2, 20, 87, "the king's pardon" },
        { 2, 4, 19, 76, "the king's pardon" },
        { 2, 5, 17, 91, "the king's pardon" },
        { 2, 5, 18, 85, "the king's pardon" },
        { 2, 5, 19, 65, "the Lightning Guild" },
        { 2, 9, 12, 98, "the pardon, the sweets thief forgiven" },
        { 2, 7, 19, 72, "the king's pardon" },
        { 2, 8, 20, 84, "the king's pardon" },
        { 2, 6, 18, 92, "the pardon, the lost memories in Kashinew" },
        { 2, 14, 16, 86, "the pardon, Celoop's lost order found" },
        { 2, 4, 20, 97, "the airship" },
    };

    [Theory]
    [MemberData(nameof(Givers))]
    public void A_giver_stands_where_the_story_passes_and_offers_the_quest(int game, int map, int slot, int quest, string point)
    {
        var r = Enter(map, before: Points[point], withMap: true, game: game);
        string where = $"game {game} map {map} ({point})";
        var (hx, hy) = r.Cell(0);
        ChapterChecks.WalkedUpTo(r, map, hx, hy, [slot], where);
        int position = Array.IndexOf(QDAT.sub_quest_narabi_tbl, (short)quest);
        Assert.True(position >= 0, $"quest {quest} is no sub quest of game {game}");
        Assert.Equal(0, (int)r.F[QDAT.QUEST_FLG + quest]);

        r.V[MessageQuest] = 0;
        var offer = r.Talk(slot, choice: 1);
        Assert.True(r.V[MessageQuest] == quest + 1, $"{where}: slot {slot} offers quest {r.V[MessageQuest] - 1}, not {quest}");
        Assert.Contains(offer, m => m.Text.Contains("\\Q\\P"));
        Assert.Equal(0, (int)r.F[QDAT.QUEST_FLG + quest]);
        Assert.Equal(0, (int)r.V[QuestIcon + position]);

        // Taken: the quest is under way and its town's quest icon shows in the warp list.
        r.Talk(slot, choice: 0);
        Assert.Equal(1, (int)r.F[QDAT.QUEST_FLG + quest]);
        Assert.Equal(3, (int)r.V[QuestIcon + position]);
    }

    /// <summary>
    /// A giver asks under the name plate of their own words: every speaker of the offer and of the answer to
    /// its choice (the party's remarks and the narrator's lines aside) is the one their own lines name
    /// (messages 1000 + 10 x slot + phase and 2000 + ... of the town's script).
    /// </summary>
    [Theory]
    [MemberData(nameof(Givers))]
    public void A_giver_asks_under_the_name_plate_of_their_own_words(int game, int map, int slot, int quest, string point)
    {
        string script = game == 1 ? $"{map + 1:000}" : $"og2_{map + 1:000}";
        var own = OwnSpeakers(script, slot);
        if (own.Count == 0) return; // a giver who only asks has no words of their own to differ from
        var r = Enter(map, before: Points[point], withMap: true, game: game);
        var strangers = r.Talk(slot, choice: 0)
            .SelectMany(m => Speakers(m.Text).Select(code => (m.Number, Code: code)))
            .Where(s => s.Code > 5 && !own.Contains(s.Code))
            .ToList();
        Assert.True(strangers.Count == 0,
            $"{script} slot {slot} (quest {quest}) speaks as {string.Join(", ", own)} but asks as {string.Join(", ", strangers.Select(s => $"{s.Code} in {s.Number}"))}");
    }

    private static IEnumerable<int> Speakers(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"%N(\d{3})%").Select(x => int.Parse(x.Groups[1].Value)).Where(c => c != 999);

    // The speakers a town's script gives a slot's own lines, in both languages.
    private static HashSet<int> OwnSpeakers(string script, int slot)
    {
        var own = new HashSet<int>();
        bool mine = false;
        foreach (string line in File.ReadLines(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "content", "script", script + ".ors")))
        {
            if (line.StartsWith("message "))
                mine = int.TryParse(line[8..].Trim(), out int n) && n is >= 1000 and < 3000 && n % 1000 / 10 == slot;
            else if (!line.StartsWith("|")) mine = false;
            else if (mine) own.UnionWith(Speakers(line));
        }
        return own;
    }

    /// <summary>game, map, the townsperson's slot, the giver's slot, quest id, the story point.</summary>
    public static TheoryData<int, int, int, int, int, string> Pointers => new()
    {
        { 1, 1, 13, 33, 14, "heiland, with Shion" },
        { 1, 1, 19, 35, 1, "heiland, with Shion" },
        { 1, 3, 16, 8, 5, "celoop, Vanessa's Lab" },
        { 1, 3, 22, 10, 4, "celoop, Vanessa's Lab" },
        { 1, 5, 17, 15, 7, "the Energi Lab begun" },
        { 1, 4, 18, 7, 19, "nolthia, the Boreal Tower" },
        { 1, 4, 15, 11, 16, "nolthia, the Boreal Tower" },
        { 1, 5, 16, 11, 21, "fohlen, Maxim's men" },
        { 1, 5, 10, 12, 2, "fohlen, Maxim's men" },
        { 1, 6, 12, 8, 22, "centaurius" },
        { 1, 6, 11, 9, 23, "centaurius" },
        { 1, 8, 12, 11, 18, "kashinew" },
        { 1, 9, 12, 9, 24, "linbaught, the Espers' shrines" },
        { 1, 9, 16, 8, 20, "linbaught, the Espers' shrines" },
        { 1, 1, 14, 31, 3, "the Energi Lab begun" },
        { 1, 2, 13, 12, 15, "Vanessa's Lab - 2 begun" },
        { 1, 17, 6, 5, 6, "celoop, Vanessa's Lab" },
        { 1, 17, 21, 18, 8, "the lab, to the Boreal Tower" },
        { 1, 9, 16, 24, 25, "the road to Schwarzschild, the flowers asked after" },
        { 1, 7, 21, 8, 32, "aureole" },
        { 1, 7, 21, 9, 33, "aureole, the lapis asked after" },
        { 1, 8, 20, 8, 34, "kashinew" },
        { 1, 17, 30, 25, 61, "Vanessa forges the legend's weapons" },
        { 2, 2, 12, 16, 73, "the ship from Celoop sailed" },
        { 2, 3, 15, 8, 79, "heim, the guild's errand" },
        { 2, 3, 13, 12, 69, "the ship from Celoop sailed" },
        { 2, 6, 13, 12, 88, "the desert" },
        { 2, 7, 17, 9, 74, "aureole, 2" },
        { 2, 7, 12, 14, 80, "aureole, 2" },
        { 2, 8, 18, 9, 71, "centaurius, 2" },
        { 2, 8, 17, 10, 78, "centaurius, 2" },
        { 2, 10, 15, 11, 82, "starway" },
        { 2, 10, 13, 10, 77, "starway" },
        { 2, 10, 14, 9, 93, "starway" },
        { 2, 11, 9, 12, 96, "schwarz" },
        { 2, 11, 10, 13, 83, "schwarz" },
        { 2, 1, 19, 22, 94, "nolthia, 2" },
        { 2, 2, 13, 18, 95, "the king's pardon" },
        { 2, 5, 11, 17, 91, "the king's pardon" },
        { 2, 5, 10, 18, 85, "the king's pardon" },
        { 2, 7, 18, 19, 72, "the king's pardon" },
        { 2, 6, 13, 18, 92, "the pardon, the lost memories, the troll's uncle home" },
        { 2, 14, 9, 15, 81, "the guild, the Espers" },
        { 2, 14, 11, 16, 86, "the pardon, Celoop's lost order found" },
        { 2, 4, 11, 19, 76, "the king's pardon" },
        { 2, 2, 12, 20, 87, "the pardon, the sleeping girl's sister asked" },
        { 2, 8, 8, 20, 84, "the king's pardon" },
        { 2, 4, 4, 14, 70, "the ship from Celoop sailed" },
        { 2, 4, 13, 20, 97, "the airship" },
        { 2, 5, 15, 19, 65, "the Lightning Guild" },
        { 2, 7, 16, 10, 89, "the tunnel's south mouth" },
        { 2, 9, 8, 12, 98, "the pardon, the sweets thief forgiven" },
        { 2, 9, 24, 10, 75, "fohlen, 2" },
        { 2, 11, 10, 14, 90, "schwarz, the parcel taken" },
    };

    /// <summary>
    /// A townsperson near a giver says their own words and then points to the giver, while the quest is
    /// not yet taken; once it is taken the pointer is not said again (a townsperson who has a part in the
    /// quest then says that part).
    /// </summary>
    [Theory]
    [MemberData(nameof(Pointers))]
    public void A_townsperson_points_to_the_giver_until_the_quest_is_taken(int game, int map, int slot, int giver, int quest, string point)
    {
        var r = Enter(map, before: Points[point], withMap: true, game: game);
        var words = r.Talk(slot);
        Assert.Equal(2, words.Count);
        Assert.InRange(words[0].Number, 1000, 2999);
        Assert.InRange(words[1].Number, 960, 999);
        Assert.DoesNotContain(words, m => m.Text.Contains("\\U"));
        var (gx, gy) = r.Cell(giver);
        var (px, py) = r.Cell(slot);
        Assert.True(Math.Abs(gx - px) + Math.Abs(gy - py) <= 14, $"slot {slot} at ({px}, {py}) stands far from the giver at ({gx}, {gy})");

        r.Talk(giver, choice: 0);
        Assert.Equal(1, (int)r.F[QDAT.QUEST_FLG + quest]);
        Assert.DoesNotContain(r.Talk(slot), m => m.Number == words[1].Number);
    }

    /// <summary>game, map, the townsperson's slot, a story point before the quest they point to opens.</summary>
    public static TheoryData<int, int, int, string> EarlyPointers => new()
    {
        { 1, 1, 14, "heiland, with Shion" },
        { 1, 2, 13, "the Energi Lab begun" },
        { 1, 17, 21, "celoop, Vanessa's Lab" },
        { 1, 9, 16, "linbaught, the flowers asked after" },
        { 1, 5, 17, "fohlen, Maxim's men" },
        { 1, 17, 30, "Vanessa home again" },
        { 2, 1, 19, "schwarz" },
        { 2, 2, 13, "schwarz" },
        { 2, 5, 11, "schwarz" },
        { 2, 5, 10, "schwarz" },
        { 2, 7, 18, "schwarz" },
        { 2, 6, 13, "the pardon, the troll's uncle home" },
        { 2, 14, 11, "the king's pardon" },
        { 2, 4, 11, "schwarz" },
        { 2, 8, 8, "schwarz" },
        { 2, 4, 4, "heim, the guild's errand" },
        { 2, 4, 13, "the ship from Celoop sailed" },
        { 2, 5, 15, "schwarz" },
        { 2, 7, 16, "aureole, 2" },
        { 2, 9, 8, "fohlen, 2" },
    };

    /// <summary>
    /// A townsperson who points to a quest that opens later (the king's pardon, or another quest's step)
    /// says only their own words before it opens, so no one sends the player to a giver who offers nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlyPointers))]
    public void A_townsperson_says_nothing_of_a_quest_before_it_opens(int game, int map, int slot, string point)
    {
        var r = Enter(map, before: Points[point], withMap: true, game: game);
        var words = r.Talk(slot);
        Assert.Single(words);
        Assert.InRange(words[0].Number, 1000, 2999);
    }

    /// <summary>
    /// "The Ultimate Title" has no giver: a man at home in Linbaught tells of the two sleeping giants
    /// of the off-path caves after his own words, until the mark is won.
    /// </summary>
    /// <summary>
    /// Kashinew's givers wait for "Kashinew", when their quests open: a party that sails in before it hears the
    /// sailor's and the jeweller's own words of that time (not their thanks once their quests are done), no request
    /// (and no pointer from the girl by the warehouse nor from the old woman by the water).
    /// </summary>
    [Fact]
    public void Kashinews_givers_ask_nothing_before_their_quests_open()
    {
        var r = Enter(8, before: a => ActThreeMapTests.State(a, 60), withMap: true, game: 1);
        foreach (int slot in new[] { 8, 11, 12, 20 })
        {
            r.V[MessageQuest] = 0;
            var words = r.Talk(slot, choice: 0);
            Assert.True((1, 0) == (words.Count, (int)r.V[MessageQuest]), $"slot {slot}: {string.Join(", ", words.Select(m => m.Number))}");
            int[] thanks = slot switch { 8 => [1080, 1081], 11 => [1110, 1111], _ => [] };
            Assert.DoesNotContain(words[0].Number, thanks);
        }
        Assert.Equal((0, 0), ((int)r.F[QDAT.QUEST_FLG + 34], (int)r.F[QDAT.QUEST_FLG + 18]));
    }

    [Fact]
    public void A_townsperson_tells_of_the_sleeping_giants_until_their_mark_is_won()
    {
        var r = Enter(9, before: Points["linbaught, the Espers' shrines"], withMap: true, game: 1);
        var words = r.Talk(19);
        Assert.Equal(2, words.Count);
        Assert.Contains("Neige Tunnel", words[1].Text);
        Assert.Contains("Energi Mine Ruins", words[1].Text);

        r.F[QDAT.QUEST_FLG + 68] = 1;
        Assert.Contains(r.Talk(19), m => m.Number == words[1].Number);
        r.F[QDAT.QUEST_FLG + 68] = 3;
        Assert.DoesNotContain(r.Talk(19), m => m.Number == words[1].Number);
    }
}
