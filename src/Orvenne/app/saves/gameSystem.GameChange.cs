namespace Orvenne;

// The change between the games' worlds: the four variable-and-flag sets trade places without a file.
public partial class gameSystem
{
    // Set N of the world change: stored set 2 for index 1, stored set 3 otherwise.
    private static (sbyte[] Flags, short[] Vars) WorldSet(GameLib app, int index) =>
        index == 1 ? (app.scr_flg_temp2, app.scr_hensu_temp2) : (app.scr_flg_temp3, app.scr_hensu_temp3);

    /// <summary>Copies the current set into stored set 2 (index 1) or stored set 3.</summary>
    public void Orven1DataBackup(GameLib app, int index)
    {
        var n = WorldSet(app, index);
        Array.Copy(app.scr_flg, n.Flags, SLOT_FLAG_LEN);
        Array.Copy(app.scr_hensu, n.Vars, SLOT_VAR_COUNT);
    }

    /// <summary>Leaves the second game for first-game world A (mode 1) or B.</summary>
    public void Orven2ToOrven1Change(GameLib app, int mode, sbyte[] flagCopy, short[] varCopy)
    {
        var n = WorldSet(app, mode);
        Array.Copy(n.Flags, app.scr_flg, SLOT_FLAG_LEN);
        Array.Copy(n.Vars, app.scr_hensu, SLOT_VAR_COUNT);
        Array.Copy(flagCopy, n.Flags, SLOT_FLAG_LEN);
        Array.Copy(varCopy, n.Vars, SLOT_VAR_COUNT);
        app.orven1_flg = false;
        app.orven1_flg2 = true;
        InstallGameTables(app, 0, false);
    }

    /// <summary>
    /// Leaves a first-game world (mode not 0), or ends the first game and starts the second (mode 0).
    /// The copies are copied element by element, so passing the current arrays themselves keeps the
    /// first game's final state in stored set 1.
    /// </summary>
    public void Orven1ToOrven2Change(GameLib app, int mode, sbyte[] flagCopy, short[] varCopy)
    {
        if (mode != 0)
        {
            var n = WorldSet(app, mode);
            Array.Copy(n.Flags, app.scr_flg, SLOT_FLAG_LEN);
            Array.Copy(n.Vars, app.scr_hensu, SLOT_VAR_COUNT);
            Array.Copy(flagCopy, n.Flags, SLOT_FLAG_LEN);
            Array.Copy(varCopy, n.Vars, SLOT_VAR_COUNT);
            app.orven1_flg2 = false;
            InstallGameTables(app, 1, false);
            return;
        }
        if (!ReferenceEquals(flagCopy, app.scr_flg_temp)) Array.Copy(flagCopy, app.scr_flg_temp, SLOT_FLAG_LEN);
        if (!ReferenceEquals(varCopy, app.scr_hensu_temp)) Array.Copy(varCopy, app.scr_hensu_temp, SLOT_VAR_COUNT);
        app.orven1_flg = false;
        InstallGameTables(app, 1, false);
        game_data_init(app);
    }
}
