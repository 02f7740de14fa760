using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.JkGUI;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// Plays a battle at the keys and the pointer as a player does, frame by frame, and keeps the bytes of every frame
/// of the fought battle with the step of play it fell in and the sites that made them (the scene's component calls,
/// the engine's frame stages and the core's steps, counted as the field-run probe counts them).
/// </summary>
internal sealed class BattlePlayer
{
    private const int KeyFrames = 20;
    private readonly GameHarness _h;
    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _a;
    // The frame's bytes by site (a component's kind and call, a stage, the core's step): kept by kind and name, so that
    // naming a site makes no text in the frame it counts.
    private readonly Dictionary<(Type? Kind, string What), long> _sites = new(64);
    // What the probe's own records made in the frame (the table growing for a site not seen before): counted in none.
    private long _own;
    private string _coreStep = "";
    private long _coreMark;
    private long _afterFrame = -1;

    /// <summary>The step of play the frames now run in (a name the table groups them by).</summary>
    public string Step { get; set; } = "start";

    // The most of a thread's allocation context the runtime may count as allocated in a frame that allocates nothing.
    private const long ContextRest = 8192;

    /// <summary>What a frame's sites say when the battle's item list opened or closed in it.</summary>
    public const string ItemListChange = "the item list opened or closed";

    /// <summary>Every fought frame that made something: its number, its step, its bytes, its sites.</summary>
    public List<(long Frame, string Step, long Bytes, string Sites)> Allocating { get; } = [];

    /// <summary>The steps played, in order, with the battle phase each ended in.</summary>
    public List<string> Played { get; } = [];

    /// <summary>What each key and click led to (the phase, the list layer), for a failure's message.</summary>
    public List<string> Trace { get; } = [];

    public BattlePlayer(GameHarness h)
    {
        _h = h;
        _core = ((GameHost)h.App).Core!;
        _a = _core.gameLibWork;
        // The launcher reads the menus' layout before the first frame (the harness leaves it to its first reader).
        Assert.Null(GameLauncher.RequiredResourceFault(h.Engine));
        // The headless device's record of what each camera drew is for tests that read it (the window's device keeps
        // none): its lists growing with a new camera or more draws are not the game's.
        if (h.Engine.Scene.World3D.Backend is Orvenne.Engine.Backends.Headless.HeadlessRenderer3D device) device.Record = false;
        h.Engine.Scene.AllocationProbe = (c, what, bytes) =>
        {
            if (bytes > 0) Add(c.GetType(), what, bytes);
        };
        h.Engine.StageAllocationProbe = (stage, bytes) => { if (bytes > 0) Add(null, stage, bytes); };
        _core.FieldFrameProbe = next =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (now > _coreMark && _coreStep.Length > 0) Add(typeof(gameSystem), _coreStep, now - _coreMark);
            (_coreStep, _coreMark) = (next, GC.GetAllocatedBytesForCurrentThread());
        };
    }

    private void Add(Type? kind, string what, long bytes)
    {
        long mark = GC.GetAllocatedBytesForCurrentThread();
        _sites[(kind, what)] = _sites.GetValueOrDefault((kind, what)) + bytes;
        _own += GC.GetAllocatedBytesForCurrentThread() - mark;
    }

    private static string SiteName((Type? Kind, string What) site) => site.Kind == null ? site.What : $"{site.Kind.Name}.{site.What}";

    public BattleSystem Battle => _core.battle;
    public gameSystem.GameLib App => _a;
    public gameSystem Core => _core;
    public bool InBattle => _a.gamPha == gameSystem.PHA_BTL_MAIN;

    // Whether the battle's first main frame has run: from it on, every frame between two of the battle's phases is a
    // fought frame (its results, a defeat's question, a flight's or a win's way out), as the field-run probe counts them;
    // a battle set up again (a retry) starts over.
    private bool _fought;

    private static bool SettingUp(int phase) => phase is gameSystem.PHA_BTL_INIT or gameSystem.PHA_BTL_INIT_IMG
        or gameSystem.PHA_BTL_INIT_DATA or gameSystem.PHA_BTL_LOAD or gameSystem.PHA_BTL_PLAYER_MAKE or gameSystem.PHA_BTL_ENEMY_MAKE
        or gameSystem.PHA_BTL_INIT_DATA2 or gameSystem.PHA_BTL_RETRY_INIT;

    /// <summary>In one of the battle's phases after its first main frame: its results and a defeat's question included.</summary>
    public bool Fought => _fought && FieldLog.IsBattle(_a.gamPha);

    /// <summary>Runs frames, counting those of the fought battle.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (_a.gamPha == gameSystem.PHA_BTL_MAIN) _fought = true;
            bool fought = Fought;
            int phase = _a.btl_pha, gamePhase = _a.gamPha;
            bool items = Driver.GetPrefab(2) == Config.EPrefab.Menu01_item;
            _sites.Clear();
            _own = 0;
            _coreStep = "";
            // The probe's own records between frames (traces, this table) leave the thread's allocation context part
            // used, and a collection that tests on other threads cause during the next frame would count its unused rest
            // (up to about 8 KB) as that frame's, at whichever site ran then: a young collection empties it first.
            if (GC.GetAllocatedBytesForCurrentThread() != _afterFrame) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _h.RunFrames(1);
            _core.FieldFrameProbe?.Invoke("");
            _afterFrame = GC.GetAllocatedBytesForCurrentThread();
            long made = _afterFrame - before - _own;
            // A collection during the frame retires the thread's allocation context, and the runtime may count its
            // unused rest (up to about 8 KB) as allocated while tests on other threads allocate: a frame no site made
            // bytes in, with a collection in it and within that rest, is the runtime's count, not the game's.
            bool contextRest = _sites.Count == 0 && made <= ContextRest && GC.CollectionCount(0) != collections;
            if (!FieldLog.IsBattle(_a.gamPha) || SettingUp(_a.gamPha)) _fought = false;
            if (fought && Fought && made > 0 && !contextRest)
                Allocating.Add((_h.Frame, Step, made, (gamePhase != gameSystem.PHA_BTL_MAIN || !InBattle ? $"game phase {gamePhase} to {_a.gamPha}, " : "")
                    + $"battle phase {phase}{(phase != _a.btl_pha ? $" to {_a.btl_pha}" : "")}"
                    + (items != (Driver.GetPrefab(2) == Config.EPrefab.Menu01_item) ? $", {ItemListChange}" : "") + "; "
                    + string.Join(", ", _sites.OrderByDescending(kv => kv.Value).Select(kv => $"{SiteName(kv.Key)} {kv.Value}"))));
        }
    }

    /// <summary>Runs frames until the condition holds (false when it did not within the frames).</summary>
    public bool RunUntil(Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Run(1);
        }
        return condition();
    }

    /// <summary>Each key pressed in turn, the frames after it run.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var k in keys)
        {
            _h.Press(k);
            Run(KeyFrames);
            Trace.Add($"{Step}: {k} -> phase {_a.btl_pha}, layer 2 {Driver.GetPrefab(2)}, actor {Battle.btl_act_que_tbl[0]}");
        }
    }

    /// <summary>The pointer moved to a logical point (no button held), then a few frames.</summary>
    public void Hover(float x, float y)
    {
        var w = Window(x, y);
        _h.Input.MoveMouse(w.X, w.Y);
        Run(3);
    }

    /// <summary>Each pad button pressed in turn, the frames after it run.</summary>
    public void Pad(params PadButton[] buttons)
    {
        foreach (var b in buttons)
        {
            _h.PadPress(b);
            Run(KeyFrames);
            Trace.Add($"{Step}: pad {b} -> phase {_a.btl_pha}, layer 2 {Driver.GetPrefab(2)}, actor {Battle.btl_act_que_tbl[0]}");
        }
    }

    /// <summary>A key held down for some frames, then let go.</summary>
    public void Hold(Key key, int frames)
    {
        _h.Hold(key);
        Run(frames);
        _h.Release(key);
        Run(KeyFrames);
        Trace.Add($"{Step}: {key} held {frames} -> phase {_a.btl_pha}, layer 2 {Driver.GetPrefab(2)}");
    }

    /// <summary>The mouse wheel turned over a logical point.</summary>
    public void Wheel(float x, float y, float amount)
    {
        Hover(x, y);
        _h.Input.Scroll(amount);
        Run(KeyFrames);
    }

    /// <summary>A drag with the pointer held from one logical point to another over some frames, then let go.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to, int frames = 12)
    {
        _h.TouchDown(from.X, from.Y);
        Run(2);
        for (int i = 1; i <= frames; i++)
        {
            var at = System.Numerics.Vector2.Lerp(from, to, (float)i / frames);
            _h.TouchMove(at.X, at.Y);
            Run(1);
        }
        _h.TouchUp();
        Run(KeyFrames);
    }

    /// <summary>The pointer pressed at a logical point and held still for some frames, then let go.</summary>
    public void Press(System.Numerics.Vector2 at, int frames)
    {
        _h.TouchDown(at.X, at.Y);
        Run(frames);
        _h.TouchUp();
        Run(KeyFrames);
    }

    /// <summary>A click at a logical point: down, up, then frames to take it.</summary>
    public void Click(float x, float y, int frames = KeyFrames)
    {
        _h.Touch(x, y);
        Run(frames);
    }

    private System.Numerics.Vector2 Window(float x, float y)
    {
        var box = Orvenne.Engine.Hosting.Letterbox.Compute(_h.Window.Width, _h.Window.Height,
            _h.Engine.Graphics.LogicalWidth, _h.Engine.Graphics.LogicalHeight);
        return box.LogicalToWindow(new System.Numerics.Vector2(x, y));
    }

    /// <summary>The skill or item list takes the keys.</summary>
    public bool ListOpen => (_a.btl_pha is 8 or 9) && (Driver.GetPrefab(2) is Config.EPrefab.Menu02_skill or Config.EPrefab.Menu01_item);
    /// <summary>A target is being chosen (the party's side or the enemies').</summary>
    public bool Targeting => _a.btl_pha is 6 or 7;

    /// <summary>A party member's command input with the bar up.</summary>
    public bool AtCommand => InBattle && _a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP
        && Battle.IsBtlPlayer(Battle.btl_act_que_tbl[0]) && _a.btl_auto_flg == 0 && _a.btl_auto_flg_keep == 0;

    /// <summary>
    /// The battle runs on to the next command input of a member that waits for the player (a member the battle moves
    /// itself, as one gone berserk, is let act); false when the battle ended first or no input came within the frames.
    /// </summary>
    public bool NextCommand(int frames = 4000)
    {
        long until = _h.Frame + frames;
        while (_h.Frame < until)
        {
            if (!RunUntil(() => AtCommand || !InBattle, (int)(until - _h.Frame)) || !InBattle) break;
            Run(30);
            if (AtCommand) return true;
        }
        Trace.Add($"{Step}: no command input (in battle {InBattle}, phase {_a.btl_pha}, bar {Driver.GetPrefab(1)}, actor {Battle.btl_act_que_tbl[0]})");
        return false;
    }

    /// <summary>The command bar's cursor moved onto <paramref name="cmd"/> with the up key.</summary>
    public void ToCommand(BattleCommand cmd)
    {
        for (int i = 0; i < 10 && _a.hard_key_now != (int)cmd + 1; i++)
        {
            _h.Press(Key.Up);
            Run(10);
        }
        Assert.True((int)cmd + 1 == _a.hard_key_now, $"{Step}: the cursor stands on {_a.hard_key_now - 1}, not on {cmd} (phase {_a.btl_pha})");
    }

    /// <summary>The command decided from the bar with the decide key.</summary>
    public void Command(BattleCommand cmd)
    {
        ToCommand(cmd);
        _h.Press(Key.Enter);
        Run(40);
    }

    /// <summary>The back key until no list or target choice is open.</summary>
    public void Leave()
    {
        for (int i = 0; i < 4 && (ListOpen || Targeting || _a.btl_pha == 49); i++) Keys(Key.Escape);
        Assert.False(ListOpen || Targeting, $"{Step}: the list did not close (phase {_a.btl_pha}, layer 2 {Driver.GetPrefab(2)}, layer 3 {Driver.GetPrefab(3)}, layer 4 {Driver.GetPrefab(4)}); played:\n{string.Join("\n", Trace)}");
        Run(KeyFrames);
    }

    /// <summary>Ends the member's turn with a defence when the step left it at the commands.</summary>
    public void DefendIfStill()
    {
        if (!AtCommand) return;
        Command(BattleCommand.Defend);
    }

    /// <summary>A step of play: its frames are counted under its name.</summary>
    public void Play(string step, Action play)
    {
        Step = step;
        play();
        Played.Add($"{step} (phase {_a.btl_pha})");
        Step = "after " + step;
    }

    /// <summary>A click on a command bar button (nothing when it is not shown).</summary>
    public void ClickButton(int position)
    {
        var at = ButtonCentre(position);
        if (at is { } c) Click(c.X, c.Y);
        Trace.Add($"{Step}: click {position} -> phase {_a.btl_pha}, layer 2 {Driver.GetPrefab(2)}, auto {_a.btl_auto_flg_keep}");
    }

    /// <summary>
    /// The logical centres of the controls a player can hover, press or drag on a layer's screen (buttons, toggles,
    /// scroll bars, the rows' pointer triggers), shown ones only, in the screen's order; a scroll bar's is its handle's.
    /// </summary>
    public List<System.Numerics.Vector2> Controls(int layer)
    {
        var at = new List<System.Numerics.Vector2>();
        if (Driver.GetView(layer) is not { } v) return at;
        var parts = new List<Orvenne.Engine.Scene.Component>();
        v.Object.GetComponentsInChildren(parts);
        foreach (var c in parts)
        {
            if (c is not (Orvenne.Engine.Ui.Selectable or Orvenne.Engine.Ui.PointerTrigger) || !c.Enabled) continue;
            var rect = (c as Orvenne.Engine.Ui.Scrollbar)?.HandleRect ?? c.Object.GetComponent<Orvenne.Engine.Ui.LayoutRect>();
            if (rect == null) continue;
            var r = rect.WorldBounds;
            if (r.Width <= 0 || r.Height <= 0) continue;
            var centre = new System.Numerics.Vector2(r.X + r.Width / 2, _h.Engine.Graphics.LogicalHeight - (r.Y + r.Height / 2));
            if (!at.Contains(centre)) at.Add(centre);
        }
        return at;
    }

    /// <summary>The logical centres of the handles of the scroll bars shown on a layer's screen.</summary>
    public List<System.Numerics.Vector2> ScrollHandles(int layer)
    {
        var at = new List<System.Numerics.Vector2>();
        if (Driver.GetView(layer) is not { } v) return at;
        foreach (var bar in v.Object.GetComponentsInChildren<Orvenne.Engine.Ui.Scrollbar>())
            if (bar.Enabled && bar.HandleRect is { } h && h.WorldBounds is { Width: > 0, Height: > 0 } r)
                at.Add(new System.Numerics.Vector2(r.X + r.Width / 2, _h.Engine.Graphics.LogicalHeight - (r.Y + r.Height / 2)));
        return at;
    }

    /// <summary>
    /// Where a click picks the first standing combatant of a side in a target choice: the point the battle projects its
    /// centre to this frame (the core's screen, which is the logical one); null when none stands.
    /// </summary>
    public System.Numerics.Vector2? TapPoint(bool enemy)
    {
        var b = Battle;
        int n = enemy ? b.btlEmyTapAreaDataMax : b.btlChrTapAreaDataMax;
        var points = enemy ? b.btlEmyTapPosData : b.btlChrTapPosData;
        return n > 0 ? points[0] : null;
    }

    /// <summary>The logical centre of a command bar button (the interface's world runs upwards), null when the bar or the button is not shown.</summary>
    public System.Numerics.Vector2? ButtonCentre(int position)
    {
        if (Driver.GetView(1) is not BattleCommandBarView v || v.GetButton(position) is not { } b || !b.Root.ActiveSelf) return null;
        var r = b.m_RectTrans.WorldBounds;
        return new System.Numerics.Vector2(r.X + r.Width / 2, _h.Engine.Graphics.LogicalHeight - (r.Y + r.Height / 2));
    }
}
