namespace Orvenne;

// The data check's working states: verification of the installed packages (25), the downloads with
// their results (28) and the check-file round after an app update (32). A failed transfer is
// repeated after a wait that never blocks the frame: the phase keeps drawing until the wait is over.
public partial class gameSystem
{
    // State 25: every package against its check file; the broken ones go on the download list.
    private bool DataCheckVerify(GameLib app)
    {
        string dir = PackageFolder;
        data_download_max = 0;
        for (int i = 0; i < PackageCount; i++)
        {
            data_download_tbl[i] = 0;
            data_download_sub_idx[i] = 0;
        }
        for (int n = 0; n < PackageCount; n++)
        {
            int parts = sub_download_file_tbl[n];
            while (true)
            {
                if (chk_md5(dir + PackageFileName(n), dir + PackageHashName(n)))
                {
                    DeletePartFiles(dir, n);
                    break;
                }
                if (parts < 2)
                {
                    data_download_tbl[data_download_max++] = (short)n;
                    break;
                }
                int fetch = 0;
                for (int p = 0; p < parts; p++)
                    if (!chk_md5(dir + PartFileName(p, n), dir + PartHashName(p, n))) data_download_sub_tbl[n, fetch++] = (short)p;
                data_download_sub_max[n] = (short)fetch;
                if (fetch > 0 || File.Exists(dir + PackageFileName(n)))
                {
                    if (fetch == 0)
                    {
                        data_download_sub_tbl[n, 0] = 0;
                        data_download_sub_max[n] = 1;
                    }
                    data_download_tbl[data_download_max++] = (short)n;
                    break;
                }
                // Every part is intact and the joined package is missing: join them and look again.
                if (!DataCheckJoinParts(app, dir, n, 25)) return false;
            }
        }
        if (data_download_max == 0)
        {
            app.gamPha = PHA_FONT_LOAD;
            app.logoFadeTime = 10;
            back_enable_flg = false;
            if (app.fade_cnt >= 5) app.fade_cnt = 0;
            FillScreenBlack(app);
            return true;
        }
        Orvenne.Engine.EngineLog.Warn($"data packages: {data_download_max} missing or damaged");
        app.selNum = 0;
        if (app.fade_cnt < 5) DataCheckPauseThen(app, 27);
        else app.gamMod = 27;
        return true;
    }

    // Joins the parts of package n in dir; on failure logs it and shows the error dialog that returns to state back.
    private bool DataCheckJoinParts(GameLib app, string dir, int n, int back)
    {
        if (sub_download_file_make(dir, n) == 0) return true;
        Orvenne.Engine.EngineLog.Error($"data packages: the parts of {PackageFileName(n)} could not be joined ({sysFile.err_msg})");
        app.gamModBack = back;
        app.gamMod = 30;
        data_download_end_flg = 3;
        return false;
    }

    // The package (or part) the running transfer fetches, and whether it is a part of a split package.
    private (int Pkg, bool Part, string File, string Hash) CurrentDownloadFile()
    {
        int n = data_download_tbl[Math.Clamp((int)data_download_idx, 0, data_download_tbl.Length - 1)];
        string dir = PackageFolder;
        bool part = sub_download_file_tbl[n] >= 2 && data_download_sub_idx[n] < data_download_sub_max[n];
        if (!part) return (n, false, dir + PackageFileName(n), dir + PackageHashName(n));
        int p = data_download_sub_tbl[n, data_download_sub_idx[n]];
        return (n, true, dir + PartFileName(p, n), dir + PartHashName(p, n));
    }

    // State 28: the progress screen, and the result of the running transfer.
    private void DataCheckDownloading(GameLib app)
    {
        int total = get_all_data_download_max();
        int pos = Math.Min(get_all_data_download_idx(1) + 1, Math.Max(1, total));
        DrawDownloadProgress(app, DownloadGauge(total), TEXT1.no[123] + pos + "/" + total + TEXT1.no[124]);
        if (data_download_end_flg == 0) return;
        if (data_download_retry_at >= 0)
        {
            DataCheckRetryWait(app, 28, 3);
            return;
        }
        data_download_progress_add = 0;
        not_flip_cnt = 2;
        var (n, isPart, file, hash) = CurrentDownloadFile();
        if (data_download_end_flg == 1 && chk_md5(file, hash))
        {
            data_download_retry_cnt = 0;
            if (isPart)
            {
                data_download_progress += 100;
                data_download_sub_idx[n]++;
                if (data_download_sub_idx[n] < data_download_sub_max[n])
                {
                    data_download_end_flg = 0;
                    coroutine_make_flg = 3;
                    return;
                }
                // Joined, the package is examined in the next step (the result stays 1); else the error dialog.
                DataCheckJoinParts(app, PackageFolder, n, 28);
                return;
            }
            if (data_download_sub_max[n] == 0) data_download_progress += 100;
            else
            {
                DeletePartFiles(PackageFolder, n);
                data_download_sub_idx[n]--;
            }
            data_download_idx++;
            if (data_download_idx < data_download_tbl.Length) data_download_sub_idx[data_download_tbl[data_download_idx]] = 0;
            data_download_end_flg = 0;
            if (get_all_data_download_idx(0) >= total || data_download_idx >= data_download_max)
            {
                bdat_set(app, app.sys_save, 33, AppVersionCode, 4);
                WriteSystemRecord(app);
                app.gamMod = 31;
            }
            else coroutine_make_flg = 3;
            return;
        }
        if (data_download_end_flg == 1)
            Orvenne.Engine.EngineLog.Warn($"data packages: {Path.GetFileName(file)} does not match its check file");
        // A joined package that fails its check is not fetched part by part again.
        if (sub_download_file_tbl[n] >= 2 && !isPart) data_download_retry_cnt = 3;
        DataCheckRetryWait(app, 28, 3);
    }

    // State 32: one check file per package after an app update.
    private void DataCheckVersions(GameLib app)
    {
        string text;
        try
        {
            text = TextFormat.Format(TEXT1.no[110], data_download_idx + 1, PackageCount);
        }
        catch (FormatException)
        {
            text = $"Checking external data version... ({data_download_idx + 1}/{PackageCount})";
        }
        DrawDownloadProgress(app, DownloadGauge(PackageCount), text);
        if (data_download_end_flg == 0) return;
        if (data_download_retry_at >= 0 || data_download_end_flg != 1)
        {
            DataCheckRetryWait(app, 32, 4);
            return;
        }
        data_download_retry_cnt = 0;
        data_download_progress += 100;
        data_download_progress_add = 0;
        data_download_idx++;
        not_flip_cnt = 2;
        if (data_download_idx < PackageCount)
        {
            data_download_end_flg = 0;
            coroutine_make_flg = 4;
            return;
        }
        data_download_idx = 0;
        data_download_end_flg = 0;
        bdat_set(app, app.sys_save, 33, AppVersionCode, 4);
        WriteSystemRecord(app);
        app.gamMod = 25;
    }

    // After a failure: wait (drawing on), count the attempt, then repeat the routine or give up.
    private void DataCheckRetryWait(GameLib app, int state, sbyte routine)
    {
        double now = clock.RealTimeSinceStartPrecise;
        if (data_download_retry_at < 0)
        {
            data_download_progress_add = 0;
            not_flip_cnt = 2;
            data_download_retry_at = now + DownloadRetryWaitSeconds;
            return;
        }
        if (now < data_download_retry_at) return;
        data_download_retry_at = -1;
        data_download_retry_cnt++;
        if (data_download_retry_cnt < DownloadRetryMax)
        {
            data_download_end_flg = 0;
            coroutine_make_flg = routine;
            return;
        }
        Orvenne.Engine.EngineLog.Error($"data packages: the transfer failed {DownloadRetryMax} times; nothing was replaced");
        app.gamModBack = state;
        app.gamMod = 30;
    }
}
