namespace Orvenne;

// The help pages' pictures and line markup. A topic's picture sheets go into image slots 40 and 41
// (patterns from 2499 and 2567); a help line may start with picture, offset, colour and centring
// marks, which the reader takes off before the text is shown.
public partial class gameSystem
{
    public const int HELP_IMG_SLOT = 40, HELP_IMG_SLOT2 = 41, HELP_PTN_TOP = 2499, HELP_PTN_TOP2 = 2567;

    /// <summary>Loads the picture sheets of help topic idx (the second only when the topic has one).</summary>
    public void HelpImageSet(GameLib app, int idx)
    {
        var (first, second) = GDAT.HelpTopicImages(idx);
        if (first >= 0) image_ptn_set_name_png(app, "set", HELP_IMG_SLOT, help_ptn, HELP_PTN_TOP, first, 0);
        if (second >= 0) image_ptn_set_name_png(app, "set", HELP_IMG_SLOT2, help_ptn, HELP_PTN_TOP2, second, 0);
    }

    /// <summary>Frees the help picture slots.</summary>
    public void HelpImageRelease(GameLib app)
    {
        image_delete(app, HELP_IMG_SLOT);
        image_delete(app, HELP_IMG_SLOT2);
    }

    /// <summary>
    /// One help line without its marks, party names filled in: the last picture mark's picture (none
    /// when its pattern has no picture or no sheet is loaded), the x offset, the colour (left as it came
    /// in when the line sets none) and the alignment (1 centred). An empty line comes back as it is.
    /// </summary>
    public string GetHelpTextData(GameLib app, string? str, out Sprite? sprite, ref int color, out int ofx, out int alignment)
    {
        sprite = null;
        ofx = 0;
        alignment = 0;
        if (string.IsNullOrEmpty(str)) return str ?? "";
        bool loaded = shared_data.all_img[HELP_IMG_SLOT] >= 0;
        GDAT.HelpLine line = GDAT.ParseHelpLine(str, help_ptn.Length / 4, loaded);
        if (line.Pictures.Count > 0) sprite = PatternSprite(app, line.Pictures[^1]);
        ofx = line.XOffset;
        if (line.Colour >= 0) color = line.Colour;
        alignment = line.Centred ? 1 : 0;
        return get_pname_chg(line.Text);
    }

    // The picture of a loaded pattern as a sprite of its sheet, or none.
    private Sprite? PatternSprite(GameLib app, int ptn)
    {
        if ((uint)ptn >= (uint)app.all_idx.Length) return null;
        int slot = app.all_idx[ptn];
        if ((uint)slot >= (uint)shared_data.all_img.Length) return null;
        int tex = shared_data.all_img[slot];
        if ((uint)tex >= (uint)tex_tbl.Length || tex_tbl[tex] is not Texture t) return null;
        return new Sprite(t, app.all_ptn[ptn * 4], app.all_ptn[ptn * 4 + 1], app.all_ptn[ptn * 4 + 2], app.all_ptn[ptn * 4 + 3]);
    }

    /// <summary>
    /// A top-left pattern rectangle of a texture as the bottom-left rectangle (x, height - y - 1 - h, w, h)
    /// that a renderer counting rows from the bottom expects. Ours counts from the top and cuts patterns as
    /// they stand; this serves code that was written for the other convention.
    /// </summary>
    public static (int x, int y, int w, int h) _GetTextureUV(Texture texture, int x, int y, int w, int h) =>
        (x, texture.Height - y - 1 - h, w, h);
}
