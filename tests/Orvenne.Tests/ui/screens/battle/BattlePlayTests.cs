using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;
using C = Orvenne.JkGUI.BattleCommandBar.Constants;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// A battle of both games, in both languages, played by the party a player holds late in each game (levels, gear, arts
/// and bag as the played chain leaves them) with every command a player has: attacks with the target cursor moved, arts
/// of each reach, items, defence, the game speed, the flight question answered no, a refused flight, automatic battle
/// switched on and off again, the pointer over the command bar and its clicks, hurried messages, the second game's
/// break skills, and at last the flight. Every frame of the fought battle is counted by the step of play it fell in.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattlePlayTests(ITestOutputHelper output)
{
    private const short Group = 5;
    private const string FirstGameNewGame = "320:Enter,500:Enter,600:Enter,720:Enter";

    public static TheoryData<bool, string> Games => new() { { true, "en" }, { true, "ja" }, { false, "en" }, { false, "ja" } };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_battle_played_with_every_command_makes_nothing_in_its_fought_frames(bool firstGame, string lang)
    {
        using var h = LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        Lasting(p.Battle);
        foreach (var (step, play) in Steps(p, firstGame))
        {
            if (!p.NextCommand()) break;
            // Topped up before each step: the play is long enough for a late party to fell them.
            Lasting(p.Battle);
            p.Play(step, play);
        }
        // The flight, tried until it holds.
        for (int i = 0; i < 12 && p.NextCommand(); i++)
            p.Play("flight", () =>
            {
                p.ClickButton(C.L_BUTTON_ESCAPE);
                p.Keys(Key.Right, Key.Enter);
            });
        p.Step = "end";
        p.RunUntil(() => !p.InBattle, 3000);
        foreach (string s in p.Trace) output.WriteLine(s);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        Assert.False(p.InBattle, "the flight did not end the battle:\n" + string.Join("\n", p.Trace));
        var missed = Steps(p, firstGame).Select(s => s.Item1).Where(s => !p.Played.Any(q => q.StartsWith(s + " (", StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "steps the battle did not reach: " + string.Join(", ", missed));
        // The arts reached each kind of target: a foe chosen, an ally chosen, none to choose (a whole side, the caster).
        Assert.True(p.Trace.Any(t => t.Contains("art taken, phase 7")) && p.Trace.Any(t => t.Contains("art taken, phase 6"))
            && p.Trace.Any(t => t.Contains("art taken, phase 4") || t.Contains("art taken, phase 32") || t.Contains("art taken, phase 2")),
            "the arts did not reach every kind of target:\n" + string.Join("\n", p.Trace.Where(t => t.Contains("art taken"))));
        var failing = p.Allocating.Where(f => !CountedApart.Any(c => f.Sites.Contains(c.Site, StringComparison.Ordinal))).ToList();
        Assert.True(failing.Count == 0, string.Join("\n", failing.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}")));
    }

    private const string ItemStep = "item", ListPointerStep = "the wheel and clicks over the list";
    private const string FirstKeysStep = "every key the game maps, each pressed once";

    private static readonly Key[] FirstKeys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.A, Key.B, Key.X, Key.L, Key.R, Key.P, Key.M, Key.H, Key.Q, Key.E,
        Key.Space, Key.Tab, Key.PageUp, Key.PageDown, Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.Escape,
    ];

    private const string PadStep = "a pad";

    // With the touch-effect option on, a drag and a held press show a sparkle at every frame: each lives some 27 frames,
    // longer than any drag here lets a copy made ahead come back.
    private const string DragStep = "drags over the battle and the lists' scroll bars";

    // Sites not cut yet: a frame that shows one is printed, not failed.
    private static readonly (string Site, string What)[] CountedApart = [];

    // The player's steps, one member's command turn each.
    private static IEnumerable<(string, Action)> Steps(BattlePlayer p, bool firstGame)
    {
        yield return ("attack, the target cursor moved", () =>
        {
            p.Command(BattleCommand.Attack);
            if (p.Targeting) p.Keys(Key.Right, Key.Left, Key.Down, Key.Up, Key.Enter);
        });
        for (int tab = 0; tab < 3; tab++)
            for (int row = 0; row < 3; row++)
            {
                (int t, int r) = (tab, row);
                yield return ($"art, tab {t} row {r}", () => Art(p, BattleCommand.Magic, t, r));
            }
        yield return (ItemStep, () =>
        {
            p.Command(BattleCommand.Item);
            if (p.ListOpen) p.Keys(Key.Enter, Key.Enter);
            if (p.Targeting) p.Keys(Key.Right, Key.Enter);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("defence", () => p.Command(BattleCommand.Defend));
        yield return ("taps where nothing is", () =>
        {
            // Each tap shows its sparkle where it landed, on the layer the frame's draw requests end with.
            foreach (var (x, y) in new[] { (568, 30), (560, 40), (100, 300) })
            {
                p.Click(x, y, frames: 3);
                var sparkle = Assert.IsType<Orvenne.Engine.Scene.SceneObject>((Orvenne.Shared.SharedCore.touch_particle_hook?.Target as ParticleScript)?.last);
                Assert.Same(p.Battle.Effect2DRoot(BattleSystem.TouchEffectLayer), sparkle.Parent);
                Assert.Equal(new System.Numerics.Vector3(x, y, 100), sparkle.Transform.LocalPosition);
                p.Run(60);
            }
            p.DefendIfStill();
        });
        yield return ("game speed", () =>
        {
            for (int i = 0; i < 3; i++) p.ClickButton(C.L_BUTTON_SPEED);
            p.DefendIfStill();
        });
        yield return ("flight asked, answered no", () =>
        {
            p.ClickButton(C.L_BUTTON_ESCAPE);
            p.Keys(Key.Escape);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("flight refused", () =>
        {
            p.Battle.normalBtlMode = false;
            p.ClickButton(C.L_BUTTON_ESCAPE);
            p.Run(90);
            p.Battle.normalBtlMode = true;
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("automatic battle on and off", () =>
        {
            p.ClickButton(C.L_BUTTON_AUTO);
            p.Run(600);
            // The decide key switches it off.
            p.Keys(Key.Enter);
        });
        yield return ("the pointer over the command bar, a click on attack", () =>
        {
            for (int b = 0; b < C.BUTTON_MAX; b++)
                if (p.ButtonCentre(b) is { } c) p.Hover(c.X, c.Y);
            for (int y = 40; y < 720; y += 120)
                for (int x = 60; x < 1280; x += 200) p.Hover(x, y);
            p.ClickButton(C.R_BUTTON_ATTACK);
            if (p.Targeting) p.Keys(Key.Enter);
            p.Leave();
            p.DefendIfStill();
        });
        // Every command button but the item list's (its list is played in the item step above).
        for (int b = 0; b < C.R_BUTTON_MAX; b++)
        {
            if (b == C.R_BUTTON_ITEM) continue;
            int at = b;
            yield return ($"a click on the bar's command button {at}, backed out of", () =>
            {
                p.ClickButton(at);
                p.Leave();
                p.DefendIfStill();
            });
        }
        yield return ("stray keys", () =>
        {
            p.Keys(Key.Tab);
            p.Keys(Key.Escape, Key.Escape);
            p.Keys(Key.PageUp);
            p.Keys(Key.Escape, Key.Escape);
            p.Keys(Key.PageDown, Key.Space, Key.Backspace, Key.Home, Key.End, Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.Left, Key.Right);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("semi-automatic", () => p.ClickButton(C.L_BUTTON_SAUTO));
        yield return ("a target choice backed out of to the list and the bar", () =>
        {
            p.Command(BattleCommand.Magic);
            if (p.ListOpen) p.Keys(Key.Enter, Key.Enter);
            if (p.Targeting) p.Keys(Key.Left, Key.Up, Key.Escape);
            p.Leave();
            p.Command(BattleCommand.Attack);
            if (p.Targeting) p.Keys(Key.Escape);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("keys held in the list", () =>
        {
            p.Command(BattleCommand.Magic);
            if (p.ListOpen)
            {
                p.Hold(Key.Down, 90);
                p.Keys(Key.Enter);
                p.Hold(Key.Down, 120);
                p.Hold(Key.Up, 60);
            }
            p.Leave();
            p.DefendIfStill();
        });
        yield return (ListPointerStep, () =>
        {
            p.Command(BattleCommand.Magic);
            for (int y = 120; y < 640 && p.ListOpen; y += 100)
                for (int x = 100; x < 1136 && p.ListOpen; x += 240)
                {
                    p.Wheel(x, y, -1);
                    p.Wheel(x, y, 1);
                }
            for (int y = 150; y < 640 && p.ListOpen; y += 120)
                for (int x = 150; x < 1136 && p.ListOpen; x += 260) p.Click(x, y);
            if (p.Targeting) p.Keys(Key.Escape);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("every control of the skill list hovered and pressed", () => ListControls(p, BattleCommand.Magic));
        yield return ("every control of the item list hovered and pressed", () => ListControls(p, BattleCommand.Item));
        yield return ("clicks over the foes in a target choice", () =>
        {
            p.Command(BattleCommand.Attack);
            for (int x = 100; x < 600 && p.Targeting; x += 100) p.Click(x, 320);
            if (p.Targeting) p.Keys(Key.Enter);
        });
        yield return (PadStep, () =>
        {
            p.Pad(PadButton.DpadUp, PadButton.DpadDown, PadButton.Y, PadButton.X, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Select, PadButton.Start);
            p.Leave();
            p.Pad(PadButton.A);
            if (p.ListOpen || p.Targeting) p.Pad(PadButton.A, PadButton.A);
            p.Leave();
            p.DefendIfStill();
        });
        yield return ("messages hurried", () =>
        {
            p.Command(BattleCommand.Attack);
            if (p.Targeting) p.Keys(Key.Enter);
            for (int i = 0; i < 40; i++) p.Keys(Key.Enter);
            // The last presses may have opened a later member's target choice: backed out of to the bar.
            p.Leave();
        });
        if (!firstGame)
            for (int row = 0; row < 3; row++)
            {
                int r = row;
                yield return ($"break skill, row {r}", () => Art(p, BattleCommand.Skill, 0, r));
            }
        // Each key the game maps, once (in the class's first battle the first press in the process of most), whatever it
        // opens backed out of (F9 writes a screenshot and F11 switches the window: left out).
        yield return (FirstKeysStep, () =>
        {
            foreach (var k in FirstKeys)
            {
                p.Keys(k);
                if (p.ListOpen || p.Targeting || p.App.btl_pha == 49) p.Leave();
            }
            p.DefendIfStill();
        });
        // Each button of the bar, the pointer resting on it first, then pressed: what it opens backed out of.
        for (int b = 0; b < C.BUTTON_MAX; b++)
        {
            int at = b;
            yield return ($"the bar's button {at} hovered, then pressed", () =>
            {
                if (p.ButtonCentre(at) is not { } c) return;
                p.Hover(c.X, c.Y);
                p.Run(30);
                p.Click(c.X, c.Y);
                if (at == C.L_BUTTON_AUTO)
                {
                    p.Run(120);
                    p.Keys(Key.Enter);
                }
                if (p.App.btl_pha == 49) p.Keys(Key.Escape);
                p.Leave();
                p.DefendIfStill();
            });
        }
        yield return ("the game speed and automatic battle by the pad", () =>
        {
            // The left shoulder steps the game speed round. The pad's cursor goes over the five commands only, so
            // automatic battle is switched on at its button and off with the pad's return button.
            int speed = p.Battle.BtlSpeed();
            p.Pad(PadButton.LeftShoulder);
            Assert.NotEqual(speed, p.Battle.BtlSpeed());
            p.Pad(PadButton.LeftShoulder, PadButton.LeftShoulder);
            Assert.Equal(speed, p.Battle.BtlSpeed());
            p.ClickButton(C.L_BUTTON_AUTO);
            bool on = p.App.btl_auto_flg_keep != 0;
            p.Run(300);
            p.Pad(PadButton.B);
            p.Trace.Add($"{p.Step}: auto {on} after the click, {p.App.btl_auto_flg_keep} after the pad");
            Assert.True(on && p.App.btl_auto_flg_keep == 0, $"{p.Step}: automatic battle was not switched on and off");
        });
        yield return ("a foe chosen by clicks on it", () =>
        {
            p.Command(BattleCommand.Attack);
            for (int i = 0; i < 2 && p.Targeting && p.TapPoint(enemy: true) is { } f; i++) p.Click(f.X, f.Y);
            p.Trace.Add($"{p.Step}: phase {p.App.btl_pha} after the clicks");
            Assert.False(p.Targeting, $"{p.Step}: the clicks on the foe did not choose it (phase {p.App.btl_pha})");
        });
        yield return ("an ally chosen by clicks on them", () =>
        {
            // The first item of the list, used on a member.
            p.Command(BattleCommand.Item);
            if (p.ListOpen) p.Keys(Key.Enter, Key.Enter);
            bool ally = p.App.btl_pha == 6;
            for (int i = 0; i < 2 && p.Targeting && p.TapPoint(enemy: false) is { } m; i++) p.Click(m.X, m.Y);
            p.Trace.Add($"{p.Step}: ally choice {ally}, phase {p.App.btl_pha} after the clicks");
            Assert.True(ally, $"{p.Step}: the item asked for no member");
            Assert.False(p.Targeting, $"{p.Step}: the clicks on the member did not choose them (phase {p.App.btl_pha})");
            p.Leave();
            p.DefendIfStill();
        });
        yield return (DragStep, () =>
        {
            // Over the field of battle at the command input and a press held there, then each list's scroll bar down and back.
            p.Drag(new(200, 300), new(900, 360), 60);
            p.Press(new(200, 300), 60);
            // The same while an overkill's stops and slow motion hold the battle's clock back, stretching every
            // sparkle's life.
            p.Battle.efe_req(EffectCatalogue.OverKill, 0, 100, 0, 1, 0, 0, 1f, default, default, true);
            p.Drag(new(900, 360), new(200, 300), 60);
            foreach (var cmd in new[] { BattleCommand.Magic, BattleCommand.Item })
            {
                if (!p.AtCommand) break;
                p.Command(cmd);
                var down = new System.Numerics.Vector2(0, 150);
                foreach (var h in p.ScrollHandles(2))
                    if (p.ListOpen)
                    {
                        p.Drag(h, h + down);
                        p.Drag(h + down, h);
                    }
                p.Leave();
            }
            p.DefendIfStill();
        });
    }

    // An art of the list: the tab stepped to on the tab bar, the list taken, the row stepped to and decided, a target taken.
    internal static void Art(BattlePlayer p, BattleCommand cmd, int tab, int row)
    {
        p.Command(cmd);
        if (p.Targeting) p.Keys(Key.Escape);
        if (p.ListOpen)
        {
            // The arts' list opens on its tab bar; the break skills' list has no tabs and opens on its first row.
            if (cmd != BattleCommand.Skill)
            {
                for (int i = 0; i < tab; i++) p.Keys(Key.Right);
                p.Keys(Key.Enter);
            }
            for (int i = 0; i < row; i++) p.Keys(Key.Down);
            p.Keys(Key.Enter);
            p.Trace.Add($"{p.Step}: art taken, phase {p.App.btl_pha}");
        }
        if (p.Targeting) p.Keys(Key.Right, Key.Enter);
        p.Leave();
        p.DefendIfStill();
    }

    // Every control of a list under the pointer: each hovered, then each hovered and pressed (a target choice it leads to
    // backed out of, the list opened again when a press closed it).
    private static void ListControls(BattlePlayer p, BattleCommand cmd)
    {
        p.Command(cmd);
        if (p.ListOpen)
        {
            var controls = p.Controls(2);
            p.Trace.Add($"{p.Step}: {controls.Count} controls");
            Assert.NotEmpty(controls);
            foreach (var c in controls)
                if (p.ListOpen) p.Hover(c.X, c.Y);
            foreach (var c in controls)
            {
                if (!p.ListOpen && p.AtCommand) p.Command(cmd);
                if (!p.ListOpen) break;
                p.Hover(c.X, c.Y);
                p.Click(c.X, c.Y);
                if (p.Targeting) p.Keys(Key.Escape);
            }
        }
        p.Leave();
        p.DefendIfStill();
    }

    // Enemies that stand through the whole play.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
    }

    // A new game of either game played to its first field in the language, with the late party (LatePartyOf): the
    // harness, whose core is `core`.
    internal static GameHarness LatePartyOnTheField(bool firstGame, string lang, out gameSystem core, int seed = 1)
    {
        var host = new GameHost { Seed = seed, KeyScript = KeyScript.Parse(firstGame ? FirstGameNewGame : QuickSaveWriter.SecondGameNewGame) };
        var h = GameHarness.Boot(host, o => { o.RethrowErrors = true; o.Language = lang; });
        try
        {
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD && h.Frame > 1100, 2000));
            core = host.Core!;
            LatePartyOf(core, core.gameLibWork, firstGame);
            return h;
        }
        catch
        {
            h.Dispose();
            throw;
        }
    }

    // The party the played chain holds late in the game, the first four members in the battle.
    internal static void LatePartyOf(gameSystem core, gameSystem.GameLib a, bool firstGame)
    {
        short[] v = a.scr_hensu;
        var party = PlayedChain.PartyOf(firstGame ? 1 : 2, firstGame ? "last-gate" : "omega-chamber");
        Assert.NotNull(party);
        party!.ApplyTo(v, a.scr_flg);
        for (int place = 0; place < 4; place++)
        {
            v[430 + place] = v[1214 + place] = (short)place;
            v[1225 + place] = (short)place;
            v[699 + place] = 0;
        }
        core.SetChrUseZokuTbl(a);
    }
}
