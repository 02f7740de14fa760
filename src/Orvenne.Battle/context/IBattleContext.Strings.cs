namespace Orvenne.Battle;

// What the battle asks of the game: the item and skill names the core puts together.
public partial interface IBattleContext
{
    /// <summary>An item's name; 9999 (money) gives the master data's money name.</summary>
    string GetItemName(int itemID);
    /// <summary>The number of skill names (party and enemy): skill numbers at or above it name no skill.</summary>
    int GetSkillNameLength();
    /// <summary>A skill's name (party skills, then the enemies' from the party skills' count on).</summary>
    string GetSkillName(int skillID);
}
