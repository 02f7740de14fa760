using Orvenne.JkGUI;

namespace Orvenne.Battle;

// What the battle asks of the game: its screens through the screens' gateway (the HUD, the command bar, the item
// and skill lists, the result screen, its gained-items window and the drop details), each member the gateway's call.
public partial interface IBattleContext
{
    /// <summary>Whether the screens run (a screen stands on a layer).</summary>
    bool ScreensActive { get; }
    /// <summary>Whether a dialog stands over the screens.</summary>
    bool DialogRunning { get; }
    /// <summary>Whether the screens' catalogue holds the template of a screen.</summary>
    bool ScreenInCatalogue(Config.EPrefab screen);
    /// <summary>Whether a screen stands on one of the layers.</summary>
    bool IsContainPrefab(Config.EPrefab screen);
    /// <summary>The screen standing on a layer (None: none).</summary>
    Config.EPrefab GetPrefab(int layer);
    void JkGUIBegin(Config.EPrefab screen, int layer, int phase, ETransition trans);
    void JkGUIAdd(Config.EPrefab screen, int layer, int phase, ETransition trans);
    void JkGUIChange(Config.EPrefab screen, int layer, int phase, ETransition trans);
    void JkGUIStack(Config.EPrefab screen, int layer, int phase);
    void JkGUIEndPrefab(Config.EPrefab screen, ETransition trans);
    void JkGUIEndLayer(int layer, ETransition trans);
    void UiSleep(Config.EPrefab screen);
    void UiSleep(int layer);
    void UiWakeup(Config.EPrefab screen);
    void UiWakeup(int layer);
    bool IsSleepLayer(int layer);
    void SendCommand(Config.ECommand command, int layer, int param);
    /// <summary>The fade speed of the screens opened next (the gateway's FadeSpeed).</summary>
    void SetFadeSpeed(int speed);
    /// <summary>The screens' own fade speed.</summary>
    int DefaultFadeSpeed { get; }
    /// <summary>Sets up in this frame the screens begun in it.</summary>
    void StartScreensNow();
    /// <summary>Copies a screen that opens later (and sets it up with <paramref name="start"/>), so its opening frame makes nothing.</summary>
    void PrepareScreen(Config.EPrefab screen, bool start);
    /// <summary>As <see cref="PrepareScreen(Config.EPrefab, bool)"/>, <paramref name="count"/> copies at the most.</summary>
    void PrepareScreen(Config.EPrefab screen, bool start, int count);
    /// <summary>Lets the prepared copies of a screen go.</summary>
    void DropPrepared(Config.EPrefab screen);
    /// <summary>
    /// Copies a dialog that may open later (and again and again), with the texts it may show laid out, so that its openings
    /// make nothing.
    /// </summary>
    void PrepareDialog(Config.EDialog dialog, IReadOnlyList<string> texts);
    /// <summary>Lets the prepared copy of a dialog go.</summary>
    void DropPrepared(Config.EDialog dialog);
    /// <summary>Makes the lists the HUD copies the battle's values into (the gateway's battle data).</summary>
    void PrepareHudData();
    /// <summary>The gained-items window's possible drops, filled at the battle's start.</summary>
    List<int> PossibleDrops { get; }
    /// <summary>The drop details stand over the result screen (the lists read the battle's drops).</summary>
    bool IsBtlResult { set; }
    /// <summary>Whether the drop details' list holds the key cursor.</summary>
    bool IsBattleDropListCursor { get; set; }
    /// <summary>The tab bars take the standard tab sets (no generated set of a shop's).</summary>
    void TabSetStandard();
    /// <summary>The battle item list's tab bar phase and list phase, the list starting on <paramref name="item"/> (-1 none).</summary>
    (int Tab, int List) ItemListPhases(int item);
    /// <summary>
    /// The battle skill screen's tab bar phase and list phase for member <paramref name="chr"/>: break skills, or the element
    /// tab of <paramref name="tab"/> (a skill type 0-7 but 6; any other the highest element tab), starting on <paramref name="skill"/>.
    /// </summary>
    (int Tab, int List) SkillListPhases(bool breakSkills, int tab, int chr, int skill);
    /// <summary>
    /// Makes the drop details' tab set from the first <paramref name="count"/> obtained items and stacks its tab bar on
    /// <paramref name="tabLayer"/>: the list screen of its first tab (None: none) and the lists' phase.
    /// </summary>
    (Config.EPrefab List, int ListPhase) DropDetailTabsOpen(int[] items, int count, int tabLayer);
    /// <summary>The tab bars' tab set back to the standard one.</summary>
    void InitPrefabTab();
}
