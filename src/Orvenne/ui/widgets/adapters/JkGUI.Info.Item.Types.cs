namespace Orvenne.JkGUI;

public partial class Info
{
    public partial class Item
    {
        /// <summary>How much a piece of equipment changes a member's values (shown by the equipment screens).</summary>
        public sealed class SoubiAddStatus
        {
            public int MaxHP, MaxMP, Atk, Def, Str, Vit, Int, Spd;

            public SoubiAddStatus() { }

            public SoubiAddStatus(int maxHP, int maxMP, int atk, int def, int str, int vit, int @int, int spd) =>
                (MaxHP, MaxMP, Atk, Def, Str, Vit, Int, Spd) = (maxHP, maxMP, atk, def, str, vit, @int, spd);
        }
    }
}
