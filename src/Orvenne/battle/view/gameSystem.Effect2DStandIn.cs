using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne;

// The least of the 2D effect starter that the menu screens' effects call, until the battle's effect
// presentation is written: a short spark burst of the core's particle effects stands for the effect,
// named as the effect's object ("efN(Clone)"); it raises the pending-effect count and lowers it again
// when its last spark has faded.
public partial class gameSystem
{
    public SceneObject? EffectRequest2D(GameLib app, int efeID, int efe_x, int efe_y, int camLayer, bool sePlayFlg)
    {
        var e = app.MapParticleManager.Create(efeID, new Vector3(efe_x, efe_y, 1000), "2D");
        e.Object.Name = "ef" + efeID + "(Clone)";
        req_efe_idx++;
        e.Ended += _ => { if (req_efe_idx > 0) req_efe_idx--; };
        return e.Object;
    }
}
