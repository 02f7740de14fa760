namespace Orvenne.Battle;

// The battle objects' animation requests and setters: queued requests in their table, direct starts on a slot's
// model, and a record of the latest starts and stops (the last 64) for following the rules that choose poses; the
// looping pose of each object is remembered.
public sealed partial class BattleSystem
{
    /// <summary>(object slot, animation name, stopped) of the latest animation changes, oldest first.</summary>
    public readonly List<(int Obj, string Name, bool Stop)> btlAnimationRecord = new(64);

    private void BtlAnimationRecordAdd(int obj, string name, bool stop)
    {
        if (btlAnimationRecord.Count == 64) btlAnimationRecord.RemoveAt(0);
        btlAnimationRecord.Add((obj, name, stop));
    }

    /// <summary>Queues animation ani_name on object obj_idx (first free row; dropped when full).</summary>
    public void BtlObjAnimationReq(int obj_idx, string ani_name, float fade_time, int mode, int wait)
    {
        foreach (var r in btl_obj_ani_req)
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
    public void BtlPlyAnimationSet(int idx, int ani_idx, float fade_time = 0f, int mode = 0)
    {
        int obj = BtlChrObjIdxGet(idx);
        if ((uint)ani_idx >= (uint)GDAT.anime_name_tbl.Length || (uint)obj >= (uint)sys.cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.anime_name_tbl[ani_idx]);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.anime_type_tbl, 5);
    }

    /// <summary>Plays enemy animation ani_idx on enemy eIdx's object (slot eIdx + 6).</summary>
    public void BtlEmyAnimationSet(int eIdx, int ani_idx, float fade_time, int mode)
    {
        int obj = eIdx + 6;
        if ((uint)ani_idx >= (uint)GDAT.emy_anime_name_tbl.Length || (uint)obj >= (uint)sys.cobj_ani_type.Length) return;
        BtlObjAnimationSet(obj, GDAT.emy_anime_name_tbl[ani_idx]);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.emy_anime_type_tbl, 8);
    }
}
