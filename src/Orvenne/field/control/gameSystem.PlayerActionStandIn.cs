namespace Orvenne;

// The least of the player actions that the movement asks for, until they are written: no jump is
// possible from a blocked step, the action set-up does nothing, and the player neither falls nor
// throws.
public partial class gameSystem
{
    public partial class GameLib
    {
        public int ply_fal_flg, lif_thw_flg;
    }

    public int ply_jump_chk_sub(GameLib app, int num, int muki, int x, int y, int mode) => 0;

    public void ply_status_init(GameLib app) { }

    public void ply_act_init(GameLib app, int act) { }
}
