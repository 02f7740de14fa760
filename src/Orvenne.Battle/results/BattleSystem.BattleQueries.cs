namespace Orvenne.Battle;

// Small battle queries that live with the rewards: the arena rank, whether defeated enemies keep
// their cells, the first place holding an equipment effect, an enemy's default model size, and the
// marks that start the slide of the action-order bar's icons.
public sealed partial class BattleSystem
{
    /// <summary>Whether the running battle is the arena battle of a rank (flag 142 set; rank = variable 270 + 3 x variable 269).</summary>
    public bool IsThisTougijyouRank(int rank) =>
        app.scr_flg[ScrFlg.Arena] != 0 && app.scr_hensu[ScrVar.ArenaRound] + 3 * app.scr_hensu[ScrVar.ArenaLeague] == rank;

    /// <summary>Whether the battle's group is one whose defeated enemies keep their cells.</summary>
    public bool IsRrevivalSkillUseBtl() => GDAT.IsRrevivalSkillUseBtl(app.scr_hensu[ScrVar.BattleGroup]);

    /// <summary>The first party place 0-3 holding a member whose equipment has the effect (mode 3), or -1.</summary>
    public int SoubiChrIdxGet(int chk_kouka)
    {
        for (int p = 0; p < 4; p++)
            if (app.scr_hensu[1214 + p] != -1 && ctx.soubi_kouka_chk(p, chk_kouka, 3, -1) != 0) return p;
        return -1;
    }

    /// <summary>The default model size of the battle's enemy row mon_idx: 4.0 for size classes 2-4, else 3.6.</summary>
    public float BtlEmyDefaultSizeGet(int mon_idx, int mode) =>
        GDAT.BtlEmyDefaultSize((uint)mon_idx < (uint)monster_dat_tbl.Length ? monster_dat_tbl[mon_idx].At(1) : 0);

    /// <summary>
    /// After the predicted order was rebuilt: each icon of bar positions 1-12 that moved is told where
    /// it came from, so the bar slides it from there. A slot standing twice pairs its positions in order.
    /// </summary>
    public void ActMoveChgChk()
    {
        Array.Clear(isChk);
        for (int j = 1; j <= 12; j++)
        {
            int slot = keep_act_order_tbl[j, 0];
            for (int k = 1; k <= 12; k++)
            {
                if (isChk[k] || btl_act_order_tbl[k] != slot) continue;
                isChk[k] = true;
                if (k != j)
                {
                    keep_act_order_tbl[k, 2] = (short)j;
                    keep_act_order_tbl[k, 1] = 0;
                }
                break;
            }
        }
    }
}
