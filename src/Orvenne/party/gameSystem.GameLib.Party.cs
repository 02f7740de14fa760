namespace Orvenne;

public partial class gameSystem
{
    // Work fields of the party rules (never saved).
    public partial class GameLib
    {
        /// <summary>The equipment set (style 0-2) the menus work on.</summary>
        public int styleIdx;
    }
}
