namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/tables/gameSystem.FixedTables.Battle.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public readonly int[] btlEmyStatusDrawAreaOrder = [12, 13, 14, 16, 17, 18, 20, 21, 22];
    public readonly short[] chrSelectAreaOfsX = [0, 100, 100];
    public readonly short[] chrSelectAreaOfsY = [0, 78, 168, 263];
    public readonly short[] emySelectAreaOfs = [124, 124, 124], emySelectAreaOfsSub = [19, 27, 34];
    public readonly float[] dropPosOfs = [0, 0, -0.38f, 0.5f, 0.38f, 0.5f];
    public readonly int[] CustomListNarabi = [0, 3, 4, 5];
    public readonly int[] col_tbl =
        [0xFFFFFF, 0xFFFFFF, 0xFF0000, 0x00CCFF, 0xFFFFFF, 0x3B1D88, 0xFFA200, 0xFF92D5, 0xF728FF, 0x00FF22, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF];
}
