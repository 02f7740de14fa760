using Orvenne.Engine.Graphics.Lights;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>A map-light preset: colour (0xRRGGBB), alpha in percent, radius and offset.</summary>
    public class MapLightData(int col, int alp, int radius, int ofX, int ofY)
    {
        public int col = col, alp = alp, radius = radius, ofX = ofX, ofY = ofY;
    }

    /// <summary>How a map light changes while it shows.</summary>
    public enum MapLightChange { None, Flicker, Dip }

    /// <summary>
    /// The changes of the map light table's kinds, in its order: the warm lights (torches, lamps, braziers) flicker
    /// in radius by their amount in pixels, the cold ones (crystals) dip in alpha (the amount is the dip's "down"
    /// value: -0.8 dips by a fifth).
    /// </summary>
    public static readonly (MapLightChange Change, float Amount)[] MapLightChangeTbl =
        [(MapLightChange.Flicker, 14), (MapLightChange.Dip, -0.8f), (MapLightChange.Flicker, 8), (MapLightChange.Dip, -0.8f), (MapLightChange.Flicker, 12)];

    /// <summary>A character light by character image number; image -1 ends the table.</summary>
    public class MapLightChar(int image, int col, int alp, int radius, int ofX, int ofY)
    {
        public int image = image, col = col, alp = alp, radius = radius, ofX = ofX, ofY = ofY;
    }

    /// <summary>The light controller of the field; null until the start-up creates it.</summary>
    public MapLightCtrl? mapLightCtrl;

    /// <summary>Creates the controller (once) and finds its scene objects.</summary>
    public void InitMapLightCtrl()
    {
        mapLightCtrl ??= new MapLightCtrl(gameLibWork);
        mapLightCtrl.Init();
    }

    public void DestroyMapLightCtrl()
    {
        mapLightCtrl?.Destroy();
        mapLightCtrl = null;
    }

    /// <summary>Flushes the pending 2D requests so that the lights fall on what was drawn so far.</summary>
    public void Flush2DLight()
    {
        req_flush(1, false, 0);
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
    }

    /// <summary>
    /// Creates the lights of a map from its light data: a count byte, then per light five bytes (kind, x, y,
    /// width, height in cells of 30 pixels), read unsigned as the map build writes them. After the records a
    /// second block may follow for lights past a byte's reach: a count, then per light seven bytes (kind, x
    /// and y as 16-bit little-endian, width, height); its lights take the keys after the first block's.
    /// Kind 0 is an occluder; kinds past the table make nothing but still take their key. A record cut
    /// short by the end of the data is ignored.
    /// </summary>
    public void MapLightDataSet(int mapNo, ReadOnlySpan<byte> data)
    {
        if (mapLightCtrl is not { } ctrl || data.Length == 0) return;
        int n = data[0];
        for (int i = 0; i < n; i++)
        {
            int at = 1 + i * 5;
            if (at + 5 > data.Length) return;
            MapLightRecord(ctrl, mapNo * 1000 + i, data[at], data[at + 1], data[at + 2], data[at + 3], data[at + 4]);
        }
        int far = 1 + n * 5;
        if (far >= data.Length) return;
        for (int j = 0; j < data[far]; j++)
        {
            int at = far + 1 + j * 7;
            if (at + 7 > data.Length) return;
            MapLightRecord(ctrl, mapNo * 1000 + n + j, data[at], data[at + 1] | data[at + 2] << 8, data[at + 3] | data[at + 4] << 8, data[at + 5], data[at + 6]);
        }
    }

    // One record of the light data, its place and size in 30-pixel cells.
    private void MapLightRecord(MapLightCtrl ctrl, int key, int kind, int x, int y, int w, int h)
    {
        (x, y, w, h) = (MapLightCtrl.Cell2Dot(x), MapLightCtrl.Cell2Dot(y), MapLightCtrl.Cell2Dot(w), MapLightCtrl.Cell2Dot(h));
        if (kind == 0) ctrl.CreateCollider(key, x, y, w, h, true);
        else if (kind <= MapLightDataTbl.Length) MapLightCreate(ctrl, key, kind, x, y, w, h);
    }

    /// <summary>Makes map light <paramref name="key"/> of the table's kind <paramref name="kind"/> (from 1), with its change.</summary>
    private void MapLightCreate(MapLightCtrl ctrl, int key, int kind, int x, int y, int w, int h)
    {
        var d = MapLightDataTbl[kind - 1];
        ctrl.CreateLight(key, -1, x, y, w, h, d.ofX, d.ofY, d.col, d.alp, d.radius, true);
        if (kind <= MapLightChangeTbl.Length) ctrl.SetLightChange(key, MapLightChangeTbl[kind - 1].Change, MapLightChangeTbl[kind - 1].Amount);
    }

    /// <summary>Gives a field character its light when it is alive and its image carries one.</summary>
    public void MapLightCharSet(GameLib app, int mapNo, int cnum)
    {
        if (mapLightCtrl is not { } ctrl || (uint)cnum >= (uint)app.Field.gchr_flg.Length || !app.Field.gchr_flg[cnum].Has(CharFlags.Active)) return;
        foreach (var c in MapLightCharTbl)
        {
            if (c.image == -1) return;
            if (c.image != app.Field.gchr_image_num[cnum]) continue;
            ctrl.CreateLight(mapNo * 1000 + 200 + cnum, cnum, app.Field.gchr_x[cnum], app.Field.gchr_y[cnum],
                app.Field.gchr_atr_size_x[cnum], app.Field.gchr_atr_size_y[cnum], c.ofX, c.ofY, c.col, c.alp, c.radius, true);
            return;
        }
    }

    /// <summary>
    /// A light that lives while it is drawn every frame (screen position). It is created on its first
    /// frame; the stored position carries the screen offset both times so that the light stays put.
    /// </summary>
    public void Draw2DLight(int key, int x, int y, int col, int alp, int radius)
    {
        if (mapLightCtrl is not { } ctrl) return;
        int sx = x + screen_ofx, sy = y + screen_ofy;
        if (!ctrl.IsActive(key)) ctrl.CreateLight(key, -1, sx, sy, 0, 0, 0, 0, col, alp, radius, false);
        ctrl.DrawLight(key, sx, sy, col, alp, radius);
    }
}
