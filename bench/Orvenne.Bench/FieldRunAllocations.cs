using System.Diagnostics.Tracing;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Script;

namespace Orvenne.Bench;

/// <summary>
/// What real field play allocates (<c>--field-run-alloc RUN [frames]</c>): plays a recorded key run of
/// scripts/runs headless from the title as the game plays it (seed 1), and counts the bytes the main
/// thread allocates in every frame that begins and ends on the field of the same map as the frame
/// before it, so map loads, battles and the frames that start and end them stay out. Prints the bytes
/// per field frame, the heaviest field frames and the types the runtime's allocation samples (one
/// about every 100 KB) named in field frames, by the map they were on. Battle frames (from a battle's
/// first main frame to the last frame before it leaves its phases) and ending frames (the ending, the
/// credits and the text pages after them) are counted apart, in the same way.
/// </summary>
public static class FieldRunAllocations
{
    public const string Switch = "--field-run-alloc";

    public static int Run(IReadOnlyList<string> args)
    {
        bool bySite = args.Contains("--by-site");
        args = [.. args.Where(a => a != "--by-site")];
        // --lang ja plays the run in Japanese (its keys must suit that language's menus); English otherwise.
        string lang = "en";
        int at = args.ToList().IndexOf("--lang");
        if (at >= 0)
        {
            if (at + 1 >= args.Count || args[at + 1] is not ("ja" or "en"))
            {
                Console.Error.WriteLine($"{Switch}: --lang takes ja or en");
                return 2;
            }
            lang = args[at + 1];
            args = [.. args.Take(at), .. args.Skip(at + 2)];
        }
        // --from DIR starts from the saves in DIR (a copy: the run writes into a folder of its own), for the runs that
        // begin at a save a test writes (docs/recorded-runs.md).
        string? from = null;
        at = args.ToList().IndexOf("--from");
        if (at >= 0)
        {
            if (at + 1 >= args.Count || !Directory.Exists(args[at + 1]))
            {
                Console.Error.WriteLine($"{Switch}: --from takes a folder of saves");
                return 2;
            }
            from = args[at + 1];
            args = [.. args.Take(at), .. args.Skip(at + 2)];
        }
        string run = args.Count > 1 ? args[1] : "chapter1-to-heim";
        // A run is named as scripts/runs names it: a path would read keys from anywhere.
        string keysFile = Path.Combine(RepoRoot(), "scripts", "runs", run + ".keys");
        if (run.Length == 0 || run.IndexOfAny(['/', '\\']) >= 0 || run.StartsWith('.') || Orvenne.Engine.Storage.FileReader.Refusal(keysFile) != null)
        {
            Console.Error.WriteLine($"{Switch}: no recorded run \"{run}\" in scripts/runs");
            return 2;
        }
        if (BenchArgs.Frames(args, 2, 8000, Switch + " [RUN [frames]] [--by-site] [--lang ja|en] [--from DIR]") is not int frames || !BenchArgs.NothingElse(args, 3)) return 2;
        var result = Play(Orvenne.Engine.Storage.FileReader.ReadAllText(keysFile).Trim(), frames, lang, bySite, from);
        Console.WriteLine($"{run} ({lang}): {frames} frames, {result.FieldFrames} field frames between map loads and battles, " +
                          $"{result.FieldBytes} B in them ({(double)result.FieldBytes / Math.Max(1, result.FieldFrames):F1} B a frame), " +
                          $"{result.AllocatingFrames} frames allocated");
        Console.WriteLine($"  of them {result.PlayFrames} frames of play (no file opened): {result.PlayBytes} B " +
                          $"({(double)result.PlayBytes / Math.Max(1, result.PlayFrames):F1} B a frame, {result.PlayAllocating} frames allocated), " +
                          $"the key script's own log lines ({result.KeyScriptBytes} B) apart; " +
                          $"{result.FieldFrames - result.PlayFrames} frames opened a file (a save, a picture, a tune): {result.FieldBytes - result.PlayBytes - result.KeyScriptBytes} B");
        foreach (var (frame, bytes, where) in result.Heaviest) Console.WriteLine($"  frame {frame} ({where}): {bytes} B");
        foreach (var (frame, group, where, bytes) in result.BattleStarts) Console.WriteLine($"  battle start at frame {frame} (group {group}, {where}): {bytes} B to its first battle frame");
        foreach (var tally in new[] { result.Battle, result.Ending })
        {
            Console.WriteLine($"  {tally.Name} frames: {tally.Frames}, {tally.Bytes} B in them ({(double)tally.Bytes / Math.Max(1, tally.Frames):F1} B a frame, " +
                              $"{tally.Allocating} frames allocated), the key script's own log lines ({tally.KeyBytes} B) apart; " +
                              $"{tally.OpenFrames} of them opened a file: {tally.OpenBytes} B");
            foreach (var (frame, bytes, where) in tally.Heaviest) Console.WriteLine($"    {tally.Name} frame {frame} ({where}): {bytes} B");
            foreach (var (type, count) in tally == result.Battle ? result.BattleTypes : result.EndingTypes) Console.WriteLine($"    sampled in {tally.Name} frames {count,4} x {type}");
        }
        foreach (var (type, count) in result.Types) Console.WriteLine($"  sampled {count,4} x {type}");
        foreach (var (site, bytes, inFrames) in result.Sites) Console.WriteLine($"  {bytes,10} B in {inFrames,5} field frames: {site}");
        // A run's keys follow the party they were recorded with: saves written by an older tree (another party) lose
        // their way in a battle, which then lasts to the run's last frame and its figures are that battle's.
        if (result.EndedInBattle)
            Console.WriteLine($"  the run's last frame is in the battle begun at frame {(result.BattleStarts.Count > 0 ? result.BattleStarts[^1].Frame : 0)}: " +
                              "it did not reach its end" + (from != null ? $"; the saves in {from} may be older than the run's keys: write them again with this tree" : ""));
        return 0;
    }

    /// <remarks>
    /// Frames of play are the field frames that opened no file; their bytes leave out what the key script's
    /// player allocates (its log line at each scripted key, which real play does not have).
    /// </remarks>
    public sealed record Result(int FieldFrames, long FieldBytes, int AllocatingFrames, int PlayFrames, long PlayBytes, int PlayAllocating, long KeyScriptBytes,
        List<(long Frame, long Bytes, string Where)> Heaviest, List<(string Type, int Count)> Types,
        List<(string Site, long Bytes, int Frames)> Sites, List<(long Frame, int Group, string Where, long Bytes)> BattleStarts,
        Tally Battle, Tally Ending, List<(string Type, int Count)> BattleTypes, List<(string Type, int Count)> EndingTypes)
    {
        /// <summary>The run's last frame was a battle's: the run stopped before its end.</summary>
        public bool EndedInBattle { get; init; }
    }

    /// <summary>
    /// The frames of one kind outside the field (a battle's after its start, the ending's): their bytes leave out
    /// the key script's log lines; a frame that opened a file counts among them and in <see cref="OpenFrames"/>.
    /// </summary>
    public sealed class Tally(string name)
    {
        public string Name { get; } = name;
        public int Frames, Allocating, OpenFrames;
        public long Bytes, OpenBytes, KeyBytes;
        private readonly List<(long Frame, long Bytes, string Where)> _heavy = [];

        public List<(long Frame, long Bytes, string Where)> Heaviest =>
            [.. _heavy.OrderByDescending(h => h.Bytes).Take(12)];

        public IReadOnlyList<(long Frame, long Bytes, string Where)> All => _heavy;

        /// <summary>Counts a frame; <paramref name="where"/> names it when it allocated (it is asked only then).</summary>
        public void Add(long frame, long bytes, long keyBytes, bool opened, string? where)
        {
            Frames++;
            KeyBytes += keyBytes;
            long own = bytes - keyBytes;
            Bytes += own;
            if (opened) { OpenFrames++; OpenBytes += own; }
            if (own <= 0) return;
            Allocating++;
            _heavy.Add((frame, own, where ?? ""));
        }
    }

    /// <summary>The ending's phases: its set-up, the credits, the pause before the text pages and the pages.</summary>
    public static bool IsEnding(int phase) => phase is gameSystem.PHA_ENDING_INIT or gameSystem.PHA_ENDING
        or gameSystem.PHA_CLEAR_MESSAGE or gameSystem.PHA_ENDING_MESSAGE_OPEN;

    /// <summary>Plays the keys headless on a data folder of its own and measures the field frames.</summary>
    /// <remarks>
    /// With <paramref name="bySite"/> the engine's probes split every field frame's bytes by component
    /// call (type and method) and by frame stage (the probes' own few bytes then count in the total).
    /// </remarks>
    public static Result Play(string keys, int frames, string lang, bool bySite = false, string? from = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-bench-run-" + Environment.ProcessId);
        if (from != null) CopyFolder(from, dir);
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(keys) };
        var options = GameLauncher.Options();
        (options.Headless, options.DataDir, options.ContentDir, options.Language) = (true, dir, ResourceStore.DefaultContentDir(), lang);
        var engine = EngineFactory.Create(options);
        // The headless device's record of what each camera drew is for tests (the window's device keeps none):
        // its lists growing with a new camera or more draws are not the game's.
        if (engine.Scene.World3D.Backend is Orvenne.Engine.Backends.Headless.HeadlessRenderer3D device) device.Record = false;
        // ORVENNE_BENCH_NO_SAMPLES=1 leaves the runtime's allocation samples off: their events are delivered on the thread that
        // allocated, so now and then a frame counts the delivery's own bytes (about 100 B).
        using var samples = Environment.GetEnvironmentVariable("ORVENNE_BENCH_NO_SAMPLES") == "1" ? null : new AllocationSamples();
        // ORVENNE_BENCH_PAUSE_BEFORE=853,3142: a second's pause before those frames, so that an outside trace's
        // sampled allocation events (a few a second of each type) take all of those frames' allocations. The runtime
        // skips so many allocations of a type between two events as it counted per time unit at its last event: run
        // the trace with DOTNET_ETW_ObjectAllocationEventsPerTypePerSec=1000 (one event a millisecond) or a rare type
        // in a frame after a map load goes unseen; a string there may still be missed (the --by-site steps find it).
        var pauseBefore = (Environment.GetEnvironmentVariable("ORVENNE_BENCH_PAUSE_BEFORE") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(long.Parse).ToHashSet();
        int fieldFrames = 0, allocating = 0, playFrames = 0, playAllocating = 0;
        long fieldBytes = 0, playBytes = 0, keyBytes = 0, frameKeyBytes = 0;
        var heavy = new List<(long, long, string)>();
        var battles = new List<(long Frame, int Group, string Where, long Bytes)>();
        bool endedInBattle = false;
        long battleFrom = -1, battleBytes = 0;
        var battleTally = new Tally("battle");
        // With the split, the files a battle's start opened.
        var battleFiles = new List<string>();
        var battleSites = new Dictionary<(Type?, string), long>();
        var endingTally = new Tally("ending");
        // Whether a battle's first main frame has run (its later frames are the fought battle's).
        bool fought = false;
        // Bytes of the current frame by site, and over the run's field frames (bytes, frames).
        var frameSites = new Dictionary<(Type?, string), long>();
        var sites = new Dictionary<(Type?, string), (long Bytes, int Frames)>();
        engine.Scene.AllocationProbe = (c, what, bytes) =>
        {
            if (c is KeyScriptPlayer) frameKeyBytes += bytes;
            if (bySite && bytes > 0) frameSites[(c.GetType(), what)] = frameSites.GetValueOrDefault((c.GetType(), what)) + bytes;
        };
        if (bySite)
        {
            engine.StageAllocationProbe = (stage, bytes) => { if (bytes > 0) frameSites[(null, stage)] = frameSites.GetValueOrDefault((null, stage)) + bytes; };
        }
        // With the split, a frame that opened a file names it.
        var frameFiles = new List<string>();
        if (bySite) Orvenne.Engine.Storage.FileTraffic.BeforeRead = path => frameFiles.Add(Path.GetFileName(path));
        // The core's field frame names its steps as they begin: a step's bytes are those from its mark to the next.
        string step = "";
        long stepMark = 0;
        Action<string> stepProbe = next =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (now > stepMark && step.Length > 0) frameSites[(typeof(gameSystem), step)] = frameSites.GetValueOrDefault((typeof(gameSystem), step)) + now - stepMark;
            (step, stepMark) = (next, GC.GetAllocatedBytesForCurrentThread());
        };
        try
        {
            // The marks' event source is made before the run, so its set-up (7,000 B) counts in no field frame.
            _ = Marks.Log.IsEnabled();
            engine.Start(host);
            (bool Field, bool Game1, int Map) was = (false, false, -1);
            for (int i = 0; i < frames; i++)
            {
                var before = Place(host);
                int phaseBefore = host.Core?.gameLibWork.gamPha ?? -1;
                long opens = Orvenne.Engine.Storage.FileTraffic.Opens;
                frameKeyBytes = 0;
                if (bySite && host.Core is { FieldFrameProbe: null } core) core.FieldFrameProbe = stepProbe;
                step = "";
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                bool counting = before.Field && before == was;
                long t0 = DateTime.UtcNow.Ticks;
                if (counting)
                {
                    if (pauseBefore.Contains(engine.FramesRun)) SpinWait.SpinUntil(() => false, 1100);
                    Marks.Log.Frame(engine.FramesRun);
                    Marks.Log.FieldFrame(1);
                }
                engine.StepFrame();
                stepProbe("");
                // The end mark says whether the frame opened a file (2) or not (0).
                bool opened = Orvenne.Engine.Storage.FileTraffic.Opens != opens;
                if (counting) Marks.Log.FieldFrame(opened ? 2 : 0);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
                var after = Place(host);
                // A battle's start: from the frame that leaves the field for a battle to its first main frame.
                int phase = host.Core?.gameLibWork.gamPha ?? -1;
                // A battle that follows a fought one without the field between (the arena's next bout, a lure
                // statue's next wave, a lost battle fought again) starts as one from the field does.
                bool chained = fought && battleFrom < 0 && IsBattleStart(phase);
                if (chained) fought = false;
                if (battleFrom < 0 && (before.Field || chained) && FieldLog.IsBattle(phase))
                {
                    (battleFrom, battleBytes) = (engine.FramesRun, 0);
                    Marks.Log.BattleStart(1);
                }
                if (fought && FieldLog.IsBattle(phaseBefore) && FieldLog.IsBattle(phase))
                {
                    samples?.Other(battleTally.Name, t0, DateTime.UtcNow.Ticks);
                    battleTally.Add(engine.FramesRun, bytes, frameKeyBytes, opened, bytes > frameKeyBytes ? FrameWhere(host, phaseBefore, phase, opened, frameFiles, frameSites) : null);
                }
                else if (IsEnding(phaseBefore) && IsEnding(phase))
                {
                    samples?.Other(endingTally.Name, t0, DateTime.UtcNow.Ticks);
                    endingTally.Add(engine.FramesRun, bytes, frameKeyBytes, opened, bytes > frameKeyBytes ? FrameWhere(host, phaseBefore, phase, opened, frameFiles, frameSites) : null);
                }
                if (!FieldLog.IsBattle(phase)) fought = false;
                if (battleFrom >= 0)
                {
                    battleBytes += bytes;
                    battleFiles.AddRange(frameFiles);
                    foreach (var (site, b) in frameSites) battleSites[site] = battleSites.GetValueOrDefault(site) + b;
                    if (bySite) battleSites[(null, $"phase {phaseBefore}")] = battleSites.GetValueOrDefault((null, $"phase {phaseBefore}")) + bytes;
                    if (phase == gameSystem.PHA_BTL_MAIN || !FieldLog.IsBattle(phase))
                    {
                        fought = phase == gameSystem.PHA_BTL_MAIN;
                        short[] v = host.Core!.gameLibWork.scr_hensu;
                        string read = battleFiles.Count > 0 ? $"; read {string.Join(", ", battleFiles.Distinct())}" : "";
                        if (battleSites.Count > 0)
                            read += "; " + string.Join(", ", battleSites.OrderByDescending(kv => kv.Value).Take(16)
                                .Select(kv => $"{(kv.Key.Item1 == null ? "" : kv.Key.Item1.Name + ".")}{kv.Key.Item2} {kv.Value}"));
                        battleSites.Clear();
                        battles.Add((battleFrom, v[ScrVar.BattleGroup], $"map {v[ScrVar.Map]} floor {v[ScrVar.Floor]}{read}", battleBytes));
                        battleFiles.Clear();
                        battleFrom = -1;
                        Marks.Log.BattleStart(0);
                    }
                }
                if (counting && after == before)
                {
                    samples?.Field(t0, DateTime.UtcNow.Ticks);
                    foreach (var (site, b) in frameSites)
                    {
                        var (sum, count) = sites.GetValueOrDefault(site);
                        sites[site] = (sum + b, count + 1);
                    }
                    fieldFrames++;
                    fieldBytes += bytes;
                    if (!opened)
                    {
                        playFrames++;
                        playBytes += bytes - frameKeyBytes;
                        keyBytes += frameKeyBytes;
                        if (bytes > frameKeyBytes) playAllocating++;
                    }
                    else keyBytes += frameKeyBytes;
                    if (bytes > 0)
                    {
                        allocating++;
                        string split = bySite ? "; " + string.Join(", ", frameSites.Select(kv => $"{(kv.Key.Item1 == null ? "" : kv.Key.Item1.Name + ".")}{kv.Key.Item2} {kv.Value}")) : "";
                        heavy.Add((engine.FramesRun, bytes, $"game {(after.Game1 ? 1 : 2)} map {after.Map}{(opened ? ", a file opened" + (frameFiles.Count > 0 ? $" ({string.Join(", ", frameFiles)})" : "") : "")}{(frameKeyBytes > 0 ? $", {frameKeyBytes} B of them the key script's" : "")}{split}"));
                    }
                }
                frameSites.Clear();
                frameFiles.Clear();
                was = after;
            }
        }
        finally
        {
            endedInBattle = FieldLog.IsBattle(host.Core?.gameLibWork.gamPha ?? -1);
            // The runtime hands its samples over a moment after they were taken.
            SpinWait.SpinUntil(() => false, 1500);
            engine.Shutdown();
            if (bySite) Orvenne.Engine.Storage.FileTraffic.BeforeRead = null;
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        if (Environment.GetEnvironmentVariable("ORVENNE_BENCH_ALL_FRAMES") == "1")
        {
            foreach (var (frame, bytes, where) in heavy) Console.WriteLine($"allocating frame {frame} {bytes} {where}");
            foreach (var tally in new[] { battleTally, endingTally })
                foreach (var (frame, bytes, where) in tally.All) Console.WriteLine($"allocating {tally.Name} frame {frame} {bytes} {where}");
        }
        heavy.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        var bySiteList = sites.OrderByDescending(kv => kv.Value.Bytes)
            .Select(kv => (kv.Key.Item1 == null ? kv.Key.Item2 : $"{kv.Key.Item1.Name}.{kv.Key.Item2}", kv.Value.Bytes, kv.Value.Frames)).ToList();
        return new Result(fieldFrames, fieldBytes, allocating, playFrames, playBytes, playAllocating, keyBytes, heavy.Take(12).ToList(), samples?.Top(25) ?? [], bySiteList, battles,
            battleTally, endingTally, samples?.Top(25, battleTally.Name) ?? [], samples?.Top(25, endingTally.Name) ?? [])
        { EndedInBattle = endedInBattle };
    }

    // The phases that set a battle up, before its first main frame.
    private static bool IsBattleStart(int phase) => phase is gameSystem.PHA_BTL_INIT or gameSystem.PHA_BTL_INIT_IMG
        or gameSystem.PHA_BTL_INIT_DATA or gameSystem.PHA_BTL_LOAD or gameSystem.PHA_BTL_PLAYER_MAKE or gameSystem.PHA_BTL_ENEMY_MAKE
        or gameSystem.PHA_BTL_INIT_DATA2 or gameSystem.PHA_BTL_RETRY_INIT;

    // Where a battle or ending frame ran: its phases, the battle's own phase, and with the split its sites and files.
    private static string FrameWhere(GameHost host, int from, int to, bool opened, List<string> files, Dictionary<(Type?, string), long> sites)
    {
        var app = host.Core!.gameLibWork;
        string where = $"phase {from}{(to != from ? $" to {to}" : "")}{(app.battle_flg ? $", battle phase {app.btl_pha}" : "")}";
        if (opened) where += ", a file opened" + (files.Count > 0 ? $" ({string.Join(", ", files)})" : "");
        if (sites.Count > 0) where += "; " + string.Join(", ", sites.Select(kv => $"{(kv.Key.Item1 == null ? "" : kv.Key.Item1.Name + ".")}{kv.Key.Item2} {kv.Value}"));
        return where;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            if (!Orvenne.Engine.Storage.AtomicFile.Copy(file, Path.Combine(to, Path.GetFileName(file)), out string? error))
                throw new IOException($"{Switch}: could not copy {file}: {error}");
        foreach (var sub in Directory.GetDirectories(from)) CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }

    private static (bool Field, bool Game1, int Map) Place(GameHost host)
    {
        var app = host.Core?.gameLibWork;
        return app == null ? (false, false, -1) : (app.gamPha == gameSystem.PHA_FIELD, app.orven1_flg, app.scr_hensu[ScrVar.Map]);
    }

    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Orvenne.sln"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>
    /// Marks around the field frames and the battle starts in an outside trace of the run (dotnet-trace's provider
    /// Orvenne-FieldRun), so a trace's allocation stacks can be kept to them; a field frame's end mark is 2 when
    /// the frame opened a file, else 0.
    /// </summary>
    [EventSource(Name = "Orvenne-FieldRun")]
    private sealed class Marks : EventSource
    {
        public static readonly Marks Log = new();

        [Event(1)]
        public void FieldFrame(int begins) { if (IsEnabled()) WriteEvent(1, begins); }

        [Event(2)]
        public void BattleStart(int begins) { if (IsEnabled()) WriteEvent(2, begins); }

        /// <summary>The number of the field frame that begins.</summary>
        [Event(3)]
        public void Frame(long number) { if (IsEnabled()) WriteEvent(3, number); }
    }

    /// <summary>The runtime's allocation samples, counted by type where they fall in a field frame.</summary>
    private sealed class AllocationSamples : EventListener
    {
        private readonly List<(long Ticks, string Type)> _samples = [];
        private readonly List<(long From, long To)> _frames = [];
        private readonly Dictionary<string, List<(long From, long To)>> _others = [];

        public void Field(long from, long to) => _frames.Add((from, to));

        /// <summary>A frame of another kind (battle, ending), whose samples <see cref="Top(int, string)"/> counts.</summary>
        public void Other(string kind, long from, long to)
        {
            if (!_others.TryGetValue(kind, out var list)) _others[kind] = list = [];
            list.Add((from, to));
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            int at = e.PayloadNames.IndexOf("TypeName");
            string type = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
            lock (_samples) _samples.Add((e.TimeStamp.ToUniversalTime().Ticks, type));
        }

        public List<(string, int)> Top(int count, string? kind = null)
        {
            var types = new Dictionary<string, int>();
            var frames = kind == null ? _frames : _others.GetValueOrDefault(kind) ?? [];
            lock (_samples)
                foreach (var (ticks, type) in _samples)
                {
                    int lo = 0, hi = frames.Count - 1;
                    while (lo <= hi)
                    {
                        int mid = (lo + hi) / 2;
                        if (frames[mid].To < ticks) lo = mid + 1;
                        else if (frames[mid].From > ticks) hi = mid - 1;
                        else { types[type] = types.GetValueOrDefault(type) + 1; break; }
                    }
                }
            return types.OrderByDescending(kv => kv.Value).Take(count).Select(kv => (kv.Key, kv.Value)).ToList();
        }
    }
}
