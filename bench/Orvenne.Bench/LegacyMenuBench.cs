using BenchmarkDotNet.Attributes;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Resources;
using Orvenne.Menu;
using Orvenne.Legacy;
using Orvenne.Patterns;
using Orvenne.Text;
using Orvenne.Platform;

namespace Orvenne.Bench;

/// <summary>
/// The self-drawn menus over the field of <see cref="FieldFrameBench"/>: Chooser is the developer page's
/// chooser on its full list (the family's sixteen menus, a scroll bar) with its tab column, header,
/// explanation window and soft button: one frame of the stack's step (the control) and of the overlay's
/// draw through the menu stack, the requests flushed. SkillMenu is the composed skill menu on a full tab
/// (fifteen Fire skills, some learned) with its tab column, character window, explanation window, target
/// diagram and legend; Formation the formation menu of a party of six (four rows of panels, six walking
/// figures, the legend, the party panel); TopMenu the developer page's top menu (tab column, six party panels);
/// EquipmentSlotList the equipment screen's weapon list with the parameter panel; SaveList the save list with the slot's
/// information (a party of four); OptionList the option list while it scrolls; ShopWeapons the weapon and armour shop with
/// six party panels on a weapon row (its trials kept); ArenaRanks the arena's rank screen; MonsterBook the second game's monster
/// book (311 rows) while it scrolls, its model's 3D pass left out; QuestList the quest menu's quests tab (30 rows) while it scrolls;
/// GatyaResult the premium gacha's result list of eleven rows; SecretShop the secret shop's list of sixteen cells.
/// Each should stay under 0.5 ms and allocate nothing once open;
/// later menus add their busiest screens here with the same figures.
/// </summary>
[MemoryDiagnoser]
public class LegacyMenuBench
{
    private Graphics2D _graphics = null!;
    private gameSystem _book = null!, _quests = null!, _chooser = null!, _skill = null!, _formation = null!, _valuables = null!, _itemUse = null!, _top = null!, _slotList = null!, _saveList = null!, _optionList = null!, _roulette = null!, _shop = null!, _arena = null!, _panel = null!, _result = null!, _gatya = null!, _himitu = null!;

    /// <summary>The roulette's panels draw real item names and count lines: the English bank is loaded for it.</summary>
    [GlobalSetup(Target = nameof(Roulette))]
    public void SetupRoulette()
    {
        TextBankFilling.Resources = new ResourceStore(ResourceStore.DefaultContentDir());
        GTEXT1.TEXT1.SetLanguageEn1();
        Setup();
    }

    [GlobalSetup]
    public void Setup()
    {
        // What the game's start-up makes before any menu: the store's text tables (once the banks are filled) and
        // the process's globals (the boot sets the game mode), so that no first frame counts their making.
        GDATA.GDAT.MakeTextTables();
        Orvenne.Glb.Wk.GameMode = 0;
        _graphics = new Graphics2D(new HeadlessRenderer());
        _chooser = FieldFrameBench.SceneWithSystemSheet(_graphics);
        var app = _chooser.gameLibWork;
        LegacyMenuChooser.Open(_chooser, app, "chooser").ShowTab(1);
        // A frame of the scene before the menus, as the field draws before a menu opens in play.
        CoreFrame.Draw(_chooser, _graphics, static (_, _) => { }, 1);
        FirstFrame.Report("older menus' chooser", () => Chooser());

        _skill = MenuScene(6);
        _skill.MenuStackOpen(_skill.gameLibWork, a => SkillMenuScreen.Open(_skill, a, false));
        FirstFrame.Report("older skill menu", () => SkillMenu());
        _formation = MenuScene(6);
        _formation.MenuStackOpen(_formation.gameLibWork, _formation.menu_narabi_init);
        FirstFrame.Report("older formation menu", () => Formation());

        // The item menu on its valuables tab with all 83 valuables in stock.
        _valuables = MenuScene(4);
        for (int item = 256; item <= 338; item++) _valuables.item_set(_valuables.gameLibWork, item, 3, false);
        _valuables.MenuStackOpen(_valuables.gameLibWork, _valuables.menu_item_init);
        _valuables.keyData.selTab = 4;
        _valuables.set_item_list(_valuables.gameLibWork, 4);
        FirstFrame.Report("older item menu, valuables", () => ItemValuables());

        // The item-use window over the older supplies list (a menu of its own that draws the list).
        _itemUse = MenuScene(4);
        var ua = _itemUse.gameLibWork;
        for (int item = 0; item < 63; item++) _itemUse.item_set(ua, item, 5, false);
        ua.selTab = _itemUse.battle.selGrp = 0;
        _itemUse.MenuItemListInit(ua);
        var use = _itemUse;
        _itemUse.MenuStackOpen(ua, a => use.add_menu(_ => { }, b =>
        {
            int sta = b.itemIdxSta;
            use.item_list_draw(b, 150, 110, gameSystem.ITEM_LIST_BTN_W, gameSystem.ITEM_LIST_BTN_H, 0, 56, b.have_item_list, null, ref sta,
                gameSystem.ITEM_LIST_DISP, b.have_item_list_max, 1, b.itemIdx, 0, 2, 14);
        }, _ => { }, false, null, null));
        _itemUse.menu_use_item(ua, 0);
        FirstFrame.Report("older item-use window", () => ItemUse());

        // The developer page's top menu with its six party panels; the equipment screen's weapon list with the
        // parameter panel's trial figures (the highlighted entry tried each frame from the cache).
        _top = MenuScene(6);
        _top.MenuStackOpen(_top.gameLibWork, a => LegacyTopMenu.Open(_top, a));
        FirstFrame.Report("older top menu, six panels", () => TopMenu());
        _slotList = MenuScene(4);
        var sl = _slotList;
        sl.MenuStackOpen(sl.gameLibWork, a =>
        {
            LegacyEquipMenus.Fixture(sl, a);
            EquipmentScreen.Open(sl, a, 0).OpenSlot();
        });
        FirstFrame.Report("older equipment slot list", () => EquipmentSlotList());

        // The save list on a slot that holds a party of four (its summary filled in), with the slot's information.
        _saveList = MenuScene(4);
        var sv = _saveList.gameLibWork;
        sv.sys_save[SysSave.LastSlot] = 0;
        _saveList.MenuStackOpen(sv, _saveList.menu_save_init);
        short[] row = sv.sav_tmp_dat[0] ??= new short[gameSystem.SAVE_ROW_LEN];
        row[0] = 1;
        row[4] = -1;
        (row[6], row[7], row[125]) = (12345, 0, 678);
        for (int i = 0; i < 6; i++)
        {
            row[113 + i] = (short)(i < 4 ? i : -1);
            (row[16 + i], row[24 + i], row[48 + i], row[32 + i], row[56 + i]) = (9, 120, 150, 20, 30);
        }
        _saveList.SlotViewsStale();
        _saveList.SaveListWarmUp(sv);
        FirstFrame.Report("older save list", () => SaveList());

        // The option list scrolling by a glide from top to bottom and round again.
        _optionList = MenuScene(4);
        _optionList.MenuStackOpen(_optionList.gameLibWork, _optionList.menu_option_init);
        FirstFrame.Report("older option list", () => OptionList());

        // The older daily roulette with three spins left, its arrow turning (a spin running).
        _roulette = MenuScene(4);
        var ra = _roulette.gameLibWork;
        ra.sys_save[SysSave.RouletteSpins] = 3;
        _roulette.RouletteInit(ra);
        ra.menuFadeTime = ra.menuFadeTime2 = 0;
        ra.RouletteMoveStartFlg = true;
        FirstFrame.Report("older roulette", () => Roulette());

        // The weapon and armour shop with six party panels, the cursor on a weapon (the trials kept); the arena's rank screen.
        _ = LegacyMenuChooser.Names;
        _shop = MenuScene(6);
        _shop.MenuStackOpen(_shop.gameLibWork, a => LegacyMenuChooser.Openers["Shop (weapons and armour)"].Open(_shop, a));
        _shop.scrollData.idx = 1;
        _shop.ShopRowWarmUp(_shop.gameLibWork);
        FirstFrame.Report("older shop, six panels", () => ShopWeapons());
        _arena = MenuScene(4);
        _arena.MenuStackOpen(_arena.gameLibWork, a => LegacyMenuChooser.Openers["Arena"].Open(_arena, a));
        _arena.gameLibWork.selView = gameSystem.ARENA_VIEW_RANKS;
        _arena.ArenaRanksWarmUp(_arena.gameLibWork);
        FirstFrame.Report("older arena, rank screen", () => ArenaRanks());

        // The second game's monster book (311 rows) with every monster registered, scrolling by a glide.
        _book = MenuScene(4);
        var ba = _book.gameLibWork;
        ba.orven1_flg = false;
        _book.game_data_tbl_init(ba, 1, true);
        foreach (short m in GDATA.GDAT.mon_zukan_narabi_tbl2) if (m >= 0) _book.mon_zukan_set(ba, m);
        _book.MenuStackOpen(ba, _book.menu_zukan_init);
        FirstFrame.Report("older monster book, second game", () => MonsterBook());

        // The quest menu's quests tab of the first game (30 rows, all shown), scrolling by a glide.
        _quests = MenuScene(4);
        var qa = _quests.gameLibWork;
        for (int p = 57; p < 87; p++) qa.scr_flg[400 + QUESTDATA.QuestRead.OrderId(p)] = (sbyte)(1 + p % 3);
        _quests.MenuStackOpen(qa, _quests.menu_quest_init);
        qa.selTab = 1;
        _quests.menu_set_quest_list(qa, 1);
        FirstFrame.Report("older quest list, quests tab", () => QuestList());
        // The older panel board open with fixture counters and received rewards (its fade over).
        _panel = MenuScene(4);
        var pa = _panel.gameLibWork;
        LegacyBattlePages.PanelFixture(_panel, pa);
        (pa.selTab, _panel.battle.selPos, _panel.battle.selGrp, pa.menuFadeTime, pa.menuFadeTime2) = (0, 0, 0, 0, 0);
        _panel.PanelBoardTexts(pa);
        FirstFrame.Report("older panel board", () => PanelBoard());

        // The first older result form with four members, nine drops and a learned skill arriving.
        _result = MenuScene(4);
        var rs = _result.gameLibWork;
        (rs.battle_flg, _result.battle.player_max, _result.battle.btl_get_exp, _result.battle.btl_get_gold, _result.battle.btl_get_skill_point) = (false, 4, 1234, 567, 89);
        _result.battle.get_item_cnt = 9;
        for (int i = 0; i < 9; i++) _result.battle.getItem[i] = (short)(i * 30);
        for (int s = 0; s < 4; s++) (_result.battle.btl_chr_hp[s], _result.battle.btl_chr_hp_write[s], _result.battle.btl_chr_hp_max[s]) = (s == 2 ? 0 : 100, 100, 120);
        _result.get_skill_max[1] = 1;
        _result.get_skill_list[1] = [4];
        _result.battle.ResultDropWinMove = 0;
        _result.ResultTextsWarmUp(rs);
        FirstFrame.Report("older result, first form", () => ResultFirstForm());

        // The premium gacha's result list after an eleven draw (the presentation over), and the secret shop's list.
        _gatya = MenuScene(4);
        var ga = _gatya.gameLibWork;
        _gatya.MenuStackOpen(ga, a => LegacyMenuChooser.Openers["Gacha"].Open(_gatya, a));
        _gatya.indexAutoSaveKakinShop = -1;
        _gatya.kakin_dat_set(ga, 5000, 0);
        (ga.gatya_count, ga.gatya_point) = (11, gameSystem.GATYA_ELEVEN_PRICE);
        _gatya.gatya_result_init(ga);
        _gatya.battle.draw_2d_req_init();
        _gatya.battle.selGrp = gameSystem.GATYA_RESULT_LIST;
        FirstFrame.Report("older gacha result, eleven rows", () => GatyaResult());
        _himitu = MenuScene(4);
        _himitu.MenuStackOpen(_himitu.gameLibWork, a => LegacyMenuChooser.Openers["Secret shop"].Open(_himitu, a));
        _himitu.indexAutoSaveKakinShop = -1;
        _himitu.SetHimituLv(_himitu.gameLibWork, 0, 3);
        _himitu.HimituTextsWarmUp(_himitu.gameLibWork);
        FirstFrame.Report("older secret shop", () => SecretShop());
    }

    [Benchmark]
    public int GatyaResult() => Frame(_gatya);

    [Benchmark]
    public int SecretShop() => Frame(_himitu);

    [Benchmark]
    public int PanelBoard()
    {
        CoreFrame.Draw(_panel, _graphics, _panelStep, 1);
        return _graphics.Batch.Runs.Length;
    }

    [Benchmark]
    public int ResultFirstForm()
    {
        CoreFrame.Draw(_result, _graphics, _resultStep, 1);
        return _graphics.Batch.Runs.Length;
    }

    /// <summary>The book scrolling; the model's wait kept running, so that its 3D pass (measured apart) is not drawn.</summary>
    [Benchmark]
    public int MonsterBook()
    {
        var c = _book;
        c.gameLibWork.genCnt = gameSystem.ZUKAN_MODEL_WAIT;
        c.scroll_pos_y = c.scroll_pos_y >= c.scroll_list_size - c.scroll_clip_size ? 0 : c.scroll_pos_y + 7;
        return Frame(c);
    }

    [Benchmark]
    public int QuestList()
    {
        var c = _quests;
        c.scroll_pos_y = c.scroll_pos_y >= c.scroll_list_size - c.scroll_clip_size ? 0 : c.scroll_pos_y + 7;
        return Frame(c);
    }

    [Benchmark]
    public int ShopWeapons() => Frame(_shop);

    [Benchmark]
    public int ArenaRanks() => Frame(_arena);

    [Benchmark]
    public int Roulette()
    {
        CoreFrame.Draw(_roulette, _graphics, _rouletteStep, 1);
        return _graphics.Batch.Runs.Length;
    }

    [Benchmark]
    public int SaveList() => Frame(_saveList);

    [Benchmark]
    public int OptionList()
    {
        var c = _optionList;
        c.scroll_pos_y = c.scroll_pos_y >= c.scroll_list_size - c.scroll_clip_size ? 0 : c.scroll_pos_y + 7;
        return Frame(c);
    }

    [Benchmark]
    public int TopMenu() => Frame(_top);

    [Benchmark]
    public int EquipmentSlotList() => Frame(_slotList);

    [Benchmark]
    public int ItemValuables() => Frame(_valuables);

    [Benchmark]
    public int ItemUse() => Frame(_itemUse);

    // The field scene with the first game's tables, a party of n (two to a formation row) and skills learned in every element.
    private gameSystem MenuScene(int n)
    {
        var core = FieldFrameBench.SceneWithSystemSheet(_graphics);
        var app = core.gameLibWork;
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        short[] v = app.scr_hensu;
        for (int i = 0; i < 6; i++)
        {
            v[430 + i] = v[gameSystem.FORMATION_VAR + i] = (short)(i < n ? i : -1);
            if (i >= n) continue;
            (v[gameSystem.FORMATION_COL_VAR + i], v[gameSystem.FORMATION_ROW_VAR + i]) = ((short)(i % 2), (short)(i / 2));
            for (int e = 0; e < 6; e++)
                for (int s = 0; s < 15; s += 2) core.SetCharaSkillFlag(app, i, core.GetCharaSkillListStart(app, i, e) + s, true);
        }
        core.battle.player_max = n;
        app.gamPha = gameSystem.PHA_FIELD;
        return core;
    }

    [Benchmark]
    public int SkillMenu() => Frame(_skill);

    [Benchmark]
    public int Formation() => Frame(_formation);

    private int Frame(gameSystem core)
    {
        CoreFrame.Draw(core, _graphics, _menuStep, 1);
        return _graphics.Batch.Runs.Length;
    }

    // The frame bodies, made with the benchmark so that no first frame counts the making of its delegate.
    private readonly Action<gameSystem, gameSystem.GameLib> _menuStep = static (c, app) =>
    {
        c.menu_stack_step(app);
        c.cock_disp(app);
    };
    private readonly Action<gameSystem, gameSystem.GameLib> _panelStep = static (c, app) => c.PanelMissionDraw(app);
    private readonly Action<gameSystem, gameSystem.GameLib> _rouletteStep = static (c, app) =>
    {
        app.RouletteArrowRot += 7;
        c.RouletteDraw(app);
    };
    private readonly Action<gameSystem, gameSystem.GameLib> _resultStep = static (c, app) =>
    {
        var top = LayoutData.Get().m_battleResultMenuData.topData;
        app.ResultSkillWinMove = app.ResultSkillWinMove == 0 ? 270 : app.ResultSkillWinMove;
        c.battle_result_exp_draw(app, top, 0, 0);
        c.battle_result_rp_draw(app, top, 0, 0);
        c.battle_result_gold_draw(app, top, 0, 0);
        c.battle_result_chara_draw(app, top, 0, 0, 100, 100);
        c.battle_result_skill_draw(app, top.skillData, 0);
        c.battle_result_hit_draw(app, top);
        c.battle_result_drop_draw(app, top.dropData);
    };

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    [Benchmark]
    public int Chooser() => Frame(_chooser);
}
