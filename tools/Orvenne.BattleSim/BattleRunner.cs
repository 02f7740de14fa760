using System.Globalization;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.Script;

using Orvenne.Battle;

namespace Orvenne.BattleSim;

/// <summary>What a simulated battle ended with.</summary>
/// <summary>What a simulated battle ended with; <paramref name="HpLeft"/> the share of the formation's HP it kept (0-1), after a victory.</summary>
public sealed record SimResult(string Outcome, int Turns, long Frames, int FollowUps = 0, double HpLeft = -1);

/// <summary>
/// Boots the game headless, sets up a party of the chosen game, starts one battle through the real
/// battle phases and runs it to its end, logging phase changes (of every logic step), actions, the
/// results of a victory and the game-over menu of a defeat (with --retry, the retry once).
/// </summary>
public static class BattleRunner
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static SimResult Run(SimOptions o, TextWriter log)
    {
        string data = Path.Combine(Path.GetTempPath(), "orvenne-battlesim-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        var options = new EngineOptions
        {
            Headless = true,
            DataDir = data,
            ContentDir = ResourceStore.DefaultContentDir(),
            Language = o.Lang,
            RethrowErrors = true,
        };
        if (o.Save != null && SimOptions.SaveRecordPath(o.Save) is string record)
        {
            // The save goes into the run's own data folder as its quick save, with its digest when it has one.
            Directory.CreateDirectory(data);
            foreach (var (from, to) in new[] { (record, SimOptions.QuickSaveFile), (record + "_hs", SimOptions.QuickSaveFile + "_hs") })
                if (File.Exists(from) && !Orvenne.Engine.Storage.AtomicFile.Copy(from, Path.Combine(data, to), out string? error))
                {
                    log.WriteLine($"error: --save {o.Save}: {error}");
                    return new SimResult("error", 0, 0);
                }
        }
        var host = new GameHost();
        var engine = EngineFactory.Create(options);
        try
        {
            engine.Start(host);
            for (int i = 0; i < 3000 && host.Core?.gameLibWork.gamPha != gameSystem.PHA_TITLE; i++) engine.StepFrame();
            if (host.Core == null || host.Core.gameLibWork.gamPha != gameSystem.PHA_TITLE)
            {
                log.WriteLine("error: the game did not reach its title");
                return new SimResult("error", 0, engine.FramesRun);
            }
            if (o.Chain != null) return RunChains(host.Core, engine, o, log);
            if (o.Runs <= 1 && o.Areas == null && o.Groups == null) return new Session(host.Core, engine, o, log).Run();
            return RunBatch(host.Core, engine, o, log);
        }
        finally
        {
            engine.Shutdown();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    // A batch: battle i (counted from First) uses seed Seed + i and, with areas, a group drawn from area i mod n's row;
    // the tally at the end.
    private static SimResult RunBatch(gameSystem core, GameEngine engine, SimOptions o, TextWriter log)
    {
        var tally = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var byGroup = new SortedDictionary<int, (int Won, int All)>();
        long turns = 0, frames = 0;
        int longest = 0, followUps = 0, untouched = 0;
        var hpLeft = new List<double>();
        for (int i = 0; i < o.Runs; i++)
        {
            var one = o.ForBatchBattle(i);
            if (o.Areas is { Length: > 0 } areas)
            {
                core.game_data_tbl_init(core.gameLibWork, o.Game == 1 ? 0 : 1, true);
                short[] row = GDAT.map_monster_group_tbl.Row(areas[(o.First + i) % areas.Length]);
                var draw = new Random(one.Seed);
                one.Group = row.Length == 0 ? 0 : row[draw.Next(row.Length)];
                one.Monsters = null;
            }
            else if (o.Groups is { Length: > 0 } groups) one.Group = groups[(o.First + i) % groups.Length];
            SimResult r;
            try
            {
                r = new Session(core, engine, one, o.Trace ? log : TextWriter.Null).Run();
            }
            catch (Exception e)
            {
                log.WriteLine($"battle {o.First + i} (seed {one.Seed}, group {one.Group}): {e.GetType().Name}: {e.Message}");
                r = new SimResult("exception", 0, engine.FramesRun);
                tally[r.Outcome] = tally.GetValueOrDefault(r.Outcome) + 1;
                break;
            }
            tally[r.Outcome] = tally.GetValueOrDefault(r.Outcome) + 1;
            var g = byGroup.GetValueOrDefault(one.Group);
            byGroup[one.Group] = (g.Won + (r.Outcome == "victory" ? 1 : 0), g.All + 1);
            turns += r.Turns;
            followUps += r.FollowUps;
            longest = Math.Max(longest, r.Turns);
            frames += r.Frames;
            if (r.HpLeft >= 0)
            {
                hpLeft.Add(r.HpLeft);
                if (r.HpLeft >= 1) untouched++;
            }
        }
        int played = tally.Values.Sum(), won = tally.GetValueOrDefault("victory"), undecided = tally.GetValueOrDefault("undecided"), decided = played - undecided;
        log.WriteLine($"batch: game {o.Game} level {o.Level} battles {played}{(o.Auto ? " auto" : "")}{(o.Skills ? " skills" : "")}{(o.Effects ? " effects" : "")}"
            + (o.Areas != null ? " areas " + string.Join(',', o.Areas) : "") + (o.Groups != null ? $" groups {o.Groups.Length}" : ""));
        log.WriteLine("outcomes: " + string.Join(' ', tally.Select(kv => $"{kv.Key} {kv.Value}")));
        // A battle called off at the turn limit is neither won nor lost: the win rate is of the decided battles.
        log.WriteLine(string.Format(Inv, "undecided {0} (called off at the turn limit, {1} turns)", undecided, o.RoundLimit));
        log.WriteLine(string.Format(Inv, "win rate {0:0.0} % of {3} decided  turns mean {1:0.0} longest {2}", decided == 0 ? 0 : 100.0 * won / decided,
            played == 0 ? 0 : (double)turns / played, longest, decided));
        log.WriteLine(string.Format(Inv, "follow-ups {0}", followUps));
        // How hard the victories were: the share of the formation's HP kept, and the victories with no HP lost at all.
        if (hpLeft.Count > 0)
            log.WriteLine(string.Format(Inv, "hp left after a victory: mean {0:0.0} % lowest {1:0.0} %, untouched {2} of {3}",
                100 * hpLeft.Average(), 100 * hpLeft.Min(), untouched, hpLeft.Count));
        foreach (var (group, (w, all)) in byGroup) log.WriteLine(string.Format(Inv, "group {0,3}: {1}/{2} won", group, w, all));
        return new SimResult(tally.Keys.Any(k => k is "exception" or "timeout" or "error") ? "error" : "batch", (int)Math.Min(int.MaxValue, turns), frames, followUps);
    }

    // Chains: run i (counted from First) starts a new party with seed Seed + i and fights the chain's groups in
    // order, each after the first in the state the one before left; it stops at the first battle not won. One run
    // logs every battle, a batch the tally of how far its chains got and the party's HP after the last battle won.
    private static SimResult RunChains(gameSystem core, GameEngine engine, SimOptions o, TextWriter log)
    {
        int[] chain = o.Chain!;
        var reached = new int[chain.Length + 1];
        var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var hpLeft = new List<double>();
        long turns = 0, frames = 0;
        bool error = false;
        for (int i = 0; i < o.Runs && !error; i++)
        {
            var one = o.ForBatchBattle(i);
            if (o.Runs == 1) one.Slots = o.Slots;
            int won = 0;
            string last = "victory";
            double lastHp = -1;
            for (int k = 0; k < chain.Length; k++)
            {
                one.Group = chain[k];
                SimResult r;
                try
                {
                    r = new Session(core, engine, one, o.Runs == 1 || o.Trace ? log : TextWriter.Null, carried: k > 0).Run();
                }
                catch (Exception e)
                {
                    log.WriteLine($"chain {o.First + i} (seed {one.Seed}, group {chain[k]}): {e.GetType().Name}: {e.Message}");
                    r = new SimResult("exception", 0, engine.FramesRun);
                }
                turns += r.Turns;
                last = r.Outcome;
                lastHp = r.HpLeft;
                if (r.Outcome is "exception" or "timeout" or "error") error = true;
                if (r.Outcome != "victory") break;
                won++;
                if (o.Runs == 1) log.WriteLine("party hp: " + PartyHp(core));
            }
            reached[won]++;
            if (won == chain.Length && last == "victory") hpLeft.Add(lastHp);
            outcomes[won == chain.Length ? "victory" : last] = outcomes.GetValueOrDefault(won == chain.Length ? "victory" : last) + 1;
            frames = engine.FramesRun;
        }
        int played = outcomes.Values.Sum(), all = reached[chain.Length];
        log.WriteLine($"chains: game {o.Game} level {o.Level} groups {string.Join(',', chain)} runs {played}{(o.Auto ? " auto" : "")}");
        log.WriteLine("outcomes: " + string.Join(' ', outcomes.Select(kv => $"{kv.Key} {kv.Value}")));
        log.WriteLine("battles won: " + string.Join(' ', reached.Select((n, w) => $"{w}:{n}")));
        log.WriteLine(string.Format(Inv, "win rate {0:0.0} %  turns mean {1:0.0}", played == 0 ? 0 : 100.0 * all / played, played == 0 ? 0 : (double)turns / played));
        if (hpLeft.Count > 0)
            log.WriteLine(string.Format(Inv, "hp left after the chain: mean {0:0.0} % lowest {1:0.0} %, untouched {2} of {3}",
                100 * hpLeft.Average(), 100 * hpLeft.Min(), hpLeft.Count(h => h >= 1), hpLeft.Count));
        return new SimResult(error ? "error" : o.Runs == 1 ? (all == 1 ? "victory" : outcomes.Keys.First()) : "batch", (int)Math.Min(int.MaxValue, turns), frames);
    }

    /// <summary>
    /// The party as the field keeps it, one line per member of the formation (level, HP, EP, the ring, the six element
    /// ranks and the number of arts learnt) and one for the bag (gold, the kinds and pieces of the items usable in battle).
    /// </summary>
    public static IEnumerable<string> PartyLines(gameSystem core)
    {
        var app = core.gameLibWork;
        short[] v = app.scr_hensu;
        foreach (int c in Enumerable.Range(0, 6).Select(p => (int)v[1214 + p]).Where(c => (uint)c < 6))
        {
            int ring = core.GetNowUseSoubiID(app, c, gameSystem.SLOT_RING, 0);
            var ranks = Enumerable.Range(0, 6).Select(t => (core.GetCharaSkillLv(app, c, t) + 1).ToString(Inv));
            int arts = Enumerable.Range(0, BattleSystem.FIXED_GROUP_FIRST).Count(s => s < GDAT.SKILL_ENEMY_TOP && GDAT.IsSkillLearnt(v, c, s));
            yield return $"party: {core.get_chr_name(app, c)} lv {v[GDAT.LEVEL_VAR + c] + 1} hp {core.chr_para_get(app, c, 7, 0)}/{core.chr_para_get(app, c, 9, 0)}"
                + $" ep {core.chr_para_get(app, c, 8, 0)}/{core.chr_para_get(app, c, 10, 0)} ring {(ring < 0 ? "none" : core.GetItemName(app, ring))}"
                + $" ranks {string.Join('/', ranks)} arts {arts} tactics {SimOptions.TacticsNames.ElementAtOrDefault(core.GetCharaSakusen(app, c)) ?? "?"}";
        }
        int kinds = 0, pieces = 0;
        for (int i = 0; i < 63; i++)
        {
            int n = core.item_get(app, i, false);
            if (n <= 0 || !GDAT.IsBtlUsableItem(i)) continue;
            kinds++;
            pieces += n;
        }
        yield return $"party: gold {core.sint_get(app, v, 469)} battle items {kinds} kinds, {pieces} pieces";
    }

    // The formation's members with their HP as the field keeps it.
    private static string PartyHp(gameSystem core)
    {
        var app = core.gameLibWork;
        return string.Join(", ", Enumerable.Range(0, 6).Select(p => (int)app.scr_hensu[1214 + p]).Where(c => (uint)c < 6)
            .Select(c => $"{core.get_chr_name(app, c)} {core.chr_para_get(app, c, 7, 0)}/{core.chr_para_get(app, c, 9, 0)} ep {core.chr_para_get(app, c, 8, 0)}/{core.chr_para_get(app, c, 10, 0)}"));
    }

    private sealed class Session(gameSystem core, GameEngine engine, SimOptions o, TextWriter log, bool carried = false)
    {
        private readonly gameSystem.GameLib app = core.gameLibWork;
        private int lastGamPha = -1, lastBtlPha = -1, lastTurnLogged = -1;
        private bool effectWaitLogged;
        private string action = "";
        private readonly List<(string Name, int Target, long Amount, int Kind, int Partner)> pending = [];
        private int followUps;
        private int actor = -1;
        private bool resultsShown, upsShown, retried, retryChecked;
        private int gameOverStep;
        private readonly int[] levelsBefore = new int[6];
        private short[]? startHensu;
        private sbyte[]? startFlg;

        public SimResult Run()
        {
            if (!SetUp()) return Finish("error");
            core.battle.BtlTurnLimit = o.RoundLimit;
            core.PhaseStepHook = OnPhaseStep;
            long start = engine.FramesRun;
            bool slotsShown = false;
            while (engine.FramesRun - start < o.MaxFrames)
            {
                if (app.gamPha == gameSystem.PHA_BTL_MAIN)
                {
                    if (!slotsShown)
                    {
                        slotsShown = true;
                        if (o.Slots) LogSlots();
                    }
                    // The game-over menu's retry turns the automatic battle off, as it does for a player;
                    // the simulator's --auto holds for the retried battle too.
                    if (o.Auto) app.btl_auto_flg_keep = 1;
                    WatchBattle();
                    if (o.Turns > 0 && core.battle.btl_all_trun >= o.Turns) return Finish("stopped");
                }
                if (app.gamPha is gameSystem.PHA_BTL_GAMEOVER && !GameOver()) return Finish("defeat");
                if (app.gamPha is gameSystem.PHA_FIELD or gameSystem.PHA_TITLE_RESET && slotsShown) return Finish(Outcome());
                if (app.gamPha == gameSystem.PHA_FIELD && !slotsShown && lastBtlPha < 0 && engine.FramesRun - start > 2)
                {
                    if (core.battle.emyStatusError != null || core.battle.monster_dat_tbl_stat == null) log.WriteLine($"refused: {core.battle.emyStatusError}");
                    return Finish("error");
                }
                engine.StepFrame();
                FlushHits();
            }
            return Finish("timeout");
        }

        // The hits committed this frame, each with the target's HP (or MP) after the commit.
        private void FlushHits()
        {
            foreach (var (name, t, amount, kind, partner) in pending)
            {
                bool mp = kind is 1 or 22 or 31;
                string after = mp ? $"mp {core.battle.btl_chr_sp[t]}/{core.battle.btl_chr_sp_max[t]}" : $"hp {core.battle.btl_chr_hp[t]}/{core.battle.btl_chr_hp_max[t]}";
                if (partner >= 0 && kind == 23) continue;   // the over-kill marker before a partner's hit
                if (partner >= 0)
                {
                    followUps++;
                    log.WriteLine($"follow-up {Name(partner)} -> {name} {amount.ToString(Inv)} ({after})");
                }
                else log.WriteLine($"action {Name(actor)} {action} -> {name} {amount.ToString(Inv)} ({after})");
            }
            if (pending.Count > 0) action = "";
            pending.Clear();
        }

        // Every logic step, drawn or not: phase changes, the battle's start state, the check of a retry.
        private void OnPhaseStep(int pha)
        {
            if (pha == lastGamPha) return;
            log.WriteLine($"phase {pha}");
            lastGamPha = pha;
            // The arrays as the battle's start left them: phase 32 took its retry snapshot of them.
            if (pha == gameSystem.PHA_BTL_RETRY_INIT && !retried && startHensu == null)
            {
                startHensu = (short[])app.scr_hensu.Clone();
                startFlg = (sbyte[])app.scr_flg.Clone();
            }
            if (pha == gameSystem.PHA_BTL_RETRY_INIT && retried && !retryChecked && startHensu != null && startFlg != null)
            {
                retryChecked = true;
                int v = Differ(app.scr_hensu, startHensu), f = Differ(app.scr_flg, startFlg);
                log.WriteLine(v == 0 && f == 0 ? "retry: script variables and flags restored byte for byte"
                    : $"retry: {v} script variables and {f} flags differ from the battle's start");
                resultsShown = upsShown = false;
            }
        }

        private static int Differ<T>(T[] a, T[] b) where T : IEquatable<T>
        {
            int n = 0;
            for (int i = 0; i < a.Length && i < b.Length; i++) if (!a[i].Equals(b[i])) n++;
            return n;
        }

        // The game-over menu: logged; with --retry (once) "Retry" is chosen and confirmed with "Yes".
        // False when the run ends here.
        private bool GameOver()
        {
            if (!o.Retry || retryChecked) return false;
            if (retried) return true;   // the fade-out before the retry
            if (core.battle.q_active == 0 || engine.FramesRun % 4 != 0) return true;
            var input = engine.ScriptedInput;
            switch (gameOverStep)
            {
                case 0:
                    bool store = !core.battle.normalBtlMode && (app.scr_hensu[ScrVar.MessageGame] == 0 || app.scr_hensu[ScrVar.MessageGameKind] == 2);
                    var labels = Enumerable.Range(0, app.genCnt2).Select(i => GDAT.RetryChoice(store, i, false));
                    log.WriteLine("game over: " + string.Join(" | ", labels));
                    log.WriteLine("hints: " + string.Join(' ', core.battle.btlGameOverHintIdx));
                    input?.Press(Key.Down);
                    break;
                case 1: input?.Press(Key.Enter); break;
                case 2: input?.Press(Key.Up); break;
                case 3:
                    input?.Press(Key.Enter);
                    retried = true;
                    log.WriteLine("game over: retry");
                    break;
            }
            gameOverStep++;
            return true;
        }

        // The results: the totals and drops when they open, the level-ups and learnt skills once handed out.
        private void WatchResults()
        {
            if (!resultsShown)
            {
                resultsShown = true;
                TakeWonHp();
                log.WriteLine(string.Format(Inv, "results: exp {0} (+{1}) gold {2} (+{3}) sp {4} (+{5})", core.battle.btl_get_exp, core.battle.btl_get_exp_bonus,
                    core.battle.btl_get_gold, core.battle.btl_get_gold_bonus, core.battle.btl_get_skill_point, core.battle.btl_get_skill_point_bonus));
                var drops = Enumerable.Range(0, core.battle.getItem_pack_cnt).Select(i => $"{core.GetItemName(app, app.getItem_pack[i])} x{app.getItem_pack_num[i]}");
                log.WriteLine("drops: " + (core.battle.getItem_pack_cnt == 0 ? "none" : string.Join(", ", drops)));
                for (int c = 0; c < 6; c++) levelsBefore[c] = app.scr_hensu[GDAT.LEVEL_VAR + c];
            }
            if (upsShown || core.battle.selPha < 2) return;
            upsShown = true;
            for (int p = 0; p < 6; p++)
            {
                int c = app.scr_hensu[1214 + p];
                if ((uint)c >= 6) continue;
                string name = core.get_chr_name(app, c);
                int now = app.scr_hensu[GDAT.LEVEL_VAR + c];
                int next = core.sint_get(app, app.scr_hensu, GDAT.NEXT_EXP_VAR + 2 * c);
                log.WriteLine(now > levelsBefore[c] ? $"level up: {name} {levelsBefore[c] + 1} -> {now + 1} (next {next})" : $"level: {name} {now + 1} (next {next})");
                if (core.get_skill_list[c] is int[] list && core.get_skill_max[c] > 0)
                    log.WriteLine($"learnt: {name} " + string.Join(", ", list.Take(core.get_skill_max[c]).Select(sk => core.GetSkillName(app, sk))));
            }
        }

        // The game's turn limit called the battle off (as a retreat): neither side won.
        private string Outcome() => core.battle.btlStallEnd ? "undecided" : core.battle.btl_ranaway_flg || (partyFled && !core.battle.btlWinFlg) ? "escape" : core.battle.btlWinFlg ? "victory" : core.battle.zenmetu_flg ? "defeat" : "end";

        // The party took the escape phase (by choice, or as the turn limit's retreat).
        private bool partyFled;

        private SimResult Finish(string outcome)
        {
            if (o.Bonus.Length > 0)
                log.WriteLine("party ep: " + string.Join(", ", Enumerable.Range(0, 6).Select(p => (int)app.scr_hensu[1214 + p]).Where(c => (uint)c < 6)
                    .Select(c => $"{core.get_chr_name(app, c)} {app.scr_hensu[gameSystem.CUR_MP_VAR + c]}/{core.chr_para_get(app, c, 10, 0)}")));
            log.WriteLine($"result: {outcome} turns={core.battle.btl_all_trun}");
            return new SimResult(outcome, core.battle.btl_all_trun, engine.FramesRun, followUps, outcome == "victory" ? HpShare() : -1);
        }

        private bool SetUp()
        {
            if (carried)
            {
                // The next battle of a chain: the party, its items and the random numbers as the last battle left them.
                app.scr_hensu[ScrVar.BattleGroup] = (short)o.Group;
                app.scr_hensu[ScrVar.MessageGame] = 0;
                app.gamPha = gameSystem.PHA_BTL_INIT;
                log.WriteLine($"battle: game {o.Game} group {o.Group} (the party as the last battle left it)");
                return true;
            }
            if (o.Save != null) return SetUpFromSave();
            int group = Orvenne.Gallery.Battle.BattleGallery.SetUpBattle(core, o.Game, o.Level, o.Group, o.Monsters, o.Seed, o.Members, o.Party);
            core.battle.BattleEffectsOn = o.Effects;
            if (o.Tactics > 0) for (int c = 0; c < 6; c++) core.SetCharaSakusen(app, c, o.Tactics);
            if (o.Ring >= 0)
                for (int p = 0; p < 4; p++)
                    if ((uint)app.scr_hensu[1214 + p] < 6) app.scr_hensu[GDAT.GetSoubiIdxHensu(app.scr_hensu[1214 + p], gameSystem.SLOT_RING, 0)] = (short)o.Ring;
            log.WriteLine($"battle: game {o.Game} group {group} seed {o.Seed} level {o.Level}{(o.Auto ? " auto" : "")}");
            // Bonuses as if bought and switched on, kept in the system record in memory only.
            foreach (var (e, v) in o.Bonus)
            {
                int value = Math.Min(v, core.GetHimituLvMax(app, e));
                app.sys_save[core.himitu_open_tbl[e]] = app.sys_save[core.himitu_save_tbl[e]] = (sbyte)value;
                log.WriteLine($"bonus: {e} {core.GetHimituName(app, e).Trim()} {core.GetHimituButtonText(app, e)} (+{core.CheatValueGet(app, e)})");
            }
            return true;
        }

        // The party of the quick save (loaded afresh for every battle of a batch or chain's first), the battle set up
        // on it as a field encounter of the group; the party's state is logged once.
        private bool SetUpFromSave()
        {
            string? refused = !core.LoadGame(app, gameSystem.QUICK_SAVE_SLOT, false) ? core.last_load_error
                : (app.orven1_flg || app.orven1_flg2) != (o.Game == 1) ? $"the save is of the {(o.Game == 1 ? "second" : "first")} game, not of --game {o.Game}" : null;
            if (refused != null)
            {
                log.WriteLine($"error: --save {o.Save}: {refused}");
                return false;
            }
            core.battle.BattleEffectsOn = o.Effects;
            int group = o.Group;
            if (o.Monsters != null)
            {
                var tbl = new short[BattleSystem.FIXED_GROUP_FIRST + 1][];
                for (int i = 0; i < tbl.Length; i++) tbl[i] = GDAT.monster_group_tbl.Row(i);
                var row = new short[9];
                Array.Fill(row, (short)-1);
                for (int i = 0; i < o.Monsters.Length && i < 9; i++) row[i] = (short)o.Monsters[i];
                tbl[BattleSystem.FIXED_GROUP_FIRST] = row;
                GDAT.monster_group_tbl = tbl;
                group = BattleSystem.FIXED_GROUP_FIRST;
            }
            app.scr_hensu[ScrVar.BattleGroup] = (short)group;
            app.scr_hensu[ScrVar.MessageGame] = 0;
            // A request the field would act on after the load (a warp the save was written with) is not the battle's.
            app.scr_hensu[ScrVar.EndRequest] = 0;
            core.set_seed(app, 0, o.Seed);
            app.gamPha = gameSystem.PHA_BTL_INIT;
            if (o.Tactics > 0) for (int c = 0; c < 6; c++) core.SetCharaSakusen(app, c, o.Tactics);
            log.WriteLine($"battle: game {o.Game} group {group} seed {o.Seed} save {o.Save}{(o.Auto ? " auto" : "")}{(o.Tactics > 0 ? " tactics " + SimOptions.TacticsNames[o.Tactics] : "")}");
            if (o.Slots) foreach (string line in PartyLines(core)) log.WriteLine(line);
            return true;
        }

        // The share of their HP the fighting members kept as the battle was won, before its results (whose level-ups
        // refill HP) and before a fallen member is stood up with 1 HP.
        private double wonHp = -1;

        private double HpShare() => wonHp;

        private void TakeWonHp()
        {
            long hp = 0, max = 0;
            for (int s = 0; s < core.battle.btl_ply_max; s++)
            {
                if (!core.battle.IsBtlPlayer(s) || core.battle.btl_chr_hp_max[s] <= 0) continue;
                hp += Math.Max(0, core.battle.btl_chr_hp[s]);
                max += core.battle.btl_chr_hp_max[s];
            }
            wonHp = max == 0 ? 0 : (double)hp / max;
        }

        // The strongest single-strike attack skill the member has learnt and can pay for; -1 none.
        private int PickSkill(int slot)
        {
            int c = app.scr_hensu[1214 + slot], best = -1, power = 0;
            if ((uint)c >= 6) return -1;
            for (int s = 0; s < GDAT.SKILL_ENEMY_TOP; s++)
            {
                if (!GDAT.IsSkillLearnt(app.scr_hensu, c, s) || GDAT.SkillCol(s, GDAT.SKL_KIND) is not (0 or 6)) continue;
                if (GDAT.SkillCol(s, GDAT.SKL_COST) > core.battle.btl_chr_sp[slot] || GDAT.SkillCol(s, GDAT.SKL_POWER) <= power) continue;
                // The game's own check (the wait gauge, sealed skills): a refused skill would be chosen for ever.
                if (core.battle.btl_act_que_tbl[0] == slot && !core.battle.IsBtlSkillUse(s)) continue;
                best = s;
                power = GDAT.SkillCol(s, GDAT.SKL_POWER);
            }
            return best;
        }

        // A row sent by a partner of the attacker's combined follow-up (it joined this action), else -1.
        private int FollowUpPartner(int src) =>
            src != actor && src is >= 0 and < BattleSystem.BTL_SLOT_MAX && (uint)actor < BattleSystem.BTL_SLOT_MAX
            && (core.battle.btl_chr_flg2[src] & BtlFlg2.FollowUpJoined) != 0 && core.battle.IsBtlPlySide(src) == core.battle.IsBtlPlySide(actor) ? src : -1;

        private string Name(int s) => s is >= 0 and < BattleSystem.BTL_SLOT_MAX ? $"{s}:{core.battle.BtlChrNameGet(s)}" : "-";

        // The battle keeps a member's level counted from 0 (as the party's level variables do); the lines show it as the game does.
        private int ShownLevel(int s) => s < core.battle.btl_ply_max && core.battle.IsBtlPlayer(s) ? core.battle.btl_chr_lv[s] + 1 : core.battle.btl_chr_lv[s];

        private void LogSlots()
        {
            for (int s = 0; s < BattleSystem.BTL_SLOT_MAX; s++)
            {
                log.WriteLine(string.Format(Inv,
                    "slot {0,2} {1,-14} hp {2}/{3} mp {4}/{5} atk {6} def {7} mnd {8} mdef {9} agl {10} lv {11} area {12} size {17} flg {13:X} {14:X} {15:X} stat {16:X} screen {18},{19} {20}x{21} model {22}",
                    s, s < core.battle.btl_chr_max ? core.battle.BtlChrNameGet(s) : "-", core.battle.btl_chr_hp[s], core.battle.btl_chr_hp_max[s], core.battle.btl_chr_sp[s], core.battle.btl_chr_sp_max[s],
                    core.battle.btl_chr_atk[s], core.battle.btl_chr_def[s], core.battle.btl_chr_mnd[s], core.battle.btl_chr_mdef[s], core.battle.btl_chr_agl[s], ShownLevel(s),
                    core.battle.btl_chr_area[s], core.battle.btl_chr_flg[s], core.battle.btl_chr_flg2[s], core.battle.btl_chr_flg3[s], core.battle.btl_chr_stat[s], core.battle.btl_chr_size[s],
                    core.battle.btl_chr_down_x[s], core.battle.btl_chr_down_y[s], core.battle.btl_chr_width[s], core.battle.btl_chr_height[s], core.battle.btl_chr_img_no[s]));
            }
        }

        private void WatchBattle()
        {
            int pha = app.btl_pha;
            int head = core.battle.btl_act_que_tbl[0];
            if (o.Trace && lastBtlPha == 27 && pha is > 16 and <= 19) log.WriteLine("  btl_pha 16 (battle end)");
            if (o.Trace && pha != lastBtlPha) log.WriteLine($"  btl_pha {pha} actor {head} moji {core.battle.moji_time} act {core.battle.act_chr_flg}");
            if (pha == 19) WatchResults();
            // A battle without a result screen (the last battles) is won all the same: its HP as it ends.
            if (wonHp < 0 && core.battle.btlWinFlg) TakeWonHp();
            // An action's effects hold phase 32 until they end; one that has not ended when the wait runs out is a
            // fault of the effect (or of the battle's effect frame), logged with the counts left.
            if (pha == 32 && core.battle.efe_chk_cnt == BattleSystem.BTL_EFFECT_WAIT && !effectWaitLogged)
            {
                effectWaitLogged = true;
                log.WriteLine($"effect wait ran out: req_efe_idx {core.battle.req_efe_idx} req_efe_idx2 {core.battle.req_efe_idx2}");
            }
            if (pha != 32) effectWaitLogged = false;
            if (pha == 1 && lastBtlPha != 1 && o.Order && lastTurnLogged != core.battle.btl_all_trun)
            {
                lastTurnLogged = core.battle.btl_all_trun;
                log.WriteLine("order: " + string.Join(' ', core.battle.btl_act_order_tbl));
            }
            // An action starts in phase 4 (which a one-target attack passes within a frame).
            if ((pha == 4 && lastBtlPha != 4) || (pha == 32 && lastBtlPha is 2 or 7 or 6 && (core.battle.btl_chr_flg[head] & BtlFlg.DefendBits) != BtlFlg.DefendBits))
            {
                actor = head;
                action = core.battle.btlAction switch { 1 or 4 => "attack", 2 => "item", 3 => "skill", 5 => "flee", 6 => "drain", _ => "action" };
                if (core.battle.btlAction == 3) action += " " + core.battle.selectSkillIdx.ToString(Inv);
                if (core.battle.btlAction == 2) action += " " + core.battle.use_item_num.ToString(Inv);
            }
            if (pha == 32 && lastBtlPha == 2 && (core.battle.btl_chr_flg[head] & BtlFlg.DefendBits) == BtlFlg.DefendBits)
            {
                actor = head;
                action = "defend";
                log.WriteLine($"action {Name(actor)} defend");
            }
            if (pha == 12 && lastBtlPha != 12)
            {
                if (core.battle.btlStallEnd) log.WriteLine($"turn limit: the battle is called off at turn {core.battle.btl_all_trun}");
                else log.WriteLine($"action {Name(head)} escape");
                partyFled = true;
            }
            if (pha == 33)
            {
                bool any = false;
                for (int i = 0; i < core.battle.dam_req_idx_max && i < core.battle.req_dam_tbl.Length; i++)
                {
                    short[] r = core.battle.req_dam_tbl[i]!;
                    if (r[0] < 0) continue;
                    any = true;
                    pending.Add((Name(r[0]), r[0], core.battle.req_dam_tbl_num[i], r[2], FollowUpPartner(r[1])));
                }
                if (!any && action.Length > 0 && action != "defend") { log.WriteLine($"action {Name(actor)} {action} -> none"); action = ""; }
            }
            if (!o.Auto && app.btl_pha == 2 && head < core.battle.btl_ply_max && (core.battle.btl_chr_flg[head] & BtlFlg.Prepared) == 0 && app.btl_auto_flg == 0)
            {
                // Magic lists skills 0-210, the skill command 211 on.
                int pick = o.Skills ? PickSkill(head) : -1;
                core.battle.ChosenAction = BattleAction.Of(pick < 0 ? BattleCommand.Attack : pick <= 210 ? BattleCommand.Magic : BattleCommand.Skill, head);
            }
            if (app.btl_pha == 9 && engine.FramesRun % 4 == 2)
            {
                // The skill screen's choice, as a decision on the wanted skill's row makes it.
                int want = PickSkill(head);
                if (want >= 0 && core.battle.IsBtlSkillUse(want)) core.SetSkillItemNum(app, want);
                else engine.ScriptedInput?.Press(Key.Escape);
            }
            if (app.btl_pha is 7 or 6 or 27 or 19 && engine.FramesRun % 4 == 0) engine.ScriptedInput?.Press(Key.Enter);
            lastBtlPha = pha;
        }
    }
}
