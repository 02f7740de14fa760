namespace Orvenne.JkGUI;

// The sprite-sheet pattern cutter is not written yet: it holds no textures, so releasing them does nothing.
public static partial class Parts
{
    public sealed partial class UiPattern
    {
        /// <summary>Releases every texture the pattern cutter holds (none yet).</summary>
        public static void AllReleaseTexture() { }
    }
}
