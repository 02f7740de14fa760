using Orvenne.Shared;
namespace Orvenne.Battle;

// Lines joined at the battle's start for what can come into it later: the enemies an enemy's call, split or union
// brings in (their announcement, and for another monster the lines any enemy is shown with), and the equipment whose
// effect a member's defence sets off.
public sealed partial class BattleSystem
{
    // The newcomers of enemy k's call (effect 49), split (47) and union (48) skills (its five, those its think gives it, a
    // union's split). A copy of the enemy is announced under its own name (own) and says what it says; another monster is
    // named without a title and says its own skills.
    private void NewcomerLinesAhead(int k, string own)
    {
        if (btl_emy_skill[k] == null) return;
        foreach (int sk in EnemySkills(k))
        {
            if (BtlJoinMonster(k, sk) is not { } monNo) continue;
            int code = GDAT.SkillCol(sk, GDAT.SKL_EFE1);
            if (monNo < 0)
            {
                texts.Join(own, TEXT1.no[JoinText(code)]);
                continue;
            }
            string name = ctx.get_pname_chg(BtlMonsterName(monNo));
            texts.Join(name, TEXT1.no[JoinText(code)]);
            foreach (int t in (ReadOnlySpan<int>)[668, 669, 671, 697, 798, 667]) texts.Join(name, TEXT1.no[t]);
            texts.Join(name, TEXT1.no[665], TEXT1.no[666]);
            int[] st = MonsterStatusRow(monNo);
            short[] row = GDAT.monster_skill_tbl.Row((st.Length > 13 ? st[13] : 0) - 1);
            bool first = ctx.GetOrven1Flg();
            int names = ctx.GetSkillNameLength();
            for (int i = 0; i < 5; i++)
            {
                int s = MonsterSkill(row, i, first, names);
                if (s >= names) continue;
                SkillNameLinesAhead(name, s);
                texts.Join(name, TEXT1.no[663], ctx.get_pname_chg(ctx.GetSkillName(s)));
            }
        }
    }

    // The "item: effect set off!" line of the equipment that heals the party when member s defends (effect 136).
    private void EquipmentLineAhead(int s)
    {
        short keep = app.kouka_hatudou_soubi;
        if (ctx.soubi_kouka_chk(s, 136, 0, -1) != 0) texts.Join(ctx.GetItemName(app.kouka_hatudou_soubi), TEXT1.no[812]);
        app.kouka_hatudou_soubi = keep;
    }
}
