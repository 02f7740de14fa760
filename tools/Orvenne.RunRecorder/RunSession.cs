using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.Script;

namespace Orvenne.RunRecorder;

/// <summary>What the game lets the keys do at a frame.</summary>
public enum RunState
{
    /// <summary>Before the field: the logo, the title, New Game, the loading of a map.</summary>
    Screen,
    /// <summary>On the field with the player free to walk.</summary>
    Free,
    /// <summary>On the field while an event, a message or a menu holds the controls.</summary>
    Locked,
    /// <summary>A battle, from its start to the return to the field.</summary>
    Battle,
}

/// <summary>
/// The game headless on a fresh data folder with a seed and a language, its keys fed through the
/// same key script a recorded run plays with (so the keys written replay the session exactly). A run
/// that goes on from a save starts on a copy of the folder that holds it.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly GameEngine _engine;
    private readonly GameHost _host;
    private readonly string _dataDir;

    public RunSession(string lang, int seed, string? from = null)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "orvenne-runrecorder-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        if (from != null)
        {
            if (!Directory.Exists(from)) throw new IOException($"no data folder {from}");
            Directory.CreateDirectory(_dataDir);
            foreach (string f in Directory.GetFiles(from))
                if (!Orvenne.Engine.Storage.AtomicFile.Copy(f, Path.Combine(_dataDir, Path.GetFileName(f)), out string? error))
                    throw new IOException(error);
        }
        Script = new KeyScript();
        _host = new GameHost { Seed = seed, KeyScript = Script, BattleEffects = BattleEffects };
        _engine = EngineFactory.Create(new EngineOptions
        {
            Headless = true,
            DataDir = _dataDir,
            ContentDir = ResourceStore.DefaultContentDir(),
            Language = lang,
        });
        _engine.Start(_host);
    }

    /// <summary>Whether the sessions' battles play their effects (as the game does by default).</summary>
    public static bool BattleEffects { get; set; } = true;

    /// <summary>The keys of the session so far, frame by frame.</summary>
    public KeyScript Script { get; }

    /// <summary>The frame that runs next.</summary>
    public long Frame => _engine.FramesRun;

    private gameSystem.GameLib? App => _host.Core?.gameLibWork;

    public RunState State
    {
        get
        {
            var a = App;
            if (a == null) return RunState.Screen;
            if (FieldLog.IsBattle(a.gamPha) || a.gamPha == gameSystem.PHA_BTL_RETURN) return RunState.Battle;
            if (a.gamPha != gameSystem.PHA_FIELD || a.eveChrCnt < 1) return RunState.Screen;
            // The encounter's flash already belongs to the battle: the player cannot walk in it.
            if (a.Script.map_effect_mode == 1 && a.efe_draw_flg != 0 && (a.efe_draw_flg & gameSystem.EfeFinished) == 0) return RunState.Battle;
            bool locked = _host.Core!.Scr_lock_chk(a) || a.Script.scr_msg_idx != -1 || a.menu_open_flg || a.gmenu_open_flg;
            return locked || EffectRunning ? RunState.Locked : RunState.Free;
        }
    }

    /// <summary>
    /// Whether a screen effect of the field (the fade back from a battle, a map's opening) runs and holds
    /// the player, as the field's effect step does outside events and messages.
    /// </summary>
    public bool EffectRunning => App is { } a && a.gamPha == gameSystem.PHA_FIELD && a.eveChrCnt >= 1
        && a.efe_draw_flg != 0 && (a.efe_draw_flg & gameSystem.EfeFinished) == 0
        && !_host.Core!.Scr_lock_chk(a) && a.Script.scr_msg_wait == 0;

    /// <summary>Whether a message shows the rows of a choice and waits for one to be taken.</summary>
    public bool ChoiceOpen => App is { } a && a.gamPha == gameSystem.PHA_FIELD && a.Script.scr_msg_idx != -1
        && gameSystem.MsgChoiceRows(a) > 0 && a.Script.scr_msg_put_cnt >= a.Script.scr_msg_cnt_max;

    /// <summary>Whether the game-over screen of a lost battle shows.</summary>
    public bool GameOver => App?.gamPha is gameSystem.PHA_BTL_GAMEOVER_INIT or gameSystem.PHA_BTL_GAMEOVER;

    /// <summary>The encounter group of the battle in play (null outside one).</summary>
    public int? BattleGroup => App is { } a && FieldLog.IsBattle(a.gamPha) ? a.scr_hensu[ScrVar.BattleGroup] : null;

    /// <summary>
    /// Whether a party member's command bar waits for a command in the battle's key play (its cursor on a command),
    /// with the battle's Auto not yet on.
    /// </summary>
    public bool CommandBarWaiting => App is { } a && a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && a.btl_auto_flg_keep == 0
        && a.battle_end_flg == 0 && _host.Core!.battle is { } b && b.IsBtlPlayer(b.btl_act_que_tbl[0]) && b.BtlComCur >= 0;

    /// <summary>The command under the command bar's key cursor (BattleSystem.COM_*), -1 when none is.</summary>
    public int CursorCommand => App is { } a && a.gamPha == gameSystem.PHA_BTL_MAIN ? a.hard_key_now - 1 : -1;

    /// <summary>The battle slot of the member whose command the bar waits for (-1 when it waits for none).</summary>
    public int CommandActor => CommandBarWaiting ? _host.Core!.battle.btl_act_que_tbl[0] : -1;

    /// <summary>
    /// Whether the member whose command the bar waits for can use a break skill now: it knows one of its own
    /// and has the break gauge that skill costs, and no mark of the battle locks its skills.
    /// </summary>
    public bool ActorCanBreak
    {
        get
        {
            if (CommandActor is not (>= 0 and var slot) || App is not { } a) return false;
            var b = _host.Core!.battle;
            if (b.IsBtlSkillLock()) return false;
            int chr = a.scr_hensu[1214 + slot];
            if (chr is < 0 or > 5) return false;
            for (int s = GDAT.SKILL_BREAK_TOP + 6 * chr; s < GDAT.SKILL_BREAK_TOP + 6 * chr + 6; s++)
                if (GDAT.IsSkillLearnt(a.scr_hensu, chr, s) && b.break_skill_use_gage_get(slot, s) <= b.BtlChrBpGaugeGet(slot)) return true;
            return false;
        }
    }

    /// <summary>
    /// The row of the break list (its learnt skills in their order) a player taking turns with the two kinds chooses for
    /// the member whose command the bar waits for: the best skill it can pay for of the kind (odd- or even-numbered)
    /// it has used less, the odd kind on a tie or when the other has none it can pay for; 0 when it has no choice.
    /// </summary>
    public int ActorAlternateBreakRow
    {
        get
        {
            if (CommandActor is not (>= 0 and var slot) || App is not { } a) return 0;
            var b = _host.Core!.battle;
            int chr = a.scr_hensu[1214 + slot];
            if (chr is < 0 or > 5) return 0;
            var learnt = Enumerable.Range(GDAT.SKILL_BREAK_TOP + 6 * chr, 6).Where(s => GDAT.IsSkillLearnt(a.scr_hensu, chr, s)).ToList();
            int Best(int kind) => learnt.FindLastIndex(s => (s - GDAT.SKILL_BREAK_TOP) % 2 == kind && b.break_skill_use_gage_get(slot, s) <= b.BtlChrBpGaugeGet(slot));
            int odd = a.scr_hensu[4303 + chr], even = a.scr_hensu[4311 + chr];
            int row = even < odd ? Best(1) : -1;
            if (row < 0) row = Best(0);
            if (row < 0) row = Best(1);
            return Math.Max(row, 0);
        }
    }

    /// <summary>The battle's phase (btl_pha): 2 the command bar, 6 and 7 a target choice, 8 and 9 a list; -1 outside a battle.</summary>
    public int BattlePhase => App is { } a && a.gamPha == gameSystem.PHA_BTL_MAIN ? a.btl_pha : -1;

    /// <summary>Whether the battle's Auto fights for the party (until a key switches it off or the battle ends).</summary>
    public bool BattleAutoOn => App is { } a && a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_auto_flg_keep != 0 && a.battle_end_flg == 0;

    /// <summary>
    /// Whether a menu or a screen opened from the field (the top menu and what it opens, a shop, the ring screens) is up: the
    /// field's own state says the player is free meanwhile, but keys go to the screen.
    /// </summary>
    public bool FieldScreenOpen => App is { } a && a.gamPha is gameSystem.PHA_FIELD or gameSystem.PHA_FIELD_MENU_OPEN
        && (a.gamPha == gameSystem.PHA_FIELD_MENU_OPEN || a.mnuFlg != Orvenne.Menu.MenuFlags.None || Orvenne.JkGUI.Bridge.IsActive);

    /// <summary>The game's phase (-1 before the core runs).</summary>
    public int Phase => App?.gamPha ?? -1;

    /// <summary>The map in play (-1 before the field).</summary>
    public int Map => App is { } a && a.gamPha == gameSystem.PHA_FIELD ? a.scr_hensu[ScrVar.Map] : -1;

    /// <summary>The player's position in pixels (the top-left corner of his box).</summary>
    public (int X, int Y) Position => App is { } a && (uint)a.plyIdx < (uint)a.Field.gchr_x.Length ? (a.Field.gchr_x[a.plyIdx], a.Field.gchr_y[a.plyIdx]) : (0, 0);

    /// <summary>Runs one frame with the keys held down in it.</summary>
    public void Step(IEnumerable<Key> keys)
    {
        foreach (var k in keys) Script.Press(Frame, k);
        _engine.StepFrame();
        if (Trace != null && App is { } a)
        {
            foreach (string line in FieldLog.Lines(a, ref _place, ref _phase)) Trace.WriteLine($"{Frame} {line}");
            if (ChoiceOpen != _choice) Trace.WriteLine($"{Frame} choice {((_choice = ChoiceOpen) ? $"shows, row {a.Message.sel_idx}" : "taken")}");
        }
    }

    /// <summary>The field log's lines of the frame just run (the log of --log-field).</summary>
    public IReadOnlyList<string> FieldLines() =>
        App is { } a ? FieldLog.Lines(a, ref _logPlace, ref _logPhase).ToList() : [];

    private (bool, int, int, int) _logPlace = (false, -1, -1, -1);
    private int _logPhase = -1;

    /// <summary>Receives the field log's lines with their frames (null: none).</summary>
    public TextWriter? Trace { get; set; }

    private (bool, int, int, int) _place = (false, -1, -1, -1);
    private int _phase = -1;
    private bool _choice;

    public void Dispose()
    {
        _engine.Shutdown();
        try { Directory.Delete(_dataDir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
