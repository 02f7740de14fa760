using P = Orvenne.gameSystem;

namespace Orvenne.JkGUI;

public partial class Info
{
    public partial class Char
    {
        /// <summary>
        /// One character's sheet: name, the 54 parameters by position (Def is the defence; Exp the experience
        /// toward the next level, NextExp that level's step), the equipment and the names of its slots. It does
        /// not follow the game by itself: the screen refreshes it.
        /// </summary>
        public sealed class CharInfo
        {
            public int ChrNo { get; }
            public string Name { get; private set; } = "";
            public int HP, MP, SP, MaxHP, MaxMP, MaxSP;
            public int Level = 1, Exp, NextExp;
            public int Atk, Def, Str, Vit, Int, MVit, Spd;
            public int Status, Job, JobLevel = 1, Status2;
            public readonly int[] Status2_value = new int[5];
            public readonly int[] Status_value = new int[15];
            public int CP, Zoku;
            public readonly int[] Zoku_value = new int[6];
            public readonly int[] Zoku_next = new int[6];
            public int EquipWep = -1, EquipWepAtk, EquipWepAtkAdd, EquipWepSkill;
            public int EquipArm = -1, EquipArmDef, EquipArmDefAdd;
            public int EquipAce = -1, EquipAce2 = -1, EquipStyleID = -1;
            public string EquipWepName = "", EquipWepSkillName = "", EquipArmName = "", EquipAceName = "", EquipAce2Name = "", EquipStyleName = "";
            public UiSprite? EquipWepIcon, EquipArmIcon, EquipAceIcon, EquipAce2Icon, EquipStyleIcon, CockpitImage;

            // One scratch buffer for every sheet: a refresh copies out of it at once.
            private static readonly int[] s_Params = new int[P.CHAR_PARAM_LEN];
            private static readonly int[] s_Equip = new int[P.CHAR_EQUIP_LEN];

            public CharInfo(int chrNo, int mode, int save_no)
            {
                ChrNo = chrNo;
                RefreshProc(mode, save_no);
            }

            /// <summary>Reloads the sheet; the soubi arguments are not used.</summary>
            public void Refresh(int mode, int save_no, int soubi_item, int soubi_level) => RefreshProc(mode, save_no);

            /// <summary>Reloads the name and the parameters, and for mode 0 the equipment.</summary>
            public void RefreshProc(int mode, int save_no)
            {
                if (gs is not { } c) return;
                var a = c.gameLibWork;
                Name = SheetName(a, mode, save_no);
                int[] p = s_Params;
                c.CharParamFill(a, ChrNo, mode, save_no, p);
                (HP, MP, SP, MaxHP, MaxMP, MaxSP) = (p[P.PARAM_HP], p[P.PARAM_MP], p[P.PARAM_SP], p[P.PARAM_MAXHP], p[P.PARAM_MAXMP], p[P.PARAM_MAXSP]);
                (Level, Exp, NextExp) = (p[P.PARAM_LEVEL], p[P.PARAM_EXP], p[P.PARAM_NEXTEXP]);
                (Atk, Def, Str, Vit, Int, Spd) = (p[P.PARAM_ATK], p[P.PARAM_DEF], p[P.PARAM_STR], p[P.PARAM_VIT], p[P.PARAM_INT], p[P.PARAM_SPD]);
                (Status, Job, JobLevel, Status2) = (p[P.PARAM_STATUS], p[P.PARAM_JOB], p[P.PARAM_JOBLEVEL], p[P.PARAM_STATUS2]);
                Array.Copy(p, P.PARAM_STATUS2_VALUE, Status2_value, 0, Status2_value.Length);
                MVit = p[P.PARAM_MVIT];
                Array.Copy(p, P.PARAM_STATUS_VALUE, Status_value, 0, Status_value.Length);
                (CP, Zoku) = (p[P.PARAM_CP], p[P.PARAM_ZOKU]);
                Array.Copy(p, P.PARAM_ZOKU_VALUE, Zoku_value, 0, Zoku_value.Length);
                Array.Copy(p, P.PARAM_ZOKU_NEXT, Zoku_next, 0, Zoku_next.Length);
                if (mode != 0) return;

                int[] e = s_Equip;
                c.CharEquipFill(a, ChrNo, e);
                (EquipWep, EquipWepAtk, EquipWepAtkAdd, EquipWepSkill) = (e[0], e[1], e[2], e[3]);
                (EquipArm, EquipArmDef, EquipArmDefAdd, EquipAce, EquipAce2) = (e[4], e[5], e[6], e[7], e[8]);
                string none = c.GetNotEquipName();
                EquipWepName = EquipWep < 0 ? none : c.GetWeaponName(a, EquipWep, true, 0);
                EquipWepSkillName = "";
                EquipArmName = EquipArm < 0 ? none : c.GetArmorName(a, EquipArm, true, 0);
                EquipAceName = EquipAce < 0 ? none : c.GetItemName(a, EquipAce);
                EquipAce2Name = EquipAce2 < 0 ? none : c.GetItemName(a, EquipAce2);
                EquipStyleID = -1;
                EquipStyleName = TEXT1.no[1076];
                RefreshEquipIcons(c, a);
            }

            private const int ARM_ICON_INDEX = 10, ACE_ICON_INDEX = 11, RINGE_ICON_INDEX = 12, STYLE_ICON_INDEX = 19;
            private int _iconWep = int.MinValue;

            // The icons are cut again only when the weapon changes (the others are fixed), so a refresh
            // every frame makes no new sprites.
            private void RefreshEquipIcons(gameSystem c, gameSystem.GameLib a)
            {
                if (_iconWep == EquipWep && EquipArmIcon != null) return;
                _iconWep = EquipWep;
                EquipWepIcon = c.CreateItemIconSprite(a, c.GetCharaWepIconIndex(a, ChrNo, EquipWep));
                EquipArmIcon = c.CreateItemIconSprite(a, ARM_ICON_INDEX);
                EquipAceIcon = c.CreateItemIconSprite(a, ACE_ICON_INDEX);
                EquipAce2Icon = c.CreateItemIconSprite(a, RINGE_ICON_INDEX);
                EquipStyleIcon = c.CreateItemIconSprite(a, STYLE_ICON_INDEX);
            }

            // The live name, or the save slot copy's for mode 1; the placeholder outside the name table.
            private string SheetName(gameSystem.GameLib a, int mode, int save_no)
            {
                if ((uint)ChrNo >= (uint)a.ply_name_tbl.Length) return gameSystem.UnknownCharName;
                if (mode < 1) return a.ply_name_tbl[ChrNo] ?? "";
                return (uint)save_no < (uint)a.sav_tmp_dat_name.Length && a.sav_tmp_dat_name[save_no] is { } names && (uint)ChrNo < (uint)names.Length
                    ? names[ChrNo] ?? "" : "";
            }

            /// <summary>Equips the best pieces for chrID (every member with allFlg).</summary>
            public void SetSaikyouSoubi(int chrID, bool allFlg) => gs?.SetSaikyouSoubi(gs.gameLibWork, chrID, allFlg);

            public List<string> GetStatusPersonalDataText(int chrID) => gs is { } c ? c.GetStatusPersonalDataText(c.gameLibWork, chrID) : [];
            public string GetStatusCatchPhraseText(int chrID) => gs is { } c ? c.GetStatusCatchPhraseText(c.gameLibWork, chrID) : "";
            public List<int> GetCharaZokuRank(int chrID) => gs is { } c ? c.GetCharaZokuRank(c.gameLibWork, chrID) : [];
            public List<int> GetCharaZokuNextExp(int chrID) => gs is { } c ? c.GetCharaZokuNextExp(c.gameLibWork, chrID) : [];
            public List<bool> GetCharaUseZokuSkill(int chrID) => gs is { } c ? c.GetCharaUseZokuSkill(c.gameLibWork, chrID) : [];
        }
    }
}
