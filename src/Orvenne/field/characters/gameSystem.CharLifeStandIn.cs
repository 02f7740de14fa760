namespace Orvenne;

// The least of the field character rules that the save helpers need.
public partial class gameSystem
{
    /// <summary>True when field character slot s is alive and not hidden (flag bits 0x11 equal 1).</summary>
    public bool gchr_chk_life(GameLib app, int s) => s >= 0 && s < app.gchr_flg.Length && (app.gchr_flg[s] & 0x11) == 1;
}
