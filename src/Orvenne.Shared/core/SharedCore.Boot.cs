namespace Orvenne.Shared;

// The boot component's (GSYS, src/Orvenne/app/boot/) flags that the battle reads and writes too.
public partial class SharedCore
{
    /// <summary>Whether a battle is under way (set at its start, cleared at its end and at a new game).</summary>
    public static bool game_btl_flg;
    /// <summary>Frames left of a pause's blank draws, and of the draws held after a turn of the device.</summary>
    public static int pause_draw_cnt, pause_draw_cnt_clear;
}
