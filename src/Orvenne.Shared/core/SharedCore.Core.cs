namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/core/gameSystem.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public int msg_name_last = -1, last_cset = -1, gchr_rinsetu_idx = -1, m_MoveHitEve = -1, idxSaveCharMsg = -1, old_font_size = -1;
    public int touch_mode = 1;
}
