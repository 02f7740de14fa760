namespace Orvenne;

// The break level of a break skill, until the battle's skill rules are written: the first two
// skills of a character's six follow the level recorded in variable 4287/4295 + character (capped
// at 4), the next two that level less 5 while it is below 10 (never below 0; else 4), the last two have none.
public partial class gameSystem
{
    public int break_skill_lv_get(GameLib app, int chr, int skillID)
    {
        int k = (skillID - 211) % 6;
        if (skillID < 211 || k > 3) return 0;
        int v = (k % 2 == 0 ? 4287 : 4295) + chr;
        int level = (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;
        if (k <= 1) return Math.Min(level, 4);
        return level < 10 ? Math.Max(0, level - 5) : 4;
    }
}
