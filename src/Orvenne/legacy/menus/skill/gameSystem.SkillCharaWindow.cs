namespace Orvenne;

// The character window of the older skill menu: a titled window with one face button per party member
// in a centred row (the chosen one highlighted), and the party status panel the menus show beside it.
public partial class gameSystem
{
    /// <summary>The character window with the skill menu's keys: button i is active when it is the key data's chosen member; no keys under a dialog.</summary>
    public void skill_chara_win_draw(GameLib app, string name, KeyData keyData, bool DIALOG, int ofs_x, int ofs_y)
    {
        int n = CharaWinFrame(app, name, ofs_x, ofs_y, out int x0, out int by);
        SkillCharaWinLayoutData L = LayoutData.Get().m_skillMenuData.charaWinData;
        for (int i = 0; i < n; i++)
        {
            int key = DIALOG ? 0 : keyData.CHARA_KEY_OFFSET + i + 14;
            skill_chara_button_draw(app, GetCharaID(app, i), new ButtonData(x0 + i * L.btn_margin.x, by, keyData.selChara == i, key, 100, 0, 0));
        }
    }

    /// <summary>One member button: the base, the face centred at btn_scale, a frame over it (highlighted when active); the press offset.</summary>
    public int skill_chara_button_draw(GameLib app, int charaID, ButtonData btnData)
    {
        SkillCharaWinLayoutData L = LayoutData.Get().m_skillMenuData.charaWinData;
        LayRect b = L.btn;
        if (btnData.keyID != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, btnData.keyID, btnData.win_x, btnData.win_y, b.width, b.height, 100, 100));
        int o = button_draw(app, b.width, b.height, 32, btnData, 0xFFFFFF);
        int face = GetSkillCharaIconID(app, charaID), s = L.btn_scale;
        MPtn(app, face, btnData.win_x + o + b.width / 2 - s * get_ptn_width(app, face) / 200,
            btnData.win_y + o + b.height / 2 - s * get_ptn_height(app, face) / 200, s, s, 100, btnData.rgb);
        MWin(app, btnData.win_x + o, btnData.win_y + o, b.width, b.height, btnData.active ? 0x810000 : 0x10000, 0, btnData.rgb, 100);
        return o;
    }

    /// <summary>A member's face pattern: 486 + the character.</summary>
    public int GetSkillCharaIconID(GameLib app, int charaID) => charaID + SKILL_FACE_PTN;

    /// <summary>The character window titled "Check whose Energi Art?".</summary>
    public void menu_skill_chara_win_draw(GameLib app, int ofs_x, int ofs_y, int idx, bool activeFlag, int keyID) =>
        menu_chara_win_draw(app, TEXT1.no[4258], ofs_x, ofs_y, idx, activeFlag, keyID);

    /// <summary>The character window with an explicit cursor and first touch key (-1 none); the faces sit on the row's middle line, unframed.</summary>
    public void menu_chara_win_draw(GameLib app, string str, int ofs_x, int ofs_y, int idx, bool activeFlag, int keyID)
    {
        int n = CharaWinFrame(app, str, ofs_x, ofs_y, out int x0, out int by);
        SkillCharaWinLayoutData L = LayoutData.Get().m_skillMenuData.charaWinData;
        LayRect b = L.btn;
        for (int i = 0; i < n; i++)
        {
            int bx = x0 + i * L.btn_margin.x, key = keyID == -1 ? 0 : keyID + i;
            if (key != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, key, bx, by, b.width, b.height, 100, 100));
            int o = button_draw(app, b.width, b.height, 32, new ButtonData(bx, by, activeFlag && idx == i, key, 100, 0, 0), 0xFFFFFF);
            int face = GetSkillCharaIconID(app, GetCharaID(app, i)), s = L.btn_scale;
            MPtn(app, face, bx + o + b.width / 2 - s * get_ptn_width(app, face) / 200,
                by + b.height / 2 + o - s * get_ptn_height(app, face) / 200, s, s, 100, 100);
        }
    }

    // The window, its centred title and separator line; the party's size and the first button's corner.
    private int CharaWinFrame(GameLib app, string title, int ofs_x, int ofs_y, out int x0, out int by)
    {
        SkillCharaWinLayoutData L = LayoutData.Get().m_skillMenuData.charaWinData;
        int x = ofs_x + L.main.x, y = ofs_y + L.main.y, cx = x + L.main.width / 2;
        MWin(app, x, y, L.main.width, L.main.height, 16, 1, 100, 100);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        MText(app, title, cx, y + L.name_pos.y, 1);
        MenuLineImgDraw(app, cx - L.line.width / 2, y + L.line.y, L.line.width, 1);
        int n = player_num_get(app, 0, -1);
        x0 = cx - (L.btn.width + (n - 1) * L.btn_margin.x) / 2;
        by = y + L.btn.y;
        return Math.Max(0, n);
    }

    /// <summary>The party status panel: no cursor, no lock, no touch key.</summary>
    public void MenuPartyDraw(GameLib app) => party_stat_draw(app, -1, -1, 0, -1, 0, 0, 100, 0);
}
