using System.Runtime.InteropServices;

namespace Orvenne;

// The 2D lights of a map from its light layout file (read by MapLightDataSet): a count byte, then five
// unsigned bytes per record (kind, x, y, width, height in cells of 30 pixels), and for lights past a
// byte's reach a second block of seven-byte records. Kind 0 blocks light; kinds 1 to 5 are lights of
// the map light table; a higher kind is skipped but still takes its key number.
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
        sbyte[] buf = app.any_buff;
        int got = map_data_read(app, MapLightFileKind, f, buf);
        if (got < 2) return;
        MapLightDataSet(m, MemoryMarshal.Cast<sbyte, byte>(buf.AsSpan(0, got)));
    }
}
