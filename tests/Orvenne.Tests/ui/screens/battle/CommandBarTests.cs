using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Ui.Core;
using V = Orvenne.JkGUI.BattleCommandBarView;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>The battle command bar over the HUD of a hand-made battle.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class CommandBarTests : IDisposable
{
    private readonly UiFrameworkRig _ui = new();
    private readonly BattleRig _battle = new();

    public CommandBarTests()
    {
        Glb.Wk.game_system = _battle.Core;
        _battle.Slots([10, 10, 10], [10, 10]);
        _battle.App.battle_flg = true;
        Catalogue.Register<BattleHudView, BattleHudController>(Config.EPrefab.Btl00_BASE, BattleHud.Template);
        Catalogue.Register<BattleCommandBarView, BattleCommandBarController>(Config.EPrefab.Btl00_TOP, BattleCommandBar.Template);
        _battle.Core.battle.BtlHudBegin();
        _ui.Frames(2);
    }

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        _battle.Dispose();
        _ui.Dispose();
    }

    private (V View, BattleCommandBarController Controller) Open(int param)
    {
        Bridge.Instance.JkGUIAdd(Config.EPrefab.Btl00_TOP, 1, param, ETransition.None);
        _ui.Frames(3);
        return (Assert.IsType<V>(Driver.GetView(1)), Assert.IsType<BattleCommandBarController>(Driver.GetController(1)));
    }

    private static bool Dimmed(V v, int id) => !v.GetButton(id)!.IsEnabled;

    [Theory]
    [InlineData(V.TurnInit, "1", new[] { 0, 1, 2, 3, 4 })]
    [InlineData(V.TurnInit | V.Change | V.Jinkei, "2", new[] { 1, 0, 2, 3, 4 })]
    public void Each_game_slides_its_group_in_with_its_own_order(int param, string group, int[] order)
    {
        var (v, c) = Open(param);
        Assert.True(v.m_ButtonGroupObj[group == "2" ? 0 : 1]!.ActiveSelf);
        Assert.False(v.m_ButtonGroupObj[group == "2" ? 1 : 0]!.ActiveSelf);
        Assert.Equal(BattleCommandBarController.EPhase.PreRun, c.m_Phase);
        // The delays were handed out at the start: a right button waits 0.05 s per place in its order.
        for (int id = 0; id < 5; id++)
        {
            if (!v.GetButton(id)!.Root.ActiveSelf) continue;
            Assert.Equal(0.05f * Array.IndexOf(order, id), Waits(param)[id], 3);
        }
        Assert.Equal([0f, 0.05f, 0.10f, 0.15f], Waits(param)[5..9], new ToleranceComparer());
    }

    // The delays a turn start gives, read before any frame has run them down.
    private float[] Waits(int param)
    {
        var v = Assert.IsType<V>(Driver.GetView(1));
        v.ButtonPositionInit(param);
        return (float[])v.m_BtnWaitTime.Clone();
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4;
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void Buttons_wait_for_the_slide_in_and_the_core_learns_of_its_end()
    {
        var a = _battle.App;
        _battle.Core.battle.btl_act_que_tbl[0] = 0;
        _battle.Core.battle.isBtlCommandMove = true;
        var (v, c) = Open(V.TurnInit);
        Assert.All(v.m_ButtonList, b => Assert.False(b.Button!.Interactable));
        Assert.True(_battle.Core.battle.isBtlCommandMove);
        _ui.Frames(60);
        Assert.Equal(BattleCommandBarController.EPhase.Run, c.m_Phase);
        Assert.All(v.m_ButtonList, b => Assert.True(b.Button!.Interactable));
        Assert.False(_battle.Core.battle.isBtlCommandMove);
        Assert.All(v.m_ButtonList, b => Assert.Equal(v.m_BtnEndX[b.Id], b.m_RectTrans.AnchoredPosition.X, 2));
        // A click hands its command to the battle; the first choice stands until the battle takes it.
        _battle.Core.battle.ChosenAction = null;
        v.GetButton(3)!.Button!.OnClick.Invoke();
        v.GetButton(4)!.Button!.OnClick.Invoke();
        Assert.Equal(Orvenne.GDATA.GDAT.BtlCommandSlot(3), _battle.Core.battle.BtlComSel);
    }

    /// <summary>
    /// Where a standing combatant shows on the 1136 x 640 screen (rows downward), through the fixed battle camera: a box
    /// round the battle position, <paramref name="half"/> across and <paramref name="tall"/> high in world units.
    /// </summary>
    private static UiRectF OnScreen(System.Numerics.Vector3 at, float half, float tall)
    {
        float[] c = Orvenne.GDATA.GDAT.btl_cam_dat[0];
        var eye = new System.Numerics.Vector3(c[0], c[1], c[2]);
        var inv = System.Numerics.Quaternion.Conjugate(Orvenne.Engine.Scene.Rotations.Euler(c[3], c[4], c[5]));
        float t = MathF.Tan(c[6] * 0.5f * MathF.PI / 180), aspect = 1136f / 640f;
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var d in new[] { (-half, 0f), (half, 0f), (-half, tall), (half, tall) })
        {
            var cam = System.Numerics.Vector3.Transform(at + new System.Numerics.Vector3(d.Item1, d.Item2, 0) - eye, inv);
            float sx = 568 * (1 + cam.X / (cam.Z * t * aspect)), sy = 320 * (1 - cam.Y / (cam.Z * t));
            (x0, x1, y0, y1) = (MathF.Min(x0, sx), MathF.Max(x1, sx), MathF.Min(y0, sy), MathF.Max(y1, sy));
        }
        return new UiRectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Apart(UiRectF p, UiRectF q) => p.XMax <= q.X || q.XMax <= p.X || p.YMax <= q.Y || q.YMax <= p.Y;

    /// <summary>An enemy of the size class on a grid place where the battle stands it: a man-sized body, wider for a block.</summary>
    private UiRectF Enemy(int place, int sizeClass)
    {
        float P(int axis) => _battle.Core.battle.BtlEmyPositionDataGet(-1, place, axis, sizeClass);
        return OnScreen(new(P(0), P(1), P(2)), sizeClass == 1 ? 1.3f : 0.75f, 1.9f);
    }

    [Fact]
    public void Enemies_of_one_group_stand_clear_of_each_other()
    {
        // Singles on every cell, pairs (birds, serpents) and two-by-two blocks on every anchor the placement draws; each
        // against every single on a cell it does not take.
        var singles = Enumerable.Range(0, 11).Where(p => p % 4 != 3).ToArray();
        var shapes = singles.Select(p => ($"single on {p}", Enemy(p, 0), new[] { p }))
            .Concat(new[] { 0, 1, 4, 5, 8, 9 }.Select(a => ($"pair on {a}", Enemy(a, 6), new[] { a, a + 1 })))
            .Concat(new[] { 0, 1, 4, 5 }.Select(a => ($"block on {a}", Enemy(a, 1), new[] { a, a + 1, a + 4, a + 5 }))).ToList();
        foreach (var (who, box, cells) in shapes)
            foreach (int p in singles)
            {
                if (cells.Contains(p)) continue;
                Assert.True(Apart(box, Enemy(p, 0)), $"{who} at {box} overlaps the single on {p} at {Enemy(p, 0)}");
            }
    }

    [Fact]
    public void Party_members_stand_clear_of_each_other_inside_the_screen()
    {
        // Every party of one to four in every mix of the two lines: each member's body (0.6 across) clear of every other's,
        // and the member with its weapon inside the screen and above the HUD's panels.
        for (int size = 1; size <= 4; size++)
            for (int lines = 0; lines < 1 << size; lines++)
            {
                var places = Enumerable.Range(0, size).Select(k => (lines >> k & 1) == 0 ? k : 4 + k).ToArray();
                var bodies = places.Select(area =>
                {
                    var (x, y, z) = Orvenne.GDATA.GDAT.BtlChrPos(area, size, placement: true);
                    var whole = OnScreen(new(x, y, z), 0.55f, 1.9f);
                    Assert.True(whole.X >= 0 && whole.XMax <= 1136 && whole.Y >= 0 && whole.YMax <= 528,
                        $"party of {size}, place {area} at {whole} leaves the screen's free part");
                    return (area, OnScreen(new(x, y, z), 0.3f, 1.9f));
                }).ToList();
                for (int i = 0; i < bodies.Count; i++)
                    for (int j = i + 1; j < bodies.Count; j++)
                        Assert.True(Apart(bodies[i].Item2, bodies[j].Item2),
                            $"party of {size}: place {bodies[i].area} at {bodies[i].Item2} touches place {bodies[j].area} at {bodies[j].Item2}");
            }
    }

    [Theory]
    [InlineData(V.TurnInit)]
    [InlineData(V.TurnInit | V.Change | V.Jinkei)]
    public void Every_combatant_stays_in_view_beside_the_command_buttons(int param)
    {
        var (v, _) = Open(param);
        var screen = v.GetButton(5)!.Root.Parent!.UiRect().WorldBounds;   // the left buttons stand on the screen's root
        var fighters = new List<(string Who, UiRectF Box)>();
        // A party of one to four, in the front line and the back line (a member with its weapon); the enemies on every
        // cell (a man-sized body).
        for (int size = 1; size <= 4; size++)
            for (int k = 0; k < size; k++)
                foreach (int area in new[] { k, 4 + k })
                {
                    var (x, y, z) = Orvenne.GDATA.GDAT.BtlChrPos(area, size);
                    fighters.Add(($"party of {size}, place {area}", OnScreen(new(x, y, z), 0.55f, 1.9f)));
                }
        for (int place = 0; place < 11; place++)
            if (place % 4 != 3) fighters.Add(($"enemy cell {12 + place}", Enemy(place, 0)));
        // Every frame of the slide-in and the still column after it: a button covers no one while it moves either.
        for (int frame = 0; frame < 60; frame++)
        {
            var buttons = v.m_ButtonList.Where(b => b.Root.ActiveInHierarchy).Select(b =>
            {
                var r = b.m_RectTrans.WorldBounds;
                return (b.Id, new UiRectF(r.X - screen.X, screen.YMax - r.YMax, r.Width, r.Height));
            }).ToList();
            Assert.Equal(param == V.TurnInit ? 8 : 9, buttons.Count);
            foreach (var (id, b) in buttons)
                foreach (var (who, box) in fighters)
                    Assert.True(Apart(b, box), $"frame {frame}: button {id} at {b} covers {who} at {box}");
            _ui.Frames(1);
        }
    }

    [Fact]
    public void Every_combatant_stays_in_view_beside_the_target_grids()
    {
        // The grid windows at their tallest (a party of four; the enemies' three rows) against the party of one to four
        // in both lines, members with their weapons, and the enemies of every size class on every place.
        var party = BattleSystem.PartyGridFrame;
        var enemies = BattleSystem.EnemyGridFrame;
        var grids = new[]
        {
            ("party grid", new UiRectF(party.X(0), party.Y(144), BattleSystem.GridFrame.L(196), BattleSystem.GridFrame.L(342))),
            ("enemy grid", new UiRectF(enemies.X(-80), enemies.Y(222), BattleSystem.GridFrame.L(276), BattleSystem.GridFrame.L(264))),
        };
        var fighters = new List<(string Who, UiRectF Box)>();
        for (int size = 1; size <= 4; size++)
            for (int k = 0; k < size; k++)
                foreach (int area in new[] { k, 4 + k })
                {
                    var (x, y, z) = Orvenne.GDATA.GDAT.BtlChrPos(area, size, placement: true);
                    fighters.Add(($"party of {size}, place {area}", OnScreen(new(x, y, z), 0.55f, 1.9f)));
                }
        // Singles on every cell, pairs and two-by-two blocks on the anchors the placement draws.
        foreach (var (sizeClass, places) in new[] { (0, new[] { 0, 1, 2, 4, 5, 6, 8, 9, 10 }), (6, new[] { 0, 1, 4, 5, 8, 9 }), (1, new[] { 0, 1, 4, 5 }) })
            foreach (int place in places) fighters.Add(($"enemy of class {sizeClass} on {place}", Enemy(place, sizeClass)));
        foreach (var (grid, g) in grids)
        {
            Assert.True(g.Y >= 142 && g.YMax <= 528, $"the {grid} at {g} leaves the band between the name banner and the HUD");
            foreach (var (who, box) in fighters)
                Assert.True(Apart(g, box), $"the {grid} at {g} covers {who} at {box}");
        }
    }

    [Fact]
    public void A_silenced_member_gets_dimmed_skills_until_an_unsilenced_turn()
    {
        int second = V.Change | V.Jinkei;
        var (v, c) = Open(V.TurnInit | second | V.Silent);
        Assert.True(Dimmed(v, 2));
        Assert.True(Dimmed(v, 0));
        Assert.False(Dimmed(v, 4));
        c.RecieveCommand(Config.ECommand.BattleTurnStart, second);
        Assert.False(Dimmed(v, 2));
        Assert.False(Dimmed(v, 0));
    }

    [Fact]
    public void Retreat_stays_dimmed_in_an_unusual_battle()
    {
        var (v, c) = Open(V.TurnInit | V.Escape);
        Assert.True(Dimmed(v, 6));
        c.RecieveCommand(Config.ECommand.BattleTurnStart, 0);
        Assert.True(Dimmed(v, 6));
    }

    [Theory]
    [InlineData(9, 8)]
    [InlineData(4, 4)]
    [InlineData(6, 5)]
    [InlineData(5, 0)]
    [InlineData(42, 0)]
    public void The_cores_cursor_lands_on_its_button(int cursor, int position) =>
        Assert.Equal(position, BattleCommandBarController.CursorConvert(cursor));

    [Fact]
    public void The_bar_shows_the_cores_cursor_and_none_for_minus_one()
    {
        var a = _battle.App;
        var (v, _) = Open(V.TurnInit);
        _ui.Frames(60);
        _battle.Core.battle.BtlComCur = 9;
        _ui.Frames(1);
        Assert.Equal([8], v.m_ButtonList.Where(b => b.IsSelected).Select(b => b.Id));
        _battle.Core.battle.BtlComCur = -1;
        _ui.Frames(1);
        Assert.DoesNotContain(v.m_ButtonList, b => b.IsSelected);
    }

    [Fact]
    public void The_core_opens_the_bar_at_a_members_turn_and_restarts_it_on_the_next()
    {
        var a = _battle.App;
        _battle.Core.battle.btl_act_que_tbl[0] = 1;
        Assert.False(_battle.Core.battle.BtlCommandBarOpen());
        Assert.True(Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP));
        Assert.True(_battle.Core.battle.isBtlCommandMove);
        _ui.Frames(60);
        Assert.False(_battle.Core.battle.isBtlCommandMove);
        _battle.Core.battle.BtlCommandBarActive(false);
        Assert.True(Bridge.Instance.IsSleepLayer(1));
        Assert.False(_battle.Core.battle.BtlCommandBarOpen());
        Assert.True(_battle.Core.battle.isBtlCommandMove);
        Assert.False(Bridge.Instance.IsSleepLayer(1));
        _ui.Frames(2);
        Assert.Equal(BattleCommandBarController.EPhase.PreRun, Assert.IsType<BattleCommandBarController>(Driver.GetController(1)).m_Phase);
    }

    [Fact]
    public void A_battles_first_turn_opens_the_bar_made_at_its_start_without_reading_the_members_sheets_again()
    {
        _battle.Core.battle.btl_act_que_tbl[0] = 1;
        _ui.Frames(2);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _ = new Info.Char(-2, -1);
        long sheets = GC.GetAllocatedBytesForCurrentThread() - b;
        b = GC.GetAllocatedBytesForCurrentThread();
        _battle.Core.battle.BtlCommandBarOpen();
        _ui.Frames(2);
        long opening = GC.GetAllocatedBytesForCurrentThread() - b;
        Assert.IsType<BattleCommandBarController>(Driver.GetController(1));
        Assert.True(opening < sheets, $"the bar's opening made {opening} B, as much as the members' sheets ({sheets} B)");
    }

    [Fact]
    public void Every_turn_opens_the_bar_made_at_the_battles_start_without_allocating_and_a_button_keeps_one_press()
    {
        var battle = _battle.Core.battle;
        battle.btl_act_que_tbl[0] = 1;
        // The first turn places the copy made at the battle's start with its controller; the later turns wake it.
        for (int turn = 0; turn < 4; turn++)
        {
            if (turn > 0) battle.BtlCommandBarActive(false);
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.BtlCommandBarOpen();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (turn > 0) Assert.True(bytes == 0, $"turn {turn}: the bar's opening made {bytes} B");
            else Assert.True(bytes < 200, $"the first turn's opening made {bytes} B");
            _ui.Frames(60);
        }
        var v = Assert.IsType<V>(Driver.GetView(1));
        Assert.All(v.m_ButtonListArray.SelectMany(g => g), b => Assert.Equal(1, b.Button!.OnClick.Count));
        battle.ChosenAction = null;
        v.GetButton(4)!.Button!.OnClick.Invoke();
        Assert.Equal(Orvenne.GDATA.GDAT.BtlCommandSlot(4), battle.BtlComSel);
    }
}
