using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

/// <summary>
/// The menu camera's picture over the screens: the core's 2D effects started on a menu camera layer (the heal
/// effect over a member's panel, a screen's own effect) drawn as additive sparks above every screen of the
/// frame, in the core's screen coordinates mapped onto the frame. It sits as the frame's last child, drawn on
/// top, and never takes a touch.
/// </summary>
public sealed class MenuEffectOverlay : Graphic
{
    /// <summary>The effect layer of the menu cameras (the core's own 2D effects draw under the screens).</summary>
    public const string Layer = "2DUI";

    private readonly List<(float X, float Y, int Size, int Rgb, int Alpha)> _sparks = new(256);
    private ParticleEffect.SparkPainter? _collect;

    /// <summary>The overlay of the running frame, made once when a menu effect first starts.</summary>
    public static MenuEffectOverlay? Ensure()
    {
        if (Driver.Instance?.Frame is not { IsDestroyed: false } frame) return null;
        if (frame.FindByPath("MenuEffectOverlay")?.GetComponent<MenuEffectOverlay>() is { } found) return found;
        var o = frame.CreateUi("MenuEffectOverlay");
        o.UiRect().Stretch();
        o.Add<DrawOnTop>().Order = 1000;
        var g = o.Add<MenuEffectOverlay>();
        g.RaycastTarget = false;
        g.Material = UiMaterial.Additive;
        return g;
    }

    /// <summary>The sparks drawn by the last pass.</summary>
    public int SparksDrawn { get; private set; }

    public override bool HitTest(System.Numerics.Vector2 local) => false;

    public override void Populate(in UiDrawContext ctx)
    {
        if (Glb.Wk.game_system is not { } core || Rect is not { } rect) return;
        _sparks.Clear();
        core.gameLibWork.MapParticleManager.Draw(Layer, _collect ??= Collect);
        SparksDrawn = 0;
        if (_sparks.Count == 0) return;
        // The core's screen pixels (y down) of the frame's own rectangle, mapped onto its local rectangle.
        var screen = core.JkGUIConverRectCamera(rect, Driver.Instance?.Camera, false);
        var r = ctx.Rect;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        float sx = r.Width / screen.Width, sy = r.Height / screen.Height;
        foreach (var (x, y, size, rgb, alpha) in _sparks)
        {
            float lx = r.X + (x - screen.X) * sx, ly = r.YMax - (y - screen.Y) * sy, h = size / 2f;
            var c = FinalColor(new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)Math.Clamp(alpha, 0, 255)), ctx);
            ctx.Quad(null, BlendMode.Additive, lx - h * sx, ly - h * sy, lx + h * sx, ly + h * sy, 0, 0, 0, 0, c);
            SparksDrawn++;
        }
    }

    private void Collect(float x, float y, int size, int rgb, int alpha)
    {
        if (alpha > 0) _sparks.Add((x, y, size, rgb, alpha));
    }
}
