namespace Orvenne;

// The zoom-style pattern buttons of the older menus: a picture that shrinks about its centre while its
// touch key is held (the key itself is registered by the caller).
public partial class gameSystem
{
    /// <summary>
    /// Draws <paramref name="ptn"/> at (x, y) at <paramref name="scale"/> %; with a key and full brightness it
    /// takes the tap icon's scale (smaller while held), centred on its place and moved by <paramref name="zoomOfsY"/>.
    /// </summary>
    public void draw_zoom_type_button(GameLib app, int ptn, int x, int y, int scale, int key_req, int alpha, int rgb, int zoomOfsY)
    {
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        int s = ZoomButtonScale(app, ptn, scale, key_req, rgb);
        if (s != scale) y += zoomOfsY;
        MPtn(app, ptn, x + app.zoom_ofs[0], y + app.zoom_ofs[1], s, s, alpha, rgb);
    }

    public void draw_zoom_type_buttonF(GameLib app, int ptn, float x, float y, int scale, int key_req, int alpha, int rgb, float zoomOfsY)
    {
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        int s = ZoomButtonScale(app, ptn, scale, key_req, rgb);
        if (s != scale) y += zoomOfsY;
        MPtnF(app, ptn, x + app.zoom_ofs[0], y + app.zoom_ofs[1], s, s, alpha, rgb);
    }

    private int ZoomButtonScale(GameLib app, int ptn, int scale, int key_req, int rgb)
    {
        if (key_req == 0 || rgb != 100) return scale;
        int s = get_tap_icon_scaleF(app, ptn, scale, key_req);
        if (s != scale) set_ptn_zoom_ofs(app, ptn, scale, s);
        return s;
    }
}
