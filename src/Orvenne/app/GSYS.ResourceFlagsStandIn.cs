namespace Orvenne;

// The root component's resource-release request, until its frame loop is written: 1 unload resources
// no longer referenced at the end of the next logic step, 2 also collect.
public partial class GSYS
{
    public static int res_unload_req_flg;
}
