namespace Orvenne;

// The field's share of the start of every frame: the move-slot lookup grace runs out one frame
// after the last successful lookup, and the thinking's frame parity counter advances.
public partial class gameSystem
{
    /// <summary>Called by the phase dispatcher at the start of every frame.</summary>
    public void field_frame_begin(GameLib app)
    {
        if (m_ViewMoveCnt > 0) m_ViewMoveCnt--;
        if (move_chr_chk_wait > 0) move_chr_chk_wait--;
        app.Field.game_think_cnt++;
    }
}
