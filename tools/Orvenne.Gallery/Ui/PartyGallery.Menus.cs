/*
 * Shows the core's menu sprites and lists with fixed pixel positions, asking for them anew on each
 * draw. SpriteGroupsA and SpriteGroupsB describe the groups lazily; DrawSpriteGroups walks them,
 * calls each group's Make for every cell and hands the result to DrawSprite, which turns the
 * sprite's texture into a slot of core.tex_tbl and requests the drawing. DrawMenuLists and
 * DrawBookDialog do not use the groups: the first prints query results in three windows, the
 * second sets up the dialog state and lets the core draw it.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Ui;
using G = Orvenne.gameSystem;

namespace Orvenne.Gallery.Ui;

// Pages 7-10 of the party page: the menu sprite factories' sprites of every table in a grid, each with
// its pattern number (two pages), the quest, mission and trophy lists of the new game, and the monster
// book's dialog drawn over the party list.
public sealed partial class PartyGallery
{
    private const int MENU_PAGES_FIRST = 7;

    /// <summary>
    /// Make receives the position within the group, not the pattern number. Patterns supplies the
    /// labels, and its length decides how many times Make is called, so the two must follow the
    /// same order. A null from Make means that the factory gave no sprite.
    /// </summary>
    private sealed record SpriteGroup(string Name, int[] Patterns, Func<int, UiSprite?> Make);

    private static IEnumerable<SpriteGroup> SpriteGroupsA(G c, G.GameLib a)
    {
        // As this is an iterator, these factories run when the foreach in DrawSpriteGroups starts,
        // not when the method is called, and once per walk. ElementAtOrDefault turns a list
        // shorter than its pattern table into null, and so into a cell marked as missing, instead
        // of an exception.
        var plain = c.CreateMenuNumberSprite(a);
        var red = c.CreateMenuNumberRedSprite(a);
        var blue = c.CreateMenuNumberBlueSprite(a);
        var mj = c.CreateMenuStatusMjSprite(a);
        yield return new("menu digits", c._menu_num, i => plain.ElementAtOrDefault(i));
        yield return new("red digits", c._menu_num_red, i => red.ElementAtOrDefault(i));
        yield return new("blue digits", c._menu_num_blue, i => blue.ElementAtOrDefault(i));
        yield return new("signs", c._menu_sign, i => c.CreateSignSprite(a, i));
        yield return new("status letters", c._menu_status_mj, i => mj.ElementAtOrDefault(i));
        yield return new("top status", G.MenuTopCharStatus, i => c.GetMenuTopCharStatusSprite(a, i));
        yield return new("title icons", c._title_icon, i => c.CreateTitleIconSprite(a, i));
        yield return new("item icons", c._item_icon, i => c.CreateItemIconSprite(a, i));
        yield return new("item tabs", c._menu_item_tab, i => c.CreateMenuItemTabSprite(a, i));
        yield return new("use tabs", c._menu_item_use_tab, i => c.CreateMenuItemUseTabSprite(a, i));
        yield return new("tabs", c._tab, i => c.CreateTabSprite(a, i));
        yield return new("custom tabs", c._custom_tab, i => c.CreateCustomTabSprite(a, i, 0));
        yield return new("ring tabs", c._ring_custom_tab_icon, i => c.CreateRingCustomTabSprite(a, i));
        yield return new("sub menu", c._sub_menu_icon, i => c.CreateStatusSubMenuIcon(a).ElementAtOrDefault(i));
        yield return new("save/load", [122, 123], i => c.CreateSaveLodeSprite(a).ElementAtOrDefault(i));
        // The last arm takes index 3, the quest info sprite; a fifth pattern would need an arm of
        // its own or would show that sprite again.
        yield return new("currencies", [100, 99, 662, 521], i => i switch
        {
            0 => c.CreateKakinPointSprite(a), 1 => c.CreateGuildPointSprite(a), 2 => c.CreateMissionPointSprite(a), _ => c.CreateQuestInfoSprite(a),
        });
    }

    private static IEnumerable<SpriteGroup> SpriteGroupsB(G c, G.GameLib a)
    {
        // The character tables hold the first game's six entries and then the second's, so the
        // slices are 0 to 5 or 6 to 11. The shift moves just the labels: the factories still get 0
        // to 5 and the core in both games.
        int shift = c.GetOrven1Flg(a) ? 0 : 6;
        var walk = c.CreateTairetuChrSpriteList(a, true);
        var figures = c.CreateTairetuChrSpriteList(a, false);
        var cockpit = c.CreateMenuCockpitCharaFace(a);
        var zoku = c.CreateResultZokuSprite(a);
        yield return new("skill elements", c._skill_cockpit_icon, i => c.CreateSkillCockpitIcon(a).ElementAtOrDefault(i));
        yield return new("skill areas", c._skill_area_icon, i => c.CreateSkillAreaSprite(a, i));
        yield return new("strong/weak", [590], i => c.CreateSkillYuuretuIcon(a));
        // This factory is given 211, 217, 223 and so on, in steps of six, rather than the cell's
        // index.
        yield return new("skill tree", c._skill_tree_list_icon, i => c.CreateSkillTreeListIcon(a, 211 + 6 * i));
        yield return new("skill faces", c._skill_chr_icon[shift..(shift + 6)], i => c.CreateSkillCharaIcon(a, i));
        yield return new("faces", c._chr_face[shift..(shift + 6)], i => c.CreateChrFaceSprite(a, i));
        yield return new("ring faces", c.ring_chr_face[shift..(shift + 6)], i => c.CreateRingCustomFaceSprite(a, i));
        // The list is indexed directly here, so it must hold at least six sprites, or the whole
        // page throws; the same goes for the walk, figures and zoku lists below.
        yield return new("cockpit faces", [.. Enumerable.Range(shift == 0 ? 1470 : 1476, 6)], i => cockpit[i]);
        yield return new("status tabs", [.. Enumerable.Range(shift == 0 ? 1506 : 1512, 6)], i => c.CreateStatusTabChrSprite(a, i));
        yield return new("character icons", c._chr_icon, i => c.CreateChrIconSprite(a, i));
        // The zeros only set the number of cells. A pattern that is not above 0 makes the label
        // fall back to the index, so these read 0 to 11.
        yield return new("walking (2, 3)", new int[12], i => walk[i]);
        yield return new("formation figures", [.. Enumerable.Range(1458, 12)], i => figures[i]);
        yield return new("result elements", [592, 593, 594, 595, 596, 597], i => zoku[i]);
        yield return new("quests", c._quest_icon_tbl, i => c.CreateQuestIcon(a, i));
        yield return new("panel missions", c._panel_mission, i => c.CreatePanelMissionSprite(a, i));
        // The indexes rely on _zukan_tbox_icon having three entries: cells 0 to 2 are the boxes, 3
        // the map and 4 the sprite for an undrawn map.
        yield return new("book", [.. c._zukan_tbox_icon, 139, 125], i => i < 3 ? c.CreateZukanTBoxSprite(a)[i] : i == 3 ? c.CreateZukanMapSprite(a) : c.GetMapNotDrawSprite(a));
        yield return new("book elements", c._zukan_zoku_icon, i => c.CreateZukanZokuSprite(a)[i]);
        yield return new("stances", c._stance_icon, i => c.GetMenuEquipStanceSprite(a, 1000 * (i + 1)));
        yield return new("arena cups", c._arena_cup, i => c.CreateArenaCupSprite(a, i));
        yield return new("premium shop", G._kakin_top_icon2, i => c.CreateKakinTopIconSprite(a).ElementAtOrDefault(i));
        yield return new("roulette", [.. Enumerable.Range(0, 8)], i => c.CreateRouletteIconSprite(a, i));
    }

    /// <summary>
    /// The groups flow along the rows: a group's name over its first cell, then a 36-pixel cell per sprite
    /// with its pattern number under it (red with an "x" when the factory gave nothing).
    /// </summary>
    private static void DrawSpriteGroups(G core, G.GameLib app, IEnumerable<SpriteGroup> groups)
    {
        const int left = 12, right = 1128, step = 40, rowH = 66;
        int x = left, y = 44;
        foreach (var g in groups)
        {
            // A group moves to a new row unless its first cells, eight at most, fit in this one; a
            // longer group may start here and wrap. Three cells at x 1020 would reach 1140, past
            // 1128, so they move. The test for x > left avoids a blank row when the cursor is
            // already at the start.
            int need = Math.Min(g.Patterns.Length, 8) * step;
            if (x > left && x + need > right)
            {
                x = left;
                y += rowH;
            }
            Text(core, app, g.Name, x, y, 12, 0xFFE080);
            int nameEnd = x + g.Name.Length * 7;
            for (int i = 0; i < g.Patterns.Length; i++)
            {
                // Wraps inside a long group; a full row holds 27 cells, and the continued row has
                // no name over it.
                if (x + step > right)
                {
                    x = left;
                    y += rowH;
                }
                int cy = y + 16;
                core.fillRectRGB(x, cy, 36, 36, unchecked((int)0xFF2A3A4A), 0, 1);
                UiSprite? sprite = g.Make(i);
                if (sprite != null) DrawSprite(core, sprite, x, cy, 36);
                string label = g.Patterns[i] > 0 ? g.Patterns[i].ToString() : i.ToString();
                Text(core, app, sprite == null ? label + "x" : label, x + 18, cy + 38, 10, sprite == null ? 0xE08080 : 0xA8B8C8, centred: true);
                x += step;
            }
            // A name can be wider than its cells, counted at 7 pixels a letter. "strong/weak"
            // takes 77 pixels over a single 40-pixel step, so the next group starts 89 pixels on
            // instead of writing over it.
            x = Math.Max(x, nameEnd) + 12;
        }
    }

    /// <summary>
    /// The parameter centred has no default, so calls without it go to the other Text overload;
    /// adding one here could make those calls ambiguous.
    /// </summary>
    private static void Text(G core, G.GameLib app, string? s, int x, int y, int size, int rgb, bool centred) =>
        GalleryPageCore.Text(core, s, x, y, size, rgb, centred);

    /// <summary>A sprite fitted into a square cell, through the core's draw requests.</summary>
    private static void DrawSprite(G core, UiSprite s, int x, int y, int cell)
    {
        if (s.Texture is not Texture tex) return;
        // drawImage takes a slot number, so a texture absent from the core's table cannot be
        // drawn. The cell then stays empty but its label has no "x", which tells this case from a
        // factory that gave nothing.
        int slot = Array.IndexOf(core.tex_tbl, tex);
        if (slot < 0 || s.Rect.Width <= 0 || s.Rect.Height <= 0) return;
        // Shrinks to fit but never enlarges: a 72 by 36 sprite gets 0.5 and is centred 9 pixels
        // down, while a 20 by 20 one keeps its size with 8 pixels around it. The size check above
        // keeps the division from meeting zero.
        float k = MathF.Min(1f, cell / MathF.Max(s.Rect.Width, s.Rect.Height));
        float w = s.Rect.Width * k, h = s.Rect.Height * k;
        var white = new Vector4(1, 1, 1, 1);
        core.drawImage(slot, x + (cell - w) / 2, y + (cell - h) / 2, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, k, k, 0, 0, 0,
            white, white, white, white, 0, 0);
    }

    /// <summary>The story quests, missions (every one, as the guild's top lists them) and the first trophy tab.</summary>
    private static void DrawMenuLists(G core, G.GameLib app)
    {
        core.window_draw(app, 12, 44, 370, 588, 32, 1, 60, 100);
        Text(core, app, "Story quests", 24, 52, 16, 0xFFE080);
        // The second argument picks the list: 0 story, 1 sub-quests, 2 missions. Thirteen rows end
        // at y 316, clear of the "Now" line at 350.
        var story = core.GetQuestInfo(app, 0, true, -1, false) ?? [];
        for (int i = 0; i < story.Count && i < 13; i++)
            Text(core, app, $"{story[i].quest_no} {story[i].quest_text}  [{story[i].quest_status}]", 24, 76 + 20 * i, 14, 0xFFFFFF);
        Text(core, app, "Now: " + string.Join(" / ", core.GetNowQuestText(app)), 24, 350, 13, 0xC8D8E8);
        Text(core, app, "Guide: " + core.GetCharWordText(app), 24, 370, 13, 0xC8D8E8);
        Text(core, app, "Sub-quests", 24, 400, 16, 0xFFE080);
        var sub = core.GetQuestInfo(app, 1, true, -1, false) ?? [];
        for (int i = 0; i < sub.Count && i < 10; i++)
            Text(core, app, $"{sub[i].quest_no} {sub[i].quest_text}  [{sub[i].quest_status}]", 24, 424 + 20 * i, 14, 0xFFFFFF);

        core.window_draw(app, 388, 44, 370, 588, 32, 1, 60, 100);
        Text(core, app, "Missions (all, as listed from the top)", 400, 52, 16, 0xFFE080);
        // A null answer and an empty list are treated alike, and both show the "none" line.
        var missions = core.GetQuestInfo(app, 2, true, -1, true) ?? [];
        if (missions.Count == 0) Text(core, app, "(none in this game)", 400, 76, 14, 0xA8B8C8);
        for (int i = 0; i < missions.Count && i < 27; i++)
            Text(core, app, $"{missions[i].quest_text}  [{missions[i].quest_status}]", 400, 76 + 20 * i, 14, 0xFFFFFF);

        core.window_draw(app, 764, 44, 360, 588, 32, 1, 60, 100);
        // This call has to come first, as it supplies the tab for the queries below. The row it
        // returns is only printed; the list starts at the tab's first trophy, 10 * tab.
        int start = core.GetTrophyStartPos(app, out int tab);
        Text(core, app, $"Trophies: {core.GetTrophyTabMax(app)} tab(s), start tab {tab} row {start}", 776, 52, 16, 0xFFE080);
        var names = core.GetTrophyRewardName(app, 10 * tab);
        var items = core.GetTrophyRewardItemName(app, 10 * tab);
        var nums = core.GetTrophyRewardItemNum(app, 10 * tab);
        var progress = core.GetTrophyProgress(app, 10 * tab);
        var clear = core.GetTrophyClear(app, 10 * tab);
        // Names and progress hold two entries per trophy, the other arrays one: row 3 reads names
        // 6 and 7 but item 3. Lengths are not checked, so the queries must answer for ten
        // trophies.
        for (int i = 0; i < 10; i++)
        {
            int y = 78 + 54 * i;
            Text(core, app, $"{names[2 * i]} {names[2 * i + 1]}", 776, y, 14, 0xFFFFFF);
            Text(core, app, $"{items[i]}{nums[i]}   {progress[2 * i]}/{progress[2 * i + 1]}   state {clear[i]}", 788, y + 20, 13, 0xA8B8C8);
        }
    }

    /// <summary>The book's dialog as the mailbox's command 8 draws it, over the characters page.</summary>
    private void DrawBookDialog(G core, G.GameLib app)
    {
        // Drawn first so that the dialog lies on top of it.
        DrawCharacters(core, app);
        // The dialog's data and mode are set again on each draw, before ZukanDialogDraw, so the
        // page does not depend on what an earlier frame left in them.
        core.dialogData = new G.DialogData(["This is the monster book's dialog.", "It draws over whatever the screen shows."], [], G.DialogData.MODE_NORMAL);
        app.Menu.zukanDialogMode = 0;
        core.ZukanDialogDraw(app);
    }
}
