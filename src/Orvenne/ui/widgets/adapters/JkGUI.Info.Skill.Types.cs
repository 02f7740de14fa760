namespace Orvenne.JkGUI;

public partial class Info
{
    public partial class Skill
    {
        /// <summary>The skill lists of the skill screen (elements in this order, then the unique and special skills).</summary>
        public enum ESkillType
        {
            MenuAttributeHi = 0, MenuAttributeMizu = 1, MenuAttributeKaze = 2, MenuAttributeTuti = 3,
            MenuAttributeHikari = 4, MenuAttributeYami = 5, MenuUnique = 6, MenuSpecial = 7,
        }
    }
}
