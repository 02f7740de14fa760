namespace Orvenne.App;

/// <summary>
/// Logs the player's place whenever his map or cell changes on the field, the group of every battle the
/// field starts and the party's gold when it is over (developer option --log-field), so unattended runs can
/// be checked: two runs of one build on the same keys give the same log, a battle that went otherwise too.
/// </summary>
public sealed class FieldLogger : Component
{
    private (bool First, int Map, int X, int Y) _place = (false, -1, -1, -1);
    private int _phase = -1;

    protected override void LateUpdate()
    {
        var app = Glb.Wk.game_system?.gameLibWork;
        if (app == null) return;
        foreach (string line in FieldLog.Lines(app, ref _place, ref _phase)) EngineLog.Info(line);
    }
}

/// <summary>The lines of the field log for one frame.</summary>
public static class FieldLog
{
    public static IEnumerable<string> Lines(gameSystem.GameLib app, ref (bool First, int Map, int X, int Y) place, ref int phase)
    {
        // Most frames change nothing: they get the shared empty array, not a new list.
        List<string>? lines = null;
        int was = phase;
        phase = app.gamPha;
        if (IsBattle(phase) && !IsBattle(was)) (lines ??= new()).Add($"field: encounter group {app.scr_hensu[ScrVar.BattleGroup]}");
        // The gold the results gave (a bonus of one more or less) tells a battle fought otherwise.
        else if (IsBattle(was) && !IsBattle(phase)) (lines ??= new()).Add($"field: battle over, the party holds {Gold(app)} gold");
        if (app.gamPha != gameSystem.PHA_FIELD || app.eveChrCnt < 1) return Done(lines);
        int p = app.plyIdx;
        if ((uint)p >= (uint)app.Field.gchr_flg.Length || app.Field.gchr_flg[p] == CharFlags.None) return Done(lines);
        var now = (app.orven1_flg, (int)app.scr_hensu[ScrVar.Map], app.Field.gchr_x[p] / 60, app.Field.gchr_y[p] / 60);
        if (now == place) return Done(lines);
        place = now;
        // The cell is that of the box's top-left corner; the pixel position shows how far into the
        // next cell a freely moving player stands.
        (lines ??= new()).Add($"field: game {(now.Item1 ? 1 : 2)} map {now.Item2} cell {now.Item3},{now.Item4} at {app.Field.gchr_x[p]},{app.Field.gchr_y[p]}");
        return Done(lines);
    }

    private static int Gold(gameSystem.GameLib app) =>
        (app.scr_hensu[gameSystem.GOLD_VAR] & 0xFFFF) | (app.scr_hensu[gameSystem.GOLD_VAR + 1] << 16);

    private static IEnumerable<string> Done(List<string>? lines) => lines ?? (IEnumerable<string>)Array.Empty<string>();

    /// <summary>The phases of a battle, from its start to the return to the field.</summary>
    public static bool IsBattle(int phase) => phase is gameSystem.PHA_BTL_INIT or gameSystem.PHA_BTL_INIT_IMG or gameSystem.PHA_BTL_MAIN
        or gameSystem.PHA_BTL_END_CTRL or gameSystem.PHA_BTL_GAMEOVER_INIT or gameSystem.PHA_BTL_GAMEOVER or gameSystem.PHA_BTL_END_INIT
        or gameSystem.PHA_BTL_RETRY_INIT or gameSystem.PHA_BTL_INIT_DATA or gameSystem.PHA_BTL_LOAD or gameSystem.PHA_BTL_PLAYER_MAKE
        or gameSystem.PHA_BTL_ENEMY_MAKE or gameSystem.PHA_BTL_INIT_DATA2;
}
