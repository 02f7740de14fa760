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
            battle.BtlActChgSkillWaitTempSet(battle.selectSkillIdx);
            battle.BtlActTblCopy();
        }
        battle.selGrp = battle.selPha = app.selTab = battle.selPos = 0;
    }

    /// <summary>Each battle frame: starts the skill the list chose, or previews a newly highlighted one.</summary>
    public void menu_skill_ctrl(GameLib app)
    {
        if (!app.battle_flg) return;
        if (battle.SelSkillItemNum != -1)
        {
            JkGUISoftkeyOff(app);
            battle.btl_renkei_target = -1;
            battle.BtlSkillUseInit(battle.SelSkillItemNum);
            battle.SelSkillItemNum = -1;
            SetLayerActive(3, false);
            SetLayerActive(2, false);
            return;
        }
        if (battle.SelectSkillNum != -1 && battle.SelectSkillNum != battle.selectSkillIdx)
        {
            battle.BtlActChgSkillWaitTempSet(battle.SelectSkillNum);
            battle.selectSkillIdx = battle.SelectSkillNum;
        }
    }
}
