namespace Orvenne.JkGUI;

public partial class Info
{
    public partial class Char
    {
        /// <summary>One icon of the turn-order bar.</summary>
        public sealed class CharQueData
        {
            /// <summary>The party member's character number, -1 for an enemy.</summary>
            public int chrIconID;

            /// <summary>The enemy's icon (its icon pattern less 779), -1 for a party member.</summary>
            public int monIconID;

            /// <summary>The enemy's element; 0 for a party member.</summary>
            public int zoku;

            /// <summary>Horizontal offset in icon pitches while the icon slides.</summary>
            public float ofsX;

            /// <summary>The icon wraps from the front of the bar to its back.</summary>
            public bool isTurnChg;

            /// <summary>The combatant is covered by the current target selection.</summary>
            public bool isTarget;

            /// <summary>The combatant's battle slot (-1 for an entry not made from the battle).</summary>
            public int slot = -1;

            public CharQueData(int chr_iconID, int mon_iconID, int zoku, bool turn_chg, bool target, float ofx) =>
                Set(chr_iconID, mon_iconID, zoku, turn_chg, target, ofx);

            internal void Set(int chr_iconID, int mon_iconID, int zoku, bool turn_chg, bool target, float ofx)
            {
                chrIconID = chr_iconID;
                monIconID = mon_iconID;
                this.zoku = zoku;
                isTurnChg = turn_chg;
                isTarget = target;
                ofsX = ofx;
            }
        }

        /// <summary>The first enemy icon pattern.</summary>
        public const int ENEMY_ICON_BASE = 779;

        // The bar's entries and, per length, an array over the first entries: the answers are refilled in place.
        private readonly CharQueData[] m_QuePool = MakePool();
        private readonly CharQueData[][] m_QueByCount = new CharQueData[QUE_MAX + 1][];
        private readonly int[][] m_TargetByCount = new int[QUE_MAX][];

        private static CharQueData[] MakePool()
        {
            var pool = new CharQueData[QUE_MAX];
            for (int i = 0; i < QUE_MAX; i++) pool[i] = new CharQueData(-1, -1, 0, false, false, 0);
            return pool;
        }

        /// <summary>
        /// The turn-order bar's icons, slot by slot of the predicted order (at most 13): fallen combatants are
        /// left out (later slots move up); party members by character number, enemies by icon and element; the
        /// slide of each icon from its row of the bar's animation table; the target mark while targets are
        /// chosen or hit. The array and its entries are the adapter's, refilled on the next call.
        /// </summary>
        public CharQueData[] GetQueData()
        {
            if (gs is not { } c) return QueArray(0);
            var a = c.gameLibWork;
            bool targetPhase = gameSystem.IsTargetPhase(a);
            int n = 0;
            for (int i = 0; i < QUE_MAX && i < c.battle.btl_act_order_tbl.Length; i++)
            {
                int s = c.battle.btl_act_order_tbl[i];
                if ((uint)s >= BattleSystem.BTL_SLOT_MAX || c.battle.btl_chr_hp[s] <= 0) continue;
                int chr = c.battle.IsBtlPlayer(s) ? c.GetCharaID(a, s) : -1;
                int zoku = s >= c.battle.btl_ply_max && (uint)(s - c.battle.btl_ply_max) < (uint)c.battle.btl_emy_zoku.Length ? c.battle.btl_emy_zoku[s - c.battle.btl_ply_max] : 0;
                int mon = chr != -1 ? -1 : c.battle.BtlActQueEmyIconGet(s - c.battle.btl_ply_max) - ENEMY_ICON_BASE;
                int step = c.battle.keep_act_order_tbl[i, 1], from = c.battle.keep_act_order_tbl[i, 2];
                bool turn = c.battle.keep_act_order_tbl[i, 3] != 0;
                float ofs = turn ? step / 6f : from != -1 ? (6 - step) * (i - from) / -6f : 0f;
                m_QuePool[n].Set(chr, mon, zoku, turn, targetPhase && c.battle.IsTargetSetChr(s), ofs);
                m_QuePool[n++].slot = s;
            }
            return QueArray(n);
        }

        private CharQueData[] QueArray(int n) => m_QueByCount[n];

        // Every length's answer array, made with the adapter (the battle's first frame then allocates nothing).
        private void BarArraysInit()
        {
            for (int n = 0; n <= QUE_MAX; n++)
            {
                m_QueByCount[n] = new CharQueData[n];
                Array.Copy(m_QuePool, m_QueByCount[n], n);
            }
            for (int n = 0; n < QUE_MAX; n++) m_TargetByCount[n] = new int[n];
        }

        /// <summary>
        /// The bar slots (1-12, ascending) whose combatants the current target selection covers, each combatant
        /// at its first slot only, never the actor's; empty outside target selection and while an icon slides.
        /// The array is the adapter's, refilled on the next call.
        /// </summary>
        public int[] GetTargetData()
        {
            if (gs is not { } c) return TargetArray(0);
            var a = c.gameLibWork;
            if (!gameSystem.IsTargetPhase(a) || c.battle.IsBtlActIconMove()) return TargetArray(0);
            Span<int> slots = stackalloc int[QUE_MAX];
            Span<bool> listed = stackalloc bool[BattleSystem.BTL_SLOT_MAX];
            int n = 0, actor = c.battle.btl_act_que_tbl[0];
            for (int j = 1; j < QUE_MAX && j < c.battle.btl_act_order_tbl.Length && n < c.battle.tag_set_idx_max; j++)
            {
                int s = c.battle.btl_act_order_tbl[j];
                if ((uint)s >= BattleSystem.BTL_SLOT_MAX || c.battle.btl_chr_hp[s] <= 0 || s == actor || listed[s] || !c.battle.IsBtlTargetSetChr(s)) continue;
                listed[s] = true;
                slots[n++] = j;
            }
            int[] arr = TargetArray(n);
            slots[..n].CopyTo(arr);
            return arr;
        }

        private int[] TargetArray(int n) => m_TargetByCount[n];
    }
}
