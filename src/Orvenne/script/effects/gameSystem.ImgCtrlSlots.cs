namespace Orvenne;

// The core's 16 image slots, addressed by name.
public partial class gameSystem
{
    /// <summary>Replaces every slot by a fresh control, exiting the old one.</summary>
    public void initImgCtrl()
    {
        for (int i = 0; i < imgCtrl.Length; i++)
        {
            (imgCtrl[i] as ImgCtrl)?.Exit();
            imgCtrl[i] = new ImgCtrl();
        }
    }

    /// <summary>Requests a named slot; nothing happens when every slot is taken by other names.</summary>
    public void reqImgCtrl(string name, Pos2Int pos, Pos2Int? sca, int alp, int rgb, float time, string easeType)
    {
        int i = getIdxImgCtrl(name, 0);
        if (i < 0) return;
        var c = imgCtrl[i] as ImgCtrl ?? new ImgCtrl();
        imgCtrl[i] = c;
        c.Req(name, pos, sca, alp, rgb, time, easeType);
    }

    /// <summary>The active slot of a name, or null.</summary>
    public ImgCtrl? getClassImgCtrl(string name)
    {
        int i = getIdxImgCtrl(name, 1);
        return i < 0 ? null : imgCtrl[i] as ImgCtrl;
    }

    /// <summary>Releases the slot of a name: its image is destroyed and the slot made fresh.</summary>
    public void offImgCtrl(string name)
    {
        int i = getIdxImgCtrl(name, 1);
        if (i < 0) return;
        (imgCtrl[i] as ImgCtrl)?.Exit();
        imgCtrl[i] = new ImgCtrl();
    }

    /// <summary>One frame of every active slot.</summary>
    public void execImgCtrl()
    {
        for (int i = 0; i < imgCtrl.Length; i++) calcImgCtrl(i);
    }

    /// <summary>Fills the slot's rectangle (position, size from the scale) in its current colour.</summary>
    public void drawFillRect(string name)
    {
        if (getClassImgCtrl(name) is not { } c) return;
        fillRectRGB(c.pos.x, c.pos.y, c.sca.x, c.sca.y, c.GetRGBA(), 0, 0);
    }
}
