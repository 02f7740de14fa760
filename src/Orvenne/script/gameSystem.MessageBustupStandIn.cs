namespace Orvenne;

// The least of the speaker portraits the message window needs until they are written: requests
// to change or clear the portraits are accepted and do nothing.
public partial class gameSystem
{
    /// <summary>Portrait request (slot or all, mode, picture); nothing is shown yet.</summary>
    public void bup_set(GameLib app, int slot, int mode, int no) { }
}
