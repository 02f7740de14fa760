namespace Orvenne;

// The older monster book's model: the enemy model of an image number (its low byte the model, the rest the
// colour), loaded through the battle's enemy model loading into object slot idx + 6, scaled for the book.
public partial class gameSystem
{
    /// <summary>Loads book model <paramref name="img_no"/> into object slot idx + 6 with the scale; shown only when <paramref name="ena"/> is set.</summary>
    public void zukan_mon_img_get(GameLib app, int img_no, int idx, float scalex, float scaley, float scalez, bool ena)
    {
        if (img_no < 0) return;
        BtlEmyObjLoad(app, img_no & 255, img_no >> 8, idx, -1);
        if (GSYS.Object3D(BTL_EMY_OBJ + idx) is not { } o) return;
        M_postScale(BTL_EMY_OBJ + idx, scalex, scaley, scalez);
        o.SetActive(ena);
    }
}
