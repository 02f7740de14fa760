namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields the inline jump, warp and portrait commands write beside the window's own.
    public partial class ScriptWork
    {
        /// <summary>1 once a portrait command of the message placed a portrait (the speaker command then leaves it).</summary>
        public sbyte bup_update_flg;

        /// <summary>0 when the speaker has no portrait of its own on screen.</summary>
        public short bup_active_on;

        /// <summary>The slot a portrait clear of the message keeps for the next speaker, -1 none.</summary>
        public int next_clear_pos = -1;

        /// <summary>The exit area of the current place the party stands in, -1 none (kept by the field each frame).</summary>
        public sbyte escapePosChgTblIdx = -1;
    }
}
