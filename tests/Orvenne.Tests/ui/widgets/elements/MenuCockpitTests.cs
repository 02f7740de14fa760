/*
 * Checks UiMenuCockpit, a panel with one character's values, by building it from the PartyFrame
 * template on a screen of the rig. Panel fills both digit rows, adds the cockpit, gives it a
 * ProbeView if asked and calls NumberInit with a display mode; the tests then set values and read
 * the state of the scene objects. The plain and the T methods drive separate gauge rows, so the
 * tests set maximum and value on each row they look at.
 */
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.Tests.Ui.Widgets.Elements;

/// <summary>The menus' party panel: its two gauge rows, the status view and its click action.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class MenuCockpitTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text5, allScreens: false);

    public void Dispose() => _ui.Dispose();

    /// <summary>One panel of the menu frame's template with its fifteen digits in each row, bound.</summary>
    private UiMenuCockpit Panel(int mode, bool withStats = true)
    {
        var screen = _ui.NewScreen();
        PartyFrame.Template(screen, false);
        var mapper = MapperCache.Of(screen);
        // The digits are put in place before the cockpit is added and NumberInit hands it the
        // digit sprites.
        foreach (var path in new[] { PartyFrame.PATH_NUMBER, PartyFrame.PATH_NUMBER_T })
        {
            var numbers = mapper.GetLayout<UiDigit>(path);
            using (numbers.Edit())
                for (int i = 0; i < 15; i++) numbers.Add();
        }
        var c = mapper.GetLayout<UiMenuCockpit>(PartyFrame.PATH_COCKPIT_LIST).Add();
        if (withStats) c.baseView = new ProbeView();
        c.NumberInit(Parts.UiNumberResource.GetSprite(), mode, null);
        return c;
    }

    private static bool Hidden(Parts.UiNumber n) => n.m_NumArray.All(o => !o.ActiveSelf);
    /// <summary>
    /// Packs the colour without alpha so it compares with the hex literals: 255, 0, 0 becomes
    /// 0xFF0000.
    /// </summary>
    private static int Rgb(Parts.UiNumber n) => n.color.R << 16 | n.color.G << 8 | n.color.B;

    [Theory]
    [InlineData(25, 0xFF0000)]
    [InlineData(26, 0xFFFFFF)]
    [InlineData(0, 0x808080)]
    public void Hp_turns_red_below_a_quarter_and_grey_at_zero_on_both_rows(int hp, int colour)
    {
        var c = Panel(0);
        // The maximum comes first, since the colour depends on the ratio: 25 of 100, exactly a
        // quarter, is already red and 26 is white.
        c.SetPointMax(0, 100);
        c.SetPointTMax(0, 100);
        Assert.True(c.SetPoint(0, hp, true, false));
        Assert.True(c.SetPointT(0, hp, true, false));
        Assert.Equal(colour, Rgb(c.m_PointNum[0]!));
        Assert.Equal(colour, Rgb(c.m_PointNumT[0]!));
    }

    [Fact]
    public void Values_keep_to_their_maximum_and_the_first_game_row_never_shows_sp()
    {
        var c = Panel(0);
        // Given before its maximum, a value is kept as given.
        c.SetPoint(1, 40, true, false);
        Assert.Equal(40, c.MP);
        c.SetPointMax(0, 100);
        c.SetPoint(0, 80, true, false);
        // SetPoint answers whether it applied the value: the same value again is refused unless
        // the last argument forces it, and kind 6 is refused outright.
        Assert.False(c.SetPoint(0, 80, true, false));
        Assert.True(c.SetPoint(0, 80, true, true));
        // A maximum of 0 is ignored, while lowering it to 50 pulls the stored 80 down with it.
        // Minus one as a value hides the digits.
        c.SetPointMax(0, 0);
        Assert.Equal(100, c.MaxHP);
        c.SetPointMax(0, 50);
        Assert.Equal(50, c.HP);
        Assert.True(c.SetPoint(0, -1, true, false));
        Assert.True(Hidden(c.m_PointNum[0]!));
        Assert.False(c.SetPoint(6, 1, true, false));

        c.SetPointMax(2, 30);
        c.SetPoint(2, 20, true, false);
        c.SetPointTMax(2, 30);
        c.SetPointT(2, 20, true, false);
        Assert.True(Hidden(c.m_PointNum[2]!));
        Assert.False(Hidden(c.m_PointNumT[2]!));
    }

    [Fact]
    public void Views_marks_and_the_atk_def_block()
    {
        var c = Panel(4);
        Assert.False(c.CockpitObj!.ActiveSelf);
        Assert.True(c.CockpitTObj!.ActiveSelf);
        c.ChangeCockpit(2);
        Assert.True(c.CockpitTObj.ActiveSelf);
        c.ChangeCockpit(1);
        Assert.True(c.StatusObj!.ActiveSelf);
        Assert.False(c.CockpitTObj.ActiveSelf);

        // Marks are lit from the first up to the value; 5 exceeds the four marks and leaves 2 in
        // force.
        c.SetPointCP(2);
        Assert.Equal([true, true, false, false], c.m_CpObj.Select(o => o!.ActiveSelf));
        c.SetPointCP(5);
        Assert.Equal(2, c.CP);

        // With both arguments false the block moves up by 34, and a repeated call must not add a
        // second 34.
        float y = c.m_StrVitObj!.UiRect().AnchoredPosition.Y;
        c.EnableAtkDef(false, true);
        Assert.Equal(y, c.m_StrVitObj!.UiRect().AnchoredPosition.Y);
        c.EnableAtkDef(false, false);
        c.EnableAtkDef(false, false);
        Assert.Equal(y + 34, c.m_StrVitObj!.UiRect().AnchoredPosition.Y);
        Assert.False(c.m_AtkDefObj!.ActiveSelf);
    }

    [Fact]
    public void Stat_changes_show_their_direction_and_equip_ng_clears_them()
    {
        var c = Panel(1);
        // StatSign reduces the change to its direction, so -3 gives -1 and 3 gives 1.
        c.CockSpdAdd(-3, false);
        Assert.Equal(-1, c.StatSign(UiMenuCockpit.STAT_SPD));
        c.CockSpdAdd(3, false);
        Assert.Equal(1, c.StatSign(UiMenuCockpit.STAT_SPD));
        Assert.True(c.m_StatSignObj[UiMenuCockpit.STAT_SPD]!.ActiveSelf);
        // Without a core nothing can be worn: the preview says so and clears the four rows.
        c.SoubiChange(5, 0);
        Assert.True(c.m_disable_soubi!.ActiveSelf);
        Assert.Equal("Equip NG", c.disable_text!.Text);
        Assert.False(c.m_StatSignObj[UiMenuCockpit.STAT_SPD]!.ActiveSelf);
    }

    [Fact]
    public void Click_actions_add_up_and_null_removes_them()
    {
        var c = Panel(0);
        // Both callbacks receive the pair set here, and run in the order they were added.
        c.SetId(3, 7);
        var calls = new List<string>();
        c.SetOnClickAction((i, ch) => calls.Add($"a{i}/{ch}"));
        c.SetOnClickAction((i, ch) => calls.Add($"b{i}/{ch}"));
        c.Button!.Press();
        Assert.Equal(["a3/7", "b3/7"], calls);
        c.SetOnClickAction(null);
        c.Button.Press();
        Assert.Equal(2, calls.Count);
    }
}
