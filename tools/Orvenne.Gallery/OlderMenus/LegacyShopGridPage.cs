using System.Globalization;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older shop grid (<c>--gallery legacy-core --page shop</c>): the goods of a chapter shop of either
/// game in the goods layout (8 to a page), the weapon and armour layout (6 to a page, the first weapon a one-of-a-kind
/// good already sold) or the selling list (check boxes for weapons), sliding between pages; entries the purse or the
/// holding limit refuse are greyed. Arrows move the cursor (past a page's end the page slides), Z / X or a click on the
/// count arrows change the count, a click on an entry moves the cursor there; under the grid the held amount and the
/// basket's total, and the change panel of the cursor's weapon, armour or accessory for a party member (C the member,
/// V the style). Tab the layout, N the shop, G the game; Esc quits. <c>--sub 1</c> to <c>3</c> starts in one of the three layouts.
/// </summary>
public sealed class LegacyShopGridPage : Component
{
    private static readonly string[] KindsEn = ["goods", "weapons and armour", "selling"], KindsJa = ["道具", "武器と防具", "売却"];
    private const int GridX = 140, GridY = 44, SlideStep = 142;
    private static int Shops => Math.Max(1, GDAT.item_shop_list.Length);

    private gameSystem _core = null!;
    private int _game = 1, _kind, _shop, _member, _style;

    public string? Language { get; set; }

    /// <summary>The layout shown first (0 goods, 1 weapons and armour, 2 selling; <c>--sub 1</c> to <c>3</c>).</summary>
    public int StartKind { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        _kind = Math.Clamp(StartKind, 0, KindsEn.Length - 1);
        NewGame();
    }

    private void NewGame()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.NewGameData(core, _game);
        app.gamPha = gameSystem.PHA_FIELD;
        _member = 0;
        // A purse that refuses the dearer goods, something to sell, one stock just under the holding limit and one at it.
        core.hen_gold_add(app, 1500 - core.GetGold(app));
        foreach (int item in (int[])[0, 1, 2, 3, 4, 5, 63, 64, 180])
        {
            app.item_chk_cnt = item switch { 1 => 98, 2 => 99, >= 63 => 1, _ => 3 };
            core.item_chk(app, item, 1, false);
        }
        Fill();
    }

    // The grid's lists from the shop's goods in the chosen layout (a shop with nothing of the kind is passed over).
    private void Fill()
    {
        var core = _core;
        var app = core.gameLibWork;
        for (int tries = 0; tries < Shops; tries++)
        {
            FillFrom(core, app);
            if (app.mnuMax > 0 || _kind == 2) break;
            _shop = (_shop + 1) % Shops;
        }
    }

    private void FillFrom(gameSystem core, gameSystem.GameLib app)
    {
        app.shop_type = 0;
        var rows = new List<(int Item, int Price)>();
        switch (_kind)
        {
            case 1:
                app.Script.shop_mode = gameSystem.LegacyShopKind.BUY;
                app.shop_type = 1;
                foreach (var g in GDAT.GetShopGoods(_shop, 99, -1))
                    if (g.Item is >= 63 and <= 227) rows.Add((g.Item, g.Price));
                break;
            case 2:
                app.Script.shop_mode = gameSystem.LegacyShopKind.SELL;
                foreach (int flg in (int[])[322, 32, 128])
                {
                    var tab = core.GetShopSellItemListData(app, flg);
                    for (int i = 0; i < tab.Length; i++) rows.Add((tab[i].itemID, tab[i].price));
                }
                for (int item = 63; item <= 227; item++)
                    if (core.get_have_item_num(app, item, 1) > 0) rows.Add((item, GDAT.GetItemPrice(item) / 2));
                break;
            default:
                app.Script.shop_mode = gameSystem.LegacyShopKind.BUY;
                foreach (var g in GDAT.GetShopGoods(_shop, 99, -1))
                    if (g.Item is < 63 or > 227) rows.Add((g.Item, g.Price));
                break;
        }
        int n = 0;
        foreach (var (item, price) in rows)
        {
            if (n >= app.shop_item_list.Length) break;
            app.shop_item_list[n] = (short)item;
            app.shop_price_list[n] = price;
            app.have_item_list[n] = -1;
            app.shop_buy_num_list[n] = 0;
            app.menu_one_page_data[n] = core.GetItemName(app, item);
            n++;
        }
        app.mnuMax = (short)n;
        app.Menu.shop_all_price = 0;
        (app.Menu.menu_csr, app.menu_idx_start, app.menu_prev_idx_start, app.menu_pos_add_x, app.menu_flick_jump_idx) = (0, 0, 0, 0, -1);
        if (_kind == 1 && n > 0)
        {
            // The first weapon is a one-of-a-kind good (serial 150) already sold.
            app.have_item_list[0] = (short)gameSystem.SHOP_ONE_OFF_FIRST;
            app.scr_hensu[gameSystem.SHOP_WEP_SOLD_VAR] |= 1;
        }
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        app.curMov = (app.sysTim / 4 % 8) is var m && m < 4 ? m : 8 - m;
        var input = E.Input;
        if (input.WasPressed(Key.Escape)) E.Quit();
        if (input.WasPressed(Key.Tab)) { _kind = (_kind + 1) % KindsEn.Length; Fill(); }
        if (input.WasPressed(Key.N)) { _shop = (_shop + 1) % Shops; Fill(); }
        if (input.WasPressed(Key.G)) { _game = 3 - _game; NewGame(); }
        if (input.WasPressed(Key.C)) _member = NextMember(core, app, _member);
        if (input.WasPressed(Key.V)) _style = (_style + 1) % 3;
        Slide(app);
        if (app.menu_pos_add_x == 0)
        {
            int per = core.ShopGridPageSize(app);
            if (input.WasPressed(Key.Right)) Move(core, app, 1, per);
            if (input.WasPressed(Key.Left)) Move(core, app, -1, per);
            if (input.WasPressed(Key.Down)) Move(core, app, 2, per);
            if (input.WasPressed(Key.Up)) Move(core, app, -2, per);
            if (input.TouchPhase == TouchPhase.Began) Click(core, app, input.TouchPosition, per);
            bool fewer = input.WasPressed(Key.Z) || (app.joyOldOffTrg & (1L << gameSystem.KEY_SHOP_FEWER)) != 0;
            bool more = input.WasPressed(Key.X) || (app.joyOldOffTrg & (1L << gameSystem.KEY_SHOP_MORE)) != 0;
            if (fewer) Count(core, app, -1);
            if (more) Count(core, app, 1);
        }
        Draw(core, app);
        GalleryPageCore.EndFrame(core);
    }

    // The next place of the party that holds a member (back to the first).
    private static int NextMember(gameSystem core, gameSystem.GameLib app, int place)
    {
        for (int k = 1; k <= 6; k++)
        {
            int p = (place + k) % 6;
            if (core.GetCharaID(app, p) >= 0) return p;
        }
        return 0;
    }

    // The page slides in over eight frames.
    private static void Slide(gameSystem.GameLib app)
    {
        if (app.menu_pos_add_x > 0) app.menu_pos_add_x = Math.Max(0, app.menu_pos_add_x - SlideStep);
        else if (app.menu_pos_add_x < 0) app.menu_pos_add_x = Math.Min(0, app.menu_pos_add_x + SlideStep);
    }

    private static void Move(gameSystem core, gameSystem.GameLib app, int by, int per)
    {
        int to = app.Menu.menu_csr + by;
        if (to < 0 || to >= app.mnuMax) return;
        core.snd_req_sub(app, 26, 1);
        app.Menu.menu_csr = to;
        int start = to / per * per;
        if (start == app.menu_idx_start) return;
        app.menu_prev_idx_start = app.menu_idx_start;
        app.menu_pos_add_x = start > app.menu_idx_start ? 1136 : -1136;
        app.menu_idx_start = start;
    }

    // A click on an entry's window moves the cursor to it (the count arrows answer through their touch keys).
    private static void Click(gameSystem core, gameSystem.GameLib app, System.Numerics.Vector2 at, int per)
    {
        for (int s = 0; s < per; s++)
        {
            var (x, y, w, h) = core.ShopGridSlot(app, s);
            if (at.X < GridX + x || at.X >= GridX + x + w || at.Y < GridY + y || at.Y >= GridY + y + h) continue;
            int idx = app.menu_idx_start + s;
            if (idx < app.mnuMax && idx != app.Menu.menu_csr && !(at.Y >= GridY + y + h - 40 && idx == app.Menu.menu_csr))
            {
                app.Menu.menu_csr = idx;
                core.snd_req_sub(app, 26, 1);
            }
            return;
        }
    }

    // One more or one fewer of the cursor's entry in the basket, as far as the purse and the holding limit allow.
    private static void Count(gameSystem core, gameSystem.GameLib app, int by)
    {
        int idx = app.Menu.menu_csr;
        if ((uint)idx >= (uint)app.mnuMax) return;
        int now = app.shop_buy_num_list[idx];
        int item = Math.Abs((int)app.shop_item_list[idx]);
        int max = app.Script.shop_mode == gameSystem.LegacyShopKind.SELL ? (item is >= 63 and <= 179 ? 1 : core.get_have_item_num(app, item, 1)) : 99;
        if (by > 0 && (now >= max || (app.Script.shop_mode != gameSystem.LegacyShopKind.SELL && core.IsShopItemDesabled(app, idx) && now == 0))) return;
        if (by > 0 && app.Script.shop_mode != gameSystem.LegacyShopKind.SELL && core.GetLegacyShopGold(app) < app.Menu.shop_all_price + app.shop_price_list[idx]) return;
        int to = Math.Clamp(now + by, 0, max);
        if (to == now) return;
        app.shop_buy_num_list[idx] = (short)to;
        app.Menu.shop_all_price += (to - now) * app.shop_price_list[idx];
        core.snd_req_sub(app, 26, 1);
    }

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF182030), 0, 1);
        core.shop_item_list_draw(app, GridX, GridY, -1);
        core.shop_gold_draw(app, 97, core.GetLegacyShopGold(app), app.Menu.shop_all_price, 20, 500, 0, 0, 0, 100);
        Panel(core, app);
        var inv = CultureInfo.InvariantCulture;
        string kind = (Ja ? KindsJa : KindsEn)[_kind];
        int per = core.ShopGridPageSize(app), pages = Math.Max(1, (app.mnuMax + per - 1) / per);
        GalleryPageCore.Text(core, string.Format(inv, Ja ? "旧ショップの一覧 ({0})  ゲーム {1}  店 {2}  {3}/{4} ページ  {5} 品" : "Older shop grid ({0})  game {1}  shop {2}  page {3}/{4}  {5} goods",
            kind, _game, _shop, app.menu_idx_start / per + 1, pages, app.mnuMax), 20, 10, 16, 0xFFFFFF);
        GalleryPageCore.Text(core, Ja ? "矢印 選択  Z/X 個数  クリック 選ぶ/矢印  C 仲間  V スタイル  Tab 種類  N 店  G ゲーム  Esc 終了"
            : "arrows choose  Z/X count  click entry/arrows  C member  V style  Tab kind  N shop  G game  Esc quit", 20, 614, 14, 0xB0C0D0);
        if (app.mnuMax == 0) GalleryPageCore.Text(core, Ja ? "この店に品物はありません" : "this shop has nothing of this kind", 568, 250, 20, 0xFF8080, centred: true);
    }

    // The change panel of the cursor's equipment for a party member (its slot from the item's kind).
    private void Panel(gameSystem core, gameSystem.GameLib app)
    {
        int idx = app.Menu.menu_csr;
        if ((uint)idx >= (uint)app.mnuMax) return;
        int item = Math.Abs((int)app.shop_item_list[idx]);
        if (item < 63 || item > gameSystem.ITEM_NO_MAX || (item >= 228 && (GDAT.GetZOKU(item) & 0x220) == 0)) return;
        int slot = item switch
        {
            <= 179 => gameSystem.SLOT_WEP, <= 227 => gameSystem.SLOT_AMR,
            _ => (GDAT.GetZOKU(item) & 0x200) != 0 ? gameSystem.SLOT_RING : gameSystem.SLOT_ACE,
        };
        int chr = core.GetCharaID(app, _member);
        if (chr < 0) return;
        core.window_draw(app, 800, 480, 320, 120, 4, 1, 100, 100);
        GalleryPageCore.Text(core, (Ja ? "比較 " : "compare ") + core.GetCharaName(app, chr) + (Ja ? $"  スタイル {_style + 1}" : $"  style {_style + 1}"), 812, 486, 14, 0xFFFFFF);
        core.soubi_para_draw(app, chr, item, 800 + 60, 480 + 20, slot, _style);
    }
}
