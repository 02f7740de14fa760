using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;
using Orvenne.Menu;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>
/// The ring-maker's message game on the real screen manager: the ring tabs over the accessory list in the
/// mode the chosen row (variable 255) asks for, and the message going on once the screens have closed.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class RingScreenTests : IDisposable
{
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public RingScreenTests()
    {
        ScreenRig.Use(_core, newGame: false);
        CommonDialogs.Register();
        ResourceCache.Delete();
        App.sys_save[SysSave.KeyPadMode] = 1;
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, ECall.CustomRingRel)]
    [InlineData(1, ECall.CustomRingStr)]
    public void The_ring_game_opens_the_ring_tabs_over_the_ring_list_of_the_chosen_row_and_the_message_goes_on_once_they_close(short row, ECall mode)
    {
        App.scr_hensu[ScrVar.ChoiceResult] = row;
        App.scr_hensu[ScrVar.MessageGame] = 2;
        App.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_RING;
        _core.msg_game_ctrl(App);
        _rig.Frames(10);
        Assert.Equal((P.Menu01_ItemAce, P.Menu_ComTab), (Driver.GetPrefab(0), Driver.GetPrefab(1)));
        var list = Assert.IsType<AccessoryListView>(Driver.GetView(0));
        Assert.Equal(mode, list.ListMode);
        Assert.True(list.isCustomRing);
        Assert.Equal(3, App.scr_hensu[ScrVar.MessageGame]);
        Assert.True(App.CustomRingOpenFlg);

        // The other tab of the bar is the other ring list, not the item menu's tab of that place.
        Driver.GetController(0)!.RecieveCommand(Config.ECommand.TabSelect, 1 - row);
        _rig.Frames(10);
        list = Assert.IsType<AccessoryListView>(Driver.GetView(0));
        Assert.Equal(row == 0 ? ECall.CustomRingStr : ECall.CustomRingRel, list.ListMode);

        // Back (the first one takes the key cursor from a list that has rows up to the tabs).
        for (int i = 0; i < 120 && App.scr_hensu[ScrVar.MessageGame] == 3; i++)
        {
            if (i % 8 == 0) Glb.Wk.menu_soft_key_button = true;
            _rig.Frames(1);
            _core.msg_game_ctrl(App);
        }
        Assert.False(Bridge.IsActive);
        Assert.Equal(1, App.scr_hensu[ScrVar.MessageGame]);
        Assert.False(App.CustomRingOpenFlg);
        Assert.Equal(MenuFlags.None, App.mnuFlg & MenuFlags.FieldScreen);
        Assert.Null(Utility.Setting.TabSetCreate);
    }
}
