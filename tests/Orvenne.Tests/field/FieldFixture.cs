using Orvenne.Tests.Field.MapData;
using Orvenne.Field;

namespace Orvenne.Tests.Field;

/// <summary>
/// A core with its work arrays and a blank map of floor cells (attribute codes from a small part
/// attribute file), one view over the whole screen, and helpers to place characters.
/// </summary>
internal sealed class FieldFixture
{
    public readonly gameSystem G = new();
    public gameSystem.GameLib A => G.gameLibWork;

    /// <summary>Part kinds of the fixture's attribute file: 0 floor, 1 wall, 2 water, 3 stairs, 4 slippery (kind 5), 5 hedge, 6 kind 22.</summary>
    public static readonly int[] Kinds = [0, 1, 3, 23, 5, 8, 22];

    public FieldFixture(int w = 20, int h = 12, int[]? kinds = null)
    {
        G.app_mem_init(A);
        G.gctrl_mem_init(A);
        byte[] atr = MapBytes.Attributes(kinds ?? Kinds);
        gameSystem.map_atr_translation_set(A, (sbyte[])(Array)atr, atr.Length);
        A.map_size_x = (short)w;
        A.map_size_y = (short)h;
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            A.Field.map_data[x]![y] = A.Field.chgWlk[0];
            A.Field.map_ex_data[x]![y] = A.Field.map_ex_data2[x]![y] = -1;
        }
        A.scr_hensu[460] = 1;
        A.plyIdx = 0;
        (A.Field.v2_scr_put_dot_size_x[0], A.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);
        (A.Field.v2_scr_max_x[0], A.Field.v2_scr_max_y[0]) = (w * 60, h * 60);
        (A.scr_max_x, A.scr_max_y) = (w * 60, h * 60);   // the scroll limits a map load sets
        gameSystem.cel_move_cnt = 10;
    }

    /// <summary>The attribute code of part p of the fixture's attribute file.</summary>
    public int Code(int part) => A.Field.chgWlk[part] & 0xFFF;

    public void Cell(int x, int y, int part, int level = 0)
    {
        A.Field.map_data[x]![y] = A.Field.chgWlk[part];
        A.Field.map_dat_height[x]![y] = (sbyte)level;
    }

    /// <summary>A living character with a box of w x h pixels at pixel (x, y).</summary>
    public void Put(int num, int x, int y, int kind = 1, int w = 60, int h = 60, int level = 0)
    {
        A.Field.gchr_flg[num] = CharFlags.Active;
        A.Field.gchr_char_type[num] = (sbyte)kind;
        (A.Field.gchr_x[num], A.Field.gchr_y[num]) = ((short)x, (short)y);
        (A.Field.gchr_object_x[num], A.Field.gchr_object_y[num]) = ((short)x, (short)y);
        (A.Field.gchr_atr_size_x[num], A.Field.gchr_atr_size_y[num]) = (w, h);
        A.Field.gchr_image_num[num] = 20;
        A.Field.gchr_spd[num] = 6;
        Array.Fill(A.Field.gchr_height[num]!, (sbyte)level);
        A.eveChrCnt = (short)Math.Max(A.eveChrCnt, num + 1);
    }
}

/// <summary>Field tests share the step count and other statics of the core: they run one at a time, alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FieldStaticsCollection
{
    public const string Name = "Field statics";
}
