/*
 * Animates up to ten field characters from step tables, one slot per character. Request claims a
 * slot and loads its first step, each Update counts the slot down and moves it on, and GetPattern
 * reads the current step without advancing it. Setting is the step loader behind both Request and
 * Update: it follows loop steps and releases the slot at a stop step. InitEvePtnCtrl has to run
 * first, since evePtnCtrl is null until then.
 */
namespace Orvenne;

// Event pattern control: while a field character holds a control slot, its drawing takes image,
// pattern and transform from the steps of a small pattern table (the built-in ones spin it). A slot
// whose table or step number is out of range writes one diagnostic line and is released.
public partial class gameSystem
{
    public EvePtnCtrl? evePtnCtrl;

    public void InitEvePtnCtrl()
    {
        evePtnCtrl = new EvePtnCtrl(this);
        evePtnCtrl.Init();
    }

    public class EvePtnCtrl
    {
        /// <summary>
        /// The methods here give a slot None or Active; Draw, Loop and Stop are the kinds of table
        /// steps.
        /// </summary>
        public enum CtrlTyp { None = 0, Active = 1, Draw = 2, Loop = 3, Stop = 4 }

        public enum ImageTyp { Mine = -1 }

        public class PtnCtrlTbl
        {
            /// <summary>
            /// For a draw step image is an image number, or -1 for the character's own; for a loop
            /// step it is the step to jump to.
            /// </summary>
            public int ctrl, image, ptn, cnt, trans;

            public PtnCtrlTbl() { }

            public PtnCtrlTbl(int ctrl, int image, int ptn, int cnt, int trans)
            {
                this.ctrl = ctrl; this.image = image; this.ptn = ptn; this.cnt = cnt; this.trans = trans;
            }
        }

        public class ChrCtrlDat
        {
            /// <summary>
            /// idx is the current step within table tno and cnt the updates left on it.
            /// </summary>
            public int ctrl, chr = -1, tno, idx, spd = 1, cnt;

            public ChrCtrlDat() { }

            public ChrCtrlDat(int ctrl, int chr, int tno, int idx, int spd, int cnt)
            {
                this.ctrl = ctrl; this.chr = chr; this.tno = tno; this.idx = idx; this.spd = spd; this.cnt = cnt;
            }

            public void Clear()
            {
                ctrl = (int)CtrlTyp.None; chr = -1; tno = 0; idx = 0; spd = 1; cnt = 0;
            }
        }

        public const int ChrCtrlDatMax = 10;

        private static PtnCtrlTbl D(int trans) => new((int)CtrlTyp.Draw, (int)ImageTyp.Mine, 10, 1, trans);
        private static PtnCtrlTbl L(int to) => new((int)CtrlTyp.Loop, to, -1, -1, -1);

        // Table 0 releases; 1 spins a quarter turn per step; 2 spins mirrored.
        public readonly PtnCtrlTbl[][] ptnCtrlTbl =
        [
            [new((int)CtrlTyp.Stop, -1, -1, -1, -1)],
            [D(0), D(3), D(2), D(1), L(0)],
            [D(4), D(5), D(6), D(7), L(0)],
        ];

        public readonly ChrCtrlDat?[] chrCtrlDat = new ChrCtrlDat?[ChrCtrlDatMax];
        private readonly gameSystem _game;

        public EvePtnCtrl(gameSystem game) => _game = game;

        public void Init()
        {
            for (int i = 0; i < ChrCtrlDatMax; i++) chrCtrlDat[i] = new ChrCtrlDat();
        }

        public void Clear()
        {
            foreach (var d in chrCtrlDat) d?.Clear();
        }

        /// <summary>
        /// Fills a null entry on demand, so lookups also work on slots that Init has not created.
        /// </summary>
        private ChrCtrlDat Slot(int i) => chrCtrlDat[i] ??= new ChrCtrlDat();

        public int GetIdxChrCtrlDat(int chr, bool isCreate)
        {
            // The search goes on after a free slot is seen, because the character's active slot
            // may lie behind it; stopping early would give one character two slots.
            int free = -1;
            for (int i = 0; i < ChrCtrlDatMax; i++)
            {
                var d = Slot(i);
                if (d.ctrl == (int)CtrlTyp.Active && d.chr == chr) return i;
                if (isCreate && free < 0 && d.ctrl == (int)CtrlTyp.None) free = i;
            }
            return free;
        }

        public void Request(int chr, int tno, int spd)
        {
            int i = GetIdxChrCtrlDat(chr, true);
            // With ten other characters active the request is dropped.
            if (i < 0) return;
            var d = Slot(i);
            // The slot becomes active before its step is loaded, because Setting may clear it
            // again: table 0 begins with a stop step, so requesting it releases the character.
            d.chr = chr; d.tno = tno; d.spd = spd; d.ctrl = (int)CtrlTyp.Active;
            Setting(i, tno, 0, false);
        }

        public void Setting(int slot, int tno, int idx, bool recursion)
        {
            var d = Slot(slot);
            while (true)
            {
                if (tno < 0 || tno >= ptnCtrlTbl.Length)
                {
                    EngineLog.Error("*** EvePtnCtrl Setting TblNum Over : TblNum = " + tno);
                    d.Clear();
                    return;
                }
                if (idx < 0 || idx >= ptnCtrlTbl[tno].Length)
                {
                    EngineLog.Error("*** EvePtnCtrl Setting IdxNum Over : TblNum = " + tno + ", IdxNum = " + idx);
                    d.Clear();
                    return;
                }
                var s = ptnCtrlTbl[tno][idx];
                switch ((CtrlTyp)s.ctrl)
                {
                    case CtrlTyp.Draw:
                        // With spd 4 a built-in step (cnt 1) lasts 4 updates, so the four steps of
                        // a full turn take 16.
                        d.cnt = s.cnt * d.spd;
                        return;
                    case CtrlTyp.Loop:
                        // A second loop step within one call means the jump landed on another
                        // loop; releasing the slot keeps this while from running forever.
                        if (recursion)
                        {
                            EngineLog.Error("*** EvePtnCtrl Loop Error : TblNum = " + tno + ", IdxNum = " + idx);
                            d.Clear();
                            return;
                        }
                        recursion = true;
                        // Step 4 of table 1 jumps to step 0 this way. Both copies must move:
                        // GetPattern reads d.idx, the next pass reads idx.
                        d.idx = idx = s.image;
                        continue;
                    case CtrlTyp.Stop:
                        d.Clear();
                        return;
                    default:
                        return;
                }
            }
        }

        public void Free(int chr)
        {
            // For a character without an active slot this finds a free one, and clearing that only
            // restores its defaults.
            int i = GetIdxChrCtrlDat(chr, true);
            if (i >= 0) Slot(i).Clear();
        }

        public bool IsActive(int chr)
        {
            int i = GetIdxChrCtrlDat(chr, false);
            return i >= 0;
        }

        public void GetPattern(GameLib app, int chr, ref int image, ref int pattern)
        {
            int i = GetIdxChrCtrlDat(chr, true);
            if (i < 0) return;
            var d = Slot(i);
            if (d.tno < 0 || d.tno >= ptnCtrlTbl.Length)
            {
                EngineLog.Error("*** EvePtnCtrl GetPattern TblNum Over : ChrNum = " + chr + ", TblNum = " + d.tno);
                d.Clear();
                return;
            }
            if (d.idx < 0 || d.idx >= ptnCtrlTbl[d.tno].Length)
            {
                EngineLog.Error("*** EvePtnCtrl GetPattern IdxNum Over : ChrNum = " + chr + ", TblNum = " + d.tno + ", IdxNum = " + d.idx);
                d.Clear();
                return;
            }
            var s = ptnCtrlTbl[d.tno][d.idx];
            if (s.image == (int)ImageTyp.Mine)
            {
                if ((uint)chr < 229)
                {
                    // The own image is column 1 of the character's pattern row; when the row is
                    // missing or shorter than two entries, the caller's image stays.
                    int row = app.Field.gchr_image_num[chr];
                    if ((uint)row < (uint)Patterns.CharacterPatternTables.chr_ptn_idx_tbl.Length && Patterns.CharacterPatternTables.chr_ptn_idx_tbl[row].Length > 1) image = Patterns.CharacterPatternTables.chr_ptn_idx_tbl[row][1];
                }
            }
            else if (s.image is >= 0 and <= 73) image = s.image;
            pattern = s.ptn;
            // The transform is not returned but left in app.trans_mode, so it applies until
            // something else sets that field.
            app.trans_mode = (short)s.trans;
        }

        public void Update()
        {
            for (int i = 0; i < ChrCtrlDatMax; i++)
            {
                var d = Slot(i);
                if (d.ctrl != (int)CtrlTyp.Active) continue;
                // A count of 4 drops to 3, 2 and 1 and the fourth update advances. A count of zero
                // or less advances at once, so spd 0 runs as fast as spd 1.
                if (d.cnt > 0 && --d.cnt > 0) continue;
                d.idx++;
                // The step after the last is out of range and ends in the error release, so a
                // repeating table needs a closing loop step.
                Setting(i, d.tno, d.idx, false);
            }
        }
    }
}
