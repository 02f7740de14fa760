namespace Orvenne;

// The data package check before the start screen (phases 60 and 61, states 22 to 33 in gamMod).
// With the packages installed and intact the check goes straight on to the start screen; a missing
// or corrupt package is fetched again when a file server is configured, else the player is told.
// The transfers themselves are the routines of gameSystem.DownloadRoutines.cs; this phase only
// decides which runs when and what the player sees.
public partial class gameSystem
{
    public const int PackageCount = 10;
    public const int DownloadRetryMax = 4;

    /// <summary>Seconds the phase waits before it repeats a failed transfer (the game keeps drawing).</summary>
    public static double DownloadRetryWaitSeconds = 3;

    /// <summary>Size of the whole download announced to the player, in MB (a setting).</summary>
    public static short download_all_size = 89;

    /// <summary>The app's version code the packages are checked against.</summary>
    public static int AppVersionCode = 100;

    public short dl_all_size;
    public short data_download_retry_cnt;
    public short data_download_progress;

    /// <summary>Routine to start after the pause state (-1 none): 3 package transfer, 4 check-file transfer.</summary>
    public sbyte coroutine_make_flg_next = -1;

    /// <summary>When a failed transfer may be repeated (clock seconds), or -1 while no retry is waiting.</summary>
    public double data_download_retry_at = -1;

    private void pha_data_check_init(GameLib app)
    {
        app.gamMod = 22;
        app.gamPha = PHA_DATA_CHECK;
        dl_fname = "data";
        dl_all_size = download_all_size;
        app.fade_cnt = 0;
        coroutine_make_flg_next = -1;
        data_download_retry_at = -1;
        back_enable_flg = true;
        Slb.SndDrv.snd_enable = 1;
        image_ptn_set_name_png(app, "set", 3, null, -1, 3, 120);
        image_ptn_set_name_png(app, "set", 2, title_new_ptn, 1565, 0, 120);
    }

    /// <summary>The gauge of the download, a 16.16 fraction that never shrinks.</summary>
    public int DownloadGauge(int files)
    {
        int g = files <= 0 ? 0 : (int)Math.Min(65536L, (long)(data_download_progress + data_download_progress_add) * 65536 / (files * 100));
        final_gage_len = Math.Max(final_gage_len, g);
        return final_gage_len;
    }

    /// <summary>One step of the check; false when the step ends without the dispatcher's trailer.</summary>
    internal bool pha_data_check(GameLib app)
    {
        FillScreenBlack(app);
        DrawDataCheckBackground();
        if (dataDownLoadCancel)
        {
            app.gamModBack = app.gamMod;
            app.gamMod = 29;
            dataDownLoadCancel = false;
        }
        switch (app.gamMod)
        {
            case 22:
                data_download_idx = 0; data_download_retry_cnt = 0; data_download_progress = 0; data_download_progress_add = 0;
                data_download_progress_time_out = 0; data_download_progress_keep = 0;
                final_gage_len = 0;
                data_download_retry_at = -1;
                data_download_max = 0;
                Array.Clear(data_download_tbl);
                Array.Clear(data_download_sub_idx);
                Array.Clear(data_download_sub_max);
                Array.Clear(data_download_sub_tbl);
                app.gamMod = 23;
                FillScreenBlack(app);
                break;
            case 23:
                DataCheckFindPackages(app);
                FillScreenBlack(app);
                break;
            case 24:
                DataCheckChooseStorage(app);
                break;
            case 25:
                return DataCheckVerify(app);
            case 26:
                DataCheckDownloadNeeded(app);
                break;
            case 27:
                DataCheckRedownload(app);
                break;
            case 28:
                DataCheckDownloading(app);
                break;
            case 29:
            case 30:
                DrawDataCheckQuit(app);
                break;
            case 31:
                DataCheckDone(app);
                break;
            case 32:
                DataCheckVersions(app);
                break;
            case 33:
            {
                int was = app.fade_cnt++;
                if (was < 4)
                {
                    FillScreenBlack(app);
                    break;
                }
                app.gamMod = app.gamModNext;
                if (coroutine_make_flg_next != -1)
                {
                    data_download_end_flg = 0;
                    coroutine_make_flg = coroutine_make_flg_next;
                    coroutine_make_flg_next = -1;
                }
                break;
            }
        }
        return true;
    }

    // Through the pause state to the next state, optionally with a routine to start there.
    private static void DataCheckPauseThen(GameLib app, int next)
    {
        app.gamModNext = next;
        app.gamMod = 33;
    }

    // State 23: where do the packages reside?
    private void DataCheckFindPackages(GameLib app)
    {
        int places = FindPackagePlaces();
        if (places == 3)
        {
            app.selNum = 0;
            DataCheckPauseThen(app, 24);
            return;
        }
        if (places == 0)
        {
            app.selNum = 0;
            DataCheckPauseThen(app, 26);
            return;
        }
        storage_mode = places == 1 ? 1 : 0;
        DataCheckVersionOrVerify(app, viaPause: true);
    }

    // A differing version code first fetches every check file again (when a server is configured).
    private void DataCheckVersionOrVerify(GameLib app, bool viaPause)
    {
        int stored = bdat_get(app, app.sys_save, 33, 4);
        if (stored == AppVersionCode || !DownloadEnabled)
        {
            app.gamMod = 25;
            return;
        }
        cameraReset();
        data_download_idx = 0;
        data_download_retry_cnt = 0;
        data_download_progress = 0;
        data_download_progress_add = 0;
        final_gage_len = 0;
        if (viaPause)
        {
            coroutine_make_flg_next = 4;
            DataCheckPauseThen(app, 32);
        }
        else
        {
            app.gamMod = 32;
            data_download_end_flg = 0;
            coroutine_make_flg = 4;
        }
    }

    // State 24: packages in both places; the player keeps one.
    private void DataCheckChooseStorage(GameLib app)
    {
        int choice = DataCheckDialog(app, 24, GDATA.GDAT.res_del_str, 3);
        if (choice < 0) return;
        if (choice == 0)
        {
            DeletePackageFiles(mem_path);
            storage_mode = 1;
        }
        else if (choice == 1)
        {
            if (!string.IsNullOrEmpty(sdcard_path)) DeletePackageFiles(sdcard_path);
            storage_mode = 0;
        }
        else storage_mode = 0;
        DataCheckVersionOrVerify(app, viaPause: false);
    }

    // State 26: nothing installed; the player chooses where to download to.
    private void DataCheckDownloadNeeded(GameLib app)
    {
        if (!DownloadEnabled)
        {
            DataCheckNoServer(app);
            return;
        }
        bool three = ExternalStorageOffered;
        string[] all = GDATA.GDAT.res_down_str;
        string[] labels = three ? all : [all[1], all[2]];
        int choice = DataCheckDialog(app, 26, labels, labels.Length);
        if (choice < 0) return;
        if (choice == labels.Length - 1)
        {
            app.gamMod = 29;
            return;
        }
        storage_mode = three && choice == 0 ? 1 : 0;
        data_download_max = 0;
        for (int i = 0; i < PackageCount; i++)
        {
            data_download_tbl[data_download_max++] = (short)i;
            data_download_sub_idx[i] = 0;
            int parts = sub_download_file_tbl[i];
            data_download_sub_max[i] = (short)(parts >= 2 ? parts : 0);
            for (int p = 0; p < parts && parts >= 2; p++) data_download_sub_tbl[i, p] = (short)p;
        }
        StartPackageDownloads(app);
    }

    // State 27: some packages are broken or missing; the player may fetch them again.
    private void DataCheckRedownload(GameLib app)
    {
        if (!DownloadEnabled)
        {
            DataCheckNoServer(app);
            return;
        }
        int choice = DataCheckDialog(app, 27, GDATA.GDAT.res_redown_str, 2);
        if (choice < 0) return;
        if (choice == 1)
        {
            app.gamMod = 29;
            return;
        }
        StartPackageDownloads(app);
    }

    private void StartPackageDownloads(GameLib app)
    {
        data_download_idx = 0;
        data_download_retry_cnt = 0;
        data_download_progress = 0;
        data_download_progress_add = 0;
        data_download_progress_keep = 0;
        data_download_retry_at = -1;
        final_gage_len = 0;
        data_download_end_flg = 0;
        coroutine_make_flg = 3;
        app.gamMod = 28;
    }

    // Without a file server nothing can be fetched: the error dialog says so at once.
    private void DataCheckNoServer(GameLib app)
    {
        Orvenne.Engine.EngineLog.Error(app.gamMod == 26
            ? "data packages: none is installed and no file server is configured"
            : "data packages: some are missing or damaged and no file server is configured to fetch them again");
        app.gamModBack = app.gamMod;
        app.gamMod = 30;
    }

    // State 31: everything fetched.
    private void DataCheckDone(GameLib app)
    {
        window_draw(app, 226, 240, 684, 120, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(japan ? TEXT1.no[134] : "The data has been downloaded.", 568, 290);
        window_draw(app, 226, 448, 684, 36, 0x800020, 1, 100, 100);
        __setColor(app, 0xFFFF00);
        drawStringCenter(japan ? TEXT1.no[135] : "Start Game", 568, 448 + (36 - font_size) / 2);
        sys_key_req(14, 226, 448, 684, 36, 1, 2, false);
        if (!Decide(app) && !Released(app, 14)) return;
        snd_req_sub(app, 27, 1);
        app.gamPha = PHA_FONT_LOAD;
        app.logoFadeTime = 10;
        back_enable_flg = false;
        app.fade_cnt = -1;
        app.fade_read_flg = 0;
    }
}
