namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/draw/gameSystem.DrawRequests.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public int req_cnt, req_str_cnt, g3d_req_cnt;
}
