namespace Orvenne;

// Saving and loading from the save and load screen: the summaries of the ten slots, a save into a
// slot (with the quick slot refreshed and the play-time clock restarted) and a load.
public partial class gameSystem
{
    /// <summary>The failed-save state of the system menu (<see cref="MenuWork.sys_menu_pha"/>).</summary>
    public const short SYS_MENU_SAVE_FAILED = 28;

    /// <summary>Rebuilds the summaries of the ten slots that the screen lists.</summary>
    public void InitSaveLoadInfo(GameLib app) => save_item_make(app);

    /// <summary>
    /// Saves into slot <paramref name="idx"/> (0-9), then the same play time into the quick slot, and
    /// rebuilds the summaries. True when the slot was written. A failed write leaves the slot's old
    /// record, sets the system menu's failed-save state and asks for no advertisement; the premium
    /// shop's automatic save is pointed at the slot only once it holds the game. A damaged record in
    /// the slot is kept aside (<see cref="DamagedCopyName"/>, by the save itself) before the new game replaces it.
    /// </summary>
    public bool MenuGameSave(GameLib app, int idx, bool disable_ad)
    {
        if ((uint)idx > 9)
        {
            EngineLog.Warn($"save from the menu: no slot {idx}");
            app.Menu.sys_menu_pha = SYS_MENU_SAVE_FAILED;
            return false;
        }
        // The time written is the one before the clock restarts (both writes carry it).
        long time = now_get_game_time(app);
        app.startGameTime = WholeSecondsMs();
        int rc = SaveGame(app, time, idx);
        SaveGame(app, time, QUICK_SAVE_SLOT);
        save_item_make(app);
        if (rc < 1)
        {
            app.Menu.sys_menu_pha = SYS_MENU_SAVE_FAILED;
            return false;
        }
        if (app.kakin_shop_flg != 0) indexAutoSaveKakinShop = idx;
        else if (!disable_ad && GSYS.SaveRequestShowNerioAds()) WriteSystemRecord(app);
        return true;
    }

    /// <summary>Loads slot <paramref name="idx"/> through the menus' load; false when nothing was loaded.</summary>
    public bool MenuGameLoad(GameLib app, int idx, bool MenuKill) => menu_game_load(app, idx, MenuKill);

    /// <summary>File name the damaged record of a slot is kept under when a save replaces it.</summary>
    public static string DamagedCopyName(int slot) => DamagedRecordName(slot + 2);

    /// <summary>
    /// When slot <paramref name="slot"/> holds a record the load would refuse, keeps it aside through the
    /// records' shared step (<see cref="KeepRecordAside(int, ReadOnlySpan{byte}, out string?)"/>: an older copy
    /// is replaced) and logs it; false when that copy could not be made, so the save leaves the record alone.
    /// The one read of the record the save replaces: <paramref name="replaced"/> receives its digest, and
    /// <paramref name="sound"/> says whether the new digest file is to keep it (its bytes are the game's, or
    /// it has no digest yet).
    /// </summary>
    internal bool KeepDamagedRecord(GameLib app, int slot, Span<byte> replaced, out bool sound)
    {
        sound = false;
        int record = slot + 2;
        if (RecordLength(record) < 0) return true;
        bool whole = getRecordExact(record, app.any_buff, SLOT_RECORD_LEN, out string why);
        if (whole)
        {
            sound = SoundSlotDigest(record, app.any_buff, SLOT_RECORD_LEN, replaced, out string? changed);
            why = changed ?? SlotValueFault(app.any_buff) ?? "";
            if (why.Length == 0) return true;
        }
        // A record of the slot's length was read whole just now; any other is read as it lies.
        string? error;
        bool kept = whole
            ? KeepRecordAside(record, System.Runtime.InteropServices.MemoryMarshal.AsBytes(app.any_buff.AsSpan(0, SLOT_RECORD_LEN)), out error)
            : KeepRecordAside(record, out error);
        if (kept)
        {
            EngineLog.Warn($"save slot {slot} was damaged ({why}); its record is kept as {DamagedCopyName(slot)}");
            return true;
        }
        EngineLog.Warn($"save slot {slot} is damaged ({why}) and could not be kept aside ({error}); the slot was not written");
        return false;
    }
}
