using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>Placing, turning and scaling the objects of the model slots, and marking slots for the deferred deletion.</summary>
public sealed partial class BattleSystem
{
    /// <summary>Sets the local position of a loaded object.</summary>
    public void BtlObjPositionSet(int cobj_num, float x, float y, float z)
    {
        if (ModelSlots.Object3D(cobj_num) is { } o) o.Transform.LocalPosition = new Vector3(x, y, z);
    }

    /// <summary>Sets the local scale of a loaded object.</summary>
    public void M_postScale(int cobj_num, float x, float y, float z)
    {
        if (ModelSlots.Object3D(cobj_num) is { } o) o.Transform.LocalScale = new Vector3(x, y, z);
    }

    /// <summary>Turns a loaded object by Euler angles in degrees, on top of its current turn.</summary>
    public void M_postRotate2(int cobj_num, float x, float y, float z)
    {
        if (ModelSlots.Object3D(cobj_num) is { } o) o.Transform.LocalRotation *= Rotations.Euler(x, y, z);
    }

    /// <summary>Marks a loaded object slot for the deletion at the start of the next frame.</summary>
    public void deleteGameObjectRec(int no)
    {
        if ((uint)no < (uint)sys.cobj_data_del_flg.Length && ModelSlots.isCobj3dLoad[no]) sys.cobj_data_del_flg[no] = true;
    }

    /// <summary>Marks a texture slot that loaded for the deletion at the start of the next frame.</summary>
    public void deleteTexRec(int no)
    {
        if (no >= 0 && no < sys.isTexLoadSuccess.Length && no < sys.cobj_tex_del_flg.Length && sys.isTexLoadSuccess[no]) sys.cobj_tex_del_flg[no] = true;
    }

    /// <summary>Forgets every remembered texture name.</summary>
    public void keep_read_tex_name_reset() => Array.Fill(sys.keep_read_tex_name, "");
}
