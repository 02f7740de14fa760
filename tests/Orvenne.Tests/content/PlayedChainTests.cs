using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The saves the tests write for the first game hold the party of the played chain (each run's end holds the next
/// run's save: the run tests check that as they play); the chain's party is one a player has: it grows from act to
/// act, every member wears the ring of their element from joining, and every member knows arts.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class PlayedChainTests
{
    /// <summary>Every save the first game's writers write, by name.</summary>
    public static TheoryData<string> FirstGameSaves => new(
        ActOneSaves.Names.Concat(ActThreeSaves.Names).Concat(EspersActSaves.Names).Concat(NorthActSaves.Names).Concat(LastActSaves.Names));

    /// <summary>Every save the second game's writers write, by name.</summary>
    public static TheoryData<string> SecondGameSaves => new(
        ChapterTwoSaves.Names.Concat(ThirdActSaves.Names).Concat(FourthActSaves.Names).Concat(GuildMissionSaves.Names).Distinct());

    [Theory]
    [MemberData(nameof(FirstGameSaves))]
    public void Each_first_game_save_holds_the_party_of_the_played_chain(string save) => AssertHoldsItsParty(PlayedChain.First, save);

    [Theory]
    [MemberData(nameof(SecondGameSaves))]
    public void Each_second_game_save_holds_the_party_of_the_played_chain(string save) =>
        AssertHoldsItsParty(PlayedChain.Second, save, (v, f) =>
        {
            // Every save lies past the party's first steps on the world map, which open its screen for good.
            Assert.True(f[ScrFlg.WorldMapOpen] == 1, $"the save \"{save}\" keeps the world map screen shut (flag {ScrFlg.WorldMapOpen})");
            // From "The Town of Aureole" on, the party has been to the towns of the first half and the guild: the
            // world map screen's travel list offers them (its open bits, one a world point).
            if (v[ScrVar.StoryStep] < 19) return;
            int[] missing = FirstHalfTowns.Where(p => ((ushort)v[ScrVar.WarpPointsFound + p / 16] & 1 << p % 16) == 0).ToArray();
            Assert.True(missing.Length == 0, $"the save \"{save}\" leaves world points {string.Join(", ", missing)} off the travel list");
        });

    // Nolthia, Celoop, Heim, Heiland, Linbaught, Kashinew and the Energi Guild.
    private static readonly int[] FirstHalfTowns = [0, 1, 2, 3, 4, 5, 13];

    private static void AssertHoldsItsParty(PlayedChain.Game game, string save, Action<short[], sbyte[]>? alsoHolds = null)
    {
        var party = PlayedChain.PartyOf(game.Number, save);
        Assert.True(party != null, $"the played chain gives the save \"{save}\" no party (a run's end, a point in a run, or a save that takes another's)");
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            game.WriteSave(save, dir);
            var (v, f) = SaveRecordFile.Read(Path.Combine(dir, "savedata102"));
            Assert.Equal([], party!.Differences(PartyFile.Capture(v, f)));
            alsoHolds?.Invoke(v, f);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>The element ring of each member: the rings 229-234 hold fire, water, wind, earth, light, dark.</summary>
    private static int OwnRing(int chr) => RingOf(Element(chr));

    private static int RingOf(int element) => 229 + Array.IndexOf([0, 1, 3, 2, 4, 5], element);

    // A member's element and the first art of each element, as the first game's tables give them (read from the tables
    // themselves: the working references are the game's only once a game has been chosen).
    private static int Element(int chr) => WorldTables<Orven1Rows>.init_ply_data[chr][1];

    private static int FirstArt(int element) => WorldTables<Orven1Rows>.skl_start_tbl[element];

    [Fact]
    public void The_chains_party_grows_wears_its_rings_and_knows_arts_from_save_to_save()
    {
        var g = PlayedChain.First;
        PartyFile? before = null;
        string from = "New Game";
        foreach (var link in g.Links)
        {
            var p = PlayedChain.PartyOf(1, link.To!)!;
            Assert.True(p.Notes.Count > 0 && p.Notes[0].Contains(link.Run, StringComparison.Ordinal), $"{link.To}.party does not come from {link.Run}");
            for (int c = 0; c < 6; c++)
            {
                if (before != null) Assert.True(p.Level(c) >= before.Level(c), $"member {c} falls from level {before.Level(c)} at {from} to {p.Level(c)} at {link.To}");
                if (before != null) Assert.True(p.BreakUses(c) >= before.BreakUses(c), $"member {c}'s break uses fall from {before.BreakUses(c)} at {from} to {p.BreakUses(c)} at {link.To}");
                // A member who has joined wears the ring of their element and knows the first art of it.
                if (p.Ring(c) < 0) continue;
                Assert.Equal(OwnRing(c), p.Ring(c));
                Assert.True(p.Knows(c, FirstArt(Element(c))), $"member {c} knows no art of their element at {link.To}");
            }
            // From Heim on the party is out of its first rags: Ash has a better sword than the one he started with.
            Assert.True(p.Weapon(0) != WorldTables<Orven1Rows>.init_ply_data[0][4], $"Ash still has his first weapon at {link.To}");
            before = p;
            from = link.To!;
        }
        Assert.True(before!.Level(0) >= 40, $"the chain reaches the last gate at level {before.Level(0)}");
    }

    [Fact]
    public void A_party_file_reads_back_what_it_was_written_from_and_keeps_the_storys_items_when_put_over_a_game()
    {
        var run = ChapterRun.Enter(1);
        run.Talk(27, choice: 0);
        short[] v = (short[])run.V.Clone();
        sbyte[] f = (sbyte[])run.F.Clone();
        foreach (var (item, count) in new[] { (10, 3), (277, 1), (4, 2) })   // 277: an event item of the story
        {
            run.App.item_chk_cnt = count;
            run.G.item_chk(run.App, item, 1, false);
        }
        var party = PartyFile.Capture(run.V, run.F);
        var back = PartyFile.Parse(party.Text([0, 3], c => $"member {c}", i => $"item {i}"), "test");
        Assert.Equal([], party.Differences(back));
        Assert.Equal([4, 10], party.BagOrder.Order());

        // Put over the story state before the items came: the bag takes the party's items, the story's event item stays.
        f[600 + 277 - 256] = 1;
        (v[1498], v[1499]) = (1, 277);
        back.ApplyTo(v, f);
        Assert.Equal([], party.Differences(PartyFile.Capture(v, f)));
        Assert.Equal(3, v[1498]);
        Assert.Equal(277, v[1499 + 2]);
        Assert.Throws<FormatException>(() => PartyFile.Parse("level 1 2 3\n", "broken"));
    }

    /// <summary>
    /// The second game's chain: the party grows from save to save, each member wears the ring of their element from
    /// joining and their rank in it rises above the first (battles feed it), and by the chamber of the Omega Energi
    /// every member is past level 40 with arts of their element learnt.
    /// </summary>
    [Fact]
    public void The_second_games_party_grows_and_wears_its_rings_from_save_to_save()
    {
        var g = PlayedChain.Second;
        PartyFile? before = null;
        string from = "New Game";
        foreach (var link in g.Links)
        {
            var p = PlayedChain.PartyOf(2, link.To!)!;
            Assert.True(p.Notes.Count > 0 && p.Notes[0].Contains(link.Run, StringComparison.Ordinal), $"{link.To}.party does not come from {link.Run}");
            for (int c = 0; c < 6; c++)
            {
                if (before != null) Assert.True(p.Level(c) >= before.Level(c), $"member {c} falls from level {before.Level(c)} at {from} to {p.Level(c)} at {link.To}");
                if (p.Ring(c) < 0) continue;
                int element = WorldTables<Orven2Rows>.init_ply_data[c][1];
                Assert.Equal(RingOf(element), p.Ring(c));
            }
            before = p;
            from = link.To!;
        }
        for (int c = 0; c < 6; c++)
        {
            int element = WorldTables<Orven2Rows>.init_ply_data[c][1];
            Assert.True(before!.Level(c) >= 40, $"member {c} reaches the chamber at level {before.Level(c)}");
            Assert.True(before.Rank(c, element) > 1, $"member {c} is still at rank 1 of their element at the chamber");
            Assert.True(before.Knows(c, WorldTables<Orven2Rows>.skl_start_tbl[element]), $"member {c} knows no art of their element at the chamber");
        }
        // The story's bosses are opened with break skills: the four who fight from the start have used theirs, their
        // break levels risen, and one who reached level 5 of a kind has learnt that kind's second skill.
        for (int c = 0; c < 4; c++)
        {
            Assert.True(before!.BreakUses(c) >= 5 && before.BreakLevel(c) >= 2, $"member {c} reaches the chamber with {before.BreakUses(c)} break uses, level {before.BreakLevel(c)}");
            if (before.BreakLevel(c) >= 5) Assert.True(before.Knows(c, 211 + 6 * c + 2) || before.Knows(c, 211 + 6 * c + 3), $"member {c} is at break level {before.BreakLevel(c)} without its second break skill");
        }
        Assert.Contains(Enumerable.Range(0, 6), c => before!.BreakLevel(c) >= 5);
    }
}
