using Orvenne.Engine.Resources;
using Orvenne.Script;
using Orvenne.Menu;
using Orvenne.Field;

namespace Orvenne.Tests.Content;

/// <summary>
/// A map of a first chapter (of the first game, or of the second with <c>game: 2</c>) with its
/// scripts loaded headless through the game's loader, entered with a given story state, and driven as
/// the field drives it: events start through the real trigger and run until the script gives control
/// back.
/// </summary>
internal sealed class ChapterRun
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    public const int Story = 4, Scenario = 1, Choice = 255, HintRow = 259;

    public ScriptRunner Runner { get; }

    /// <summary>The monster groups of the battles the field started (each won at once unless <see cref="Fight"/> plays them).</summary>
    public List<int> Battles { get; } = [];

    /// <summary>Plays a battle the field started (its group in variable 478) instead of winning it at once.</summary>
    public Action<ChapterRun>? Fight { get; set; }

    /// <summary>The messages the map's entry started.</summary>
    public List<StartedMessage> Entry { get; private set; } = [];
    public gameSystem G => Runner.Game;

    /// <summary>The whole program booted headless to its title, for tests that play the real battle phases.</summary>
    public static Orvenne.Tests.TestSupport.GameHarness BootToTitle()
    {
        var host = new Orvenne.App.GameHost();
        var h = Orvenne.Tests.TestSupport.GameHarness.Boot(host);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 3000));
        return h;
    }
    public gameSystem.GameLib App => Runner.App;
    public short[] V => App.scr_hensu;
    public sbyte[] F => App.scr_flg;

    private ChapterRun(ScriptRunner runner) => Runner = runner;

    /// <summary>
    /// A new game of the first game, or of the second with <paramref name="game"/> 2 (its tables
    /// chosen, its start values set) placed on map <paramref name="map"/> with the state
    /// <paramref name="before"/> sets; the map's scripts are loaded and its entry runs.
    /// </summary>
    public static ChapterRun Enter(int map, bool japanese = false, Action<gameSystem.GameLib>? before = null, bool settle = true, bool withMap = false, int game = 1,
        Action<ChapterRun>? fight = null)
    {
        var runner = new ScriptRunner(new gameSystem { mapFileSource = name => Store.BuiltinExists(name) ? Store.LoadBuiltin(name) : null });
        var g = runner.Game;
        var a = runner.App;
        a.orven1_flg = game == 1;
        g.game_data_tbl_init(a, game == 1 ? 0 : 1, true);
        g.game_data_init(a);
        a.plyIdx = 0;
        a.scr_hensu[460] = (short)map;
        a.scr_hensu[421] = (short)map;
        before?.Invoke(a);
        // Arriving on a map from the world marks its world point visited, as the field's warp does
        // (map n is point n - 1): the travel list then holds every place the story has passed.
        if (map >= 1 && map - 1 < g.world_point_table.Length) g.MapBitSet(a, map - 1);
        if (withMap) g.map_data_load(a, map, 0, images: false);
        g.scr_char_table_load(Store, japanese);
        g.scr_map_load(a, Store, japanese);
        var run = new ChapterRun(runner) { Fight = fight };
        if (settle) run.Entry = run.Until();
        return run;
    }

    /// <summary>
    /// One field frame as far as scripts go: the interpreter, the overlay's message step (its passes
    /// run the page's inline commands and move the screen effects a page waits for) and the field's
    /// effect step; the messages it started.
    /// </summary>
    public List<StartedMessage> Frame()
    {
        var messages = new List<StartedMessage>();
        bool before = App.Script.scr_msg_idx != -1;
        int phase = App.gamPha;
        G.scr_go(App, 0);
        App.Message.cptDrw &= ~OverlayParts.Flush;   // the batch flush a shop's step asks for: nothing is drawn here
        G.cock_disp(App);
        G.field_effect_step(App, G.Scr_lock_chk(App));
        if (App.gamPha == gameSystem.PHA_BTL_INIT)
        {
            // A battle the field starts is won at once (or played): the field comes back and a message waiting on it goes on.
            Battles.Add(V[478]);
            Fight?.Invoke(this);
            App.gamPha = phase;
            if (V[437] == 3) V[437] = 1;
        }
        if (!before && App.Script.scr_msg_idx != -1)
        {
            messages.Add(new StartedMessage(App.Script.scr_msg_idx, App.Script.scr_now_chk_msg, Runner.MessageText(App.Script.scr_msg_idx)));
            V[255] = (short)Runner.Choice;
        }
        return messages;
    }

    /// <summary>Runs frames until the script has held nothing for ten frames (at most 3,000 frames); the messages started.</summary>
    public List<StartedMessage> Until(int limit = 3000)
    {
        var messages = new List<StartedMessage>();
        for (int i = 0, quiet = 0; i < limit && quiet < 10; i++)
        {
            messages.AddRange(Frame());
            quiet = G.Scr_lock_chk(App) || App.efe_draw_flg != 0 ? 0 : quiet + 1;
        }
        return messages;
    }

    /// <summary>Talks to field slot <paramref name="slot"/> through the event trigger, answering a choice with <paramref name="choice"/>.</summary>
    public List<StartedMessage> Talk(int slot, int choice = 0)
    {
        Runner.Choice = choice;
        V[262] = (short)App.plyIdx;
        Assert.True(G.Scr_event_go_chk_sub(App, slot, 0), $"slot {slot} starts no event");
        return Until();
    }

    /// <summary>Runs the make pass again, as the field does after a state change.</summary>
    public void Remake()
    {
        App.Script.chrMakChk = true;
        Until();
    }

    /// <summary>Whether a walker may stand on cell (x, y) of the loaded map (as the map lint asks the loader).</summary>
    public bool Walkable(int x, int y) =>
        x >= 0 && y >= 0 && x < App.map_size_x && y < App.map_size_y && G.map_hit_get(App, -1, x, y, 0) < gameSystem.map_walk_limit(App);

    public bool Alive(int slot) => App.Field.gchr_flg[slot].Lives();

    public (int X, int Y) Cell(int slot) => (App.Field.gchr_x[slot] / 60, App.Field.gchr_y[slot] / 60);

    public int Gold => G.sint_get(App, V, 469);

    public int Held(int item) => G.item_get(App, item, false);

    /// <summary>The story quest in progress, by the game's quest order (-1 none).</summary>
    public int Quest => G.get_now_quest(App, F, 0);

    /// <summary>The party's members in order (character numbers).</summary>
    public int[] Party => V[430..436].Where(c => c >= 0).Select(c => (int)c).ToArray();

    /// <summary>A state to enter the next map in: the variables and flags (gold, items and the party among them) this run left.</summary>
    public Action<gameSystem.GameLib> Carry() => a =>
    {
        var (map, place) = (a.scr_hensu[460], a.scr_hensu[421]);
        Array.Copy(V, a.scr_hensu, V.Length);
        Array.Copy(F, a.scr_flg, F.Length);
        (a.scr_hensu[460], a.scr_hensu[421]) = (map, place);
    };

    /// <summary>The warp slots in use after the make pass: trigger cell, destination cell, facing, map x 4 + floor (-1 none), place + 1, point + 1.</summary>
    public List<(int X, int Y, int Dx, int Dy, int Facing, int Map, int Name, int Bit)> Warps()
    {
        var list = new List<(int, int, int, int, int, int, int, int)>();
        for (int i = 0; i < App.Script.worp_chr_cnt; i++)
        {
            if (App.Field.worp_flg[i] != 1) continue;
            int[] p = App.Field.worp_para[i]!;
            int map = App.Field.worp_para_cnt[i] >= 4 ? p[3] & 0xFF : -1;
            list.Add((App.Field.worp_x[i] / 60, App.Field.worp_y[i] / 60, p[0] / 60, p[1] / 60, p[2], map, App.Field.worp_map_name[i], App.Field.worp_bit_num[i]));
        }
        return list;
    }
}
