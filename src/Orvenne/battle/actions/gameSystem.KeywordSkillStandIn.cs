namespace Orvenne;

// The least of the battle's skill lists that a level change of a message uses, until the skill
// rules are written: the list of newly learned skills is emptied, and each level-up learning asked
// for is remembered.
public partial class gameSystem
{
    /// <summary>(character, stored level) of every level-up learning asked for since start.</summary>
    public readonly List<(int Chr, int Lv)> standInLvUpSkill = [];

    /// <summary>Empties the list of newly learned skills of every character.</summary>
    public void InitGetSkillTable()
    {
        for (int c = 0; c < get_skill_list.Length; c++)
        {
            get_skill_cnt[c] = get_skill_max[c] = 0;
            get_skill_list[c] = new int[247];
        }
    }

    /// <summary>Learns the skills of character charaID up to level lv.</summary>
    public void SetLvUpSkill(GameLib app, int charaID, int lv) => standInLvUpSkill.Add((charaID, lv));
}
