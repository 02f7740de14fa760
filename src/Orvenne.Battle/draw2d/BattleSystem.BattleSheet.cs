namespace Orvenne.Battle;

// The battle sheet the core draws its battle pieces from (the digits, condition icons, target icons, faces and
// command buttons, patterns 666 on): loaded with the battle's images into image slot 44, given back when the
// next battle's images are set up or the field takes the slot again.
public sealed partial class BattleSystem
{
    public const int BTL_SHEET_IMG = 44, BTL_SHEET_PTN = 666;

    /// <summary>Loads the battle sheet ("set_006") and its patterns unless they are loaded already.</summary>
    public void BtlSheetSet()
    {
        if (sys.shared_data.all_img[BTL_SHEET_IMG] >= 0 && app.all_idx[BTL_SHEET_PTN] == BTL_SHEET_IMG) return;
        ctx.image_ptn_set_name_png("set", BTL_SHEET_IMG, ctx.sys01_ptn, BTL_SHEET_PTN, 6, 0);
    }
}
