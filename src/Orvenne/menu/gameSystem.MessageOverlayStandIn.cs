namespace Orvenne;

// The least of the field overlay that the message window needs: its drawing step hands the message
// layer its draw bits, and its display step draws the top messages over everything of the field.
public partial class gameSystem
{
    /// <summary>The overlay's steps for the draw bits drw (so far only the message layer's); returns the bits it drew.</summary>
    public int cock_wrt(GameLib app, int drw) => scr_msg_layer_draw(app, drw);

    /// <summary>The overlay's display step as far as messages go: the top messages over everything of the field.</summary>
    public void cock_disp_msg(GameLib app)
    {
        if (app.top_msg_tbl_cnt > 0) top_msg_draw(app);
    }

    /// <summary>
    /// Once per frame: the requested parts are drawn and their request bits cleared; a part that was
    /// not drawn stays requested, and bits set meanwhile remain. Then the top messages.
    /// </summary>
    public void cock_disp(GameLib app)
    {
        app.map_rewrite_flg = false;
        int f = app.cptDrw;
        app.cptDrw = 0;
        int d = cock_wrt(app, f);
        app.cptDrw |= f & ~d;
        cock_disp_msg(app);
    }
}
