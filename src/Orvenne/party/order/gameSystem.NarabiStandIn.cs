namespace Orvenne;

// The least of the formation check that the load needs.
public partial class gameSystem
{
    /// <summary>Each of the six characters' formation rows (variables 1225 + c) above 3 becomes -1.</summary>
    public void narabiErrChkMain(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
            if (v[1225 + c] > 3) v[1225 + c] = -1;
    }
}
