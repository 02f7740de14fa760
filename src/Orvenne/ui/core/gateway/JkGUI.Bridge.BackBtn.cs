using Orvenne.GKey;

namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>
    /// The core's soft back button (and the title button beside it), shared through Glb.Wk: screens show it,
    /// ask once per frame whether it was pressed and clear it. One press reaches at most one consumer.
    /// </summary>
    public static class BackBtn
    {
        /// <summary>Shows the back button (and the title button when asked); no press pending.</summary>
        public static void Init(bool title_on)
        {
            if (title_on) Glb.Wk.menu_soft_key_draw_title = true;
            Glb.Wk.menu_soft_key_draw = true;
            Glb.Wk.menu_soft_key_button = false;
            Glb.Wk.menu_soft_key_title = false;
        }

        public static void End()
        {
            Glb.Wk.menu_soft_key_draw = false;
            Glb.Wk.menu_soft_key_draw_title = false;
            Glb.Wk.menu_soft_key_button = false;
            Glb.Wk.menu_soft_key_title = false;
        }

        /// <summary>
        /// Takes a back press: true once for a pending press while <paramref name="isRun"/>; the press is
        /// then gone, and the next call (of any screen) is skipped. A press while not running is dropped.
        /// </summary>
        public static bool Run(bool isRun)
        {
            if (Glb.Wk.menu_soft_key_skip)
            {
                Glb.Wk.menu_soft_key_button = false;
                Glb.Wk.menu_soft_key_skip = false;
                return false;
            }
            if (!isRun)
            {
                Glb.Wk.menu_soft_key_button = false;
                return false;
            }
            if (!Glb.Wk.menu_soft_key_button) return false;
            Glb.Wk.menu_soft_key_button = false;
            Glb.Wk.menu_soft_key_skip = true;
            // The field must not read this press's release as its own menu key once the screen has gone.
            if (Glb.Wk.game_system is { } core) core.backTakenByScreen = true;
            return true;
        }

        public static bool RunTitle(bool isRun)
        {
            if (isRun && !Glb.Wk.menu_soft_key_title) return false;
            Glb.Wk.menu_soft_key_title = false;
            return isRun;
        }

        public static void SetSoftKeySkip() => Glb.Wk.menu_soft_key_skip = true;

        /// <summary>No press pending.</summary>
        public static void Clear()
        {
            Glb.Wk.menu_soft_key_button = false;
            Glb.Wk.menu_soft_key_title = false;
        }

        public static void ClearTitle()
        {
            Glb.Wk.menu_soft_key_draw_title = false;
            Glb.Wk.menu_soft_key_title = false;
        }

        public static void SetDrawTitle(bool isDraw) => Glb.Wk.menu_soft_key_draw_title = isDraw;

        public static void DialogEnd() => Clear();
    }

    /// <summary>Whether a UI key is pressed now, from the core's key words and the pad and keyboard.</summary>
    public static class KeyInput
    {
        public enum EKey { None = -1, Up = 0, Down = 1, Left = 2, Right = 3, Submit = 4, Cancel = 5, X = 6, Y = 7, RT = 8, LT = 9 }

        public const long DEF_KEY_UP = 1, DEF_KEY_DOWN = 8, DEF_KEY_RIGHT = 64, DEF_KEY_LEFT = 128, DEF_DIR_CANCEL = 1024, DEF_KEY_SELECT = 2048;

        /// <summary>
        /// Directions from the repeating word <c>joyCnt</c>, decide and cancel from the new presses
        /// <c>joyNowTrg</c>; X, Y, RT and LT from the pad buttons pressed this frame, else the keys x, c, e, q
        /// released this frame.
        /// </summary>
        public static bool IsDown(EKey key)
        {
            var a = app;
            switch (key)
            {
                case EKey.Up: return a != null && (a.joyCnt & DEF_KEY_UP) != 0;
                case EKey.Down: return a != null && (a.joyCnt & DEF_KEY_DOWN) != 0;
                case EKey.Left: return a != null && (a.joyCnt & DEF_KEY_LEFT) != 0;
                case EKey.Right: return a != null && (a.joyCnt & DEF_KEY_RIGHT) != 0;
                case EKey.Submit: return a != null && (a.joyNowTrg & DEF_KEY_SELECT) != 0;
                case EKey.Cancel: return a != null && (a.joyNowTrg & DEF_DIR_CANCEL) != 0;
                case EKey.X: return PadOrKey("XButton", 'x');
                case EKey.Y: return PadOrKey("YButton", 'c');
                case EKey.RT: return PadOrKey("RBButton", 'e');
                case EKey.LT: return PadOrKey("LBButton", 'q');
                default: return false;
            }
        }

        private static bool PadOrKey(string pad, char key) => GKEY.CheckGamePadDown(pad) != 0f || GKEY.GetKeyUp(key);

        /// <summary>The core forgets every pending key (so a key that closed one screen is not seen by the next).</summary>
        public static void ClearKeyData() => game_system?.clearKeyData();
    }

    /// <summary>Console button guides: none are drawn, no glyphs exist.</summary>
    public static class Console
    {
        public enum EButton { None = -1 }

        public static bool IsDrawButtonGuide => false;
        public static bool IsUsingPad => true;
        public static bool IsButtonGaijiStr(string s) => false;
        public static string? GetButtonGaijiStr(EButton button) => null;

        public static Orvenne.Engine.Ui.UiSprite? GetGaijiSprite(string s, out float width, out float height, out float scale)
        {
            width = height = scale = 0;
            return null;
        }

        public static bool IsKeyDown(int keyCode) => false;
        public static bool IsPadDown(EButton button) => false;
    }
}
