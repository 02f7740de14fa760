namespace Orvenne.Shared;

// The core's function of src/Orvenne/data/world/gameSystem.BattleMap.cs that the battle names too.
public partial class SharedCore
{
    /// <summary>The lowest map whose base-layer file is the same as map <paramref name="map"/>'s; the map itself when none is lower.</summary>
    public static int MapWithSameData(int map)
    {
        string[][] files = GDAT.map_ptn_file_tbl;
        if ((uint)map >= (uint)files.Length || files[map].Length == 0) return map;
        for (int m = 1; m < map; m++)
            if (files[m].Length > 0 && files[m][0] == files[map][0]) return m;
        return map;
    }
}
