namespace Orvenne.App;

/// <summary>
/// Logs the process's memory whenever the game changes phase group or field map, and once at the end
/// (developer option --log-memory), so an unattended run shows whether memory stays flat from map to
/// map: resident set, its anonymous part, the peak resident set since the line before (the place just left,
/// battle starts included), the managed heap, the bytes allocated per frame since the last line and the
/// collections so far.
/// </summary>
public sealed class MemoryLogger : Component
{
    private int _place = int.MinValue;
    private long _fromFrame, _fromBytes;

    protected override void LateUpdate()
    {
        var app = Glb.Wk.game_system?.gameLibWork;
        if (app == null) return;
        // A field map is 1000 x game + map; another phase is minus one less its number.
        int place = app.gamPha == gameSystem.PHA_FIELD ? (app.orven1_flg ? 1000 : 2000) + app.scr_hensu[ScrVar.Map] : -1 - app.gamPha;
        // Only the field's maps and the title and battle phases make lines; loading phases in between do not.
        if (place == _place || (place < 0 && place != -1 - gameSystem.PHA_TITLE && place != -1 - gameSystem.PHA_BTL_MAIN)) return;
        _place = place;
        Log(place >= 0 ? $"map {place % 1000} of game {place / 1000}" : place == -1 - gameSystem.PHA_TITLE ? "title" : "battle");
    }

    protected override void OnDestroy() => Log("end");

    private void Log(string where)
    {
        long frame = Engine?.FramesRun ?? 0, bytes = GC.GetTotalAllocatedBytes();
        long frames = Math.Max(1, frame - _fromFrame);
        var (rss, anon, peak) = MemoryFigures.Read();
        var (textures, texBytes) = Engine?.Graphics.TextureMemory ?? (0, 0);
        var (arenas, mapped) = Orvenne.Engine.Hosting.NativeHeap.InUse();
        EngineLog.Info($"memory: frame {frame} {where}: rss {rss / 1024} MiB anon {anon / 1024} MiB peak {peak / 1024} MiB " +
                       $"managed {GC.GetTotalMemory(false) >> 20} MiB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MiB) " +
                       $"native {arenas >> 20} + {mapped >> 20} MiB mapped, files {(rss - anon) / 1024} MiB, textures {textures} ({texBytes >> 20} MiB), {(bytes - _fromBytes) / frames} B per frame since frame {_fromFrame}, " +
                       $"{GC.CollectionCount(0)} collections");
        if (Engine != null) EngineLog.Info($"memory: largest textures: {LargestTextures(Engine.Graphics.OwnedTextures, 10)}");
        _fromFrame = frame;
        _fromBytes = bytes;
        // The next line's peak is that of the place this line starts.
        MemoryFigures.ResetPeak();
    }

    /// <summary>The largest device textures, each picture once: "name WxH, ...".</summary>
    internal static string LargestTextures(IReadOnlyList<Orvenne.Engine.Graphics.Texture> owned, int count)
    {
        var seen = new HashSet<uint>();
        var list = new List<Orvenne.Engine.Graphics.Texture>();
        foreach (var t in owned)
            if (t.DeviceHandle != 0 && seen.Add(t.DeviceHandle)) list.Add(t);
        list.Sort((a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        return string.Join(", ", list.Take(count).Select(t => $"{t.Name} {t.Width}x{t.Height}"));
    }
}

/// <summary>The process's memory in KiB: resident, its anonymous part and the peak resident (0 where unknown).</summary>
public static class MemoryFigures
{
    /// <summary>Starts the peak resident set again from the present one (where the system allows it).</summary>
    public static void ResetPeak()
    {
        try
        {
            // A control file of the kernel, not a file of ours: one write, nothing to commit.
            using var handle = File.OpenHandle("/proc/self/clear_refs", FileMode.Open, FileAccess.Write);
            RandomAccess.Write(handle, "5"u8, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    public static (long Rss, long Anon, long Peak) Read()
    {
        long rss = 0, anon = 0, peak = 0;
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kib(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Kib(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kib(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rss = peak = Environment.WorkingSet / 1024;
        }
        return (rss, anon, peak);
    }

    private static long Kib(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], out long v) ? v : 0;
    }
}
