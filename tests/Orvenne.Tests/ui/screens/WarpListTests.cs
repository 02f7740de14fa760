using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>The warp list asks before it warps: a yes/no question on the field, a notice elsewhere.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class WarpListTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;
    private List<(Orvenne.Engine.Ui.Button Button, int Dest)> _rows = [];

    public WarpListTests()
    {
        Glb.Wk.game_system = _core;
        _core.game_data_tbl_init(App, 0, true);
        for (int v = 473; v <= 476; v++) App.scr_hensu[v] = -1; // every warp point found
        CommonDialogs.Register();
        ScreensStandIn.Register();
        ResourceCache.Delete();
    }

    public void Dispose()
    {
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        Glb.Wk.game_system = null;
        _rig.Dispose();
    }

    /// <summary>Opens the list on the given map (0: the world map), decides its first row and lets the dialog fade in.</summary>
    private void AskFirstRow(short map)
    {
        App.scr_hensu[460] = map;
        _rig.Open(Config.EPrefab.Game01_Walk, 0);
        _rig.Frames(3);
        _rows = ((ScreensStandIn.WalkView)Driver.GetView(0)!).Rows;
        Assert.NotEmpty(_rows);
        App.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;
        _rig.Frames(1);
        App.joyNowTrg = 0;
        _rig.Frames(8);
        Assert.True(Driver.IsDialogRunning);
        Assert.False(Driver.IsInteractable(0));
    }

    [Theory]
    [InlineData(0, Glb.GCOM.GUICOM_MAPWORP_INI)]
    [InlineData(1, Glb.GCOM.GUICOM_NONE)]
    public void On_the_world_map_the_question_names_the_place_and_only_yes_warps(int answer, Glb.GCOM command)
    {
        AskFirstRow(0);
        int dest = _rows[0].Dest;
        var view = (Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(_core.GetMapName(dest) + GTEXT5.TEXT5.no[151], view.Message!.Text);
        view.GetButton(answer)!.Button!.Press();
        _rig.Frames(4);
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(command, Glb.Wk.gui_command);
        Assert.True(Driver.IsInteractable(0));
    }

    [Fact]
    public void In_a_town_a_notice_says_why_and_closing_it_gives_the_list_back()
    {
        AskFirstRow(5);
        var view = (Dialog_Text_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(GTEXT5.TEXT5.no[149], view.UiWindow!.m_Text!.Text);
        App.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;
        _rig.Frames(1);
        App.joyNowTrg = 0;
        _rig.Frames(4);
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(Glb.GCOM.GUICOM_NONE, Glb.Wk.gui_command);
        Assert.True(Driver.IsInteractable(0));
    }
}
