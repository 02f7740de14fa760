using BenchmarkDotNet.Attributes;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;
using Orvenne.Text;
using Orvenne.Script;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with a menu screen open on the headless engine (the screens' step, their
/// layout and the canvas's draw requests): WorldMap has the world map screen open with every warp point of
/// the second game found (51 rows under their headings, their markers with the map cursor's pulse and the
/// party's blink, the legend). Supplies has the field menu's supplies list open with every supply held, its tab bar
/// and party panels, resting; Scroll120 shows a fixture list of 120 rows through the same list frame, scrolled one
/// row a frame down and back up. TopSix has the field menu's top screen open with six party members, resting;
/// SaveSlots has the system tab's save screen open with all ten slots saved, scrolled one slot a frame down and
/// back up; Options27 scrolls the options screen's 27 rows one a frame to the end and back; HelpPage148 scrolls the help
/// page of battles and tactics (148 lines) one line a frame to the end and back. Each should stay well
/// under a millisecond and allocate nothing once open (the world map about 0.1 ms and 0 B here).
/// </summary>
[MemoryDiagnoser]
public class MenuScreenBench
{
    private BenchHost _host = null!;
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private SuppliesListView _view = null!;
    private int _top, _step = 1;

    [GlobalSetup(Target = nameof(WorldMap))]
    public void Setup()
    {
        _host = new BenchHost("menus", firstGame: false, newGame: false);
        _engine = _host.Engine;
        _host.Attach();
        var work = _host.Work;
        for (int v = ScrVar.WarpPointsFound; v < ScrVar.WarpPointsFound + 4; v++) work.scr_hensu[v] = -1;
        _engine.StepFrame();
        if (!_host.Manager.UiBegin(Config.EPrefab.Game01_Walk, 0, ETransition.None, 0, null))
            throw new InvalidOperationException("the world map screen did not open");
        _engine.StepFrames(30);
        var view = (WorldMapTravelView)Driver.GetView(0)!;
        Console.WriteLine($"// world map screen: {view.m_ItemMax} rows, {view.m_MapPoint!.m_MapPoint.Length} markers");
        FirstFrame.Report("world map screen", () => WorldMap());
    }

    [GlobalSetup(Target = nameof(Supplies))]
    public void SetupSupplies()
    {
        StartCore();
        var m = _host.Manager;
        m.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null);
        _engine.StepFrames(2);
        m.UiSleep(0);
        m.UiAdd(P.Menu_ComTab, 3, ETransition.None, (int)Utility.EComTab.ItemMenu, null);
        m.UiAdd(P.Menu_Base, 4, ETransition.None, 0, null);
        m.UiAdd(P.Menu01_item, 2, ETransition.None, 0, null);
        _engine.StepFrames(10);
        _view = (SuppliesListView)Driver.GetView(2)!;
        Console.WriteLine($"// supplies list: {_view.ItemMax} rows");
        FirstFrame.Report("supplies list", () => Supplies());
    }

    /// <summary>The headless engine and a first-game core with four members and every supply held; no screen open.</summary>
    private void StartCore(bool english = false)
    {
        if (english)
        {
            // The menu string tables are built from bank 1 once, at their first use.
            TextBankFilling.Resources = new ResourceStore(ResourceStore.DefaultContentDir());
            GTEXT1.TEXT1.SetLanguageEn1();
            GTEXT6.TEXT6.SetLanguageEn6();
        }
        _host = new BenchHost("menu");
        _engine = _host.Engine;
        _core = _host.Core;
        var app = _host.Work;
        for (int c = 0; c < 4; c++) app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = app.scr_hensu[1225 + c] = (short)c;
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++)
            if (GDATA.GDAT.GetItemCategory(i) == 0) _core.item_set(app, i, 9, false);
        _host.Attach();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public long WorldMap()
    {
        _engine.StepFrame();
        return _engine.FramesRun;
    }

    /// <summary>The 120-row fixture through the same list frame (names and icons of the supplies in turn).</summary>
    [GlobalSetup(Target = nameof(Scroll120))]
    public void Fixture()
    {
        SetupSupplies();
        var rows = new List<Info.Item.HaveItem>(120);
        for (int i = 0; i < 120; i++) rows.Add(new Info.Item.HaveItem(i % 60, 1 + i % 99, i, 0, 0, 0, -1, 0, -1, i, 0));
        _view.m_ItemList = rows;
        _view.MakeScrollList(0);
        for (int i = 0; i < 240; i++) Scroll120();
        FirstFrame.Report("120-row list scrolling", () => Scroll120());
    }

    private EquipListView _wep = null!;

    /// <summary>A weapon shop listing every weapon (117 rows) with a basket of three rows, scrolled up and down.</summary>
    [GlobalSetup(Target = nameof(WeaponShop117))]
    public void SetupWeaponShop()
    {
        SetupSupplies();
        var app = _core.gameLibWork;
        _core.hen_gold_add(app, 50_000);
        _host.Manager.JkGUIEndLayer(2, ETransition.None, null);
        _engine.StepFrames(2);
        _host.Manager.UiAdd(P.Menu01_ItemWep, 2, ETransition.None, (int)ECall.ShopBuyItem, null);
        _engine.StepFrames(10);
        _wep = (EquipListView)Driver.GetView(2)!;
        var rows = new List<Info.Item.HaveItem>(117);
        for (int i = 0; i < 117; i++) rows.Add(new Info.Item.HaveItem(63 + i, 0, i, 100 + 10 * i, 0, 99, -1, 0, -1, i, i % 40 == 0 ? 2 : 0));
        _wep.m_ItemList = rows;
        _wep.total_gold = ShopBasket.Sum(rows);
        _wep.MakeScrollList(0);
        _top = 0;
        for (int i = 0; i < 240; i++) WeaponShop117();
        Console.WriteLine($"// weapon shop: {_wep.ItemMax} rows, basket {_wep.total_gold}");
        FirstFrame.Report("117-row weapon shop scrolling", () => WeaponShop117());
    }

    [Benchmark]
    public void WeaponShop117()
    {
        _top += _step;
        if (_top is <= 0 or >= 110) _step = -_step;
        _wep.m_UiScrollListV!.SnapScroll.SetIndex(_top);
        _engine.StepFrames(1);
    }

    private EquipListView _armList = null!;

    /// <summary>
    /// The equipment screen with the armour candidate list open over it (every armour piece held, the
    /// comparison panel beside it), resting, after the highlight has run down the list and back once.
    /// </summary>
    [GlobalSetup(Target = nameof(EquipArmourList))]
    public void SetupEquipArmourList()
    {
        StartCore();
        var app = _core.gameLibWork;
        for (int i = GDATA.GDAT.ITEM_AMR_TOP; i < GDATA.GDAT.ITEM_ACE_TOP; i++) _core.item_set(app, i, 9, false);
        if (!_host.Manager.UiBegin(P.Menu03_Equip, 0, ETransition.None, 0, null)) throw new InvalidOperationException("the equipment screen did not open");
        _engine.StepFrames(10);
        var equip = (MemberEquipmentView)Driver.GetView(0)!;
        equip.ButtonClick(1);
        equip.ButtonClick(1);
        _engine.StepFrames(10);
        _armList = (EquipListView)Driver.GetView(2)!;
        for (int i = 1; i < _armList.ItemMax; i++) _armList.Selected(i);
        for (int i = _armList.ItemMax - 2; i >= 0; i--) _armList.Selected(i);
        _engine.StepFrames(60);
        Console.WriteLine($"// armour candidates: {_armList.ItemMax} rows");
        FirstFrame.Report("equipment screen with the armour list", () => EquipArmourList());
    }

    [Benchmark]
    public void EquipArmourList() => _engine.StepFrames(1);

    /// <summary>The field menu's top screen with six members in the party (the smaller buttons), resting.</summary>
    [GlobalSetup(Target = nameof(TopSix))]
    public void SetupTopSix()
    {
        StartCore();
        SixMembers();
        var m = _host.Manager;
        if (!m.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null)) throw new InvalidOperationException("the top menu did not open");
        _engine.StepFrames(40);
        var top = (TopMenuView)Driver.GetView(0)!;
        Console.WriteLine($"// top menu: {top.m_CharButtonList.Count} party buttons");
        FirstFrame.Report("top menu, six members", () => TopSix());
    }

    [Benchmark]
    public void TopSix() => _engine.StepFrames(1);

    private SaveLoadScreenView _save = null!;

    /// <summary>The save screen with all ten slots saved, scrolled one slot a frame through the list and back.</summary>
    [GlobalSetup(Target = nameof(SaveSlots))]
    public void SetupSaveSlots()
    {
        StartCore();
        CHK_GSYS.Storage = new StorageFolder(BenchHost.TempDir("menu"));
        SixMembers();
        var app = _core.gameLibWork;
        for (int slot = 0; slot < 10; slot++)
            if (!_core.MenuGameSave(app, slot, true)) throw new InvalidOperationException($"slot {slot} was not written");
        _core.save_item_make(app);
        var m = _host.Manager;
        if (!m.UiBegin(P.MenuSystemTab, 4, ETransition.None, 1, null)) throw new InvalidOperationException("the system tab did not open");
        _engine.StepFrames(20);
        _save = (SaveLoadScreenView)Driver.GetView(3)!;
        _top = 0;
        _step = 1;
        for (int i = 0; i < 40; i++) SaveSlots();
        Console.WriteLine($"// save screen: {_save.m_ItemMax} slots");
        FirstFrame.Report("save screen scrolling", () => SaveSlots());
    }

    [Benchmark]
    public void SaveSlots()
    {
        _top += _step;
        if (_top is <= 0 or >= 5) _step = -_step;
        _save.m_UiScrollListV!.SnapScroll.SetIndex(_top);
        _engine.StepFrames(1);
    }

    private void SixMembers()
    {
        var v = _core.gameLibWork.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            v[gameSystem.FORMATION_VAR + c] = v[gameSystem.PARTY_LIST_VAR + c] = (short)c;
            v[1225 + c] = (short)(c % 4);
            v[699 + c] = (short)(c / 4);
        }
    }

    private OptionsScreenView _opt = null!;

    /// <summary>The options screen (27 rows, five in view) scrolled one row a frame to its end and back.</summary>
    [GlobalSetup(Target = nameof(Options27))]
    public void SetupOptions()
    {
        StartCore();
        CHK_GSYS.Storage = new StorageFolder(BenchHost.TempDir("menu"));
        if (!_host.Manager.UiBegin(P.Option00, 2, ETransition.None, 0, null)) throw new InvalidOperationException("the options screen did not open");
        _engine.StepFrames(20);
        _opt = (OptionsScreenView)Driver.GetView(2)!;
        _top = 0;
        _step = 1;
        for (int i = 0; i < 60; i++) Options27();
        Console.WriteLine($"// options screen: {_opt.m_ItemMax} rows");
        FirstFrame.Report("options screen scrolling", () => Options27());
    }

    [Benchmark]
    public void Options27()
    {
        _top += _step;
        if (_top is <= 0 or >= 22) _step = -_step;
        _opt.m_UiScrollListV!.SnapScroll.SetIndex(_top);
        _engine.StepFrames(1);
    }

    private HelpPageView _help = null!;

    /// <summary>The help page of battles and tactics (148 lines, fifteen in view) scrolled one line a frame to its end and back.</summary>
    [GlobalSetup(Target = nameof(HelpPage148))]
    public void SetupHelp()
    {
        StartCore(english: true);
        if (!_host.Manager.UiBegin(P.HelpInfo, 2, ETransition.None, 4, null)) throw new InvalidOperationException("the help page did not open");
        _engine.StepFrames(20);
        _help = (HelpPageView)Driver.GetView(2)!;
        _top = 0;
        _step = 1;
        for (int i = 0; i < 300; i++) HelpPage148();
        Console.WriteLine($"// help page: {_help.m_LineMax} lines, first \"{MENUSTR.MSTR.help[4][1]}\"");
        FirstFrame.Report("help page scrolling", () => HelpPage148());
    }

    [Benchmark]
    public void HelpPage148()
    {
        _top += _step;
        if (_top is <= 0 or >= 133) _step = -_step;
        _help.m_UiScrollListV!.SnapScroll.SetIndex(_top);
        _engine.StepFrames(1);
    }

    [Benchmark]
    public void Supplies() => _engine.StepFrames(1);

    [Benchmark]
    public void Scroll120()
    {
        _top += _step;
        if (_top is <= 0 or >= 113) _step = -_step;
        _view.SnapScroll!.SetIndex(_top);
        _engine.StepFrames(1);
    }
}
