using static Orvenne.Tests.Script.Inline.Jump.InlineFixture;
using Orvenne.Menu;

namespace Orvenne.Tests.Script.Inline.Jump;

/// <summary>
/// The speaker and portrait letters: name plate, the speaker's own portrait, placing, keeping and
/// clearing portraits. The speaker name entries are one table of the program, so these tests run
/// alone, each from an empty table.
/// </summary>
[Collection("speaker portraits")]
public class PortraitCommandTests
{
    public PortraitCommandTests()
    {
        var (g, app) = Core();
        g.init_name_bust_up(app);
    }

    private static void Expression(gameSystem.GameLib app, int slot, int face, int mouth, int tere)
    {
        app.face_type[slot] = (sbyte)face;
        app.mouth_type[slot] = (sbyte)mouth;
        app.tere_type[slot] = (sbyte)tere;
    }

    private static (int, int, int, int, int) ExpressionOf(gameSystem.GameLib app, int slot) =>
        (app.face_type[slot], app.mouth_type[slot], app.tere_type[slot], app.face_sub_type[slot], app.mouth_sub_type[slot]);

    [Theory]
    [InlineData("%N003", 999, 3, 3, 3)]
    [InlineData("%N015", 999, 15, 15, 13)] // speakers from 12 on share portrait number 13
    [InlineData("%N999", 3, 999, -1, -1)] // no speaker
    public void A_speaker_sets_the_name_plate(string text, int before, int cod, int idx, int active)
    {
        var (g, app) = Core();
        app.Message.name_win_cod = before;
        app.msg_not_clr_cnt = 1;
        Run(g, text);
        Assert.Equal((cod, idx, active), (app.Message.name_win_cod, app.Message.name_win_idx, (int)app.Message.bup_active_num));
        Assert.Equal((true, 0), (app.Script.msg_name_last_set, app.msg_not_clr_cnt));
    }

    [Theory]
    [InlineData("%N999", 0)] // narration after a speaker: the speaker's portrait leaves with the plate
    [InlineData("%N999%l2030101", 2)] // unless the page places a portrait of its own,
    [InlineData("%l2030101%N999", 2)] // before or after naming no speaker
    public void A_page_without_a_speaker_takes_the_last_speakers_portrait_down(string page, int shownSlot)
    {
        var (g, app) = Core();
        Run(g, "%N003%l1030101");
        Assert.NotEqual(0, app.bupNum[1]);
        app.Script.bup_update_flg = 0; // the page closes
        Run(g, page);
        var shown = Enumerable.Range(0, 3).Where(s => app.bupNum[s] != 0);
        Assert.Equal(shownSlot == 0 ? [] : [shownSlot], shown);
        Assert.Equal((999, -1), (app.Message.name_win_cod, app.Message.name_win_idx));
    }

    [Theory]
    [InlineData("%N003", 2)]         // the same speaker goes on: her portrait stays
    [InlineData("%N003%l1050101", 1)] // her page places another
    [InlineData("%N005", 0)]         // another speaker without a portrait entry takes it down
    public void A_portrait_placed_for_a_speaker_stays_on_her_next_page(string page, int shownSlot)
    {
        var (g, app) = Core();
        Run(g, "%N003%l2040101");
        Run(g, "%N003%l2040101");                      // a later frame of the same page
        Assert.NotEqual(0, app.bupNum[2]);
        app.Script.bup_update_flg = 0;                         // the page closes
        Run(g, page);
        var shown = Enumerable.Range(0, 3).Where(s => app.bupNum[s] != 0);
        Assert.Equal(shownSlot == 0 ? [] : [shownSlot], shown);
    }

    [Fact]
    public void A_speaker_acts_only_in_acting_passes_and_only_clears_after_a_clear_all()
    {
        var (g, app) = Core();
        Run(g, "%N003", 30);
        Assert.Equal((999, false), (app.Message.name_win_cod, app.Script.msg_name_last_set));
        app.Message.bup_all_clr_flg = 1;
        Run(g, "%N003");
        Assert.Equal((999, true), (app.Message.name_win_cod, app.Script.msg_name_last_set));
    }

    [Fact]
    public void The_speaker_shows_its_named_portrait_with_the_eyes_and_mouth_of_variable_5896()
    {
        var (g, app) = Core();
        g.req_name_bust_up(app, 611, 5, 1, 7, 7, 0, 0, 0, -1, -1, -1, -1, -1, -1);
        app.scr_hensu[5896] = 203;
        Run(g, "%N611");
        Assert.Equal(611, g.msg_name_last);
        Assert.Equal((2, 3), (app.face_type[1], app.mouth_type[1]));
        Assert.Equal((-1, 0), (app.scr_hensu[5896], app.Message.name_kao_set_flg));
    }

    [Fact]
    public void A_portrait_placed_by_a_command_is_left_to_the_speaker()
    {
        var (g, app) = Core();
        g.req_name_bust_up(app, 611, 5, 1, 7, 7, 0, 0, 0, -1, -1, -1, -1, -1, -1);
        app.scr_hensu[5896] = 203;
        Run(g, "%l1040000%N611");
        Assert.Equal(1, app.Script.bup_update_flg);
        Assert.Equal((611, 611), (app.Message.name_win_cod, app.Message.name_win_idx)); // the plate still follows
        Assert.Equal((203, 1), (app.scr_hensu[5896], app.Message.name_kao_set_flg)); // the speaker's portrait step did not run
        Assert.Equal((0, 0), (app.face_type[1], app.mouth_type[1]));
    }

    [Fact]
    public void Naming_the_portrait_already_in_its_slot_keeps_it()
    {
        var (g, app) = Core();
        app.bupOldNum[1] = 5;
        Expression(app, 1, 3, 2, 1);
        Run(g, "%h105", Silent);
        Assert.Equal((0, 0, 0, 0, 0), ExpressionOf(app, 1));
        Assert.Equal((OverlayParts.Portraits | OverlayParts.MapPass, true, 1, 0), (app.Message.cptDrw & (OverlayParts.Portraits | OverlayParts.MapPass), g.m_IsBupKeep, (int)app.Message.bup_active_pos, (int)app.Script.bup_update_flg));

        Run(g, "%h106", Silent); // another portrait is placed
        Assert.Equal(1, app.Script.bup_update_flg);
    }

    [Fact]
    public void Portrait_positions_4_to_6_blush_and_3_clears_every_expression_once()
    {
        var (g, app) = Core();
        app.bupOldNum[0] = 5;
        Run(g, "%h405");
        Assert.Equal((0, 0, 1, 0, 0), ExpressionOf(app, 0));
        Assert.Equal(0, app.Script.bup_update_flg);

        for (int s = 0; s < 3; s++) Expression(app, s, 4, 4, 2);
        Run(g, "%h300");
        Assert.All(Enumerable.Range(0, 3), s => Assert.Equal((0, 0, 0, 0, 0), ExpressionOf(app, s)));
        Assert.Equal((1, 1), (app.Message.bup_all_clr_flg, (int)app.Script.bup_update_flg));
    }

    [Theory]
    [InlineData("%l2040305", 2, 3, 5, 0, 0, 0)] // the portrait in slot 2 gets face 3 and mouth 5
    [InlineData("%l5040102", 1, 1, 2, 1, 0, 0)] // 4 to 6: the slot with a blush
    [InlineData("%l8041234", 1, 2, 4, 2, 1, 3)] // 7 to 9: tens and units of the codes split
    public void A_portrait_with_expression_sets_its_slot(string text, int slot, int face, int mouth, int tere, int faceSub, int mouthSub)
    {
        var (g, app) = Core();
        app.bupOldNum[slot] = 4;
        Run(g, text, Silent); // only the set-up pass acts
        Assert.Equal((0, 0, 0, 0, 0), ExpressionOf(app, slot));
        Run(g, text);
        Assert.Equal((face, mouth, tere, faceSub, mouthSub), ExpressionOf(app, slot));
        Assert.Equal(OverlayParts.Portraits | OverlayParts.MapPass, app.Message.cptDrw & (OverlayParts.Portraits | OverlayParts.MapPass)); // the same portrait stays
    }

    [Fact]
    public void Clearing_a_position_keeps_it_for_the_next_speaker()
    {
        var (g, app) = Core();
        app.Message.name_win_cod = 3;
        Run(g, "%l1990000");
        Assert.Equal((999, 1, 2), (app.Message.name_win_cod, app.Script.next_clear_pos, g.not_flip_cnt));
        Run(g, "%N004");
        Assert.Equal((-1, 4), (app.Script.next_clear_pos, app.Message.name_win_cod));
    }

    [Fact]
    public void Position_3_with_expression_clears_all_and_drops_the_plate()
    {
        var (g, app) = Core();
        app.Message.name_win_cod = 3;
        for (int s = 0; s < 3; s++) Expression(app, s, 4, 4, 2);
        Run(g, "%l3000000");
        Assert.All(Enumerable.Range(0, 3), s => Assert.Equal((0, 0, 0, 0, 0), ExpressionOf(app, s)));
        Assert.Equal((1, 999, 2, 1), (app.Message.bup_all_clr_flg, app.Message.name_win_cod, g.not_flip_cnt, (int)app.Script.bup_update_flg));
    }

    [Theory]
    [InlineData("%v%N611", 3)] // another speaker in name-request mode keeps the window 3 frames
    [InlineData("%v%N003", 0)] // the speaker already named
    public void In_name_request_mode_a_speaker_only_keeps_the_window(string text, int frozen)
    {
        var (g, app) = Core();
        app.Message.name_win_cod = 3;
        Run(g, text);
        Assert.Equal((frozen, 3), (g.not_flip_cnt, app.Message.name_win_cod));
    }

    [Fact]
    public void In_name_request_mode_portrait_commands_define_the_speakers_entry()
    {
        var (g, app) = Core();
        Run(g, "%v%N611%l1050309");
        Assert.Equal(0, g.chk_name_bust_up(app, 611, -1)); // defined, not yet shown
        Assert.Equal((0, 0, 0), ((int)app.Script.bup_update_flg, app.face_type[1], app.mouth_type[1]));

        Run(g, "%v%N612%h300");
        Assert.Equal(2, g.set_name_bust_up(app, 612, -1, -1)); // its entry clears every portrait
    }

    [Fact]
    public void A_clear_kept_at_a_position_beyond_the_slots_clears_them_all()
    {
        var (g, app) = Core();
        Run(g, "%v%N611%ly990000"); // an automatic position of name mode, not a slot
        Assert.Equal(100, app.Script.next_clear_pos);
        Run(g, "%N611");
        Assert.Equal((-1, 611), (app.Script.next_clear_pos, app.Message.name_win_cod));
    }

    [Theory]
    [InlineData("%h705")]
    [InlineData("%h905")]
    public void Positions_beyond_the_slots_are_ignored(string text)
    {
        var (g, app) = Core();
        Run(g, text);
        Assert.Equal((0, 0), ((int)app.Script.bup_update_flg, (int)app.Message.cptDrw));
        Assert.All(Enumerable.Range(0, 3), s => Assert.Equal((0, 0, 0, 0, 0), ExpressionOf(app, s)));
    }
}
