namespace Orvenne;

// The 2D lights of a map from its light layout file: a count byte, then five unsigned bytes per record
// (kind, x, y, width, height in cells of 30 pixels). Kind 0 blocks light; kinds 1 to 5 are lights of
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
        if (mapLightCtrl is not { } ctrl) return;
        int m = app.scr_hensu[ScrVar.Map];
        int f = m <= 0 ? 0 : m > 54 ? 55 : m;
        sbyte[] buf = app.any_buff;
        int got = map_data_read(app, MapLightFileKind, f, buf);
        if (got < 2) return;
        int n = (byte)buf[(int)MapLightIdx.Cnt];
        int size = (int)MapLightIdx.DataSize;
        int key = m * 1000;
        for (int i = 0; i < n; i++, key++)
        {
            int at = 1 + i * size;
            // A record cut short by the end of the file is not read.
            if (at + size > got) break;
            int typ = (byte)buf[at], x = MapLightCtrl.Cell2Dot((byte)buf[at + 1]), y = MapLightCtrl.Cell2Dot((byte)buf[at + 2]);
            int w = MapLightCtrl.Cell2Dot((byte)buf[at + 3]), h = MapLightCtrl.Cell2Dot((byte)buf[at + 4]);
            if (typ == (int)MapLightTyp.Collider) ctrl.CreateCollider(key, x, y, w, h, true);
            else if (typ <= MapLightDataTbl.Length) MapLightCreate(ctrl, key, typ, x, y, w, h);
        }
    }
}
