/*
 * Forwards script checks, image effects, particle effects and formation lookups from the battle to
 * the core. Members whose core method needs the work state pass app first; the drawing request,
 * efe_control, the particle setter and the name replacement go without it.
 */
namespace Orvenne.App;

// The battle's context, script: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void ImageEffectOff() => sys.ImageEffectOff(app);
    public void ImageEffectSet() => sys.ImageEffectSet(app);
    public bool IsSkillMaster(int chr, int skillID) => sys.IsSkillMaster(app, chr, skillID);
    public bool StoryHensuChk(int chkID) => sys.StoryHensuChk(app, chkID);
    public bool disp_efe_ctrl() => sys.disp_efe_ctrl(app);
    public void draw_req_effect(int mode, int z_mode) => sys.draw_req_effect(mode, z_mode);
    public void efe_control() => sys.efe_control();
    public void efe_draw() => sys.efe_draw(app);
    /// <summary>
    /// Seven floats and then two vectors follow each other, so swapped arguments still compile;
    /// keep the order equal to the core's. The result may be null, which callers have to check.
    /// </summary>
    public object? efe_particle_set_sub(int no, float x, float y, float z, float rot_y, float x_vec, float size, float wait, Vector3 tag, Vector3 tag2, string par_name, int mode, bool mo_flg, int sAreaY) => sys.efe_particle_set_sub(no, x, y, z, rot_y, x_vec, size, wait, tag, tag2, par_name, mode, mo_flg, sAreaY);
    public void efe_particle_step() => sys.efe_particle_step(app);
    public void efe_set(int flg, int time, int spd, int bg, int key_wait) => sys.efe_set(app, flg, time, spd, bg, key_wait);
    public string get_pname_chg(string text) => sys.get_pname_chg(text);
    public void sub_quest_count_up(int emyIdx) => sys.sub_quest_count_up(app, emyIdx);
    public int tairetu_idx_get(int chr, bool savDat) => sys.tairetu_idx_get(app, chr, savDat);
}
