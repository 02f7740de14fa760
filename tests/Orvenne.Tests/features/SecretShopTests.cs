/*
 * Tests the shop whose entries have a bought level and a separate current value that can be
 * switched between off and that level. The himitu tables on the core map an entry to its two
 * places in sys_save; Set writes these directly to prepare a state, and the core's methods then
 * switch, buy or describe the entry. Purchases are paid from the kakin balance, and both the save
 * record and the balance file are read back to prove that changes are stored at once.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class SecretShopTests
{
    /// <summary>
    /// Writes the two places without paying, checking or saving, so it can also create states that
    /// a purchase would not, such as a value above the bought level.
    /// </summary>
    private static void Set(SaveFolder f, int idx, int lv, int v)
    {
        f.App.sys_save[f.Core.himitu_open_tbl[idx]] = (sbyte)lv;
        f.App.sys_save[f.Core.himitu_save_tbl[idx]] = (sbyte)v;
    }

    /// <summary>
    /// Reads record 0 into a new buffer, so the assertions see what was stored and not the sys_save
    /// array in memory.
    /// </summary>
    private static sbyte[] Stored()
    {
        var rec = new sbyte[356];
        gameSystem.getRecord(0, rec, 356);
        return rec;
    }

    [Fact]
    public void The_value_switch_cycles_off_and_the_bought_levels_and_a_locked_entry_stays_off()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        Assert.False(core.IsOpenHimitu(app, 2));
        // With level 0 there is nothing to switch to, so the value stays 0 and the button keeps
        // its first text.
        core.SetHimituNum(app, 2);
        Assert.Equal((0, core.himitu_button_text_tbl[2][0]), (core.GetHimituValue(app, 2), core.GetHimituButtonText(app, 2)));
        Assert.Equal(TEXT1.no[3846].Replace("{0}", "0").Replace("{1}", "5"), core.GetHimituLvText(app, 2));

        // Starts at the top of the bought range: the first switch goes from 3 back to 0, the next
        // from 0 to 1. At value 1 this entry has the effect 20.
        Set(f, 0, 3, 3);
        core.SetHimituNum(app, 0);
        Assert.Equal(0, core.CheatValueGet(app, 0));
        core.SetHimituNum(app, 0);
        Assert.Equal((1, 20), (core.GetHimituValue(app, 0), core.CheatValueGet(app, 0)));
        Assert.Equal(1, Stored()[268]);                       // written at once
    }

    [Fact]
    public void Buying_switches_the_entry_on_at_its_new_level_and_pays_at_once()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        core.kakin_dat_set(app, 1000, 1);
        Set(f, 3, 1, 0);
        // Two levels on top of one give level 3, and the value jumps from 0 to 3 without a call to
        // the switch. The price is 400 a level: 1,000 - 2 * 400 = 200.
        core.SetHimituOpen(app, 3, 2);
        Assert.Equal((3, 3, 300), (core.GetHimituLv(app, 3), core.GetHimituValue(app, 3), core.CheatValueGet(app, 3)));
        Assert.Equal(200, core.GetKakinPoint(app));
        Assert.Equal((3, 3), (Stored()[285], Stored()[270]));
        Assert.Equal(200, File.ReadAllBytes(f.PathOf(103))[0]);

        core.kakin_dat_set(app, 10_000, 0);                    // more levels asked for than are left: the top level only
        // One level is left below the top of 5, so nine asked for become one bought, and 300 is
        // paid from 10,000.
        Set(f, 0, 4, 0);
        core.SetHimituOpen(app, 0, 9);
        Assert.Equal((5, 9_700), (core.GetHimituLv(app, 0), core.GetKakinPoint(app)));
        core.kakin_dat_set(app, 100, 0);                       // unaffordable: nothing bought
        core.SetHimituOpen(app, 1, 1);
        Assert.Equal((0, 100), (core.GetHimituLv(app, 1), core.GetKakinPoint(app)));
    }

    /// <summary>
    /// buyMax is the number of levels that can be bought, limited by the balance and by the levels
    /// left. openMax is the bound for the dialog and stays at 1 when buyMax is 0. A balance of 650
    /// pays for two levels of entry 1, and 299 for none, which also makes it unaffordable.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 650, 2, 2, true)]
    [InlineData(1, 2, 299, 0, 1, false)]
    [InlineData(5, 1, 5000, 0, 1, true)]                      // bought out: nothing to buy, the dialog's bound stays 1
    [InlineData(7, 0, 1200, 1, 1, true)]
    public void Purchase_bounds(int idx, int lv, int balance, int buyMax, int openMax, bool affordable)
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        Set(f, idx, lv, lv);
        core.kakin_dat_set(app, balance, 0);
        Assert.Equal((buyMax, openMax, affordable), (core.GetHimituBuyNumMax(app, idx), core.GetOpenMax(app, idx), core.ChkADPNum(app, idx)));
    }

    [Fact]
    public void Texts_of_the_rows()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        Set(f, 5, 1, 1);
        Assert.Equal(TEXT1.no[7154], core.GetHimituStrButtonText(app, 5));
        Assert.Equal(TEXT1.no[7153].Replace("{0}", "300"), core.GetHimituStrButtonText(app, 0));
        string[] six = core.GetHimituSetumei(app, 6);
        Assert.Equal(3, six.Length);
        Assert.Equal((TEXT1.no[7155], TEXT1.no[7155]), (six[1], six[2]));
        // The bought level caps the value, so level 2 with value 9 shows text 2. The level itself
        // is capped too: 100 shows text 5, the last one, and does not read past the table.
        Set(f, 0, 2, 9);                                       // a damaged value reads as the bought level
        Assert.Equal(core.himitu_button_text_tbl[0][2], core.GetHimituButtonText(app, 0));
        Set(f, 0, 100, 100);
        Assert.Equal(core.himitu_button_text_tbl[0][5], core.GetHimituButtonText(app, 0));
        Assert.Equal(1, core.IsPushTicketBuyButton(app));
    }

    [Fact]
    public void The_ep_recovery_refills_every_member_at_the_end_of_a_battle()
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        rig.Party(0, 2);
        // Members 0 and 2 have their current points in 571 + member number. They start at 0 and 1,
        // and both must end at the value chr_para_get gives.
        rig.V[571] = 0;
        rig.V[573] = 1;
        // Written through the rig because Set works on the SaveFolder's own app, while the battle
        // runs on the rig's. Both the level and the value are 1, so the entry is bought and
        // switched on.
        rig.App.sys_save[rig.Core.himitu_open_tbl[6]] = rig.App.sys_save[rig.Core.himitu_save_tbl[6]] = 1;
        rig.Core.battle.PartyDataBackup();
        rig.Core.battle.PhaBtlEndCtrl();
        Assert.Equal(rig.Core.chr_para_get(rig.App, 0, 10, 0), rig.V[571]);
        Assert.Equal(rig.Core.chr_para_get(rig.App, 2, 10, 0), rig.V[573]);
    }

    [Fact]
    public void The_self_drawn_list_has_two_rows_per_entry()
    {
        using var f = new SaveFolder();
        var list = f.Core.GetHimituListData(f.App);
        Assert.Equal(16, list.Length);
        // Entry i fills rows 2 * i and 2 * i + 1, with mode 0 and then mode 1. Entry 3 is
        // therefore found in rows 6 and 7, and eight entries make 16 rows.
        Assert.Equal((0, 3, 1, 3), (list[6].mode, list[6].index, list[7].mode, list[7].index));
        var keys = f.Core.GetHimituMenuKeyData(f.App);
        Assert.Equal((8, 0x3FFC000L, 2), (keys.mode, keys.list[0].KEY, keys.list[0].X_MAX));
    }
}
