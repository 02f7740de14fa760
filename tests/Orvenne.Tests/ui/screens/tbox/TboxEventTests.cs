/*
 * Plays whole chest events with the script engine and the UI framework running side by side. Each
 * local Frame advances the UI rig first and the engine after it, and the tests wait on conditions
 * with a limit on the frames, so a stuck event fails and does not hang. One test takes an item and
 * closes the window by tap or key; the other meets a full bag and discards the find. The core and
 * the key source are static, so Dispose takes them away after each case.
 */
using Orvenne.Engine.Input;
using Orvenne.Engine.Ui;
using Orvenne.GKey;
using Orvenne.JkGUI;
using Orvenne.Tests.Content;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens.Tbox;

/// <summary>
/// A treasure box of Heiland opened through the script engine with the treasure window up and no automatic
/// reading: the page waits for the player, and his tap or Return closes the window and ends the event.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TboxEventTests : IDisposable
{
    public void Dispose()
    {
        // The key source is cleared before init runs, so the key state starts over without the
        // input of a rig that is already gone.
        Glb.Wk.game_system = null;
        GKEY.source = null;
        GKEY.init();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_event_ends_and_frees_the_player_when_the_window_is_tapped_or_Return_is_pressed(bool byKey)
    {
        using var rig = new UiFrameworkRig();
        // The story variable is set in the callback that runs before the chapter is entered, so
        // the chapter starts with it.
        var r = ChapterRun.Enter(1, before: a => a.scr_hensu[ChapterRun.Story] = 1);
        Glb.Wk.game_system = r.G;
        // The source is set before init, so the key state starts from this rig's input and the
        // Return press below reaches the core.
        GKEY.source = rig.Harness.Engine.Input;
        GKEY.init();
        r.G.msg_auto_read = false;
        // The count is taken before the event, so the final check sees one item more whatever the
        // bag held.
        int before = r.Held(0);
        r.V[262] = 0;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, r.App.Script.tboxIdx, 0));

        void Frame()
        {
            rig.Frames(1);
            r.G.not_flip_cnt_ctrl();
            r.Frame();
        }

        // The prefab alone is not enough: the window may be up while its page is still being
        // typed. If it never appears, the type check after the loop fails.
        for (int i = 0; i < 300 && !(Driver.GetPrefab(0) == Config.EPrefab.Game02_tbox00 && PageOut(r.App)); i++) Frame();
        var v = Assert.IsType<TreasureWindowView>(Driver.GetView(0));
        // With the page fully out, these extra frames show that it does not close on its own and
        // waits for the player.
        for (int i = 0; i < 60; i++) Frame();
        Assert.EndsWith(" was inside!", v.m_TboxText1[0]!.Text);
        Assert.Equal(r.G.tbox_msg_del_com(r.App, r.App.scr_msg[0]).Shown, v.m_TboxText1[0]!.Text);
        Assert.True(r.G.Scr_lock_chk(r.App), "the page waits for the player");
        Assert.True(Bridge.IsActive);

        if (byKey)
        {
            // The key is down for one frame and then released, so it acts as a single press.
            rig.Harness.Press(Key.Enter);
            Frame();
            rig.Harness.Release(Key.Enter);
        }
        else
        {
            UiEvents.Execute(v.m_Touch, UiEventKind.PointerDown, new UiEventData(null));
            UiEvents.Execute(v.m_Touch, UiEventKind.PointerUp, new UiEventData(null));
        }
        for (int i = 0; i < 120 && (Bridge.IsActive || r.G.Scr_lock_chk(r.App)); i++) Frame();
        Assert.False(Bridge.IsActive, "the window closed");
        Assert.False(r.G.Scr_lock_chk(r.App), "the player is free");
        Assert.Equal(0, r.V[254]);
        Assert.Equal(before + 1, r.Held(0));
    }

    /// <summary>The first row by a click (the second row's bar layout needs the drawing cameras a headless core lacks).</summary>
    [Fact]
    public void With_no_room_in_the_bag_the_window_asks_and_a_click_on_Discard_opens_the_box_emptied()
    {
        using var rig = new UiFrameworkRig();
        var r = ChapterRun.Enter(1, before: a => a.scr_hensu[ChapterRun.Story] = 1);
        Glb.Wk.game_system = r.G;
        r.G.msg_auto_read = false;
        // The bag is filled to 99 of item 0 before the box opens, which leads the event into its
        // question. The same count at the end shows that nothing was added.
        r.G.item_set(r.App, 0, 99, false);
        int box = r.App.Script.tboxIdx;
        r.V[262] = 0;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, box, 0));

        void Frame()
        {
            rig.Frames(1);
            r.G.not_flip_cnt_ctrl();
            r.Frame();
            // The joy fields are cleared after each frame, so a page advances only through
            // SyousaiSel or the clicked answer.
            r.App.joyCnt = r.App.joyTrg = 0;
        }
        // Waits up to 1000 frames for the condition and then asserts it, with the given words as
        // the failure message.
        void Until(Func<bool> done, string what)
        {
            for (int i = 0; i < 1000 && !done(); i++) Frame();
            Assert.True(done(), what);
            rig.Frames(1); // the window shows what the engine did last
        }

        Until(() => Driver.GetView(0) is TreasureWindowView { IsChoice: true } && PageOut(r.App), "the question is out in the choice window");
        // The window is kept to compare it later: the emptied box must show in a new view and not
        // in this one.
        var v = (TreasureWindowView)Driver.GetView(0)!;
        Assert.EndsWith("but there is no room for it.", v.m_TboxText1[0]!.Text);
        r.G.battle.SyousaiSel = 1; // a tap on the window
        // The panel being up is not enough; the script must also have reached the wait for an
        // answer and finished its page before the click.
        Until(() => v.TboxPhase == 2 && r.App.Script.scr_msg_wait == 2 && PageOut(r.App), "the yes/no panel over the choice page");
        var c = (TreasureWindowController)Driver.GetController(0)!;
        c.OnClickYesButton();
        Until(() => v.TboxPhase == 0 && PageOut(r.App), "the answer's message in the window");
        Assert.Equal(r.G.tbox_msg_del_com(r.App, r.App.scr_msg[0]).Shown, v.m_TboxText1[0]!.Text);
        Assert.Matches("^You threw .* away\\.$", v.m_TboxText1[0]!.Text);
        r.G.battle.SyousaiSel = 1;
        Until(() => Driver.GetView(0) is TreasureWindowView { IsChoice: false } w && w != v && PageOut(r.App), "the emptied box's window");
        Assert.Equal("The chest stands empty now.", ((TreasureWindowView)Driver.GetView(0)!).m_TboxText1[0]!.Text);
        r.G.battle.SyousaiSel = 1;
        Until(() => !Bridge.IsActive && !r.G.Scr_lock_chk(r.App), "the window closed and the player free");
        Assert.Equal(99, r.Held(0));
        // box is the first box index itself, so the difference passed here is 0, the box's number
        // counted from that first one.
        Assert.True(r.G.tbox_open_chk(r.App, r.V[460], box - r.App.Script.tboxIdx));
        Assert.Equal(0, r.App.Script.scr_tbox_msg_flg);
    }

    /// <summary>
    /// The first condition matters when there is no page: both counters would be 0, and 0 &gt;= 0
    /// would wrongly count as a page fully out.
    /// </summary>
    private static bool PageOut(gameSystem.GameLib app) => app.Script.scr_msg_cnt_max > 0 && app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max;
}
