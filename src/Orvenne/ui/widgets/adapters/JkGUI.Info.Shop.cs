namespace Orvenne.JkGUI;

/// <summary>
/// The shop adapter: opens a shop, remembers the article picked for the quantity dialog, and drives the
/// daily roulette and the secret shop. It keeps nothing of its own: what it remembers lives in the work
/// state, and the core is read anew on every call. Buying and selling go through the item adapter.
/// </summary>
public partial class Info
{
    public class Shop
    {
        /// <summary>The secret shop's ticket price in the premium currency.</summary>
        public const int HIMITU_TICKET_PRICE = gameSystem.HIMITU_TICKET_PRICE;

        public gameSystem? gs => Bridge.game_system;
        public gameSystem.GameLib? app => Bridge.game_system?.gameLibWork;

        // ---- shop and quantity dialog ----

        /// <summary>Opens a shop: its tabs, its goods work list and its list screen.</summary>
        public void shop_req(int mode, int shopID, int shopLv, bool sell, int sell_mode, bool jkgui) =>
            gs?.RequestShop(gs.gameLibWork, mode, shopID, shopLv, sell, sell_mode, jkgui);

        /// <summary>The open shop's kind: 1 selling, 2 guild shop, 3 mission shop, else 0.</summary>
        public int GetShopMode() => gs is { } c ? c.GetShopMode(c.gameLibWork) : 0;

        /// <summary>The level, largest quantity and sold-out variable of the article picked for the quantity dialog.</summary>
        public void SetShopBuyItemDate(int itemLv, int max, int shop_hensu)
        {
            if (app is not { } a) return;
            (a.Menu.shopBuyItemLv, a.Menu.shopBuyItemMax, a.Menu.shopBuyItemHensu) = (itemLv, max, shop_hensu);
        }

        public int GetShopBuyItemMax() => app?.Menu.shopBuyItemMax ?? 0;
        public int GetShopBuyItemLv() => app?.Menu.shopBuyItemLv ?? 0;
        public int GetShopBuyItemHensu() => app?.Menu.shopBuyItemHensu ?? 0;

        public void SetShopBuyNum(int num)
        {
            if (app is { } a) a.Menu.shop_buy_num = num;
        }

        public int GetShopBuyNum => app?.Menu.shop_buy_num ?? 0;

        public void SetShopAllPrice(int allPrice)
        {
            if (app is { } a) a.Menu.shop_all_price = allPrice;
        }

        public int GetShopAllPrice => app?.Menu.shop_all_price ?? 0;

        public void SetShopBuyItem(int itemID, int buyNum) { }
        public int GetShopBuyItemID() => 0;
        public int GetShopBuyItemNum() => 0;

        // ---- daily roulette ----

        public bool IsPlayRoulette() => gs is { } c && c.IsPlayRoulette(c.gameLibWork);
        public int GetRouletCount() => gs is { } c ? c.GetRouletCount(c.gameLibWork) : 0;
        public string RouletCountText() => gs is { } c ? c.RouletCountText(c.gameLibWork) : "";

        /// <summary>Spins: uses up a spin, gives the prize and answers its place on the wheel.</summary>
        public int SetRouletteItem() => gs is { } c ? c.SetRouletteItem(c.gameLibWork) : 0;

        public int SetRouletteEfe() => gs is { } c ? c.SetRouletteEfe(c.gameLibWork) : 0;
        public string GetRouletteItemName(int index) => gs is { } c ? c.GetRouletteItemName(c.gameLibWork, index) : "";
        public string GetRouletteIItemNum(int index) => gs is { } c ? c.GetRouletteIItemNum(c.gameLibWork, index) : "";
        public string GetRouletDialogText() => gs is { } c ? c.GetRouletDialogText(c.gameLibWork) : "";
        public string GetRouletteOdai(int idx) => gs is { } c ? c.GetRouletteOdai(c.gameLibWork, idx) : "";
        public UiSprite? CreateRouletteIconSprite(int idx) => gs?.CreateRouletteIconSprite(gs.gameLibWork, idx);
        public UiSprite? CreateRoulettePanelSprite() => gs?.CreateRoulettePanelSprite(gs.gameLibWork);
        public List<UiSprite?> CreateRouletteCursorSprite() => gs?.CreateRouletteCursorSprite(gs.gameLibWork) ?? [];
        public List<UiSprite?> CreateRouletteBallSprite() => gs?.CreateRouletteBallSprite(gs.gameLibWork) ?? [];

        /// <summary>The shop top's notice balloon: for the roulette (2) whether spins are left; false for any other.</summary>
        public bool IsShopBalloonActive(int id) => gs is { } c && c.IsShopBalloonActive(c.gameLibWork, id);

        // ---- the shop top ----

        public string[] GetKakinTopButtonDescription(int pos) => gs is { } c ? c.GetKakinTopButtonDescription(c.gameLibWork, pos) : [];
        public string GetKakinTopButtonName(int pos) => gs is { } c ? c.GetKakinTopButtonName(c.gameLibWork, pos) : "";
        public void KakinImagePtnSet() => gs?.KakinImagePtnSet(gs.gameLibWork);
        public void KakinImageDelete() => gs?.KakinImageDelete(gs.gameLibWork);

        // ---- secret shop ----

        public int GetHimituMax() => gs is { } c ? c.GetHimituMax(c.gameLibWork) : 0;
        public string GetHimituName(int idx) => gs is { } c ? c.GetHimituName(c.gameLibWork, idx) : "";
        public string[] GetHimituSetumei(int idx) => gs is { } c ? c.GetHimituSetumei(c.gameLibWork, idx) : [];
        public string[] GetHimituHelpText() => GDAT.himitu_setumei_tbl;
        public int GetHimituLvNum(int idx) => gs is { } c ? c.GetHimituLvNum(c.gameLibWork, idx) : 0;
        public int GetHimituLvMax(int idx) => gs is { } c ? c.GetHimituLvMax(c.gameLibWork, idx) : 0;

        /// <summary>"Lv. {0}/{1}" with the bought level and the highest.</summary>
        public string GetHimituLvText(int idx) => TextFormat.Format(TEXT1.no[6865], GetHimituLvNum(idx), GetHimituLvMax(idx));

        public string GetHimituOpenButtonText(int idx) => gs is { } c ? c.GetHimituOpenButtonText(c.gameLibWork, idx) : "";
        public string GetHimituStrButtonText(int idx) => gs is { } c ? c.GetHimituStrButtonText(c.gameLibWork, idx) : "";
        public int GetHimituPrice(int idx) => gs is { } c ? c.GetHimituPrice(c.gameLibWork, idx) : 0;

        /// <summary>Whether the premium balance covers the entry's price.</summary>
        public bool IsADPNumChk(int idx) => gs is { } c && c.ChkADPNum(c.gameLibWork, idx);

        /// <summary>Whether the premium balance is below the ticket price.</summary>
        public bool IsPushTicketBuyButton() => gs is { } c && c.IsPushTicketBuyButton(c.gameLibWork) != 0;

        public int GetOpenMax(int idx) => gs is { } c ? c.GetOpenMax(c.gameLibWork, idx) : 1;

        /// <summary>Buys num levels of the entry (paid in the premium currency, saved).</summary>
        public void SetHimituOpen(int idx, int num) => gs?.SetHimituOpen(gs.gameLibWork, idx, num);

        public void SetHimituNum(int idx) => gs?.SetHimituNum(gs.gameLibWork, idx);
        public void SetHimituTicket(int num) => gs?.SetHimituTicket(gs.gameLibWork, num);

        public void SetHimituIdx(int num)
        {
            if (app is { } a) a.Menu.himituIdx = num;
        }

        public int GetHimituIdx => app?.Menu.himituIdx ?? 0;

        public void SetOpneNum(int num)
        {
            if (app is { } a) a.Menu.himituOpenNum = num;
        }

        public int GetOpenNum => app?.Menu.himituOpenNum ?? 0;

        public int GetHimituTicketNum => gs is { } c ? c.GetHimituTicketNum(c.gameLibWork) : 0;
        public int GetHimituTicketPrice => HIMITU_TICKET_PRICE;
        public void SetHimituTicketBuyNum(int num) { }
        public int GetHimituTicketBuyNum => 0;
        public int GetHimituTicketBuyMax => 0;
        public int GetOpenTicketID => 0;
    }
}
