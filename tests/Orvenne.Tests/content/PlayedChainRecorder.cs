using System.Globalization;
using Orvenne.RunRecorder;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Content;

/// <summary>
/// Records a game's played chain run by run, as docs/recorded-runs.md tells: for each run in story order its start save
/// is written with the party the run before left (the first run starts from New Game), the run's route is recorded on it
/// (tools/Orvenne.RunRecorder, battles as the route says: the decide key, or the battle's Auto; a RUN.then file's keys
/// follow the recording for what a route cannot say), the keys are played, and
/// the party they leave is written as the party file of the save the next run starts from (and of the saves the run
/// passes). ORVENNE_CHAIN_RECORD=DIR writes into DIR each run's keys (RUN.keys), its frames (RUN.frames), its field log
/// (RUN.log), the recorder's log (RUN.trace: with ORVENNE_RUN_TRACE=1 every step and field line with its frame),
/// a quick save as the party walks into each story battle (battles/RUN-GROUP/savedata102, for the battle simulator's
/// --save), one as it walks into the run's first two random battles (areas/RUN-N-GROUP) and the party files (SAVE.party),
/// to copy into scripts/runs and scripts/runs/parties/gameN; ORVENNE_CHAIN_GAME=N takes game N (1);
/// ORVENNE_CHAIN_FROM=RUN and ORVENNE_CHAIN_TO=RUN take a part of the chain (the saves before it read DIR's party files,
/// else the repository's); ORVENNE_CHAIN_KEYS=kept plays the runs' present keys (RUN.frames beside them, else DIR's)
/// instead of recording their routes, to take the parties only. Without the variable an ordinary run shows it as skipped.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class PlayedChainRecorder(ITestOutputHelper output)
{
    /// <summary>
    /// A run's keys with those of its .then file after its end: "keys F:KEY,..." (F counted from the recording's end)
    /// and "frames N", the frames the run plays on for.
    /// </summary>
    internal static (string Keys, long Frames) Then(string keys, long frames, string then)
    {
        var lines = then.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        string more = lines.Single(l => l.StartsWith("keys ", StringComparison.Ordinal))[5..];
        long extra = long.Parse(lines.Single(l => l.StartsWith("frames ", StringComparison.Ordinal))[7..], CultureInfo.InvariantCulture);
        var moved = more.Split(',').Select(k =>
        {
            int colon = k.IndexOf(':');
            return (long.Parse(k[..colon], CultureInfo.InvariantCulture) + frames).ToString(CultureInfo.InvariantCulture) + k[colon..];
        });
        return (keys + "," + string.Join(',', moved), frames + extra);
    }

    private static string? Env(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : null;

    [WriterFact("ORVENNE_CHAIN_RECORD")]
    public void Records_the_chain_run_by_run_and_the_party_each_save_holds()
    {
        string dir = Env("ORVENNE_CHAIN_RECORD")!;
        Directory.CreateDirectory(dir);
        var game = PlayedChain.Of(int.Parse(Env("ORVENNE_CHAIN_GAME") ?? "1", CultureInfo.InvariantCulture));
        var links = game.InOrder().ToList();
        int first = Env("ORVENNE_CHAIN_FROM") is { } from ? links.FindIndex(l => l.Run == from) : 0;
        int last = Env("ORVENNE_CHAIN_TO") is { } to ? links.FindIndex(l => l.Run == to) : links.Count - 1;
        Assert.True(first >= 0 && last >= first, "ORVENNE_CHAIN_FROM and ORVENNE_CHAIN_TO name runs of the chain, in its order");
        bool kept = Env("ORVENNE_CHAIN_KEYS") == "kept";
        string runs = Path.Combine(MasterText.RepoRoot(), "scripts", "runs");
        PlayedChain.PartyFolder = dir;
        try
        {
            foreach (var link in links.Skip(first).Take(last - first + 1))
            {
                string work = Path.Combine(Path.GetTempPath(), "orvenne-chain-" + Guid.NewGuid().ToString("N"));
                try
                {
                    Directory.CreateDirectory(work);
                    if (link.From != null) game.WriteSave(link.From, work);
                    string keys;
                    long frames;
                    if (kept)
                    {
                        keys = File.ReadAllText(Path.Combine(runs, link.Run + ".keys")).Trim();
                        string count = File.Exists(Path.Combine(runs, link.Run + ".frames")) ? Path.Combine(runs, link.Run + ".frames") : Path.Combine(dir, link.Run + ".frames");
                        frames = long.Parse(File.ReadAllText(count).Trim(), CultureInfo.InvariantCulture);
                    }
                    else
                    {
                        var route = Route.Parse(File.ReadAllText(Path.Combine(runs, link.Run + ".route")));
                        var log = new StringWriter();
                        Recording rec;
                        try
                        {
                            rec = Recorder.Record(route, log, link.From != null ? work : null);
                        }
                        finally
                        {
                            // The recorder's log (its steps and the field log with frames under ORVENNE_RUN_TRACE=1), to follow a route that fails.
                            File.WriteAllText(Path.Combine(dir, link.Run + ".trace"), log.ToString());
                        }
                        (keys, frames) = (rec.Keys, rec.Frames);
                        // Keys the route cannot say (pages and screens after the run's last event), after its end.
                        string then = Path.Combine(runs, link.Run + ".then");
                        if (File.Exists(then)) (keys, frames) = Then(keys, frames, File.ReadAllText(then));
                        File.WriteAllText(Path.Combine(dir, link.Run + ".keys"), keys + "\n");
                        File.WriteAllText(Path.Combine(dir, link.Run + ".frames"), frames.ToString(CultureInfo.InvariantCulture) + "\n");
                    }
                    // Each story battle (a fixed group) and the run's first two random battles as the party walked into
                    // them, quick saves for the battle simulator.
                    var battles = new HashSet<int>();
                    int randoms = 0;
                    var played = PlayedChain.Play(keys, link.Lang, frames, work, game.Points.Where(p => p.Run == link.Run), (group, app) =>
                    {
                        if (group < Route.FixedGroupFirst)
                        {
                            if (randoms++ < 2) PlayedChain.WriteQuickSave(app, Path.Combine(dir, "areas", $"{link.Run}-{randoms}-{group}"), battleStart: true);
                            return;
                        }
                        if (!battles.Add(group)) return;
                        PlayedChain.WriteQuickSave(app, Path.Combine(dir, "battles", $"{link.Run}-{group}"), battleStart: true);
                    });
                    File.WriteAllLines(Path.Combine(dir, link.Run + ".log"), played.Log);
                    var ends = (link.To != null ? new[] { (Save: link.To, Party: played.End) } : []).Concat(played.Points.Select(kv => (Save: kv.Key, Party: kv.Value)));
                    foreach (var (save, party) in ends)
                    {
                        party.Notes.Insert(0, $"The party the played chain of game {game.Number} holds at the save \"{save}\": " + (save == link.To
                            ? $"where the recorded run {link.Run} ends ({frames} frames from {link.From ?? "New Game"})."
                            : $"where the recorded run {link.Run} (from {link.From ?? "New Game"}) first stands there."));
                        party.Notes.Insert(1, "Written by the chain recorder (ORVENNE_CHAIN_RECORD, docs/recorded-runs.md); not to be edited by hand.");
                        File.WriteAllText(Path.Combine(dir, save + ".party"), played.Text(party));
                        output.WriteLine($"{link.Run}: {frames} frames; {save}: " + string.Join("; ", played.Summary(party)));
                    }
                    if (link.To == null) output.WriteLine($"{link.Run}: {frames} frames, beside the chain");
                    foreach (var p in game.Points.Where(p => p.Run == link.Run && !played.Points.ContainsKey(p.Save)))
                        Assert.Fail($"{link.Run} never stands where the save {p.Save} is taken ({p})");
                }
                finally
                {
                    if (Directory.Exists(work)) Directory.Delete(work, true);
                }
            }
        }
        finally
        {
            PlayedChain.PartyFolder = null;
        }
    }
}
