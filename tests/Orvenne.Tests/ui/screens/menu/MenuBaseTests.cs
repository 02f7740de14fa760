using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Menu;

/// <summary>
/// The party frame: its panels centred for the party's size, a leader choice only after its five frames of
/// wait, and in the save and load frame the re-read of the selected slot's party with that slot's style.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class MenuBaseTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.None);

    public MenuBaseTests() => Catalogue.Register<PartyFrameView, PartyFrameController>(P.Menu_Base, PartyFrame.Template);

    public void Dispose() => _ui.Dispose();

    private static PartyFrameView View(int layer) => Assert.IsType<PartyFrameView>(Driver.GetView(layer));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(-1, 0)]
    public void The_shown_panels_are_centred_on_the_rows_starting_centre_and_six_end_before_the_back_button(int count, int shown)
    {
        _ui.Open(P.Menu_Base, 4);
        _ui.Frames(2);
        var v = View(4);
        float before = v.m_CockTrans!.AnchoredPosition.X;
        v.SetCockpitMax(count);
        Assert.Equal(shown, v.CockpitMax);
        Assert.Equal(shown, v.m_CockpitList.Count(c => c.Root!.ActiveSelf));
        if (shown == 0)
        {
            Assert.Equal(before, v.m_CockTrans.AnchoredPosition.X);           // the row stays where it was
            return;
        }
        float left = v.m_CockTrans.AnchoredPosition.X, width = v.m_CockWidth * shown + v.m_CockSpacing * (shown - 1);
        float scale = v.m_CockTrans.LocalScale.X;
        if (shown <= 5)
        {
            Assert.Equal((v.m_CockBaseX, 1f), (left + width / 2, scale));
            return;
        }
        // Six reached under the back button at the lower right and hid the sixth member's EP: the row starts at the
        // left margin, a little smaller, and ends before the button.
        Assert.InRange(scale, 0.9f, 0.99f);
        Assert.InRange(left, -568f, -540f);
        Assert.True(left + width * scale < PartyFrameView.BackButtonLeft, $"the row ends at {left + width * scale}");
    }

    [Fact]
    public void A_leader_choice_is_taken_only_after_the_five_frames_of_wait_and_a_tap_makes_the_leader()
    {
        _ui.Open(P.Menu_Base, 4);
        _ui.Frames(2);
        Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, 4, 1);
        Assert.False(View(4).IsCockpitSelectable);
        _ui.Frames(6);
        Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, 4, 1);
        Assert.True(View(4).IsCockpitSelectable);
        View(4).m_CockpitList[2].Button!.Press();
        Assert.Equal(2, _ui.Party.V[ScrVar.Leader]);
    }

    [Fact]
    public void The_save_frame_rereads_the_selected_slot_on_the_phase_signal_in_that_slots_style()
    {
        Bridge.SaveLoad.SelectOrven2Flg = false;
        Assert.True(_ui.Manager.UiBegin(P.Menu_Base, 5, ETransition.None, 1, null));
        _ui.Frames(2);
        Assert.Equal(PartyFrameView.EMode.SaveLoad, View(5).m_Mode);
        Assert.Equal(0, View(5).CockpitStyle);
        Bridge.SaveLoad.SelectOrven2Flg = true;
        Bridge.SetPhase(5, 1);
        _ui.Frames(1);
        Assert.Equal(0, Bridge.GetPhase(5));
        Assert.Equal(4, View(5).CockpitStyle);
        Bridge.SaveLoad.SelectOrven2Flg = false;
        Bridge.SetPhase(5, 1);
        _ui.Frames(1);
        Assert.Equal(0, View(5).CockpitStyle);
    }

    [Fact]
    public void The_rarity_panel_takes_the_panels_place_with_the_lotterys_rates_and_gives_it_back()
    {
        float[] per = _ui.Party.App.gatya_box_per_tbl;                 // N, R, HR, SR, UR
        (per[0], per[1], per[2], per[3], per[4]) = (50.5f, 30f, 15f, 4.25f, 0.25f);
        _ui.Open(P.Menu_Base, 4);
        _ui.Frames(2);
        var v = View(4);
        v.SetCockpitMax(3);
        Bridge.Instance.SendCommand(Config.ECommand.CockpitGatya, 4, 0);
        Assert.True(v.obj_GatyaCockpit!.ActiveSelf);
        Assert.DoesNotContain(v.m_CockpitList, c => c.Root!.ActiveInHierarchy);
        Assert.Equal(["UR", "SR", "HR"], v.GatyaCockpits.Select(g => g.m_Text!.Text));
        per[3] = -1;                                               // no SR in the box
        Bridge.Instance.SendCommand(Config.ECommand.CockpitGatya, 4, 0);
        Assert.Equal([true, false, true], v.GatyaCockpits.Select(g => g.Root!.ActiveSelf));
        Assert.Equal("HR", v.GatyaCockpits[0].m_Text!.Text);
        Bridge.Instance.SendCommand(Config.ECommand.CockpitChara, 4, 0);
        Assert.False(v.obj_GatyaCockpit.ActiveSelf);
        Assert.Equal(3, v.m_CockpitList.Count(c => c.Root!.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(false, -1, "UR SR HR", "0 1 2")]
    [InlineData(true, -1, "UR SR HR", "2 3 4")]
    [InlineData(false, 1, "HR R -", "0 - 2")]                  // position 1 has no rate: its row hides, the labels move two on
    public void The_rarity_rows_by_table_and_a_missing_rate(bool second, int missing, string labels, string shown)
    {
        var rows = PartyFrame.GatyaRows(3, second, p => (p == missing ? -1 : p, 0));
        Assert.Equal(labels, string.Join(' ', rows.Select(r => r.Label ?? "-")));
        Assert.Equal(shown, string.Join(' ', rows.Select(r => r.Shown ? r.Rate.ToString() : "-")));
    }
}
