using System.Globalization;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Script;

using Orvenne.Battle;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// Developer page of the battle: boots the game, and once the title is up starts one battle with a
/// party of four of the chosen game at the chosen level, through the real battle phases, shown in the
/// battle in 3D with its screens. <c>--gallery battle [--game 1|2] [--group N | --monsters A,B,...] [--level L] [--seed S] [--map M | --stage B] [--figure N] [--drop-boost] [--no-overlay]</c>
/// (<c>--figure</c> stands figure N of content/battle/figures.txt on the stage, as a story battle's command names it;
/// <c>--no-overlay</c> leaves out the panel of what the screens read, for a picture of the battle as the game shows it;
/// <c>--map</c> fights on the stage map M's battle tables give, as a battle there would, <c>--stage</c> on stage B as a script's battle names it; the drop boost makes every defeated enemy drop an item and shows its hour on the results); <c>--play-effect N@F,...</c>
/// plays effect N at the first enemy F frames after the battle began (to watch one effect, a critical hit's 85 or a
/// skill's look, at a known frame); <c>--short-object F</c> shows a copy of the first enemy's model beside it for
/// 90 frames as a short-time object, F frames after the battle began;
/// the game's <c>--script-keys</c> presses keys for unattended runs.
/// </summary>
public sealed class BattleGallery : Component
{
    public int Game { get; set; } = 1;
    public int Group { get; set; } = -1;
    public int[]? Monsters { get; set; }
    public int Level { get; set; } = 5;
    public bool DropBoost { get; set; }
    /// <summary>The battle's effects play (through the effect buffer, as copies in the 3D scene) even with --no-battle-effects.</summary>
    public bool Effects { get; set; }
    public int Seed { get; set; } = 1;
    /// <summary>The map the battle is fought on (its stage), or -1 for the new game's own.</summary>
    public int Map { get; set; } = -1;
    /// <summary>The stage (background number) the battle is fought on, as a script's battle names it, or -1 for the map's own.</summary>
    public int Stage { get; set; } = -1;
    /// <summary>The figure that stands on the stage, as a story battle's command names it, or -1 for none.</summary>
    public int Figure { get; set; } = -1;
    public bool Overlay { get; set; } = true;
    public GameHost Host { get; set; } = null!;
    /// <summary>Effects to play at the first enemy: (effect number, frames after the battle began).</summary>
    public List<(int No, int Frame)> PlayEffects { get; set; } = [];
    /// <summary>Frames after the battle began when a copy of the first enemy is shown for a short time (-1: never).</summary>
    public int ShortObjectFrame { get; set; } = -1;
    private bool _started;
    private int _frames;

    protected override void Update()
    {
        var core = Host.Core;
        if (_started && core != null) PlayDue(core);
        if (_started || core == null || core.gameLibWork.gamPha != gameSystem.PHA_TITLE) return;
        _started = true;
        SetUpBattle(core, Game, Level, Group, Monsters, Seed);
        if (Map >= 0)
        {
            core.gameLibWork.scr_hensu[ScrVar.Map] = (short)Map;
            EngineLog.Info($"battle gallery: game {Game} map {Map}, stage {core.BtlMapIdxGet(core.gameLibWork)}");
        }
        if (Stage >= 0)
        {
            // As a script's battle command with its own field: \G(G=2,P=group,F=stage).
            core.gameLibWork.scr_btl_field = Stage;
            core.gameLibWork.scr_hensu[ScrVar.MessageGameKind] = 2;
            EngineLog.Info($"battle gallery: game {Game}, stage {core.BtlMapIdxGet(core.gameLibWork)}");
        }
        if (Figure >= 0)
        {
            // As a story battle's command with a figure: \G(G=2,P=group,W=figure).
            core.gameLibWork.Message.scr_btl_figure = Figure;
            core.gameLibWork.scr_hensu[ScrVar.MessageGame] = 3;
            core.gameLibWork.scr_hensu[ScrVar.MessageGameKind] = 2;
        }
        // The game's battles play their effects unless --no-battle-effects; --effects asks for them either way.
        if (Effects) core.battle.BattleEffectsOn = true;
        if (DropBoost) core.drop_item_use_time_save(core.gameLibWork);
        BattleGalleryOverlay.Reset();
        if (Overlay) GSYS.DevOverlay = BattleGalleryOverlay.Draw;
    }

    private void PlayDue(gameSystem core)
    {
        _frames++;
        var app = core.gameLibWork;
        foreach (var (no, frame) in PlayEffects)
        {
            if (frame != _frames || core.battle.btl_chr_max <= core.battle.btl_ply_max) continue;
            int t = core.battle.btl_ply_max;
            core.battle.efe_pos_set(t, 0);
            var at = new System.Numerics.Vector3(app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) / 100f;
            core.battle.effect_request_sub(no, at, t + 1, 0, 1f, at, true);
            EngineLog.Info($"battle gallery: effect {no} at battle frame {frame} (engine frame {Scene.Clock.FrameCount})");
        }
        if (_frames == ShortObjectFrame && ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ) is { } enemy)
        {
            var t = enemy.Transform;
            var copy = Templates.Instantiate(enemy, Scene, t.Position + new System.Numerics.Vector3(0.8f, 0, 0), t.Rotation);
            copy.Transform.LocalScale = t.LossyScale;
            copy.SetLayerRecursively(SceneObject.HiddenLayer);
            core.ShortTimeDrawObjectReq(app, copy, 90);
            EngineLog.Info($"battle gallery: a copy of the first enemy shown for 90 frames from battle frame {_frames} (engine frame {Scene.Clock.FrameCount})");
        }
    }

    /// <summary>
    /// A new game of the chosen game with characters 0-3 (the first <paramref name="members"/>, or the
    /// characters of <paramref name="party"/>) in the formation at level, and the battle of a group (or of
    /// a fixed list of monster numbers) started. Shared with the battle simulator.
    /// Returns the battle group number used.
    /// </summary>
    public static int SetUpBattle(gameSystem core, int game, int level, int group, int[]? monsters, int seed, int members = 4, int[]? party = null)
    {
        var app = core.gameLibWork;
        bool first = game == 1;
        GalleryPageCore.NewGameData(core, first ? 1 : 2);
        short[] v = app.scr_hensu;
        for (int i = 0; i < 6; i++)
        {
            v[430 + i] = v[1214 + i] = -1;
            v[1225 + i] = v[699 + i] = -1;
        }
        for (int place = 0; place < (party?.Length ?? Math.Clamp(members, 1, 4)); place++)
        {
            int c = party?[place] ?? place;
            v[430 + place] = v[1214 + place] = (short)c;
            v[1225 + c] = (short)place;
            v[699 + c] = 0;
            v[945 + c] = (short)(Math.Clamp(level, 1, 99) - 1);
            core.lvup_dat_set(app, c, 0, 0, false);
            // Each member knows the first skill of the first four element tabs, to be chosen from the lists, and
            // may use three elements at rank 4 (the battle lists keep to a member's usable elements and ranks).
            for (int tab = 0; tab < 4 && tab < GDAT.skl_start_tbl.Length; tab++) GDAT.SetSkillLearnt(v, c, GDAT.skl_start_tbl[tab], true);
            for (int i = 0; i < 3; i++) v[gameSystem.OWN_ZOKU_VAR + 3 * c + i] = (short)((c + i) % 4);
            for (int z = 0; z < 6; z++) v[gameSystem.SKILL_LV_VAR + 8 * z + c] = 3;
        }
        core.SetChrUseZokuTbl(app);
        // Three of each of the first eight items usable in battle.
        for (int i = 0, given = 0; i < 63 && given < 8; i++)
        {
            if (!GDAT.IsBtlUsableItem(i)) continue;
            core.item_add(app, i, 3, false);
            given++;
        }
        if (monsters != null)
        {
            var tbl = new short[BattleSystem.FIXED_GROUP_FIRST + 1][];
            for (int i = 0; i < tbl.Length; i++) tbl[i] = GDAT.monster_group_tbl.Row(i);
            var row = new short[9];
            Array.Fill(row, (short)-1);
            for (int i = 0; i < monsters.Length && i < 9; i++) row[i] = (short)monsters[i];
            tbl[BattleSystem.FIXED_GROUP_FIRST] = row;
            GDAT.monster_group_tbl = tbl;
            group = BattleSystem.FIXED_GROUP_FIRST;
        }
        v[ScrVar.BattleGroup] = (short)group;
        v[ScrVar.MessageGame] = 0;
        core.set_seed(app, 0, seed);
        app.gamPha = gameSystem.PHA_BTL_INIT;
        return group;
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "battle") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int game = 1, group = -1, level = 5, seed = 1, shortObject = -1, map = -1, stage = -1, figure = -1;
        int[]? monsters = null;
        bool boost = rest.Remove("--drop-boost"), effects = rest.Remove("--effects"), overlay = !rest.Remove("--no-overlay");
        var play = new List<(int, int)>();
        try
        {
            int pe = rest.IndexOf("--play-effect");
            if (pe >= 0)
            {
                if (pe + 1 >= rest.Count) throw new ArgumentException("--play-effect needs N@F,...");
                foreach (var part in rest[pe + 1].Split(','))
                {
                    var nf = part.Split('@');
                    if (nf.Length != 2) throw new ArgumentException($"--play-effect: '{part}' is not N@F");
                    play.Add((int.Parse(nf[0], CultureInfo.InvariantCulture), int.Parse(nf[1], CultureInfo.InvariantCulture)));
                }
                rest.RemoveRange(pe, 2);
            }
            // -1 stands for "not given" in these: given, a number below 0 is refused.
            shortObject = TakeInt(rest, "--short-object", -1, "--short-object takes a frame, 0 or later");
            game = TakeInt(rest, "--game", 1);
            group = TakeInt(rest, "--group", -1, "--group takes one of the game's monster groups, 0 or more");
            level = TakeInt(rest, "--level", 5);
            seed = TakeInt(rest, "--seed", 1);
            map = TakeInt(rest, "--map", -1, "--map takes one of the game's maps, 0 or more");
            stage = TakeInt(rest, "--stage", -1, "--stage takes a battle stage from 0 to 99");
            figure = TakeInt(rest, "--figure", -1, "--figure takes a figure of content/battle/figures.txt, 0 or more");
            int m = rest.IndexOf("--monsters");
            if (m >= 0)
            {
                if (m + 1 >= rest.Count) throw new ArgumentException("--monsters needs numbers");
                monsters = rest[m + 1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                rest.RemoveRange(m, 2);
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(e.Message);
            exitCode = 2;
            return true;
        }
        if ((OptionFault(game, group, monsters, level, map) ?? OtherFault(play, stage, shortObject)) is { } fault)
        {
            Console.Error.WriteLine(fault);
            exitCode = 2;
            return true;
        }
        if (group < 0 && monsters == null) monsters = [5, 10];
        exitCode = GalleryPageCore.RunGame(rest, host => new App(host, game, group, monsters, level, seed, boost, effects, play, shortObject, map, stage, overlay, figure));
        return true;
    }

    // A value the page could not fight with, said before a window opens: the counts come from fresh copies of the
    // game's number tables (a first use of the game's table class before the text banks are filled would fix its names empty).
    private static string? OptionFault(int game, int group, int[]? monsters, int level, int map)
    {
        if (game is not (1 or 2)) return "--game takes 1 or 2";
        if (level is < 1 or > 99) return "--level takes a number from 1 to 99";
        short[][] groups = game == 1 ? GDATA.Orven1Rows.monster_group_tbl() : GDATA.Orven2Rows.monster_group_tbl();
        int kinds = game == 1 ? GDATA.Orven1Rows.emy_stat_tbl().Length : GDATA.Orven2Rows.emy_stat_tbl().Length;
        int maps = game == 1 ? GDATA.Orven1Rows.MapCount : GDATA.Orven2Rows.MapCount;
        if (group < -1 || group >= groups.Length || (group >= 0 && !groups[group].Any(m => m >= 0)))
            return $"--group {group}: the {(game == 1 ? "first" : "second")} game's groups are 0 to {groups.Length - 1}, and a group needs monsters";
        if (monsters is { Length: 0 or > 9 } || monsters?.Any(m => m < 0 || m >= kinds) == true)
            return $"--monsters takes 1 to 9 of the game's monsters, 0 to {kinds - 1}";
        if (map < -1 || map >= maps) return $"--map takes one of the game's maps, 0 to {maps - 1}";
        return null;
    }

    // The effects played (numbers of the effect table at a frame of the battle), the stage and the short object's frame.
    private static string? OtherFault(List<(int N, int F)> play, int stage, int shortObject)
    {
        if (play.Any(p => p.N is < 0 or > 2999 || p.F < 0)) return "--play-effect takes N@F pairs: an effect 0 to 2999 at a frame 0 or later";
        if (stage is < -1 or > 99) return "--stage takes a battle stage from 0 to 99";
        if (shortObject < -1) return "--short-object takes a frame, 0 or later";
        return null;
    }

    // A whole number written as digits with an optional minus ("+5" and " 5" are refused); with
    // notNegative, a number below 0 is refused with that line.
    private static int TakeInt(List<string> args, string name, int fallback, string? notNegative = null)
    {
        int i = args.IndexOf(name);
        if (i < 0) return fallback;
        string text = i + 1 < args.Count ? args[i + 1] : "";
        if (text.StartsWith('+') || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            throw new ArgumentException($"{name} needs a number");
        if (notNegative != null && v < 0) throw new ArgumentException(notNegative);
        args.RemoveRange(i, 2);
        return v;
    }

    private sealed class App(GameHost host, int game, int group, int[]? monsters, int level, int seed, bool boost, bool effects,
        List<(int, int)> play, int shortObject, int map, int stage, bool overlay, int figure) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            var g = engine.Scene.Create("BattleGallery").AddComponent<BattleGallery>();
            (g.Host, g.Game, g.Group, g.Monsters, g.Level, g.Seed, g.DropBoost, g.Effects, g.Map, g.Stage, g.Overlay) = (host, game, group, monsters, level, seed, boost, effects, map, stage, overlay);
            g.PlayEffects = play;
            g.ShortObjectFrame = shortObject;
            g.Figure = figure;
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }
}
