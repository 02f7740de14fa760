namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Resets the music request control.</summary>
    public void bgm_req_ctrl_init() => bgm_req_wait = 0;
}
