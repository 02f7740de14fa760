namespace Orvenne;

// The premium top menu: four buttons in two columns (item shop, secret shop / gacha, roulette), the
// explanation of the button under the cursor, and the roulette's badge while spins remain today.
public partial class gameSystem
{
    /// <summary>The screen each top button opens, by position (column = position / 2, row = position % 2).</summary>
    private static readonly int[] KakinTopScreens = [KAKIN_ITEM_SHOP, KAKIN_SECRET_SHOP, KAKIN_GATYA_TOP, KAKIN_ROULETTE];

    /// <summary>The explanation entry of each top button.</summary>
    private static readonly int[] KakinTopSetumei = [0, 3, 1, 2];

    /// <summary>The roulette button's badge while spins remain today.</summary>
    public const int KAKIN_ROULETTE_BADGE = 663;

    public void kakin_top_init(GameLib app)
    {
        battle.selGrp = battle.selPos = battle.selPha = 0;
        app.selKakin = KAKIN_TOP;
    }

    public HeaderData GetKakinTopHeaderData(GameLib app) => new(120, TEXT1.no[3974], TEXT1.no[3975]);

    /// <summary>The premium screens' header with the money and play-time strip under it.</summary>
    public void KakinHeaderDraw(GameLib app, HeaderData data)
    {
        HeaderDraw(app, data, 0, 0);
        LayPoint t = LayoutData.Get().m_kakinMenuData.time;
        menu_time_gold_drawF(app, t.x, t.y, 0, true);
    }

    public void kakin_top_ctrl(GameLib app)
    {
        if (battle.selGrp != 0) return;
        int touched = -1;
        for (int k = 14; k <= 17; k++)
            if (OnTap(app, 1L << k)) touched = k - 14;
        if (touched >= 0 && touched != battle.selPos)
        {
            battle.selPos = touched;
            OnSoundCur(app);
            return;
        }
        if (OnCancel(app))
        {
            OnSoundCancel(app);
            menu_kakin_ret(app);
            return;
        }
        if (touched >= 0 || OnSelect(app))
        {
            OnSoundOK(app);
            KakinTopOpen(app, battle.selPos);
            return;
        }
        int col = battle.selPos / 2, row = battle.selPos % 2;
        if (OnLeftKey(app) || OnRightKey(app)) col ^= 1;
        if (OnUpKey(app) || OnDownKey(app)) row ^= 1;
        int pos = row + 2 * col;
        if (pos == battle.selPos) return;
        battle.selPos = pos;
        OnSoundCur(app);
    }

    /// <summary>Opens the screen of a top button (0 item shop, 1 secret shop, 2 gacha, 3 roulette).</summary>
    public void KakinTopOpen(GameLib app, int pos)
    {
        app.selKakin = KakinTopScreens[pos];
        switch (pos)
        {
            case 0: KakinItemShopOpen(app); break;
            case 1: menu_himitu_init(app); break;
            case 2: gatya_top_init(app); break;
            case 3:
                // The roulette runs inside this menu, not in its own game phase.
                int pha = app.gamPha;
                RouletteInit(app);
                app.gamPha = pha;
                break;
        }
    }

    public void kakin_top_draw(GameLib app)
    {
        KakinMenuLayoutData lay = LayoutData.Get().m_kakinMenuData;
        KakinHeaderDraw(app, GetKakinTopHeaderData(app));
        window_draw(app, 568 - lay.main.width / 2, lay.main.y, lay.main.width, lay.main.height, 16, 1, 100, 100);
        setFont(0, 22);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = GetKakinTopButtonDescription(app, KakinTopSetumei[battle.selPos & 3]);
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], 568, lay.main.y + 8 + 26 * i, 1);
        int w = lay.btn.width, h = lay.btn.height;
        for (int i = 0; i < 4; i++)
        {
            int x = 568 - 3 * w / 2 + lay.btn_margin.x * (i / 2), y = lay.btn.y + lay.btn_margin.y * (i % 2);
            int d = button_draw(app, w, h, 32, new ButtonData(x, y, i == battle.selPos, i + 14, 100, 0, 0), 0xFFFFFF);
            int img = kakin_btn_tbl[i], img2 = kakin_btn_tbl2[i];
            if (shared_data.all_img[KAKIN_IMAGE_SLOT] >= 0)
            {
                draw_ptn_center(app, img, x + w / 2 + d, y + d + lay.img_y);
                int plateY = y + d + h - lay.img_y2 - ptn_h(app, img2);
                draw_ptn_center(app, img2, x + w / 2 + d, plateY);
                // The name plate carries no words: the name is written on it.
                setFont(0, 22);
                __setColor(app, 0xFFFFFF, 255);
                string name = KakinTopButtonName(app, i);
                MText(app, name, x + w / 2 + d - str_getWidth(name) / 2, plateY + ptn_h(app, img2) / 2 - 11, 0);
            }
            else
            {
                // Without the sheet the button says what it opens, in the colour button_draw chose.
                setFont(0, 24);
                string name = KakinTopButtonName(app, i);
                MText(app, name, x + w / 2 + d - str_getWidth(name) / 2, y + d + h / 2 - 12, 0);
            }
            if (i == 3 && app.sys_save[SysSave.RouletteSpins] != 0) MPtn(app, KAKIN_ROULETTE_BADGE, x + d, y + d, 100, 100, 100, 100);
        }
    }

    // The caption of top button i (the names run item shop, gacha, roulette, secret shop).
    private string KakinTopButtonName(GameLib app, int i) => GetKakinTopButtonName(app, i switch { 0 => 0, 1 => 3, 2 => 1, _ => 2 });

    // The item shop of the premium menu: driven by this menu's dispatch, so it pushes no entry of its own.
    private void KakinItemShopOpen(GameLib app)
    {
        changePhaseItemShop(app);
        menu_shop_prepare(app, 9, 0, -1);
    }
}
