namespace Orvenne;

// The frame of the place-name banner: a frame kind per place and variant.
public partial class gameSystem
{
    /// <summary>The banner variant of a place: 1 for place 13 while variable 429 is 14 and for place 18 while it is 20.</summary>
    public int GetMapNameIdx2(GameLib app, int place)
    {
        int last = app.scr_hensu[ScrVar.EscapePoint];
        return (place == 13 && last == 14) || (place == 18 && last == 20) ? 1 : 0;
    }

    /// <summary>
    /// The frame effect of a place's banner: 1052 + the frame kind, -1 for none. A variant the place's
    /// row does not hold (the first game's places 13 and 18 have only variant 0) takes variant 0; a
    /// place beyond the table has no frame.
    /// </summary>
    public int GetMapNameFrameID(GameLib app, int place, int variant)
    {
        if ((uint)place >= (uint)mapNameEfeTbl.Length || mapNameEfeTbl[place] is not { Length: > 0 } row) return -1;
        int k = (uint)variant < (uint)row.Length ? row[variant] : row[0];
        return k < 0 ? -1 : 1052 + k;
    }
}
