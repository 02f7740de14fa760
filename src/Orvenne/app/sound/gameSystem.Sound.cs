using Orvenne.Slb;

namespace Orvenne;

// The sound request layer: every sound the game asks for goes through here. It applies the sound
// options of the system record (byte 2 music volume, 3 vibration, 20 all off, 26 effect volume,
// 27 voice volume), keeps a channel-1 effect from restarting on the very next step, delays music
// by a number of steps when asked and turns the settings into the driver's volumes.
public partial class gameSystem
{
    /// <summary>Last effect requested on channel 1 and the steps during which it is not restarted.</summary>
    public int plyKeepSe = -1;
    public sbyte plyKeepSeTime;

    private static bool SoundOn(GameLib app, int volumeByte) => app.sys_save[volumeByte] != 0 && app.sys_save[SysSave.SoundOff] == 0;

    /// <summary>Plays effect or jingle no on channel ch.</summary>
    public void snd_req_sub(GameLib app, int no, int ch)
    {
        if (ch == 1 && no == plyKeepSe && plyKeepSeTime != 0) return;
        if (SoundOn(app, ch == 0 ? 2 : 26)) SndDrv.se_req(no, ch);
        if (ch == 1)
        {
            plyKeepSe = no;
            plyKeepSeTime = 2;
        }
    }

    /// <summary>Stops channel ch; a pending stop-cancel skips one stop of channel 1.</summary>
    public void snd_stop(GameLib app, int ch)
    {
        if (ch == 1 && app.isSeStopCancel)
        {
            app.isSeStopCancel = false;
            return;
        }
        SndDrv.se_stop(ch);
    }

    /// <summary>Requests music no now (wait below 1) or after wait steps; 100 remembers the current music.</summary>
    public void bgm_req(GameLib app, int no, int wait)
    {
        if (no == -1) return;
        if (no == 100)
        {
            app.bk_bgm = shared_data.bgm_no;
            return;
        }
        if (wait < 1)
        {
            bgm_req_wait = 0;
            if (SoundOn(app, 2)) SndDrv.bgm_req(no);
            shared_data.bgm_no = no;
            return;
        }
        if (no == SndDrv.old_bgm_no) return;
        if (bgm_req_wait < 1 || no != bgm_req_wait_no)
        {
            bgm_req_wait = wait;
            bgm_req_wait_no = no;
        }
    }

    /// <summary>Holds music no ready for its requests while music is on (read ahead, kept loaded while stopped; the driver holds two).</summary>
    public void bgm_prepare(GameLib app, int no)
    {
        if (SoundOn(app, 2)) SndDrv.PrepareMusic(no);
    }

    /// <summary>Frees the tunes held ready that are not playing, and holds none after.</summary>
    public void bgm_prepared_drop() => SndDrv.DropPreparedMusic();

    /// <summary>Stops the music and forgets the music number.</summary>
    public void bgm_stop(GameLib app)
    {
        SndDrv.se_stop(0);
        shared_data.bgm_no = -1;
    }

    /// <summary>Resets the delayed music request.</summary>
    public void bgm_req_ctrl_init() => bgm_req_wait = 0;

    /// <summary>One step of the delayed music request.</summary>
    public void bgm_req_ctrl(GameLib app)
    {
        if (bgm_req_wait < 1) return;
        bgm_req_wait--;
        if (bgm_req_wait == 0) bgm_req(app, bgm_req_wait_no, 0);
    }

    /// <summary>Brings the music back after a jingle when effects are on.</summary>
    public void jingle_play_chk(GameLib app)
    {
        if (app.sys_save[SysSave.EffectVolume] != 0 && app.sys_save[SysSave.SoundOff] == 0) SndDrv.jingle_play_chk();
    }

    /// <summary>Counts the step of the channel-1 repeat guard down (the frame step calls it).</summary>
    public void ply_keep_se_step()
    {
        if (plyKeepSeTime > 0) plyKeepSeTime--;
    }

    public void vib_time_set(GameLib app, int time)
    {
        if (time != 99 && app.sys_save[SysSave.Vibration] != 0) app.vib_cnt = 1;
    }

    private static float VolumeOf(int setting, int factor)
    {
        int r = setting * factor / 50;
        return r == 0 && setting != 0 ? 0.01f : r;
    }

    /// <summary>Music volume in percent from byte 2 (setting x 24 / 50; 0.01 for a small non-zero setting).</summary>
    public float SndVolGet(GameLib app) => VolumeOf(app.sys_save[SysSave.MusicVolume], 24);

    /// <summary>Effect volume in percent from byte 26 (setting x 28 / 50).</summary>
    public float SeVolGet(GameLib app) => VolumeOf(app.sys_save[SysSave.EffectVolume], 28);

    /// <summary>Hands the volume settings to the driver.</summary>
    public void snd_vol_chg(GameLib app)
    {
        shared_data.sound_main_vol = SndVolGet(app) / 100f;
        SndDrv.vol_set(shared_data.sound_main_vol, SeVolGet(app) / 100f, app.sys_save[SysSave.VoiceVolume] / 100f);
    }

    /// <summary>Changes one driver volume (0 music, 1 effects, 2 voices) to vol percent.</summary>
    public void snd_vol_chg_idx(int idx, int vol, int option_mode)
    {
        float[] v = [-1, -1, -1];
        if (idx is >= 0 and <= 2) v[idx] = vol / 100f;
        SndDrv.vol_set(v[0], v[1], v[2]);
    }

    public void BgmPlay(GameLib app, int aBgmNo) => bgm_req(app, aBgmNo, 0);

    public void BgmStop(GameLib app) => snd_stop(app, -1);

    public void SePlay(GameLib app, int aSeNo) => snd_req_sub(app, aSeNo, 1);
}
