namespace Orvenne.Battle;

// What the battle asks of the script engine: messages, script effects and the script's state.
public partial interface IBattleContext
{
    /// <summary>Switches the map's bloom (with its colour correction), vignette and directional light off.</summary>
    void ImageEffectOff();
    /// <summary>Sets the map's bloom, vignette and directional light from the map tables.</summary>
    void ImageEffectSet();
    /// <summary>As the core's <c>IsSkillMaster</c> (script/engine/gameSystem.ScriptConditions.cs).</summary>
    bool IsSkillMaster(int chr, int skillID);
    /// <summary>As the core's <c>StoryHensuChk</c> (script/engine/gameSystem.ScriptConditions.cs).</summary>
    bool StoryHensuChk(int chkID);
    /// <summary>One control step of both slots: true on the frame an effect ends.</summary>
    bool disp_efe_ctrl();
    /// <summary>Realises the queued effect requests whose start wait is over (z_mode is not used).</summary>
    void draw_req_effect(int mode, int z_mode);
    /// <summary>Housekeeping of the request buffer before <see cref="draw_req_effect"/>.</summary>
    void efe_control();
    /// <summary>Draws the main slot and then the overlaid second slot.</summary>
    void efe_draw();
    /// <summary>
    /// Creates one particle effect (a copy of its template, or the spark stand-in); mode names battle character
    /// mode - 1 as its requester (0 none).
    /// </summary>
    object? efe_particle_set_sub(int no, float x, float y, float z, float rot_y, float x_vec, float size, float wait, Vector3 tag, Vector3 tag2, string par_name, int mode, bool mo_flg, int sAreaY);
    /// <summary>
    /// One frame of the sparks' motion and lives. The battle steps them in its own frame: an effect that runs as
    /// sparks (no template, or no scene to copy into) must end there too, or the battle's waits for it never end.
    /// </summary>
    void efe_particle_step();
    /// <summary>Starts an effect of kind flg for time units of two frames (main or second slot).</summary>
    void efe_set(int flg, int time, int spd, int bg, int key_wait);
    /// <summary>The text with its party name markers replaced by the names in force.</summary>
    string get_pname_chg(string text);
    /// <summary>Counts the enemy defeated in battle slot emyIdx for every taken sub-quest that counts it.</summary>
    void sub_quest_count_up(int emyIdx);
    /// <summary>The formation place (0-5) holding chr: flags 19-24 when savDat, else variables 1214-1219; -1 when none.</summary>
    int tairetu_idx_get(int chr, bool savDat);
}
