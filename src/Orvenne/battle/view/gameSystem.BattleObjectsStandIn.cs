namespace Orvenne;

// The battle's 3D object change requests and 2D effect requests until the battle is presented with
// models: the request tables are kept (so the rules can fill and clear them) and nothing is drawn.
public partial class gameSystem
{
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
            app.btl_chr_rotate_reqf[i, 0] = app.btl_chr_rotate_reqf[i, 1] = System.Numerics.Quaternion.Identity;
        }
    }
}
