using D = Orvenne.JkGUI.Config.EDialog;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// The confirmation and result dialogs of customisation and shops, and the customisation lists' back button.
public static partial class Utility
{
    /// <summary>
    /// Opens a dialog and, when it really opened, makes the screen layers non-interactive (the dialog layer
    /// interactive); a refused request (a dialog already shows, or no screen runs) leaves the layers as they were
    /// and its callback never comes. Whether it opened.
    /// </summary>
    internal static bool OpenDialog(D kind, string text, string[]? select, string? sub, int phase, Driver.DialogDecision decision,
        int efeNo = -1, int x = 0, int y = 0, bool withEffect = false)
    {
        var b = Bridge.Instance;
        bool opened = withEffect
            ? b.DialogBeginEfe(kind, text, efeNo, x, y, decision, select, sub, phase)
            : b.DialogBegin(kind, text, decision, select, sub, phase);
        if (opened) Driver.SetInteractableNotDialogLayer(false);
        return opened;
    }

    /// <summary>The usual answer: the layers take input again, then the action (with <paramref name="confirmOnly"/> only for the first choice).</summary>
    internal static Driver.DialogDecision ReEnableThen(Action? action, bool confirmOnly) => result =>
    {
        Driver.SetInteractableNotDialogLayer(true);
        if (!confirmOnly || result == 0) action?.Invoke();
    };

    private static string T5(int n) => TEXT5.no[n];

    public static partial class Custom
    {
        private static bool Notice(string text, Action? action) => OpenDialog(D.Dialog_Text, text, null, null, 0, ReEnableThen(action, false));

        private static bool Running(int efeNo, int x, int y, Action? action) =>
            OpenDialog(D.Dialog_Text, "", null, null, 0, ReEnableThen(action, false), efeNo, x, y, withEffect: true);

        /// <summary>Asks whether to manufacture (the action on confirm only).</summary>
        public static bool DialogManStart(Action? action) =>
            OpenDialog(D.Dialog_Select2, T5(1563), [T5(1564), T5(1565)], null, 0, ReEnableThen(action, true));

        public static bool DialogManRun(Action? action) => Notice("", action);
        public static bool DialogManRunEfe(int efeNo, int x, int y, Action? action, object? efe = null) => Running(efeNo, x, y, action);
        public static bool DialogManEnd(Action? action) => Notice(T5(1568), action);
        public static bool DialogManNotEnough(Action? action) => Notice(T5(1569), action);
        public static bool DialogManHaveOver(string text, Action? action) => Notice(text, action);

        /// <summary>The strengthen-item dialog for a strengthen phase (the action on confirm only).</summary>
        public static bool DialogStrItem(int phase, Action? action) =>
            OpenDialog(D.Dialog_CustomStr_Item, "", null, "", phase, ReEnableThen(action, true));

        /// <summary>
        /// A two-choice question whose first choice runs the action and leaves the layers non-interactive (the next
        /// dialog's answer gives them back); the second only gives them back.
        /// </summary>
        public static bool DialogStrCheck(string text, string ans_text1, string ans_text2, Action? action) =>
            OpenDialog(D.Dialog_Select2, text, [ans_text1, ans_text2], null, 0, result =>
            {
                if (result == 0) action?.Invoke();
                else if (result == 1) Driver.SetInteractableNotDialogLayer(true);
            });

        public static bool DialogStrRun(Action? action) => Notice("", action);
        public static bool DialogStrRunEfe(int efeNo, int x, int y, Action? action, object? efe = null) => Running(efeNo, x, y, action);
        public static bool DialogStrEnd(Action? action) => Notice(T5(1572), action);

        /// <summary>Asks whether to disassemble, with the warning that the piece is lost (the action on confirm only).</summary>
        public static bool DialogDisStart(Action? action) =>
            OpenDialog(D.Dialog_Select2, T5(1573), [T5(1574), T5(1575)], T5(1576), 0, ReEnableThen(action, true));

        public static bool DialogDisRun(Action? action) => Notice("", action);
        public static bool DialogDisRunEfe(int efeNo, int x, int y, Action? action, object? efe = null) => Running(efeNo, x, y, action);
        public static bool DialogDisEnd(Action? action) => Notice(T5(1579), action);

        /// <summary>
        /// Leaves a customisation list: the party panel hides, the cancel sound, the list's layer and the two below it
        /// end (no transition), and the customisation top screen wakes. The phase does not change the steps.
        /// </summary>
        public static void BackButton(int layer, int phase)
        {
            var b = Bridge.Instance;
            b.SendCommand(Config.ECommand.CockpitHide, P.Menu_Base, 0);
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            b.JkGUIEndLayer(layer, ETransition.None, null);
            b.JkGUIEndLayer(layer - 1, ETransition.None, null);
            b.JkGUIEndLayer(layer - 2, ETransition.None, null);
            b.JkGUIWakeupPrefab(P.Menu05_Custom);
        }
    }

    public static partial class Shop
    {
        /// <summary>The shop item dialog to buy (the action on confirm only); not opened for a refused phase (negative).</summary>
        public static bool DialogBuyStrItem(int phase, int max, Action? action) => ItemDialog(phase, action);

        /// <summary>The shop item dialog to sell.</summary>
        public static bool DialogSellStrItem(int phase, int max, Action? action) => ItemDialog(phase, action);

        /// <summary>The purchase result.</summary>
        public static bool DialogStrEnd(string text, Action? action) => OpenDialog(D.Dialog_Text, text, null, null, 0, ReEnableThen(action, false));

        private static bool ItemDialog(int phase, Action? action) =>
            phase >= 0 && OpenDialog(D.Dialog_Shop_Item, "", null, "", phase, ReEnableThen(action, true));
    }
}
