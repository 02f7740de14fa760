namespace Orvenne;

// Speaker name entries: up to 50 names, each tied to a bust-up number, a position code and an
// expression, so that a message naming its speaker shows that speaker's portrait.
public partial class gameSystem
{
    public const int BUP_NAME_MAX = 50;

    // The name column starts zeroed with the class; every entry is free (-1) until the first reset.
    private static bool faceNamesReady;

    private static void FaceNamesReady()
    {
        if (faceNamesReady) return;
        faceNamesReady = true;
        Array.Fill(def_face_name, -1);
    }

    /// <summary>Frees every name entry (the other columns keep their values).</summary>
    public void init_name_bust_up(GameLib app)
    {
        faceNamesReady = true;
        Array.Fill(def_face_name, -1);
    }

    /// <summary>The entry of speaker name name_no, -1 when none (name -1 never has one).</summary>
    private static int bup_name_entry(int name_no)
    {
        FaceNamesReady();
        return name_no == -1 ? -1 : Array.IndexOf(def_face_name, name_no);
    }

    /// <summary>
    /// Defines the portrait of a speaker name in its entry or the first free one. With opt1 -1 the
    /// name, bust-up number, position code and expression are stored (negative values as 0); the six
    /// option values are stored in every case. Nothing for name -1 or a full table.
    /// </summary>
    public void req_name_bust_up(GameLib app, int name_no, int chr_no, int posi, int face_type, int mouth_type, int tere_type,
        int face_sub_type, int mouth_sub_type, int opt1, int ofsx1, int ofsy1, int opt2, int ofsx2, int ofsy2)
    {
        if (name_no == -1) return;
        FaceNamesReady();
        int a = -1;
        for (int k = 0; k < BUP_NAME_MAX && a < 0; k++)
            if (def_face_name[k] == name_no || def_face_name[k] == -1) a = k;
        if (a < 0) return;
        if (opt1 == -1)
        {
            def_face_name[a] = name_no;
            def_face_chr[a] = chr_no;
            def_face_posi[a] = Math.Max(0, posi);
            def_face_type[a] = Math.Max(0, face_type);
            def_face_mouth[a] = Math.Max(0, mouth_type);
            def_face_tere[a] = Math.Max(0, tere_type);
            def_face_sub_type[a] = Math.Max(0, face_sub_type);
            def_face_mouth_sub_type[a] = Math.Max(0, mouth_sub_type);
        }
        def_face_opt1[a] = opt1; def_face_opt1_x[a] = ofsx1; def_face_opt1_y[a] = ofsy1;
        def_face_opt2[a] = opt2; def_face_opt2_x[a] = ofsx2; def_face_opt2_y[a] = ofsy2;
    }

    /// <summary>
    /// Shows the portrait of a speaker name with eyes me and mouth kuti (-1: the entry's own, else
    /// they become the entry's). -1 a rejected name (bit 0x8000), 0 no entry or no slot, 1 shown,
    /// 2 the entry clears every portrait.
    /// </summary>
    public int set_name_bust_up(GameLib app, int name_no, int me, int kuti)
    {
        if (name_no != -1 && (name_no & 0x8000) != 0) return -1;
        int a = bup_name_entry(name_no);
        if (a < 0) return 0;
        int b = def_face_posi[a];
        if (b is 200 or 3)
        {
            bup_set(app, 0, 3, -1);
            clearUpdateBustupPosition();
            return 2;
        }
        int c = 0;
        if (b > 99)
        {
            int d = getBustupPosition(app, def_face_chr[a], true);
            if (d == -1 || d > 99) return 0;
            c = b - 100;
            b = d;
        }
        if ((uint)b < BUP_SLOT_MAX)
        {
            app.tere_type[b] = (sbyte)def_face_tere[a];
            app.face_sub_type[b] = (sbyte)def_face_sub_type[a];
            app.mouth_sub_type[b] = (sbyte)def_face_mouth_sub_type[a];
            if (me != -1) def_face_type[a] = me;
            if (kuti != -1) def_face_mouth[a] = kuti;
            app.face_type[b] = (sbyte)def_face_type[a];
            app.mouth_type[b] = (sbyte)def_face_mouth[a];
            app.bupOpt1Num[b] = (short)def_face_opt1[a];
            app.bupOpt1PosX[b] = (short)def_face_opt1_x[a];
            app.bupOpt1PosY[b] = (short)def_face_opt1_y[a];
            app.bupOpt2Num[b] = (short)def_face_opt2[a];
            app.bupOpt2PosX[b] = (short)def_face_opt2_x[a];
            app.bupOpt2PosY[b] = (short)def_face_opt2_y[a];
        }
        bup_set(app, def_face_chr[a], b + c, -1);
        return 1;
    }

    /// <summary>-2 a rejected name (bit 0x8000), -1 no entry, 1 when the name's portrait stands in chk_pos (-1: slot 2 or 1), else 0.</summary>
    public int chk_name_bust_up(GameLib app, int name_no, int chk_pos)
    {
        if (name_no != -1 && (name_no & 0x8000) != 0) return -2;
        int a = bup_name_entry(name_no);
        if (a < 0) return -1;
        return chkBustupChr(app, def_face_chr[a], chk_pos) != -1 ? 1 : 0;
    }
}
