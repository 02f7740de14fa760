namespace Orvenne;

// The view of each 2D layer as its meshes are presented; the layers' effect cameras take the same view, so an effect
// at a layer's pixel is drawn where the layer's own picture is (the field's zoom, a turned screen, a layer shown in a
// rectangle of the screen).
public partial class gameSystem
{
    /// <summary>
    /// The view of layer <paramref name="layer"/> (taken as 1-11) this frame: zoomed about the screen's centre by the zoom
    /// its camera was last set up with (before any set-up: the layer's zoom; the field's zoom on layer 1), turned half
    /// round while the screen is turned; a layer shown in a rectangle takes the rectangle's view instead.
    /// </summary>
    public Layer2DView g2d_layer_view(int layer)
    {
        int l = Math.Clamp(layer, 1, 11);
        if (g2d_sub_view[l] is { } sv)
            return new(new(draw_ofx + sv.X + sv.W / 2, draw_ofy + sv.Y + sv.H / 2), new(draw_ofx + sv.Cx, draw_ofy + sv.Cy), sv.Zoom, false);
        float z = gcam_zomm_keep[l] > 0 ? gcam_zomm_keep[l] : layer_zoom[l] > 0 ? layer_zoom[l] : 1f;
        var c = new Vector2(disp_width / 2, disp_height / 2);
        return new(c, c, z, screen_rotate != 0);
    }
}
