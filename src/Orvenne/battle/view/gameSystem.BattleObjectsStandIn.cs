using System.Numerics;

namespace Orvenne;

// The battle's 3D objects until the battle is presented with models: the request tables are kept
// (so the rules can fill and clear them), the map and the party's models are only marked as loaded,
// and nothing is drawn.
public partial class gameSystem
{
    /// <summary>The battle map object (48) is loaded; the party's models (objects 0-5) are loaded.</summary>
    public bool btlMapLoaded;
    public readonly bool[] btlPlyModelLoaded = new bool[6];

    /// <summary>Clears the 2D effect requests.</summary>
    public void draw_2d_req_init(GameLib app)
    {
        foreach (var r in app.draw_2d_req_efe_tbl) if (r != null) Array.Fill(r, -1);
    }

    /// <summary>Clears the position requests (nine columns -1, vectors zero) and the rotation requests.</summary>
    public void BtlTransformChangeReqInit(GameLib app)
    {
        for (int i = 0; i < app.btl_chr_trans_req.GetLength(0); i++)
        {
            for (int k = 0; k < app.btl_chr_trans_req.GetLength(1); k++) app.btl_chr_trans_req[i, k] = -1;
            app.btl_chr_trans_reqf[i, 0] = app.btl_chr_trans_reqf[i, 1] = default;
        }
        for (int i = 0; i < app.btl_chr_rotate_req.GetLength(0); i++)
        {
            for (int k = 0; k < app.btl_chr_rotate_req.GetLength(1); k++) app.btl_chr_rotate_req[i, k] = -1;
            app.btl_chr_rotate_reqf[i, 0] = app.btl_chr_rotate_reqf[i, 1] = Quaternion.Identity;
        }
    }

    public void BtlPlyObjLayerAllOff(GameLib app) { }

    /// <summary>Full alpha for the standing slots.</summary>
    public void BtlChrAlphaReset(GameLib app)
    {
        for (int s = 0; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            app.btl_chr_alpha[s] = 100;
            app.btl_chr_alpha_now[s] = 1f;
        }
    }

    public void BtlChrPositionReset(GameLib app) { }

    /// <summary>Applies the requested automatic-battle state; true when it changed.</summary>
    public bool BtlAutoChangeChk(GameLib app)
    {
        if (app.btl_auto_flg == app.btl_auto_flg_keep) return false;
        app.btl_auto_flg = app.btl_auto_flg_keep;
        return true;
    }

    /// <summary>Destroys the effect objects a chain's previous battle left; none exist without models.</summary>
    public bool next_btl_efe_delete_wait(GameLib app) => false;

}

public partial class gameSystem
{
    /// <summary>An effect at a slot (no effects are shown without the battle presentation).</summary>
    public void BtlEffectAt(GameLib app, int effectNo, int slot) { }
}
