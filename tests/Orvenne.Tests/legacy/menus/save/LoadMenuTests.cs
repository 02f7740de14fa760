/*
 * Follows the older load list from opening to a finished or refused load, using real slot files in
 * the fixture's folder. LastSlot is set before the menu opens, as the list starts on that slot;
 * Decide then leads to a question or a message, and Right with Decide confirms. Slot n is kept in
 * record n + 2, which is the file the damage tests spoil. Tests that must not load anything put a
 * marker value in scr_hensu[3000] and check that it survives.
 */
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Text;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>The older load list: the questions, the old-slot warning, damaged slots, the title-mode runner.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LoadMenuTests
{
    /// <summary>
    /// Only whole minutes are compared, also across the hour: 1:55 to 2:04 is 9 and passes, 1:55 to
    /// 2:05 is 10 and warns.
    /// </summary>
    [Theory]
    // slot 0:15 against the automatic save's 0:26 warns (11 minutes); 0:24 does not; seconds never count
    [InlineData(0, 15, 0, 26, true)]
    [InlineData(0, 15, 0, 24, false)]
    [InlineData(0, 15, 0, 25, true)]
    [InlineData(1, 55, 2, 4, false)]
    [InlineData(1, 55, 2, 5, true)]
    public void An_old_slot_is_more_than_nine_minutes_behind_the_automatic_save(int h, int m, int autoH, int autoM, bool old)
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(3);
        f.App.sav_tmp_dat[3]![2] = (short)h;
        // The minutes are in the high byte and the seconds in the low one. The slot gets 59
        // seconds and the automatic save 0, so counting seconds would shrink the gap: 0:15:59 to
        // 0:25:00 is 9:01, yet it counts as 10 minutes.
        f.App.sav_tmp_dat[3]![3] = (short)(59 | m << 8);
        f.App.auto_save_hour = (short)autoH;
        f.App.auto_save_minutes = (short)(autoM << 8);
        Assert.Equal(old, f.G.IsOldSaveData(f.App, 3));
        var row = new gameSystem.ListItemData(0, 3, 3);

        // The three-line warning belongs to title_jump 1 only; with 0 the usual question comes
        // even for an old slot. Slot index 3 is shown to the player as 4.
        f.App.title_jump = 1;
        string[] lines = f.G.GetLoadMenuDialogData(f.App, row).str_tbl;
        Assert.Equal(old ? [TEXT1.no[4010], TEXT1.no[4011], TEXT1.no[4012]] : [TextFormat.Format(TEXT1.no[4007], 4), TEXT1.no[4008]], lines);
        f.App.title_jump = 0;
        Assert.Equal([TextFormat.Format(TEXT1.no[4007], 4), TEXT1.no[4009]], f.G.GetLoadMenuDialogData(f.App, row).str_tbl);
        Assert.False(f.G.GetLoadMenuSoftButtonDrawFlag(f.App, false));
    }

    [Fact]
    public void Without_a_quick_save_no_slot_is_old()
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(0);
        // Without this record set_save_list leaves the automatic save's time at 0, and no slot can
        // be behind that.
        File.Delete(f.F.PathOf(gameSystem.QUICK_SAVE_RECORD));
        f.G.set_save_list(f.App);
        Assert.Equal(0, f.App.auto_save_hour);
        Assert.False(f.G.IsOldSaveData(f.App, 0));
    }

    /// <summary>
    /// The two kinds of damage reach different checks: the first cuts the record to 1000 bytes, the
    /// second keeps its full length and spoils one byte. Both are written before the menu opens, so
    /// the list is built from the damaged file.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("garbled")]
    public void A_damaged_slot_is_shown_damaged_in_both_lists_and_loads_nothing(string damage)
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(1);
        byte[] rec = File.ReadAllBytes(f.F.PathOf(3));
        if (damage == "truncated") File.WriteAllBytes(f.F.PathOf(3), rec[..1000]);
        else
        {
            rec[gameSystem.SLOT_KIND_BYTE] = 99;
            File.WriteAllBytes(f.F.PathOf(3), rec);
        }
        f.App.sys_save[SysSave.LastSlot] = 1;
        f.G.menu_save_init(f.App);
        f.Frame();
        Assert.Contains(f.Texts, t => t.Contains(JkGUI.SaveLoadScreen.Texts.Damaged));
        f.Frame(old: Bit(25));                          // to the load list
        Assert.Contains(f.Texts, t => t.Contains(JkGUI.SaveLoadScreen.Texts.Damaged));

        f.App.scr_hensu[3000] = 777;
        // Goes straight to the message with no question before it, unlike a sound slot.
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.LOAD_GRP_MESSAGE, f.G.battle.selGrp);
        Assert.Equal([JkGUI.SaveLoadScreen.Texts.DamagedLoad], f.G.dialogData.str_tbl);
        Assert.Equal(777, f.App.scr_hensu[3000]);
        Assert.Equal(1, f.App.delegate_idx);
        f.Frame(old: Bit(37));
        Assert.Equal(gameSystem.LOAD_GRP_LIST, f.G.battle.selGrp);

        // Saving over it asks the usual question.
        f.Frame(old: Bit(24));
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.SYS_MENU_SAVE_ASK, f.App.Menu.sys_menu_pha);
    }

    /// <summary>
    /// The list was built from a sound file, so the question still opens; only the confirmed load
    /// reads the file again and finds 10 bytes. That check has to come before the menus close and
    /// the game data is replaced, or a failed load would lose the running game.
    /// </summary>
    [Fact]
    public void A_slot_spoilt_after_the_list_was_built_is_checked_before_anything_is_let_go()
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(2);
        f.App.sys_save[SysSave.LastSlot] = 2;
        f.G.menu_load_init(f.App);
        File.WriteAllBytes(f.F.PathOf(4), new byte[10]);
        f.App.scr_hensu[3000] = 555;
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.LOAD_GRP_DIALOG, f.G.battle.selGrp);
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);

        Assert.Equal(1, f.App.delegate_idx);            // no menu closed
        Assert.Equal(555, f.App.scr_hensu[3000]);        // the running game is untouched
        Assert.Equal(gameSystem.LOAD_GRP_MESSAGE, f.G.battle.selGrp);
        Assert.Equal([JkGUI.SaveLoadScreen.Texts.DamagedLoad], f.G.dialogData.str_tbl);
    }

    [Fact]
    public void A_load_replaces_the_game_and_closes_every_menu()
    {
        using var f = new SystemMenuFixture();
        f.App.scr_hensu[3000] = 111;
        f.SaveInto(5);
        // Changed after the save, so that 111 at the end can only have come from the slot.
        f.App.scr_hensu[3000] = 222;
        f.App.sys_save[SysSave.LastSlot] = 5;
        f.G.menu_load_init(f.App);
        f.Frame(trg: Decide);
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(111, f.App.scr_hensu[3000]);
    }

    /// <summary>
    /// Nothing was saved into slot 6, so Decide skips the question and gives the message at once.
    /// </summary>
    [Fact]
    public void An_empty_slot_gives_the_no_data_message()
    {
        using var f = new SystemMenuFixture();
        f.App.sys_save[SysSave.LastSlot] = 6;
        f.G.menu_load_init(f.App);
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.LOAD_GRP_MESSAGE, f.G.battle.selGrp);
        Assert.Equal([TEXT1.no[4006]], f.G.dialogData.str_tbl);
    }

    /// <summary>
    /// Over the title the menu is not put on the delegate stack: menu_load_init switches gamPha
    /// instead, and TitleMenuStep has to be called for each frame. It returns true while the menu
    /// runs and false once Back has restored the title phase.
    /// </summary>
    [Fact]
    public void Over_the_title_the_load_list_runs_in_its_phase_and_back_returns_to_the_title()
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(0);
        f.App.gamPha = gameSystem.PHA_TITLE;
        f.App.bk_gamPha = gameSystem.PHA_TITLE;
        f.App.title_jump = 1;
        f.G.menu_load_init(f.App);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(gameSystem.PHA_TITLE_SYSTEM, f.App.gamPha);
        Assert.True(f.G.TitleMenuRunning);
        // Only one tab here, as there is no running game to save.
        Assert.Single(f.G.tabData_list.list);

        f.Keys();
        Assert.True(f.G.TitleMenuStep(f.App));
        Assert.Contains(TEXT1.no[4158], f.Texts);       // the highlighted slot's party heading
        f.Keys(old: Back);
        f.G.TitleMenuStep(f.App);
        Assert.False(f.G.TitleMenuRunning);
        Assert.Equal(gameSystem.PHA_TITLE, f.App.gamPha);
        Assert.Equal(0, f.App.title_jump);
        Assert.False(f.G.TitleMenuStep(f.App));
    }

    /// <summary>
    /// HP values are wider than a short, so the slot holds them as two halves. Here 70000 is stored
    /// as 4464 in the low half and 1 in the high half, and 65536 + 4464 gives it back.
    /// </summary>
    [Fact]
    public void Slot_records_join_halves_count_the_story_and_keep_an_empty_slot_empty()
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(0);
        // 40000 reads as -25536 in a short; joined without masking off the sign it would come out
        // negative.
        short[] s = f.App.sav_tmp_dat[0]!;
        (s[24], s[89]) = (unchecked((short)40000), 0);      // 40,000 HP: the low half reads negative
        (s[48], s[97]) = (unchecked((short)(70000 & 0xFFFF)), 1);
        s[4] = 9999;                                         // not in the quest order
        gameSystem.SaveInfoData d = f.G.GetSaveInfoData(f.App, new gameSystem.ListItemData(0, 0, 0));
        Assert.True(d.exist);
        Assert.Equal(2, d.party.Length);
        Assert.Equal(40000, d.party[0].nowHP);
        Assert.Equal(70000, d.party[0].maxHP);
        // A quest number that is not in the order counts as story 0 and does not throw.
        Assert.Equal(0, d.storyNo);

        gameSystem.SaveInfoData empty = f.G.GetSaveInfoData(f.App, new gameSystem.ListItemData(0, 9, 9));
        Assert.False(empty.exist);
        Assert.Equal(-1, empty.questID);
        Assert.Empty(empty.party);
        // Cleared so that the exact comparison below sees only what the two draws of the empty
        // slot add.
        f.Calls.Clear();
        f.G.SaveDescriptionDraw(f.App, empty, 0, 0);
        f.G.SavePartyDraw(f.App, empty, 0, 0);
        Assert.Equal([TEXT1.no[4178], TEXT1.no[4157]], f.Texts);
    }
}
