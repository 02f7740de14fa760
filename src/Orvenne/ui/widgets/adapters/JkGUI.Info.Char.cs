namespace Orvenne.JkGUI;

/// <summary>
/// The character adapter: a snapshot of the party order and one sheet per character (numbers 0-5), which
/// the screens refresh when the game changed; and, every frame of a battle, the turn-order bar's icons and
/// the bar slots the target selection covers. Mode 1 reads save slot save_no's copy (the save and load
/// screens), any other mode the live game; equipment is reloaded only for mode 0 (the battle screens use
/// -2 and -1). The sheets, the bar's entries and the target arrays are kept and refilled in place, so the
/// battle's every-frame calls allocate nothing.
/// </summary>
public partial class Info
{
    public partial class Char
    {
        public const int CHAR_MAX = 6, MEMBER_MAX = 6, MEMBER_NONE = -1;
        public const int ARM_ICON_INDEX = 10, ACE_ICON_INDEX = 11, RINGE_ICON_INDEX = 12, STYLE_ICON_INDEX = 19;

        /// <summary>The largest number of turn-order icons.</summary>
        public const int QUE_MAX = 13;

        public static gameSystem? gs => Bridge.game_system;
        public static gameSystem.GameLib? app => Bridge.game_system?.gameLibWork;

        private readonly List<CharInfo> m_CharList = new(CHAR_MAX);
        private readonly int[] m_MemberList = new int[MEMBER_MAX];

        /// <summary>The number of party members when the adapter was made.</summary>
        public int MemberMax { get; private set; }

        /// <summary>The party's character numbers by position, -1 from MemberMax on (the list itself).</summary>
        public int[] MemberList => m_MemberList;

        public Char(int mode, int save_no)
        {
            var c = gs;
            var a = c?.gameLibWork;
            MemberMax = c != null && a != null ? Math.Min(c.GetPartyMemberMax(a, mode, save_no), MEMBER_MAX) : 0;
            for (int i = 0; i < MEMBER_MAX; i++)
            {
                if (i >= MemberMax || a == null) m_MemberList[i] = MEMBER_NONE;
                else if (mode == 1) m_MemberList[i] = (uint)save_no < (uint)a.sav_tmp_dat.Length && a.sav_tmp_dat[save_no] is { } row ? row[113 + i] : MEMBER_NONE;
                else m_MemberList[i] = a.scr_hensu[gameSystem.FORMATION_VAR + i];
            }
            for (int n = 0; n < CHAR_MAX; n++) m_CharList.Add(new CharInfo(n, mode, save_no));
            BarArraysInit();
        }

        /// <summary>The kept sheet of a character 0-5; for any other number a new sheet of character 0.</summary>
        public CharInfo GetCharInfo(int aChrNo, int mode, int save_no) =>
            (uint)aChrNo < CHAR_MAX ? m_CharList[aChrNo] : new CharInfo(0, mode, save_no);

        /// <summary>Refreshes all six sheets from the live game (save slot -1).</summary>
        public void CharRefresh(int mode)
        {
            foreach (var info in m_CharList) info.RefreshProc(mode, -1);
        }

        /// <summary>The first party position holding chrNo; 0 when it is not in the party.</summary>
        public int GetPartyMemberIndex(int chrNo)
        {
            for (int i = 0; i < MemberMax; i++)
                if (m_MemberList[i] == chrNo) return i;
            return 0;
        }

        /// <summary>The kept sheet of the character at party position index; a new sheet of character 0 outside the party.</summary>
        public CharInfo GetPartyMemberInfo(int index, int mode, int save_no) =>
            (uint)index < (uint)MemberMax ? GetCharInfo(m_MemberList[index], mode, save_no) : new CharInfo(0, mode, save_no);

        /// <summary>Hands the name of the member at position index to the core (which keeps the names as they are).</summary>
        public void SetPartyMemberName(int index, string name)
        {
            if ((uint)index < (uint)MemberMax && gs is { } c) c.SetCharaName(c.gameLibWork, m_MemberList[index], name);
        }

        /// <summary>The party position of the field leader; -1 when the leader is not in the list.</summary>
        public int GetPartyTopIndex()
        {
            if (app is not { } a) return -1;
            int leader = a.scr_hensu[ScrVar.Leader];
            for (int i = 0; i < MemberMax; i++)
                if (m_MemberList[i] == leader) return i;
            return -1;
        }

        /// <summary>Makes the member at party position index the field leader, with its walking pattern.</summary>
        public void SetPartyTopIndex(int index)
        {
            if ((uint)index >= (uint)MemberMax || app is not { } a) return;
            int chr = m_MemberList[index];
            if (a.scr_hensu[ScrVar.Leader] == chr) return;
            a.scr_hensu[ScrVar.Leader] = (short)chr;
            a.image_ptn[1] = gs!.get_ply_ptn(a, chr);
        }

        /// <summary>The position of chrID in the live party order (the first MemberMax places); 0 when absent.</summary>
        public int GetTairetuIndex(int chrID)
        {
            if (app is not { } a) return 0;
            for (int i = 0; i < MemberMax; i++)
                if (a.scr_hensu[gameSystem.FORMATION_VAR + i] == chrID) return i;
            return 0;
        }

        public UiSprite? CreateCustomTabSprite(int ptn, int mode) => gs?.CreateCustomTabSprite(gs.gameLibWork, ptn, mode);
    }
}
