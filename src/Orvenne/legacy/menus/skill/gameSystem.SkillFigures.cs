namespace Orvenne;

// The figures of a skill row: its EP cost, its rebound (the wait after use) with its sign and unit, the
// dashes of a passive skill, and its range diagram; the small skill getters beside them; and the
// recovery-wait figure drawn from a skill and character. Numbers are digit set 8 at 50 %, 11 pixels a
// digit, right to left from the last digit, colour 5 on a greyed row.
public partial class gameSystem
{
    /// <summary>Patterns of the figures: EP, power and rebound icons, the rebound's signs and unit, the dash, the target cells.</summary>
    public const int SKILL_EP_ICON = 34, SKILL_POW_ICON = 31, SKILL_WAIT_ICON = 33, SKILL_PLUS_PTN = 1218, SKILL_MINUS_PTN = 1219,
        SKILL_WAIT_UNIT = 1372, SKILL_DASH_PTN = 1367, SKILL_DIGIT_SET = 8, SKILL_DIGIT_STEP = 11;

    // A figure's number: its last digit at x.
    private void SkillNum(GameLib app, long num, int x, int y, int rgb)
    {
        int col = rgb == 25 ? 5 : 0;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, col, x, y, 50, 50, 255, rgb, MenuDrawRecorder == null ? null : num.ToString(System.Globalization.CultureInfo.InvariantCulture), false, SKILL_DIGIT_SET));
        draw_kazu_img_sub(app, num, 1, x, y, 50, 50, col, SKILL_DIGIT_SET, SKILL_DIGIT_STEP, 0, 0, 255);
    }

    /// <summary>The EP cost: the EP icon, then the cost with its last digit 11 pixels further right for each digit after the first.</summary>
    public void skill_mp_draw(GameLib app, SkillMpLayoutData L, SkillData data, int ofs_x, int ofs_y, int rgb)
    {
        int wx = ofs_x + L.win.x, wy = ofs_y + L.win.y;
        MPtn(app, SKILL_EP_ICON, wx + L.icon_pos.x, wy + L.icon_pos.y, L.icon_scale, L.icon_scale, 100, rgb);
        int d = get_num_keta(app, Math.Abs((long)data.mp));
        SkillNum(app, data.mp, wx + L.num_pos.x + SKILL_DIGIT_STEP * d - SKILL_DIGIT_STEP, wy + L.num_pos.y, rgb);
    }

    /// <summary>The rebound: its icon, then the sign, the value and the unit mark; a passive skill shows three dashes instead.</summary>
    public void skill_wait_draw(GameLib app, SkillWaitLayoutData L, SkillData data, int ofs_x, int ofs_y, int rgb)
    {
        int wx = ofs_x + L.win.x, wy = ofs_y + L.win.y;
        int nx = wx + L.num_pos.x, ny = wy + L.num_pos.y;
        MPtn(app, SKILL_WAIT_ICON, wx + L.icon_pos.x, wy + L.icon_pos.y, L.icon_scale, L.icon_scale, 100, rgb);
        if (GDAT.IsPassiveSkill(data.skillID))
        {
            minus_draw(app, nx + L.minus_pos.x, ny + L.minus_pos.y, 3, SKILL_DIGIT_STEP, rgb);
            return;
        }
        int sign = data.wait >= 0 ? SKILL_PLUS_PTN : SKILL_MINUS_PTN;
        MPtn(app, sign, nx + L.plus_pos.x, ny + L.plus_pos.y, L.plus_scale, L.plus_scale, 100, rgb);
        int d = get_num_keta(app, Math.Abs((long)data.wait));
        SkillNum(app, Math.Abs((long)data.wait), nx + SKILL_DIGIT_STEP * d, ny, rgb);
        MPtn(app, SKILL_WAIT_UNIT, nx + SKILL_DIGIT_STEP * d + L.ptn_pos.x + SKILL_DIGIT_STEP, ny + L.ptn_pos.y, L.ptn_scale, L.ptn_scale, 100, rgb);
    }

    /// <summary><paramref name="keta"/> dashes at 50 %, the first at (num_x, num_y), each next <paramref name="ofs"/> further left.</summary>
    public void minus_draw(GameLib app, int num_x, int num_y, int keta, int ofs, int rgb)
    {
        for (int i = 0; i < keta; i++) MPtn(app, SKILL_DASH_PTN, num_x - i * ofs, num_y, 50, 50, 100, rgb);
    }

    /// <summary>The range diagram; a support skill's sits add.y higher than an attack skill's, a passive skill shows none.</summary>
    public void skill_range_draw(GameLib app, SkillRangeLayoutData L, SkillData data, int ofs_x, int ofs_y, int rgb)
    {
        if (GDAT.IsPassiveSkill(data.skillID)) return;
        int x = ofs_x + L.win.x, y = ofs_y + L.win.y + (GDAT.IsSupportTypeSkill(data.skillID) ? 0 : L.add.y);
        KanniSklTargetAreaDraw(app, x, y, data.skillID, data.charaID, rgb == 25);
    }

    /// <summary>Every skill stands at level 1 with no bonus.</summary>
    public int GetSkillLevel(GameLib app, int charaID, int skillID) => 1;

    public int getSkillLevelAdd(GameLib app, int charaID, int skillID) => 0;

    /// <summary>
    /// The recovery wait of a skill for a character: the wait icon (1166, 1167 for a negative wait) 20
    /// pixels left of x below 100 and 30 from 100, the wait right-aligned on x, the unit mark 1192 after
    /// it; a passive skill shows six dashes from x + 13 instead.
    /// </summary>
    public void skill_wait_draw(GameLib app, int skillID, int charaID, int x, int y, int color, int rgb)
    {
        if (GDAT.IsPassiveSkill(skillID))
        {
            for (int i = 0; i < 6; i++) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, SKILL_DASH_PTN, x + 13 - 8 * i, y, 100, 100, 100, rgb));
            minus_draw_imgF(app, x + 13, y, 6, 0, 8, color);
            return;
        }
        int w = GetSkillWait(app, skillID, charaID);
        MPtn(app, w < 0 ? 1167 : 1166, w < 100 ? x - 20 : x - 30, y, 50, 50, 100, rgb);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, color, x, y, 50, 50, 255, rgb, MenuDrawRecorder == null ? null : w.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        draw_kazu_img_sub(app, w, 1, x, y, 50, 50, color, 0, 0, 0, 0, 255);
        MPtn(app, 1192, x + 10, y, 50, 50, 100, rgb);
    }

    // ---- small getters of the skill rows ----

    public int GetSkillIcon(GameLib app, SkillData data) => get_skill_icon(data.skillID);
    public string GetSkillName(GameLib app, SkillData data) => GetSkillName(app, data.skillID);
    public string?[] GetSkillDescription(GameLib app, SkillData data) => GetSkillDescription(app, data.skillID);
    public string?[] GetSkillFlaver(GameLib app, SkillData data) => GetSkillFlaver(app, 0, data.skillID);
    public string[] GetSkillLockName(GameLib app, SkillData data) => GetSkillLockText(app, data.skillID);

    /// <summary>The skill's name: "{0}{1}" filled with the name and an empty rank.</summary>
    public string GetSkillNameWithRank(GameLib app, SkillData data)
    {
        string format = TEXT1.no[4262], name = GetSkillName(app, data.skillID);
        return format == "{0}{1}" ? name : format.Fill("{0}", name).Fill("{1}", "");
    }

    public int GetSkillRank(GameLib app, int skillID, int charaID) => 1;
    public int GetSkillHani(GameLib app, int skillID) => GDAT.SkillCol(skillID, GDAT.SKL_RANGE);
    public int GetSkillPowPtn(GameLib app, int skillID) => 1059;

    /// <summary>"Power" of healing (text 4256) for a healing skill, of attack (4257) for any other.</summary>
    public string SkillPowStr(GameLib app, int skillID) => TEXT1.no[GDAT.IsHealSkill(skillID) ? 4256 : 4257];

    public bool IsHavePetCharm(GameLib app) => false;
    public int GetSkillMPIcon(GameLib app) => SKILL_EP_ICON;
    public int GetSkillMPIcon(GameLib app, SkillData data) => SKILL_EP_ICON;
    public int GetSkillPowIcon(GameLib app) => SKILL_POW_ICON;
    public int GetSkillPowIcon(GameLib app, SkillData data) => SKILL_POW_ICON;
    public int GetSkillWaitIcon(GameLib app) => SKILL_WAIT_ICON;
    public int GetSkillWaitIcon(GameLib app, SkillData data) => SKILL_WAIT_ICON;
    public string GetSkillPowText(GameLib app) => TEXT1.no[4251];
    public string GetSkillWaitName(GameLib app) => TEXT1.no[4252];
    public string GetSkillWaitText(GameLib app) => TEXT1.no[4253];
    public string GetSkillRangeName(GameLib app) => TEXT1.no[4254];
    public string GetSkillRangeText(GameLib app) => TEXT1.no[4255];
}
