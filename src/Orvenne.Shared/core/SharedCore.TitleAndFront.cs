namespace Orvenne.Shared;

// The core's fields of src/Orvenne/app/core/gameSystem.GameLib.Title.cs and .Front.cs (declared there beside the
// work state's title and front parts) that the battle names too.
public partial class SharedCore
{
    /// <summary>A restart from the quick save is pending (set by the pause handling).</summary>
    public bool isAutoSaveRestart;
    /// <summary>The map data is marked for release (a title reset brings the battle data back to the field).</summary>
    public bool map_op_del_flg;

    /// <summary>The tapped cell while the field is zoomed (-1 none).</summary>
    public int zoom_tx = -1, zoom_ty = -1;
}
