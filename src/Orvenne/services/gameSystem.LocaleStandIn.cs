using Orvenne.GDATA;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// In English play points the working fields that have an English twin at the chosen game's
    /// twins and takes the six party names again; the string tables take their part first.
    /// </summary>
    public void LocaleChange(bool japanFlg, int mode)
    {
        LocaleChangeStrings(japanFlg);
        // The battle speech follows the display language.
        GDAT.btl_msg_tbl = japanFlg ? GDAT.jp_btl_msg_tbl : GDAT.e_btl_msg_tbl;
        if (japanFlg) return;
        LocaleChangeWorldTables(mode);
        if (mode == 0)
        {
            QDAT.quest_name_tbl = Q_ORVEN1.e_quest_name_tbl;
            QDAT.quest_setumei_tbl = Q_ORVEN1.e_quest_setumei_tbl;
        }
        else
        {
            QDAT.quest_name_tbl = Q_ORVEN2.e_quest_name_tbl;
            QDAT.quest_setumei_tbl = Q_ORVEN2.e_quest_setumei_tbl;
            QDAT.mission_name_tbl = Q_ORVEN2.e_mission_name_tbl;
            QDAT.mission_setumei_tbl = Q_ORVEN2.e_mission_setumei_tbl;
        }
        for (int i = 0; i < 6; i++) gameLibWork.ply_name_tbl[i] = GDAT.chr_name_tbl[i];
    }
}
