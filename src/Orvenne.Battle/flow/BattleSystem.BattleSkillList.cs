using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Battle;

// The battle's skill and item lists: the magic and skill commands open the skill screen in battle mode (the
// screen on layer 2 with a layer fade, its tab bar queued on layer 3: the element tabs for magic, the break
// skills for the skill command), starting on the member's last skill; the item command opens the supplies list
// (gameSystem.BattleItemList). Both close when the command is taken or given up, and wake again when the
// target choice backs out into them.
public sealed partial class BattleSystem
{
    public const int BTL_SKILL_LIST_LAYER = 2, BTL_SKILL_TAB_LAYER = 3;

    /// <summary>Which command's list is open: its command's number (1 magic, 2 skill, 3 item; 0 none).</summary>
    public int btlListCommand;

    /// <summary>The skill screen stands on the battle's layers.</summary>
    public bool btlSkillListScreen;

    /// <summary>Opens the list of a command (1 magic, 2 skill, 3 item) on the preselected entry (-1 none).</summary>
    public void BtlListOpen(BattleCommand cmd, int tab, int preselect)
    {
        btlListCommand = (int)cmd;
        if (cmd == BattleCommand.Item) BtlItemListScreenOpen(preselect);
        else BtlSkillListScreenOpen(cmd, tab, preselect);
    }

    public void BtlListClose()
    {
        BtlItemListScreenClose();
        BtlSkillListScreenClose();
        btlListCommand = 0;
    }

    public void BtlListActive()
    {
        BtlItemListScreenActive();
        BtlSkillListScreenActive();
    }

    /// <summary>
    /// Opens the skill screen for the acting member: break skills for the skill command, else the element tab of
    /// <paramref name="tab"/> (a skill type 0-7); false when the screens cannot open it.
    /// </summary>
    public bool BtlSkillListScreenOpen(BattleCommand cmd, int tab, int skill)
    {
        if (!ctx.ScreensActive || !ctx.ScreenInCatalogue(P.Menu02_skill) || !ctx.ScreenInCatalogue(P.Menu_ComTab)) return false;
        int actor = btl_act_que_tbl[0];
        int chr = IsBtlPlayer(actor) ? app.scr_hensu[1214 + actor] : 0;
        if (!btlSkillListScreen)
        {
            ctx.TabSetStandard();
            var (tabPhase, listPhase) = ctx.SkillListPhases(cmd == BattleCommand.Skill, tab, chr, skill);
            ctx.JkGUIStack(P.Menu_ComTab, BTL_SKILL_TAB_LAYER, tabPhase);
            ctx.SetFadeSpeed(ctx.DefaultFadeSpeed);
            ctx.JkGUIAdd(P.Menu02_skill, BTL_SKILL_LIST_LAYER, listPhase, ETransition.FadeLayer);
        }
        btlSkillListScreen = true;
        SelSkillItemNum = -1;
        return true;
    }

    /// <summary>Ends the skill screen and its tab bar.</summary>
    public void BtlSkillListScreenClose() => BtlListScreenClose(ref btlSkillListScreen, BTL_SKILL_TAB_LAYER, BTL_SKILL_LIST_LAYER);

    /// <summary>Back from the target choice: the skill screen and its tab bar take input again.</summary>
    public void BtlSkillListScreenActive() => BtlListScreenActive(btlSkillListScreen, BTL_SKILL_TAB_LAYER, BTL_SKILL_LIST_LAYER);

    /// <summary>Ends a battle list standing on its layers (<paramref name="open"/>, then cleared) and its tab bar.</summary>
    private void BtlListScreenClose(ref bool open, int tabLayer, int listLayer)
    {
        if (!open) return;
        open = false;
        isBattleItemSkillListSelect = false;
        if (!ctx.ScreensActive) return;
        ctx.JkGUIEndLayer(tabLayer, ETransition.None);
        ctx.JkGUIEndLayer(listLayer, ETransition.None);
    }

    /// <summary>A battle list that stands (<paramref name="open"/>) and its tab bar take input again, no entry chosen.</summary>
    private void BtlListScreenActive(bool open, int tabLayer, int listLayer)
    {
        if (!open || !ctx.ScreensActive) return;
        SelSkillItemNum = -1;
        ctx.SetLayerActive(tabLayer, true);
        ctx.SetLayerActive(listLayer, true);
    }
}
