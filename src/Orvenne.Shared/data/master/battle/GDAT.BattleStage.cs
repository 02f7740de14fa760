namespace Orvenne.GDATA;

// The battle stage: background choice, lights, bloom, camera, party positions and the depth lines
// of the drawing order. Lists shorter than the fields they serve read as the empty row.
public static partial class GDAT
{
    public const int BTBG_DEFAULT_WORLD = 12;
    public const int BTBG_VEHICLE = 3;
    public const int BLOOM_DEFAULT = 15;

    /// <summary>Directional light by background (44 rows of 12): rotation 1-3, intensity 4, colour 9-11.</summary>
    public static readonly float[][] btl_d_light_tbl = MakeDLight();

    /// <summary>Ambient light colour by background (212, 212, 212 everywhere).</summary>
    public static readonly float[][] btlAmbientLightTbl = Rows<float>(44, _ => [212, 212, 212]);

    /// <summary>Light type by background: 0 table lights (every background).</summary>
    public static readonly byte[] btbgLightType = new byte[43];

    /// <summary>Fields whose stages use the table lights whatever their light type (none).</summary>
    public static readonly byte[] btbgLightTypeException = [];

    /// <summary>Bloom row by background.</summary>
    public static readonly byte[] btbgBloomTbl = MakeBloom();

    /// <summary>Battle camera: position, Euler rotation in degrees, field of view.</summary>
    public static readonly float[][] btl_cam_dat = [[0, 26.4f, 80, 19, -180, 0, 6.0f]];

    /// <summary>
    /// Party positions (x, y, z) by party battle area: the front line 0-3, the back line 4-7 (1.5 further from the
    /// enemies). Seen through the battle camera a member's head rises beside the legs of the member before it, so the
    /// places of one line stand 0.6 apart across: every member stands clear of the next in either line, and the last of
    /// the back line still stands inside the 1136-wide screen.
    /// </summary>
    public static readonly float[][] btl_chr_pos_dat_sub =
    [
        [-2.8f, 0, 1], [-3.4f, 0, 4], [-4.0f, 0, 7], [-4.6f, 0, 10],
        [-4.3f, 0, 1], [-4.9f, 0, 4], [-5.5f, 0, 7], [-6.1f, 0, 10],
        [-3.4f, 0, 0], [-3.6f, 0, 6], [-3.8f, 0, 12], [-4.0f, 0, 18],
    ];

    /// <summary>The rotation of every party member at the start of a battle.</summary>
    public static readonly float[] btl_chr_angle_data = [-14, 5, 0];

    /// <summary>Screen points (viewport x, y) of combatants without a model.</summary>
    public static readonly float[] cpos_tbl =
    [
        0.8f, 0.3f, 0.6f, 0.3f, 0.4f, 0.3f, 0.2f, 0.3f, 0.8f, 0.3f, 0.6f, 0.3f, 0.4f, 0.3f, 0.4f, 0.3f, 0.4f, 0.3f,
        0.8f, 0.3f, 0.6f, 0.3f, 0.4f, 0.3f, 0.2f, 0.3f, 0.8f, 0.3f, 0.6f, 0.3f, 0.4f, 0.3f, 0.4f, 0.3f, 0.4f, 0.3f,
    ];

    /// <summary>Depth lines along z: start and step.</summary>
    public static readonly float[] sortingLineData = [-1.5f, 3.4f];

    /// <summary>Sorting layers from the lowest to the highest.</summary>
    public static readonly string[] sortLayerNameTbl = ["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"];

    private static float[][] MakeDLight()
    {
        float[] Row(float rx, float ry, float rz, float i, float r, float g, float b) => [0, rx, ry, rz, i, 0, 0, 0, 0, r, g, b];
        var t = new float[44][];
        for (int k = 0; k < 44; k++) t[k] = Row(135, 45, 180, 1.0f, 255, 255, 255);
        foreach (int k in (int[])[0, 1, 2, 3, 6, 7, 10, 12, 13, 14]) t[k] = Row(135, 45, 180, 1.0f, 255, 253, 235);
        t[4] = Row(135, 20, 180, 1.0f, 180, 174, 174);
        t[5] = t[29] = Row(135, 45, 180, 0.8f, 255, 253, 235);
        t[8] = Row(120, 15, 180, 0.75f, 255, 253, 235);
        t[9] = Row(135, 45, 180, 0.65f, 255, 253, 235);
        t[11] = t[15] = Row(135, 45, 180, 1.0f, 150, 255, 235);
        t[16] = t[17] = Row(135, 15, 180, 0.8f, 255, 255, 255);
        t[20] = Row(135, 10, 180, 0.75f, 255, 255, 255);
        t[24] = Row(120, 20, 180, 0.75f, 255, 255, 255);
        t[25] = Row(135, 10, 180, 0.8f, 255, 255, 255);
        t[28] = Row(135, 45, 180, 0.8f, 255, 255, 255);
        t[43] = Row(135, 45, 180, 0.0f, 255, 255, 255);
        return t;
    }

    private static byte[] MakeBloom()
    {
        var t = new byte[43];
        Array.Fill(t, (byte)BLOOM_DEFAULT);
        t[4] = 25; t[5] = 26; t[9] = 16; t[11] = 16; t[15] = 16; t[29] = 26;
        return t;
    }

    /// <summary>
    /// The value of an area pair list for a scroll-stop area: the first pair whose area matches or
    /// is 99; null when the row has no pairs (or there is no row for the field).
    /// </summary>
    public static int? AreaPairValue(short[] row, int area)
    {
        if (row.Length == 0 || row[0] == -1) return null;
        for (int i = 0; i + 1 < row.Length; i += 2)
            if (row[i] == area || row[i] == 99) return row[i + 1];
        return null;
    }

    /// <summary>Whether world-map pattern p lies in a row's range (first - o to last - o).</summary>
    public static bool WorldPtnMatch(short[] row, int p, int offset) =>
        row.Length >= 3 && row[0] <= row[1] && p >= row[0] - offset && p <= row[1] - offset;

    /// <summary>
    /// The background of a battle outside the script's own choice: a field's scroll-stop change or
    /// its own background; background 3 in the vehicle; on the world map the overlay rows, then the
    /// base rows, else 12.
    /// </summary>
    public static int BtlBgChoice(int field, int scrollArea, int vehicleState, int basePtn, int over1, int over2, int ptnOffset) =>
        BtlBgChoice(btl_btbg_tbl, btl_btbg_chg_tbl, world_ptn_btl_btbg_tbl, world_ptn_btl_btbg_tbl2,
            field, scrollArea, vehicleState, basePtn, over1, over2, ptnOffset);

    /// <summary>The background choice over given tables (the field's own, its changes, the world's base and overlay rows).</summary>
    public static int BtlBgChoice(sbyte[] fieldBg, short[][] fieldChg, short[][] worldBase, short[][] worldOver,
        int field, int scrollArea, int vehicleState, int basePtn, int over1, int over2, int ptnOffset)
    {
        if (field > 0)
            return AreaPairValue(fieldChg.Row(field - 1), scrollArea) ?? fieldBg.At(field - 1, (sbyte)BTBG_DEFAULT_WORLD);
        if (vehicleState is 1 or 4) return BTBG_VEHICLE;
        foreach (var r in worldOver)
            if (WorldPtnMatch(r, over1, ptnOffset) || WorldPtnMatch(r, over2, ptnOffset)) return r[2];
        foreach (var r in worldBase)
            if (WorldPtnMatch(r, basePtn, ptnOffset)) return r[2];
        return BTBG_DEFAULT_WORLD;
    }

    /// <summary>The light row of a battle: the background, or the field's scroll-stop value; always 18 at quality 1.</summary>
    public static int BtlLightRow(int background, int field, int scrollArea, int quality) =>
        BtlLightRow(btlLightUseScrollStopTbl, background, field, scrollArea, quality);

    /// <summary>The light row over a given pair-list table.</summary>
    public static int BtlLightRow(short[][] lightLists, int background, int field, int scrollArea, int quality)
    {
        if (quality == 1) return 18;
        int row = AreaPairValue(lightLists.Row(field), scrollArea) ?? background;
        return (uint)row < (uint)btl_d_light_tbl.Length ? row : 18;
    }

    /// <summary>The bloom row of a battle: the background's row (15 for one beyond the list), or the field's scroll-stop value.</summary>
    public static int BtlBloomRow(int background, int field, int scrollArea) =>
        BtlBloomRow(btlBoolUseScrollStopTbl, background, field, scrollArea);

    /// <summary>The bloom row over a given pair-list table.</summary>
    public static int BtlBloomRow(short[][] bloomLists, int background, int field, int scrollArea) =>
        AreaPairValue(bloomLists.Row(field), scrollArea) ?? btbgBloomTbl.At(background, BLOOM_DEFAULT);

    /// <summary>The light type of a background (0 for one beyond the list).</summary>
    public static int BtbgLightTypeGet(int background) => btbgLightType.At(background);

    /// <summary>A party position (x, y, z); z grows by (4 - n) x 1.8 for a party of n, and a further (4 - n) x 0.3 at placement.</summary>
    public static (float x, float y, float z) BtlChrPos(int area, int partySize, bool placement = false)
    {
        float[] r = (uint)area < 12u ? btl_chr_pos_dat_sub[area] : btl_chr_pos_dat_sub[0];
        float z = r[2] + (4 - partySize) * 1.8f + (placement ? (4 - partySize) * 0.3f : 0);
        return (r[0], r[1], z);
    }

    /// <summary>The screen point of a combatant without a model: pair k of a party member or a - 12 of an enemy; (0, 0) without one.</summary>
    public static (float x, float y) CposPair(int pair) =>
        pair >= 0 && 2 * pair + 1 < cpos_tbl.Length ? (cpos_tbl[2 * pair], cpos_tbl[2 * pair + 1]) : (0, 0);

    /// <summary>The depth line of a character at z: 0 below 1.9, 1 below 5.3, 2 below 8.7, else 3.</summary>
    public static int SortLine(float z)
    {
        int l = sortLayerNameTbl.Length;
        for (int k = 0; k <= l - 3; k++)
            if (z < sortingLineData[0] + (k + 1) * sortingLineData[1]) return k;
        return l - 2;
    }
}
