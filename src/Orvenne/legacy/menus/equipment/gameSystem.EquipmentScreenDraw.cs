using Orvenne.Legacy;

namespace Orvenne;

// The drawing of the composed equipment screen: the style window with the member's name, the four slot
// rows with the pieces worn in the shown style (the cursor row highlighted), the parameter panel and
// the member's portrait standing on the bottom edge.
public partial class gameSystem
{
    public void EquipmentScreenDraw(GameLib app, EquipmentScreen screen)
    {
        MFill(-screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy, 0x60000000);
        int chr = screen.Chara, style = app.styleIdx;
        MenuBupAndLoadWaitDraw(app, chr, 960, 0, true, -1);
        menu_style_win_draw(app, get_chr_name(app, chr), chr, EquipmentScreen.StyleOfsX, EquipmentScreen.StyleOfsY, style, true, EquipmentScreen.StyleKey);
        for (int r = 0; r < 4; r++)
        {
            int x = EquipmentScreen.RowX, y = EquipmentScreen.RowY + r * EquipmentScreen.RowPitch, key = EquipmentScreen.RowKey + r;
            MKey(key, x, y, EquipmentScreen.RowW, EquipmentScreen.RowH);
            int o = button_draw(app, EquipmentScreen.RowW, EquipmentScreen.RowH, 32, new ButtonData(x, y, r == screen.Row, key, 100, 0, 0), 0xFFFFFF);
            EquipmentRowDraw(app, chr, style, r, x + o, y + o);
        }
        soubi_param_draw(app, chr, style);
        HexagonBackDraw(app);
        hexParamsDraw(app);
        __setColor(app, 0xFFFFFF, 255);
    }

    // One slot row: a weapon or armour row with its figure, or an accessory or ring row (icon and name).
    private void EquipmentRowDraw(GameLib app, int chr, int style, int slot, int x, int y)
    {
        switch (slot)
        {
            case 0:
                int w = GetCharaWeaponItemID(app, chr, style);
                WeaponButtonDataDraw(app, x, y, w, w, 180 + chr, 100, false, w == -1, false);
                break;
            case 1:
                int a = GetCharaArmorItemID(app, chr, style);
                ArmorButtonDataDraw(app, x, y, a, a, 180 + chr, 100, false, a == -1, false);
                break;
            default:
                ItemData d = slot == 2 ? GetCharaAceData(app, chr, style) : GetCharaRingData(app, chr, style);
                if (d.iconID >= 0) MPtn(app, d.iconID, x + 30, y + 8, 50, 50, 100, 100);
                RowName(app, d.name, x + 78, y + 18);
                break;
        }
    }

    /// <summary>The chart's window and its full-size outline (every figure at the party's best), under the member's chart.</summary>
    private void HexagonBackDraw(GameLib app)
    {
        if (hexObj is not { ActiveSelf: true }) return;
        const float cx = 327, cy = 303, r = 120;
        MWin(app, (int)(cx - r - 24), (int)(cy - r - 24), (int)(2 * r + 48), (int)(2 * r + 48), 16, 1, 100, 100);
        var rim = new System.Numerics.Vector4(1, 1, 1, 0.18f);
        for (int i = 0; i < nPoly; i++)
        {
            float a0 = 2 * i * MathF.PI / nPoly + MathF.PI / 2, a1 = 2 * (i + 1) * MathF.PI / nPoly + MathF.PI / 2;
            fillTriangle(cx, cy, cx + r * MathF.Cos(a0), cy - r * MathF.Sin(a0), cx + r * MathF.Cos(a1), cy - r * MathF.Sin(a1), 0, rim);
        }
    }
}
