namespace Orvenne;

// The battle's skill list control: the screen shows the list and highlights a skill; the core
// previews the turn order for the highlighted skill and starts the one chosen.
public partial class gameSystem
{
    /// <summary>Opens the battle skill list: previews the remembered skill and resets the list cursor.</summary>
    public void menu_skill_init(GameLib app, int mode)
    {
        if (app.battle_flg)
        {
            BtlActChgSkillWaitTempSet(app.Battle.selectSkillIdx);
            BtlActTblCopy();
        }
        app.Battle.selGrp = app.Battle.selPha = app.Menu.selTab = app.Battle.selPos = 0;
    }

    /// <summary>Each battle frame: starts the skill the list chose, or previews a newly highlighted one.</summary>
    public void menu_skill_ctrl(GameLib app)
    {
        if (!app.battle_flg) return;
        if (app.Battle.SelSkillItemNum != -1)
        {
            JkGUISoftkeyOff(app);
            app.Battle.btl_renkei_target = -1;
            BtlSkillUseInit(app.Battle.SelSkillItemNum);
            app.Battle.SelSkillItemNum = -1;
            SetLayerActive(3, false);
            SetLayerActive(2, false);
            return;
        }
        if (app.Battle.SelectSkillNum != -1 && app.Battle.SelectSkillNum != app.Battle.selectSkillIdx)
        {
            BtlActChgSkillWaitTempSet(app.Battle.SelectSkillNum);
            app.Battle.selectSkillIdx = app.Battle.SelectSkillNum;
        }
    }
}
