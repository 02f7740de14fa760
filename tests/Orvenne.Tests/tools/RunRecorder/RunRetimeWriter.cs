/*
 * Walks a table of recorded runs and, depending on which environment variable is set, either
 * writes a trace per language or retimes the keys against traces written earlier. The two modes
 * meet only through files named after run and language, so tracing has to come first, on the old
 * build, with the same folder given to the second pass. Retiming is done in a run's first
 * language; the moved keys are then replayed in any other language and compared with that
 * language's own trace. Every play goes through WithSave, which supplies a fresh save folder or
 * none.
 */
using Orvenne.Tests.TestSupport;
using Orvenne.RunRecorder;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Tools.RunRecorder;

/// <summary>
/// Moves the recorded runs' keys to a build whose battles begin at other frames (such as a longer encounter
/// flash), as docs/recorded-runs.md tells: ORVENNE_RUN_TRACE_ALL=DIR writes each run's field log with frames
/// into DIR (run it on the build the keys were made on), ORVENNE_RUN_RETIME_ALL=DIR then plays the runs on this
/// build with the traces of DIR and writes beside them each run's moved keys (NAME.keys), how its frames moved
/// (NAME.shifts) and where it did not follow its trace (NAME.report, empty when it did, in either language a
/// run plays in). ORVENNE_RUN_ONLY=NAME,NAME,... takes only those runs. Without the variables an ordinary run shows it as skipped.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class RunRetimeWriter
{
    /// <summary>Every recorded run: its save (null: New Game), the writer of the save, whether it plays in Japanese too, its frames.</summary>
    private static readonly (string Run, string? Save, Action<string, string>? Write, bool Japanese, int Frames)[] Runs =
    [
        ("chapter1-to-heim", null, null, false, RecordedRuns.Frames("chapter1-to-heim")),
        ("chapter1-to-cave", null, null, false, RecordedRuns.Frames("chapter1-to-cave")),
        ("chapter1-to-celoop", "lahnt-mouth", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-to-celoop")),
        ("chapter1-to-lab", "celoop-pier", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-to-lab")),
        ("chapter1-to-iron-door", "lab-breather", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-to-iron-door")),
        ("chapter1-boreal-tower", "iron-door", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-boreal-tower")),
        ("chapter1-to-fohlen", "nolthia-morning", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-to-fohlen")),
        ("chapter1-voyage", "fohlen-schooner", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-voyage")),
        ("chapter1-centaurius", "centaurius-pier", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-centaurius")),
        ("chapter1-spire", "centaurius-cove", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-spire")),
        ("chapter1-to-aureole", "spire-cape", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-to-aureole")),
        ("chapter1-energi-lab", "aureole-harbour", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-energi-lab")),
        ("chapter1-fohlen-word", "lab-snowfield", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-fohlen-word")),
        ("chapter1-espers-tower", "fohlen-word", ActOneSaves.Write, false, RecordedRuns.Frames("chapter1-espers-tower")),
        ("chapter1-rest", "tower-mark", ActOneSaves.Write, true, RecordedRuns.Frames("chapter1-rest")),
        ("chapter1-esper-scholar", "linbaught-morning", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-esper-scholar")),
        ("chapter1-lab-notes", "lab-mark", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-lab-notes")),
        ("chapter1-water-shrine", "water-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-water-shrine")),
        ("chapter1-wind-shrine", "wind-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-wind-shrine")),
        ("chapter1-earth-shrine", "earth-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-earth-shrine")),
        ("chapter1-fire-shrine", "fire-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-fire-shrine")),
        ("chapter1-dark-shrine", "dark-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-dark-shrine")),
        ("chapter1-light-shrine", "light-shore", EspersActSaves.Write, false, RecordedRuns.Frames("chapter1-light-shrine")),
        ("chapter1-tower2", "tower2", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-tower2")),
        ("chapter1-airship", "wings", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-airship")),
        ("chapter1-pass", "pass", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-pass")),
        ("chapter1-fortress", "fortress", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-fortress")),
        ("chapter1-castle", "castle", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-castle")),
        ("chapter1-omega", "omega", NorthActSaves.Write, false, RecordedRuns.Frames("chapter1-omega")),
        ("chapter1-austral", "austral-mark", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-austral")),
        ("chapter1-lab3", "lab-return", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-lab3")),
        ("chapter1-legend1", "lab-forge", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-legend1")),
        ("chapter1-maxims-castle", "castle-mark", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-maxims-castle")),
        ("chapter1-under-floor", "under-floor", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-under-floor")),
        ("chapter1-maxim", "last-gate", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-maxim")),
        ("chapter1-ending", "last-gate", LastActSaves.Write, false, RecordedRuns.Frames("chapter1-ending")),
        ("chapter2-to-nolthia", null, null, true, 8_760),
        ("chapter2-to-celoop", null, null, false, 29_084),
        ("chapter2-to-lahnt", null, null, false, 40_296),
        ("chapter2-heiland-escape", "heiland-mayor", ChapterTwoSaves.Write, false, 9_042),
        ("chapter2-kashinew", "linbaught", ChapterTwoSaves.Write, false, 9_515),
        ("chapter2-ruins", "ruins-shore", ChapterTwoSaves.Write, false, 10_161),
        ("chapter2-aureole", "kashinew-gate", ThirdActSaves.Write, true, 10_346),
        ("chapter2-water-shrine", "water-mark", ThirdActSaves.Write, true, 4_585),
        ("chapter2-dark-shrine", "aureole-east", ThirdActSaves.Write, false, 9_247),
        ("chapter2-neige-tunnel", "tunnel-mark", ThirdActSaves.Write, true, 7_098),
        ("chapter2-fohlen-starway", "centaurius-pier", ThirdActSaves.Write, true, 2_356),
        ("chapter2-fire-shrine", "fire-mark", ThirdActSaves.Write, true, 9_300),
        ("chapter2-schwarz", "starway-morning", FourthActSaves.Write, false, 3_026),
        ("chapter2-starway-return", "castle-stair", FourthActSaves.Write, false, 6_875),
        ("chapter2-wind-shrine", "wind-mark", FourthActSaves.Write, false, 9_822),
        ("chapter2-earth-shrine", "earth-mark", FourthActSaves.Write, false, 27_780),
        ("chapter2-guild-report-1", "earth-done", FourthActSaves.Write, false, 9_294),
        ("chapter2-light-shrine", "light-mark", FourthActSaves.Write, false, 19_916),
        ("chapter2-guild-report-2", "light-done", FourthActSaves.Write, false, 6_017),
        ("chapter2-throne-room", "castle-gate", FourthActSaves.Write, false, 7_794),
        ("chapter2-tower", "tower-door", FourthActSaves.Write, false, 23_411),
        ("chapter2-guild-report", "guild-mark", FourthActSaves.Write, false, 2_002),
        ("chapter2-spire", "spire-mark", FourthActSaves.Write, false, 23_854),
        ("chapter2-guild-report-4", "guild-mark-4", FourthActSaves.Write, false, 2_002),
        ("chapter2-lightning-guild", "lightning-mark", FourthActSaves.Write, false, 15_605),
        ("chapter2-airship", "guild-mark-5", FourthActSaves.Write, false, 1_977),
        ("chapter2-boreal-return", "boreal-mark", FourthActSaves.Write, false, 7_072),
        ("chapter2-austral", "austral-mark", FourthActSaves.Write, false, 10_915),
        ("chapter2-deep-gallery", "tunnel-mark-2", FourthActSaves.Write, false, 7_424),
        ("chapter2-guild-report-6", "guild-mark-6", FourthActSaves.Write, false, 2_002),
        ("chapter2-omega", "omega-mark", FourthActSaves.Write, false, 14_438),
        ("chapter2-ruins-return", "ruins-mark-2", FourthActSaves.Write, false, 4_294),
        ("chapter2-ending", "omega-chamber", FourthActSaves.Write, false, RecordedRuns.Frames("chapter2-ending")),
        ("chapter2-old-master", "linbaught-master", GuildMissionSaves.Write, false, 14_754),
        ("chapter2-keeper-waterway", "king-waterway", GuildMissionSaves.Write, false, RecordedRuns.Frames("chapter2-keeper-waterway")),
        ("chapter2-keeper-sanctuary", "king-sanctuary", GuildMissionSaves.Write, false, RecordedRuns.Frames("chapter2-keeper-sanctuary")),
        ("chapter2-keeper-oblivion", "king-oblivion", GuildMissionSaves.Write, false, RecordedRuns.Frames("chapter2-keeper-oblivion")),
        ("chapter2-pawn-mission", "guild-pawn", GuildMissionSaves.Write, false, 3_296),
        ("chapter2-bishop-mission", "guild-bishop", GuildMissionSaves.Write, false, 7_461),
        ("chapter2-queen-mission", "guild-queen", GuildMissionSaves.Write, false, 9_789),
        ("chapter2-advanced-exam", "guild-exam", GuildMissionSaves.Write, true, 3_025),
        ("chapter2-master-exam", "guild-master-exam", GuildMissionSaves.Write, true, 2_665),
        ("chapter2-king-mission", "guild-king", GuildMissionSaves.Write, true, 9_510),
        ("chapter2-lure-statue", "tunnel-statue", ThirdActSaves.Write, false, 2_620),
        ("chapter2-arena", "nolthia-office", FourthActSaves.Write, false, 3_947),
        ("chapter2-infinite", "nolthia-office", FourthActSaves.Write, false, 1_086),
        ("chapter2-arena-rank", FourthActSaves.Completed, FourthActSaves.Write, true, RecordedRuns.Frames("chapter2-arena-rank")),
        ("chapter2-strongest-foe", FourthActSaves.Completed, FourthActSaves.Write, false, RecordedRuns.Frames("chapter2-strongest-foe")),
        ("chapter2-guild-new-missions", FourthActSaves.Completed, FourthActSaves.Write, true, RecordedRuns.Frames("chapter2-guild-new-missions")),
    ];

    /// <summary>
    /// Nothing is asserted here: a run that strays from its trace still passes and still gets its
    /// files, so the reports have to be read before the moved keys are used.
    /// </summary>
    [WriterFact("ORVENNE_RUN_TRACE_ALL", "ORVENNE_RUN_RETIME_ALL")]
    public void Writes_the_traces_or_the_moved_keys_asked_for()
    {
        string? traceDir = Environment.GetEnvironmentVariable("ORVENNE_RUN_TRACE_ALL");
        string? retimeDir = Environment.GetEnvironmentVariable("ORVENNE_RUN_RETIME_ALL");
        if (traceDir == null && retimeDir == null) return;
        // An unset variable gives an empty list, which means every run. Names are compared exactly
        // and spaces are not trimmed, so "chapter1-to-heim,chapter2-tower" picks two runs, and a
        // name absent from the table picks nothing.
        var only = (Environment.GetEnvironmentVariable("ORVENNE_RUN_ONLY") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var r in Runs)
        {
            if (only.Length > 0 && !only.Contains(r.Run)) continue;
            // The trim takes off the line end that the key file closes with, so it does not become
            // part of the last key; the writer below puts one back.
            string keys = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "scripts", "runs", r.Run + ".keys")).Trim();
            // Order matters: the first language is the one the keys are retimed in, the rest only
            // check the result. The run to Nolthia starts from Japanese, while the other
            // two-language runs start from English.
            string[] langs = r.Run == "chapter2-to-nolthia" ? ["ja", "en"] : r.Japanese ? ["en", "ja"] : ["en"];
            if (traceDir != null)
            {
                Directory.CreateDirectory(traceDir);
                // Each language gets a save folder of its own and a separate file, such as
                // chapter1-rest.en.trace and chapter1-rest.ja.trace. The retiming pass builds the
                // same names, so a change to the pattern must be made in both places.
                foreach (string lang in langs)
                    WithSave(r.Save, r.Write, from => File.WriteAllLines(Path.Combine(traceDir, $"{r.Run}.{lang}.trace"),
                        Retimer.Trace(keys, lang, 1, r.Frames, from).Select(t => t.ToString())));
                // Tracing wins when both variables are set: the run is done here and no keys are
                // moved for it.
                continue;
            }
            var report = new List<string>();
            // A missing trace throws and ends the whole pass, leaving later runs unwritten. After
            // tracing only some runs, name the same ones in ORVENNE_RUN_ONLY when retiming.
            var trace = Read(Path.Combine(retimeDir!, $"{r.Run}.{langs[0]}.trace"));
            // Assigned inside the callback below, which the compiler cannot follow, hence the
            // null-forgiving marks further down; WithSave calls its callback before it returns, or
            // throws.
            Retiming? moved = null;
            WithSave(r.Save, r.Write, from => moved = Retimer.Retime(keys, trace, langs[0], 1, r.Frames, from));
            // Problems met while moving the keys come first, then the places where the replayed
            // log departs from the old trace. Each line carries its language, since one report
            // serves them all.
            report.AddRange(moved!.Problems.Concat(Retimer.Differences(trace, moved.Log)).Select(p => $"{langs[0]}: {p}"));
            foreach (string lang in langs.Skip(1))
            {
                var before = Read(Path.Combine(retimeDir!, $"{r.Run}.{lang}.trace"));
                List<TraceLine>? after = null;
                // The keys are not retimed again for this language: the ones already moved are
                // played as they are, for the new frame count, because a run keeps one key file
                // for all its languages. A difference found here means the shifts that suit the
                // first language do not suit this one.
                WithSave(r.Save, r.Write, from => after = Retimer.Trace(moved.Keys, lang, 1, moved.Frames, from));
                report.AddRange(Retimer.Differences(before, after!).Select(p => $"{lang}: {p}"));
            }
            // The result lands in the trace folder and not in scripts/runs, so the recorded keys
            // stay as they were until someone copies the new ones over.
            File.WriteAllText(Path.Combine(retimeDir!, r.Run + ".keys"), moved.Keys + "\n");
            // The first line holds the old and the new length, then comes one line per shift with
            // the battle's frame in the old trace and how far it moved. A run of 2595 frames whose
            // battle at frame 1000 now begins 5 later would give "frames 2595 2600" and "1000 5".
            File.WriteAllLines(Path.Combine(retimeDir!, r.Run + ".shifts"),
                [$"frames {r.Frames} {moved.Frames}", .. moved.Shifts.Select(s => $"{s.Frame} {s.Shift}")]);
            // Written even when there is nothing to report, so an empty file tells a run that
            // followed its trace from one that was not played, and a stale report is overwritten.
            File.WriteAllLines(Path.Combine(retimeDir!, r.Run + ".report"), report);
        }
    }

    /// <summary>
    /// The reverse of the ToString call that wrote the trace: one TraceLine per line, in file
    /// order, with empty lines skipped. A change to either text form breaks traces already on disk.
    /// </summary>
    private static List<TraceLine> Read(string path) => File.ReadAllLines(path).Where(l => l.Length > 0).Select(TraceLine.Parse).ToList();

    /// <summary>Runs <paramref name="play"/> on a folder holding the save (null: none, New Game), removed afterwards.</summary>
    private static void WithSave(string? save, Action<string, string>? write, Action<string?> play)
    {
        // A save name and its writer belong together in the table; if either is null the run is
        // played from New Game and no folder is made.
        if (save == null || write == null)
        {
            play(null);
            return;
        }
        // The random name keeps successive plays apart, so nothing one language's play leaves in
        // its folder can reach the next.
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-retime-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The save must be in place before the play starts. The folder is not created here;
            // its path is handed to the writer.
            write(save, dir);
            play(dir);
        }
        finally
        {
            // If the writer throws before the folder exists, an unguarded delete would throw as
            // well and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
