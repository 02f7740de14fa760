namespace Orvenne;

// The least of tap-to-move and its route control that the views and the movement need, until they
// are written: the goal fields, storing and dropping a goal, no route (the goal is walked to
// directly) and no direction toward it.
public partial class gameSystem
{
    public partial class GameLib
    {
        public short ply_next_pos_x = -1, ply_next_pos_y = -1, ply_next_pos_disp_x = -1, ply_next_pos_disp_y = -1;
        public short ply_next_pos_start_x, ply_next_pos_start_y, ply_next_pos_old_x = -1, ply_next_pos_old_y = -1;
        public short ply_next_hosei_x = -1, ply_next_hosei_y = -1;
        public int ply_next_talk_id = -1, route_key_wait;
        public long ply_next_pos_key;
    }

    /// <summary>Drops the tap-to-move target.</summary>
    public void ply_next_pos_init(GameLib app)
    {
        app.ply_next_pos_x = app.ply_next_pos_y = app.ply_next_pos_disp_x = app.ply_next_pos_disp_y = -1;
        app.ply_next_talk_id = -1;
    }

    /// <summary>The direction toward the tap target; -1 without one.</summary>
    public int ply_next_pos_key_get(GameLib app) => -1;

    public void ply_next_pos_set(GameLib app, int x, int y, int talk_id)
    {
        app.ply_next_pos_x = (short)x;
        app.ply_next_pos_y = (short)y;
        app.ply_next_talk_id = talk_id;
    }

    /// <summary>The touch turned into keys or a tap target; here the keys are left as they are.</summary>
    public long touch_pos_chg_key(GameLib app, long mjoy, int spd) => mjoy;

    public Pnt.Point2D next_map_posi_get(GameLib app, int px, int py, int ox, int oy, int chrid) => new(ox, oy);

    public Pnt.Point2D next_map_posi_ctrl(GameLib app, int xw, int yw, int saiki) => new(app.ply_next_pos_x, app.ply_next_pos_y);
}
