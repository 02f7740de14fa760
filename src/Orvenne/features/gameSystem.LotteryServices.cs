using Orvenne.Features;

namespace Orvenne;

// What the lottery screens show besides the draw: the goods list with the pieces left, the chances and
// rank rates, the help texts, the share offer and the draw's 2D effects. Several answer constants, so
// that the screens behave alike.
public partial class gameSystem
{
    /// <summary>One record per entry of box mode, in table order.</summary>
    public List<gatya_inf.GatyaItem> RecieveSetGatyaItem(GameLib app, int mode)
    {
        var list = new List<gatya_inf.GatyaItem>();
        short[][] box = GDAT.GatyaBox(mode);
        for (int i = 0; i < box.Length; i++)
            list.Add(new gatya_inf.GatyaItem
            {
                max = GetGatyaBoxItemMax(app, mode, i), itemId = GetGatyaBoxItemID(app, mode, i), num = GetGatyaBoxItemNum(app, mode, i),
                rarity = GetGatyaBoxItemRank(app, mode, i), add = box[i].Length > 4 ? box[i][4] : 0,
            });
        return list;
    }

    /// <summary>The goods list, also put into the shared list arrays of Glb.Wk (ranks as equipment indexes, stocks as prices).</summary>
    public List<gatya_inf.GatyaItem> GetGatyaItem(GameLib app, int mode)
    {
        var list = RecieveSetGatyaItem(app, mode);
        int n = list.Count;
        var wk = (item: new int[n], num: new int[n], price: new int[n], add: new int[n], soubi: new int[n], hensu: new int[n]);
        for (int i = 0; i < n; i++)
        {
            var g = list[i];
            (wk.item[i], wk.num[i], wk.add[i], wk.soubi[i], wk.price[i], wk.hensu[i]) = (g.itemId, g.num, g.add, g.rarity, g.max, -1);
        }
        Glb.Wk.get_item_list_cnt = n;
        (Glb.Wk.get_item_list, Glb.Wk.get_item_list_num, Glb.Wk.get_item_list_price) = (wk.item, wk.num, wk.price);
        (Glb.Wk.get_item_list_add, Glb.Wk.get_item_list_soubi_idx, Glb.Wk.get_item_list_shop_hensu_idx) = (wk.add, wk.soubi, wk.hensu);
        return list;
    }

    /// <summary>An entry's chance in whole percent (rounded down); 0 for an empty box.</summary>
    public float GetGatyaPercent(GameLib app, int mode, int idx)
    {
        int left = GetGatyaBoxAllNum(app, mode);
        return left < 1 ? 0 : GatyaWeight(app, mode, idx) * 100 / left;
    }

    public float GetGatyaItemPercent(GameLib app, int mode, int idx, out int decimalNum)
    {
        decimalNum = 0;
        return 0;
    }

    /// <summary>The rate of a rank position in whole percent and its two decimals; -1 beyond the table.</summary>
    public int GetGatyaRate(GameLib app, int idx, out int subRate)
    {
        subRate = 0;
        int pos = app.gatya_box_per_tbl.Length - 1 - idx;
        if (pos < 0 || pos >= app.gatya_box_per_tbl.Length || app.gatya_box_per_tbl[pos] < 0) return -1;
        float v = app.gatya_box_per_tbl[pos];
        subRate = (int)(v * 100) % 100;
        return (int)v;
    }

    /// <summary>The box's reset from the screens: only the premium shop's auto-save (the box refills itself when empty).</summary>
    public void GatyaBoxReset(GameLib app, int mode) => requestSaveKakinShop(app, false);

    public int GetGatyaReslutListRarity(GameLib app, int index) => 0;
    public int GetGatyaReslutListItemID(GameLib app, int index) => 0;
    public int GetGatyaReslutListItemPara(GameLib app, int index) => 0;

    /// <summary>The seven help lines of a course: 1 the ticket course, any other the premium-currency course.</summary>
    public string[] GetGatyaHelpText(GameLib app, int mode) =>
        [.. Enumerable.Range(mode == 1 ? 3773 : 3780, 7).Select(k => TEXT1.no[k])];

    /// <summary>The eight help lines of the box.</summary>
    public string[] GetGatyaHelpText2(GameLib app) => [.. Enumerable.Range(3765, 8).Select(k => TEXT1.no[k])];

    /// <summary>A share is offered after a draw whose best rank is 3 or more, while the social media option is on.</summary>
    public bool IsTwitterReq(GameLib app)
    {
        if (app.sys_save[SysSave.SocialLinks] == 0 || app.gatya_rare < 3) return false;
        twitter_req_mode = app.gatya_rare - 2;
        return true;
    }

    public string GetShareText(GameLib app) =>
        TEXT1.no[7138].Fill("{0}", GDAT.gatya_rare_str_tbl.Str(twitter_req_mode + 1)).Fill("{1}", GetGatyaName(app));

    public bool IsTwitterFlgGatya(GameLib app) => false;

    /// <summary>Sharing needs a social network; the game has none, so nothing happens.</summary>
    public void RequestTwitterShare(GameLib app) { }

    /// <summary>Queues effect efeID at (x, y) of the screen (a number above 5099 is a linked set).</summary>
    public void GatyaEffectRequest(GameLib app, int x, int y, int efeID) => battle.draw_2d_req(efeID, x + screen_ofx, y + screen_ofy, 0, 0, true);

    public void GatyaResultEffectRequest(GameLib app) { }

    /// <summary>Runs the queued 2D effects on the current camera layer.</summary>
    public void GatyaEffectDraw(GameLib app) => battle.draw_2d_req_draw_sub(cam_layer, 0);

    public bool IsGatyaEffectEnd(GameLib app) => battle.req_efe_idx == 0;

    /// <summary>Clears the queue and destroys every lottery effect still shown.</summary>
    public void GatyaEffectDestroy(GameLib app)
    {
        battle.draw_2d_req_init();
        DestroyEffectObjects(app, GDAT.gatya_efe_names.Contains);
    }
}
