namespace Orvenne;

// The least of the special characters that character creation asks for, until the scripted moves
// are written: a pushable object is not restored to a place it was pushed to.
public partial class gameSystem
{
    public void sp_chr_req(GameLib app, int num) { }
}
