namespace Orvenne;

// Clearing the battle message lines, until the battle character rules are written.
public partial class gameSystem
{
    /// <summary>Empties both battle message lines, their timers and the skill-message mark.</summary>
    public void BtlMessageClear(GameLib app)
    {
        app.btl_msg_log_tbl = app.btl_msg_log_tbl2 = "";
        app.btl_msg_log_time = app.btl_msg_log_time2 = 0;
        app.btl_skl_msg_flg = false;
    }
}
