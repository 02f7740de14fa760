using Orvenne.GDATA;

namespace Orvenne;

// The battle objects' animations until the battle is shown with models: requests are queued in
// their table and every started or stopped animation is recorded (the last 64), so the rules that
// choose poses can be followed; the looping pose of each object is remembered as the models would.
public partial class gameSystem
{
    /// <summary>(object slot, animation name, stopped) of the latest animation changes, oldest first.</summary>
    public readonly List<(int Obj, string Name, bool Stop)> btlAnimationRecord = new(64);

    private void BtlAnimationRecordAdd(int obj, string name, bool stop)
    {
        if (btlAnimationRecord.Count == 64) btlAnimationRecord.RemoveAt(0);
        btlAnimationRecord.Add((obj, name, stop));
    }

    /// <summary>Queues animation ani_name on object obj_idx (first free row; dropped when full).</summary>
    public void BtlObjAnimationReq(GameLib app, int obj_idx, string ani_name, float fade_time, int mode, int wait)
    {
        foreach (var r in app.btl_obj_ani_req)
        {
            if (r == null || r.obj_idx != -1) continue;
            r.obj_idx = obj_idx;
            r.ani_name = ani_name;
            r.fade_time = fade_time;
            r.mode = mode;
            r.wait = wait;
            return;
        }
    }

    /// <summary>Plays party animation ani_idx on slot idx's object; a loop other than 5 is remembered.</summary>
    public void BtlPlyAnimationSet(GameLib app, int idx, int ani_idx, float fade_time = 0f, int mode = 0)
    {
        int obj = BtlChrObjIdxGet(app, idx);
        if ((uint)ani_idx >= (uint)GDAT.anime_name_tbl.Length || (uint)obj >= (uint)cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.anime_name_tbl[ani_idx]);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.anime_type_tbl, 5);
    }

    /// <summary>Plays enemy animation ani_idx on enemy eIdx's object (slot eIdx + 6).</summary>
    public void BtlEmyAnimationSet(GameLib app, int eIdx, int ani_idx, float fade_time, int mode)
    {
        int obj = eIdx + 6;
        if ((uint)ani_idx >= (uint)GDAT.emy_anime_name_tbl.Length || (uint)obj >= (uint)cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.emy_anime_name_tbl[ani_idx]);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.emy_anime_type_tbl, 8);
    }
}

// The battle objects' placement, loading and looks until the battle is shown with models: nothing is
// loaded, so no enemy has a size box of its model, and every request only marks its table row.
public partial class gameSystem
{
    /// <summary>(width factor x |scale|, height, x offset) of slot s's model from the enemy size table; null without a loaded mesh.</summary>
    public (float W, float H, float X)? BtlEmyHpOfsGet(GameLib app, int s) => null;

    /// <summary>Releases the kept model data of battle object obj.</summary>
    public void ObjKeepDataDestroy(GameLib app, int obj) { }

    /// <summary>Destroys a slot's charge aura effect object.</summary>
    public void BtlChargeAuraDestroy(GameLib app, int s) { if ((uint)s < BTL_PLY_SLOTS) app.chargeAuraEfe[s] = null; }

    /// <summary>The effect position of slot idx as a vector (x + ofsX, y, z) / 100, efe_pos left as it was.</summary>
    public System.Numerics.Vector3 tag_pos_vec_get(GameLib app, int idx, int ofsX)
    {
        int x = app.efe_pos[0], y = app.efe_pos[1], z = app.efe_pos[2];
        efe_pos_set(app, idx, 0);
        var v = new System.Numerics.Vector3((app.efe_pos[0] + ofsX) / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
        (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) = (x, y, z);
        return v;
    }
}
