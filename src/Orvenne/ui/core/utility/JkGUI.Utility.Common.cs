using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// Actions the menu screens share: the back button, the top party panel's selection mode, keeping a chosen
    /// list entry in view, and three easing helpers (an exponent curve, a bobbing cursor, a quadratic Bezier).
    /// </summary>
    public static class Common
    {
        /// <summary>
        /// Ends a screen the status screen opened on <paramref name="layer"/> and its tab bar above it, then wakes the
        /// status screen and its member tabs (the layer below) on the member at <paramref name="partyIndex"/>.
        /// </summary>
        public static void BackToStatus(int layer, int partyIndex)
        {
            var b = Bridge.Instance;
            b.JkGUIEndLayer(layer + 1, ETransition.None, null);
            b.JkGUIEndLayer(layer, ETransition.None, () =>
            {
                var g = Bridge.Instance;
                g.JkGUIWakeup(layer - 1);
                g.JkGUIWakeupPrefab(P.Menu04_Status_00);
                g.SendCommand(Config.ECommand.ChangeEquip, P.Menu04_Status_00, partyIndex);
                g.SendCommand(Config.ECommand.TabSelect, P.Menu_ComTab, partyIndex);
                g.SendCommand(Config.ECommand.TabActive, P.Menu_ComTab, 0);
            });
        }

        private static Action? _backDone;

        /// <summary>
        /// Leaves a menu screen: the cancel sound; the panel layer (layer + 2) and the tab layer (layer + 1) end when
        /// the screen has them, then the screen's own layer, whose end wakes layer 0 and selects the top party panel.
        /// </summary>
        public static void BackButton(int layer, bool isTab, bool isCokpit)
        {
            var b = Bridge.Instance;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            if (isCokpit) b.JkGUIEndLayer(layer + 2, ETransition.None, null);
            if (isTab) b.JkGUIEndLayer(layer + 1, ETransition.None, null);
            _backDone ??= () =>
            {
                Bridge.Instance.JkGUIWakeup(0);
                SetTopCockpitSelect(true);
            };
            b.JkGUIEndLayer(layer, ETransition.None, _backDone);
        }

        /// <summary>The menu frame's party panel selects for the top menu (1) or not at all (0); when active the top menu is told too.</summary>
        public static void SetTopCockpitSelect(bool active)
        {
            if (!Bridge.IsContainPrefab(P.Menu_Base)) return;
            var b = Bridge.Instance;
            b.SendCommand(Config.ECommand.CockpitSelect, P.Menu_Base, active ? 1 : 0);
            if (active) b.SendCommand(Config.ECommand.CockpitSelect, P.Menu00_TOP, -1);
        }

        /// <summary>The scroll position that shows an entry: 0 on the first page, never past the last full page.</summary>
        public static int CalcScrollPos(int selected, int itemInView, int itemMax)
        {
            if (selected < 0 || selected < itemInView) return 0;
            return Math.Min(selected, Math.Max(itemMax - itemInView, 0));
        }

        /// <summary>The position of an entry in the list (0 when it is missing) and a scroll position that shows it.</summary>
        public static int CalcScrollSelected(IReadOnlyList<int> itemList, int selectedItem, int itemInView, out int scrollPos)
        {
            scrollPos = 0;
            if (selectedItem < 0) return 0;
            int i = -1;
            for (int k = 0; k < itemList.Count; k++)
            {
                if (itemList[k] != selectedItem) continue;
                i = k;
                break;
            }
            if (i < 0) return 0;
            scrollPos = i < itemInView ? 0 : Math.Min(i, Math.Max(itemList.Count - itemInView, 0));
            return i;
        }

        /// <summary>expValue to the power nowTime / maxTime (0 at time 0).</summary>
        public static float ExponentValueGet(float expValue, int nowTime, int maxTime) =>
            nowTime == 0 ? 0 : (float)Math.Exp(Math.Log(expValue) * nowTime / maxTime);

        /// <summary>The offset (0 to endValue) of a bobbing cursor at the engine's time since start.</summary>
        public static float BezieCursorMoveGet(int endValue) => BezieCursorMoveAt(gameSystem.clock.RealTimeSinceStartPrecise, endValue);

        /// <summary>The bobbing cursor at a time (the core's curve, <see cref="gameSystem.BezieCursorMoveAt"/>).</summary>
        public static float BezieCursorMoveAt(double seconds, int endValue) => gameSystem.BezieCursorMoveAt(seconds, endValue);

        public static float BezieCurveValue(float val, float val2, float val3, float t) => gameSystem.BezieCurveValue(val, val2, val3, t);

        /// <summary>start + (end - start) × time, with time limited to 0..1.</summary>
        public static float FloatValueLerp(float start, float end, float time) => start + (end - start) * Math.Clamp(time, 0, 1);
    }
}
