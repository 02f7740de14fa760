namespace Orvenne;

// The older one-file download and its version text: a text of "label=1,2,3" lines between the
// "[START]" and "[END]" lines is read into ver_data, and one requested file is followed through the
// version download routine with up to four attempts. The pause after a failed attempt runs on the
// engine clock while the polls answer 1, so no frame ever waits for it.
public partial class gameSystem
{
    public const int VersionValueMax = 16, FileDownAttempts = 4;
    public const double FileDownRetryWaitSeconds = 1.0;

    // Real time (seconds since start) at which the paused retry may start again; -1: no pause.
    public double file_down_retry_at = -1;

    /// <summary>Reads the labelled lines of a version text into ver_data (nothing without both marker lines).</summary>
    public void ver_text_chk(string text)
    {
        if (text == null || !text.Contains("[START]") || !text.Contains("[END]")) return;
        int rec = 0;
        bool overflow = false;
        var values = new List<int>(VersionValueMax);
        var cur = new System.Text.StringBuilder();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line == "[START]" || line == "[END]") continue;
            string? label = null;
            values.Clear();
            cur.Clear();
            foreach (char c0 in line)
            {
                char c = FoldVersionChar(c0);
                if (!(char.IsAsciiLetterOrDigit(c) || c == '=' || c == ',')) continue;
                if (label == null)
                {
                    if (c == '=') { label = cur.ToString(); cur.Clear(); }
                    else cur.Append(c);
                }
                else if (c == ',')
                {
                    AddVersionValue(values, cur, ref overflow);
                    cur.Clear();
                }
                else cur.Append(c);
            }
            if (label == null) continue;
            if (cur.Length > 0) AddVersionValue(values, cur, ref overflow);
            if (rec >= ver_data.Length)
            {
                overflow = true;
                break;
            }
            var v = ver_data[rec] ??= new VersionData();
            v.label = label;
            values.CopyTo(v.value);
            v.value_cnt = values.Count;
            rec++;
        }
        // The records hold 30 lines of 16 values: the rest of a longer text is left out.
        if (overflow)
            EngineLog.Warn($"version text: more than {ver_data.Length} lines or {VersionValueMax} values a line; the rest was left out");
    }

    private static void AddVersionValue(List<int> values, System.Text.StringBuilder cur, ref bool overflow)
    {
        if (values.Count >= VersionValueMax)
        {
            overflow = true;
            return;
        }
        values.Add(int.TryParse(cur.ToString(), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0);
    }

    // Full-width digits, letters, comma and equals sign as their ASCII forms.
    private static char FoldVersionChar(char c) => c switch
    {
        >= '\uFF10' and <= '\uFF19' => (char)('0' + (c - '\uFF10')),
        >= '\uFF21' and <= '\uFF3A' => (char)('A' + (c - '\uFF21')),
        >= '\uFF41' and <= '\uFF5A' => (char)('a' + (c - '\uFF41')),
        '\uFF0C' => ',',
        '\uFF1D' => '=',
        _ => c,
    };

    /// <summary>The app's version code.</summary>
    public int get_apk_ver() => AppVersionCode;

    /// <summary>No download requested: counts, progress and the retry pause cleared.</summary>
    public void file_down_init(GameLib app)
    {
        data_download_idx = 0;
        data_download_max = 0;
        data_download_retry_cnt = 0;
        data_download_progress = 0;
        ProgressClear();
        final_gage_len = 0;
        file_down_retry_at = -1;
        // data_download_hash_chk_flg is fixed at 0 (the digest check always runs).
    }

    /// <summary>Requests one file through the version download routine.</summary>
    public void file_down_set(GameLib app, string file_name)
    {
        data_download_max = 1;
        coroutine_make_flg = 5;
        data_download_end_flg = 0;
        ProgressClear();
        file_down_retry_at = -1;
        app.download_file_name = file_name ?? "";
        app.download_text = "";
    }

    /// <summary>0 no download, 1 running (or pausing before a retry), 2 all files done, -1 failed.</summary>
    public int file_down_get_state(GameLib app)
    {
        if (data_download_max < 1) return 0;
        if (data_download_end_flg == 0) return 1;
        ProgressClear();
        if (data_download_end_flg == 1)
        {
            data_download_retry_cnt = 0;
            data_download_progress += 100;
            data_download_idx++;
            if (data_download_idx >= data_download_max)
            {
                data_download_end_flg = 0;
                return 2;
            }
            FileDownRestart();
            return 1;
        }
        // Failed: given up already, or pause (polls answer 1) before counting the attempt.
        if (data_download_retry_cnt >= FileDownAttempts) return -1;
        double now = clock.RealTimeSinceStartPrecise;
        if (file_down_retry_at < 0)
        {
            file_down_retry_at = now + FileDownRetryWaitSeconds;
            return 1;
        }
        if (now < file_down_retry_at) return 1;
        file_down_retry_at = -1;
        data_download_retry_cnt++;
        if (data_download_retry_cnt >= FileDownAttempts)
        {
            EngineLog.Error($"download of {app.download_file_name}: {FileDownAttempts} attempts failed");
            return -1;
        }
        FileDownRestart();
        return 1;
    }

    private void FileDownRestart()
    {
        coroutine_make_flg = 5;
        data_download_end_flg = 0;
    }
}
