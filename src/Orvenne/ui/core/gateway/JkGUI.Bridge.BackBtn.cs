namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>The core's soft back button (and the title button beside it), shared through Glb.Wk.</summary>
    public static partial class BackBtn
    {
        /// <summary>No press pending.</summary>
        public static void Clear()
        {
            Glb.Wk.menu_soft_key_button = false;
            Glb.Wk.menu_soft_key_title = false;
        }
    }
}
