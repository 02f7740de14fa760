/*
 * Follows the older save list from opening to the result of a save, in its normal, premium and
 * after-ending modes. The flags kakin_shop_flg and clr_save_flg and the slot in LastSlot are set
 * before menu_save_init, which reads them to choose the tabs and the first row. Normally Frame
 * runs the menu; in premium mode nothing is put on the delegate stack, so those tests call
 * menu_save_ctrl themselves after Keys. Slot n is written to record n + 2, and a normal save
 * writes the quick-save record as well.
 */
using Orvenne.GTEXT1;
using Orvenne.Menu;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Text;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>The older save list: opening, a save, a failed save, the premium and after-ending modes, the tabs.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SaveMenuTests
{
    [Fact]
    public void Opening_on_the_last_slot_used_shows_it_and_two_tabs()
    {
        using var f = new SystemMenuFixture();
        f.App.sys_save[SysSave.LastSlot] = 7;
        f.G.menu_save_init(f.App);
        Assert.Equal(1, f.App.delegate_idx);
        Assert.Equal(7, f.G.scrollData.idx);
        Assert.Equal(2, f.G.tabData_list.Length);
        // Slot 8's button lies inside the list's clip.
        gameSystem.ScrollData d = f.G.scrollData;
        (_, int y) = gameSystem.ScrollButtonPos(d.layout, 7, d.pos);
        // Being the current index is not enough: a list that did not scroll would leave the eighth
        // button out of sight. One pixel of tolerance is allowed at either end.
        Assert.InRange(y, d.layout.btn_y - 1, d.layout.btn_y + d.clip_size - d.layout.margin_y + 1);
    }

    [Fact]
    public void A_save_writes_the_slot_and_the_quick_slot_refreshes_the_list_and_asks_for_no_advertisement()
    {
        using var f = new SystemMenuFixture();
        f.App.sys_save[SysSave.LastSlot] = 2;
        f.G.menu_save_init(f.App);
        Assert.False(f.G.ExistSaveData(f.App, 2));
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.SAVE_GRP_DIALOG, f.G.battle.selGrp);
        Assert.Equal(gameSystem.SYS_MENU_SAVE_ASK, f.App.Menu.sys_menu_pha);
        Assert.Contains(f.Texts, t => t.StartsWith("Save to "));
        // The question opens on its other answer, so the cursor has to move before Decide saves.
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);

        Assert.True(File.Exists(f.F.PathOf(4)));
        Assert.True(File.Exists(f.F.PathOf(gameSystem.QUICK_SAVE_RECORD)));
        Assert.Equal(gameSystem.SAVE_GRP_RESULT, f.G.battle.selGrp);
        Assert.Equal(gameSystem.SYS_MENU_SAVED, f.App.Menu.sys_menu_pha);
        // Asked through the list data of the menu still open, so the save must have refreshed it
        // without a reopening.
        Assert.True(f.G.ExistSaveData(f.App, 2));
        Assert.True(f.G.GetSaveInfoData(f.App, f.G.listData[2]).exist);
        Assert.True(f.App.ttlDsp);
        Assert.Equal(0, f.AdRequests);
        Assert.Contains(f.Texts, t => t == TextFormat.Format(TEXT1.no[4156], f.G.GetSaveFileName(f.App, 2)));
        f.Frame(old: Bit(37));
        Assert.Equal(gameSystem.SAVE_GRP_LIST, f.G.battle.selGrp);
        Assert.Equal(gameSystem.SYS_MENU_SAVE_LIST, f.App.Menu.sys_menu_pha);
    }

    [Fact]
    public void A_tap_on_another_row_only_moves_and_a_second_tap_asks()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_save_init(f.App);
        f.Frame();
        // Clears the sound of the frames so far, so that the 26 below can only come from the tap.
        f.NoSound();
        int first = f.G.scrollData.GetStartIdx();
        // Row buttons count from 14 at the first visible row, so 14 + 2 is the third row shown,
        // whatever the scroll position. The first tap moves the cursor there; the same tap on the
        // row now highlighted opens the question.
        f.Frame(old: Bit(14 + 2));
        Assert.Equal(first + 2, f.G.scrollData.idx);
        Assert.Equal(gameSystem.SAVE_GRP_LIST, f.G.battle.selGrp);
        Assert.Equal(26, f.Sound);
        f.Frame(old: Bit(14 + 2));
        Assert.Equal(gameSystem.SAVE_GRP_DIALOG, f.G.battle.selGrp);
    }

    [Fact]
    public void A_failed_premium_save_keeps_the_old_slot_whole_and_stays_on_the_list()
    {
        using var f = new SystemMenuFixture();
        f.SaveInto(1);
        byte[] before = File.ReadAllBytes(f.F.PathOf(3));
        // Makes the running game differ from the saved one, so that the old bytes surviving really
        // shows that nothing was overwritten.
        f.App.scr_hensu[3000] = 4321;
        f.App.kakin_shop_flg = 1;
        f.App.selKakin = 5;
        f.App.sys_save[SysSave.LastSlot] = 1;
        f.G.menu_save_init(f.App);
        Assert.Equal(0, f.App.delegate_idx);        // the premium menu drives it
        // Wraps only the stream of record 3, which is slot 1; other records are written as usual.
        // The filter is static, so it is set back to null after the save, or later tests would
        // fail on it too.
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata3.") ? new FailingStream(s, 50000) : s;
        f.Keys(trg: Decide);
        f.G.menu_save_ctrl(f.App);
        f.Keys(trg: Right, cnt: Right);
        f.G.menu_save_ctrl(f.App);
        f.Keys(trg: Decide);
        f.G.menu_save_ctrl(f.App);
        gameSystem.RecordStreamFilter = null;

        Assert.Equal(before, File.ReadAllBytes(f.F.PathOf(3)));
        Assert.Equal(gameSystem.SYS_MENU_SAVE_FAILED, f.App.Menu.sys_menu_pha);
        // -1 means no slot is chosen for the automatic save in the shop; a successful save would
        // have put the slot's index here.
        Assert.Equal(-1, f.G.indexAutoSaveKakinShop);
        Assert.Equal(TextFormat.Format(TEXT1.no[4153], f.G.GetSaveFileName(f.App, 1)), f.G.dialogData.str_tbl[0]);
        Assert.True(f.G.ExistSaveData(f.App, 1));   // the old save is still listed
        f.Keys(old: Bit(37));
        f.G.menu_save_ctrl(f.App);
        Assert.Equal(gameSystem.SAVE_GRP_LIST, f.G.battle.selGrp);
        Assert.Equal(5, f.App.selKakin);            // not sent back to the premium top
        Assert.Equal(0, f.AdRequests);
    }

    /// <summary>
    /// Saves by calling menu_game_save directly, without the question.
    /// </summary>
    [Fact]
    public void A_premium_save_sets_the_auto_save_slot_and_says_so()
    {
        using var f = new SystemMenuFixture();
        f.App.kakin_shop_flg = 1;
        f.App.selKakin = 5;
        f.App.sys_save[SysSave.LastSlot] = 4;
        f.G.menu_save_init(f.App);
        Assert.Equal(TEXT1.no[4174], f.G.GetSaveMenuHeaderData(f.App).title);
        Assert.Single(f.G.tabData_list.list);
        f.G.menu_game_save(f.App, f.G.listData[4]);
        Assert.Equal(4, f.G.indexAutoSaveKakinShop);
        Assert.Equal([TextFormat.Format(TEXT1.no[4155], f.G.GetSaveFileName(f.App, 4))], f.G.GetSaveMenuDialogText(f.App, f.G.listData[4]));
        // Set by hand because the dialog was skipped; closing the result of a successful save then
        // sets selKakin back to 0, where a failed one leaves it.
        f.G.battle.selGrp = gameSystem.SAVE_GRP_RESULT;
        f.Keys(old: Bit(37));
        f.G.menu_save_ctrl(f.App);
        Assert.Equal(0, f.App.selKakin);
        Assert.Equal(0, f.AdRequests);
    }

    /// <summary>
    /// Back may not simply close the menu in this mode, so it asks first and delegate_idx stays 1.
    /// The second answer starts a way back to the title that takes several frames.
    /// </summary>
    [Fact]
    public void After_the_ending_back_asks_and_its_second_answer_ends_in_the_title()
    {
        using var f = new SystemMenuFixture();
        f.App.clr_save_flg = 1;
        f.G.menu_save_init(f.App);
        Assert.Single(f.G.tabData_list.list);
        f.Frame(old: Back);
        Assert.Equal(1, f.App.delegate_idx);
        Assert.Equal(gameSystem.SAVE_GRP_DIALOG, f.G.battle.selGrp);
        Assert.Equal([TEXT1.no[4160], TEXT1.no[4161]], f.G.dialogData.str_tbl);
        f.Frame(trg: Right, cnt: Right);
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.SAVE_GRP_TITLE_BACK, f.G.battle.selGrp);
        // The bound of 200 frames turns a transition that never ends into a failed assertion.
        for (int i = 0; i < 200 && f.App.delegate_idx > 0; i++) f.Frame();
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(gameSystem.PHA_TITLE_RESET, f.App.gamPha);
    }

    [Fact]
    public void Switching_to_the_load_tab_keeps_the_highlighted_slot()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_save_init(f.App);
        f.Frame(trg: Down, cnt: Down);
        f.Frame(trg: Down, cnt: Down);
        int slot = f.G.scrollData.idx;
        Assert.Equal(2, slot);
        f.Frame(old: Bit(25));
        // The switch stores the cursor in LastSlot, and the load list opens on that slot; without
        // this the highlight would fall back to the slot used before.
        Assert.Equal(slot, f.App.sys_save[SysSave.LastSlot]);
        Assert.Equal(1, f.App.selTab);
        Assert.Equal(slot, f.G.scrollData.idx);
        Assert.Equal(gameSystem.SYS_MENU_LOAD_LIST, f.App.Menu.sys_menu_pha);
        Assert.Equal(TEXT1.no[4015], f.G.GetLoadMenuHeaderData(f.App).title);
        Assert.Equal(1, f.App.delegate_idx);
    }
}
