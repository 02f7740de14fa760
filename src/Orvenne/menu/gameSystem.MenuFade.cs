namespace Orvenne;

// The menu background's fade-out and a screen element's rectangle in the core's drawing coordinates,
// for effects the core draws over an element of a screen.
public partial class gameSystem
{
    /// <summary>Starts the menu background's fade-out.</summary>
    public void SetBackFadeOut(GameLib app)
    {
        app.menuFadeTime = -8;
        app.menuFadeTime2 = -8;
    }

    /// <summary>An element's rectangle in the core's drawing coordinates (y down), the screen offsets taken off when asked.</summary>
    public UiRectF JkGUIConverRectCamera(LayoutRect rect, UiCamera? camera, bool ofssset)
    {
        var r = JkGUI.LayoutRectExtension.GetScreenRect(rect, camera);
        float h = JkGUI.Driver.Instance?.WindowRect.Height ?? screen_height;
        var c = new UiRectF(r.X, h - (r.Y + r.Height), r.Width, r.Height);
        return ofssset ? c with { X = c.X - screen_ofx, Y = c.Y - screen_ofy } : c;
    }
}
