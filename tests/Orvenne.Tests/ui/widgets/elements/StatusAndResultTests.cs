/*
 * Checks the gauge arithmetic, the condition list and slot, the heal and face buttons, the reward
 * row and the result panel. ConditionListTests calls two static functions without a scene.
 * StatusAndResultTests builds node trees under one screen, with the paths the elements look up,
 * wraps them with MapperCache.Of and binds an element to the mapper. The heal button and the
 * result panel get NumberInit before their digits are read, and need a maximum before a value,
 * because the value is limited to a maximum that starts at 0.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Elements;
using C = Orvenne.JkGUI.Elements.ConditionType;

namespace Orvenne.Tests.Ui.Widgets;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ConditionListTests
{
    /// <summary>
    /// The filled part is length * num / max, raised to 0.5 where a positive value would give less:
    /// 1 of 1000 would fill 0.1, so it fills 0.5 and leaves 99.5 empty. Above the maximum nothing
    /// is left empty.
    /// </summary>
    [Theory]
    [InlineData(100f, 50, 100, 50f)]
    [InlineData(100f, 1, 1000, 99.5f)]   // any value keeps half a unit
    [InlineData(100f, 0, 1000, 100f)]
    [InlineData(100f, 150, 100, 0f)]
    [InlineData(100f, 5, 0, 100f)]       // no maximum: an empty bar, not a NaN
    [InlineData(100f, 5, -3, 100f)]
    public void Gauge_leaves_the_right_length_empty(float length, int num, int max, float empty) =>
        Assert.Equal(empty, UiStatusGauge.EmptyLength(length, num, max), 4);

    [Fact]
    public void Conditions_list_parameters_resistances_ailments_then_states()
    {
        // Bits are indexed by ConditionType. A stat with two bits set yields one entry, here
        // ATK_DOWN2 over ATK_UP and DEF_UP over DEF_UP2, and the SPD, ATK and DEF entries take
        // paraTurn 0, 1 and 2.
        int parameter = (1 << (int)C.ATK_UP) | (1 << (int)C.ATK_DOWN2) | (1 << (int)C.SPD_UP) | (1 << (int)C.DEF_UP) | (1 << (int)C.DEF_UP2);
        int condition = (1 << 1) | (1 << 4) | (1 << 5) | (1 << 10) | (1 << 9) | (1 << 12) | (1 << 31);
        // The counts 3, 4 and 7 at indexes 0, 1 and 6 come out with the two POISON02 entries,
        // which are not merged, and with ECOUNTER. The other conditions show 0.
        int[] conTurn = [3, 4, 0, 0, 0, 0, 7, 0, 0, 0, 0, 0, 0, 0, 0];
        int[] paraTurn = [1, 2, 3, 4, 5];
        var list = UiCockpit.GetConditionData(condition, parameter, conTurn, paraTurn);
        Assert.Equal(
            [(C.SPD_UP, 1), (C.ATK_DOWN2, 2), (C.DEF_UP, 3), (C.TAISEI_MAHI01, 0), (C.POISON02, 3), (C.POISON02, 4), (C.ECOUNTER, 7),
             (C.SHIELD00, 0), (C.MREFLECT, 0)],
            list.Select(d => (d.Type, d.Turn)));
        Assert.Empty(UiCockpit.GetConditionData(0, 0, null, null));
    }
}

[Collection(UiFrameworkCollection.Name)]
public sealed class StatusAndResultTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly SceneObject _screen;

    public StatusAndResultTests()
    {
        _screen = _rig.NewScreen();
    }

    public void Dispose() => _rig.Dispose();

    private static void DigitTemplate(SceneObject parent, string path) => Digits.Template(parent, path);

    [Fact]
    public void A_gauge_moves_its_far_edge_from_the_bound_offsets()
    {
        var back = UiBuild.Node(_screen, "bar", 0, 0, 200, 12);
        var fill = UiBuild.Panel(back, "HPbar", Color32.White, 0, 0, 0, 0);
        // The fill is stretched before the gauge binds, so its size follows from its offsets and
        // the gauge detects that. On a bar 200 wide, 25 of 100 leaves 150 empty and OffsetMax.X
        // becomes -150.
        var rect = fill.Rect!.Stretch();
        var g = new UiStatusGauge(MapperCache.Of(fill.Object), false);
        Assert.True(g.m_PointBarStretchX);
        g.SetGauge(25, 100, true);
        Assert.Equal(new Vector2(-150, 0), rect.OffsetMax);
        g.SetGauge(100, 100, true); // calls do not accumulate
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
        // With false the empty part is on the left: 100 goes into OffsetMin, and OffsetMax returns
        // to zero.
        g.SetGauge(50, 100, false);
        Assert.Equal((new Vector2(100, 0), Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        g.SetGauge(3, 0, true);
        Assert.Equal(new Vector2(-200, 0), rect.OffsetMax);
        Assert.NotNull(fill.Object.GetComponent<RectMask>());
    }

    private SceneObject ConditionSlot()
    {
        var root = UiBuild.Node(_screen, "slot");
        foreach (var p in new[] { "condition/icon", "parameter/icon", "parameter/ef_Parameter1", "parameter/ef_ParameterUD1" }) DigitTemplate(root, p);
        DigitTemplate(root, "condition/number/n");
        DigitTemplate(root, "parameter/number/n");
        return root;
    }

    [Fact]
    public void A_condition_slot_shows_icons_turns_and_parameter_arrows()
    {
        var slot = new ConditionGroup(MapperCache.Of(ConditionSlot()));
        var cond = Enumerable.Range(0, 20).Select(i => (UiSprite?)new UiSprite(null, 0, 0, 1, 1, "c" + i)).ToArray();
        var para = Enumerable.Range(0, 11).Select(i => (UiSprite?)new UiSprite(null, 0, 0, 1, 1, "p" + i)).ToArray();
        slot.SetSprite(cond, para);

        slot.SetCondition(C.SLEEP, 0);
        Assert.Equal(("c3", false, true), (slot.m_ConditionImage!.Sprite!.Name, slot.m_ParameterObj!.ActiveSelf, slot.m_ConditonObj!.ActiveSelf));
        Assert.All(slot.m_ConditionNumber!.m_NumArray, o => Assert.False(o.ActiveSelf)); // no turns: no number
        slot.SetCondition(C.SLEEP, 3);
        Assert.All(slot.m_ConditionNumber.m_NumArray, o => Assert.True(o.ActiveSelf));
        slot.SetCondition(C.TAISEI_MAHI01, 0);
        Assert.Equal("c1", slot.m_ConditionImage.Sprite!.Name);
        // A parameter type picks two sprites from the second array, one for the type image and one
        // for the arrow.
        slot.SetCondition(C.DEF_DOWN2, 2);
        Assert.Equal(("p5", "p10"), (slot.m_ParameterTypeImage!.Sprite!.Name, slot.m_ParameterArrowImage!.Sprite!.Name));
        slot.SetCondition(C.NONE, 0);
        Assert.False(slot.Root!.ActiveSelf);
    }

    private SceneObject HealButton()
    {
        var root = UiBuild.Panel(_screen, "chara", Color32.White, 0, 0, 100, 120).Object;
        root.Add<Button>();
        UiBuild.Panel(root, "CursorSA", Color32.White, 0, 0, 10, 10);
        foreach (var p in new[] { "hp/now_value/number", "hp/max_value/number", "mp/now_value/number", "mp/max_value/number" }) DigitTemplate(root, p);
        return root;
    }

    [Fact]
    public void A_heal_button_keeps_values_within_their_maximum_which_starts_at_0()
    {
        var root = HealButton();
        var m = MapperCache.Of(root);
        foreach (var p in new[] { "hp/now_value/number", "hp/max_value/number", "mp/now_value/number", "mp/max_value/number" })
            Parts.UiLayoutUtility.Make<UiDigit>(m, p, 4, false);
        var b = new UICharaHealButton(m);
        b.NumberInit(Digits.Sheet());
        // Unlike the menu cockpit, which keeps a value given before its maximum, this button
        // limits it to 0 at once.
        b.HP = 50;
        Assert.Equal(0, b.HP); // no maximum yet
        b.MaxHP = 100;
        b.HP = 120;
        Assert.Equal("100", Digits.Read(b.m_HpNumMax!).Trim());
        Assert.Equal("100", Digits.Read(b.m_HpNum!).Trim());
        b.SetPoint(1, -5);
        Assert.Equal(0, b.MP);
        // Neither kind 2 nor a maximum of 0 touches MaxHP, which stays at 100.
        b.SetPointMax(2, 50);
        b.SetPointMax(0, 0);
        Assert.Equal(100, b.MaxHP);

        int clicks = 0;
        b.SetOnClickListener(_ => clicks++);
        b.SetOnClickListener(_ => clicks += 10);
        b.Button!.OnClick.Invoke();
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void Face_buttons_and_rewards_centre_on_the_first_one()
    {
        var faces = Enumerable.Range(0, 3).Select(i =>
        {
            var r = UiBuild.Panel(_screen, "face" + i, Color32.White, 0, 20, 100, 100).Object;
            r.Add<Button>();
            UiBuild.Panel(r, "CursorSA", Color32.White, 0, 0, 10, 10);
            return new UICharaButton(MapperCache.Of(r));
        }).ToList();
        CharaButtonLib.CharaButtonCentering(faces, 3);
        Assert.Equal([-100f, 0f, 100f], faces.Select(f => f.Root!.UiRect().AnchoredPosition.X));

        List<UiRewardResult> Rewards(int n) => Enumerable.Range(0, n).Select(i =>
        {
            var r = UiBuild.Node(_screen, "reward", 0, 0, 80, 60);
            var e = new UiRewardResult();
            e.Initialize(MapperCache.Of(r));
            return e;
        }).ToList();
        var seven = Rewards(7);
        // Seven rewards break into centred rows of four and three: four that are 80 wide run from
        // -120 to 120, three from -80 to 80. The rows sit 30, half the height of 60, above and
        // below the centre.
        UiRewardResultLib.RewardResultCentering(seven, 7);
        var pos = seven.Select(e => e.Root!.UiRect().AnchoredPosition).ToArray();
        Assert.Equal([-120f, -40f, 40f, 120f, -80f, 0f, 80f], pos.Select(p => p.X));
        Assert.Equal([30f, 30f, 30f, 30f, -30f, -30f, -30f], pos.Select(p => p.Y));
        foreach (int n in new[] { 5, 12 })
        {
            var row = Rewards(n);
            UiRewardResultLib.RewardResultCentering(row, n);
            Assert.All(row, e => Assert.Equal(0, e.Root!.UiRect().AnchoredPosition.Y));
        }
        var none = Rewards(1)[0];
        none.SetCursor(true); // no cursor frame: nothing
    }

    private SceneObject ResultPanel()
    {
        var root = UiBuild.Node(_screen, "panel", 100, 50, 300, 200);
        foreach (var row in new[] { "hp", "mp", "sp" })
        {
            DigitTemplate(root, row + "/value/number");
            // Frame and fill share one name, such as HPbar inside HPbar, and the fill is stretched
            // so a gauge can work on its offsets.
            var bar = UiBuild.Node(root.FindByPath(row)!, row.ToUpperInvariant() + "bar", 0, 0, 100, 10);
            UiBuild.Panel(bar, row.ToUpperInvariant() + "bar", Color32.White, 0, 0, 0, 0).Rect!.Stretch();
        }
        DigitTemplate(root, "lv./value/number");
        DigitTemplate(root, "next_exp/value/number");
        UiBuild.Text(root, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        var list = UiBuild.Node(UiBuild.Node(root, "resultList"), "list", 200, 0, 200, 30);
        var str = UiBuild.Node(UiBuild.Node(UiBuild.Node(list, "frame_s"), "resultList"), "list", 40, 0, 200, 30);
        UiBuild.Text(str, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        var rank = UiBuild.Node(UiBuild.Node(root, "rank"), "parameter");
        foreach (var t in new[] { "TEXT1", "TEXT2", "TEXT3", "TEXT4" }) UiBuild.Text(rank, t, "", 18, TextAlign.MidlineLeft, Color32.White);
        UiBuild.Panel(rank, "skill_icon", Color32.White, 0, 0, 10, 10);
        return root;
    }

    [Fact]
    public void Result_panel_values_ranks_learned_skill_and_pop_in()
    {
        var p = new UiResultCockpit(MapperCache.Of(ResultPanel()));
        p.NumberInit(Digits.Sheet());
        p.HP = 40;
        Assert.Equal(0, p.HP); // set before any maximum
        p.MaxHP = 80;
        p.HP = 40;
        Assert.Equal("   40", Digits.Read(p.m_HpNum!));
        // Zero is shown as dashes over seven of the nine places, not as a number; 1 is right
        // aligned in the nine.
        p.NextExp = 0;
        Assert.Equal("  -------", Digits.Read(p.m_NextExpNum!));
        p.NextExp = 1;
        Assert.Equal("        1", Digits.Read(p.m_NextExpNum!));

        var r = p.m_RankData[0];
        // After 0 and 100 the text is empty, while 99 is written. The level must be set before
        // SetRankNext: the same 0 gives entry 1551 at level 99 and the formatted entry 1552 at 98.
        r.SetRankLv(0);
        r.SetRankLv(100);
        Assert.Equal("", r.m_RankLvText!.Text);
        r.SetRankLv(99);
        r.SetRankNext(0);
        Assert.Equal((GTEXT5.TEXT5.no[1551], string.Format(GTEXT5.TEXT5.no[1550], 99)), (r.m_RankNextText!.Text, r.m_RankLvText.Text));
        r.SetRankLv(98);
        r.SetRankNext(0);
        Assert.Equal(string.Format(GTEXT5.TEXT5.no[1552], 0), r.m_RankNextText.Text);
        // Disabling scales the colour by 0.7, 200 to 140, and the second call must not scale it
        // again to 98.
        r.m_RankLvHeadText!.Color = new Color32(200, 100, 50);
        r.SetDisable();
        r.SetDisable();
        Assert.Equal(new Color32(140, 70, 35), r.m_RankLvHeadText.Color);

        p.SetSkillGetData(4, "", "Fire", 0);
        Assert.True(p.m_SkillGetList!.ActiveSelf);
        Assert.Equal("Fire" + GTEXT5.TEXT5.no[1549], p.m_SkillGetText!.Text);
        // At 0.5 the list stands halfway along its starting offset of 200, at 100.
        p.SetSkillGetData(4, "", "Fire", 0.5f);
        Assert.Equal(100f, p.m_ListTrans!.AnchoredPosition.X);

        p.FrameAnimetionInit();
        p.FramePositionSet();
        var scales = new List<float>();
        // After the first quarter second the scale is still 0. The next two values fit an ease of
        // 1 - (1 - t)^5 over half a second: at t = 0.5 that is 1 - 1/32 = 0.96875, then 1.
        for (int i = 0; i < 3; i++)
        {
            p.Step(0.25f);
            scales.Add(p.m_FrameTrans!.LocalScale.X);
        }
        Assert.Equal([0f, 0.96875f, 1f], scales, new FloatNear());
        Assert.Equal(new Vector2(100, 50), p.m_FrameTrans!.AnchoredPosition);
    }

    /// <summary>
    /// Floats that count as equal must share a hash code, so the code is constant and Equals
    /// decides within 0.0001.
    /// </summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public int GetHashCode(float f) => 0;
    }
}
