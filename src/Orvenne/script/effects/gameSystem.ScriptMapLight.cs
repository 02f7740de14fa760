using System.Runtime.InteropServices;

namespace Orvenne;

// The 2D lights of a map from its light layout file (read by MapLightDataSet): a count byte, then five
// unsigned bytes per record (kind, x, y, width, height in cells of 30 pixels), then the count of lights
// past a byte's reach and their seven-byte records; a file that holds anything else is refused whole.
// Kind 0 blocks light; kinds 1 to 5 are lights of the map light table; a higher kind is skipped but
// still takes its key number.
public partial class gameSystem
{
    public enum MapLightIdx { Cnt = 0, Typ, X, Y, W, H, DataSize = 5 }

    public enum MapLightTyp { Collider = 0, Light1, Light2, Light3 }

    /// <summary>File kind of the map light layout.</summary>
    private const int MapLightFileKind = 7;

    /// <summary>Creates the current map's lights and colliders.</summary>
    public void CreateMapLightCtrl()
    {
        var app = gameLibWork;
        if (mapLightCtrl == null) return;
        int m = app.scr_hensu[ScrVar.Map];
        int f = m <= 0 ? 0 : m > 54 ? 55 : m;
        // A light file the map's row lists but that cannot be read is said in one line.
        int got = MapFileLoad(app, MapLightFileKind, f, out _);
        if (got < 1) return;
        ReadOnlySpan<byte> data = MemoryMarshal.Cast<sbyte, byte>(app.any_buff.AsSpan(0, got));
        if (MapLightFileFault(data) is { } fault)
        {
            EngineLog.Warn($"{MapFileLabel(app, MapLightFileKind, f)}: {fault}; no light loaded");
            return;
        }
        MapLightDataSet(m, data);
    }

    /// <summary>
    /// Why a light file is not one the map build writes, or null: its count byte n and n five-byte records,
    /// then the second count m (0 when no light lies past cell 255) and m seven-byte records, and nothing after.
    /// </summary>
    public static string? MapLightFileFault(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty) return "an empty file";
        int n = data[0], first = 1 + 5 * n;
        if (data.Length <= first) return $"{n} lights and the count of those past cell 255 need {first + 1} bytes or more, the file has {data.Length}";
        int m = data[first], all = first + 1 + 7 * m;
        return data.Length == all ? null : $"{n} lights and {m} lights past cell 255 need {all} bytes, the file has {data.Length}";
    }
}
