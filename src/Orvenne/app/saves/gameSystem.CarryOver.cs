namespace Orvenne;

// The change of game without a file: a request (a script's flag 130, or New Game of the second game
// beside completed data of the first) fills the change fields, and the game start's first step carries
// the party over: the other game's state, the shared variables, its start place and position.
public partial class gameSystem
{
    /// <summary>Row of <see cref="Orven1ToOrven2ChangeTbl"/> that gives the second game's start for completed first-game data.</summary>
    private const int CarryOverChangeRow = 1;

    /// <summary>
    /// Arms a change of game to <paramref name="index"/> (0 the first game's end, 1 world A, 2 world B)
    /// with the start of row <paramref name="row"/> of the change table: the columns the game in play
    /// reads, the shared variables' present values; the game start carries it out.
    /// </summary>
    private void GameChangeArm(GameLib app, int index, int[] row)
    {
        int o = GetOrven1Flg(app) ? 5 : 0;
        app.game_chg_index = index;
        app.Script.game_chg_flg = true;
        (app.Script.game_chg_map, app.Script.game_chg_save_place, app.Script.game_chg_x, app.Script.game_chg_y, app.Script.game_chg_muki) =
            (row[o], row[o + 1], row[o + 2], row[o + 3], (sbyte)row[o + 4]);
        if (app.game_chg_union_hensu?.Length != Orven1ToOrven2UnionHensuTbl.Length)
            app.game_chg_union_hensu = new short[Orven1ToOrven2UnionHensuTbl.Length];
        for (int i = 0; i < Orven1ToOrven2UnionHensuTbl.Length; i++) app.game_chg_union_hensu[i] = app.scr_hensu[Orven1ToOrven2UnionHensuTbl[i]];
    }

    /// <summary>
    /// The game start's carry-over step: the other game's state is taken without a file, keeping the
    /// longer play time, the shared variables and (at the first game's end) the chosen difficulty; the
    /// party is placed at the change's start. The next step of the game start loads the map.
    /// </summary>
    private void GameChangeStep(GameLib app)
    {
        app.Script.game_chg_flg = false;
        app.Field.game_chg_pos_flg = true;
        app.worpWalk = 0; // the party stands on the change's cell: no step in from a door before it
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        var time = v.AsSpan(ScrVar.PlayTime, 4).ToArray();
        long played = get_game_time(app);
        // The first game's end builds the second game's new game, whose flags know no difficulty yet.
        bool end = app.orven1_flg && app.game_chg_index == 0;
        sbyte difficulty = app.sys_save[SysSave.Difficulty];
        game_loadSub(app, -1, true);
        ena_name_chk(app);
        if (played > get_game_time(app)) time.CopyTo(v.AsSpan(ScrVar.PlayTime, 4));
        if (end) f[ScrFlg.Difficulty] = app.sys_save[SysSave.Difficulty] = difficulty;
        app.suspendTime = 0;
        app.continue_flg = 0;
        app.startGameTime = WholeSecondsMs();
        app.map_name_cancel = 1;
        short[] carried = app.game_chg_union_hensu ?? [];
        for (int i = 0; i < Orven1ToOrven2UnionHensuTbl.Length && i < carried.Length; i++) v[Orven1ToOrven2UnionHensuTbl[i]] = carried[i];
        f[ScrFlg.GameSwitch] = (sbyte)app.game_chg_index;
        f[ScrFlg.MapEntryFade] = 1;
        v[ScrVar.Map] = (short)app.Script.game_chg_map;
        v[ScrVar.SavePlace] = (short)app.Script.game_chg_save_place;
        set_map_pos(app, v[ScrVar.SavePlace]);
        app.mapNum = v[ScrVar.Floor] + 4 * v[ScrVar.Map];
        app.Script.worpPosX = app.Script.game_chg_x * 60;
        app.Script.worpPosY = app.Script.game_chg_y * 60;
        app.Script.worpMap = app.mapNum;
        app.Script.worpMuki = app.Script.game_chg_muki;
    }

    /// <summary>
    /// The slot whose completed first-game data a new game of the second may carry over, -1 for none: a
    /// slot of the first game itself (not a first-game world visited from the second) whose completed
    /// mark (variable 371) is set; the slot saved or loaded last when it is one, else the first of them.
    /// </summary>
    public int CompletedFirstGameSlot(GameLib app)
    {
        var flags = new sbyte[SLOT_FLAG_LEN];
        var vars = new short[SLOT_VAR_COUNT];
        var buf = new sbyte[SLOT_RECORD_LEN];
        int first = -1, last = app.sys_save[SysSave.LastSlot];
        for (int i = 0; i < 10; i++)
        {
            if (!getRecordExact(i + 2, buf, SLOT_RECORD_LEN, out _) || SlotRecordFault(i + 2, buf) != null) continue;
            if (buf[SLOT_KIND_BYTE] != 0) continue;
            UnpackCurrentSet(buf, flags, vars);
            if (vars[ScrVar.CompletedGame] == 0) continue;
            if (i == last) return i;
            if (first < 0) first = i;
        }
        return first;
    }

    /// <summary>
    /// New Game of the second game carrying over the completed first game of <paramref name="slot"/>:
    /// the slot is loaded and the change to the second game armed, which the game start then carries
    /// out. False, with nothing changed, when the slot cannot be loaded.
    /// </summary>
    public bool CarryOverNewGame(GameLib app, int slot)
    {
        app.menu_sel = slot;
        if (!game_loadSub(app, slot, false))
        {
            EngineLog.Warn($"carry-over: slot {slot} cannot be loaded ({last_load_error}); a plain new game of the second game starts");
            return false;
        }
        GameChangeArm(app, 0, Orven1ToOrven2ChangeTbl[CarryOverChangeRow]);
        JkGUIEnd();   // the start menu's screen closes, as for a plain new game
        return true;
    }
}
