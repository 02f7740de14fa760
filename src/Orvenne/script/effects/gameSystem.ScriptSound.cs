namespace Orvenne;

// Sound requests of scripts, messages and movement steps: an effect on channel 1 or 3, or a music
// command (restore the map's music, play or keep the remembered music, or play a number).
public partial class gameSystem
{
    /// <summary>track 1: effect num on channel 1; another non-zero track: channel 3; track 0: music.</summary>
    public void scr_snd_req(GameLib app, int track, int num)
    {
        if (track != 0)
        {
            snd_req_sub(app, num, track == 1 ? 1 : 3);
            return;
        }
        switch (num)
        {
            case 95:
                app.scr_hensu[ScrVar.MusicRequest] = -1;
                map_bgm_req_set(app);
                break;
            case 98:
                bgm_req(app, app.bk_bgm, 0);
                break;
            case 99:
                app.bk_bgm = shared_data.bgm_no;
                bgm_stop(app);
                break;
            case 100:
                app.bk_bgm = shared_data.bgm_no;
                break;
            default:
                bgm_req(app, num, 0);
                break;
        }
    }

    /// <summary>The sound table index of a two-digit effect number of the message markup.</summary>
    public static int ChgSoundSeIdx(int hiki) => hiki + 13;
}
