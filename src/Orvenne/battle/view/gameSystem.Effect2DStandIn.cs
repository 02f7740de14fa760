using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne;

// The start of a 2D effect until the 2D layers have a camera that draws the effects' templates in screen pixels: a
// short spark burst of the core's particle effects stands for an effect, named as the effect's object ("efN(Clone)",
// or the queue's "efe_2d" name); it lowers the pending-effect count when its last spark has faded. Effects of the
// menu cameras (layer 3 on) are drawn over the screens by the frame's effect overlay.
public partial class gameSystem
{
    /// <summary>Starts effect efeID at once at (efe_x, efe_y) on camera layer camLayer and counts it as a requested effect.</summary>
    public SceneObject? EffectRequest2D(GameLib app, int efeID, int efe_x, int efe_y, int camLayer, bool sePlayFlg)
    {
        var o = Effect2DStart(app, efeID, efe_x, efe_y, camLayer, sePlayFlg, "");
        req_efe_idx++;
        return o;
    }

    // One 2D effect started; its end lowers the count of requested effects.
    private SceneObject Effect2DStart(GameLib app, int efeID, int x, int y, int camLayer, bool motion, string name)
    {
        bool menu = camLayer >= JkGUI.Bridge.Effect.MENU_2D_CAM_LAYER2;
        var e = app.MapParticleManager.Create(efeID, new Vector3(x, y, 1000), menu ? JkGUI.MenuEffectOverlay.Layer : "2D");
        if (menu) JkGUI.MenuEffectOverlay.Ensure();
        e.Object.Name = name.Length > 0 ? name : "ef" + efeID + "(Clone)";
        e.Ended += _ => { if (req_efe_idx > 0) req_efe_idx--; };
        return e.Object;
    }
}
