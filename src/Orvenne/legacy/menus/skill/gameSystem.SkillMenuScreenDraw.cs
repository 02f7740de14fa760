/*
 * Paints the skill menu back to front, so call order decides what covers what. The rows,
 * explanation and range diagram read the shared listData and scrollData, which set_skill_list
 * fills, so that must have run for the tab the screen names. While the rank window is open,
 * everything beneath is still drawn but gets the dialog flag, which withholds row keys and the
 * drag area; a second mesh then dims it under the window.
 */
using Orvenne.Legacy;

namespace Orvenne;

// The picture of the composed skill menu: the records of the skill menu laid out on one screen.
public partial class gameSystem
{
    /// <summary>The tab column's shift down, so that seven tabs clear the header.</summary>
    public const int SKILL_TAB_OFS_Y = 48;

    public void SkillMenuScreenDraw(GameLib app, SkillMenuScreen screen, TabData tabs, KeyData keys, bool rankOpen)
    {
        SkillMenuLayoutData M = LayoutData.Get().m_skillMenuData;
        bool dialog = rankOpen;
        back_mesh_draw(app, 200, 100);
        HeaderData h = GetSkillMenuHeaderData(app);
        MenuHeaderDraw(app, h.title, GetSkillTabName(app, screen.TabID), h.iconID);
        menu_tab_draw(app, tabs, keys, dialog, 0, SKILL_TAB_OFS_Y);
        SkillRowsDraw(app, M, screen.TabID, dialog);
        skill_chara_win_draw(app, get_chr_name(app, screen.Chara), keys, dialog, 0, 0);
        skill_description_draw(app, 0, listData, scrollData);
        int skill = GetSelectSkillID();
        // An empty list gives skill -1. The diagram takes the party slot in app.show_chr, not a
        // character id.
        if (skill >= 0 && !GDAT.IsPassiveSkill(skill)) KanniSklTargetAreaDraw(app, SkillMenuScreen.DiagramX, SkillMenuScreen.DiagramY, skill, app.show_chr, false);
        SkillIconDescription(app, 0, 0, true);
        text_button_draw(app, japan ? "属性ランク（X）" : "Element ranks (X)", SkillMenuScreen.RankBtnX, SkillMenuScreen.RankBtnY,
            SkillMenuScreen.RankBtnW, SkillMenuScreen.RankBtnH, rankOpen, dialog ? 0 : SkillMenuScreen.RankKey, 100);
        if (!rankOpen) return;
        back_mesh_draw(app, 150, 100);
        skill_sub_win_draw(app, screen.Chara);
    }

    // The rows of the current list: each a button with the skill's icon and name, its EP cost, rebound and range.
    private void SkillRowsDraw(GameLib app, SkillMenuLayoutData M, int tabID, bool dialog)
    {
        ScrollLayoutData L = M.listData;
        SkillButtonLayoutData B = M.buttonData;
        int x = L.main.x, y = L.main.y, w = L.main.width, hgt = L.main.height;
        if (listData.Length == 0)
        {
            empty_list_draw(app, GetSkillListEmptyText(app, tabID), scrollData, 0, 0);
            return;
        }
        setClipPush();
        // Cuts off half-scrolled rows, with a small margin around the list. The empty-list return
        // comes before the push, keeping push and pop paired.
        setClip(x - 4, y - 2, w + 8, hgt + 4);
        int start = scrollData.GetStartIdx();
        bool keysOn = !dialog && scrollData.keyFlag == false;
        // One row beyond DISP_MAX fills the gap when scrolling leaves the top row partly hidden.
        for (int i = 0; i < L.DISP_MAX + 1 && start + i < listData.Length; i++)
        {
            int n = start + i;
            var (bx, by) = ScrollButtonPos(L, n, scrollData.pos);
            bx += x;
            by += y;
            SkillData data = GetSkillData(app, listData[n]);
            int rgb = data.drawFlag ? 100 : 25;
            // Keys follow the screen position, not the list index: with start 3, list row 5 has i
            // = 2 and key 16. SKILL_LIST_KEY ends at 21, so at most eight rows can be touched.
            var btn = new ButtonData(bx, by, n == scrollData.idx, keysOn ? 14 + i : 0, rgb, y, y + hgt);
            // The returned offset is added to both x and y of everything on the button, keeping
            // contents aligned with it.
            int o = button_draw(app, B.win.width, B.win.height, 32, btn, 0xFFFFFF);
            int icon = GetSkillIcon(app, data);
            MPtn(app, icon, bx + o + B.icon_pos.x, by + o + B.icon_pos.y, B.icon_scale, B.icon_scale, 100, rgb);
            set_font_type2(18);
            // The cursor's yellow wins over grey, even on a dimmed row.
            __setColor(app, n == scrollData.idx ? 0xFFFF00 : rgb == 100 ? 0xFFFFFF : 0x777777, 255);
            MText(app, GetSkillNameWithRank(app, data), bx + o + B.name_pos.x, by + o + B.name_pos.y, 0);
            skill_mp_draw(app, B.mp, data, bx + o, by + o, rgb);
            skill_wait_draw(app, B.wait, data, bx + o, by + o, rgb);
            skill_range_draw(app, B.range, data, bx + o, by + o, rgb);
        }
        // Popped before the scroll bar, which has its own position and must not be cut by the
        // list's clip.
        setClipPop();
        if (ScrollBarShown(L, listData.Length)) DrawScrollListBar(app, x + L.bar.x, y + L.bar.y, L.bar.height, scrollData.pos, scrollData.clip_size, scrollData.list_size);
        if (!dialog) drag_area_set(0, x, y, w, hgt);
    }
}
