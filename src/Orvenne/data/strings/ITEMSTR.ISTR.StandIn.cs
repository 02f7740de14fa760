using Orvenne.GTEXT1;

namespace Orvenne.ITEMSTR;

// Enemy skill names (text bank 1 entries 3242 on, one per enemy skill id from 247). The other item
// and skill string tables join this class in their own files.
public static partial class ISTR
{
    public static readonly string[] jp_enemy_skill_name_tbl = BuildEnemySkillNames();
    public static string[] enemy_skill_name_tbl = jp_enemy_skill_name_tbl;

    private static string[] BuildEnemySkillNames()
    {
        var names = new string[64];
        for (int i = 0; i < names.Length; i++) names[i] = TEXT1.no[3242 + i];
        return names;
    }
}
