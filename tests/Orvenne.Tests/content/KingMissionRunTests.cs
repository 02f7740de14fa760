using Orvenne.QUESTDATA;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key run of the guild's King rank, played headless from its quick save (title,
/// Continue) as the README plays it in the window, in either language: "Take Back a Home!" taken at the board, the
/// airship to Fohlen and back, the witches beaten in the vintner's house and the mission reported.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KingMissionRunTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_king_mission_run_takes_does_and_reports_take_back_a_home(string lang)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write("guild-king", dir);
            var (log, a) = RecordedRunTests.PlayWithState("chapter2-king-mission", lang, RecordedRuns.Frames("chapter2-king-mission"), dir);
            Assert.Contains("field: encounter group 165", log);
            Assert.Contains(log, l => l.StartsWith("field: game 2 map 9 ", StringComparison.Ordinal));
            Assert.StartsWith("field: game 2 map 14 cell 19,7", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            int coins = (ushort)a.scr_hensu[1478] | a.scr_hensu[1479] << 16;
            Assert.Equal((2, -1, 6, 10), ((int)a.scr_flg[QDAT.MISSION_FLG + 32], (int)a.scr_hensu[235], (int)a.scr_hensu[237], coins));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The King's keeper runs one after another, each from its quick save with the party the one before left: "The
    /// Legendary Spear" inside the Turbid Waterway's mouth (down to the Kraken's pool, group 158, the spear, item 159)
    /// and "The Legendary Gun" at the Sanctuary of Silence's door (up to the altar and the Bone Dragon, group 152, the
    /// gun, item 179), then "The Legendary Manifer" on the Cave of Oblivion's inner landing (the party grown in the
    /// cave's battles, the Apostle of the End, group 186, the claws, item 149): the keeper beaten, the mission's task done, the weapon worn after the strongest is put on, and
    /// the party the next keeper's save holds.
    /// </summary>
    [Theory]
    [InlineData("chapter2-keeper-waterway", "king-waterway", 158, 36, 34, 159, "king-sanctuary")]
    [InlineData("chapter2-keeper-sanctuary", "king-sanctuary", 152, 37, 36, 179, "king-oblivion")]
    [InlineData("chapter2-keeper-oblivion", "king-oblivion", 186, 23, 38, 149, "guild-king-last")]
    public void A_keeper_run_beats_the_keeper_takes_its_weapon_and_leaves_the_next_saves_party(string run, string save, int group, int map, int mission, int weapon, string next)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write(save, dir);
            var (log, a) = RecordedRunTests.PlayWithState(run, "en", RecordedRuns.Frames(run), dir);
            Assert.Contains($"field: encounter group {group}", log);
            Assert.StartsWith($"field: game 2 map {map} ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            Assert.Equal((mission, 1), ((int)a.scr_hensu[235], (int)a.scr_hensu[236]));
            var party = Orvenne.Tests.Content.PartyFile.Capture(a.scr_hensu, a.scr_flg);
            Assert.True(Enumerable.Range(0, 6).Any(c => party.Weapon(c) == weapon), $"no member wears the keeper's weapon {weapon}");
            PlayedChain.AssertPartyOf(a, 2, next);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// "What Lies Beyond Energi", the fortieth mission, from the save below the board with the party the Cave of
    /// Oblivion's run leaves: taken at the board; the guild's ship to Starway, where its arms shop's best arms and
    /// armour are bought from the party's gold and put on, a night at the inn, and the tactic set to Conserve; the ship
    /// home, the airship north to the Chaos Lord and his court (group 173), beaten, and the mission reported with its
    /// forty coins.
    /// </summary>
    [Fact]
    public void The_last_mission_run_arms_the_party_in_starway_beats_the_chaos_lord_and_reports()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write("guild-king-last", dir);
            var (v, _) = SaveRecordFile.Read(Path.Combine(dir, "savedata102"));
            int Coins(short[] vars) => (ushort)vars[1478] | vars[1479] << 16;
            int coinsBefore = Coins(v);
            var (log, a) = RecordedRunTests.PlayWithState("chapter2-chaos-lord", "en", RecordedRuns.Frames("chapter2-chaos-lord"), dir);
            int starway = log.FindIndex(l => l.StartsWith("field: game 2 map 10 ", StringComparison.Ordinal));
            int lord = log.IndexOf("field: encounter group 173");
            Assert.True(starway >= 0 && lord > starway, "the party calls at Starway before the Chaos Lord's battle");
            Assert.StartsWith("field: game 2 map 14 cell 19,7", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            Assert.Equal((2, -1, 40), ((int)a.scr_flg[QDAT.MISSION_FLG + 39], (int)a.scr_hensu[235], Coins(a.scr_hensu) - coinsBefore));
            // Starway's arms: the Sword of the Blue Sky for Leon, the Titan Maul for Milly, Setsugekka for Baroch.
            var party = Orvenne.Tests.Content.PartyFile.Capture(a.scr_hensu, a.scr_flg);
            Assert.Equal((80, 127, 167), (party.Weapon(0), party.Weapon(1), party.Weapon(5)));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
