using Orvenne.App;

namespace Orvenne.Battle;

// The tap points the target rules pick the nearest of: every standing combatant's centre bone as the battle camera
// shows it this frame, then one fixed point per cell of the side. Projected each frame into the work state's
// fixed tables (models move while aiming: idle motions, a dash back); nothing is allocated.
public sealed partial class BattleSystem
{
    /// <summary>The party side's tap points: the members' centre bones, then the 12 party cells' fixed points.</summary>
    public void SetTapNearChrArea()
    {
        int n = 0;
        for (int s = 0; s < btl_ply_max && s < BTL_SLOT_MAX; s++)
            n = BtlTapPointAdd(btlChrTapPosData, btlChrTapAreaData, n, s);
        for (int i = 0; i < 12 && n < btlChrTapPosData.Length; i++, n++)
        {
            btlChrTapPosData[n] = new Vector2(sys.screen_ofx + i % 4 * 25 + sys.chrSelectAreaOfsX[i / 4] + 705, sys.screen_ofy + sys.chrSelectAreaOfsY[i % 4] + 232);
            btlChrTapAreaData[n] = i;
        }
        btlChrTapAreaDataMax = n;
    }

    /// <summary>The enemy side's tap points: the enemies' centre bones, then the fixed points of the 9 enemy cells of rows 0-2.</summary>
    public void SetTapNearEmyArea()
    {
        int n = 0;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            n = BtlTapPointAdd(btlEmyTapPosData, btlEmyTapAreaData, n, s);
        for (int i = 0; i < 12 && n < btlEmyTapPosData.Length; i++)
        {
            int b = i % 4;
            if (b >= 3) continue;
            btlEmyTapPosData[n] = new Vector2(sys.screen_ofx - (i / 4 * sys.emySelectAreaOfs[b] + b * sys.emySelectAreaOfsSub[b]) + 484, sys.screen_ofy + b * 89 + 237);
            btlEmyTapAreaData[n++] = i + 12;
        }
        btlEmyTapAreaDataMax = n;
    }

    // Slot s's centre bone through the battle camera as a tap point (screen pixels) standing for its cell, when it shows
    // HP, its model is loaded and the bone was found; the table keeps room for the side's fixed points.
    private int BtlTapPointAdd(Vector2[] pos, int[] area, int n, int s)
    {
        int fixedPoints = s < btl_ply_max ? 12 : 9;
        if (n >= pos.Length - fixedPoints || btl_chr_hp_write[s] <= 0) return n;
        if (btlCamera is not { IsDestroyed: false, Enabled: true } cam) return n;
        int slot = BtlChrObjIdxGet(s), bone = (uint)s < (uint)btlChrObjCenterBoneTransformIdx.Length ? btlChrObjCenterBoneTransformIdx[s] : -1;
        if ((uint)slot >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(slot) == null || BattleObjects.obj_all_transform[slot] is not { } all) return n;
        if (bone < 0 || bone >= all.Count) return n;
        var v = cam.WorldToViewportPoint(all[bone].Position);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return n;
        pos[n] = new Vector2(v.X * sys.screen_width, (1 - v.Y) * sys.screen_height);
        area[n] = btl_chr_area[s];
        return n + 1;
    }
}
