namespace Orvenne;

// The tap points the target rules pick the nearest of: every standing combatant's centre bone as the battle camera
// shows it this frame, then one fixed point per cell of the side. Projected each frame into the work state's
// fixed tables (models move while aiming: idle motions, a dash back); nothing is allocated.
public partial class gameSystem
{
    /// <summary>The party side's tap points: the members' centre bones, then the 12 party cells' fixed points.</summary>
    public void SetTapNearChrArea()
    {
        int n = 0;
        for (int s = 0; s < app.Battle.btl_ply_max && s < BTL_SLOT_MAX; s++)
            n = BtlTapPointAdd(app.Battle.btlChrTapPosData, app.Battle.btlChrTapAreaData, n, s);
        for (int i = 0; i < 12 && n < app.Battle.btlChrTapPosData.Length; i++, n++)
        {
            app.Battle.btlChrTapPosData[n] = new Vector2(screen_ofx + i % 4 * 25 + chrSelectAreaOfsX[i / 4] + 705, screen_ofy + chrSelectAreaOfsY[i % 4] + 232);
            app.Battle.btlChrTapAreaData[n] = i;
        }
        app.Battle.btlChrTapAreaDataMax = n;
    }

    /// <summary>The enemy side's tap points: the enemies' centre bones, then the fixed points of the 9 enemy cells of rows 0-2.</summary>
    public void SetTapNearEmyArea()
    {
        int n = 0;
        for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
            n = BtlTapPointAdd(app.Battle.btlEmyTapPosData, app.Battle.btlEmyTapAreaData, n, s);
        for (int i = 0; i < 12 && n < app.Battle.btlEmyTapPosData.Length; i++)
        {
            int b = i % 4;
            if (b >= 3) continue;
            app.Battle.btlEmyTapPosData[n] = new Vector2(screen_ofx - (i / 4 * emySelectAreaOfs[b] + b * emySelectAreaOfsSub[b]) + 484, screen_ofy + b * 89 + 237);
            app.Battle.btlEmyTapAreaData[n++] = i + 12;
        }
        app.Battle.btlEmyTapAreaDataMax = n;
    }

    // Slot s's centre bone through the battle camera as a tap point (screen pixels) standing for its cell, when it shows
    // HP, its model is loaded and the bone was found; the table keeps room for the side's fixed points.
    private int BtlTapPointAdd(Vector2[] pos, int[] area, int n, int s)
    {
        int fixedPoints = s < app.Battle.btl_ply_max ? 12 : 9;
        if (n >= pos.Length - fixedPoints || app.Battle.btl_chr_hp_write[s] <= 0) return n;
        if (btlCamera is not { IsDestroyed: false, Enabled: true } cam) return n;
        int slot = BtlChrObjIdxGet(s), bone = (uint)s < (uint)app.Battle.btlChrObjCenterBoneTransformIdx.Length ? app.Battle.btlChrObjCenterBoneTransformIdx[s] : -1;
        if ((uint)slot >= GSYS.ObjCacheMax || GSYS.Object3D(slot) == null || GSYS.obj_all_transform[slot] is not { } all) return n;
        if (bone < 0 || bone >= all.Count) return n;
        var v = cam.WorldToViewportPoint(all[bone].Position);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return n;
        pos[n] = new Vector2(v.X * screen_width, (1 - v.Y) * screen_height);
        area[n] = app.Battle.btl_chr_area[s];
        return n + 1;
    }
}
