/*
 * Checks how effect work, look, camera and animation curve lines are parsed into tables, and how
 * bad lines are refused. The effect tests build a small source in memory from Head, Looks and the
 * lines under test, and hand it to EffectWorkStep under the file name x.txt. Good input is
 * compared field by field and read back from its JSON form. Bad input must raise a
 * ContentException, and the two theories also compare the start of its message.
 */
using Orvenne.Battle;
using Orvenne.ContentBuilder.Battle;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Tests.Battle;

/// <summary>The authored sources of the effect work and curve tables.</summary>
public class PresentationSourceTests
{
    private static readonly string[] Head = ["count skills 4", "count items 2", "count effects 500", "default links 250@0"];

    // The looks of the effects the fixture's sequences link to.
    private static readonly string[] Looks = ["effect 250 center look hit none 0", "effect 301 center look burst fire 2",
        "effect 302 foot look pillar water 1", "effect 400 center look slash none 0", "effect 88 center look hit none 0",
        "effect 89 center EHOSEI_KIJYUN look flash light 1"];

    [Fact]
    public void Named_rows_take_their_clauses_and_every_other_row_the_defaults()
    {
        var (t, looks) = EffectWorkStep.ParseAll([.. Head, .. Looks,
            "skill 2 links 301@0 -302@-50 enemy 400@5 dam auto 10 4 random 88 6 seconds end 89 12",
            "item 1 dam self 3 9   # a comment",
            "effect 7 foot EHOSEI_2x2CEN",
        ], "x.txt");
        // The sizes come from the count lines, not from the rows written: a single skill row still
        // gives four skills.
        Assert.Equal((4, 2, 500), (t.skills.Count, t.items.Count, t.effects.Count));
        var s = t.skills[2];
        // The sign of the effect number and a negative wait are both kept, so -302@-50 becomes
        // (-302, -50).
        Assert.Equal([(301, 0), (-302, -50)], s.anime_link.Select(l => (l.efeID, l.wait)));
        Assert.True(s.link2Flag);
        Assert.Equal(400, s.anime_link2[0].efeID);
        // "dam auto 10 4" is a start and a step, so hit n waits 10 + 4n: 10, 14, 18.
        Assert.Equal([10, 14, 18], new[] { 0, 1, 2 }.Select(s.DamageWait));
        // The word "seconds" clears the frame flag of the random clause; the end clause has no
        // such word and its flag is set.
        Assert.Equal((true, 88, 6, false), (s.randomFlag, s.randomEfeID, s.randomEfeWait, s.randomFrameFlag));
        Assert.Equal((true, 89, 12, true), (s.ranEndFlag, s.ranEndEfeID, s.ranEndEfeWait, s.ranEndFrameFlag));
        // "dam self" lists its waits one by one, and a hit past the end of the list reads 0, as
        // the third one does here.
        Assert.Equal([3, 9, 0], new[] { 0, 1, 2 }.Select(t.items[1].DamageWait));
        Assert.Equal((EffectPosType.Foot, EffectHoseiType.EHOSEI_2x2CEN), (t.effects[7].posType, t.effects[7].hoseiType));
        // Effect 89 gets these values from its line in Looks, where the correction name stands
        // between "center" and "look".
        Assert.Equal((EffectPosType.Center, EffectHoseiType.EHOSEI_KIJYUN), (t.effects[89].posType, t.effects[89].hoseiType));
        var look = looks.looks.Single(l => l.no == 301);
        Assert.Equal((EffectFamily.Burst, EffectElement.Fire, 2), (look.family, look.element, look.size));
        // Six looks for the six lines of Looks: the effect 7 row has no look clause and adds none.
        Assert.Equal(6, EffectLookTable.Parse(looks.ToJson()).looks.Count);
        Assert.All(new[] { t.skills[0], t.skills[3], t.items[0] }, d =>
        {
            Assert.Equal(250, Assert.Single(d.anime_link).efeID);
            Assert.Equal(EffectDamWaitType.None, d.damWaitType);
            Assert.False(d.link2Flag);
        });

        // What the asset's JSON form keeps: the game reads back the same values.
        var back = EffectWorkTable.Parse(t.ToJson());
        Assert.Equal(t.ToJson(), back.ToJson());
        // Checked on its own, because two equal JSON texts would not show a flag that both of them
        // leave out.
        Assert.False(back.skills[2].randomFrameFlag);
        Assert.NotSame(t.skills[0].anime_link, t.skills[1].anime_link);   // the defaults are copies
    }

    [Theory]
    [InlineData("skill 4 links 1@0", "x.txt:5: skill 4 lies outside 0-3")]
    [InlineData("skill 1 links 1@0 links 2@0", "x.txt:5: \"links\" given twice")]
    [InlineData("item 0 dam auto 10", "x.txt:5: dam none")]
    [InlineData("effect 3 middle", "x.txt:5: \"middle\" is neither")]
    [InlineData("effect 3 center EHOSEI_NONE", "x.txt:5: unknown correction")]
    [InlineData("skill 0 links 250", "x.txt:5: \"250\" is not EFFECT@WAIT")]
    [InlineData("skill 0 random 5 6 frames", "x.txt:5: random E W [seconds]")]
    [InlineData("monster 3 x", "x.txt:5: unknown line")]
    [InlineData("skill 1 links 250@0 77@3", "x.txt:5: effect 77 has no look")]
    [InlineData("item 1 end 78 5", "x.txt:5: effect 78 has no look")]
    [InlineData("effect 77 center look glitter fire 1", "x.txt:5: unknown family \"glitter\"")]
    [InlineData("effect 77 center look hit lava 1", "x.txt:5: unknown element")]
    [InlineData("effect 77 center look hit fire 3", "x.txt:5: size 3 outside 0-2")]
    [InlineData("effect 77 look hit fire 1", "x.txt:5: an effect needs center or foot")]
    [InlineData("skill 0 links 250@1001", "x.txt:5: wait 1001 outside")]
    [InlineData("skill 0 dam self 3 -1", "x.txt:5: a damage wait outside")]
    [InlineData("effect 77 center look hit fire 1 camera spin", "x.txt:5: camera NAME names no camera move")]
    [InlineData("effect 77 center camera push", "x.txt:5: camera NAME names no camera move")]
    [InlineData("camera push 0 1 2 0 0 0 0.3@0", "x.txt:5: a camera move needs two keys")]
    [InlineData("camera push 0 1 2 0 0 0 0.3@0 | 0 1 2 0 0 0 0.3@0.5", "x.txt:5: the last camera key does not take the camera back")]
    [InlineData("camera push end 0.3@0 | 0 1 2 0 0 0 0.3@0.5", "x.txt:5: camera key 0 ends the move")]
    [InlineData("camera push 0 1 2 0 0 0 0.3@0.2 | end 0.3@0.4", "x.txt:5: camera key 1 starts at 0.4 s, before the key before it ends")]
    [InlineData("camera push 0 1 2 0 0 0.3@0 | end 0.3@0.4", "x.txt:5: a camera key is")]
    [InlineData("camera push 0 1 2 0 0 x 0.3@0 | end 0.3@0.4", "x.txt:5: \"x\" is not a number")]
    [InlineData("camera push 0 1 2 0 0 0 -0.3@0 | end 0.3@0.4", "x.txt:5: camera key 0: a time below 0")]
    public void Authoring_faults_stop_the_build_with_file_and_line(string line, string message)
    {
        var e = Assert.Throws<ContentException>(() => EffectWorkStep.Parse([.. Head, line, .. Looks], "x.txt"));
        Assert.StartsWith(message, e.Message);
    }

    // A camera move is written once and named by the looks that use it; its keys reach the asset as written.
    [Fact]
    public void A_camera_move_reaches_the_looks_that_name_it()
    {
        // Both looks name "push" before the camera line defines it, and effect 91 puts its camera
        // clause ahead of its look, so the parser may depend on neither order.
        var (_, looks) = EffectWorkStep.ParseAll([.. Head, .. Looks,
            "effect 90 center look burst fire 2 camera push", "effect 91 foot camera push look rain none 0",
            "camera push 0 20 60 19 -180 0 0.25@0 | end 0.3@0.6"], "x.txt");
        var back = EffectLookTable.Parse(looks.ToJson()).looks.ToDictionary(l => l.no);
        var keys = back[90].camera!;
        // The second number of a key is y and the fifth is angY, while 0.25@0 gives time 0.25 and
        // wait 0. The end key has no such numbers, and its y and angY read 0.
        Assert.Equal([(false, 20f, -180f, 0.25f, 0f), (true, 0f, 0f, 0.3f, 0.6f)], keys.Select(k => (k.end, k.y, k.angY, k.time, k.wait)));
        Assert.Equal(2, back[91].camera!.Count);
        // A look without a camera clause holds null, not an empty list.
        Assert.Null(back[301].camera);
        // Two camera lines may not share a name, even when their keys are identical.
        Assert.Throws<ContentException>(() => EffectWorkStep.Parse([.. Head, .. Looks, "camera a 0 0 0 0 0 0 1@0 | end 1@1", "camera a 0 0 0 0 0 0 1@0 | end 1@1"], "x.txt"));
    }

    /// <summary>
    /// Only the skill count is given, so the parser has to refuse the source instead of assuming
    /// the other sizes.
    /// </summary>
    [Fact]
    public void A_work_table_without_its_counts_is_refused() =>
        Assert.Throws<ContentException>(() => EffectWorkStep.Parse(["count skills 3"], "x.txt"));

    /// <summary>
    /// Curves are numbered from 0 in the order written, a key takes four numbers, and equal key
    /// times (0, then 0) do not count as rising.
    /// </summary>
    [Theory]
    [InlineData("curve 1: 0 0 1 1 | 1 1 1 1", "x.txt:1: curve 1 out of order")]
    [InlineData("curve 0: 0 0 1 1 | 0 1 1 1", "x.txt:1: key times must rise")]
    [InlineData("curve 0: 0 0 1", "x.txt:1: a key is")]
    [InlineData("line 0: 0 0 1 1", "x.txt:1: expected")]
    public void Curve_faults_name_their_line(string line, string message)
    {
        var e = Assert.Throws<ContentException>(() => AnimationCurveStep.Parse([line], "x.txt"));
        Assert.StartsWith(message, e.Message);
    }
}
