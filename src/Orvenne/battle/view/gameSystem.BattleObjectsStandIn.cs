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

    /// <summary>The battle camera: position, rotation and field of view.</summary>
    public Vector3 btlCamPos, btlCamRot;
    public float btlCamFov;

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

    public void SetTargetAreaEfect(GameLib app) { }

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

    public void BtlChrObjVisibleCamera(GameLib app, int mode) { }

    public void BtlLightInit(GameLib app) { }

    /// <summary>Applies the requested automatic-battle state; true when it changed.</summary>
    public bool BtlAutoChangeChk(GameLib app)
    {
        if (app.btl_auto_flg == app.btl_auto_flg_keep) return false;
        app.btl_auto_flg = app.btl_auto_flg_keep;
        return true;
    }

    /// <summary>Destroys the effect objects a chain's previous battle left; none exist without models.</summary>
    public bool next_btl_efe_delete_wait(GameLib app) => false;

    /// <summary>Marks the model of the character at formation place idx as loaded and resets its slot's look.</summary>
    public void BtlPlyObjLoad(GameLib app, int idx, int read_mode)
    {
        int c = (uint)idx < 6 ? app.scr_hensu[1214 + idx] : -1;
        if ((uint)c >= 6) return;
        if (app.btl_retry_flg == 0 && app.btl_mayose_next_btl_flg == 0) app.btl_ply_tex_col[c] = 0;
        btlPlyModelLoaded[c] = true;
        int s = hen_narabi_idx_get(app, c, -1);
        if ((uint)s >= BTL_PLY_SLOTS) return;
        app.btl_chr_alpha_now[s] = 1f;
        app.btl_chr_col[s, 0] = app.btl_chr_col[s, 1] = app.btl_chr_col[s, 2] = 1f;
    }

    /// <summary>The battle camera from row type of the camera table.</summary>
    public void BtlCameraSet(GameLib app, int type)
    {
        float[] r = GDATA.GDAT.btl_cam_dat[Math.Clamp(type, 0, GDATA.GDAT.btl_cam_dat.Length - 1)];
        btlCamPos = new Vector3(r[0], r[1], r[2]);
        btlCamRot = new Vector3(r[3], r[4], r[5]);
        btlCamFov = r[6];
    }
}

public partial class gameSystem
{
    /// <summary>The range an attacker's presentation shows for a range (unchanged).</summary>
    public int BtlAttackRangeChangeCheck(GameLib app, int attacker, int range) => range;
}

public partial class gameSystem
{
    /// <summary>The eight change-request checks of the battle objects; the rows are only held without models.</summary>
    public void BtlObjChangeReqChk(GameLib app) { }

    /// <summary>An effect at a slot (no effects are shown without the battle presentation).</summary>
    public void BtlEffectAt(GameLib app, int effectNo, int slot) { }

    /// <summary>The depth line (sorting layer index) of battle character chr's model: 0 until the battle has models.</summary>
    public int ObjectSortingLayerLineIdxGet(GameLib app, int chr) => 0;

    /// <summary>The depth line of a point of the battlefield: 0 until the battle has models.</summary>
    public int ObjectSortingLayerLineIdxGet(System.Numerics.Vector3 pos) => 0;
}
