/*
 * Chooses and applies the look of the current map: bloom, colour correction, vignette and one
 * directional light. ImageEffectInit prepares the screen effects; afterwards the Set and On
 * methods look up a table row by map number and scroll-stop area, load it and remember its index,
 * so that a repeated call for the same row can return early. Switching bloom or vignette off keeps
 * the remembered row, while MapDLightOff forgets it. The Rset methods bring an effect back in line
 * with qualityLevel, and the battle methods lay their own values over those of the map.
 */
namespace Orvenne;

public partial class gameSystem
{
    /// <summary>The scene's directional light (rotation in radians, colour 0..1).</summary>
    public sealed class DirectionalLight
    {
        public bool enabled;
        public float rotX, rotY, rotZ, intensity = 1f;
        public float r = 1f, g = 1f, b = 1f, a = 1f;
        public bool shadows;
        /// <summary>The layers the light reaches (-1: every layer).</summary>
        public int cullingMask = -1;
    }

    public partial class GameLib
    {
        public DirectionalLight? d_light;

        /// <summary>The light <see cref="d_light"/> takes when a map first sets it (made with the work area, not in a frame).</summary>
        internal readonly DirectionalLight FirstLight = new();
    }

    /// <summary>Graphics quality chosen at start-up: 0, 1 (lowest) or 2 (highest).</summary>
    public int qualityLevel = 2;
    /// <summary>
    /// The TblIdx fields and cameraBloomQuality hold what was last loaded (-1: nothing) and are
    /// compared to skip reloading. cameraBloomIdx starts at 0, and the -1 of a reset makes
    /// MapBloomOn return at once.
    /// </summary>
    public int cameraBloomQuality = -1, cameraBloomTblIdx = -1, cameraBloomIdx, cameraVignetteTblIdx = -1, mapLightTblIdx = -1;
    public bool isVignetteActive;

    /// <summary>
    /// Creates the effect on first use and replaces a slot content that is not a Bloom, so callers
    /// never get null.
    /// </summary>
    private Bloom CamBloom => cameraBloom[0] as Bloom ?? (Bloom)(cameraBloom[0] = new Bloom());
    private ColorCorrection CamColorCorrection => cameraColorCorrection[0] as ColorCorrection ?? (ColorCorrection)(cameraColorCorrection[0] = new ColorCorrection());
    private Vignette CamVignette => cameraVignette as Vignette ?? (Vignette)(cameraVignette = new Vignette());

    public void ImageEffectInit()
    {
        MapColorCorrectionInit();
        MapBloomInit();
        MapBloomOff(false);
        MapVignetteInit();
        // MapVignetteInit leaves isVignetteActive as it was, so this call clears a flag left over
        // from before.
        MapVignetteOff();
    }

    public void MapBloomInit()
    {
        // With the row at -1, MapBloomOn does nothing until MapBloomSet or BtlBloomOn has chosen a
        // row.
        cameraBloomIdx = cameraBloomQuality = cameraBloomTblIdx = -1;
        cameraBloom[0] = new Bloom();
        isCameraBloomEnabled[0] = false;
    }

    public void MapColorCorrectionInit()
    {
        cameraColorCorrection[0] = new ColorCorrection();
        isCameraColorCorrectionEnabled[0] = false;
    }

    public void MapVignetteInit()
    {
        cameraVignetteTblIdx = -1;
        cameraVignette = new Vignette();
    }

    public int MapBloomIdxGet(GameLib app) => 0;

    /// <summary>
    /// A negative index turns into a huge uint, so one comparison covers both ends. Callers test
    /// the result for Length &gt; 0, which rejects null and empty rows together.
    /// </summary>
    private static T? Row<T>(T[] tbl, int m) where T : class => (uint)m < (uint)tbl.Length ? tbl[m] : null;

    /// <summary>The bloom row of the current map and area (-1: none).</summary>
    public int MapBloomTblIdxGet(GameLib app)
    {
        int m = app.scr_hensu[ScrVar.Map], a = GetMapStopAreaView(0, 0), f = app.scr_hensu[ScrVar.ForcedBloom];
        // A forced bloom counts from 1, so the value 3 gives row 2. The map's row decides where it
        // holds: a first entry of 99 refuses it, -1 allows it in every area, and otherwise the
        // areas listed from entry 1 on allow it.
        if (f > 0 && Row(bloomHensuuUseScrollStopTbl, m) is { Length: > 0 } r && r[0] != 99)
        {
            if (r[0] == -1 || IsMapBloomSetArea(a, r, 1, 1)) return f - 1;
        }
        if (Row(bloomUseScrollStopTbl, m) is { Length: > 0 } p && p[0] >= 0)
        {
            // Pairs of area and bloom row: the first match wins and 99 matches every area, so
            // pairs after it are not reached. With 2, 5, 99, 1, area 2 gives row 5 and area 7
            // gives row 1. Without a match the per-map table decides.
            for (int i = 0; i + 1 < p.Length; i += 2)
                if (p[i] == a || p[i] == 99) return p[i + 1];
        }
        return (uint)m < (uint)bloomUseMapTbl.Length ? bloomUseMapTbl[m] : -1;
    }

    public bool IsMapBloomSetArea(int area, short[] tbl, int start, int step)
    {
        // A step of 0 or less counts as 1, otherwise the loop would not advance.
        for (int i = start; i < tbl.Length; i += Math.Max(1, step))
            if (tbl[i] == area) return true;
        return false;
    }

    /// <summary>Index of the pair whose area is exactly <paramref name="area"/> (entries 0, 2, 4 ...), -1 when none.</summary>
    private static int PairAreaGet(int area, short[] tbl)
    {
        // The bound on i + 1 ignores a last area that has no value after it.
        for (int i = 0; i + 1 < tbl.Length; i += 2)
            if (tbl[i] == area) return i;
        return -1;
    }

    public int MapVignetteSetAreaGet(int area, short[] tbl) => PairAreaGet(area, tbl);
    public int MapLightSetAreaGet(int area, short[] tbl) => PairAreaGet(area, tbl);

    /// <summary>
    /// Takes the value paired with the exact area, else the map's own value, else 0 for a map
    /// outside the table. With pairs 3, 2, 5, 1 and area 5 the pair index is 2 and the result 1.
    /// Unlike in the bloom lookup, 99 is no wildcard here; a negative first entry skips the pairs.
    /// </summary>
    private int PairRowGet(GameLib app, short[][] pairs, short[] perMap, bool byArea)
    {
        int m = app.scr_hensu[ScrVar.Map];
        if (byArea && Row(pairs, m) is { Length: > 0 } p && p[0] >= 0)
        {
            int i = PairAreaGet(GetMapStopAreaView(0, 0), p);
            if (i >= 0) return p[i + 1];
        }
        return (uint)m < (uint)perMap.Length ? perMap[m] : 0;
    }

    public void MapBloomSet(GameLib app)
    {
        if (qualityLevel == 1)
        {
            MapBloomOff(false);
            return;
        }
        int i = MapBloomTblIdxGet(app);
        // The same row at the same quality is left alone, even if the bloom was switched off
        // meanwhile; MapBloomOn is what brings it back.
        if (i == cameraBloomTblIdx && cameraBloomIdx == 0 && cameraBloomQuality == qualityLevel) return;
        MapBloomOff(false);
        if (i < 0 || i >= bloomDataTbl.Length)
        {
            // No such row: an intensity of 0 is loaded, and colour correction stays off from the
            // MapBloomOff above.
            CamBloom.DataSet(0, 0, 0, 0, 255, 255, 255, 0, 0);
        }
        else
        {
            var r = bloomDataTbl[i];
            // Quality 0 caps the intensity at 1, so 1.8 becomes 1 while 0.6 stays.
            float intensity = qualityLevel == 0 ? Math.Min(r[0], 1f) : r[0];
            CamBloom.DataSet(intensity, r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8]);
            MapColorCorrectionCtrl(0, i);
        }
        isCameraBloomEnabled[0] = true;
        cameraBloomTblIdx = i;
        cameraBloomIdx = 0;
        cameraBloomQuality = qualityLevel;
    }

    public void MapBloomRset(bool isKyousei)
    {
        if (qualityLevel == 1) MapBloomOff(false);
        else MapBloomOn(false);
    }

    public void MapColorCorrectionCtrl(int camIdx, int bloomTblIdx)
    {
        // Colour correction goes with bloom row 1 alone.
        if (bloomTblIdx == 1) MapColorCorrectionOn(camIdx);
        else MapColorCorrectionOff(camIdx);
    }

    public void MapColorCorrectionOn(int camIdx)
    {
        // Slot 0 is the only camera accepted, and the flag keeps an effect that is already on from
        // being enabled again.
        if (qualityLevel == 1 || (uint)camIdx >= 1 || isCameraColorCorrectionEnabled[camIdx]) return;
        CamColorCorrection.SetEnabled(true);
        isCameraColorCorrectionEnabled[camIdx] = true;
    }

    public void MapColorCorrectionOff(int camIdx)
    {
        if ((uint)camIdx >= 1 || !isCameraColorCorrectionEnabled[camIdx]) return;
        CamColorCorrection.SetEnabled(false);
        isCameraColorCorrectionEnabled[camIdx] = false;
    }

    public void MapColorCorrectionOff(bool isKyousei)
    {
        // A forced call reaches the effect even when the flag says it is already off.
        if (!isCameraColorCorrectionEnabled[0] && !isKyousei) return;
        CamColorCorrection.SetEnabled(false);
        isCameraColorCorrectionEnabled[0] = false;
    }

    public int MapVignetteIdxGet(GameLib app) => PairRowGet(app, vignetteUseScrollStopTbl, vignetteUseMapTbl, true);

    public void MapVignetteSet(GameLib app)
    {
        if (qualityLevel != 2)
        {
            MapVignetteOff();
            return;
        }
        int i = MapVignetteIdxGet(app);
        if (i == cameraVignetteTblIdx) return;
        if (i < 1 || i >= vignetteDataTbl.Length)
        {
            MapVignetteOff();
        }
        else
        {
            var r = vignetteDataTbl[i];
            CamVignette.DataSet(r[0], r[1]);
            // A strength of 0 means no vignette, so one still showing from the previous row is
            // switched off.
            if (r[0] != 0) isVignetteActive = true;
            else if (isVignetteActive)
            {
                CamVignette.SetEnabled(false);
                isVignetteActive = false;
            }
        }
        cameraVignetteTblIdx = i;
    }

    public void MapVignetteOn(GameLib app)
    {
        // Brings back a vignette whose values are already loaded; with a strength of 0 there is
        // nothing to show. The map check below reads the per-map table only, not the area pairs.
        if (qualityLevel != 2 || CamVignette.GetVignetting() == 0 || isVignetteActive) return;
        int m = app.scr_hensu[ScrVar.Map];
        if ((uint)m >= (uint)vignetteUseMapTbl.Length || vignetteUseMapTbl[m] <= 0) return;
        CamVignette.SetEnabled(true);
        isVignetteActive = true;
    }

    public void MapVignetteOff()
    {
        if (!isVignetteActive) return;
        CamVignette.SetEnabled(false);
        isVignetteActive = false;
    }

    public void MapVignetteRset(GameLib app)
    {
        if (qualityLevel == 2) MapVignetteOn(app);
        else MapVignetteOff();
    }

    public void MapDLightOn(GameLib app)
    {
        if (qualityLevel != 2) return;
        int i = PairRowGet(app, lightUseScrollStopTbl, lightMapTbl, true);
        // MapDLightOff resets the remembered row to -1, which lets the next call set the light up
        // again for the same row.
        if (i == mapLightTblIdx) return;
        mapLightTblIdx = i;
        var l = app.d_light ??= app.FirstLight;
        l.enabled = true;
        // An index outside the table leaves the light enabled with the values it already has.
        if ((uint)i >= (uint)map_d_light_tbl.Length) return;
        var r = map_d_light_tbl[i];
        // Degrees to radians: 90 in the table becomes about 1.571. The row is read up to entry 11
        // (colour, 0 to 255), so it needs at least 12 entries.
        const float Rad = 0.017453292f;
        (l.rotX, l.rotY, l.rotZ) = (r[1] * Rad, r[2] * Rad, r[3] * Rad);
        l.intensity = r[4];
        (l.r, l.g, l.b, l.a) = (r[9] / 255f, r[10] / 255f, r[11] / 255f, 1f);
        l.shadows = false;
    }

    public void MapDLightOff(GameLib app)
    {
        mapLightTblIdx = -1;
        if (app.d_light != null) app.d_light.enabled = false;
    }

    public void MapDLightRset(GameLib app)
    {
        if (qualityLevel == 2) MapDLightOn(app);
        else MapDLightOff(app);
    }

    /// <summary>
    /// Loads the bloom row of the battle background, unless a pair for the map's area (or 99) names
    /// another. The row is remembered in cameraBloomTblIdx, so a later MapBloomSet reloads when the
    /// map's own row differs.
    /// </summary>
    public void BtlBloomOn(GameLib app, int btbgIdx)
    {
        MapBloomOff(false);
        if (qualityLevel == 1)
        {
            // With nothing remembered, a later MapBloomSet at another quality loads its row
            // afresh.
            cameraBloomIdx = cameraBloomQuality = cameraBloomTblIdx = -1;
            return;
        }
        cameraBloomIdx = 0;
        MapBloomOn(false);
        var bg = GDATA.GDAT.btbgBloomTbl;
        int i = (uint)btbgIdx < (uint)bg.Length ? bg[btbgIdx] : -1;
        var pairs = GDATA.GDAT.btlBoolUseScrollStopTbl;
        int m = app.scr_hensu[ScrVar.Map];
        if (Row(pairs, m) is { Length: > 0 } p && p[0] != -1)
        {
            int a = GetMapStopAreaView(0, 0);
            for (int k = 0; k + 1 < p.Length; k += 2)
                if (p[k] == a || p[k] == 99) { i = p[k + 1]; break; }
        }
        // For a row outside the table the values loaded before stay in place.
        if ((uint)i < (uint)bloomDataTbl.Length)
        {
            var r = bloomDataTbl[i];
            float intensity = qualityLevel == 0 ? Math.Min(r[0], 1f) : r[0];
            CamBloom.DataSet(intensity, r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8]);
        }
        cameraBloomTblIdx = i;
        MapColorCorrectionCtrl(0, i);
    }

    public void BtlVignetteOn(GameLib app, int btbgIdx)
    {
        int i = MapVignetteIdxGet(app);
        if (qualityLevel == 2 && i > 0 && i < vignetteDataTbl.Length)
        {
            var r = vignetteDataTbl[i];
            // In battle the strength is at least 0.2: a row of 0.1 is loaded as 0.2, while for a
            // row of 0.3 the vignette already loaded is only switched on again.
            if (r[0] < 0.2f) CamVignette.DataSet(0.2f, r[1]);
            else MapVignetteOn(app);
            return;
        }
        MapVignetteOff();
    }
}
