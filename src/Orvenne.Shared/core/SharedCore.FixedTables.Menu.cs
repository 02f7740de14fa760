namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/tables/gameSystem.FixedTables.Menu.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public readonly int[] efe_use_tbl = [18, 403, 19, 404, 20, 405, 400, 451, 454, 401, 452, 455, 480, 481, 482, 402, 453, 456, 6, 990, 991];
    public readonly int[] efe_non_hanten_tbl = [84, 85, 86, 703, 17];
}
