using Orvenne.App;
using Orvenne.Script;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The played chain of a game: its recorded runs in story order, each starting from the save the run before it ends
/// in (the first from New Game), and the party each save holds as that play leaves it. The party files
/// (<c>scripts/runs/parties/game1/SAVE.party</c>) are written by the chain recorder (<see cref="PlayedChainRecorder"/>)
/// from the runs themselves; the save writers put them over the story state they play headless, so a save a test
/// writes holds the party a player who played to that point holds. A save that no run of the chain ends in takes the
/// party of the chain's point it names (<see cref="Game.Takes"/>); a save in the middle of a run is taken when the run
/// first stands there (<see cref="Within"/>).
/// </summary>
internal static class PlayedChain
{
    /// <summary>
    /// One run of the chain: its name (scripts/runs/RUN.keys, .route and .frames), the save it starts from (null: New
    /// Game), the save it ends in (null for a run beside the chain: a side quest, the ending, a part of a longer run).
    /// </summary>
    public sealed record Link(string Run, string? From, string? To, string Lang = "en");

    /// <summary>
    /// A save the chain passes in the middle of a run: the first frame the hero stands within two cells of (X, Y) on the
    /// map while the player is free, with the flag at the value when a flag is named.
    /// </summary>
    public sealed record Within(string Save, string Run, int Map, int X, int Y, int Flag = -1, int Value = 1);

    /// <summary>A game's chain.</summary>
    public sealed record Game(int Number, Link[] Links, Link[] Sides, Within[] Points, Dictionary<string, string> Takes, Action<string, string> WriteSave)
    {
        /// <summary>The folder of its party files in the repository.</summary>
        public string Folder => Path.Combine(MasterText.RepoRoot(), "scripts", "runs", "parties", $"game{Number}");

        /// <summary>Every save the chain gives a party: the links' ends, the points in runs, the saves that take another's.</summary>
        public IEnumerable<string> Saves => Links.Select(l => l.To).OfType<string>().Concat(Points.Select(p => p.Save)).Concat(Takes.Keys).Distinct();

        /// <summary>
        /// The chain's runs in the order they are recorded: each run beside the chain right after the one its save's
        /// party comes from (the run that ends in it, passes it, or ends in the save it takes the party of).
        /// </summary>
        public IEnumerable<Link> InOrder() =>
            Sides.Where(r => r.From == null).Concat(Links.SelectMany(l => Sides.Where(r => r.From != null && Producer(r.From) == l.Run).Prepend(l)));

        // The chain run whose play gives a save its party.
        private string? Producer(string save)
        {
            string source = Source(save);
            return Points.FirstOrDefault(p => p.Save == source)?.Run ?? Links.FirstOrDefault(l => l.To == source)?.Run;
        }

        /// <summary>The save whose party file a save reads (itself, or the one it takes the party of).</summary>
        public string Source(string save) => Takes.TryGetValue(save, out string? other) ? Source(other) : save;
    }

    /// <summary>
    /// The first game, from New Game to Maxim: the chain's runs, the saves in the middle of its runs, and the saves
    /// beside the chain (a side run's start, a save a story change away from a chain point) with the point whose party
    /// they take.
    /// </summary>
    public static readonly Game First = new(1,
        [
            new("chapter1-to-cave", null, "lahnt-mouth"),
            new("chapter1-to-celoop", "lahnt-mouth", "celoop-pier"),
            new("chapter1-to-lab", "celoop-pier", "lab-breather"),
            new("chapter1-to-iron-door", "lab-breather", "iron-door"),
            new("chapter1-boreal-tower", "iron-door", "nolthia-morning"),
            new("chapter1-to-fohlen", "nolthia-morning", "fohlen-schooner"),
            new("chapter1-voyage", "fohlen-schooner", "centaurius-pier"),
            new("chapter1-centaurius", "centaurius-pier", "centaurius-cove"),
            new("chapter1-spire", "centaurius-cove", "spire-cape"),
            new("chapter1-to-aureole", "spire-cape", "aureole-harbour"),
            new("chapter1-energi-lab", "aureole-harbour", "lab-snowfield"),
            new("chapter1-fohlen-word", "lab-snowfield", "fohlen-word"),
            new("chapter1-espers-tower", "fohlen-word", "tower-mark"),
            new("chapter1-rest", "tower-mark", "linbaught-morning"),
            new("chapter1-esper-scholar", "linbaught-morning", "lab-mark"),
            new("chapter1-lab-notes", "lab-mark", "water-shore"),
            new("chapter1-water-shrine", "water-shore", "wind-shore"),
            new("chapter1-wind-shrine", "wind-shore", "earth-shore"),
            new("chapter1-earth-shrine", "earth-shore", "fire-shore"),
            new("chapter1-fire-shrine", "fire-shore", "dark-shore"),
            new("chapter1-dark-shrine", "dark-shore", "light-shore"),
            new("chapter1-light-shrine", "light-shore", "tower2"),
            new("chapter1-tower2", "tower2", "wings"),
            new("chapter1-airship", "wings", "pass"),
            new("chapter1-pass", "pass", "fortress"),
            new("chapter1-fortress", "fortress", "castle"),
            new("chapter1-castle", "castle", "omega"),
            new("chapter1-omega", "omega", "austral"),
            new("chapter1-austral", "austral-mark", "lab-return"),
            new("chapter1-lab3", "lab-return", "lab-forge"),
            new("chapter1-maxims-castle", "castle-mark", "under-floor"),
            new("chapter1-under-floor", "under-floor", "last-gate"),
        ],
        [
            // The first part of chapter1-to-cave; Vanessa's forge beside the way to the castle; Maxim and the ending; the Sealed Brand Cave after it.
            new("chapter1-to-heim", null, null),
            new("chapter1-legend1", "lab-forge", null),
            new("chapter1-maxim", "last-gate", null),
            new("chapter1-ending", "last-gate", null),
            new("chapter1-brand-cave", LastActSaves.Completed, null),
        ],
        [
            new("tower-crown", "chapter1-boreal-tower", 25, 15, 50, Flag: 458, Value: 2),
            // Beside the lure statue inside the Sealed Brand Cave's mouth: the party as the run passes the mouth's hall
            // on its way out, the brand opened.
            new("brand-statue", "chapter1-to-aureole", 34, 96, 58, Flag: 200),
            // Inside Kashinew's east gate as the run comes in from the schooner.
            new("kashinew-arrival", "chapter1-energi-lab", 8, 67, 24),
        ],
        new()
        {
            // The act's end and the last act's first save stand on the same cell below the Omega Tower.
            ["austral-mark"] = "austral",
            // The way to Maxim's Castle told at the laboratory: the flight there passes no battle.
            ["castle-mark"] = "lab-forge",
            // Set down above the Northern Checkpoint on the way to the fortress, as the pass leaves the party.
            ["checkpoint"] = "fortress",
            // The completed game: the snapshot Maxim's first words take, as the last gate's walk leaves the party.
            [LastActSaves.Completed] = "last-gate",
            // Sailed back to the towns of the first act for their sub quests: the party of the point they sail from.
            ["heiland-return"] = "fohlen-word",
            ["heim-return"] = "lab-mark",
            ["linbaught-airship"] = "pass",
        },
        WriteFirstGameSave);

    /// <summary>
    /// The second game, from New Game to the chamber of the Omega Energi: the chain's runs (the legs between the
    /// shrines and the guild among them), the saves in the middle of its runs, and the saves beside it with the
    /// point whose party they take: the guild's rank saves that of the chain's point at their story step, and
    /// the King's dungeons and last mission, played after the story, that of its end.
    /// </summary>
    public static readonly Game Second = new(2,
        [
            new("chapter2-to-lahnt", null, "heiland-mayor"),
            new("chapter2-heiland-escape", "heiland-mayor", "linbaught"),
            new("chapter2-kashinew", "linbaught", "ruins-shore"),
            new("chapter2-ruins", "ruins-shore", "kashinew-gate"),
            new("chapter2-aureole", "kashinew-gate", "water-mark"),
            new("chapter2-water-shrine", "water-mark", "aureole-east"),
            new("chapter2-dark-shrine", "aureole-east", "tunnel-mark"),
            new("chapter2-neige-tunnel", "tunnel-mark", "centaurius-pier"),
            new("chapter2-fohlen-starway", "centaurius-pier", "fire-mark"),
            new("chapter2-fire-shrine", "fire-mark", "starway-morning"),
            new("chapter2-schwarz", "starway-morning", "castle-stair"),
            new("chapter2-starway-return", "castle-stair", "wind-mark"),
            new("chapter2-wind-shrine", "wind-mark", "earth-mark"),
            new("chapter2-earth-shrine", "earth-mark", "earth-done"),
            new("chapter2-guild-report-1", "earth-done", "light-mark"),
            new("chapter2-light-shrine", "light-mark", "light-done"),
            new("chapter2-guild-report-2", "light-done", "castle-gate"),
            new("chapter2-throne-room", "castle-gate", "tower-door"),
            new("chapter2-tower", "tower-door", "guild-mark"),
            new("chapter2-guild-report", "guild-mark", "spire-mark"),
            new("chapter2-spire", "spire-mark", "guild-mark-4"),
            new("chapter2-guild-report-4", "guild-mark-4", "lightning-mark"),
            new("chapter2-lightning-guild", "lightning-mark", "guild-mark-5"),
            new("chapter2-airship", "guild-mark-5", "boreal-mark"),
            new("chapter2-boreal-return", "boreal-mark", "austral-mark"),
            new("chapter2-austral", "austral-mark", "tunnel-mark-2"),
            new("chapter2-deep-gallery", "tunnel-mark-2", "guild-mark-6"),
            new("chapter2-guild-report-6", "guild-mark-6", "omega-mark"),
            new("chapter2-omega", "omega-mark", "ruins-mark-2"),
            new("chapter2-ruins-return", "ruins-mark-2", "omega-chamber"),
            // The King's keepers after the story, one after another, each taking the party the one before left.
            new("chapter2-keeper-waterway", "king-waterway", "king-sanctuary"),
            new("chapter2-keeper-sanctuary", "king-sanctuary", "king-oblivion"),
            new("chapter2-keeper-oblivion", "king-oblivion", "guild-king-last"),
        ],
        [
            // The first parts of chapter2-to-lahnt; the ending; the side quests, the guild's ranks, the King's
            // keeper and last mission; the side features.
            new("chapter2-to-nolthia", null, null),
            new("chapter2-to-celoop", null, null),
            new("chapter2-ending", "omega-chamber", null),
            new("chapter2-lure-statue", "tunnel-statue", null),
            new("chapter2-pawn-mission", "guild-pawn", null),
            new("chapter2-bishop-mission", "guild-bishop", null),
            new("chapter2-advanced-exam", "guild-exam", null),
            new("chapter2-queen-mission", "guild-queen", null),
            new("chapter2-old-master", "linbaught-master", null),
            new("chapter2-master-exam", "guild-master-exam", null),
            new("chapter2-king-mission", "guild-king", null),
            new("chapter2-chaos-lord", "guild-king-last", null),
            new("chapter2-arena", "nolthia-office", null),
            new("chapter2-infinite", "nolthia-office", null),
            new("chapter2-arena-rank", FourthActSaves.Completed, null),
            new("chapter2-strongest-foe", FourthActSaves.Completed, null),
            new("chapter2-guild-new-missions", FourthActSaves.Completed, null),
        ],
        [
            // Heim's gate on the way to the packet boat, and Kashinew's east gate on the way to the captains.
            new("heim", "chapter2-heiland-escape", 3, 38, 12),
            new("kashinew", "chapter2-kashinew", 6, 37, 14),
            // The guild master's office after his first report: the Pawn's mission save below the board.
            new("guild-pawn", "chapter2-guild-report-1", 14, 32, 4),
        ],
        new()
        {
            ["tunnel-statue"] = "tunnel-mark",
            ["guild-bishop"] = "spire-mark",
            ["guild-exam"] = "spire-mark",
            ["guild-queen"] = "spire-mark",
            ["linbaught-master"] = "lightning-mark",
            ["guild-master-exam"] = "boreal-mark",
            ["guild-king"] = "boreal-mark",
            ["nolthia-office"] = "boreal-mark",
            ["oblivion-statue"] = "boreal-mark",
            ["king-waterway"] = "omega-chamber",
            [FourthActSaves.Completed] = "omega-chamber",
        },
        WriteSecondGameSave);

    /// <summary>The game's chain by number.</summary>
    public static Game Of(int game) => game switch { 1 => First, 2 => Second, _ => throw new ArgumentException($"no played chain for game {game}") };

    /// <summary>Writes a save of the second game by its name, whichever writer holds it.</summary>
    public static void WriteSecondGameSave(string name, string dir)
    {
        if (ChapterTwoSaves.Names.Contains(name)) ChapterTwoSaves.Write(name, dir);
        else if (ThirdActSaves.Names.Contains(name)) ThirdActSaves.Write(name, dir);
        else if (GuildMissionSaves.Names.Contains(name)) GuildMissionSaves.Write(name, dir);
        else FourthActSaves.Write(name, dir);
    }

    /// <summary>Writes a save of the first game by its name, whichever writer holds it.</summary>
    public static void WriteFirstGameSave(string name, string dir)
    {
        if (EspersActSaves.Names.Contains(name)) EspersActSaves.Write(name, dir);
        else if (NorthActSaves.Names.Contains(name)) NorthActSaves.Write(name, dir);
        else if (LastActSaves.Names.Contains(name)) LastActSaves.Write(name, dir);
        else ActOneSaves.Write(name, dir);
    }

    /// <summary>
    /// A folder whose party files stand in for the repository's (the chain recorder writes the new ones there as it
    /// goes, and the saves it writes for the next runs read them); null reads the repository's.
    /// </summary>
    public static string? PartyFolder { get; set; }

    /// <summary>What a played run left: the party at its end, the parties where it passed the saves asked for, the names to write them with.</summary>
    public sealed class Played
    {
        public required PartyFile End { get; init; }
        public Dictionary<string, PartyFile> Points { get; } = [];
        public required int[] Party { get; init; }
        public required string[] Names { get; init; }
        public required string[] Items { get; init; }
        public required gameSystem.GameLib App { get; init; }
        /// <summary>The field log of the run (--log-field's lines), each after the frame it came in.</summary>
        public List<string> Log { get; } = [];

        /// <summary>A party file's text with the names of this game.</summary>
        public string Text(PartyFile p) => p.Text(Party, c => Names[c], i => Items[i]);

        /// <summary>One line per member in the party: level, ranks, the ring.</summary>
        public IEnumerable<string> Summary(PartyFile p) =>
            Party.Select(c => $"{Names[c]} {p.Level(c)} ring {(p.Ring(c) < 0 ? "none" : Items[p.Ring(c)])}");
    }

    /// <summary>
    /// Plays a run's keys headless on the data folder (seed 1, as the recorded runs play), for its frames; the party is
    /// taken at the end and at the first frame each point's place and flag hold with the player free on the field.
    /// </summary>
    public static Played Play(string keys, string lang, long frames, string dataDir, IEnumerable<Within> points,
        Action<int, gameSystem.GameLib>? battle = null)
    {
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(keys) };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dataDir; });
        var waiting = points.ToList();
        var log = new List<string>();
        var taken = new Dictionary<string, PartyFile>();
        (bool, int, int, int) place = (false, -1, -1, -1);
        int phase = -1;
        bool inBattle = false;
        for (long i = 0; i < frames; i++)
        {
            h.RunFrames();
            var core = host.Core;
            if (core == null) continue;
            var a = core.gameLibWork;
            foreach (string line in FieldLog.Lines(a, ref place, ref phase)) log.Add($"{i} {line}");
            // A battle runs: its set-up took the field's state the party walked in with (the retry's snapshot).
            if (a.gamPha == gameSystem.PHA_BTL_MAIN && !inBattle) battle?.Invoke(a.mem_hensu_btl[ScrVar.BattleGroup], a);
            inBattle = a.gamPha == gameSystem.PHA_BTL_MAIN || (inBattle && a.gamPha != gameSystem.PHA_FIELD);
            if (waiting.Count == 0 || a.gamPha != gameSystem.PHA_FIELD || core.Scr_lock_chk(a) || a.Script.scr_msg_idx != -1 || a.eveChrCnt < 1) continue;
            int x = a.Field.gchr_x[a.plyIdx] / 60, y = a.Field.gchr_y[a.plyIdx] / 60;
            foreach (var w in waiting.ToList())
                if (a.scr_hensu[ScrVar.Map] == w.Map && Math.Abs(x - w.X) <= 2 && Math.Abs(y - w.Y) <= 2 && (w.Flag < 0 || a.scr_flg[w.Flag] == w.Value))
                {
                    taken[w.Save] = PartyFile.Capture(a.scr_hensu, a.scr_flg);
                    waiting.Remove(w);
                }
        }
        var g = host.Core!;
        var app = g.gameLibWork;
        var played = new Played
        {
            End = PartyFile.Capture(app.scr_hensu, app.scr_flg),
            Party = [.. Enumerable.Range(0, 6).Select(p => (int)app.scr_hensu[ScrVar.PartySlot + p]).Where(c => (uint)c < 6)],
            // The names as the text banks hold them now (the item table built at a process's first use may be empty).
            Names = [.. Enumerable.Range(0, 6).Select(c => app.orven1_flg ? GTEXT3.TEXT3.no[(lang == "ja" ? 973 : 1018) + c] : GTEXT4.TEXT4.no[(lang == "ja" ? 1276 : 1332) + c])],
            Items = [.. ITEMSTR.ISTR.Build(GTEXT1.TEXT1.no).ItemNames.Take(256)],
            App = app,
        };
        played.Log.AddRange(log);
        foreach (var (save, party) in taken) played.Points[save] = party;
        return played;
    }

    /// <summary>
    /// The game's state as a quick save record would hold it (packed as the save packs it, not stamped; with
    /// <paramref name="battleStart"/> the state the battle in play started from), written into the data folder with its
    /// digest: a folder the battle simulator's --save reads.
    /// </summary>
    public static void WriteQuickSave(gameSystem.GameLib app, string dir, bool battleStart = false)
    {
        Directory.CreateDirectory(dir);
        var rec = new sbyte[gameSystem.SLOT_RECORD_LEN];
        if (battleStart)
        {
            // The arrays as the battle's start took them, packed in place of the live ones (put back at once).
            var (v, f) = ((short[])app.scr_hensu.Clone(), (sbyte[])app.scr_flg.Clone());
            Array.Copy(app.mem_hensu_btl, app.scr_hensu, v.Length);
            Array.Copy(app.mem_flg_btl, app.scr_flg, f.Length);
            gameSystem.PackSlot(app, rec, gameSystem.SaveKind(app));
            Array.Copy(v, app.scr_hensu, v.Length);
            Array.Copy(f, app.scr_flg, f.Length);
        }
        else gameSystem.PackSlot(app, rec, gameSystem.SaveKind(app));
        string path = Path.Combine(dir, "savedata102");
        File.WriteAllBytes(path, (byte[])(Array)rec);
        SlotDigests.Reseal(path);
    }

    /// <summary>
    /// Holds the party a run has left (its game's arrays) to the party file of the save the chain's next run starts
    /// from; the differences, one a line, are the failure.
    /// </summary>
    public static void AssertPartyOf(gameSystem.GameLib app, int game, string save)
    {
        var expected = PartyOf(game, save);
        Assert.True(expected != null, $"the played chain of game {game} has no party file for the save \"{save}\"");
        var lines = expected!.Differences(PartyFile.Capture(app.scr_hensu, app.scr_flg));
        Assert.True(lines.Count == 0, $"the run does not leave the party of the save \"{save}\" (the file's, then the run's):\n"
            + string.Join("\n", lines) + "\nrecord the chain again (ORVENNE_CHAIN_RECORD, docs/recorded-runs.md)");
    }

    /// <summary>The party file of a save of the game (through the save it takes the party of), or null when the chain has none for it.</summary>
    public static PartyFile? PartyOf(int game, string save)
    {
        var g = game switch { 1 => First, 2 => Second, _ => null };
        if (g == null || !g.Saves.Contains(save)) return null;
        string source = g.Source(save) + ".party";
        string path = PartyFolder != null && File.Exists(Path.Combine(PartyFolder, source)) ? Path.Combine(PartyFolder, source) : Path.Combine(g.Folder, source);
        return File.Exists(path) ? PartyFile.Parse(File.ReadAllText(path), path) : null;
    }
}
