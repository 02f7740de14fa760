/*
 * Drives the secret shop with simulated key frames and checks the menu state, the point balance,
 * the stored levels and settings, and the texts drawn. Shop prepares balance, level and setting,
 * then walks from the premium top into the shop; Pick presses a row, and Message and Stored read
 * the outcome from the dialog and from the record on disk. An item's level and setting sit in
 * sys_save at the indexes held in himitu_open_tbl and himitu_save_tbl. Each test disposes its own
 * fixture, and the shared xUnit collection keeps the class from running in parallel with others in
 * it.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Premium;

/// <summary>The premium menu's secret shop: buying levels, the setting switch, its refusals and the explanation.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SecretShopMenuTests
{
    /// <summary>
    /// The level and setting go straight into sys_save before the Decide frame opens the shop, so a
    /// test can start from states that would take several purchases to reach. The closing assertion
    /// stops a test early if that frame led anywhere else.
    /// </summary>
    private static SystemMenuFixture Shop(int balance, int item = 0, int level = 0, int setting = 0)
    {
        var f = new SystemMenuFixture();
        f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN] = 1;
        f.G.menu_kakin_init(f.App);
        f.G.kakin_top_init(f.App);
        f.G.battle.selPos = 1;
        f.G.kakin_dat_set(f.App, balance, 0);
        f.App.sys_save[f.G.himitu_open_tbl[item]] = (sbyte)level;
        f.App.sys_save[f.G.himitu_save_tbl[item]] = (sbyte)setting;
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.KAKIN_SECRET_SHOP, f.App.selKakin);
        return f;
    }

    // Decide on row (2 x item + 1 the buy button, 2 x item the setting switch), the cursor already there.
    private static void Pick(SystemMenuFixture f, int row)
    {
        f.G.scrollData.idx = row;
        f.Frame(trg: Decide);
    }

    /// <summary>
    /// Reads the file afresh on each call, so it proves that a change was written out and not only
    /// made in sys_save. The offset b is the same index that sys_save uses.
    /// </summary>
    private static byte Stored(SystemMenuFixture f, int b) => File.ReadAllBytes(f.F.PathOf(gameSystem.SYSTEM_RECORD))[b];

    /// <summary>
    /// Checks the state first, because str_tbl is also filled by the question dialogs;
    /// Assert.Single then demands exactly one line.
    /// </summary>
    private static string Message(SystemMenuFixture f)
    {
        Assert.Equal(gameSystem.HIMITU_MESSAGE, f.G.battle.selGrp);
        return Assert.Single(f.G.dialogData.str_tbl);
    }

    /// <summary>
    /// Item 0 costs 300 a level, so 900 caps the count dialog at 3 and leaves 0 after buying all
    /// three. The setting rises to 3 along with the level, without a press on the switch.
    /// </summary>
    [Fact]
    public void Unlocking_three_levels_with_900_sets_level_and_setting_3_and_spends_it_all()
    {
        using var f = Shop(900);
        Pick(f, 1);
        Assert.Equal(gameSystem.HIMITU_COUNT, f.G.battle.selGrp);
        Assert.Equal((1, 1, 3), (f.G.countDialogData.num, f.G.countDialogData.min, f.G.countDialogData.max));
        f.Frame(trg: Up, cnt: Up);            // the focus to the number, two up, back to "Confirm"
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Up, cnt: Up);
        Assert.Equal(3, f.G.countDialogData.num);
        // Confirms by the release of button 36, not by the Decide key.
        f.Frame(old: Bit(36));
        Assert.Equal("Item unlocked.", Message(f));
        Assert.Equal((3, 3, 0), (f.G.GetHimituLv(f.App, 0), f.G.GetHimituValue(f.App, 0), f.G.GetKakinPoint(f.App)));
        Assert.Equal((3, 3), (Stored(f, 283), Stored(f, 268)));
        Assert.Contains(f.Texts, t => t == "Item unlocked.");
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.HIMITU_LIST, f.G.battle.selGrp);
    }

    /// <summary>
    /// Level 5 is the highest for item 0, so from level 4 only one can be bought, however large the
    /// balance, and there is no count to choose.
    /// </summary>
    [Fact]
    public void With_one_level_left_the_single_question_opens_and_buying_strengthens()
    {
        using var f = Shop(5000, 0, 4);
        Pick(f, 1);
        Assert.Equal(gameSystem.HIMITU_ASK, f.G.battle.selGrp);
        Assert.Equal(["Upgrade this item?"], f.G.dialogData.str_tbl);
        Assert.Equal("Upgrade", f.G.dialogData.btn_tbl[1]);
        // The cursor has to be moved to button 1, "Upgrade", first; Decide alone would not buy.
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);
        Assert.Equal("Item strengthened.", Message(f));
        // 5000 - 300 = 4700, and the setting jumps from 0 to the new level 5.
        Assert.Equal((5, 5, 4700), (f.G.GetHimituLv(f.App, 0), f.G.GetHimituValue(f.App, 0), f.G.GetKakinPoint(f.App)));

        // At the highest level the buy button refuses.
        f.Frame(trg: Decide);
        Pick(f, 1);
        Assert.Equal(TEXT1.no[3839], Message(f));
    }

    /// <summary>
    /// Covers both ways a purchase can be asked for: item 0 at level 4 gets the single question,
    /// item 1 at level 0 the count dialog.
    /// </summary>
    [Fact]
    public void Cancelling_either_question_buys_nothing()
    {
        using var f = Shop(5000, 0, 4);
        Pick(f, 1);
        f.Frame(old: Back);
        Assert.Equal(gameSystem.HIMITU_LIST, f.G.battle.selGrp);
        Pick(f, 3);                            // item 1 at level 0: the count dialog
        Assert.Equal(gameSystem.HIMITU_COUNT, f.G.battle.selGrp);
        f.Frame(old: Back);
        Assert.Equal(gameSystem.HIMITU_LIST, f.G.battle.selGrp);
        Assert.Equal((4, 0, 5000), (f.G.GetHimituLv(f.App, 0), f.G.GetHimituLv(f.App, 1), f.G.GetKakinPoint(f.App)));
    }

    /// <summary>
    /// 299 is one point short of the 300 a level costs. Item 5 is complete at level 1, so its
    /// button, row 11, refuses although 5000 points are there.
    /// </summary>
    [Theory]
    [InlineData(299, 0, 0, "You don't have enough Vedezo Voziv to unlock this.")]
    [InlineData(5000, 5, 1, "This item has already been unlocked.")]
    public void The_buy_button_refuses_with_a_message_and_opens_no_dialog(int balance, int item, int level, string text)
    {
        using var f = Shop(balance, item, level);
        Pick(f, 2 * item + 1);
        Assert.Equal(text, Message(f));
        Assert.Equal(balance, f.G.GetKakinPoint(f.App));
        Assert.Contains(f.Texts, t => t == text);
    }

    /// <summary>
    /// Each press adds one and returns to 0 after the level bought: at level 2 a setting of 2 goes
    /// to 0, 1, 2 and 0 again, and at level 1 it just alternates. The balance is 0, so switching
    /// needs no points, and each step must reach the disk at once.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, new[] { 0, 1, 2, 0 })]
    [InlineData(5, 1, 0, new[] { 1, 0, 1 })]
    public void The_setting_switch_steps_through_off_and_the_levels_bought(int item, int level, int setting, int[] steps)
    {
        using var f = Shop(0, item, level, setting);
        foreach (int v in steps)
        {
            Pick(f, 2 * item);
            Assert.Equal(v, f.G.GetHimituValue(f.App, item));
            Assert.Equal(v, Stored(f, f.G.himitu_save_tbl[item]));
        }
        Assert.Equal(gameSystem.HIMITU_LIST, f.G.battle.selGrp);
    }

    /// <summary>
    /// Row 4 is the setting switch of item 2, not its buy button. At level 0 there is nothing to
    /// switch on, so the value stays 0 despite the 5000 points.
    /// </summary>
    [Fact]
    public void A_bonus_never_bought_only_says_so()
    {
        using var f = Shop(5000, 2);
        Pick(f, 4);
        Assert.Equal("This item has not yet been unlocked.", Message(f));
        Assert.Equal(0, f.G.GetHimituValue(f.App, 2));
    }

    [Fact]
    public void The_explanation_button_opens_the_rules_and_back_leaves_for_the_top_menu()
    {
        using var f = Shop(500);
        f.Frame(old: Bit(40));
        Assert.Equal(gameSystem.HIMITU_HELP, f.G.battle.selGrp);
        Assert.Contains(f.Texts, t => t == GDATA.GDAT.himitu_setumei_tbl[2]);
        f.Frame(old: Bit(37));
        Assert.Equal(gameSystem.HIMITU_LIST, f.G.battle.selGrp);
        // From the list Back leaves the shop only; delegate_idx stays 1 because the premium menu
        // itself remains open.
        f.Frame(old: Back);
        Assert.Equal(gameSystem.KAKIN_TOP, f.App.selKakin);
        Assert.Equal(1, f.App.delegate_idx);
    }

    [Fact]
    public void The_header_explains_the_bonus_under_the_cursor()
    {
        using var f = Shop(500);
        f.G.scrollData.idx = 7;                // item 3's buy button
        // A frame without input is enough, since the header is drawn from scrollData.idx.
        f.Frame();
        Assert.Contains(f.Texts, t => t == f.G.GetHimituDescription(f.App, 3)[0]);
        Assert.Contains(f.Texts, t => t == TEXT1.no[3843]);
    }

    [Fact]
    public void The_debug_reset_clears_all_fourteen_slots_and_no_input_of_the_shop_reaches_it()
    {
        using var f = Shop(5000);
        for (int i = 0; i < 14; i++)
        {
            f.App.sys_save[f.G.himitu_open_tbl[i]] = 1;
            f.App.sys_save[f.G.himitu_save_tbl[i]] = 1;
        }
        // Every key, pressed, held and released, in every state of the shop, leaves the slots no item uses.
        for (int grp = gameSystem.HIMITU_LIST; grp <= gameSystem.HIMITU_HELP; grp++)
            for (int k = 0; k < 64; k++)
            {
                // Both are set again before every key, because the previous key may have left the
                // shop or changed its state.
                f.App.selKakin = gameSystem.KAKIN_SECRET_SHOP;
                f.G.battle.selGrp = grp;
                f.Frame(trg: 1L << k, cnt: 1L << k, old: 1L << k);
            }
        // Slots 0 to 7 are left out, since the keys just sent may rightly have bought or switched
        // those items.
        for (int i = 8; i < 14; i++) Assert.Equal((1, 1), (f.App.sys_save[f.G.himitu_open_tbl[i]], f.App.sys_save[f.G.himitu_save_tbl[i]]));

        f.G.OnDebugHimituReset(f.App);
        for (int i = 0; i < 14; i++)
        {
            Assert.Equal((0, 0), (f.App.sys_save[f.G.himitu_open_tbl[i]], f.App.sys_save[f.G.himitu_save_tbl[i]]));
            Assert.Equal((0, 0), (Stored(f, f.G.himitu_open_tbl[i]), Stored(f, f.G.himitu_save_tbl[i])));
        }
    }
}
