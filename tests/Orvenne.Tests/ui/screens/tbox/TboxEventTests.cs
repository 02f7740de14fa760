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
        var r = ChapterRun.Enter(1, before: a => a.scr_hensu[ChapterRun.Story] = 1);
        Glb.Wk.game_system = r.G;
        GKEY.source = rig.Harness.Engine.Input;
        GKEY.init();
        r.G.msg_auto_read = false;
        int before = r.Held(0);
        r.V[262] = 0;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, r.App.tboxIdx, 0));

        void Frame()
        {
            rig.Frames(1);
            r.G.not_flip_cnt_ctrl();
            r.Frame();
        }

        for (int i = 0; i < 300 && !(Driver.GetPrefab(0) == Config.EPrefab.Game02_tbox00 && PageOut(r.App)); i++) Frame();
        var v = Assert.IsType<Game02_tbox00_View>(Driver.GetView(0));
        for (int i = 0; i < 60; i++) Frame();
        Assert.EndsWith(" was inside!", v.m_TboxText1[0]!.Text);
        Assert.Equal(r.G.tbox_msg_del_com(r.App, r.App.scr_msg[0]).Shown, v.m_TboxText1[0]!.Text);
        Assert.True(r.G.Scr_lock_chk(r.App), "the page waits for the player");
        Assert.True(Bridge.IsActive);

        if (byKey)
        {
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

    private static bool PageOut(gameSystem.GameLib app) => app.scr_msg_cnt_max > 0 && app.scr_msg_put_cnt >= app.scr_msg_cnt_max;
}
