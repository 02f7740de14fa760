using Orvenne.JkGUI;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core.Screens;

/// <summary>
/// A screen takes no input while its opening wait lasts: it leaves its opening phase in the fifth frame it runs
/// after the one that sets it up, the main menu's panels in the sixth.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class OpeningWaitTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);

    public OpeningWaitTests()
    {
        Catalogue.Register<RightsTextsView, RightsTextsController>(P.Kenri, RightsTexts.Template);
        Catalogue.Register<OptionsScreenView, OptionsScreenController>(P.Option00, OptionsScreen.Template);
        Catalogue.Register<PartyFrameView, PartyFrameController>(P.Menu_Base, PartyFrame.Template);
    }

    public void Dispose() => _ui.Dispose();

    // The frame, counted from the one that opened the screen, in which its controller first stands in a phase past
    // its opening one.
    private int FramesUntilItTakesInput(P screen)
    {
        const int layer = 3;
        Assert.True(_ui.Manager.UiBegin(screen, layer, ETransition.None, 0, null));
        for (int frame = 1; frame <= 30; frame++)
        {
            _ui.Frames(1);
            if (Driver.GetController(layer) is not { } c || c.ViewBase == null) continue;
            object? phase = c.GetType().GetField("m_Phase")?.GetValue(c);
            Assert.True(phase != null, c.GetType().Name);
            if (phase.ToString() != "Init") return frame;
        }
        return -1;
    }

    [Theory]
    [InlineData(P.Kenri, ControllerBase.OPENING_WAIT)]
    [InlineData(P.Option00, ControllerBase.OPENING_WAIT)]
    [InlineData(P.Menu_Base, ControllerBase.OPENING_WAIT)]
    [InlineData(P.Menu08_Rireki, ControllerBase.PANEL_OPENING_WAIT)]
    public void A_screen_leaves_its_opening_phase_when_its_wait_has_passed(P screen, int wait)
    {
        // The first frame sets the screen up; the wait counts the frames it runs after that.
        Assert.Equal(1 + wait, FramesUntilItTakesInput(screen));
    }
}
