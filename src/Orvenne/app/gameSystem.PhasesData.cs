/*
 * Runs a state machine over gamMod, one state per call of pha_data_check, once pha_data_check_init
 * has set state 22 and the two package tests. State 25 collects the numbers of missing or corrupt
 * packages in data_download_list. State 28 walks that list, waiting on data_download_end_flg for
 * each entry and testing the package before it moves on. State 22 zeroes the index, retry count
 * and gauge that these states share.
 */
using Orvenne.GTEXT1;

namespace Orvenne;

// The data package check before the start screen (phases 60 and 61, states 22 to 33). With the
// packages installed and intact the check goes straight on to the start screen; a missing or
// corrupt package is fetched again when a download server is configured, else the player is told.
public partial class gameSystem
{
    public const int PackageCount = 10;
    public static int DownloadRetryMax = 4;

    /// <summary>Storage the check looks in; tests replace it.</summary>
    public Func<int, bool> PackagePresent { get; set; } = null!;
    public Func<int, bool> PackageIntact { get; set; } = null!;

    /// <summary>
    /// Package numbers to fetch, indexed by data_download_idx; finished entries stay in the list so
    /// that its count holds for the gauge and the text.
    /// </summary>
    public readonly List<int> data_download_list = new();
    public int data_download_retry_cnt;
    /// <summary>
    /// Grows by 100 for each finished package; the share of the running one is kept in
    /// data_download_progress_add.
    /// </summary>
    public int data_download_progress;
    public int data_download_gage;

    private void pha_data_check_init(GameLib app)
    {
        app.gamMod = 22;
        app.gamPha = PHA_DATA_CHECK;
        dl_fname = "data";
        app.fade_cnt = 0;
        back_enable_flg = true;
        Slb.SndDrv.snd_enable = 1;
        image_ptn_set_name_png(app, "set", 3, null, -1, 3, 120);
        // Filled only when null, so a test set before this call stays in force. The hash file name
        // replaces the last four characters: data03.bin goes with data03_hs.bin.
        PackagePresent ??= i => File.Exists(PackagePath(i));
        PackageIntact ??= i => chk_md5(PackagePath(i), PackagePath(i)[..^4] + "_hs.bin");
    }

    private string PackagePath(int i) => (mem_path ?? "") + $"data{i:00}.bin";

    /// <summary>The gauge of the download, a 16.16 fraction that never shrinks.</summary>
    public int DownloadGauge(int files)
    {
        // Each file counts 100: with 10 files, 300 done and 50 under way this gives 350 * 65536 /
        // 1000 = 22937. The long product avoids overflow, and an empty list gives 0 instead of
        // dividing by zero.
        int g = files <= 0 ? 0 : (int)((long)(data_download_progress + data_download_progress_add) * 65536 / (files * 100));
        final_gage_len = Math.Max(final_gage_len, g);
        return final_gage_len;
    }

    internal bool pha_data_check(GameLib app)
    {
        FillScreenBlack(app);
        if (shared_data.all_img[3] >= 0) SprReqSubZoomF(3, -125, -67, 0, 0, tex_getWidth(3), tex_getHeight(3), 0, 0, 1, 1, 0, 0, 0, 100, 100);
        switch (app.gamMod)
        {
            case 22:
                data_download_idx = 0; data_download_retry_cnt = 0; data_download_progress = 0; data_download_progress_add = 0;
                final_gage_len = 0;
                data_download_list.Clear();
                app.gamMod = 23;
                break;
            case 23:
            {
                bool any = false;
                for (int i = 0; i < PackageCount; i++) any |= PackagePresent(i);
                if (!any) { app.gamMod = 26; break; }
                int stored = bdat_get(app, app.sys_save, 33, 4);
                // A changed version code takes the way through state 32 only when downloads are
                // enabled; both ways lead to state 25, which judges packages by presence and hash.
                app.gamMod = stored != AppVersionCode && DownloadEnabled ? 32 : 25;
                break;
            }
            case 25:
                data_download_list.Clear();
                for (int i = 0; i < PackageCount; i++)
                    if (!PackagePresent(i) || !PackageIntact(i)) data_download_list.Add(i);
                if (data_download_list.Count == 0)
                {
                    app.gamPha = PHA_FONT_LOAD;
                    app.logoFadeTime = 10;
                    back_enable_flg = false;
                    // The start screen begins its fade-out when this counter reaches 5, so it must
                    // not enter with the count already used up.
                    if (app.fade_cnt >= 5) app.fade_cnt = 0;
                }
                else app.gamMod = 27;
                break;
            case 26:
            case 27:
                if (!DownloadEnabled) { app.gamModBack = app.gamMod; app.gamMod = 30; break; }
                // State 26 means no package was found, so all are listed untested; state 27 keeps
                // the list made in state 25.
                if (app.gamMod == 26) { data_download_list.Clear(); for (int i = 0; i < PackageCount; i++) data_download_list.Add(i); }
                data_download_idx = 0;
                data_download_end_flg = 0;
                coroutine_make_flg = 3;
                app.gamMod = 28;
                break;
            case 28:
                DrawProgress(app, DownloadGauge(data_download_list.Count), $"Downloading files. ({data_download_idx + 1}/{data_download_list.Count})");
                // Zero means still running; 1 is success and any other value counts as a failure.
                if (data_download_end_flg == 0) break;
                data_download_progress_add = 0;
                // A reported success counts only if the package also passes its test; otherwise it
                // is handled as a failed try.
                if (data_download_end_flg == 1 && PackageIntact(data_download_list[Math.Min(data_download_idx, data_download_list.Count - 1)]))
                {
                    data_download_retry_cnt = 0;
                    data_download_progress += 100;
                    data_download_idx++;
                    data_download_end_flg = 0;
                    if (data_download_idx >= data_download_list.Count)
                    {
                        bdat_set(app, app.sys_save, 33, AppVersionCode, 4);
                        WriteSystemRecord(app);
                        app.gamMod = 31;
                    }
                    else coroutine_make_flg = 3;
                }
                else
                {
                    data_download_retry_cnt++;
                    data_download_end_flg = 0;
                    // With the limit at 4, failures 1 to 3 request the same package again and the
                    // fourth leads to the message state. A success sets the count back to 0.
                    if (data_download_retry_cnt < DownloadRetryMax) coroutine_make_flg = 3;
                    else { app.gamModBack = 28; app.gamMod = 30; }
                }
                break;
            case 31:
                window_draw(app, 226, 240, 684, 120, 0x20000, 1, 100, 100);
                __setColor(app, 0xFFFFFF);
                drawStringCenter(japan ? "データのダウンロードが完了しました。" : "The data has been downloaded.", 568, 290);
                // Clearing fade_read_flg makes the start screen load its picture and restart its
                // clock.
                if (Decide(app)) { snd_req_sub(app, 27, 1); app.gamPha = PHA_FONT_LOAD; app.logoFadeTime = 10; app.fade_cnt = -1; app.fade_read_flg = 0; }
                break;
            case 32:
                bdat_set(app, app.sys_save, 33, AppVersionCode, 4);
                WriteSystemRecord(app);
                app.gamMod = 25;
                break;
            case 29:
            case 30:
                window_draw(app, 226, 230, 684, 152, 0x20000, 1, 100, 100);
                __setColor(app, 0xFFFFFF);
                if (app.gamMod == 30) { drawStringCenter(TEXT1.no[126], 568, 268); drawStringCenter(TEXT1.no[129], 568, 296); drawStringCenter(TEXT1.no[130], 568, 324); }
                else drawStringCenter(TEXT1.no[131], 568, 296);
                window_draw(app, 226, 470, 684, 36, 0x800020, 1, 100, 100);
                __setColor(app, 0xFFFF00);
                drawStringCenter(japan ? "終了" : "Quit", 568, 476);
                sys_key_req(14, 226, 470, 684, 36, 1, 2, false);
                if (Decide(app) || Released(app, 14)) { snd_req_sub(app, 27, 1); app.QuitRequested = true; }
                break;
        }
        return true;
    }

    /// <summary>The version code the packages are checked against.</summary>
    public static int AppVersionCode = 100;

    private void DrawProgress(GameLib app, int gauge, string text)
    {
        fillRectGradationRGB(288, 410, 560, 20, 0xff5500, 0xffff00, 255, 255, 0);
        // The full bar is drawn first and its unfilled right part is then blacked out: gauge 32768
        // puts the edge 280 pixels in, at x 568.
        if (gauge < 65536) fillRectRGB(288 + (int)((long)gauge * 560 / 65536), 410, 560 - (int)((long)gauge * 560 / 65536), 20, unchecked((int)0xFF000000), 0, 1);
        window_draw(app, 258, 380, 620, 80, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(text, 568, 380 + (80 - 18) / 2);
    }
}
