namespace Orvenne;

// The least of the screen effects the instructions need, until they are written: an effect runs
// for its time (in units of two frames, at least one frame) and then ends.
public partial class gameSystem
{
    /// <summary>Frames left of the running stand-in effect.</summary>
    public int standInEffectFrames;

    /// <summary>Effect wait phase of the warp.</summary>
    public int efe_wait_pha;

    /// <summary>Starts a screen effect of a kind for time units of two frames.</summary>
    public void efe_set(GameLib app, int kind, int time, int spd, int back, int keyWait)
    {
        app.efe_draw_flg = Math.Max(1, kind & 0x7F);
        standInEffectFrames = Math.Max(1, time * 2);
    }

    /// <summary>One frame of the running effect: true on the frame it ends.</summary>
    public bool disp_efe_ctrl(GameLib app)
    {
        if (app.efe_draw_flg == 0) return true;
        if (--standInEffectFrames > 0) return false;
        app.efe_draw_flg |= 0x80;
        return true;
    }

    /// <summary>Starts the effect wait phase of a warp.</summary>
    public void efe_wait_set(GameLib app, int pha) => efe_wait_pha = pha;
}
