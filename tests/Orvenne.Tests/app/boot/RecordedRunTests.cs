using Orvenne.Script;
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// The recorded key runs of scripts/runs, played headless as docs/recorded-runs.md plays them in the window: a
/// seeded run with given keys takes the same course whatever the data folder already holds.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class RecordedRunTests
{
    private static string Keys(string run) => RecordedRuns.Keys(run);

    /// <summary>Plays a run on the data folder and returns its field log.</summary>
    private static List<string> Play(string run, string lang, int frames, string dataDir) => PlayWithState(run, lang, frames, dataDir).Log;

    /// <summary>
    /// Plays a run on the data folder and returns its field log and the core's state at its end; <paramref name="atEnd"/>
    /// looks at the core there, while the game still runs.
    /// </summary>
    internal static (List<string> Log, gameSystem.GameLib App) PlayWithState(string run, string lang, int frames, string dataDir,
        Action<gameSystem>? atEnd = null)
    {
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(Keys(run)) };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dataDir; });
        var log = new List<string>();
        (bool, int, int, int) place = (false, -1, -1, -1);
        int phase = -1;
        for (int i = 0; i < frames; i++)
        {
            h.RunFrames();
            var app = host.Core?.gameLibWork;
            if (app != null) log.AddRange(FieldLog.Lines(app, ref place, ref phase));
        }
        atEnd?.Invoke(host.Core!);
        return (log, host.Core!.gameLibWork);
    }

    /// <summary>Plays a run on a data folder of its own, removed afterwards, and returns its field log.</summary>
    private static List<string> PlayFresh(string run, string lang, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Play(run, lang, frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Plays a run on a data folder of its own, removed afterwards, and returns its field log and the core's state.</summary>
    private static (List<string> Log, gameSystem.GameLib App) PlayWithStateFresh(string run, string lang, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            return PlayWithState(run, lang, frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_second_chapter_run_takes_one_course_on_a_fresh_folder_and_on_one_left_by_a_run_before()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first run leaves its system record (settings, the battle counters) in the folder.
            var first = Play("chapter2-to-nolthia", "ja", Frames, dir);
            var second = Play("chapter2-to-nolthia", "ja", Frames, dir);
            Assert.Equal(first, second);
            // The run reaches Nolthia (map 1 of the second game) and, last, the night at its inn (random group 1).
            Assert.Contains(first, l => l.StartsWith("field: game 2 map 1 ", StringComparison.Ordinal));
            Assert.Equal("field: encounter group 1", first.Last(l => l.StartsWith("field: encounter", StringComparison.Ordinal)));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_walking_step_follows_the_map_6_pixels_in_the_tower_and_5_on_the_world_map()
    {
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(Keys("chapter2-to-nolthia")) };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = "ja"; });
        var steps = new Dictionary<int, int>();
        for (int i = 0; i < Frames && steps.Count < 2; i++)
        {
            h.RunFrames();
            var a = host.Core?.gameLibWork;
            if (a == null || a.gamPha != gameSystem.PHA_FIELD || a.scr_flg[ScrFlg.Riding] != 0) continue;
            int map = a.scr_hensu[ScrVar.Map];
            if (map is 0 or 28) steps[map] = 60 / gameSystem.cel_move_cnt;
        }
        Assert.Equal(6, steps[28]);
        Assert.Equal(5, steps[0]);
    }

    /// <summary>
    /// The whole of the second game's first chapter by its recorded keys: the tower's thief, the inn's
    /// raid, the sea cave's root (fixed group 150), the guild and, last, the band in Celoop's warehouse
    /// (random group 4), ending in Celoop.
    /// </summary>
    [Fact]
    public void The_second_games_chapter_run_plays_from_the_tower_to_celoop()
    {
        var log = PlayFresh("chapter2-to-celoop", "en", RecordedRuns.Frames("chapter2-to-celoop"));
        var battles = log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)).ToList();
        Assert.Contains("field: encounter group 150", battles);
        Assert.Equal("field: encounter group 4", battles[^1]);
        Assert.Contains(log, l => l.StartsWith("field: game 2 map 14 ", StringComparison.Ordinal));
        Assert.StartsWith("field: game 2 map 2 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second game's run on into the Cave of Lahnt and Heiland: after Celoop it enters the cave by
    /// its north mouth, beats the Night Stalker (fixed group 176) in the narrows, comes out on the world
    /// map by the south mouth, walks south to Heiland and through the town to the mayor's hall.
    /// </summary>
    [Fact]
    public void The_second_games_run_goes_through_the_cave_of_lahnt_to_heiland()
    {
        var (log, a) = PlayWithStateFresh("chapter2-to-lahnt", "en", RecordedRuns.Frames("chapter2-to-lahnt"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "heiland-mayor");
        var battles = log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)).ToList();
        Assert.Contains("field: encounter group 176", battles);
        // The maps in the order they were entered: Celoop, the world map, the cave, the world map, Heiland.
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["2", "0", "22", "0", "4"], maps.TakeLast(5));
        // The last steps lead up to the mayor in his hall, east of the town.
        Assert.StartsWith("field: game 2 map 4 cell 94,17 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first game's runs end where docs/recorded-runs.md says: Heim (map 2) after Shion's request and the
    /// road west, the Cave of Lahnt (map 12) after Tessarosa's deal.
    /// </summary>
    [Theory]
    [InlineData("chapter1-to-heim", 2)]
    [InlineData("chapter1-to-cave", 12)]
    public void The_first_games_runs_reach_their_last_map(string run, int map)
    {
        var (log, a) = PlayWithStateFresh(run, "en", RecordedRuns.Frames(run));
        if (run == "chapter1-to-cave") Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "lahnt-mouth");
        Assert.StartsWith($"field: game 1 map {map} ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
    }

    /// <summary>Plays a run from a save of the act (title, Continue) and returns its field log and the core's state.</summary>
    private static (List<string> Log, gameSystem.GameLib App) PlayFromSave(string run, string save, int frames, bool secondGame = false,
        Action<string, string>? write = null, string lang = "en")
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (write != null) write(save, dir);
            else if (secondGame) Orvenne.Tests.Content.ChapterTwoSaves.Write(save, dir);
            else Orvenne.Tests.Content.ActOneSaves.Write(save, dir);
            return PlayWithState(run, lang, frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>The maps a run entered, in order (a map entered again after another counts again).</summary>
    private static List<string> MapsInOrder(List<string> log)
    {
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        return maps;
    }

    /// <summary>
    /// The first chapter's end from just inside the Cave of Lahnt: the lever, Eclair, the gargoyle
    /// (fixed group 152), out by the south mouth to Heiland, Tessarosa's voyage to Celoop's pier (the
    /// cell the save "celoop-pier" starts on), with "Vanessa's Lab " current (story step 6).
    /// </summary>
    [Fact]
    public void The_first_games_run_from_the_cave_of_lahnt_sails_to_celoop()
    {
        var (log, a) = PlayFromSave("chapter1-to-celoop", "lahnt-mouth", RecordedRuns.Frames("chapter1-to-celoop"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "celoop-pier");
        Assert.Equal(["12", "0", "1", "3"], MapsInOrder(log));
        Assert.Contains("field: encounter group 152", log);
        Assert.StartsWith("field: game 1 map 3 cell 36,47 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((6, 1, 2), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[410], (int)a.scr_flg[467]));
    }

    /// <summary>
    /// The act's run from Celoop's pier: Celoop, the world map, the laboratory (the Iron Crab, fixed
    /// group 155, in the passage to Vanessa's room), Eclair's warp back to Celoop's inn, the laboratory
    /// again (Rosenkreutz's beast, fixed group 165), ending with "Breather" current (story step 11) and
    /// every quest before it finished: "Vanessa's Lab ", "To Vanessa's Room", "Energi 1417", "Search for
    /// Energi 1417", "To Vanessa's Lab".
    /// </summary>
    [Fact]
    public void The_first_games_lab_run_plays_from_celoop_to_the_breather()
    {
        var (log, a) = PlayFromSave("chapter1-to-lab", "celoop-pier", RecordedRuns.Frames("chapter1-to-lab"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "lab-breather");
        Assert.Equal(["3", "0", "17", "3", "0", "17"], MapsInOrder(log));
        var battles = log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)).ToList();
        Assert.True(battles.IndexOf("field: encounter group 155") is >= 0 and var crab && crab < battles.IndexOf("field: encounter group 165"),
            string.Join(", ", battles));
        Assert.Equal(11, a.scr_hensu[ScrVar.StoryStep]);
        Assert.Equal([2, 2, 2, 2, 2, 1], new[] { 410, 471, 411, 472, 473, 474 }.Select(f => (int)a.scr_flg[f]));
    }

    /// <summary>
    /// The run on from the breather: the night and the morning at the laboratory, Researcher C's word,
    /// the world map, the Sea Cave of Andago (the Water Leaper, fixed group 173), its north side, the
    /// world map and Nolthia, ending at the builders' iron door with the cellar open (variable 136 = 4)
    /// as the quick save "iron-door" has it: story step 14, "To the Boreal Tower" current.
    /// </summary>
    [Fact]
    public void The_first_games_run_north_plays_from_the_breather_to_the_iron_door()
    {
        var (log, a) = PlayFromSave("chapter1-to-iron-door", "lab-breather", RecordedRuns.Frames("chapter1-to-iron-door"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "iron-door");
        Assert.Equal(["17", "0", "13", "44", "0", "40"], MapsInOrder(log));
        Assert.Contains("field: encounter group 173", log);
        Assert.StartsWith("field: game 1 map 40 cell 78,26 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((14, 4), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_hensu[136]));
        Assert.Equal([2, 2, 2, 1], new[] { 474, 475, 412, 476 }.Select(f => (int)a.scr_flg[f]));
    }

    /// <summary>
    /// The first game's run through the Boreal Tower goes on from a quick save at the open iron door
    /// under Nolthia: up the tower's stairs to the crown and its guardians (fixed group 153), back
    /// down to the fallen stones, Eclair's warp to Nolthia's inn and the night there, which begins
    /// "Onward to Fohlen! " (story step 24) with Eclair able to warp again.
    /// </summary>
    [Fact]
    public void The_first_games_tower_run_plays_from_the_iron_door_to_the_morning_at_nolthia()
    {
        var (log, a) = PlayFromSave("chapter1-boreal-tower", "iron-door", RecordedRuns.Frames("chapter1-boreal-tower"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "nolthia-morning");
        Assert.Contains(log, l => l.StartsWith("field: game 1 map 25 ", StringComparison.Ordinal));
        Assert.Contains("field: encounter group 153", log);
        Assert.StartsWith("field: game 1 map 4 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((24, 151, 1, 2), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_hensu[ScrVar.ScenarioMark2], (int)a.scr_flg[413], (int)a.scr_flg[477]));
    }

    /// <summary>
    /// The run south goes on from the morning at Nolthia's inn (the tower run's end): down the long
    /// neck of land to Fohlen, where Vanessa's friend hides her ("Embarkation " begins, story step 28)
    /// and Tessarosa gives the party her schooner (variable 3 = 60).
    /// </summary>
    [Fact]
    public void The_first_games_run_south_reaches_fohlen_and_the_schooner()
    {
        var (log, a) = PlayFromSave("chapter1-to-fohlen", "nolthia-morning", RecordedRuns.Frames("chapter1-to-fohlen"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "fohlen-schooner");
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["4", "0", "5"], maps);
        Assert.Equal((28, 60, 1, 2), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_hensu[3], (int)a.scr_flg[459], (int)a.scr_flg[413]));
    }

    /// <summary>
    /// The voyage goes on from a quick save at Fohlen's pier: Tessarosa sails the party across the bay
    /// the first time ("Embarkation " finished, "Depression in Centaurius " current, story step 32), no
    /// battle at sea, and the party lands in Centaurius's cove and walks onto the town's pier.
    /// </summary>
    [Fact]
    public void The_first_games_voyage_run_crosses_the_bay_from_fohlen_to_centaurius()
    {
        var (log, a) = PlayFromSave("chapter1-voyage", "fohlen-schooner", RecordedRuns.Frames("chapter1-voyage"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "centaurius-pier");
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["5", "0", "6"], maps);
        Assert.DoesNotContain(log, l => l.StartsWith("field: encounter", StringComparison.Ordinal));
        Assert.StartsWith("field: game 1 map 6 cell 44,20 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((32, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[459], (int)a.scr_flg[460]));
    }

    /// <summary>
    /// The run through Centaurius goes on from a quick save on its pier (the schooner in the cove): the
    /// old man's word ("Noise from South of Town ", story step 36), the south gate, the drill in the
    /// hills and its beast (fixed group 174, the only battle), and "The Promontory Spire " current
    /// (story step 40) with the noise's quest finished.
    /// </summary>
    [Fact]
    public void The_first_games_centaurius_run_breaks_the_drill_south_of_town()
    {
        var (log, a) = PlayFromSave("chapter1-centaurius", "centaurius-pier", RecordedRuns.Frames("chapter1-centaurius"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "centaurius-cove");
        Assert.All(log.Where(l => l.StartsWith("field: game", StringComparison.Ordinal)), l => Assert.StartsWith("field: game 1 map 6 ", l));
        Assert.Equal(["field: encounter group 174"], log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)));
        Assert.Equal((40, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[460], (int)a.scr_flg[466], (int)a.scr_flg[426]));
    }

    /// <summary>
    /// The third act's first run goes on from the quick save beside the schooner in Centaurius's cove:
    /// west on board to the cape, the Promontory Spire's grotto and Shion's voice, Wied, the engine's
    /// gargoyles (fixed group 154) and Verevo at the summit (187), whose men see the party down to the
    /// cape with "Road to Aureole" current (story step 48) and Wied in the party.
    /// </summary>
    [Fact]
    public void The_first_games_spire_run_climbs_to_verevo_and_back_down_to_the_cape()
    {
        var (log, a) = PlayFromSave("chapter1-spire", "centaurius-cove", RecordedRuns.Frames("chapter1-spire"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "spire-cape");
        Assert.Equal(["0", "26", "0"], MapsInOrder(log));
        var battles = log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)).ToList();
        Assert.True(battles.IndexOf("field: encounter group 154") is >= 0 and var engine && engine < battles.IndexOf("field: encounter group 187"),
            string.Join(", ", battles));
        Assert.StartsWith("field: game 1 map 0 cell 56,126 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((48, 2, 2, 1, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[426], (int)a.scr_flg[442], (int)a.scr_flg[427], (int)a.scr_flg[197]));
        Assert.Contains((short)5, a.scr_hensu[430..436].ToArray());
    }

    /// <summary>
    /// The road to Aureole from the cape: on board to the Itsy-Bitsy Lodge and its keeper's word, by
    /// sea to the Sealed Brand Cave, its rogue's beasts (fixed group 175) and the brand, then Aureole,
    /// its first arrival, the free night at the inn and the harbour master, ending with "Kashinew"
    /// current (story step 68) and the five quests before it finished.
    /// </summary>
    [Fact]
    public void The_first_games_aureole_run_opens_the_brand_and_reaches_the_harbour()
    {
        var (log, a) = PlayFromSave("chapter1-to-aureole", "spire-cape", RecordedRuns.Frames("chapter1-to-aureole"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "aureole-harbour");
        Assert.Equal(["0", "33", "0", "34", "0", "7"], MapsInOrder(log));
        Assert.Contains("field: encounter group 175", log);
        Assert.StartsWith("field: game 1 map 7 cell 14,33 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal(68, a.scr_hensu[ScrVar.StoryStep]);
        Assert.Equal([2, 2, 2, 2, 2, 1], new[] { 427, 428, 429, 430, 431, 478 }.Select(f => (int)a.scr_flg[f]));
    }

    /// <summary>
    /// Kashinew and the Energi Lab from the quick save on Aureole's quay: on board down the sea road to
    /// Kashinew and the researcher's plan, round the south coast to the snowfields and down the Lab to
    /// 1024 and her guards (fixed group 176), ending with "To Where Vanessa Is - 2" current (story step
    /// 76) and the quests before it finished.
    /// </summary>
    [Fact]
    public void The_first_games_energi_lab_run_sails_to_kashinew_and_meets_1024()
    {
        var (log, a) = PlayFromSave("chapter1-energi-lab", "aureole-harbour", RecordedRuns.Frames("chapter1-energi-lab"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "lab-snowfield");
        Assert.Equal(["7", "0", "8", "0", "18"], MapsInOrder(log));
        Assert.Contains("field: encounter group 176", log);
        Assert.Equal(76, a.scr_hensu[ScrVar.StoryStep]);
        Assert.Equal([2, 2, 1], new[] { 478, 435, 479 }.Select(f => (int)a.scr_flg[f]));
    }

    /// <summary>
    /// Fohlen's word from the quick save on the Energi Lab's snowfields: on board up the western sea
    /// and east to the coast by Fohlen, in to Vanessa's friend, ending with "The Tower of Espers "
    /// current (story step 80).
    /// </summary>
    [Fact]
    public void The_first_games_fohlen_run_sails_from_the_lab_to_vanessas_friend()
    {
        var (log, a) = PlayFromSave("chapter1-fohlen-word", "lab-snowfield", RecordedRuns.Frames("chapter1-fohlen-word"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "fohlen-word");
        Assert.Equal(["0", "5"], MapsInOrder(log));
        Assert.Equal((80, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[479], (int)a.scr_flg[436]));
    }

    /// <summary>
    /// The Tower of Espers from the quick save beside Vanessa's friend in Fohlen: out and on board
    /// round the coast to the tower's isle, the seal, the six emblems on the side towers' floors (the
    /// Wind Gargoyle, fixed group 156, with the wind emblem), the great door and Denim's Holy Gargoyles
    /// at the top (157), ending below the tower where the save "tower-mark" starts, with "Rest from
    /// Travels" current (story step 92).
    /// </summary>
    [Fact]
    public void The_first_games_espers_tower_run_gathers_the_emblems_and_beats_denim()
    {
        var (log, a) = PlayFromSave("chapter1-espers-tower", "fohlen-word", RecordedRuns.Frames("chapter1-espers-tower"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "tower-mark");
        Assert.Equal(["5", "0", "27", "0"], MapsInOrder(log));
        var battles = log.Where(l => l.StartsWith("field: encounter", StringComparison.Ordinal)).ToList();
        Assert.True(battles.IndexOf("field: encounter group 156") is >= 0 and var wind && wind < battles.IndexOf("field: encounter group 157"),
            string.Join(", ", battles));
        Assert.StartsWith("field: game 1 map 0 cell 120,205 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((92, 2, 2, 2, 1, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[436], (int)a.scr_flg[437], (int)a.scr_flg[480], (int)a.scr_flg[481], (int)a.scr_flg[218]));
    }

    /// <summary>
    /// The act's last run goes on from the quick save below the Tower of Espers after Denim: on board
    /// south across the strait to Linbaught's isle, in by the west gate (the first arrival told) and
    /// the night at the inn, ending with "Eastward to Linbaught " current (story step 96), the act's
    /// quests finished and Wied still in the party.
    /// </summary>
    [Fact]
    public void The_first_games_rest_run_sails_to_linbaught_and_ends_the_act_at_its_inn()
    {
        var (log, a) = PlayFromSave("chapter1-rest", "tower-mark", RecordedRuns.Frames("chapter1-rest"));
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 1, "linbaught-morning");
        Assert.Equal(["0", "9"], MapsInOrder(log));
        Assert.Equal((96, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[480], (int)a.scr_flg[481], (int)a.scr_flg[438]));
        Assert.Contains((short)5, a.scr_hensu[430..436].ToArray());
    }

    /// <summary>
    /// The second game's run out of Heiland goes on from a quick save in the mayor's hall after his
    /// welcome: the night and the soldiers at the gate, the old stair, the escape route (map 40), the
    /// Harpy in its narrows (fixed group 187), out of its mouth and west along the coast to Heim (map
    /// 3), the packet boat to Celoop (map 2), the report at the guild (map 14), which begins "From
    /// Celoop by Ship - 2", and back to Celoop's pier for the ship to Linbaught (map 5), where "The
    /// Town of Kashinew" begins (story step 12).
    /// </summary>
    [Fact]
    public void The_second_games_escape_run_plays_from_the_mayors_hall_to_linbaught()
    {
        var (log, a) = PlayFromSave("chapter2-heiland-escape", "heiland-mayor", RecordedRuns.Frames("chapter2-heiland-escape"), secondGame: true);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "linbaught");
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game 2", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["4", "40", "0", "3", "2", "0", "14", "0", "2", "5"], maps);
        Assert.Equal("field: encounter group 187", log.First(l => l.StartsWith("field: encounter", StringComparison.Ordinal)));
        Assert.Equal((12, 2, 2, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[407], (int)a.scr_flg[408], (int)a.scr_flg[409], (int)a.scr_flg[410], (int)a.scr_flg[411]));
    }

    /// <summary>
    /// The second game's desert run goes on from a quick save on Linbaught's pier: Jenim joins at the
    /// north gate, the desert and the neck of land to Kashinew (map 6), where "Ask a Ship Captain for
    /// a Ride" begins; the two captains who will not go, old Brann who will ("The Ruins" begins, story
    /// step 14) and his boat to the world map's shore below the Ruins.
    /// </summary>
    [Fact]
    public void The_second_games_desert_run_plays_from_linbaught_to_the_shore_below_the_ruins()
    {
        var (log, a) = PlayFromSave("chapter2-kashinew", "linbaught", RecordedRuns.Frames("chapter2-kashinew"), secondGame: true);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "ruins-shore");
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game 2", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["5", "0", "6", "0"], maps);
        Assert.StartsWith("field: game 2 map 0 cell 49,143 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((14, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[411], (int)a.scr_flg[412], (int)a.scr_flg[413]));
        Assert.Contains((short)3, a.scr_hensu[430..436]);
    }

    /// <summary>
    /// The second game's Ruins run goes on from a quick save on the shore below the Ruins: in (map
    /// 13), down to the upper stratum (map 26), the Flame Shade (fixed group 166), the machine broken,
    /// back up and out onto the world map, and round the west shore to Kashinew (map 6), where the
    /// girl by the gate ends "The Town of Kashinew - 2" ("The Town of Aureole" current, story step 19).
    /// </summary>
    [Fact]
    public void The_second_games_ruins_run_plays_from_the_shore_to_the_girl_in_kashinew()
    {
        var (log, a) = PlayFromSave("chapter2-ruins", "ruins-shore", RecordedRuns.Frames("chapter2-ruins"), secondGame: true);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "kashinew-gate");
        var maps = new List<string>();
        foreach (string l in log.Where(l => l.StartsWith("field: game 2", StringComparison.Ordinal)))
            if (maps.Count == 0 || maps[^1] != l.Split(' ')[4]) maps.Add(l.Split(' ')[4]);
        Assert.Equal(["0", "13", "26", "13", "0", "6"], maps);
        Assert.Contains("field: encounter group 166", log);
        Assert.Equal((19, 2, 2, 2, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[413], (int)a.scr_flg[414], (int)a.scr_flg[415], (int)a.scr_flg[416], (int)a.scr_flg[417], (int)a.scr_flg[418]));
    }

    /// <summary>
    /// The second game's run to the capital goes on from a quick save on Starway's street: out of the
    /// south gate, over the high plain to Schwarz (map 11), the guards on the castle road ("Schwarzschild
    /// Castle" begins), up into the castle (map 12) and the minister at the foot of the grand stair, who
    /// turns the party away ("The Town of Starway - 3" current, story step 38).
    /// </summary>
    [Fact]
    public void The_second_games_capital_run_plays_from_starway_to_the_minister()
    {
        var (log, a) = PlayFromSave("chapter2-schwarz", "starway-morning", RecordedRuns.Frames("chapter2-schwarz"), write: Orvenne.Tests.Content.FourthActSaves.Write);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "castle-stair");
        Assert.Equal(["10", "0", "11", "12"], MapsInOrder(log));
        Assert.Equal((38, 2, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[435], (int)a.scr_flg[436], (int)a.scr_flg[437]));
    }

    /// <summary>
    /// The second game's Esper shrines, the throne room, the tower and the last report, from quick
    /// saves below the Wind, Earth and Light Shrines' marks, inside the castle's gate, below the tower's
    /// door and below the guild's, and the legs between them: from the castle's stair back to Starway and
    /// by the guild's ship home to the guild, on to the Wind Shrine; from the Earth Shrine to the guild's
    /// report and on to the Light Shrine; from there to the report and by the ship to Starway and the
    /// castle's gate; each shrine's orb and its trial (fixed groups 200,
    /// 224 and 203) wake its Esper; in the throne room the minister's guards twice and what he calls
    /// (177, 177, 205), then the king's pardon; the tower's griffon (182) and the guild master's last
    /// report, which ends the act; in the last act the Promontory Spire's witches (156) and the report
    /// after it; (run, save, maps in order, the fixed groups fought, the story step after).
    /// </summary>
    [Theory]
    [InlineData("chapter2-starway-return", "castle-stair", new[] { "12", "11", "0", "10", "14", "0" }, new int[] { }, 39)]
    [InlineData("chapter2-wind-shrine", "wind-mark", new[] { "0", "19" }, new[] { 200 }, 40)]
    [InlineData("chapter2-earth-shrine", "earth-mark", new[] { "0", "20" }, new[] { 224 }, 41)]
    [InlineData("chapter2-guild-report-1", "earth-done", new[] { "0", "14", "0" }, new int[] { }, 42)]
    [InlineData("chapter2-light-shrine", "light-mark", new[] { "0", "21" }, new[] { 203 }, 43)]
    [InlineData("chapter2-guild-report-2", "light-done", new[] { "0", "14", "10", "0", "11", "12" }, new int[] { }, 44)]
    [InlineData("chapter2-throne-room", "castle-gate", new[] { "12" }, new[] { 177, 177, 205 }, 45)]
    [InlineData("chapter2-tower", "tower-door", new[] { "0", "30" }, new[] { 182 }, 47)]
    [InlineData("chapter2-guild-report", "guild-mark", new[] { "0", "14" }, new int[] { }, 48)]
    [InlineData("chapter2-spire", "spire-mark", new[] { "0", "29" }, new[] { 156 }, 50)]
    [InlineData("chapter2-guild-report-4", "guild-mark-4", new[] { "0", "14" }, new int[] { }, 51)]
    [InlineData("chapter2-lightning-guild", "lightning-mark", new[] { "0", "15" }, new[] { 175 }, 140)]
    [InlineData("chapter2-boreal-return", "boreal-mark", new[] { "0", "28" }, new[] { 159 }, 152)]
    [InlineData("chapter2-austral", "austral-mark", new[] { "0", "32" }, new[] { 161 }, 160)]
    [InlineData("chapter2-deep-gallery", "tunnel-mark-2", new[] { "0", "24" }, new[] { 181 }, 164)]
    [InlineData("chapter2-guild-report-6", "guild-mark-6", new[] { "0", "14" }, new int[] { }, 168)]
    [InlineData("chapter2-omega", "omega-mark", new[] { "0", "31" }, new[] { 185 }, 176)]
    [InlineData("chapter2-ruins-return", "ruins-mark-2", new[] { "0", "13", "26", "27" }, new int[] { }, 184)]
    public void The_second_games_espers_runs_play_to_their_quests_end(string run, string save, string[] maps, int[] fixedGroups, int story)
    {
        var (log, a) = PlayFromSave(run, save, RecordedRuns.Frames(run), write: Orvenne.Tests.Content.FourthActSaves.Write);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, Orvenne.Tests.Content.PlayedChain.Second.Links.Single(l => l.Run == run).To!);
        Assert.Equal(maps, MapsInOrder(log));
        var groups = log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[3])).ToList();
        Assert.Equal(fixedGroups, groups.Where(g => g >= BattleSystem.FIXED_GROUP_FIRST));
        Assert.Equal(story, a.scr_hensu[ScrVar.StoryStep]);
    }

    /// <summary>
    /// The second game's end, from a quick save below Andreigh in the chamber of the Omega Energi: his
    /// battle (fixed group 219, which the party may lose), the ending and its credits rolled whole, to
    /// the text after them, with the after-ending snapshot taken (completed) before the battle.
    /// </summary>
    [Fact]
    public void The_second_games_ending_run_rolls_the_credits_to_the_text_after_them()
    {
        var (log, a) = PlayFromSave("chapter2-ending", "omega-chamber", RecordedRuns.Frames("chapter2-ending"), write: Orvenne.Tests.Content.FourthActSaves.Write);
        Assert.Contains("field: encounter group 219", log);
        Assert.Equal(gameSystem.PHA_CLEAR_MESSAGE, a.gamPha);
        Assert.True(a.pro_str_idx > 100, $"the credits stopped at line {a.pro_str_idx}");
        Assert.Equal((1, 1), ((int)a.mem_hensu[ScrVar.CompletedGame], (int)a.mem_flg[464]));
    }

    /// <summary>
    /// The second game's act from Kashinew to the night at Starway's inn, from quick saves along it:
    /// the walk north to Aureole, its inn and harbour master; the Water Shrine and its Fire Marionette
    /// (fixed group 168); the guild's ship to the Dark Shrine (174) and home; the Neige Tunnel (198)
    /// and the captain's voyage to Centaurius; the ship on to Fohlen (Baroch joins) and Starway; the
    /// Fire Shrine (169) and the walk back to Starway's gate and inn; (run, save, frames, maps in
    /// order, the fixed groups fought, the story step after, the party's size after).
    /// </summary>
    [Theory]
    [InlineData("chapter2-aureole", "kashinew-gate", new[] { "6", "0", "7" }, new int[0], 22, 5)]
    [InlineData("chapter2-water-shrine", "water-mark", new[] { "0", "16" }, new[] { 168 }, 23, 5)]
    [InlineData("chapter2-dark-shrine", "aureole-east", new[] { "0", "7", "17", "7" }, new[] { 174 }, 29, 5)]
    [InlineData("chapter2-neige-tunnel", "tunnel-mark", new[] { "0", "24", "8" }, new[] { 198 }, 31, 5)]
    [InlineData("chapter2-fohlen-starway", "centaurius-pier", new[] { "8", "9", "10" }, new int[0], 33, 6)]
    [InlineData("chapter2-fire-shrine", "fire-mark", new[] { "0", "18", "0", "10" }, new[] { 169 }, 36, 6)]
    public void The_second_games_aureole_act_runs_play_to_their_quests_end(string run, string save, string[] maps, int[] fixedGroups, int story, int party)
    {
        var (log, a) = PlayFromSave(run, save, RecordedRuns.Frames(run), write: Orvenne.Tests.Content.ThirdActSaves.Write);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, Orvenne.Tests.Content.PlayedChain.Second.Links.Single(l => l.Run == run).To!);
        Assert.Equal(maps, MapsInOrder(log));
        var groups = log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[3])).ToList();
        Assert.Equal(fixedGroups, groups.Where(g => g >= BattleSystem.FIXED_GROUP_FIRST));
        Assert.Equal(story, a.scr_hensu[ScrVar.StoryStep]);
        Assert.Equal(party, a.scr_hensu[430..436].Count(c => c >= 0));
    }

    /// <summary>
    /// The airship run goes on from a quick save below the guild's door after the Lightning Guild: the
    /// guild master's report lays the airship beside the door ("A Return to the Boreal Tower", story
    /// step 144); out again, the decide key before it takes the party aboard, it flies west along the
    /// coast and comes down on the open ground there, where the party steps off and it stays.
    /// </summary>
    [Fact]
    public void The_second_games_airship_run_flies_from_the_guild_and_lands_on_open_ground()
    {
        var (log, a) = PlayFromSave("chapter2-airship", "guild-mark-5", RecordedRuns.Frames("chapter2-airship"), write: Orvenne.Tests.Content.FourthActSaves.Write);
        Orvenne.Tests.Content.PlayedChain.AssertPartyOf(a, 2, "boreal-mark");
        Assert.Equal(["0", "14", "0"], MapsInOrder(log));
        Assert.Equal(144, a.scr_hensu[ScrVar.StoryStep]);
        Assert.Equal((0, 1), ((int)a.scr_flg[37], (int)a.scr_flg[58]));
        Assert.Equal((140 * 60, 147 * 60), ((int)a.scr_hensu[405], (int)a.scr_hensu[406]));
    }

    // The frames the second chapter's run to Nolthia plays for.
    private static int Frames => RecordedRuns.Frames("chapter2-to-nolthia");
}
