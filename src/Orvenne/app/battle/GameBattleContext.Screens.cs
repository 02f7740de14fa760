/*
 * Gives the battle its screens without using sys or app: the state sits behind Bridge, Driver,
 * Catalogue and Utility.Setting. Most members forward one call, but a few work out the phase
 * numbers a list and its tab bar are opened with. ItemListPhases and SkillListPhases only return
 * those numbers and open nothing, while DropDetailTabsOpen also stacks the tab bar and leaves the
 * list to its caller.
 */
using Orvenne.JkGUI;

namespace Orvenne.App;

// The battle's context, screens: each member hands the call on to the screens' gateway and driver.
public sealed partial class GameBattleContext
{
    public bool ScreensActive => Bridge.IsActive;
    public bool DialogRunning => Driver.IsDialogRunning;
    public bool ScreenInCatalogue(Config.EPrefab screen) => Catalogue.Has(screen);
    public bool IsContainPrefab(Config.EPrefab screen) => Driver.IsContainPrefab(screen);
    public Config.EPrefab GetPrefab(int layer) => Driver.GetPrefab(layer);
    public void JkGUIBegin(Config.EPrefab screen, int layer, int phase, ETransition trans) => Bridge.Instance.JkGUIBegin(screen, layer, phase, trans);
    public void JkGUIAdd(Config.EPrefab screen, int layer, int phase, ETransition trans) => Bridge.Instance.JkGUIAdd(screen, layer, phase, trans);
    public void JkGUIChange(Config.EPrefab screen, int layer, int phase, ETransition trans) => Bridge.Instance.JkGUIChange(screen, layer, phase, trans);
    public void JkGUIStack(Config.EPrefab screen, int layer, int phase) => Bridge.Instance.JkGUIStack(screen, layer, phase);
    public void JkGUIEndPrefab(Config.EPrefab screen, ETransition trans) => Bridge.Instance.JkGUIEndPrefab(screen, trans, null);
    public void JkGUIEndLayer(int layer, ETransition trans) => Bridge.Instance.JkGUIEndLayer(layer, trans, null);
    public void UiSleep(Config.EPrefab screen) => Bridge.Instance.UiSleep(screen);
    public void UiSleep(int layer) => Bridge.Instance.UiSleep(layer);
    public void UiWakeup(Config.EPrefab screen) => Bridge.Instance.UiWakeup(screen);
    public void UiWakeup(int layer) => Bridge.Instance.UiWakeup(layer);
    public bool IsSleepLayer(int layer) => Bridge.Instance.IsSleepLayer(layer);
    public void SendCommand(Config.ECommand command, int layer, int param) => Bridge.Instance.SendCommand(command, layer, param);
    public void SetFadeSpeed(int speed) => Bridge.FadeSpeed = speed;
    public int DefaultFadeSpeed => Driver.FadeSpd;
    public void StartScreensNow() => Driver.StartScreensNow();
    public void PrepareScreen(Config.EPrefab screen, bool start) => Driver.PrepareScreen(screen, start);
    public void PrepareScreen(Config.EPrefab screen, bool start, int count) => Driver.PrepareScreen(screen, start, count);
    public void DropPrepared(Config.EPrefab screen) => Driver.DropPrepared(screen);
    public void PrepareDialog(Config.EDialog dialog, IReadOnlyList<string> texts) => Driver.PrepareDialog(dialog, texts);
    public void DropPrepared(Config.EDialog dialog) => Driver.DropPrepared(dialog);
    /// <summary>
    /// Runs the static constructor of Bridge.Battle now instead of at its first use, so that cost
    /// does not fall in a later frame. The runtime runs it once per process, so repeated calls do
    /// nothing more and do not reset the data.
    /// </summary>
    public void PrepareHudData() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Bridge.Battle).TypeHandle);
    public List<int> PossibleDrops => Bridge.Battle.PossibleDrops;
    public bool IsBtlResult { set => Bridge.Battle.IsBtlResult = value; }
    public bool IsBattleDropListCursor { get => Bridge.Battle.IsBattleDropListCursor; set => Bridge.Battle.IsBattleDropListCursor = value; }
    public void TabSetStandard() => Utility.Setting.IsTabSetCustom = false;
    public (int Tab, int List) ItemListPhases(int item) => ((int)ECall.BattleItem, Utility.Item.ComposePhase(0, Utility.EItemView.Battle, item));

    /// <summary>
    /// Break skills override the tab and use MenuUnique. Otherwise tabs 0 to 5 and 7 are cast
    /// straight to the skill type, so the enum's numbering must keep matching the tabs; 6,
    /// negatives and anything above 7 fall back to MenuAttributeHi. Tab 3 gives type 3, tab 8 the
    /// fallback. Both results come from the same type, which keeps tab bar and list in step.
    /// </summary>
    public (int Tab, int List) SkillListPhases(bool breakSkills, int tab, int chr, int skill)
    {
        var type = breakSkills ? Info.Skill.ESkillType.MenuUnique
            : tab is >= 0 and <= 7 and not 6 ? (Info.Skill.ESkillType)tab : Info.Skill.ESkillType.MenuAttributeHi;
        return ((int)SkillScreenView.TabModeOf(true, type), Utility.Skill.ChrType2Phase(chr, type, skill, true));
    }

    /// <summary>
    /// The tabs are generated from the items before the tab bar is stacked, and the first one
    /// decides which list prefab is returned. The caller must still open that list with the
    /// returned phase, as only the tab bar is on a layer by then.
    /// </summary>
    public (Config.EPrefab List, int ListPhase) DropDetailTabsOpen(int[] items, int count, int tabLayer)
    {
        var first = Utility.Setting.GeneratePrefabTabFromItem(items, count, -1);
        Bridge.Instance.JkGUIStack(Config.EPrefab.Menu_ComTab, tabLayer, (int)ECall.DropDetail);
        int phase = Utility.Item.ComposePhase(0, Utility.EItemView.DropDetail);
        return (Utility.Tab.GetPrefab(first), phase);
    }

    public void InitPrefabTab() => Utility.Setting.InitPrefabTab();
}
