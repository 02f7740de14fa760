namespace Orvenne.App;

// The battle's context, sound: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void bgm_req(int no, int wait) => sys.bgm_req(app, no, wait);
    public void bgm_stop() => sys.bgm_stop(app);
    public void bgm_prepare(int no) => sys.bgm_prepare(app, no);
    public void bgm_prepared_drop() => sys.bgm_prepared_drop();
    public void snd_req_sub(int no, int ch) => sys.snd_req_sub(app, no, ch);
    public void snd_stop(int ch) => sys.snd_stop(app, ch);
    public void vib_time_set(int time) => sys.vib_time_set(app, time);
}
