namespace Orvenne;

// The battle message requests until the battle screen is drawn for real; the plain battle view draws
// the two lines while their timers run.
public partial class gameSystem
{
    /// <summary>Shows msg + msg2 as the battle message for time (+ 10) frames.</summary>
    public void BtlMessageReq(GameLib app, string? msg, string? msg2, int time)
    {
        app.btl_msg_log_tbl = (msg ?? "") + (msg2 ?? "");
        app.moji_time = time + 10;
        app.btl_msg_log_time = time < 1 ? time : time + 10;
        app.btl_skl_msg_flg = false;
    }
}
