using Orvenne.GTEXT1;
using Orvenne.Tests.Text;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Text;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The older shop grid: pages in both layouts with empty slots, the entry's rows, arrows, the selling check box, the sold-out stamp, the gold line.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldShopGridTests
{
    private readonly DrawFixture _d = new();
    private readonly List<gameSystem.MenuDrawCall> _calls = [];
    private gameSystem G => _d.Core;
    private gameSystem.GameLib A => _d.App;

    public OldShopGridTests()
    {
        G.app_mem_init(A);
        G.MenuDrawRecorder = _calls.Add;
        A.Script.shop_mode = 0;
        A.shop_type = 0;
        (A.shop_item_list[0], A.shop_item_list[1], A.shop_item_list[2]) = (1, 63, 180);   // an ordinary good, a weapon, an armour
        (A.shop_price_list[0], A.shop_price_list[1], A.shop_price_list[2]) = (10, 20, 30);
        (A.have_item_list[0], A.have_item_list[1], A.have_item_list[2]) = (-1, 150, 180);
        A.mnuMax = 3;
        A.scr_hensu[469] = 5000;
        A.Menu.menu_csr = -1;
    }

    private List<gameSystem.MenuDrawCall> Of(int ptn) => [.. _calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == ptn)];

    private void Clear()
    {
        _calls.Clear();
        G.req_init();
    }

    [Fact]
    public void A_page_places_its_entries_two_to_a_row_and_leaves_the_slots_past_the_last_empty()
    {
        G.shop_item_list_draw(A, 100, 50, -1);
        var prices = Of(gameSystem.PTN_SHOP_GOLD);
        Assert.Equal(3, prices.Count);
        Assert.Equal((100 + 70f, 50 + 42f), (prices[0].X, prices[0].Y));           // an ordinary good's price row
        Assert.Equal((100 + 426 + 70f, 50 + 42f), (prices[1].X, prices[1].Y));     // the weapon beside it
        Assert.Equal((100 + 70f, 50 + 84 + 53f), (prices[2].X, prices[2].Y));      // the armour's row one pitch down, lower
        Assert.Single(Of(gameSystem.PTN_SHOP_ATK));
        Assert.Single(Of(gameSystem.PTN_SHOP_DEF));
        // The ordinary good and the armour show their stock (0: one digit), the weapon not.
        Assert.Equal([100 + 46 - 10f, 100 + 46 - 10f], _d.Pieces().Where(p => p.Ptn == gameSystem.PTN_SHOP_HELD).Select(p => p.X));
        Assert.Equal(8 + 5, _calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Id == 4 && c.Rgb == 50));   // a shadow in every slot, empty windows in slots 3-7

        // A weapon-style shop: 6 to a page, 114 apart, the price row at the window's foot.
        Clear();
        A.shop_type = 1;
        Assert.Equal(6, G.ShopGridPageSize(A));
        G.shop_item_list_draw(A, 100, 50, -1);
        Assert.Equal(50 + 114 + 79f, Of(gameSystem.PTN_SHOP_GOLD)[2].Y);
    }

    [Theory]
    [InlineData(200, -1136)]     // the new page comes in from the right: the page left lies a screen to its left
    [InlineData(-200, 1136)]
    public void A_sliding_page_draws_the_page_being_left_beside_it_through_its_own_view(int slide, int away)
    {
        for (int i = 3; i < 10; i++) (A.shop_item_list[i], A.shop_price_list[i], A.have_item_list[i]) = (1, 10, -1);
        A.mnuMax = 10;
        (A.menu_prev_idx_start, A.menu_idx_start, A.menu_pos_add_x, A.Menu.menu_csr) = (0, 8, slide, 8);
        int layer = G.cam_layer;
        G.shop_item_list_draw(A, 100, 50, -1);
        int ox = 100 - (G.screen_ofx + 4);
        var prices = Of(gameSystem.PTN_SHOP_GOLD).Select(c => c.X).ToList();
        Assert.Equal(8 + 2, prices.Count);                                    // the whole page left, two entries of the new one
        Assert.Equal(ox + slide + away + 70f, prices[0]);
        Assert.Equal(ox + slide + 70f, prices[8]);
        Assert.Empty(Of(gameSystem.PTN_SHOP_LEFT));                           // no entry is active while the page moves
        Assert.Equal(layer + 1, G.cam_layer);                                 // the slide's requests flushed onto a layer of their own
    }

    [Fact]
    public void The_active_bright_entry_has_count_arrows_and_a_greyed_or_touch_selected_one_has_none()
    {
        A.Menu.menu_csr = 0;
        G.shop_item_list_draw(A, 0, 0, -1);
        Assert.Equal((1, 1), (Of(gameSystem.PTN_SHOP_LEFT).Count, Of(gameSystem.PTN_SHOP_RIGHT).Count));
        Assert.Equal(256f, Of(gameSystem.PTN_SHOP_LEFT).Single().X);
        Assert.Equal([(22, 242f), (23, 304f)], _calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => (c.Id, c.X)));

        foreach (Action change in new Action[] { () => A.shop_price_list[0] = -1, () => G.battle.tap_key_select = true, () => A.menu_pos_add_x = 0 * (A.selOdr = 1) })
        {
            (A.shop_price_list[0], G.battle.tap_key_select, A.selOdr) = (10, false, 0);
            change();
            Clear();
            G.shop_item_draw(A, 0, 0, 0, 410, 80, G.IsShopActiveFlag(A, 0));
            Assert.Empty(Of(gameSystem.PTN_SHOP_LEFT));
        }
    }

    [Fact]
    public void The_selling_list_shows_a_check_box_for_weapons_and_no_arrows()
    {
        A.Script.shop_mode = (Orvenne.Features.ShopKind)1;
        A.Menu.menu_csr = 1;
        G.shop_item_draw(A, 1, 0, 0, 410, 80, true);
        Assert.Single(Of(gameSystem.PTN_SHOP_CHECK));
        Assert.Empty(Of(gameSystem.PTN_SHOP_CHECKED));
        Assert.Empty(Of(gameSystem.PTN_SHOP_LEFT));
        A.shop_buy_num_list[1] = 1;
        Clear();
        G.shop_item_draw(A, 1, 0, 0, 410, 80, true);
        Assert.Single(Of(gameSystem.PTN_SHOP_CHECKED));
    }

    [Fact]
    public void A_sold_out_weapon_is_greyed_and_stamped_and_a_held_key_presses_its_slot()
    {
        A.scr_hensu[gameSystem.SHOP_WEP_SOLD_VAR] = 1;      // serial 150 sold
        A.Menu.menu_csr = 1;
        G.shop_item_list_draw(A, 0, 0, 10);
        var stamp = Of(gameSystem.PTN_SOLD_OUT).Single();
        int w = G.get_ptn_width(A, gameSystem.PTN_SOLD_OUT), h = G.get_ptn_height(A, gameSystem.PTN_SOLD_OUT);
        Assert.Equal(((float)(426 + 205 - (int)(w * 0.4f) / 2), (float)(40 - (int)(h * 0.4f) / 2)), (stamp.X, stamp.Y));
        Assert.Empty(Of(gameSystem.PTN_SHOP_LEFT));
        Assert.True(G.IsShopItemDesabled(A, 1));

        Clear();
        A.joy = 1L << 12;                                   // slot 2's key (10 + 2) held since an earlier frame
        G.shop_item_list_draw(A, 0, 0, 10);
        Assert.Equal(70 + 3f, Of(gameSystem.PTN_SHOP_GOLD)[2].X);
        A.joyTrg = 1L << 12;                                // pressed this frame: not yet drawn pressed
        Clear();
        G.shop_item_list_draw(A, 0, 0, 10);
        Assert.Equal(70f, Of(gameSystem.PTN_SHOP_GOLD)[2].X);
    }

    [Fact]
    public void The_gold_line_labels_the_total_with_its_fixed_word_in_either_language_and_a_roll_shows_it_as_zero()
    {
        string?[] saved = [.. Enumerable.Range(0, TEXT1.no.Count).Select(k => TEXT1.no.IsSet(k) ? TEXT1.no[k] : null)];
        bool japan = gameSystem.japan;
        try
        {
            TextBankFilling.Resources = TextBankFixture.Content;
            TEXT1.SetLanguageEn1();
            gameSystem.japan = false;
            A.rollMoveFlg = true;
            G.shop_gold_draw(A, 97, 1234, 567, 0, 0, 0, 0, 0, 100);
            Assert.Equal([(570f, "合計")], _calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text).Select(c => (c.X, c.Text)));
            Assert.Equal([(418f, "1234"), (714f, "0")], _calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Number).Select(c => (c.X, c.Text)));
            Assert.False(A.rollMoveFlg);
            Assert.Equal(2, Of(gameSystem.PTN_SHOP_LINE).Count);
        }
        finally
        {
            for (int k = 0; k < saved.Length; k++)
                if (saved[k] != null) TEXT1.no[k] = saved[k]!;
            gameSystem.japan = japan;
        }
    }
}
