/*
 * Exercises the name field, the month and day lists, and the money, ticket, button-guide and
 * skill-area parts. TextInput and DropDown keep their one instance in static members, so their
 * tests start without one, create it in the rig's scene and delete it afterwards. The part tests
 * build the expected nodes first, wrap them, hand the counters a digit sheet and read the shown
 * digits back as a string, where a blank place reads as a space.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using Orvenne.Ui.Widgets;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.Tests.Ui.Widgets;

[Collection(UiFrameworkCollection.Name)]
public sealed class InputTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private SceneGraph Scene => _rig.Harness.Engine.Scene;

    public void Dispose()
    {
        // Both are static and hold objects of the rig's scene, so they are deleted before the rig
        // goes; otherwise the next test would find an old field or list.
        TextInput.Delete();
        DropDown.Delete();
        _rig.Dispose();
    }

    [Fact]
    public void A_name_keeps_five_text_elements_and_undrawable_ones_become_one_mark_each()
    {
        // Without a field the input counts as finished and a string passes the check, so callers
        // need no test for its presence.
        Assert.True(TextInput.EndFlag); // no field
        Assert.True(TextInput.CheckString2("x"));
        var obj = TextInput.Init2("Arlen", 1136, 640, 0, 0, Scene)!;
        Assert.Same(obj, TextInput.Init2("Other", 1136, 640, 0, 0, Scene)); // the existing field, its text kept
        Assert.Equal("Arlen", TextInput.InputText2);
        _rig.Frames(1);

        var field = TextInput.m_instance!.m_rich_field!;
        // Eight letters are cut to the first five as soon as the text is set, before any check is
        // called.
        field.Text = "Rosalind";
        Assert.Equal("Rosal", TextInput.InputText2);
        field.Text = "ab\U0001F600cd";   // an emoji the pixel font has no glyph for: one mark, not two
        // The check rewrites the field's text and also stores the result in select_name. The emoji
        // is two UTF-16 chars, so replacing char by char would give two marks.
        TextInput.CheckString2();
        Assert.Equal("ab？cd", TextInput.InputText2);
        Assert.Equal("ab？cd", TextInput.select_name);
        field.Text = "e\u0301va"; // a combined character counts once and stays when the font draws its parts
        // Counted in text elements because the string has four chars: e, the combining accent, v
        // and a.
        Assert.Equal(3, new System.Globalization.StringInfo(TextInput.InputText2).LengthInTextElements);

        TextInput.OnInputField2();
        Assert.False(TextInput.EndFlag);
        // Ending the edit with nothing entered brings back the name given to Init2, not the text
        // typed in between.
        field.Text = "";
        TextInput.m_instance.OnEndEdit2();
        Assert.Equal(("Arlen", true), (TextInput.InputText2, TextInput.EndFlag));
        TextInput.Delete();
        Assert.True(TextInput.EndFlag);
    }

    [Fact]
    public void Undrawable_text_elements_are_replaced_one_for_one()
    {
        var label = UiBuild.Text(UiBuild.Canvas(Scene, "C", new Vector2(100, 100)).Object, "L", "", 20, TextAlign.TopLeft, Color32.White);
        // Three emoji of two chars each and two joiners are eight chars but a single text element,
        // hence a single mark.
        Assert.Equal("A？B", TextInput.Drawable("A\U0001F469\u200D\U0001F469\u200D\U0001F467B", label)); // one family emoji, one mark
        Assert.Equal("かな", TextInput.Drawable("かな", label));
        Assert.Equal("abcde", TextInput.Cut("abcdefg"));
    }

    [Fact]
    public void The_date_lists_follow_the_month_and_refuse_steps_past_their_ends()
    {
        Assert.Equal((0, 0, false), (DropDown.Month, DropDown.Day, DropDown.ListValueAddRequest(0, 1))); // safe before Init
        DropDown.OffDropDown(0);
        DropDown.Init(2, false, Scene);
        _rig.Frames(1);
        // Entry 0 is the heading and 1 to 12 are the months, so an entry's index is the month
        // number.
        Assert.Equal(13, DropDown.dropdown!.dropdown_element[0]!.Options.Count);
        Assert.Equal("Feb", DropDown.dropdown.dropdown_element[0]!.Options[2].Text);

        DropDown.DaysReset(1, 31);
        Assert.Equal((1, 31), (DropDown.Month, DropDown.Day));
        // Setting the month rebuilds the days, and a day the new month lacks falls back to 0, the
        // heading, instead of to the month's last day.
        DropDown.dropdown.dropdown_element[0]!.Value = 2; // February: 31 is gone
        Assert.Equal(0, DropDown.Day);
        DropDown.DaysReset(2, 29);
        // Day 29 exists in March and in this February, which always offers 29 since no year is
        // chosen, so it survives the round trip.
        DropDown.dropdown.dropdown_element[0]!.Value = 3;
        DropDown.dropdown.dropdown_element[0]!.Value = 2;
        Assert.Equal(29, DropDown.Day);

        // The first argument picks the list, 1 being the days, and the second is the step. The
        // result is read after a frame has run: 29 + 1 is refused and stays 29, then 29 - 1 gives
        // 28.
        Assert.False(DropDown.ListValueAddRequest(1, 1)); // past the last day of February, but stored
        _rig.Frames(1);
        Assert.Equal(29, DropDown.Day);
        Assert.True(DropDown.ListValueAddRequest(1, -1));
        _rig.Frames(1);
        Assert.Equal(28, DropDown.Day);

        // A second Init replaces the entries: the flag now gives a Japanese heading and plain
        // month numbers.
        DropDown.Init(0, true, Scene);
        Assert.Equal("月", DropDown.dropdown.dropdown_element[0]!.Options[0].Text);
        Assert.Equal("12", DropDown.dropdown.dropdown_element[0]!.Options[12].Text);
    }
}

[Collection(UiFrameworkCollection.Name)]
public sealed class MoneyPartTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly SceneObject _screen;

    public MoneyPartTests()
    {
        _screen = _rig.NewScreen();
    }

    public void Dispose() => _rig.Dispose();

    private void Digit(string path) => Digits.Template(_screen, path);

    [Fact]
    public void The_money_panel_can_hide_guild_and_mission_points_and_shows_the_lowest_places()
    {
        foreach (var p in new[] { Parts.UiGoldTime.PATH_GOLD, Parts.UiGoldTime.PATH_KAKIN, Parts.UiGoldTime.PATH_TIME, Parts.UiGoldTime.PATH_GUILD, Parts.UiGoldTime.PATH_ASU })
            Digit("money/" + p);
        // Placed before the panel is built, because with the last argument true the constructor
        // hides guild and asu and moves gold to the position asu had.
        _screen.FindByPath("money/asu")!.UiRect().AnchoredPosition = new Vector2(30, -90);
        var panel = new Parts.UiGoldTime(MapperCache.Of(_screen), "money", true);
        Assert.False(_screen.FindByPath("money/guild")!.ActiveSelf || _screen.FindByPath("money/asu")!.ActiveSelf);
        Assert.Equal(new Vector2(30, -90), _screen.FindByPath("money/gold")!.UiRect().AnchoredPosition);
        Assert.Equal(8, panel.m_NumGold!.m_NumMax);
        Assert.Equal(9, panel.m_NumTime!.m_NumMax);
        panel.m_NumGold.m_NumSprite = Digits.Sheet();
        // Nine digits meet eight places, so the leading 1 is dropped.
        panel.SetGold(123_456_789);
        Assert.Equal("23456789", Digits.Read(panel.m_NumGold));
        panel.m_NumTime.m_NumSprite = Digits.Sheet();
        // 1001.5 hours are 1001:30:00. The nine places leave three for the hours, so 001 remains
        // and its leading zeros show as blanks.
        panel.SetTime(TimeSpan.FromHours(1001.5));
        Assert.Equal("  1:30:00", Digits.Read(panel.m_NumTime));
    }

    [Fact]
    public void Tickets_guides_and_the_skill_area()
    {
        Digit(Parts.UiKakinTicket.PATH_TICKET);
        UiBuild.Panel(_screen.FindByPath("shop_gatya/ticket")!, "icon1", Color32.White, 0, 0, 10, 10);
        UiBuild.Panel(_screen.FindByPath("shop_gatya/ticket")!, "icon2", Color32.White, 0, 0, 10, 10);
        var t = new Parts.UiKakinTicket(MapperCache.Of(_screen), null);
        t.m_NumTicket!.m_NumSprite = Digits.Sheet();
        t.SetTicket(3, false);
        Assert.Equal((" 3", true, false), (Digits.Read(t.m_NumTicket), t.m_TicketFreeIcon!.Object.ActiveSelf, t.m_TicketSpecialIcon!.Object.ActiveSelf));

        var guide = new Parts.UiButtonGuide(_screen, Parts.UiButtonGuide.EAnchor.RightBottom, Parts.UiButtonGuide.EButton.PadA, 1, 0, 0);
        Assert.False(guide.IsActive || guide.IsButtonDown);
        // Anchors run from 0 to 1, rightwards and upwards, so the bottom right corner is (1, 0).
        Assert.Equal(new Vector2(1, 0), guide.m_Object.UiRect().AnchorMin);

        var area = UiBuild.Node(_screen, "skill");
        var on = new UiSprite(null, 0, 0, 1, 1, "on");
        var support = new UiSprite(null, 0, 0, 1, 1, "support");
        var off = new UiSprite(null, 0, 0, 1, 1, "off");
        // Each grid's target_icon carries the sprite its marked cells are expected to take, and
        // the cells start with off. The different sprites show which grid's icon was used.
        foreach (var (grid, n, target) in new[] { ("attack_area8", 8, support), ("attack_area4", 9, on) })
        {
            var g = UiBuild.Node(area, grid);
            for (int i = 1; i <= n; i++) UiBuild.Panel(g, "area" + i, Color32.White, 0, 0, 10, 10).Sprite = off;
            UiBuild.Panel(g, "target_icon", Color32.White, 0, 0, 10, 10).Sprite = target;
        }
        var skill = new Parts.UiSkillArea(MapperCache.Of(area));
        // Value i belongs to node area i + 1: the 1 at index 1 marks area2 and the 2 at index 3
        // marks area4, both with the same sprite. The flag false selects the nine-cell grid and
        // hides the other.
        skill.SetArea([0, 1, 0, 2, 0, 0, 0, 0, 0], false);
        string Name(string p) => area.FindByPath(p)!.GetComponent<Image>()!.Sprite!.Name;
        Assert.Equal(("on", "on", "off"), (Name("attack_area4/area4"), Name("attack_area4/area2"), Name("attack_area4/area1")));
        Assert.False(area.FindByPath("attack_area8")!.ActiveSelf);
        // An array shorter than the grid is accepted: cell 1 is marked and area3 stays off.
        skill.SetArea([1], true);
        // Greying reaches the grid now in use and leaves the cells of the other one white.
        skill.SetColor(false);
        Assert.Equal(("support", "off"), (Name("attack_area8/area1"), Name("attack_area8/area3")));
        Assert.Equal(Color32.FromFloats(0.5f, 0.5f, 0.5f, 1), area.FindByPath("attack_area8/area1")!.GetComponent<Image>()!.Color);
        Assert.Equal(Color32.White, area.FindByPath("attack_area4/area1")!.GetComponent<Image>()!.Color);
    }
}
