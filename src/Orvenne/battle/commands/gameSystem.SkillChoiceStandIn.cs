namespace Orvenne;

// The least of the battle's skill and item choice that the party's skill and item lists call,
// until the command input is written: the marks the lists leave and read, a turn-order preview
// that changes nothing, and a choice that is only remembered.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The skill or item the battle list screen chose (-1 none) and the one it highlights.</summary>
        public int SelSkillItemNum = -1, SelectSkillNum = -1;

        /// <summary>Cursor fields of the core's battle lists.</summary>
        public int selGrp, selPha, selPos;

        /// <summary>The combination partner's slot, -1 none.</summary>
        public int btl_renkei_target = -1;
    }

    /// <summary>Skills and items the battle lists started, in order.</summary>
    public readonly List<(bool Item, int Number)> standInBattleChoices = [];

    /// <summary>Previews the turn order with a skill's wait.</summary>
    public void BtlActChgSkillWaitTempSet(GameLib app, int skillID) { }

    /// <summary>Starts the chosen skill.</summary>
    public void BtlSkillUseInit(GameLib app, int skillID) => standInBattleChoices.Add((false, skillID));

    /// <summary>Uses the chosen item.</summary>
    public void btl_use_item(GameLib app, int itemID) => standInBattleChoices.Add((true, itemID));
}

public partial class gameSystem
{
    /// <summary>Whether the acting slot may choose the skill now: the battle check with its real MP and break gauge.</summary>
    public bool IsBtlSelectSkillUse(GameLib app, int skillID)
    {
        int a = app.btl_act_que_tbl[0];
        return (uint)a < BTL_SLOT_MAX && IsBtlSkillUseOK(app, a, skillID, app.btl_chr_sp_write[a], BtlChrBpGaugeGet(app, a), 1);
    }
}
