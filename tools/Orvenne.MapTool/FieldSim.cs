using System.Globalization;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Field;

namespace Orvenne.MapTool;

/// <summary>One frame's outcome: the player's drawn and fixed-point position, its step end and facing, and the channel-1 sound requested.</summary>
/// <summary>
/// One frame's outcome: the player's drawn and fixed-point position, its step end and facing, the
/// channel-1 sound requested and, while a tap walk runs, its walk target and what was tapped.
/// </summary>
public readonly record struct SimFrame(int Frame, int X, int Y, double FixedX, double FixedY, int EndX, int EndY, int Facing, int Sound,
    int TargetX = -1, int TargetY = -1, int Talk = -1)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Frame,5} x={X} y={Y} fx={FixedX:0.###} fy={FixedY:0.###} end={EndX},{EndY} facing={Facing}{(Sound >= 0 ? $" sound={Sound}" : "")}{(TargetX != -1 || TargetY != -1 ? $" target={TargetX},{TargetY} talk={Talk}" : "")}");
}

/// <summary>A key change of the simulator's script: at frame Frame the key Bits are pressed or released.</summary>
public readonly record struct SimKey(int Frame, int Bits, bool Down);

/// <summary>A tap of the simulator's script: at frame Frame the middle of map cell (X, Y) is touched for one frame.</summary>
public readonly record struct SimTap(int Frame, int X, int Y);

/// <summary>
/// A headless field: a map (built, or a text layout), the player and any pushable blocks, and the
/// field frame run with held keys. The player moves by the field's own step: the
/// script engine's field step runs every frame with the keys held.
/// </summary>
public sealed class FieldSim
{
    public readonly gameSystem Core;
    public gameSystem.GameLib App => Core.gameLibWork;

    /// <summary>Key bits of the pad: up, down, right, left.</summary>
    public const int Up = 0x1, Down = 0x8, Right = 0x40, Left = 0x80;

    /// <summary>Part kinds of a layout map: '.' floor, '#' wall, '~' water, '=' stairs, '^' a ledge (kind 20, jumped down from).</summary>
    private static readonly int[] LayoutKinds = [0, 1, 3, 23, 20];

    private const string LayoutParts = ".#~=^";

    /// <summary>Whether stopping quick-saves to slot 100 of the storage in force (off: variable 422 holds it back).</summary>
    public bool QuickSave
    {
        get => App.scr_hensu[ScrVar.MenuLock] == 0;
        set => App.scr_hensu[ScrVar.MenuLock] = (short)(value ? 0 : 1);
    }

    /// <summary>The fast-walk setting (twice the step a frame on foot).</summary>
    public bool FastWalk
    {
        get => App.sys_save[SysSave.FastWalk] != 0;
        set => App.sys_save[SysSave.FastWalk] = (sbyte)(value ? 1 : 0);
    }

    public int FrameCount { get; private set; }

    private FieldSim(gameSystem core) => Core = core;

    /// <summary>
    /// A map from text rows: '.' floor, '#' wall, '~' water, '=' stairs, '^' a ledge, 'B' a pushable block on
    /// floor, '@' the player on floor. Every row is as long as the first.
    /// </summary>
    public static FieldSim FromLayout(string layout, gameSystem? core = null)
    {
        string[] rows = layout.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (rows.Length == 0) throw new FormatException("an empty layout");
        int w = rows[0].Length, h = rows.Length;
        if (rows.Any(r => r.Length != w)) throw new FormatException("layout rows differ in length");
        var sim = new FieldSim(core ?? new gameSystem());
        gameSystem.GameLib app = sim.App;
        sim.Core.app_mem_init(app);
        sim.Core.gctrl_mem_init(app);
        sim.EnterMap();
        sbyte[] atr = [.. new sbyte[140], .. LayoutKinds.Select(k => (sbyte)k)];
        gameSystem.map_atr_translation_set(app, atr, atr.Length);
        app.map_size_x = (short)w;
        app.map_size_y = (short)h;
        (int X, int Y)? start = null;
        var blocks = new List<(int X, int Y)>();
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            char c = rows[y][x];
            int part = LayoutParts.IndexOf(c);
            if (c == '@') start = (x, y);
            else if (c == 'B') blocks.Add((x, y));
            else if (part < 0) throw new FormatException($"layout cell ({x}, {y}): unknown '{c}'");
            app.Field.map_data[x]![y] = app.Field.chgWlk[Math.Max(part, 0)];
            app.Field.map_ex_data[x]![y] = app.Field.map_ex_data2[x]![y] = -1;
        }
        app.scr_hensu[ScrVar.Map] = 1;
        sim.ViewWholeMap();
        sim.Core.CelMoveCntSet(app, false);
        sim.PlacePlayer(start ?? (0, 0));
        foreach (var b in blocks) sim.AddBlock(b.X, b.Y);
        sim.Core.mov_yuka_chk_init(app);
        return sim;
    }

    /// <summary>A built map loaded by the game's loader, the player at cell (x, y).</summary>
    public static FieldSim FromBuiltMap(gameSystem core, int map, int place, int x, int y)
    {
        var sim = new FieldSim(core);
        sim.EnterMap();
        core.map_data_load(sim.App, map, place, images: false);
        sim.ViewWholeMap();
        core.CelMoveCntSet(sim.App, false);
        sim.PlacePlayer((x, y));
        core.mov_yuka_chk_init(sim.App);
        return sim;
    }

    // The field control and character table set-up of a map entry.
    private void EnterMap()
    {
        Core.gctrl_gchr_init(App);
        Core.gchr_init(App);
    }

    private void ViewWholeMap()
    {
        gameSystem.GameLib app = App;
        app.plyIdx = 0;
        app.scr_hensu[ScrVar.PlayerSlot] = 0;
        Core.battle.jidou_muki = -1;
        Core.player_old_mov = 2;   // a game under way: only the very first turn of a game stands still
        app.scr_hensu[ScrVar.MenuLock] = 1;    // no quick saves into the storage unless asked for (QuickSave)
        app.scr_hensu[ScrVar.PartySlot] = 0;
        app.scr_hensu[ScrVar.PartySlot + 1] = -1;
        (app.Field.v2_scr_put_dot_size_x[0], app.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);
        (app.Field.v2_scr_max_x[0], app.Field.v2_scr_max_y[0]) = (app.map_size_x * 60, app.map_size_y * 60);
    }

    /// <summary>
    /// Character 0 as the player, facing down, at cell (x, y). Made there, as a map entry makes him,
    /// so the view takes the scroll-stop area holding that cell: a map of several rooms keeps the
    /// player inside his own one.
    /// </summary>
    public void PlacePlayer((int X, int Y) cell)
    {
        gameSystem.GameLib app = App;
        Core.gchr_Chara(app, 0, cell.X, cell.Y, 0, 3, 0, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        Core.gctrl_play_make(app, 0);
        Core.chr_height_set(app, 0);
        app.eveChrCnt = (short)Math.Max((int)app.eveChrCnt, 1);
    }

    /// <summary>Puts the player at pixel (x, y), at rest.</summary>
    public void MovePlayer(int x, int y)
    {
        gameSystem.GameLib app = App;
        int p = app.plyIdx;
        (app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_object_x[p], app.Field.gchr_object_y[p]) = ((short)x, (short)y, (short)x, (short)y);
        (app.Field.ply_fmov_x[p], app.Field.ply_fmov_y[p]) = (x * 65536, y * 65536);
        Core.chr_height_set(app, p);
    }

    /// <summary>The pushable blocks by character number.</summary>
    public List<int> Blocks { get; } = [];

    /// <summary>A pushable block (a special character) at cell (x, y); its character number.</summary>
    public int AddBlock(int x, int y)
    {
        gameSystem.GameLib app = App;
        int num = Math.Max(2, (int)app.eveChrCnt);
        app.Field.gchr_flg[num] = CharFlags.Active;
        app.Field.gchr_char_type[num] = 4;
        app.Field.gchr_move_type[num] = 1;
        app.Field.gchr_hp[num] = 1;
        app.Field.gchr_muki[num] = 3;
        app.Field.gchr_image_num[num] = 20;
        (app.Field.gchr_x[num], app.Field.gchr_y[num]) = ((short)(x * 60), (short)(y * 60));
        (app.Field.gchr_object_x[num], app.Field.gchr_object_y[num]) = ((short)(x * 60), (short)(y * 60));
        (app.Field.gchr_atr_size_x[num], app.Field.gchr_atr_size_y[num]) = (60, 60);
        app.Field.gchr_object_muki[num] = -1;
        Core.chr_height_set(app, num);
        app.eveChrCnt = (short)(num + 1);
        Blocks.Add(num);
        return num;
    }

    /// <summary>The keys held now.</summary>
    public int Keys { get; set; }

    /// <summary>Runs one field frame with the held keys (and a touch on map cell <paramref name="tap"/>): the script engine's field step with the player's own step in it.</summary>
    public SimFrame Step((int X, int Y)? tap = null)
    {
        gameSystem core = Core;
        gameSystem.GameLib app = App;
        core.field_frame_begin(app);
        if (core.plyKeepSeTime != 0) core.plyKeepSeTime--;
        long before = app.joy;
        app.joy = Keys;
        app.joyTrg = app.joyNowTrg = Keys & ~before;
        core.reverse_warp_delete_move_key(app);
        FollowPlayer();
        core.touch_pos_clr();
        core.flick_start_x[0] = -1;
        if (tap is { } t)
        {
            // The touch lies on the logical screen: the field point less the scroll.
            core.touch_pos_x[0] = t.X * 60 + 30 - app.scr_x;
            core.touch_pos_y[0] = t.Y * 60 + 30 - app.scr_y;
        }
        core.field_tap_route_step(app);
        core.run_scr_field_step(app, core.Scr_lock_chk(app));
        FrameCount++;
        int p = app.plyIdx;
        int sound = core.plyKeepSeTime == 2 ? core.plyKeepSe : -1;
        return new SimFrame(FrameCount, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.ply_fmov_x[p] / 65536.0, app.Field.ply_fmov_y[p] / 65536.0,
            app.Field.gchr_object_x[p], app.Field.gchr_object_y[p], app.Field.gchr_muki[p], sound, app.Field.ply_next_pos_x, app.Field.ply_next_pos_y, app.Field.ply_next_talk_id);
    }

    // The view keeps the player in its middle (the drawing step's scroll is not run here).
    private void FollowPlayer()
    {
        gameSystem.GameLib app = App;
        int p = app.plyIdx;
        if ((uint)p >= gameSystem.GCHR_MAX) return;
        app.Field.v2_scr_x[0] = app.scr_x = (short)Math.Max(0, app.Field.gchr_x[p] + 30 - app.Field.v2_scr_put_dot_size_x[0] / 2);
        app.Field.v2_scr_y[0] = app.scr_y = (short)Math.Max(0, app.Field.gchr_y[p] + 30 - app.Field.v2_scr_put_dot_size_y[0] / 2);
    }

    /// <summary>Runs frames 0 .. frames - 1, applying the key changes and the taps due at each frame first.</summary>
    public IEnumerable<SimFrame> Run(IReadOnlyList<SimKey> keys, int frames, IReadOnlyList<SimTap>? taps = null)
    {
        for (int f = 0; f < frames; f++)
        {
            foreach (SimKey k in keys)
                if (k.Frame == f) Keys = k.Down ? Keys | k.Bits : Keys & ~k.Bits;
            (int, int)? tap = null;
            foreach (SimTap t in taps ?? [])
                if (t.Frame == f) tap = (t.X, t.Y);
            yield return Step(tap);
        }
    }

    /// <summary>The movement mode of the system record: 0 taps walk a route, 1 straight to the tapped cell, 2 keys only.</summary>
    public int MoveMode
    {
        get => App.sys_save[SysSave.MoveMode];
        set => App.sys_save[SysSave.MoveMode] = (sbyte)value;
    }

    /// <summary>A standing person (kind 1) at cell (x, y), to tap or bump into; its character number.</summary>
    public int AddPerson(int x, int y)
    {
        int num = AddBlock(x, y);
        Blocks.Remove(num);
        App.Field.gchr_char_type[num] = 1;
        App.Field.gchr_move_type[num] = 0;
        return num;
    }

    /// <summary>Parses "30:7/2,200:3/4": at frame 30 cell (7, 2) is tapped, at frame 200 cell (3, 4).</summary>
    public static List<SimTap> ParseTaps(string text)
    {
        var list = new List<SimTap>();
        foreach (string item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] p = item.Split(':', '/');
            if (p.Length != 3 || !int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out int x)
                || !int.TryParse(p[2], NumberStyles.None, CultureInfo.InvariantCulture, out int y))
                throw new FormatException($"\"{item}\" is not FRAME:X/Y");
            list.Add(new SimTap(frame, x, y));
        }
        return list;
    }

    /// <summary>Parses "0:Right,60:-Right": at frame 0 Right is pressed, at frame 60 released.</summary>
    public static List<SimKey> ParseKeys(string text)
    {
        var list = new List<SimKey>();
        foreach (string item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = item.IndexOf(':');
            if (colon < 1 || !int.TryParse(item[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw new FormatException($"\"{item}\" is not FRAME:KEY");
            string key = item[(colon + 1)..];
            bool down = !key.StartsWith('-');
            if (!down) key = key[1..];
            int bits = key.ToLowerInvariant() switch
            {
                "up" => Up,
                "down" => Down,
                "right" => Right,
                "left" => Left,
                _ => throw new FormatException($"\"{key}\" is not Up, Down, Left or Right"),
            };
            list.Add(new SimKey(frame, bits, down));
        }
        return list;
    }
}
