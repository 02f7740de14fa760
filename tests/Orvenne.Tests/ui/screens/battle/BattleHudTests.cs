/*
 * Checks the battle HUD at three levels: one status panel driven by direct calls, the two kinds of
 * turn-order bar fed with made-up entries, and the whole HUD screen opened over a hand-made
 * battle. Panel and Bar build the parts from the HUD template without a running battle, so those
 * tests call the setters and read the result back at once. Hud opens the real view through the
 * battle core; its tests then write to the battle's fields and run frames before they look,
 * because the view picks the change up while frames run. The last two tests swap in loaders that
 * read the built-in pictures, to compare the sheets pixel by pixel.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>The battle status panel, the turn-order bar and the HUD over a hand-made battle.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class BattleHudTests : IDisposable
{
    /// <summary>
    /// The rig starts without the full set of screens, so a test that needs a screen registers it
    /// in the Catalogue first.
    /// </summary>
    private readonly ScreenRig _ui = new(EnglishBanks.None, allScreens: false);
    private readonly BattleRig _battle;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rig and the battle are
    /// fresh each time and nothing a test writes to the battle reaches the next one.
    /// </summary>
    public BattleHudTests() => _battle = _ui.NewBattle();

    public void Dispose() => _ui.Dispose();

    /// <summary>The HUD's template under a screen of the rig, its first panel bound with the digits in place.</summary>
    private UiCockpit Panel(int mode = 2)
    {
        var screen = _ui.NewScreen();
        // The false picks the non-Japanese layout; BattleArtTests passes the same argument as
        // japan.
        BattleHud.Template(screen, false);
        var mapper = MapperCache.Of(screen);
        var numbers = mapper.GetLayout<UiDigit>(BattleHud.Constants.PATH_COCKPIT_NUMBER);
        // The fifteen digits go into the number layout before NumberInit is called on the panel,
        // which draws its numbers with them.
        using (numbers.Edit())
            for (int i = 0; i < 15; i++) numbers.Add();
        var c = mapper.GetLayout<UiCockpit>(BattleHud.Constants.PATH_COCKPIT_ROW).Add();
        // The mode decides whether the SP number shows: 0 hides it and 2 shows it, which is why 2
        // is the default here.
        c.NumberInit(Parts.UiNumberResource.GetSprite(), mode, null);
        return c;
    }

    /// <summary>
    /// A number counts as hidden when all its digit objects are inactive; the number itself may
    /// still hold a value.
    /// </summary>
    private static bool Hidden(UiCockpit c, int k) => c.m_PointNum[k]!.m_NumArray.All(o => !o.ActiveSelf);

    /// <summary>
    /// With a maximum of 100 the limit is inclusive: 25 is already red, 26 is still white, and 0
    /// has a grey of its own rather than the red of the low range.
    /// </summary>
    [Theory]
    [InlineData(25, 0xFF0000)]
    [InlineData(26, 0xFFFFFF)]
    [InlineData(0, 0x808080)]
    public void Hp_turns_red_below_a_quarter_and_grey_at_zero(int hp, int colour)
    {
        // Point index 0 is HP, 1 is MP and 2 is SP, for the setters and for m_PointNum alike.
        var c = Panel();
        c.SetPointMax(0, 100);
        Assert.True(c.SetPoint(0, hp, true, false));
        var col = c.m_PointNum[0]!.color;
        // Packs the three channels as 0xRRGGBB to compare them with the inline value; alpha is
        // left out.
        Assert.Equal(colour, (col.R << 16) | (col.G << 8) | col.B);
        Assert.Equal(hp, c.HP);
    }

    [Fact]
    public void Points_keep_their_maximum_and_redraw_only_on_a_change()
    {
        var c = Panel();
        c.SetPointMax(0, 100);
        c.SetPoint(0, 80, true, false);
        var bar = c.Mapper!.Get(UiCockpit.PATH_HP_BAR).UiRect();
        // The return value tells whether the number was redrawn: the same 80 gives false, and the
        // last argument set to true forces the redraw anyway.
        Assert.False(c.SetPoint(0, 80, true, false));
        Assert.True(c.SetPoint(0, 80, true, true));
        // A maximum of 0 is ignored, so the 100 stays.
        c.SetPointMax(0, 0);
        Assert.Equal(100, c.MaxHP);
        // Lowering the maximum pulls the current value down with it: 80 of 100 becomes 50 of 50.
        // That is a full gauge, so the number must be white.
        c.SetPointMax(0, 50);
        Assert.Equal(50, c.HP);
        Assert.Equal(0xFFFFFF, c.m_PointNum[0]!.color.R << 16 | c.m_PointNum[0]!.color.G << 8 | c.m_PointNum[0]!.color.B);
        var full = bar.OffsetMax;
        // A value of -1 blanks the digits and still counts as a change, so the call returns true.
        Assert.True(c.SetPoint(0, -1, true, false));
        Assert.True(Hidden(c, 0));
        Assert.Equal(full, bar.OffsetMax);               // -1 leaves the gauge as it was
        // A value given before its maximum is kept (not lowered to the unset -1, which would show 9999).
        c.SetPoint(1, 30, true, false);
        // MP was given no maximum here, so both the stored value and the drawn number must be the
        // 30 as passed.
        Assert.Equal(30, c.MP);
        Assert.Equal(30, c.m_PointNum[1]!.Number);
    }

    [Fact]
    public void Character_points_light_their_marks()
    {
        var c = Panel();
        // The marks are numbered from 1 in the layout paths, so On takes 1 to 4.
        bool On(int j) => c.Mapper!.Get($"cockpit/CPgauge/{j}/on").ActiveSelf;
        c.SetPointCP(2);
        Assert.Equal([true, true, false, false], new[] { On(1), On(2), On(3), On(4) });
        // There are four marks, so 5 is out of range: the call is refused and the earlier 2 stays,
        // instead of being cut down to 4.
        c.SetPointCP(5);
        Assert.Equal(2, c.CP);
        c.SetPointCP(0);
        Assert.DoesNotContain(true, new[] { On(1), On(2), On(3), On(4) });
    }

    /// <summary>
    /// Nine entries need three pages of four, so the cycle is 3 x 180 = 540 frames. The first entry
    /// shown is (timer / 180 % 3) x 4: timer 359 gives page 1 and entry 4, 360 gives page 2 and
    /// entry 8, and 540 is back at entry 0.
    /// </summary>
    [Fact]
    public void Nine_conditions_page_four_at_a_time_every_180_frames()
    {
        var c = Panel();
        // Nine ailments and states: poison, paralysis, sleep, blindness, shield, counter, concentration, flinch, damage up.
        int condition = (1 << 4) | (1 << 6) | (1 << 7) | (1 << 8) | (1 << 9) | (1 << 10) | (1 << 11) | (1 << 13) | (1 << 14);
        var all = UiCockpit.GetConditionData(condition, 0, null, null);
        Assert.Equal(9, all.Length);
        foreach (var (timer, first) in new[] { (0, 0), (179, 0), (180, 4), (359, 4), (360, 8), (539, 8), (540, 0) })
        {
            c.ConditionUpdate(timer, condition, 0, null, null);
            for (int s = 0; s < 4; s++)
            {
                // The last page starts at entry 8 and has one condition; its other three places
                // must read NONE and be switched off, or they would keep the icons of the page
                // before.
                var want = first + s < all.Length ? all[first + s].Type : ConditionType.NONE;
                Assert.Equal(want, c.m_ConditionGroup[s].m_Type);
                Assert.Equal(want != ConditionType.NONE, c.m_ConditionGroup[s].Root!.ActiveSelf);
            }
        }
    }

    /// <summary>
    /// Greying is relative to the present colour, so calls add up: two greyings leave a quarter,
    /// and one restore brings that to a half, not to the full colour.
    /// </summary>
    [Fact]
    public void Greying_halves_the_colours_and_restores_only_what_is_still_grey()
    {
        var c = Panel();
        var face = c.Mapper!.GetComponent<Image>("cockpit/CPgauge/1");
        var before = face.ColorF;
        c.SetStatusGray(false);                       // never greyed: nothing
        Assert.Equal(before, face.ColorF);
        c.SetStatusGray(true);
        c.SetStatusGray(true);
        // The last argument is the number of decimals compared, since the halved channels are
        // floats.
        Assert.Equal(before.X / 4, face.ColorF.X, 4);
        c.SetStatusGray(false);
        Assert.Equal(before.X / 2, face.ColorF.X, 4);
        // The dead mark is cleared by a single restore, even though two greyings came before it
        // and the colour is still at half.
        Assert.False(c.isDead);
        // This mark is put back to white by hand between the greying and the restore. The restore
        // must leave it at one; doubling it blindly would push the channels to 2.
        var reset = c.Mapper.GetComponent<Image>("cockpit/CPgauge/2");
        c.SetStatusGray(true);
        reset.ColorF = Vector4.One;                   // something put it back to full colour meanwhile
        c.SetStatusGray(false);
        Assert.Equal(Vector4.One, reset.ColorF);
    }

    /// <summary>
    /// Mode 0 is the first game's panel. SP is still given a maximum and a value there, and the
    /// digits must stay hidden all the same.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_first_games_panel_hides_the_sp_number(int mode, bool hidden)
    {
        var c = Panel(mode);
        c.SetPointMax(2, 40);
        c.SetPoint(2, 12, true, false);
        Assert.Equal(hidden, Hidden(c, 2));
    }

    /// <summary>
    /// The points fit 0.75 + 0.25 x sin(6 degrees x frame): frame 15 is the peak at 1, frame 45 the
    /// trough at 0.5, and 75 equals 15 because the pulse repeats after 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(15, 1f)]
    [InlineData(45, 0.5f)]
    [InlineData(75, 1f)]
    public void The_active_frame_pulses_over_sixty_frames(int frame, float alpha) =>
        Assert.Equal(alpha, UiCockpit.PulseAlpha(frame), 3);

    // ---- the turn-order bar ----

    private UiOrvenActQueTbl Bar()
    {
        var screen = _ui.NewScreen();
        BattleHud.Template(screen, false);
        var bar = new UiOrvenActQueTbl(MapperCache.Of(screen).GetMapper("activebar"));
        // The sprites have no texture; their names carry the index, so a test can tell from the
        // name which picture an icon picked.
        var ply = Enumerable.Range(0, 14).Select(i => new UiSprite(null, i, 0, 1, 1, "ply" + i)).ToArray();
        var emy = Enumerable.Range(0, 96).Select(i => new UiSprite(null, i, 0, 1, 1, "emy" + i)).ToArray();
        bar.SetSprite(ply, emy);
        return bar;
    }

    [Fact]
    public void The_bar_shows_its_entries_with_frames_pictures_and_offsets()
    {
        var bar = Bar();
        // Eleven entries for a bar of thirteen icons, so the last two must be off. The first
        // argument is the party picture, or -1 for an enemy, whose picture index is the second;
        // the last is an offset along the bar.
        var q = Enumerable.Range(0, 11).Select(i => new Info.Char.CharQueData(i % 6, -1, 0, false, false, 0)).ToArray();
        q[1] = new Info.Char.CharQueData(2, -1, 0, false, false, 2);
        q[3] = new Info.Char.CharQueData(-1, 0, 3, true, false, 0.5f);
        bar.SetQueData(q);
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i < 11), bar.m_QueIcon.Select(i => i.Root!.ActiveSelf));
        var (party, enemy) = (bar.m_QueIcon[1], bar.m_QueIcon[3]);
        // A party entry shows its picture as the frame itself and leaves the monster icon
        // disabled; an enemy entry uses a frame with the monster's picture inside.
        Assert.Equal(("ply2", false), (party.m_Frame!.Sprite!.Name, party.m_MonIcon!.Enabled));
        Assert.Equal(("ply10", "emy0", true), (enemy.m_Frame!.Sprite!.Name, enemy.m_MonIcon!.Sprite!.Name, enemy.m_MonIcon.Enabled));
        float p = bar.Pitch;
        // The offset is counted in pitches from the icon's own base place: 2 moves it two places
        // on, and the enemy's 0.5 half a place.
        Assert.Equal(party.m_BaseX + 2 * p, party.m_RectTrans!.AnchoredPosition.X, 3);
        Assert.Equal(enemy.m_BaseX + p / 2, enemy.m_RectTrans!.AnchoredPosition.X, 3);
        var front = bar.m_QueIcon[0];
        // The entry at the head stands for the acting combatant. The y axis runs upward, so
        // subtracting the positive m_ActivePosY sets it lower than the row.
        Assert.Equal(front.m_BaseY - bar.m_ActivePosY, front.m_RectTrans!.AnchoredPosition.Y, 3);
        Assert.True(bar.m_ActivePosY > 0);
        // A null queue switches the icons off, unlike SetTargetData, where null changes nothing.
        bar.SetQueData(null);
        Assert.All(bar.m_QueIcon, i => Assert.False(i.Root!.ActiveSelf));
    }

    /// <summary>
    /// Thirteen is four party entries and nine enemies, as many as the bar has icons, so this is
    /// its tightest case.
    /// </summary>
    [Fact]
    public void Thirteen_combatants_fit_the_bar_the_acting_one_stepping_half_down_at_the_head_of_the_row()
    {
        var screen = _ui.NewScreen();
        BattleHud.Template(screen, false);
        // The mapper is kept, instead of calling Bar, because its root is the rectangle the icons
        // are measured against.
        var mapper = MapperCache.Of(screen).GetMapper("activebar");
        var bar = new UiOrvenActQueTbl(mapper);
        var ply = Enumerable.Range(0, 14).Select(i => new UiSprite(null, i, 0, 1, 1, "ply" + i)).ToArray();
        bar.SetSprite(ply, Enumerable.Range(0, 96).Select(i => new UiSprite(null, i, 0, 1, 1, "emy" + i)).ToArray());
        var q = Enumerable.Range(0, 13).Select(i => i < 4 ? new Info.Char.CharQueData(i, -1, 0, false, false, 0)
            : new Info.Char.CharQueData(-1, i, 1, false, false, 0)).ToArray();
        bar.SetQueData(q);
        // A frame is run before the bounds are read, so they are those of the laid-out icons.
        _ui.Frames();
        var clip = mapper.Root.UiRect().WorldBounds;
        var boxes = bar.m_QueIcon.Select(i => i.Root!.UiRect().WorldBounds).ToArray();
        Assert.All(bar.m_QueIcon, i => Assert.True(i.Root!.ActiveSelf));
        // Every icon lies inside the bar's clipped rectangle: none is cut off or pushed out.
        Assert.All(boxes, b => Assert.True(b.X >= clip.X - 0.01f && b.XMax <= clip.XMax + 0.01f && b.Y >= clip.Y - 0.01f && b.YMax <= clip.YMax + 0.01f,
            $"{b} outside {clip}"));
        // Twelve on one row, side by side, each a pitch further; the first below the row's line but overlapping its
        // band (a whole icon lower it would read as a second row).
        Assert.All(boxes[1..], b => Assert.Equal(boxes[1].Y, b.Y, 2));
        // Starts at 2 because icon 1 is the first on the row proper; icon 0 stands one pitch to
        // its left and is checked on its own.
        for (int i = 2; i < 13; i++) Assert.Equal(bar.Pitch, boxes[i].X - boxes[i - 1].X, 2);
        Assert.Equal(boxes[1].X - bar.Pitch, boxes[0].X, 2);
        float drop = MathF.Abs(boxes[0].Y - boxes[1].Y);
        // The drop must be at least 1, so that the acting icon stands out, and less than an icon's
        // height, so that it still overlaps the row.
        Assert.InRange(drop, 1, boxes[1].Height - 1);
    }

    [Fact]
    public void Icons_without_pictures_carry_their_combatants_names_fitted_to_the_icon()
    {
        var bar = Bar();
        bar.SetSprite([], []);                                  // no pictures painted
        // SlotName is asked with the combatant's slot number, not with the place in the queue: the
        // enemy is second in the queue but sits in slot 4.
        bar.SlotName = slot => slot == 4 ? "Giant Rat Lord of the Deep Caves" : "Ash";
        var q = new[] { new Info.Char.CharQueData(0, -1, 0, false, false, 0) { slot = 0 }, new Info.Char.CharQueData(-1, 0, 1, false, false, 0) { slot = 4 } };
        bar.SetQueData(q);
        var (party, enemy) = (bar.m_QueIcon[0].m_Name!, bar.m_QueIcon[1].m_Name!);
        Assert.Equal(("Ash", true), (party.Text, party.Enabled));
        Assert.True(enemy.Enabled);
        // The long name must have been abbreviated, which leaves a full stop at its end, and the
        // shortened text must fit the label's width.
        Assert.EndsWith(".", enemy.Text);
        Assert.True(enemy.PreferredSize.X <= enemy.Rect!.Size.X, $"'{enemy.Text}' is {enemy.PreferredSize.X} wide");
        // With pictures the names step aside.
        var ply = Enumerable.Range(0, 14).Select(i => new UiSprite(null, i, 0, 1, 1, "ply" + i)).ToArray();
        // The same labels are checked after pictures arrive: SetQueData has to run again, as it
        // decides per entry between name and picture.
        bar.SetSprite(ply, Enumerable.Range(0, 96).Select(i => new UiSprite(null, i, 0, 1, 1, "emy" + i)).ToArray());
        bar.SetQueData(q);
        Assert.False(party.Enabled || enemy.Enabled);
    }

    /// <summary>
    /// This bar reads its objects from named nodes, so the test builds them by hand: \"1\" to \"5\"
    /// for the party and \"mon1\" to \"mon9\" for the enemies. In m_Obj the party takes 0 to 4 and
    /// the enemies 5 to 13.
    /// </summary>
    [Fact]
    public void The_older_bar_drops_in_places_its_entries_and_orders_them()
    {
        var screen = _ui.NewScreen();
        var root = UiBuild.Node(screen, "bar", 0, -40, 700, 60, 0.5f, 1);
        for (int n = 1; n <= 5; n++) UiBuild.Panel(UiBuild.Panel(root, n.ToString(), Color32.White, 50 * n, 0, 40, 40).Object, "CursorSA", Color32.White, 0, 0, 44, 44);
        for (int n = 1; n <= 9; n++)
        {
            var mon = UiBuild.Node(root, "mon" + n, 0, 0, 40, 40);
            foreach (var part in new[] { "frame_el", "MonSicon", "CursorSA" }) UiBuild.Panel(mon, part, Color32.White, 0, 0, 40, 40);
        }
        var bar = new UiActQueTbl(MapperCache.Of(root));
        Assert.All(bar.m_Obj, o => Assert.False(o!.ActiveSelf));
        // Both values match the nodes built above: node 1 stands at x 50, and each next one 50
        // further.
        Assert.Equal((50, 50), (bar.m_SlideStart, bar.m_SlideWidth));
        // The bar waits 60 above its resting place until InitMove brings it down.
        Assert.Equal(bar.QueEndY + 60, bar.m_QueTransform!.AnchoredPosition.Y, 3);
        float moved = 0;
        // InitMove returns how far it moved in this step. The twenty steps add up to exactly -60,
        // so once the bar has arrived further calls move it no more.
        for (int f = 0; f < 20; f++) moved += bar.InitMove(0.2f, 1 / 60f);
        Assert.Equal((-60f, bar.QueEndY), (MathF.Round(moved), bar.m_QueTransform.AnchoredPosition.Y));

        bar.SetSprite(Enumerable.Range(0, 12).Select(i => new UiSprite(null, i, 0, 1, 1, "frame" + i)).ToArray(),
            [new UiSprite(null, 0, 0, 1, 1, "mon_12"), new UiSprite(null, 0, 0, 1, 1, "mon_305")]);
        for (int c = 0; c < 6; c++) bar.SetPlayer(c);             // a sixth has no face
        // The picture list has two entries, so the 5 cannot be an index into it; the picture found
        // is mon_305. The frame for the 2 is frame7, two past the five party frames.
        bar.SetEnemy(0, 5, 2);
        Assert.Equal(("mon_305", "frame7"), (bar.m_EmyIcon[0]!.m_MonIcon!.Sprite!.Name, bar.m_EmyIcon[0]!.m_Frame!.Sprite!.Name));
        // Five party entries and one enemy: the sixth SetPlayer call switched nothing on.
        Assert.Equal(6, bar.m_Obj.Count(o => o!.ActiveSelf));

        // The order matters: the reset clears the marks, SetPostion marks the entries it places,
        // and SetObjEnabled then shows the marked ones. Entries set up earlier but not placed
        // since the reset go off.
        bar.ResetObjEnabled();
        bar.SetPostion(1, 120);                                   // party entry 1
        bar.SetPostion(9, 30);                                    // enemy entry 0
        bar.SetObjEnabled();
        // Enemy ids start at 9 in these calls while enemies start at 5 in m_Obj, so id 9 shows up
        // as object 5.
        Assert.Equal([1, 5], Enumerable.Range(0, 14).Where(i => bar.m_Obj[i]!.ActiveSelf));
        // The position is counted from the slide's start: 50 + 120 = 170.
        Assert.Equal(170, bar.m_Obj[1]!.UiRect().AnchoredPosition.X, 3);

        // The list gives the drawing order, with the first entry at sibling index 1 and the next
        // at 2. The 0x100 bit added to an id gives that entry the blinking cursor; the party entry
        // without it keeps its cursor off.
        bar.Sort([9 | 0x100, 1]);
        Assert.Equal((1, 2), (bar.m_Obj[5]!.GetSiblingIndex(), bar.m_Obj[1]!.GetSiblingIndex()));
        Assert.False(bar.m_PlyCursor[1]!.ActiveSelf);
        // The cursor is off at 24 and on again at 48, the same rhythm as on the newer bar.
        bar.Run(24);
        Assert.False(bar.m_EmyIcon[0]!.m_Cursor!.ActiveSelf);
        bar.Run(48);
        Assert.True(bar.m_EmyIcon[0]!.m_Cursor!.ActiveSelf);
    }

    /// <summary>
    /// The measure here is 8 a letter, so 56 holds seven letters. Big Crab needs 64 and becomes
    /// B.Crab at 48; Giant Rat Lord at 48 has room for six letters, so all its words shrink to
    /// initials. A single word is cut and closed with a full stop, a Japanese one with an ellipsis,
    /// the mark included in the width: Skel. is exactly 40.
    /// </summary>
    [Theory]
    [InlineData("Shroom", 56, "Shroom")]
    [InlineData("Big Crab", 56, "B.Crab")]
    [InlineData("Skeleton", 40, "Skel.")]
    [InlineData("Giant Rat Lord", 48, "G.R.L.")]
    [InlineData("キングスライム", 40, "キングス…")]
    public void Names_too_wide_are_abbreviated_to_fit(string name, float max, string shown) =>
        Assert.Equal(shown, Utility.FitName(name, max, t => t.Length * 8));

    [Fact]
    public void Target_arrows_reach_their_slots_and_the_cursor_blinks()
    {
        var bar = Bar();
        // Two targets light two of the four arrows.
        bar.SetTargetData([3, 7]);
        Assert.Equal([true, true, false, false], bar.m_TargetArrow.Select(a => a!.ActiveSelf));
        // The length falls by one icon width per place: target 3 gives 6 icon widths and target 7
        // gives 2, which is 9 less the target's number, on top of the arrow's own width.
        Assert.Equal(bar.m_ArrowWidth + 6 * bar.m_IconWidth, bar.m_ArrowTrans[0]!.SizeDelta.X, 3);
        Assert.Equal(bar.m_ArrowWidth + 2 * bar.m_IconWidth, bar.m_ArrowTrans[1]!.SizeDelta.X, 3);
        bar.SetTargetData(null);                        // leaves them as they were
        Assert.True(bar.m_TargetArrow[0]!.ActiveSelf);
        // An empty list, unlike null, means there are no targets and switches the arrows off.
        bar.SetTargetData([]);
        Assert.All(bar.m_TargetArrow, a => Assert.False(a!.ActiveSelf));

        // The fifth argument asks for the cursor. It is shown for 24 frames and hidden for the
        // next 24, so 23 and 48 are on, 24 and 47 off; the first entry did not ask and stays
        // without.
        bar.SetQueData([new Info.Char.CharQueData(0, -1, 0, false, false, 0), new Info.Char.CharQueData(1, -1, 0, false, true, 0)]);
        var cursor = bar.m_QueIcon[1].m_Cursor!;
        foreach (var (timer, shown) in new[] { (23, true), (24, false), (47, false), (48, true) })
        {
            bar.Run(timer);
            Assert.Equal(shown, cursor.ActiveSelf);
        }
        Assert.False(bar.m_QueIcon[0].m_Cursor!.ActiveSelf);
    }

    // ---- the HUD screen over a battle ----

    private (BattleHudView View, BattleHudController Controller) Hud(int members, BattleRig? battle = null)
    {
        // A test that needs a certain game passes its own battle; otherwise the one made with the
        // class is used.
        battle ??= _battle;
        battle.Slots([.. Enumerable.Repeat(10, members)], [10, 10]);
        var a = battle.App;
        a.battle_flg = true;
        // The screen must be registered before BtlHudBegin, which opens it by its prefab; the rig
        // was made without it.
        Catalogue.Register<BattleHudView, BattleHudController>(Config.EPrefab.Btl00_BASE, BattleHud.Template);
        battle.Core.battle.BtlHudBegin();
        // A few frames let the view and its controller come up, but they are too few for the
        // panels to finish sliding in.
        _ui.Frames(3);
        return (Assert.IsType<BattleHudView>(Driver.GetView(0)), Assert.IsType<BattleHudController>(Driver.GetController(0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_battles_lists_are_made_ahead_once_for_each_member_the_party_has(int members)
    {
        // The three list screens are registered before Hud runs, since the HUD's start is what
        // prepares them.
        Catalogue.Register<SkillScreenView, SkillScreenController>(Config.EPrefab.Menu02_skill, SkillScreen.Template);
        Catalogue.Register<SuppliesListView, SuppliesListController>(Config.EPrefab.Menu01_item, SuppliesList.Template);
        Catalogue.Register<CommonTabBarView, CommonTabBarController>(Config.EPrefab.Menu_ComTab, CommonTabBar.Template);
        Hud(members);
        // The party's empty slots (the battle always has four) open no list.
        Assert.Equal(4, _battle.Core.battle.btl_ply_max);
        // The expected number follows the members, not the four slots: a party of one must have
        // one list of each kind ready, not four.
        foreach (var list in new[] { Config.EPrefab.Menu02_skill, Config.EPrefab.Menu01_item, Config.EPrefab.Menu_ComTab })
            Assert.Equal(members, Driver.PreparedCount(list));
    }

    [Fact]
    public void A_party_of_one_gets_one_centred_panel_that_slides_up()
    {
        var (view, _) = Hud(1);
        Assert.Equal([true, false, false, false, false, false], view.m_CockpitList.Select(c => c.Root!.ActiveSelf));
        var row = view.m_CockTrans[0]!;
        // The panel hangs on its left edge, so half its width left of the centre line puts it in
        // the middle.
        Assert.Equal(-BattleHud.PanelWidth / 2, row.AnchoredPosition.X, 3);
        // After the three frames of Hud the panel is still below its end height; thirty more bring
        // it there and the controller goes into its Run phase.
        Assert.True(row.AnchoredPosition.Y < view.m_CockEndY[0]);
        _ui.Frames(30);
        Assert.Equal(view.m_CockEndY[0], row.AnchoredPosition.Y, 3);
        Assert.Equal(BattleHudController.EPhase.Run, ((BattleHudController)Driver.GetController(0)!).m_Phase);
        // A second begin while the HUD is up opens nothing new.
        _battle.Core.battle.BtlHudBegin();
        Assert.Same(view, Driver.GetView(0));
    }

    [Fact]
    public void Falling_to_zero_greys_a_panel_and_healing_restores_it()
    {
        var (view, _) = Hud(3);
        var a = _battle.App;
        var c = view.m_CockpitList[1];
        _ui.Frames(2);
        Assert.False(c.isDead);
        // The HP and its _write twin are set together, so the result does not depend on which of
        // them the HUD reads.
        _battle.Core.battle.btl_chr_hp[1] = _battle.Core.battle.btl_chr_hp_write[1] = 0;
        _ui.Frames(2);
        Assert.True(c.isDead);
        _ui.Frames(2);
        Assert.True(c.isDead);                            // unchanged HP leaves it grey
        // Healing has to clear the grey by itself; no other call restores the panel. The
        // neighbour's panel checks that the change stayed with member 1.
        _battle.Core.battle.btl_chr_hp[1] = _battle.Core.battle.btl_chr_hp_write[1] = 40;
        _ui.Frames(2);
        Assert.False(c.isDead);
        Assert.Equal(40, c.HP);
        Assert.False(view.m_CockpitList[0].isDead);
    }

    [Fact]
    public void The_combo_counter_shows_rises_keeps_drops_and_hides_at_zero()
    {
        var (view, _) = Hud(2);
        var a = _battle.App;
        // The word after the count is the singular for one hit ("1 HIT") and the plural from two.
        var plural = view.m_ComboHit!.Transform.FindDeep("TEXT1")!.Object;
        var singular = view.m_ComboHit!.Transform.FindDeep("TEXT2")!.Object;
        // The rows run in order on one HUD and build on each other: after 5, a count of 2 still
        // shows 5, since a lower count does not replace the shown one. A 0 hides the counter and
        // clears the number.
        foreach (var (count, shown, visible) in new[] { (1, 1, true), (3, 3, true), (5, 5, true), (2, 5, true), (0, 0, false) })
        {
            _battle.Core.battle.ComboNumData[0] = count;
            _battle.Core.battle.ComboNumData[1] = 3;
            _ui.Frames(1);
            Assert.Equal((shown, visible), (view.m_NumberHitNum, view.m_ComboHit!.ActiveSelf));
            // The choice of word follows the shown number, not the count just written: with count
            // 2 and 5 shown it is the plural. It is not checked while the counter is hidden.
            if (visible) Assert.Equal((shown == 1, shown != 1), (singular.ActiveSelf, plural.ActiveSelf));
        }
    }

    [Fact]
    public void The_combo_counter_stands_clear_of_the_turn_bar_the_name_line_and_the_target_windows()
    {
        var (view, _) = Hud(4);
        var a = _battle.App;
        (_battle.Core.battle.ComboNumData[0], _battle.Core.battle.ComboNumData[1]) = (12, 3);
        _ui.Frames(1);
        // Measured with a count of 12, so the box is that of a two-digit number.
        var hit = view.m_ComboHit!.UiRect().WorldBounds;
        var root = view.m_ComboHit!.Parent!;
        var screen = root.UiRect().WorldBounds;
        var bar = root.FindPath("activebar/active_icon")!.UiRect().WorldBounds;
        var line = root.FindPath("message1")!.UiRect().WorldBounds;
        // Screen rows run downward from the top; the rectangles' own y runs upward.
        (float top, float bottom) Rows(UiRectF r) => (screen.YMax - r.YMax, screen.YMax - r.Y);
        // Two rectangles are apart when one ends before the other begins on either axis; edges
        // that just touch count as apart.
        bool Apart(UiRectF p, UiRectF q) => p.XMax <= q.X || q.XMax <= p.X || p.YMax <= q.Y || q.YMax <= p.Y;
        Assert.True(hit.X >= screen.X && hit.XMax <= screen.XMax && Rows(hit).top >= 0, $"{hit} leaves the screen");
        Assert.True(Apart(hit, bar), $"{hit} over the turn bar {bar}");
        Assert.True(Apart(hit, line), $"{hit} over the name line {line}");
        // The core's target windows (party and enemy grids, on either side) start 144 rows down: the counter, which
        // stays up while the next member aims, ends above them.
        Assert.True(Rows(hit).bottom <= 144, $"{hit} reaches the target windows");
    }

    [Fact]
    public void The_message_line_is_set_once_and_again_on_a_colour_change()
    {
        var (view, _) = Hud(2);
        var a = _battle.App;
        _battle.Core.battle.BtlMessageDisp[0] = true;
        _battle.Core.battle.BtlMessage[0] = "Ash attacks!";
        _battle.Core.battle.BtlMessageColor[0] = 0xFFFFFF;
        _ui.Frames(1);
        // The counter is read after the first showing, so the checks measure the calls made after
        // it. Three frames with the same text and colour must add none.
        int sets = view.MessageSets;
        _ui.Frames(3);
        Assert.Equal(sets, view.MessageSets);
        Assert.Equal("Ash attacks!", view.m_MsgObjText[0]!.Text);
        // The text stays the same and the colour alone changes, which must lead to exactly one
        // more set.
        _battle.Core.battle.BtlMessageColor[0] = 0xFFE080;
        _ui.Frames(1);
        Assert.Equal(sets + 1, view.MessageSets);
        // Clearing the display flag hides the line, although its text is still in BtlMessage.
        _battle.Core.battle.BtlMessageDisp[0] = false;
        _ui.Frames(1);
        Assert.False(view.GetBtlMessageState(0));
    }

    /// <summary>
    /// The first line fits at the normal size and must keep it; the second is too long and must be
    /// drawn smaller.
    /// </summary>
    [Theory]
    [InlineData("Before Maxim a great Pearl Shell grinds up out of the floor.", false)]
    [InlineData("1024's shadow tears loose in the source's light and takes a shape before her: a Shadow Leaper, black as the dark between the stars.", true)]
    public void A_story_battles_first_line_keeps_inside_its_window(string line, bool smaller)
    {
        var (view, _) = Hud(2);
        view.SetBtlMessage(1, line, 0xF0F2FC);
        var t = view.m_MsgObjText[1]!;
        Assert.True(t.RenderedWidth <= t.Rect!.Size.X, $"{t.RenderedWidth} px in a window {t.Rect.Size.X} px wide");
        Assert.Equal(smaller, t.FontSize < BattleHudView.StoryLineSize);
        // The size is worked out anew for each text: a short line after a long one goes back to
        // the full size.
        view.SetBtlMessage(1, "Short.", 0xF0F2FC);
        Assert.Equal(BattleHudView.StoryLineSize, t.FontSize);
    }

    [Fact]
    public void A_story_battles_first_line_is_written_with_the_hud_at_the_battles_start_and_shows_without_allocating()
    {
        const string line = "Before Maxim a great Pearl Shell grinds up out of the floor.";
        // The line has to be set before Hud, because it is written into the label while the HUD
        // opens.
        _battle.Core.battle.BtlFirstLineSet(line);
        var (view, _) = Hud(2);
        var t = view.m_MsgObjText[1]!;
        Assert.Equal(line, t.Text);
        // The text is there but the line is still hidden; showing it later must find it ready.
        Assert.False(view.GetBtlMessageState(1));
        // This counter covers the present thread, and nothing but the two calls stands between the
        // readings. The text of the failure message is built after the second reading, so it does
        // not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.SetBtlMessageState(1, true);
        view.SetBtlMessage(1, line, BattleHudView.StoryLineColour);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"showing the line made {bytes} B");
        Assert.True(t.RenderedWidth <= t.Rect!.Size.X);
    }

    [Fact]
    public void A_message_longer_than_a_lines_first_room_shows_without_allocating()
    {
        var (view, _) = Hud(2);
        // 41 letters, past the 32 a label first has room for; its glyphs are drawn (the fonts' own room is their test's).
        const string message = "For a short while, damage can be covered.";
        var line = view.m_MsgObjText[0]!;
        // The glyphs are prepared before the measurement, so what is measured is the label taking
        // a longer text, not the font drawing new letters.
        line.EffectiveFont!.PrepareSizes([(int)BattleHudView.StoryLineSize], message);
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.SetBtlMessageState(0, true);
        view.SetBtlMessage(0, message, 0xFFFFFF);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"showing the message made {bytes} B");
        Assert.Equal(message, line.Text);
        Assert.Equal(BattleHudView.StoryLineSize, line.FontSize);
    }

    [Fact]
    public void Only_the_choosing_members_panel_carries_the_active_frame()
    {
        var (view, _) = Hud(3);
        var a = _battle.App;
        // The index counts combatants with the party first, so 2 is the third panel.
        _battle.Core.battle.TurnActChrIdx = 2;
        _ui.Frames(2);
        Assert.Equal([false, false, true], view.m_CockpitList.Take(3).Select(c => c.activeCursor));
        _battle.Core.battle.TurnActChrIdx = -1;                              // an enemy's turn
        _ui.Frames(2);
        Assert.All(view.m_CockpitList, c => Assert.False(c.activeCursor));
    }

    [Fact]
    public void The_battles_end_closes_the_hud()
    {
        Hud(2);
        // The end is asked for here and carried out over the next frames; only then is the bridge
        // checked.
        _battle.Core.battle.BtlScreensEnd();
        _ui.Frames(2);
        Assert.False(Bridge.IsActive);
    }

    /// <summary>
    /// Each game's HUD cuts its icons from that game's battle sheet, the one the battle draws from (the second game
    /// held the first game's beside its own), and the sheets differ only in the first game's party icons: every
    /// other pattern of the table is the same picture in both.
    /// </summary>
    [Fact]
    public void Each_games_hud_cuts_its_icons_from_that_games_battle_sheet()
    {
        var store = Orvenne.Platform.sysFile.Resources;
        var asked = new List<string>();
        // The loader notes each name it is asked for, so the test can tell which sheets were
        // loaded, and returns null for a name with no built-in picture.
        Parts.UiPattern.Loader = name =>
        {
            asked.Add(name);
            return store.BuiltinExists(name) ? _ui.Harness.Engine.Graphics.LoadUnslotted(name, store.LoadBuiltin(name)) : null;
        };
        foreach (var (first, sheet) in new[] { (true, "set_006"), (false, "og2_set_006") })
        {
            asked.Clear();
            var battle = _ui.NewBattle(first);
            var (view, _) = Hud(2, battle);
            // The sprite is asked for under the same name, set_006, in both games; the name of its
            // texture shows which game's sheet it was cut from.
            Assert.Equal(sheet, Parts.UiPattern.GetSprite("set_006", (first ? BattleHudView.PartyIcons1 : BattleHudView.PartyIcons2)[0])!.Texture!.Name);
            Assert.Equal(sheet, view.m_CockpitList[0].m_ConditionGroup[0].m_ConditionSprite[0]!.Texture!.Name);
            // The comparison is with a list of one, so it fails if the other game's sheet is
            // loaded too, and also if the right one is loaded twice.
            Assert.Equal([sheet], asked.Where(n => n.EndsWith("set_006", StringComparison.Ordinal)));
            // The HUD is closed before the next pass, since a begin while one is up opens nothing
            // new.
            battle.Core.battle.BtlScreensEnd();
            _ui.Frames(2);
        }

        var (one, two) = (PngCodec.Decode(store.LoadBuiltin("set_006")!), PngCodec.Decode(store.LoadBuiltin("og2_set_006")!));
        short[] t = Orvenne.Patterns.SystemPatterns.sys01_ptn;
        // The table holds four numbers a pattern: x, y, width and height.
        for (int p = 0; p * 4 + 3 < t.Length; p++)
        {
            // Patterns that are party icons of the first game alone may differ and are skipped;
            // one that both games use as a party icon is still compared.
            if (BattleHudView.PartyIcons1.Contains(p) && !BattleHudView.PartyIcons2.Contains(p)) continue;
            for (int y = t[p * 4 + 1]; y < t[p * 4 + 1] + t[p * 4 + 3]; y++)
            {
                // Pixels take 4 bytes, so the row's start and length are both multiplied by 4. The
                // offset comes from the first sheet's width and is used for both, which relies on
                // the two being equally wide.
                int at = (y * one.Width + t[p * 4]) * 4, n = t[p * 4 + 2] * 4;
                Assert.True(one.Pixels.AsSpan(at, n).SequenceEqual(two.Pixels.AsSpan(at, n)), $"pattern {p} row {y} differs between the games' sheets");
            }
        }
    }

    /// <summary>
    /// The HUD's and the results' faces come from the faces' band of the portraits sheet, where the whole 2048 x 448
    /// sheet went to the device (3.5 MiB, the portraits above the faces drawn by the menus alone), and every face
    /// reads the band's pixels that it read in the whole sheet, in both games.
    /// </summary>
    [Fact]
    public void The_battles_faces_come_from_the_portrait_sheets_faces_band()
    {
        var store = Orvenne.Platform.sysFile.Resources;
        var pattern = Orvenne.Patterns.SystemPatterns.st_bup_p_ptn;
        // The loaders are static and outlive the test, so they are kept here and put back in the
        // finally block even when a check fails.
        var (loader, rowsLoader) = (Parts.UiPattern.Loader, Parts.UiPattern.RowsLoader);
        var graphics = _ui.Harness.Engine.Graphics;
        Parts.UiPattern.Loader = name => store.BuiltinExists(name) ? graphics.LoadUnslotted(name, store.LoadBuiltin(name)) : null;
        Parts.UiPattern.RowsLoader = (name, firstRow, rows) =>
            store.BuiltinExists(name) ? graphics.LoadRowsUnslotted(name, store.LoadBuiltin(name), firstRow, rows) : null;
        try
        {
            foreach (bool first in new[] { true, false })
            {
                var battle = _ui.NewBattle(first);
                var (view, _) = Hud(2, battle);
                // The whole sheet must not have been loaded by the HUD. This check has to come
                // before the LoadTexture call below, which loads that very sheet for the
                // comparison.
                Assert.False(Parts.UiPattern.IsLoaded("set_013"));
                var hudFace = view.m_CockpitList[0].FaceSprite![0]!;
                Assert.Equal((2048, Bridge.Pattern.FACE_BAND_ROWS), (hudFace.Texture!.Width, hudFace.Texture.Height));

                string file = first ? "set_013" : "og2_set_013";
                byte[] png = store.LoadBuiltin(file)!;
                var whole = PngCodec.Decode(png);
                // The band is decoded on its own with the same first row and row count, so its row
                // 0 is row FACE_BAND_FIRST_ROW of the whole sheet.
                Assert.True(PngCodec.TryDecodeRows(png, Bridge.Pattern.FACE_BAND_FIRST_ROW, Bridge.Pattern.FACE_BAND_ROWS, out var band, out _));
                // The same faces cut from the whole sheet, as the screens cut them before.
                Parts.UiPattern.LoadTexture("set_013", pattern, !first);
                for (int p = Orvenne.Patterns.SystemPatterns.ResultFaces; p < Orvenne.Patterns.SystemPatterns.MenuFaces; p++)
                {
                    var inBand = Parts.UiPattern.GetSprite(Bridge.Pattern.FACE_BAND, p)!.Rect;
                    var inWhole = Parts.UiPattern.GetSprite("set_013", p)!.Rect;
                    // Y is left out on purpose: it is counted from the top of each picture, so it
                    // differs between the band and the whole sheet. The row comparison below
                    // covers it.
                    Assert.Equal((inWhole.X, inWhole.Width, inWhole.Height), (inBand.X, inBand.Width, inBand.Height));
                    for (int r = 0; r < inWhole.Height; r++)
                    {
                        int w = (int)inWhole.Width * 4;
                        // Each side uses its own width and its own Y; a wrong Y in the band would
                        // read other rows and fail here.
                        var a = whole.Pixels.AsSpan(((int)inWhole.Y + r) * whole.Width * 4 + (int)inWhole.X * 4, w);
                        var b = band!.Pixels.AsSpan(((int)inBand.Y + r) * band.Width * 4 + (int)inBand.X * 4, w);
                        Assert.True(a.SequenceEqual(b), $"{file} face {p} row {r} reads other pixels from the band");
                    }
                }
                battle.Core.battle.BtlScreensEnd();
                _ui.Frames(2);
            }
        }
        finally
        {
            (Parts.UiPattern.Loader, Parts.UiPattern.RowsLoader) = (loader, rowsLoader);
        }
    }
}
