using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

/// <summary>
/// The least of the shop's item list that a clerk's shop shows, until the shop screens are written: beside
/// the shop's placeholder frame a panel lists the goods the core built for the open shop (the shared work
/// arrays), each with its price and how many can be bought now, or in a selling shop how many are held.
/// Nothing can be bought or sold from it.
/// </summary>
internal static class ShopGoodsStandIn
{
    private const int RowHeight = 36;
    private static readonly Color32 Back = new(24, 32, 64, 235), RowBack = new(60, 80, 140, 160), Gold = new(255, 230, 120);

    /// <summary>A shop the script opened is up and its goods are built.</summary>
    internal static bool ShopOpen => Bridge.game_system is { } c && c.gameLibWork.scr_hensu[ScrVar.ShopRequest] != 0 && Glb.Wk.get_item_list != null;

    internal static void Show(SceneObject root)
    {
        if (Bridge.game_system is not { } core) return;
        var app = core.gameLibWork;
        bool japan = Bridge.IsJapan, sell = gameSystem.ShopMenuData.SellMode(app);
        var panel = UiBuild.Panel(root, "ShopGoods", Back, 270, 0, 560, 600).Object;
        string title = sell ? (japan ? "うれるもの" : "For sale by you") : (japan ? "しなもの" : "Goods");
        UiBuild.Text(panel, "Title", title, 24, TextAlign.MidlineCenter, Gold, 0, -24, 540, 36, 0.5f, 1);
        var list = UiBuild.ScrollList(panel, "List", 0, -20, 540, 520, new Color32(0, 0, 0, 80), new Color32(40, 40, 60), new Color32(150, 150, 190));
        var content = list.Content!;
        int n = Glb.Wk.get_item_list_cnt, y = 0;
        string currency = CurrencyName(core, app);
        for (int i = 0; i < n; i++)
        {
            int item = Glb.Wk.get_item_list![i], num = Glb.Wk.get_item_list_num![i], price = Glb.Wk.get_item_list_price![i];
            var row = UiBuild.Panel(content.Object, "Row", RowBack, 0, -y, 520, RowHeight - 4, 0.5f, 1);
            row.Rect!.Pivot = new System.Numerics.Vector2(0.5f, 1);
            UiBuild.Text(row.Object, "Name", core.GetItemName(app, item), 18, TextAlign.MidlineLeft, Color32.White, 10, 0, 300, RowHeight - 4, 0, 0.5f)
                .Rect!.Pivot = new System.Numerics.Vector2(0, 0.5f);
            UiBuild.Text(row.Object, "Price", price + " " + currency, 18, TextAlign.MidlineRight, Gold, -80, 0, 150, RowHeight - 4, 1, 0.5f)
                .Rect!.Pivot = new System.Numerics.Vector2(1, 0.5f);
            string count = sell ? (japan ? "もち" : "have ") + num : "x" + num;
            UiBuild.Text(row.Object, "Count", count, 18, TextAlign.MidlineRight, num > 0 ? Color32.White : new Color32(140, 140, 150),
                -8, 0, 70, RowHeight - 4, 1, 0.5f).Rect!.Pivot = new System.Numerics.Vector2(1, 0.5f);
            y += RowHeight;
        }
        content.SizeDelta = new System.Numerics.Vector2(0, y);
        if (n == 0)
            UiBuild.Text(content.Object, "Empty", japan ? "しなものが　ありません。" : "Nothing for sale.", 20, TextAlign.MidlineCenter, Color32.White, 0, -20, 480, 40, 0.5f, 1);
    }

    // The name of the open shop's currency: gold, the premium currency, Arena Coins or the mission points' item.
    private static string CurrencyName(gameSystem core, gameSystem.GameLib app) =>
        gameSystem.ShopMenuData.KakinMode(app) ? core.GetItemName(app, 336)
        : gameSystem.ShopMenuData.GuildMode(app) ? core.GetItemName(app, gameSystem.ITEM_ARENA_COIN)
        : gameSystem.ShopMenuData.MissionMode(app) ? "P"
        : "G";
}
