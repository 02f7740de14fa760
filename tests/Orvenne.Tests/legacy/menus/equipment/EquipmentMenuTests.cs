/*
 * Drives the equipment menu by keys and direct calls and checks what is worn, what is in stock and
 * which menu level is open. A key test opens the screen, sends one frame of input at a time and
 * reads the slot and stock variables after each choice. Other tests build a slot's list, where the
 * first entry removes the worn piece if there is one, and hand an entry to the equip routine. Worn
 * pieces are not counted in stock, so each change must move one item between the two.
 */
using Orvenne.GDATA;
using Orvenne.Legacy;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy.Menus.Equipment;

[Collection(CoreStateCollection.Name)]
public sealed class EquipmentMenuTests : IDisposable
{
    private readonly SkillMenusFixture F = new();
    private gameSystem G => F.G;
    private gameSystem.GameLib App => F.App;
    private short[] V => F.V;
    private const long Decide = gameSystem.MENU_KEY_DECIDE, Down = gameSystem.MENU_KEY_DOWN;

    public void Dispose()
    {
        // The text language is static, so the test that switches to English would otherwise leave
        // it changed for later tests.
        GTEXT2.TEXT2.SetLanguageJp2();
        F.Dispose();
    }

    private int Slot(int c, int slot, int style = 0) => V[G.GetSoubiIdxHensu(App, c, slot, style)];
    private int Stock(int item) => G.item_get(App, item, false);

    // The first ring of the stock character c may wear (given two of it when none is held).
    private int WearableRing(int c, int skip = -1)
    {
        // Only searches the ring numbers 228 to 255; callers add the stock themselves. The default
        // skip of -1 matches no ring, so nothing is left out.
        for (int r = 228; r <= 255; r++)
            if (r != skip && G.CanSoubiChara(App, c, r)) return r;
        throw new InvalidOperationException("no ring for the character");
    }

    private void Draw() => G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);

    // One frame of keys; the key wait an equip sets runs out between the steps as in play.
    private void Step(long trg = 0, long cnt = 0)
    {
        F.Step(trg: trg, cnt: cnt);
        // Equipping sets a wait of 5 during which keys are held off; without clearing it the next
        // step's key could be lost.
        App.joy_wait = 0;
    }

    [Fact]
    public void Weapon_armour_and_ring_change_for_two_members_by_keys()
    {
        var screen = EquipmentScreen.Open(G, App, 0);
        int c0 = G.GetCharaID(App, 0), w = Slot(c0, 0), a = Slot(c0, 1);
        // Both slots must be filled, or their lists would have no remove entry to choose.
        Assert.True(w >= 0 && a >= 0);
        int weaponStock = Stock(w);

        Step(trg: Decide);                        // the weapon list: its one entry removes the worn weapon
        Assert.Equal(1, App.show_equ_sel);
        Step(trg: Decide);
        Assert.Equal(-1, Slot(c0, 0));
        Assert.Equal(weaponStock + 1, Stock(w));
        // Choosing an entry also closes the list, so the next Down moves between slots and not
        // between entries.
        Assert.Equal(0, App.show_equ_sel);

        Step(cnt: Down);                          // the armour row
        Step(trg: Decide);
        Step(trg: Decide);
        Assert.Equal(-1, Slot(c0, 1));

        // The cursor stands on slot 1, so two Downs bring it to slot 3, the ring.
        int ring = WearableRing(c0);
        G.item_add(App, ring, 2, false);
        Step(cnt: Down);
        Step(cnt: Down);                          // the ring row: the held ring is the first entry
        Step(trg: Decide);
        Step(trg: Decide);
        Assert.Equal(ring, Slot(c0, 3));
        // Two were added and one is now worn, which leaves one.
        Assert.Equal(1, Stock(ring));

        // Changing the member keeps the ring slot selected, so Decide opens the ring list at once.
        screen.ShowMember(1);
        int c1 = G.GetCharaID(App, 1), other = WearableRing(c1, ring);
        G.item_add(App, other, 1, false);
        Step(trg: Decide);
        // The row is looked up by item number, as the entry's place depends on what else is held.
        // The search stops at the list's length, beyond which the array holds no valid rows.
        int row = Array.FindIndex(G.listData.list[..G.listData.Length], r => r.itemID == other);
        G.scrollData.idx = row;
        Step(trg: Decide);
        Assert.Equal(other, Slot(c1, 3));
        Assert.Equal(ring, Slot(c0, 3));
    }

    [Fact]
    public void Equipment_menu_return_closes_in_one_two_or_three_levels()
    {
        // Opens the menu in a given state and counts the returns needed until the handler stack is
        // empty: one for the menu, one more for an open list and one more for a dialog on top.
        int Levels(bool list, bool dialog)
        {
            App.selTab = 0;
            G.menu_soubi_init(App);
            App.show_equ_sel = (sbyte)(list ? 1 : 0);
            if (dialog) App.mnuFlg |= MenuFlags.MenuDialog;
            int calls = 0;
            while (App.delegate_idx > 0) { G.menu_soubi_ret(App); calls++; }
            return calls;
        }
        Assert.Equal(1, Levels(false, false));
        Assert.Equal(2, Levels(true, false));
        Assert.Equal(3, Levels(true, true));

        G.menu_soubi_init(App);
        App.show_equ_sel = 1;
        // Unlike the single return, this closes the list and the menu in one call.
        G.kill_menu_ret_all(App);
        Assert.Equal(0, App.delegate_idx);

        // The tab is stored as a signed byte, so 200 becomes 200 - 256 = -56, and the shown member
        // takes the same value.
        App.selTab = 200;
        G.menu_soubi_init(App);
        Assert.Equal((-56, -56), (App.show_chr, App.selTab));
        G.kill_menu_all(App);
    }

    [Fact]
    public void Style_icons_and_the_style_window_keys()
    {
        Assert.Equal(0, GDAT.styleTairetuTbl[0]);
        Assert.Equal(gameSystem.STYLE_ICON_FRONT, G.GetStyleIcon(App, 0));
        Assert.Equal(gameSystem.STYLE_ICON_BACK, G.GetStyleIcon(App, 1));
        // A first key of -1 draws no key pictures; 24 draws three with consecutive numbers.
        G.menu_style_win_draw(App, "x", 0, 0, 0, 0, true, -1);
        Assert.DoesNotContain(F.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key);
        G.menu_style_win_draw(App, "x", 0, 0, 0, 0, true, 24);
        Assert.Equal([24, 25, 26], F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id).Distinct());
        Assert.False(G.IsKyoukaSoubi(App, 5, 2));
    }

    [Fact]
    public void An_empty_weapon_slot_shows_its_empty_texts()
    {
        GTEXT2.TEXT2.SetLanguageEn2();
        int c = G.GetCharaID(App, 0);
        // 9999 is the empty item code, so this takes the weapon off. With nothing worn there is no
        // remove entry and the list is empty.
        G.item_soubi_sub(App, 0, 9999, c, -1, 0, 0, 0, 0);
        App.show_chr = 0;
        G.menu_soubi_list_init(App, c, 0, 0);
        Assert.Equal(0, G.listData.Length);
        Step(trg: Decide);                        // a select on an empty list does nothing
        Assert.Equal(1, App.show_equ_sel);
        Draw();
        var texts = F.Texts.Select(t => t.Text).ToList();
        Assert.True(texts.Contains("No Weapon to equip."), string.Join(" | ", texts));
        Assert.Contains(texts, t => t != null && t.Contains("weapons"));
        Assert.Equal(("Change Equipment", "Please select the item to equip."), (G.GetSoubiListMenuHeaderData(App).title, G.GetSoubiListMenuHeaderData(App).str));
    }

    [Fact]
    public void Rings_go_back_to_stock_and_only_wearable_held_rings_are_listed()
    {
        int c = G.GetCharaID(App, 0), r1 = WearableRing(c), r2 = WearableRing(c, r1);
        G.item_add(App, r1, 1, false);
        G.item_add(App, r2, 1, false);
        int banned = -1;
        // At most one ring the character may not wear is added. If there is none, the number stays
        // -1 and its check is left out.
        for (int r = 228; r <= 255; r++)
            if (!G.CanSoubiChara(App, c, r)) { banned = r; G.item_add(App, r, 1, false); break; }
        G.item_soubi_sub(App, 3, r1, c, -1, 0, 0, 0, 0);
        var list = G.GetSoubiRingListData(App, c, 0);
        Assert.True(list[0].removeFlag);
        // The remove entry carries the worn ring's own number, so it must be skipped when the held
        // rings are collected.
        Assert.Equal(r1, list[0].itemID);
        var held = Enumerable.Range(1, list.Length - 1).Select(i => list[i].itemID).ToList();
        Assert.Contains(r2, held);
        Assert.DoesNotContain(r1, held);            // worn, stock 0
        if (banned >= 0) Assert.DoesNotContain(banned, held);

        App.show_chr = 0;
        App.Field.selEqu = 3;
        // The held rings start at entry 1, hence the added 1.
        G.SetCharaSoubi(App, list[1 + held.IndexOf(r2)], 3);   // swap: the worn ring back, the new one out
        Assert.Equal(r2, Slot(c, 3));
        Assert.Equal((1, 0), (Stock(r1), Stock(r2)));
        // The list is built anew, because the old remove entry still names the first ring while
        // the second is now worn.
        G.SetCharaSoubi(App, G.GetSoubiRingListData(App, c, 0)[0], 3);   // remove
        Assert.Equal(-1, Slot(c, 3));
        Assert.Equal(1, Stock(r2));
    }

    [Fact]
    public void Every_equip_or_remove_fills_HP_and_cuts_EP_to_its_maximum()
    {
        int c = G.GetCharaID(App, 0);
        // HP is kept in two variables and is set to 1, while EP is set to 30000, above its
        // maximum. One removal must then correct both in opposite directions.
        G.sint_set2(App, V, 555 + c, 1276 + c, 1);
        V[571 + c] = 30000;
        App.show_chr = 0;
        App.Field.selEqu = 0;
        G.SetCharaSoubi(App, G.GetSoubiWeaponListData(App, c, 0)[0], 0);
        Assert.Equal(F.P.Para(c, 9), F.P.Hp(c));
        Assert.Equal(F.P.Para(c, 10), V[571 + c]);
        Assert.Equal(5, App.joy_wait);
    }

    [Fact]
    public void A_remove_entry_without_a_style_0_weapon_is_priced_by_the_worn_piece()
    {
        int c = G.GetCharaID(App, 0);
        V[G.GetSoubiIdxHensu(App, c, 0, 0)] = -1;
        // Only style 1 holds a weapon, so a price taken from the empty style 0 slot would be
        // wrong; it must come from item 70.
        V[G.GetSoubiIdxHensu(App, c, 0, 1)] = 70;
        var row = G.GetSoubiWeaponListData(App, c, 1)[0];
        Assert.Equal(GDAT.GetItemPrice(70), row.price);
        Assert.True(row.price > 0);
    }
}
