using Orvenne.Shared;
namespace Orvenne.Battle;

/// <summary>
/// The battle's short-time objects (the four slots <c>ShortTimeDrawObjectReq</c> fills): the 3D pass puts each on the
/// battle camera's layer while its frame counter runs, the counter dropping by the whole battle speed a frame; when it
/// has run out the slot is free again and, from the next frame, the object is off the camera.
/// </summary>
public sealed partial class BattleSystem
{
    // Objects whose time ran out in the last frame: drawn in that frame, taken off the camera in this one.
    private readonly SceneObject?[] btlShortTimeEnded = new SceneObject?[SHORT_TIME_DRAW_MAX];

    /// <summary>One 3D pass of the short-time objects (after the combatants, before what nobody asked for is hidden).</summary>
    public void BtlShortTimeObjDraw()
    {
        for (int i = 0; i < SHORT_TIME_DRAW_MAX; i++)
        {
            if (btlShortTimeEnded[i] is { IsDestroyed: false } ended && !IsShortTimeShown(app, ended))
                ended.SetLayerRecursively(SceneObject.HiddenLayer);
            btlShortTimeEnded[i] = null;
        }
        // The whole-number battle speed, at least 1: a counter always runs out.
        int step = Math.Max(1, BtlSpeed());
        for (int i = 0; i < SHORT_TIME_DRAW_MAX; i++)
        {
            if (!isSTDrawObjLoad[i]) continue;
            var o = shortTimeDrawObject[i] as SceneObject;
            if (shortTimeDrawObjectValue[i] > 0 && o is { IsDestroyed: false })
            {
                g3d_req(o, shortTimeObjectTrans[i], isSTDrawObjLoad[i]);
                int left = shortTimeDrawObjectValue[i] - step;
                shortTimeDrawObjectValue[i] = (sbyte)Math.Max(0, left);
                if (left > 0) continue;
            }
            // Run out (a request of no time, or a destroyed object, frees its slot at once).
            btlShortTimeEnded[i] = o;
            shortTimeDrawObject[i] = null;
            shortTimeObjectTrans[i] = null;
            isSTDrawObjLoad[i] = false;
            shortTimeDrawObjectValue[i] = 0;
        }
    }

    private bool IsShortTimeShown(SharedWork app, SceneObject o)
    {
        for (int i = 0; i < SHORT_TIME_DRAW_MAX; i++)
            if (isSTDrawObjLoad[i] && ReferenceEquals(shortTimeDrawObject[i], o)) return true;
        return false;
    }

    /// <summary>
    /// Puts an object that is not a numbered slot, and everything below it (inactive parts too), on the battle camera's
    /// layer and counts the request; nothing when it is not loaded.
    /// </summary>
    public void g3d_req(SceneObject? gobj, object?[]? trans, bool isLoad)
    {
        if (!isLoad || gobj is not { IsDestroyed: false }) return;
        // The collected parts are the object's own, inactive ones included: the layer goes down to all of them.
        _ = trans;
        if (gobj.Layer != BTL_3D_LAYER) gobj.SetLayerRecursively(BTL_3D_LAYER);
        sys.g3d_req_cnt++;
    }

    public const int SHORT_TIME_DRAW_MAX = 4;
}
