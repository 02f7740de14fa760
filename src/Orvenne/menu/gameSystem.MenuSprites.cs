using Orvenne.Patterns;

namespace Orvenne;

// The screens' small pictures cut from the core's own images: each factory names an image slot, a
// pattern (or a fixed table of them) and a name. A sprite is the pattern's rectangle exactly as the
// core's 2D layer draws it (from the image's top-left corner), pivot in the middle, 100 pixels a unit.
// Only the plain and red digit lists are kept between calls; every other sprite belongs to its caller.
public partial class gameSystem
{
    // The factories' pattern tables are the core's fixed tables (app/tables/gameSystem.FixedTables.Menu.cs).
    private const int MenuDigitSlot = 61, MenuSheetSlot = 31, CharSheetSlot = 1, ChrIconSlot = 19, FaceSheetSlot = 34,
        PremiumSheetSlot = 62, ArenaSheetSlot = 63;

    internal int[] _menu_num => menu_num;
    internal int[] _menu_num_red => menu_num_red;
    internal int[] _menu_num_blue => menu_num_blue;
    internal int[] _menu_sign => menu_sign;
    internal int[] _title_icon => title_icon;
    internal int[] _chr_icon => chr_icon;
    internal int[] _menu_status_mj => menu_status_mj;
    internal int[] _sub_menu_icon => sub_menu_icon;
    internal int[] _item_icon => item_icon;
    internal int[] _menu_item_tab => menu_item_tab;
    internal int[] _menu_item_use_tab => menu_item_use_tab;
    internal int[] _skill_area_icon => skill_area_icon;
    internal int[] _skill_cockpit_icon => skill_cockpit_icon;
    internal int[] _status_skill_icon => status_skill_icon;
    internal int[] _skill_chr_icon => skill_chr_icon;
    internal int[] _skill_tree_list_icon => skill_tree_list_icon;
    internal int[] _quest_icon_tbl => quest_icon_tbl;
    internal int[] _chr_face => chr_face;
    internal int[] _custom_tab => custom_tab;
    internal int[] _panel_mission => panel_mission;
    internal int[] _zukan_tbox_icon => zukan_tbox_icon;
    internal int[] _zukan_zoku_icon => zukan_zoku_icon;
    internal int[] _arena_cup => arena_cup;
    internal static readonly int[] _kakin_top_icon2 = [1393, 1394, 1398, 1397, 1396, 1399, 1411, 1412, 1414, 1413, 1415, 1399];
    internal int[] _stance_icon => stance_icon;
    internal int[] _tab => tab;
    internal int[] _ring_custom_tab_icon => ring_custom_tab_icon;
    internal static readonly int[] MenuTopCharStatus = [1331, 1332, 1338, 1333];
    internal static readonly int[] CharWordFaces = [469, 470, 471, 472];

    /// <summary>Where the blank glyph of the digit lists sits on the digit image: a cell no pattern covers.</summary>
    private const int BlankGlyphX = DigitSheetLayout.BlankGlyphX, BlankGlyphY = DigitSheetLayout.BlankGlyphY;

    private List<UiSprite?>? menu_number_sprite, red_menu_number_sprite;

    // ---- the building blocks ----

    private Texture? MenuTexture(int slot) => (uint)slot < (uint)tex_tbl.Length ? tex_tbl[slot] as Texture : null;

    /// <summary>A sprite of the texture's rectangle (from its top-left corner); null without a texture.</summary>
    private UiSprite? _GetSprite(Texture? tex, int x, int y, int w, int h, string name) =>
        tex == null ? null : new UiSprite(tex, x, y, w, h, name) { Pivot = _spritePivot, PixelsPerUnit = 100f };

    /// <summary>The rectangle of pattern <paramref name="ptn"/> on the texture of <paramref name="slot"/>.</summary>
    private UiSprite? _GetSprite(GameLib app, int slot, int ptn, string name)
    {
        if ((uint)ptn >= (uint)app.all_idx.Length) return null;
        short[] p = app.all_ptn;
        return _GetSprite(MenuTexture(slot), p[ptn * 4], p[ptn * 4 + 1], p[ptn * 4 + 2], p[ptn * 4 + 3], name);
    }

    /// <summary>The pattern on its own image's texture.</summary>
    private UiSprite? _GetPtnSprite(GameLib app, int ptn, string name)
    {
        if ((uint)ptn >= (uint)app.all_idx.Length) return null;
        int image = app.all_idx[ptn];
        int slot = (uint)image < (uint)shared_data.all_img.Length ? shared_data.all_img[image] : -1;
        return slot < 0 ? null : _GetSprite(app, slot, ptn, name);
    }

    private static int Entry(int[] table, int index) => (uint)index < (uint)table.Length ? table[index] : -1;

    private UiSprite? TableSprite(GameLib app, int slot, int[] table, int index, string name) =>
        (uint)index < (uint)table.Length ? _GetSprite(app, slot, table[index], name) : null;

    private List<UiSprite?> ListSprites(GameLib app, int slot, int[] table, string prefix)
    {
        var list = new List<UiSprite?>(table.Length);
        for (int i = 0; i < table.Length; i++) list.Add(_GetSprite(app, slot, table[i], prefix + i));
        return list;
    }

    /// <summary>The first game's entry c, or the second game's c + 6, of a table of both games' characters.</summary>
    private int GameShift(GameLib app, int c) => GetOrven1Flg(app) ? c : c + 6;

    // ---- digits and signs ----

    /// <summary>A digit list; a negative entry is the blank glyph (the size of the list's first pattern).</summary>
    private List<UiSprite?>? DigitList(GameLib app, int[] table, string prefix)
    {
        Texture? tex = MenuTexture(MenuDigitSlot);
        if (tex == null) return null;
        int f = table[0] * 4;
        var list = new List<UiSprite?>(table.Length);
        for (int i = 0; i < table.Length; i++)
        {
            list.Add(table[i] >= 0
                ? _GetSprite(app, MenuDigitSlot, table[i], prefix + i)
                : _GetSprite(tex, BlankGlyphX, BlankGlyphY, app.all_ptn[f + 2], app.all_ptn[f + 3], prefix + i));
        }
        return list;
    }

    // While the digit image is not loaded the screens take the UI system sheet's digits (kept apart), so a
    // screen opened before the core's images never shows an empty number.
    private List<UiSprite?>? _sheetDigits, _sheetRedDigits, _sheetBlueDigits;

    public List<UiSprite?> CreateMenuNumberSprite(GameLib app) =>
        menu_number_sprite ?? (menu_number_sprite = DigitList(app, _menu_num, "MenuNumberSprite_"))
        ?? (_sheetDigits ??= [.. JkGUI.Parts.UiSheetSprites.MenuDigits()]);

    public List<UiSprite?> CreateMenuNumberRedSprite(GameLib app) =>
        red_menu_number_sprite ?? (red_menu_number_sprite = DigitList(app, _menu_num_red, "MenuNumberRedSprite_"))
        ?? (_sheetRedDigits ??= [.. JkGUI.Parts.UiSheetSprites.RedDigits()]);

    /// <summary>A new list on every call: ask for it when a screen opens, not every frame.</summary>
    public List<UiSprite?> CreateMenuNumberBlueSprite(GameLib app) =>
        DigitList(app, _menu_num_blue, "MenuNumberBlueSprite_") ?? (_sheetBlueDigits ??= [.. JkGUI.Parts.UiSheetSprites.BlueDigits()]);

    /// <summary>Drops the two kept digit lists; the next request builds them again.</summary>
    public void MenuNumberSpriteDelete()
    {
        menu_number_sprite = null;
        red_menu_number_sprite = null;
    }

    public UiSprite? CreateSignSprite(GameLib app, int ptn) => TableSprite(app, MenuDigitSlot, _menu_sign, ptn, "SignIcon_" + ptn);

    public List<UiSprite?> CreateMenuStatusMjSprite(GameLib app) => ListSprites(app, MenuDigitSlot, _menu_status_mj, "MenuStatusMjSprite_");

    public UiSprite? GetMenuTopCharStatusSprite(GameLib app, int index) =>
        TableSprite(app, MenuDigitSlot, MenuTopCharStatus, index, "MenuTopCharStatus" + index);

    // ---- menu sheet icons ----

    public UiSprite? CreateTitleIconSprite(GameLib app, int mode) => TableSprite(app, MenuSheetSlot, _title_icon, mode, "TitleIcon" + mode);

    /// <summary>The face of the guide character's current word, when it is one of the four word faces.</summary>
    public UiSprite? GetCharWordSprite(GameLib app)
    {
        int face = QUESTDATA.QuestRead.Remark(app.scr_hensu[ScrVar.HintRow]).Face;
        int pos = Array.IndexOf(CharWordFaces, face);
        return pos < 0 ? null : _GetSprite(app, MenuSheetSlot, face, "WordFace" + pos);
    }

    public UiSprite? CreateSys00Sprite(GameLib app, int pattern) => _GetPtnSprite(app, pattern, "Sys00_" + pattern);

    public List<UiSprite?> CreateSaveLodeSprite(GameLib app) => ListSprites(app, MenuSheetSlot, [122, 123], "MenuSaveLoadIcon");

    public UiSprite? CreateChrIconSprite(GameLib app, int index) => TableSprite(app, ChrIconSlot, _chr_icon, index, "ChrIcon_" + index);

    public UiSprite? CreateStatusTabChrSprite(GameLib app, int character) =>
        _GetSprite(app, FaceSheet(app), character + (GetOrven1Flg(app) ? 1506 : 1512), "CreateStatusTabChrSprite" + character);

    public List<UiSprite?> CreateStatusSubMenuIcon(GameLib app) => ListSprites(app, MenuSheetSlot, _sub_menu_icon, "StatusSubMenuIcon");

    /// <summary>Item icon <paramref name="ptn"/> (a position of the item icon table) on its pattern's own image.</summary>
    public UiSprite? CreateItemIconSprite(GameLib app, int ptn) =>
        (uint)ptn < (uint)_item_icon.Length ? _GetPtnSprite(app, _item_icon[ptn], "ItemIcon_" + ptn) : null;

    /// <summary>The first position of pattern <paramref name="ptn"/> in the item icon table, or -1.</summary>
    public int GetItemIconIndex(int ptn) => Array.IndexOf(_item_icon, ptn);

    /// <summary>
    /// The item icon table's position of a weapon's icon (below 1: the character's default weapon of the
    /// running game); 4 when the icon is not in the table.
    /// </summary>
    public int GetCharaWepIconIndex(GameLib app, int chrID, int equipWepID)
    {
        int wep = equipWepID >= 1 ? equipWepID : Entry(GetOrven1Flg(app) ? chr_wep_orven1_no : chr_wep_orven2_no, chrID);
        int i = wep < 0 ? -1 : GetItemIconIndex(get_item_icon(wep));
        return i < 0 ? 4 : i;
    }

    public UiSprite? CreateMenuItemTabSprite(GameLib app, int index) =>
        (uint)index < (uint)_menu_item_tab.Length ? _GetPtnSprite(app, _menu_item_tab[index], "MenuItemTabIcon_" + index) : null;

    public UiSprite? CreateMenuItemUseTabSprite(GameLib app, int index) =>
        TableSprite(app, MenuSheetSlot, _menu_item_use_tab, index, "MenuItemUseTabIcon_" + index);

    public UiSprite? CreateSkillAreaSprite(GameLib app, int type) => TableSprite(app, MenuSheetSlot, _skill_area_icon, type, "SkillAreaIcon_" + type);

    public List<UiSprite?> CreateSkillCockpitIcon(GameLib app) => ListSprites(app, MenuSheetSlot, _skill_cockpit_icon, "SkillCockpitIcon");

    public List<UiSprite?> CreateStatusSkillIcon(GameLib app) => ListSprites(app, MenuSheetSlot, _status_skill_icon, "SkillCockpitIcon");

    public UiSprite? CreateSkillCharaIcon(GameLib app, int index) =>
        (uint)index < (uint)_skill_chr_icon.Length
            ? _GetSprite(app, FaceSheet(app), Entry(_skill_chr_icon, GameShift(app, index)), "SkillCharaIcon" + index) : null;

    public UiSprite? CreateSkillYuuretuIcon(GameLib app) => _GetSprite(app, MenuSheetSlot, 590, "SkillYuuretuIcon");

    /// <summary>The skill tree's group icon: skills 211-216, 217-222, 223-228, 229-234; any other the first.</summary>
    public UiSprite? CreateSkillTreeListIcon(GameLib app, int skill)
    {
        int g = skill is >= 211 and <= 234 ? (skill - 211) / 6 : 0;
        return _GetSprite(app, MenuSheetSlot, _skill_tree_list_icon[g], "SkillTreeListIcon" + g);
    }

    public List<UiSprite?> CreateQuestIconList(GameLib app) => ListSprites(app, MenuSheetSlot, _quest_icon_tbl, "QuestIcon");

    public UiSprite? CreateQuestIcon(GameLib app, int index) => TableSprite(app, MenuSheetSlot, _quest_icon_tbl, index, "QuestIcon" + index);

    public UiSprite? CreateCustomTabSprite(GameLib app, int ptn, int mode) => TableSprite(app, MenuSheetSlot, _custom_tab, ptn, "CustomTabIcon_" + ptn);

    public UiSprite?[] CreateResultZokuSprite(GameLib app)
    {
        var a = new UiSprite?[6];
        for (int i = 0; i < 6; i++) a[i] = _GetSprite(app, MenuSheetSlot, 592 + i, "ZokuIcon" + i);
        return a;
    }

    public UiSprite? CreatePanelMissionSprite(GameLib app, int index) =>
        TableSprite(app, MenuSheetSlot, _panel_mission, index, "PanelMissionIcon_" + index);

    public UiSprite? GetMapNotDrawSprite(GameLib app) => _GetSprite(app, MenuSheetSlot, 125, "MapNotDraw_0");

    public List<UiSprite?> CreateZukanTBoxSprite(GameLib app) => ListSprites(app, MenuSheetSlot, _zukan_tbox_icon, "ZukanTboxIcon");

    public UiSprite? CreateZukanMapSprite(GameLib app) => _GetSprite(app, MenuSheetSlot, 139, "ZukanMapIcon");

    public List<UiSprite?> CreateZukanZokuSprite(GameLib app) => ListSprites(app, MenuSheetSlot, _zukan_zoku_icon, "ZukanZoku_");

    /// <summary>A prize's item icon; null for a prize number outside the roulette table.</summary>
    public UiSprite? CreateRouletteIconSprite(GameLib app, int idx)
    {
        short[] t = GDAT.rouletteItemTbl;
        if (idx < 0 || idx * 2 >= t.Length) return null;
        return _GetSprite(app, MenuSheetSlot, get_item_icon(t[idx * 2]), "RouletteIcon" + idx);
    }

    /// <summary>The premium currency's mark: the shop's crystal (pattern 1396 of the premium pictures) while they are
    /// loaded, as on every premium screen; otherwise the stone's own item icon on the menu sheet, as the battle's
    /// found-item lists show it (the sheet's pattern 100 is the play-time clock).</summary>
    public UiSprite? CreateKakinPointSprite(GameLib app) =>
        MenuTexture(PremiumSheetSlot) != null ? _GetSprite(app, PremiumSheetSlot, KakinCrystalPattern, "KakinPointIcon")
            : _GetSprite(app, MenuSheetSlot, get_item_icon(KakinStoneItem), "KakinPointIcon");

    /// <summary>The item that stands for one premium stone in found-item lists.</summary>
    public const int KakinStoneItem = 336;

    /// <summary>The premium pictures' crystal, the shop top's fifth picture.</summary>
    public const int KakinCrystalPattern = 1396;

    public UiSprite? CreateGuildPointSprite(GameLib app) => _GetSprite(app, MenuSheetSlot, 99, "GuildPointIcon");

    public UiSprite? CreateMissionPointSprite(GameLib app) => _GetSprite(app, MenuSheetSlot, 662, "MissionPointIcon");

    public UiSprite? CreateQuestInfoSprite(GameLib app) => _GetSprite(app, MenuSheetSlot, 521, "GuildPointIcon");

    /// <summary>The stance icon of stance numbers 1000-3999.</summary>
    public UiSprite? GetMenuEquipStanceSprite(GameLib app, int stance) =>
        stance < 1000 ? null : TableSprite(app, MenuSheetSlot, _stance_icon, stance / 1000 - 1, "StanceIcon");

    public UiSprite? CreateTabSprite(GameLib app, int tabType) => TableSprite(app, MenuSheetSlot, _tab, tabType, "TabIcon_" + tabType);

    public UiSprite? CreateRingCustomTabSprite(GameLib app, int mode) =>
        TableSprite(app, MenuSheetSlot, _ring_custom_tab_icon, mode, "RingCustomTabIcon" + mode);

    // ---- faces and figures ----

    public UiSprite? CreateChrFaceSprite(GameLib app, int chrID)
    {
        int n = GameShift(app, chrID);
        return TableSprite(app, FaceSheet(app), _chr_face, n, "ChrFace" + n);
    }

    public UiSprite? CreateRingCustomFaceSprite(GameLib app, int chrID)
    {
        int n = GameShift(app, chrID);
        return TableSprite(app, FaceSheet(app), ring_chr_face, n, "ChrFace" + n);
    }

    /// <summary>
    /// The face sheet's slot, holding the running game's sheet: the sheet is loaded at boot for the first game, and
    /// with the screen framework on no map change loads it again, so a second game would cut its faces from the
    /// first game's sheet.
    /// </summary>
    private int FaceSheet(GameLib app)
    {
        bool second = !app.orven1_flg && !app.orven1_flg2;
        string? loaded = img_file_name[FaceSheetSlot];
        if (loaded != null && loaded.Contains("og2_", StringComparison.Ordinal) != second)
            image_ptn_set_name_png(app, "set", FaceSheetSlot, sys07_ptn, 1458, 25, 0);
        return FaceSheetSlot;
    }

    public UiSprite?[] CreateMenuCockpitCharaFace(GameLib app)
    {
        int first = GetOrven1Flg(app) ? 1470 : 1476, sheet = FaceSheet(app);
        // The six are cut once for the loaded sheet: the party panels ask again whenever they show another party.
        var tex = MenuTexture(sheet);
        if (cockpitFaces != null && ReferenceEquals(tex, cockpitFacesSheet) && first == cockpitFacesFirst) return cockpitFaces;
        var a = new UiSprite?[6];
        for (int i = 0; i < 6; i++) a[i] = _GetSprite(app, sheet, first + i, "CockFaceIcon" + i);
        (cockpitFaces, cockpitFacesSheet, cockpitFacesFirst) = (a, tex, first);
        return a;
    }

    private UiSprite?[]? cockpitFaces;
    private Texture? cockpitFacesSheet;
    private int cockpitFacesFirst;

    /// <summary>A party character's walking figure facing <paramref name="type"/>, frame 1, from the field characters' image.</summary>
    private UiSprite? WalkFigure(GameLib app, int chrID, int type, string name)
    {
        if ((uint)(chrID + 2) >= (uint)app.image_ptn.Length) return null;
        short[]? set = chr_ptn_tbl.ElementAtOrDefault(app.image_ptn[chrID + 2]);
        int p = set == null || (uint)(type * 4 + 1) >= (uint)set.Length ? -1 : set[type * 4 + 1];
        short[] r = SystemPatterns.chr_ptn;
        if (p < 0 || p * 6 + 3 >= r.Length) return null;
        return _GetSprite(MenuTexture(CharSheetSlot), r[p * 6], r[p * 6 + 1], r[p * 6 + 2], r[p * 6 + 3], name);
    }

    public UiSprite? CreateTairetuChrSprite(GameLib app, int chrID, int type) => WalkFigure(app, chrID, type, "CreateTairetuChrSprite_" + chrID);

    /// <summary>Twelve figures: with <paramref name="isTiretu"/> each character facing 2 then 3, else the formation figures.</summary>
    public List<UiSprite?> CreateTairetuChrSpriteList(GameLib app, bool isTiretu)
    {
        var list = new List<UiSprite?>(12);
        for (int i = 0; i < 12; i++)
        {
            list.Add(isTiretu
                ? WalkFigure(app, i / 2, 2 + i % 2, "CreateTairetuChrSpriteList_" + i / 2 + "." + i % 2)
                : _GetSprite(app, FaceSheet(app), 1458 + i, "CreateTairetuChrSpriteList_" + i));
        }
        return list;
    }

    // ---- premium shop and arena ----

    /// <summary>The premium shop's top icons; empty while its image is not loaded.</summary>
    public List<UiSprite?> CreateKakinTopIconSprite(GameLib app) =>
        MenuTexture(PremiumSheetSlot) == null ? [] : ListSprites(app, PremiumSheetSlot, _kakin_top_icon2, "KakinTopIcon_");

    public UiSprite? CreateArenaCupSprite(GameLib app, int ptn) => TableSprite(app, ArenaSheetSlot, _arena_cup, ptn, "ArenaCupIcon_" + ptn);

    // ---- factories with nothing to cut ----

    public UiSprite? CreateFaceSprite(GameLib app, int index, int type) => null;
    public UiSprite? CreateEnemyFaceSprite(GameLib app, int index) => null;
    public UiSprite? CreateEnemyFrameSprite(GameLib app, int index) => null;
    public UiSprite? CreateTairetuBtlChrSprite(GameLib app, int chrID) => null;
    public UiSprite? CreateItemRaritySprite(GameLib app, int rarity) => null;
    public UiSprite? CreateItemRarityMjSprite(GameLib app, int rarity) => null;
    public UiSprite? CreateRoulettePanelSprite(GameLib app) => null;
    public UiSprite? CreateMaterialSprite(GameLib app, int itemID) => null;
    public List<UiSprite?> CreateConditionSprite(GameLib app) => [];
    public List<UiSprite?> CreateStatusSprite(GameLib app) => [];
    public List<UiSprite?> CreateBtlNumberSprite(GameLib app) => [];
    public List<UiSprite?> CreateResultFaceSprite(GameLib app) => [];
    public List<UiSprite?> CreateRouletteCursorSprite(GameLib app) => [];
    public List<UiSprite?> CreateRouletteBallSprite(GameLib app) => [];
    public List<UiSprite?> CreateSysNumberSprite(GameLib app) => [];
}
