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

    /// <summary>Starts a named animation on a battle object.</summary>
    public void BtlObjAnimationSet(int obj_idx, string ani_name) => BtlAnimationRecordAdd(obj_idx, ani_name, false);

    /// <summary>Stops one animation on a battle object.</summary>
    public void BtlObjAnimationStop(GameLib app, int obj_idx, string ani_name) => BtlAnimationRecordAdd(obj_idx, ani_name, true);

    /// <summary>Plays party animation ani_idx on slot idx's object; a loop other than 5 is remembered.</summary>
    public void BtlPlyAnimationSet(GameLib app, int idx, int ani_idx, float fade_time, int mode)
    {
        int obj = BtlChrObjIdxGet(app, idx);
        if ((uint)ani_idx >= (uint)GDAT.anime_name_tbl.Length || (uint)obj >= (uint)cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.anime_name_tbl[ani_idx]);
        if (GSYS.isCobj3dLoad[obj] && ani_idx != 5 && GDAT.anime_type_tbl.At(ani_idx) == 1) cobj_ani_type[obj] = (byte)ani_idx;
    }

    /// <summary>Plays enemy animation ani_idx on enemy eIdx's object (slot eIdx + 6).</summary>
    public void BtlEmyAnimationSet(GameLib app, int eIdx, int ani_idx, float fade_time, int mode)
    {
        int obj = eIdx + 6;
        if ((uint)ani_idx >= (uint)GDAT.emy_anime_name_tbl.Length || (uint)obj >= (uint)cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.emy_anime_name_tbl[ani_idx]);
        if (GSYS.isCobj3dLoad[obj] && ani_idx != 8 && GDAT.emy_anime_type_tbl.At(ani_idx) == 1) cobj_ani_type[obj] = (byte)ani_idx;
    }

    /// <summary>Sets the local scale of a loaded battle object; nothing without models.</summary>
    public void M_postScale(int cobj_num, float x, float y, float z) { }
}
