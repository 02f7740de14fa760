namespace Orvenne.Battle;

// What the battle asks of the sound: effects and jingles by channel, music, the pad's vibration.
public partial interface IBattleContext
{
    /// <summary>Requests music no now (wait below 1) or after wait steps; 100 remembers the current music.</summary>
    void bgm_req(int no, int wait);
    /// <summary>Stops the music and forgets the music number.</summary>
    void bgm_stop();
    /// <summary>Holds music no ready, so that its requests later read no file: read ahead, and kept loaded while stopped (two tunes are held).</summary>
    void bgm_prepare(int no);
    /// <summary>Frees the tunes held ready that are not playing, and holds none after.</summary>
    void bgm_prepared_drop();
    /// <summary>Plays effect or jingle no on channel ch.</summary>
    void snd_req_sub(int no, int ch);
    /// <summary>Stops channel ch; a pending stop-cancel skips one stop of channel 1.</summary>
    void snd_stop(int ch);
    /// <summary>As the core's <c>vib_time_set</c> (app/sound/gameSystem.Sound.cs).</summary>
    void vib_time_set(int time);
}
