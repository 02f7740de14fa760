using System.Numerics;

namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/core/gameSystem.WorkArrays.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public readonly int[] get_skill_cnt = new int[6], get_skill_max = new int[6];
    public readonly float[] layer_zoom = Enumerable.Repeat(1f, 12).ToArray();
    public readonly int[]?[] get_skill_list = new int[]?[6];
    // The battle's effect positions (read by the script's particles too)
    public readonly Vector3[] efe_buff_hatudou_pos = new Vector3[200], efe_buff_target_pos = new Vector3[200], kp_now_act_ply_pos = new Vector3[200], kp_now_act_ply_scale = new Vector3[200];
    public readonly byte[] kp_now_act_ply_obj_idx = new byte[200];
    public readonly object?[] kp_now_act_ply_obj = new object?[200];
    public readonly string?[] kp_now_ply_motion_name = new string?[200];
    // Drawing and rendering
    public readonly object?[] tex_tbl = new object?[200];
    public readonly bool[] isTexLoadSuccess = new bool[200];
    public readonly string?[] keep_read_tex_name = new string?[200];
    public readonly bool[] cobj_tex_del_flg = new bool[200];
    public readonly bool[] cam_flush_flg = new bool[3];
    public readonly byte[] cam_flush_num = new byte[3], cam_flush_tim = new byte[3];
    public readonly Vector4[] cam_flush_col = new Vector4[3];
    public readonly bool[] cobj_data_del_flg = new bool[124];
    public readonly byte[] cobj_ani_type = new byte[124];
}
