namespace Orvenne;

// The least of the message side that the interpreter needs until the message reader and window are
// written: a started message is taken as read and closed in the next frame, so the script goes on.
public partial class gameSystem
{
    /// <summary>Messages closed by the stand-in message side since start (their start positions).</summary>
    public readonly List<int> standInMessagesRead = [];

    /// <summary>One frame of the message side: closes the active message; returns 1.</summary>
    public int scr_msg_side(GameLib app, int mode)
    {
        if (app.scr_msg_idx != -1) standInMessagesRead.Add(app.scr_msg_idx);
        app.scr_msg_idx_mem = app.scr_msg_idx;
        app.scr_msg_idx = -1;
        app.scr_msg_wait = 0;
        app.scr_msg_wait_mode = 0;
        return 1;
    }

    /// <summary>Clears the message window (nothing to clear yet).</summary>
    public void scr_msg_clr(GameLib app) { }
}
