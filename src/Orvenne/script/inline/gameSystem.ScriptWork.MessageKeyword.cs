namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields that the keyword command of a message writes and that their readers (the
    // field overlay and the field view) take over from there.
    public partial class ScriptWork
    {
        // Screen tint fade of "HALF": target opacity (percent), current opacity and step per frame
        // (both x 4096) and the frames left; the field overlay advances it.
        public int data_FlgHalfDrawAlphaObj, data_FlgHalfDrawAlphaWork, data_FlgHalfDrawAlphaAdd, data_FlgHalfDrawAlphaWait;

        // The mini-map's scroll origin (set with the field's scroll origin).
        public int mini_scr_x, mini_scr_y;
    }
}
