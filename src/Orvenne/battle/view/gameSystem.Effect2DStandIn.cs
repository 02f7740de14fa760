using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne;

// The least of the 2D effect starter and the run of queued 2D effects that the menu and lottery
// screens call, until the battle's effect presentation is written: a short spark burst of the core's
// particle effects stands for an effect, named as the effect's object ("efN(Clone)"); it raises the
// pending-effect count and lowers it again when its last spark has faded. A queued request starts once
// its wait has run out (a linked set starts as one burst). Effects of the menu cameras are drawn over the screens
// by the frame's effect overlay.
public partial class gameSystem
{
    public SceneObject? EffectRequest2D(GameLib app, int efeID, int efe_x, int efe_y, int camLayer, bool sePlayFlg)
    {
        // The menu cameras (layer 3 on) draw over the screens: their effects go to the screens' overlay.
        bool menu = camLayer >= JkGUI.Bridge.Effect.MENU_2D_CAM_LAYER2;
        var e = app.MapParticleManager.Create(efeID, new Vector3(efe_x, efe_y, 1000), menu ? JkGUI.MenuEffectOverlay.Layer : "2D");
        if (menu) JkGUI.MenuEffectOverlay.Ensure();
        e.Object.Name = "ef" + efeID + "(Clone)";
        req_efe_idx++;
        e.Ended += _ => { if (req_efe_idx > 0) req_efe_idx--; };
        return e.Object;
    }

    public void draw_2d_req_draw_sub(GameLib app, int layer, int name_set_mode)
    {
        foreach (int[]? r in app.draw_2d_req_efe_tbl)
        {
            if (r == null || r[0] == -1) continue;
            if (r[4] > 0)
            {
                r[4]--;
                continue;
            }
            EffectRequest2D(app, r[0], r[1], r[2], layer, false);
            Array.Fill(r, -1);
        }
    }
}
