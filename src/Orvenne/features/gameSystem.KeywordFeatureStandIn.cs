namespace Orvenne;

// The least of the premium currency that a message's keyword command uses, until the side features
// are written: the balance is kept as a 32-bit value at the start of the premium record and stored
// at once; a deferred addition is only remembered.
public partial class gameSystem
{
    public const int KAKIN_POINT_MAX = 99_999;

    /// <summary>Additions held back for later (req true).</summary>
    public int standInKakinPending;

    /// <summary>Adds addPoint (negative to spend) to the balance, kept within 0-99,999, and stores it; with req only remembers it.</summary>
    public void kakin_point_add(GameLib app, int addPoint, bool req)
    {
        if (req)
        {
            standInKakinPending += addPoint;
            return;
        }
        long v = Math.Clamp((long)sint_get(app, app.kakin_hensu, 0) + addPoint, 0, KAKIN_POINT_MAX);
        sint_set(app, app.kakin_hensu, 0, (int)v);
        data_idx_save_short(app, app.kakin_hensu, KAKIN_RECORD, 0, app.kakin_hensu.Length);
    }
}
