namespace Orvenne.GDATA;

// Helpers for the presentation tables: banner frames, music, travel-list order, mini-map marks,
// image effects and rain.
internal static partial class WorldRows
{
    /// <summary>Banner frames by place: none for the field map, frame kind 0 elsewhere; the listed places get a second variant.</summary>
    public static int[][] MapNameFrames(int places, params (int place, int[] variants)[] special)
    {
        var t = new int[places][];
        t[0] = [-1];
        for (int p = 1; p < places; p++) t[p] = [0];
        foreach (var (place, variants) in special) t[place] = variants;
        return t;
    }

    /// <summary>count rows {-1}: no alternative music, no area music, no override.</summary>
    public static short[][] MinusOneRows(int count) => Fill(count, () => new short[] { -1 });

    /// <summary>The travel-list order: rows {warp bit, destination} with both values equal.</summary>
    public static int[][] TravelOrder(params int[] destinations) => destinations.Select(d => new[] { d, d }).ToArray();

    /// <summary>Per-map settings from (first map, last map, value) runs.</summary>
    public static short[] PerMap(int maps, params (int first, int last, int value)[] runs)
    {
        var t = new short[maps];
        foreach (var (first, last, value) in runs)
            for (int m = first; m <= last; m++) t[m] = (short)value;
        return t;
    }

    /// <summary>
    /// Mini-map facility marks per map from 1: {condition variable 0, threshold 0, then pattern,
    /// cell x, cell y, area per mark}; maps without marks hold {-1}.
    /// </summary>
    public static short[][] FacilityMarks(int maps, params (int map, int[][] marks)[] rows)
    {
        var t = new short[maps][];
        for (int m = 0; m < maps; m++) t[m] = [-1];
        foreach (var (map, marks) in rows)
            t[map - 1] = [0, 0, .. marks.SelectMany(k => k.Select(v => (short)v))];
        return t;
    }

    /// <summary>Name-plate colours: the six party colours, white for every other speaker.</summary>
    public static int[] NamePlateColours(params (int r, int g, int b)[] party)
    {
        var t = new int[14];
        Array.Fill(t, 0xFFFFFF);
        for (int i = 0; i < party.Length; i++) t[i] = (party[i].r << 16) | (party[i].g << 8) | party[i].b;
        return t;
    }
}
