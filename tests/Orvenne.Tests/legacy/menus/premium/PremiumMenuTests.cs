/*
 * Follows a visit to the premium menu from its entry to its top menu and out again. The first
 * class covers the way in: a notice until it has been confirmed once, then the save menu, then the
 * top menu. The second class jumps directly to the top menu and checks moving, touching, and going
 * into the shop, gacha and roulette. selKakin tells which screen is active, and delegate_idx tells
 * whether the menu is open at all: 1 while it is, 0 after it has closed.
 */
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Premium;

/// <summary>The premium menu's hub: the first-visit notice, the save menu every visit starts with, the top menu.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class PremiumMenuTests
{
    /// <summary>
    /// The two saved bytes are written before menu_kakin_init, which picks its first screen from
    /// the notice byte. The caller disposes the fixture.
    /// </summary>
    private static SystemMenuFixture Open(bool noticeSeen, int lastSlot = 0)
    {
        var f = new SystemMenuFixture();
        f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN] = (sbyte)(noticeSeen ? 1 : 0);
        f.App.sys_save[SysSave.LastSlot] = (sbyte)lastSlot;
        f.G.menu_kakin_init(f.App);
        f.Frame();
        return f;
    }

    /// <summary>
    /// Reads the byte from the record on disk, at the same index as in sys_save, so it shows what
    /// was really stored and not only what is in memory.
    /// </summary>
    private static byte StoredNoticeByte(SystemMenuFixture f) => File.ReadAllBytes(f.F.PathOf(gameSystem.SYSTEM_RECORD))[gameSystem.KAKIN_NOTICE_SEEN];

    [Fact]
    public void The_first_visit_shows_the_notice_and_confirming_it_stores_the_byte_and_opens_the_save_menu()
    {
        using var f = Open(noticeSeen: false);
        Assert.Equal(gameSystem.KAKIN_NOTICE, f.App.selKakin);
        Assert.Equal(1, f.App.kakin_shop_flg);
        f.Frame(old: Bit(14));
        Assert.Equal(1, f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN]);
        Assert.Equal(1, StoredNoticeByte(f));
        Assert.Equal(gameSystem.KAKIN_SAVE, f.App.selKakin);
        Assert.Equal(TEXT1.no[4174], f.G.GetSaveMenuHeaderData(f.App).title);

        // The next visit starts with the save menu.
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
        // Opens the menu again in the same session; the byte set by the confirmation now leads
        // past the notice.
        f.G.menu_kakin_init(f.App);
        Assert.Equal(gameSystem.KAKIN_SAVE, f.App.selKakin);
    }

    /// <summary>
    /// Leaving through Back must not count as having seen the notice. The record may not exist at
    /// all or may hold a zero; either proves that nothing was stored.
    /// </summary>
    [Fact]
    public void Cancelling_the_notice_closes_the_menu_and_writes_nothing()
    {
        using var f = Open(noticeSeen: false);
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(0, f.App.kakin_shop_flg);
        Assert.Equal(0, f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN]);
        string record = f.F.PathOf(gameSystem.SYSTEM_RECORD);
        Assert.True(!File.Exists(record) || StoredNoticeByte(f) == 0);
    }

    /// <summary>
    /// The cursor starts on the last used slot, 3. Decide opens the question, Right moves to the
    /// answer that saves, Decide takes it, and key 37 closes the message, after which the slot is
    /// remembered for the shop's auto-saves.
    /// </summary>
    [Fact]
    public void A_save_from_the_hub_makes_the_slot_the_auto_save_slot_and_moves_to_the_top_menu()
    {
        using var f = Open(noticeSeen: true, lastSlot: 3);
        Assert.Equal(1, f.App.delegate_idx);
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.SAVE_GRP_DIALOG, f.G.battle.selGrp);
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);
        f.Frame(old: Bit(37));
        Assert.Equal(3, f.G.indexAutoSaveKakinShop);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
    }
}

/// <summary>The premium top menu: two columns of two buttons, wrapping, touch, explanations and the roulette badge.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class PremiumTopMenuTests
{
    /// <summary>
    /// Starts behind the notice and the save menu. The cursor is placed before the first frame, so
    /// the drawn explanation and highlight already belong to it.
    /// </summary>
    private static SystemMenuFixture Top(int pos = 0)
    {
        var f = new SystemMenuFixture();
        f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN] = 1;
        f.G.menu_kakin_init(f.App);
        f.G.kakin_top_init(f.App);
        f.G.battle.selPos = pos;
        f.Frame();
        return f;
    }

    /// <summary>
    /// Positions run down the columns: 0 and 1 on the left, 2 and 3 on the right. Left and right
    /// therefore change the position by 2 and wrap at 4, as in 2 + 2 = 4, back to 0; up and down
    /// swap the two buttons of a column.
    /// </summary>
    [Theory]
    [InlineData(2, Right, 0)]      // from the gacha, right wraps to the shop
    [InlineData(0, Left, 2)]       // and left from the shop to the gacha
    [InlineData(0, Down, 1)]       // down from the shop to the secret shop
    [InlineData(1, Down, 0)]       // and down again back to the shop
    [InlineData(1, Up, 0)]
    [InlineData(3, Up, 2)]
    [InlineData(3, Left, 1)]
    public void The_arrows_move_in_the_grid_and_wrap(int from, long key, int to)
    {
        using var f = Top(from);
        // Clears the sound of opening the menu, so the one checked below belongs to the key press.
        f.NoSound();
        f.Frame(trg: key, cnt: key);
        Assert.Equal(to, f.G.battle.selPos);
        Assert.Equal(gameSystem.SE_MENU_CURSOR, f.Sound);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
    }

    /// <summary>
    /// Unlike the gacha's cells, which open on the first tap, a button here opens only when the
    /// cursor is already on it. The sounds differ accordingly: cursor first, decide second.
    /// </summary>
    [Fact]
    public void A_touch_on_another_button_only_moves_the_cursor_and_a_second_touch_opens_it()
    {
        using var f = Top();
        f.NoSound();
        f.Frame(old: Bit(14 + 2));
        Assert.Equal(2, f.G.battle.selPos);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
        Assert.Equal(gameSystem.SE_MENU_CURSOR, f.Sound);
        f.Frame(old: Bit(14 + 2));
        Assert.Equal(gameSystem.KAKIN_GATYA_TOP, f.App.selKakin);
        Assert.Equal(gameSystem.SE_MENU_DECIDE, f.Sound);
    }

    /// <summary>
    /// The explanations are not stored in button order: position 1 uses entry 3, position 2 entry 1
    /// and position 3 entry 2. Only position 0 matches its entry.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_explanation_follows_the_button_under_the_cursor(int pos, int entry)
    {
        using var f = Top(pos);
        string[] lines = f.G.GetKakinTopButtonDescription(f.App, entry);
        Assert.Contains(f.Texts, t => t == lines[0]);
        Assert.Contains(f.Texts, t => t == lines[1]);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_roulette_button_shows_its_badge_only_while_spins_remain(int spins, bool badge)
    {
        using var f = Top();
        // Changed while the menu is open, so the next frame has to read the count anew.
        f.App.sys_save[SysSave.RouletteSpins] = (sbyte)spins;
        f.Frame();
        Assert.Equal(badge, f.Calls.Any(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == gameSystem.KAKIN_ROULETTE_BADGE));
    }

    [Fact]
    public void The_item_shop_opens_in_place_and_its_leaving_returns_to_the_top_menu()
    {
        using var f = Top();
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.KAKIN_ITEM_SHOP, f.App.selKakin);
        Assert.Equal(1, f.App.delegate_idx);                    // no entry of its own
        // The balance on entering the shop is kept as a starting value.
        Assert.Equal(f.G.GetKakinPoint(f.App), f.G.keep_kakin_point);
        f.G.menu_shop_leave(f.App);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
        Assert.Equal(1, f.App.delegate_idx);
    }

    /// <summary>
    /// Inside the menu the roulette is a screen of its own, so the game's phase must not change
    /// when it starts. Its end must come back to the top menu at position 3, without closing the
    /// menu.
    /// </summary>
    [Fact]
    public void The_roulette_runs_inside_the_menu_and_its_end_returns_with_the_cursor_on_its_button()
    {
        using var f = Top(3);
        int phase = f.App.gamPha;
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.KAKIN_ROULETTE, f.App.selKakin);
        Assert.Equal(phase, f.App.gamPha);
        f.G.RouletteEnd(f.App);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
        Assert.Equal(3, f.G.battle.selPos);
        Assert.Equal(1, f.App.delegate_idx);
    }

    /// <summary>
    /// Closing has to undo what opening set up: the menu's entry, the shop flag and the mark for
    /// its loaded images.
    /// </summary>
    [Fact]
    public void Back_on_the_top_menu_closes_the_premium_menu()
    {
        using var f = Top();
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(0, f.App.kakin_shop_flg);
        Assert.False(f.App.kakin_img_read);
    }
}
