using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the party rules: a new game of either game with its six characters placed in
/// the formation and a sample bag, shown as the party rules and the list builders return them. Page 0
/// the characters (level, HP and EP, statistics, attack and defence, usable elements, equipment), page
/// 1 the item lists (bag lists of every category in menu mode and the equipment candidates of one
/// character, drawn by the core's own item rows), page 2 one character's skills by usable element
/// (rank, EP cost, wait, learnt or not); pages 3-6 what the screens' adapters answer (the character
/// sheets, the item lists of every type, the option rows, the ten save summaries); pages 7-8 the menu
/// sprite factories' sprites with their pattern numbers, page 9 the quest, mission and trophy lists, page
/// 10 the monster book's dialog. Left/Right switch the
/// game, Up/Down the page, Enter the character; Esc quits. <c>--game 1|2 --page 0-10 --chara 0-5</c>
/// choose the start.
/// </summary>
public sealed partial class PartyGallery : Component
{
    private gameSystem _core = null!;
    private int _game, _page, _chara;

    public int Game { get; set; } = 1;
    public int Page { get; set; }
    public int Chara { get; set; }
    public string? Language { get; set; }

    /// <summary>The sample bag: (item, count).</summary>
    public static readonly (int Item, int Count)[] SampleBag =
    [
        (0, 5), (1, 2), (4, 3), (45, 1), (10, 4), (30, 1), (64, 1), (66, 2), (84, 1), (102, 1), (111, 1), (121, 1),
        (131, 1), (181, 1), (182, 1), (204, 1), (229, 1), (231, 1), (247, 1), (253, 1), (260, 1), (270, 2),
    ];

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        _page = Math.Clamp(Page, 0, PAGES - 1);
        _chara = Math.Clamp(Chara, 0, 5);
        NewGame(Game == 2 ? 2 : 1);
    }

    /// <summary>A new game of the game with all six characters placed and the sample bag.</summary>
    private void NewGame(int game)
    {
        var core = _core;
        var app = core.gameLibWork;
        _game = game;
        GalleryPageCore.NewGameData(core, game);
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            v[gameSystem.FORMATION_VAR + c] = (short)c;
            core.SetNarabiPos(app, c, c < 4 ? 2 * c + GDAT.defaultTairetu.At(c) : -1);
        }
        core.hen_player_reset(app);
        foreach (var (item, count) in SampleBag)
        {
            app.item_chk_cnt = count;
            core.item_chk(app, item, 1, false);
        }
        core.SetChrUseZokuTbl(app);
        for (int c = 0; c < 6; c++) core.AceEquSkillPassiveSet(app, c);
        AdapterPagesSetUp(core, app);
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        long trg = app.joyTrg;
        if ((trg & gameSystem.KEY_BACK) != 0) E.Quit();
        if ((trg & (gameSystem.DEF_KEY_LEFT | gameSystem.DEF_KEY_RIGHT)) != 0) NewGame(_game == 1 ? 2 : 1);
        if ((trg & gameSystem.KEY_DOWN) != 0) _page = (_page + 1) % PAGES;
        if ((trg & gameSystem.KEY_UP) != 0) _page = (_page + PAGES - 1) % PAGES;
        if ((trg & gameSystem.KEY_DECIDE) != 0) _chara = (_chara + 1) % 6;

        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF14202C), 0, 1);
        Text(core, app, $"Game {_game}  page {_page}: {PageName(_page)}   (Left/Right game, Up/Down page, Enter character)", 20, 12, 18, 0xC8D8E8);
        switch (_page)
        {
            case 0: DrawCharacters(core, app); break;
            case 1: DrawItems(core, app); break;
            case 2: DrawSkills(core, app); break;
            case 3: DrawSheets(core, app); break;
            case 4: DrawAdapterLists(core, app); break;
            case 5: DrawOptions(core, app); break;
            case 6: DrawSaves(core, app); break;
            case 7: DrawSpriteGroups(core, app, SpriteGroupsA(core, app)); break;
            case 8: DrawSpriteGroups(core, app, SpriteGroupsB(core, app)); break;
            case 9: DrawMenuLists(core, app); break;
            default: DrawBookDialog(core, app); break;
        }
        GalleryPageCore.EndFrame(core);
    }

    private static string PageName(int page) => page switch
    {
        0 => "characters", 1 => "items", 2 => "skills", 3 => "character sheets", 4 => "item lists by type", 5 => "option rows", 6 => "save summaries",
        7 => "menu sprites: digits, signs, icons, tabs", 8 => "menu sprites: skills, faces, figures, book, shops", 9 => "quests, missions, trophies",
        _ => "monster book dialog",
    };

    private static void Text(gameSystem core, gameSystem.GameLib app, string? s, int x, int y, int size, int rgb) =>
        GalleryPageCore.Text(core, s, x, y, size, rgb);

    private void DrawCharacters(gameSystem core, gameSystem.GameLib app)
    {
        string[] stat = GDAT.add_stat_str;
        for (int c = 0; c < 6; c++)
        {
            int y = 48 + c * 98;
            core.window_draw(app, 12, y, 1112, 92, 32, 1, 60, 100);
            int lv = app.scr_hensu[GDAT.LEVEL_VAR + c] + 1;
            Text(core, app, $"{core.get_chr_name(app, c)}  Lv {lv}  place {core.hen_tairetu_idx_get(app, c, -1)}  tactics {core.GetSakusenType(app, core.GetCharaSakusen(app, c))}", 26, y + 8, 20, 0xFFFFFF);
            Text(core, app, $"{stat.Str(0)} {core.chr_para_get(app, c, 7, 0)}/{core.chr_para_get(app, c, 9, 0)}  {stat.Str(1)} {core.chr_para_get(app, c, 8, 0)}/{core.chr_para_get(app, c, 10, 0)}"
                + $"  {stat.Str(2)} {core.chr_para_get(app, c, 2, 0)}  {stat.Str(3)} {core.chr_para_get(app, c, 3, 0)}  {stat.Str(4)} {core.chr_para_get(app, c, 4, 0)}"
                + $"  {stat.Str(5)} {core.chr_para_get(app, c, 5, 0)}  {stat.Str(6)} {core.chr_para_get(app, c, 6, 0)}"
                + $"  ATK {core.get_equ_wep_atk(app, c, 0, 0)}  DEF {core.GetCharaDEF(app, c, 0)}", 26, y + 36, 16, 0xE0E8F0);
            var zoku = new System.Text.StringBuilder();
            for (int k = 0; k < app.chrUseZokuNum[c]; k++)
                zoku.Append(GDAT.ElementName(app.chrUseZokuTbl[c, k] + 1)).Append(' ').Append(app.chrUseZokuLimitTbl[c, k]).Append("  ");
            Text(core, app, zoku.ToString(), 26, y + 62, 16, 0xF0D890);
            int x = 620;
            foreach (int slot in new[] { 0, 1, 3 })
            {
                int item = core.GetNowUseSoubiID(app, c, slot, 0);
                if (item < 0) { x += 170; continue; }
                core.item_icon_draw(app, core.get_item_icon(item), x, y + 58, 80, 0xFFFFFF, -1);
                Text(core, app, core.GetItemName(app, item), x + 28, y + 62, 14, 0xFFFFFF);
                x += 170;
            }
        }
    }

    private void DrawItems(gameSystem core, gameSystem.GameLib app)
    {
        var bag = new List<HaveItem>();
        foreach (var type in new[] { Info.Item.EItemType.MenuSupplies, Info.Item.EItemType.MenuWeapon, Info.Item.EItemType.MenuArmor,
                     Info.Item.EItemType.MenuOrnament, Info.Item.EItemType.MenuValuables })
            bag.AddRange(core.GetHaveItemList(app, type, 0));
        Text(core, app, $"Bag lists, menu mode ({bag.Count} rows)", 24, 40, 16, 0xF0D890);
        Rows(core, app, bag, 14, 62, 9, false);

        var equip = new List<HaveItem>();
        foreach (var type in new[] { Info.Item.EItemType.MenuEquipWeapon, Info.Item.EItemType.MenuEquipArmor, Info.Item.EItemType.MenuEquipOrnament2 })
            equip.AddRange(core.GetHaveItemList(app, type, _chara));
        Text(core, app, $"Equipment candidates of {core.get_chr_name(app, _chara)} ({equip.Count} rows)", 580, 40, 16, 0xF0D890);
        Rows(core, app, equip, 574, 62, 9, true);
    }

    /// <summary>Up to max rows of a list drawn by the core's item rows; a worn row stands for the character's piece.</summary>
    private void Rows(gameSystem core, gameSystem.GameLib app, List<HaveItem> rows, int x, int y, int max, bool equip)
    {
        for (int i = 0; i < rows.Count && i < max; i++)
        {
            HaveItem r = rows[i];
            bool worn = r.ItemIndex == 9999;
            var row = worn
                ? new gameSystem.ListItemData(gameSystem.ItemData.MODE_SOUBI, _chara, r.ItemId, soubiID: _chara, removeFlag: true)
                : new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, r.ItemId, r.ItemId, r.Amount, price: r.Price);
            var btn = new gameSystem.ButtonData(x, y + i * 64, false, 0, 0xFFFFFF, 0, 0);
            core.item_button_draw(app, row, btn);
            if (equip && worn) Text(core, app, "E", x + 500, y + i * 64 + 4, 14, 0xF0D890);
        }
        if (rows.Count > max) Text(core, app, $"... {rows.Count - max} more", x + 10, y + max * 64 + 4, 14, 0xA0B0C0);
    }

    private void DrawSkills(gameSystem core, gameSystem.GameLib app)
    {
        int c = _chara;
        Text(core, app, $"{core.get_chr_name(app, c)}: skills of the usable elements ({core.GetSkillLevelName(app)}, {core.GetSkillMPName(app)}, wait)", 24, 40, 18, 0xF0D890);
        var tabs = new List<int>();
        for (int k = 0; k < app.chrUseZokuNum[c]; k++) tabs.Add(app.chrUseZokuTbl[c, k]);
        tabs.Add(6);
        if (core.GetCharaSkillListLength(app, c, 7) > 0) tabs.Add(7);
        int col = 0;
        foreach (int tab in tabs.Take(4))
        {
            int x = 14 + col++ * 280;
            string title = tab <= 5 ? GDAT.ElementName(tab + 1) + $" (class {core.GetCharaSkillLv(app, c, tab)})" : tab == 6 ? "Compound" : "Break";
            Text(core, app, title, x + 4, 68, 16, 0xFFFFFF);
            int y = 92;
            foreach (int s in core.GetCharaMagicSkillList(app, c, tab, false).Take(17))
            {
                gameSystem.SkillData d = core.GetSkillData(app, s, c, core.GetCharaSkillFlag(app, c, s));
                core.item_icon_draw(app, core.get_skill_icon(s), x, y - 4, 70, d.drawFlag ? 0xFFFFFF : 0x707070, -1);
                Text(core, app, core.GetSkillName(app, s), x + 24, y, 14, d.drawFlag ? 0xFFFFFF : 0x8090A0);
                Text(core, app, $"{GDAT.SkillCol(s, GDAT.SKL_RANK)} {d.mp} {d.wait}", x + 196, y, 14, 0xC8D8E8);
                y += 30;
            }
        }
    }

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "party") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int game = 1, page = 0, chara = 0;
        if (!GalleryPageCore.TakeNumber(rest, "--game", 1, 2, ref game) || !GalleryPageCore.TakeNumber(rest, "--page", 0, PAGES - 1, ref page)
            || !GalleryPageCore.TakeNumber(rest, "--chara", 0, 5, ref chara))
        {
            exitCode = 2;
            return true;
        }
        exitCode = GalleryPageCore.Run(rest, (engine, language) =>
        {
            var g = engine.Scene.Create("PartyGallery").AddComponent<PartyGallery>();
            (g.Game, g.Page, g.Chara, g.Language) = (game, page, chara, language);
        });
        return true;
    }
}
