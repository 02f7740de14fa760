/*
 * Checks which portrait pieces are drawn, in what order, where, mirrored or not and how bright.
 * Portraits are placed with bup_set, a draw call is captured through the fixture, and the requests
 * come back as pieces named by their global pattern. Within a portrait's block the body comes
 * first, faces follow at +1 to +18 and mouths at +19 to +36. The blocks of characters 0, 1 and 2
 * start at 1644, 1698 and 1752, and a portrait at position p uses image slot 5 + p.
 */
namespace Orvenne.Tests.Script.Portraits;

public class DrawTests
{
    /// <summary>
    /// xUnit builds the class anew for every test case, so no portrait or flag carries over.
    /// </summary>
    private readonly BustupFixture f = new();
    private const int Body = 1644;   // bust-up 1, portrait character 0

    private List<BustupFixture.Piece> DrawOne(int face, int mouth, int tere, int chr = 0, bool mirror = false) =>
        f.Draw(() =>
        {
            // The mirror flag is shared state that the draw reads, so it is set just around the
            // call and put back.
            f.G.shared_data.sprite_hanten_flg = (sbyte)(mirror ? 1 : 0);
            f.G.msg_bup_draw(f.App, 10, 20, chr, Body, face, mouth, tere, 0, 100, -1, -1, -1);
            f.G.shared_data.sprite_hanten_flg = 0;
        });

    [Theory]
    [InlineData(2, 3, 0, Body + 2, Body + 21)]   // face 2, mouth 3
    [InlineData(0, 0, 0, -1, -1)]                // the body's own face
    [InlineData(4, 0, 1, Body + 4, -1)]          // a blush has no piece of its own: the plain face
    [InlineData(0, 5, 2, -1, Body + 23)]         // a blush without a face: no face piece
    [InlineData(18, 18, 0, Body + 18, Body + 36)]
    [InlineData(19, 19, 0, -1, -1)]              // past the pieces of the layout
    public void A_portrait_is_its_body_then_face_then_mouth(int face, int mouth, int tere, int facePtn, int mouthPtn)
    {
        f.G.bup_set(f.App, 1, 0, -1);
        var drawn = DrawOne(face, mouth, tere);
        // The lists are compared in order, so this also fixes the layering: body, face, mouth.
        // Mouth 3 gives Body + 18 + 3, placed at the body's corner plus character 0's mouth offset
        // (335, 245).
        var expected = new List<BustupFixture.Piece> { new(5, Body, 10, 20, false, 100) };
        if (facePtn >= 0) expected.Add(new(5, facePtn, 10 + 300, 20 + 170, false, 100));
        if (mouthPtn >= 0) expected.Add(new(5, mouthPtn, 10 + 335, 20 + 245, false, 100));
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Mirrored_pieces_are_placed_from_the_right_edge_of_the_body()
    {
        f.G.bup_set(f.App, 1, 0, -1);
        var drawn = DrawOne(1, 1, 0, mirror: true);
        Assert.All(drawn, p => Assert.True(p.Mirrored));
        // Left edge plus body width 722, less the piece's offset and its own width: 10 + 722 - 300
        // - 174 = 258 for the face, and 293 for the mouth, which is 104 wide.
        Assert.Equal(10 + 722 - 300 - 174, drawn[1].X);
        Assert.Equal(10 + 722 - 335 - 104, drawn[2].X);
    }

    [Fact]
    public void A_character_without_face_places_draws_the_body_only()
    {
        // Character 7 lies past the three rows of the face table, so face 3 and mouth 3 are asked
        // for but have no place.
        f.G.bup_set(f.App, 1, 0, -1);
        Assert.Equal([Body], DrawOne(3, 3, 0, chr: 7).Select(p => p.Ptn));
    }

    [Fact]
    public void The_overlay_draws_the_back_slots_first_dims_the_listeners_and_mirrors_the_left()
    {
        f.G.screen_ofx = 30;
        f.G.screen_ofy = 42;             // the bodies' tops at the screen's top edge
        f.G.bup_set(f.App, 1, 0, -1);
        f.G.bup_set(f.App, 2, 2, -1);
        f.G.bup_set(f.App, 3, 1, -1);   // the speaker
        f.App.mouth_type[1] = 1;
        var drawn = f.Draw(() => f.G.bup_slots_draw(f.App));
        var bodies = drawn.GroupBy(p => p.Slot).Select(g => g.First()).ToList();
        // Positions 2, 1, 0 are drawn in that order. The speaker, set last at position 1, keeps
        // full colour and is the mirrored one.
        Assert.Equal([7, 6, 5], bodies.Select(p => p.Slot));
        Assert.Equal([50, 100, 50], bodies.Select(p => p.Colour));
        Assert.Equal([false, true, false], bodies.Select(p => p.Mirrored));
        Assert.Equal((911 - 361 + 30, 480 - 361), (bodies[0].X, bodies[2].X));
        var mouth = drawn.Single(p => p.Ptn == 1752 + 19);
        // The left body starts at 176 - 361 - 30 = -215, the 30 being the screen offset, and the
        // mirrored mouth lands at -215 + 722 - 30 - 104 = 373.
        Assert.Equal(176 - 361 - 30 + 722 - 30 - 104, mouth.X);   // character 2's mouth at x 30
        // Drawing the mirrored portrait must not leave the shared flag set for whatever is drawn
        // next.
        Assert.Equal(0, f.G.shared_data.sprite_hanten_flg);
    }

    [Fact]
    public void The_icon_floats_beside_each_portrait_or_beside_the_window_when_none_is_shown()
    {
        f.LoadIcons();
        // Mode 9999 repeats, so the icon cannot run out during the test.
        f.G.bup_emo_set(f.App, 1, 9999, 0);
        f.G.bup_set(f.App, 2, 2, -1);   // portrait character 1: offset (200, 100)
        f.G.bup_set(f.App, 3, 0, -1);   // character 2: (210, 80)
        var icons = f.Draw(() => f.G.bup_slots_draw(f.App, bodies: false));
        Assert.Equal([(1423, 911 - 361 + 200, 40 - 640 + 640 + 100), (1423, 480 - 361 + 210, 40 - 640 + 640 + 80)],
            icons.Select(p => (p.Ptn, p.X, p.Y)));
        Assert.All(icons, p => Assert.True(p.Mirrored));

        f.App.Script.scr_msg_wait = 1;
        // With portraits on screen the icon belongs to them, so the window's own draw must add
        // nothing.
        Assert.Empty(f.Draw(() => f.G.bup_emo_window_draw(f.App)));
        // Number 0 at position 3 takes both portraits away, which hands the icon over to the
        // window.
        f.G.bup_set(f.App, 0, 3, -1);
        var alone = Assert.Single(f.Draw(() => f.G.bup_emo_window_draw(f.App)));
        Assert.Equal((1423, 970, 401, false), (alone.Ptn, alone.X, alone.Y, alone.Mirrored));
    }

    [Fact]
    public void The_speaking_mouth_opens_and_closes_while_the_page_types()
    {
        f.G.bup_set(f.App, 1, 0, -1);
        f.G.bup_set(f.App, 2, 2, -1);   // speaker, mouth 3
        f.App.mouth_type[2] = 3;
        f.App.mouth_type[0] = 2;
        f.App.Script.scr_msg_cnt_max = 400;
        var mouths = new List<int>();
        var listener = new List<int>();
        for (int frame = 0; frame < 24; frame++)
        {
            // The draw is the only call in the loop, so it is what moves the mouth on; a second
            // draw per frame would change the rhythm.
            var drawn = f.Draw(() => f.G.bup_slots_draw(f.App));
            mouths.Add(drawn.Single(p => p.Slot == 7 && p.Ptn > 1698 + 18).Ptn - 1698 - 18);
            listener.Add(drawn.Single(p => p.Slot == 5 && p.Ptn > Body + 18).Ptn - Body - 18);
        }
        // Six frames at rest, then six open, where the open mouth is the resting one plus 9: 3
        // becomes 12. Two rounds fill the 24 frames.
        int[] flap = [3, 3, 3, 3, 3, 3, 12, 12, 12, 12, 12, 12];
        Assert.Equal(flap.Concat(flap), mouths);
        Assert.All(listener, m => Assert.Equal(2, m));

        f.App.Script.scr_msg_put_cnt = 400;   // the page is whole: the mouth rests
        var rest = f.Draw(() => f.G.bup_slots_draw(f.App));
        Assert.Equal(3, rest.Single(p => p.Slot == 7 && p.Ptn > 1698 + 18).Ptn - 1698 - 18);
    }
}
