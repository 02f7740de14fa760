namespace Orvenne;

// Patterns of the core's loaded sheets handed to the screens as sprites.
public partial class gameSystem
{
    /// <summary>The sprite of pattern ptn as the core would draw it; none while its sheet is not loaded.</summary>
    public UiSprite? CreatePatternSprite(GameLib app, int ptn)
    {
        if (ptn < 0 || !ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return null;
        if ((uint)t >= (uint)tex_tbl.Length || tex_tbl[t] is not Texture tex || pw <= 0 || ph <= 0) return null;
        return new UiSprite(tex, px, py, pw, ph, $"ptn{ptn}");
    }
}
