namespace Orvenne;

// The character shown in place of the player (a disguise): asked by the collision tests.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int ply_npc_num, ply_npc_img;

        /// <summary>Set while the player is entering (falls are not tested).</summary>
        public int ply_ent_flg;
    }

    private static bool PlayerNpcOn(GameLib app) => app.scr_hensu[ScrVar.PlayerNpcImage] > 0 && app.Field.ply_npc_num > 0 && app.Field.ply_npc_img == app.scr_hensu[ScrVar.PlayerNpcImage];

    public int ply_npc_get(GameLib app) => PlayerNpcOn(app) ? app.Field.ply_npc_num : 0;

    public bool ply_npc_chk(GameLib app) => PlayerNpcOn(app);

    public void ply_npc_init(GameLib app)
    {
        app.Field.ply_npc_num = app.Field.ply_npc_img = 0;
        app.Field.ply_npc_muki = 3;
    }
}
