namespace Orvenne.Battle;

// What the battle asks of the sound: effects and jingles by channel, music, the pad's vibration.
public partial interface IBattleContext
{
    /// <summary>Requests music no now (wait below 1) or after wait steps; 100 remembers the current music.</summary>
    void bgm_req(int no, int wait);
    /// <summary>Stops the music and forgets the music number.</summary>
    void bgm_stop();
    /// <summary>Reads music no ahead, so that its request later reads no file (one tune is held).</summary>
    void bgm_prepare(int no);
    /// <summary>Frees the tune read ahead that no request took.</summary>
    void bgm_prepared_drop();
    /// <summary>Plays effect or jingle no on channel ch.</summary>
    void snd_req_sub(int no, int ch);
    /// <summary>Stops channel ch; a pending stop-cancel skips one stop of channel 1.</summary>
    void snd_stop(int ch);
    /// <summary>As the core's <c>vib_time_set</c> (app/sound/gameSystem.Sound.cs).</summary>
    void vib_time_set(int time);
}
