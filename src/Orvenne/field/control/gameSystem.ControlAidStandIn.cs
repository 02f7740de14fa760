namespace Orvenne;

// The least of the player control aids that the movement and the warps ask for, until they are
// written: the direction of the held keys (up 0x1, down 0x8, right 0x40, left 0x80; -1 for none),
// and no special-key queue or warp-out key mask.
public partial class gameSystem
{
    public int key_vect_get(GameLib app)
    {
        long j = app.joy;
        bool up = (j & 0x1) != 0, down = (j & 0x8) != 0, right = (j & 0x40) != 0, left = (j & 0x80) != 0;
        if (up && right) return 4;
        if (up && left) return 5;
        if (down && left) return 6;
        if (down && right) return 7;
        if (right) return 0;
        if (up) return 1;
        if (left) return 2;
        if (down) return 3;
        return -1;
    }

    /// <summary>Empties the queue of special keys.</summary>
    public void spc_key_init(GameLib app) { }

    /// <summary>Masks the move keys that would walk the player straight back out of a warp.</summary>
    public void CheckClearMoveKeyWorpOut(GameLib app, int muki) { }
}
