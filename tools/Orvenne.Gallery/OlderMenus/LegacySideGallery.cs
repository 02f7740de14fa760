using Orvenne.Gallery.Services;
using System.Globalization;
using System.Text;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Storage;
using Orvenne.GDATA;
using Orvenne.Platform;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older core's side-feature and device helpers (<c>--gallery legacy-core --page side</c>):
/// the roulette's wait and two planting slots counting down on the game's clock (1 starts the roulette, 2 plants,
/// K keeps the harvest time, H sets the computer's clock back an hour through a pause and resume as the game meets
/// it), the lottery box drawn from (G) with its pieces falling, a version text read into its records (V), a file
/// fetched through the version download from a server on this machine's loopback (D) or with no server at all (N),
/// the restore effect over the party panels (E) and the last screen captured into texture 198 (C). The page works on
/// a records folder of its own in the temporary folder, so nothing of a player's is written. Esc quits.
/// </summary>
public sealed class LegacySideGallery : Component
{
    private const string VersionFile = "ver.txt";
    private const string VersionText = "[START]\nver=１,２,３\nnews=4,5\nevent=20261229,1\n[END]\n";

    private gameSystem _core = null!;
    private LoopbackServer? _server;
    private IEnumerator<object?>? _download;
    private readonly List<string> _downloadLog = [];
    private string _drawn = "", _clockLine = "";
    private int _drawCount;
    private readonly short[] _prize = new short[12];

    public string? Language { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        _core.gameLibWork.gamPha = gameSystem.PHA_FIELD;
        string folder = Path.Combine(Path.GetTempPath(), "orvenne-side-page-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        CHK_GSYS.Storage = new StorageFolder(folder);
        _core.gameLibWork.itemIdxSta = 1;    // a lottery whose category names the one box
        // A party of four for the panels the restore effect is placed over.
        for (int i = 0; i < 6; i++) _core.gameLibWork.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 4 ? i : -1);
        _core.file_down_init(_core.gameLibWork);
    }

    protected override void OnDestroy()
    {
        _server?.Dispose();
        gameSystem.clock.WallClockShift = TimeSpan.Zero;
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        var input = E.Input;
        if (input.WasPressed(Key.Escape)) E.Quit();
        if (input.WasPressed(Key.D1)) StartRoulette(core, app);
        if (input.WasPressed(Key.D2)) Plant(core, app);
        if (input.WasPressed(Key.K)) core.syuukaku_time_keep(app);
        if (input.WasPressed(Key.H)) ClockBack(core, app);
        if (input.WasPressed(Key.G)) Draw(core, app);
        if (input.WasPressed(Key.V)) core.ver_text_chk(VersionText);
        if (input.WasPressed(Key.D)) StartDownload(core, app, withServer: true);
        if (input.WasPressed(Key.N)) StartDownload(core, app, withServer: false);
        if (input.WasPressed(Key.E))
            for (int i = 0; i < core.player_num_get(app, 0, -1); i++) core.MenuHealEffectRequest(app, i, i == 0);
        if (input.WasPressed(Key.C)) core.screen_capture();
        StepDownload(core, app);
        app.MapParticleManager.Step();
        Paint(core, app);
        GalleryPageCore.EndFrame(core);
    }

    private static void StartRoulette(gameSystem core, gameSystem.GameLib app)
    {
        core.SetRouletteTime(app);
        app.scr_hensu[gameSystem.ROULETTE_WAIT_VAR] = 60;
    }

    private static void Plant(gameSystem core, gameSystem.GameLib app)
    {
        int[] waits = [30, 90];
        for (int i = 0; i < waits.Length; i++)
        {
            app.scr_hensu[gameSystem.UEKI_USE_VAR + i] = 1;
            app.scr_hensu[gameSystem.UEKI_WAIT_VAR + i] = (short)waits[i];
            core.set_ueki_time(app, i);
        }
    }

    // The computer's clock set back an hour while the game is away: the pause notes the clocks, the resume
    // carries the game's estimate across by the monotonic clock and meets the jump, then the harvest check runs.
    private void ClockBack(gameSystem core, gameSystem.GameLib app)
    {
        core.suspendTimeSave();
        gameSystem.clock.WallClockShift -= TimeSpan.FromHours(1);
        core.keepUtcTimeReset(app);
        core.syuukaku_time_err_chk(app);
        _clockLine = (Ja ? "時計を 1 時間戻しました: " : "clock set back an hour: ") + gameSystem.clock.WallClockShift.TotalHours.ToString("0", CultureInfo.InvariantCulture) + " h";
    }

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        Array.Fill(_prize, (short)0);
        int rank = core.gatya_item_generate(app, 0, 0, _prize);
        _drawCount++;
        _drawn = rank < 0 ? (Ja ? "引けるものがありません" : "nothing left to draw")
            : $"#{_drawCount}: {core.GetItemName(app, _prize[0])} (item {_prize[0]}, rank {rank})";
    }

    private void StartDownload(gameSystem core, gameSystem.GameLib app, bool withServer)
    {
        _download = null;
        _downloadLog.Clear();
        if (withServer)
        {
            if (_server == null)
            {
                _server = new LoopbackServer();
                _server.Route("/apk_files/dev/" + VersionFile, new Answer.Bytes(Encoding.UTF8.GetBytes(VersionText)));
            }
            gameSystem.download_server = _server.Address;
            gameSystem.download_catalogue = "dev";
        }
        else
        {
            gameSystem.download_server = "";
        }
        core.file_down_init(app);
        core.file_down_set(app, VersionFile);
        _downloadLog.Add((withServer ? "server " + _server!.Address : Ja ? "サーバーなし" : "no server") + ": " + VersionFile);
    }

    // The routine the core asks for (coroutine_make_flg 5), stepped once a frame as the game's frame loop does.
    private void StepDownload(gameSystem core, gameSystem.GameLib app)
    {
        if (core.data_download_max < 1) return;
        if (core.coroutine_make_flg == 5)
        {
            _download = core.coroutine_ver_download(app);
            core.coroutine_make_flg = 0;
        }
        if (_download != null && !_download.MoveNext()) _download = null;
        int state = core.file_down_get_state(app);
        string line = (Ja ? "状態 " : "state ") + state.ToString(CultureInfo.InvariantCulture) + state switch
        {
            0 => Ja ? " (なし)" : " (none)",
            1 => Ja ? " (転送中か再試行待ち)" : " (running or pausing before a retry)",
            2 => Ja ? " (完了)" : " (done)",
            _ => Ja ? " (失敗)" : " (failed)",
        };
        if (_downloadLog.Count == 0 || _downloadLog[^1] != line) _downloadLog.Add(line);
        if (state == 2)
        {
            string first = app.download_text.Split('\n').FirstOrDefault(l => l.Length > 0 && l[0] != '[') ?? "";
            _downloadLog.Add((Ja ? "受け取った: " : "received: ") + app.download_text.Length.ToString(CultureInfo.InvariantCulture) + " B, " + first);
            core.file_down_init(app);
        }
        if (state == -1) core.file_down_init(app);
        if (_downloadLog.Count > 5) _downloadLog.RemoveAt(0);
    }

    private void Paint(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF101828), 0, 1);
        GalleryPageCore.Text(core, Ja ? "旧コアの小物 (side)" : "Older core helpers (side)", 568, 14, 24, 0xFFFFFF, centred: true);
        GalleryPageCore.Text(core, Ja ? "1 ルーレット  2 植える  K 収穫時刻  H 時計を戻す  G 引く  V 版テキスト  D/N 取得  E 回復  C 撮る  Esc 終了"
            : "1 roulette  2 plant  K harvest time  H clock back  G draw  V version text  D/N download  E heal  C capture  Esc quit",
            568, 46, 15, 0xB0C0D0, centred: true);

        // Timers on the game's estimate of the true time.
        int y = 80;
        GalleryPageCore.Text(core, Ja ? "タイマー (ゲームの時刻)" : "timers (the game's time)", 30, y, 18, 0xFFFF80);
        GalleryPageCore.Text(core, (Ja ? "ルーレット: " : "roulette: ") + Hms(core.RouletteTimeGet(app, 0), core.RouletteTimeGet(app, 1), core.RouletteTimeGet(app, 2)), 30, y + 28, 16, 0xFFFFFF);
        for (int i = 0; i < 2; i++)
            GalleryPageCore.Text(core, (Ja ? "植木 " : "planting ") + i.ToString(CultureInfo.InvariantCulture) + ": "
                + Hms(core.ueki_time_get(app, i, 0), core.ueki_time_get(app, i, 1), core.ueki_time_get(app, i, 2)), 30, y + 52 + 24 * i, 16, 0xFFFFFF);
        DateTime est = core.getUtcTime(), pc = gameSystem.clock.UtcNow;
        GalleryPageCore.Text(core, (Ja ? "ゲームの時刻 " : "game's time ") + est.ToString("HH:mm:ss", CultureInfo.InvariantCulture)
            + (Ja ? "  PC の時計 " : "  computer's clock ") + pc.ToString("HH:mm:ss", CultureInfo.InvariantCulture), 30, y + 108, 16, 0xB0C0D0);
        int harvestHour = core.bdat_get(app, app.sys_save, gameSystem.HARVEST_TIME_BYTE + 6, 2), harvestMinute = core.bdat_get(app, app.sys_save, gameSystem.HARVEST_TIME_BYTE + 8, 2);
        GalleryPageCore.Text(core, (Ja ? "収穫の確認時刻 " : "harvest check kept ") + (core.bdat_get(app, app.sys_save, gameSystem.HARVEST_TIME_BYTE, 2) == 0 ? "-"
            : $"{harvestHour:00}:{harvestMinute:00}") + (Ja ? "  時計の飛び " : "  clock jumps ") + app.sys_save[SysSave.ClockJumps].ToString(CultureInfo.InvariantCulture)
            + (Ja ? "  飛びの印 " : "  jump flag ") + app.sys_save[SysSave.ClockJumpFlag].ToString(CultureInfo.InvariantCulture), 30, y + 132, 16, 0xB0C0D0);
        if (_clockLine.Length > 0) GalleryPageCore.Text(core, _clockLine, 30, y + 156, 16, 0xFF8080);

        // The lottery box.
        int bx = 600;
        GalleryPageCore.Text(core, Ja ? "くじの箱" : "lottery box", bx, y, 18, 0xFFFF80);
        GalleryPageCore.Text(core, (Ja ? "残り " : "pieces left ") + core.GetGatyaRandomMax(app, 0).ToString(CultureInfo.InvariantCulture)
            + (Ja ? "  連続の上限 " : "  series length ") + core.gacha_renzoku_max_get(app).ToString(CultureInfo.InvariantCulture), bx, y + 28, 16, 0xFFFFFF);
        if (_drawn.Length > 0) GalleryPageCore.Text(core, _drawn, bx, y + 52, 16, 0xB0C0D0);

        // The version records.
        y = 250;
        GalleryPageCore.Text(core, Ja ? "版テキストの記録" : "version text records", 30, y, 18, 0xFFFF80);
        for (int i = 0, shown = 0; i < core.ver_data.Length && shown < 4; i++)
        {
            var v = core.ver_data[i];
            if (v == null || v.label.Length == 0) continue;
            var values = new StringBuilder();
            for (int k = 0; k < v.value_cnt; k++) values.Append(k > 0 ? "," : "").Append(v.value[k].ToString(CultureInfo.InvariantCulture));
            GalleryPageCore.Text(core, $"{v.label} = {values}", 30, y + 28 + 22 * shown++, 16, 0xFFFFFF);
        }

        // The download.
        GalleryPageCore.Text(core, Ja ? "ファイルの取得" : "file download", bx, y, 18, 0xFFFF80);
        for (int i = 0; i < _downloadLog.Count; i++) GalleryPageCore.Text(core, _downloadLog[i], bx, y + 28 + 22 * i, 15, 0xFFFFFF);

        // The party panels the restore effect plays over, and the capture.
        int n = core.player_num_get(app, 0, -1);
        for (int i = 0; i < n; i++)
        {
            int cx = core.screen_ofx + 728 + 220 * i - 220 * n / 2;
            core.fillRectRGB(cx - 100, core.screen_ofy + 380, 200, 84, unchecked((int)0xFF2A3A5A), 0, 1);
            GalleryPageCore.Text(core, core.get_chr_name(app, core.hen_tairetu_Xth_chr_get(app, i)), cx, core.screen_ofy + 390, 16, 0xFFFFFF, centred: true);
        }
        if (core.isTexLoadSuccess[gameSystem.SCREEN_CAPTURE_TEX])
        {
            int w = core.tex_width[gameSystem.SCREEN_CAPTURE_TEX], h = core.tex_height[gameSystem.SCREEN_CAPTURE_TEX];
            var white = new System.Numerics.Vector4(1, 1, 1, 1);
            core.drawImage(gameSystem.SCREEN_CAPTURE_TEX, 30, 500, 0, 0, w, h, 0.2f * 1136 / Math.Max(1, w), 0.2f * 1136 / Math.Max(1, w), 0, 0, 0, white, white, white, white, 0, 0);
            GalleryPageCore.Text(core, (Ja ? "テクスチャ 198: " : "texture 198: ") + $"{w} x {h}", 270, 600, 15, 0xB0C0D0);
        }
    }

    private static string Hms(int h, int m, int s) => $"{h:00}:{m:00}:{s:00}";
}
