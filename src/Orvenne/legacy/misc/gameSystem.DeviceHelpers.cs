using System.Globalization;
using Orvenne.Services;

namespace Orvenne;

// Small device-facing helpers: the movie request (this computer plays no movies), a capture of the
// screen into texture 198 and its release, the cached network check, the news window's flag, a
// vibration pulse, a fixed-decimals number text, and the gate that keeps the player's repeating
// sound effect from being asked for again within two steps.
public partial class gameSystem
{
    public const int SCREEN_CAPTURE_TEX = 198;

    /// <summary>The last answer of the network check (false until the first check).</summary>
    public bool network_act;

    /// <summary>Notes the movie request; the resume step clears it. No movie is played here.</summary>
    public void play_movie(string fname)
    {
        Glb.Wk.mv_req_flg = 1;
        EngineLog.Info($"movie {fname}: movies are not played on this computer");
    }

    /// <summary>Copies the last drawn screen into texture 198 (a previous capture is released first).</summary>
    public void screen_capture()
    {
        screen_capture_delete();
        Texture? t = null;
        try
        {
            t = draw_device?.Graphics.CaptureScreenTexture("screen_capture");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            EngineLog.Warn("the screen could not be captured: " + e.Message);
        }
        tex_tbl[SCREEN_CAPTURE_TEX] = t;
        deleteMaterialSetTexNo(SCREEN_CAPTURE_TEX);
        isTexLoadSuccess[SCREEN_CAPTURE_TEX] = t != null;
        tex_width[SCREEN_CAPTURE_TEX] = t?.Width ?? 0;
        tex_height[SCREEN_CAPTURE_TEX] = t?.Height ?? 0;
    }

    /// <summary>Releases the capture: the texture itself is destroyed, not left for a later clean-up.</summary>
    public void screen_capture_delete() => deleteTexture2(SCREEN_CAPTURE_TEX);

    /// <summary>Mode 0 asks the network check and keeps its answer; any other mode gives the kept answer.</summary>
    public bool network_act_chk(int mode)
    {
        if (mode == 0) network_act = Binding.netWorkCheck();
        return network_act;
    }

    public void news_window_init() => news_flg = 0;

    /// <summary>One vibration pulse on the next vibration step (a pad without a motor stays still).</summary>
    public void vib_set() => gameLibWork.vib_cnt = 1;

    public partial class GameLib
    {
        public void key_make() { }
    }

    /// <summary>num with exactly keta digits after the point, cut (not rounded); 7 with 0 gives "7.".</summary>
    public static string float_str_make(float num, int keta)
    {
        keta = Math.Max(0, keta);
        string s = num.ToString(CultureInfo.InvariantCulture) ?? "";
        int dot = s.IndexOf('.');
        if (dot < 0) return s + "." + new string('0', keta);
        int have = s.Length - dot - 1;
        return have >= keta ? s[..(dot + 1 + keta)] : s + new string('0', keta - have);
    }

    /// <summary>Holds sound effect no back for two steps.</summary>
    public void PlyKeepSeSet(int no)
    {
        plyKeepSe = no;
        plyKeepSeTime = 2;
    }

    public void PlyKeepSeCtrl()
    {
        if (plyKeepSeTime != 0) plyKeepSeTime--;
    }

    /// <summary>False while no is the held-back effect and its steps have not run out.</summary>
    public bool IsSeReqOk(int no) => !(no == plyKeepSe && plyKeepSeTime != 0);
}
