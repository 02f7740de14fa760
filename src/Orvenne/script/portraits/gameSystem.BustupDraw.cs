using Orvenne.Patterns;

namespace Orvenne;

// Drawing of the portraits: one portrait is its body pattern with a face, a mouth and an optional
// extra pattern laid over it; the overlay draws the three slots from the back (2, 1, 0), the
// speaking one at full colour and the others dimmed, each with the emotion icon beside it.
public partial class gameSystem
{
    /// <summary>Frames a speaking mouth stays open or closed while the page types.</summary>
    public const int BUP_MOUTH_FLAP = 6;

    /// <summary>Faces and mouths of a portrait picture: codes above it name no piece and draw none.</summary>
    public const int BUP_PIECE_MAX = 18;

    /// <summary>
    /// The pattern of a face or mouth piece: base + the offset-table entry, or -1 when the entry lies
    /// outside the offset table or names a rectangle the portrait layout does not define.
    /// </summary>
    private int bup_piece_ptn(int base_ptn, int entry)
    {
        if ((uint)entry >= (uint)face_ptn_ofs_tbl.Length) return -1;
        int ofs = face_ptn_ofs_tbl[entry];
        if (ofs < 0 || ofs >= SystemPatterns.bup00_ptn.Length / 4) return -1;
        int ptn = base_ptn + ofs;
        return ptn is >= 0 and < PTN_MAX ? ptn : -1;
    }

    /// <summary>
    /// Draws one portrait: the body base_ptn at (x, y), the face (with blush when tere_type is set),
    /// the mouth, and opt_ptn at (x + optx, y + opty) when it is not -1. A blush with no piece of its
    /// own shows the plain face. bup_cnt is not used.
    /// </summary>
    public void msg_bup_draw(GameLib app, int x, int y, int bup_chr, int base_ptn, int face_type, int mouth_type, int tere_type,
        int bup_cnt, int rgb_alpha, int opt_ptn, int optx, int opty)
    {
        draw_ptn_sub2(app, base_ptn, x, y, 100, 100, 0, 100, rgb_alpha);
        short[]? pos = bup_chr >= 0 && bup_chr < face_pos_tbl.Length && face_pos_tbl[bup_chr].Length >= 4 ? face_pos_tbl[bup_chr] : null;
        bool mirror = shared_data.sprite_hanten_flg == 1;
        if (pos == null)
        {
            if (face_type >= 1 || mouth_type >= 1 || tere_type != 0)
                EngineLog.WarnOnce($"portrait character {bup_chr} has no face position: its face and mouth pieces are not drawn");
        }
        else
        {
            if (tere_type != 0 || face_type is >= 1 and <= BUP_PIECE_MAX)
            {
                int face = bup_piece_ptn(base_ptn, tere_type != 0 ? 36 + face_type : face_type - 1);
                if (face < 0 && tere_type != 0 && face_type is >= 1 and <= BUP_PIECE_MAX) face = bup_piece_ptn(base_ptn, face_type - 1);
                if (face >= 0) bup_piece_draw(app, face, base_ptn, x, y, pos[0], pos[1], mirror, rgb_alpha);
            }
            if (mouth_type is >= 1 and <= BUP_PIECE_MAX)
            {
                int mouth = bup_piece_ptn(base_ptn, mouth_type + 17);
                if (mouth >= 0) bup_piece_draw(app, mouth, base_ptn, x, y, pos[2], pos[3], mirror, rgb_alpha);
            }
        }
        if (opt_ptn != -1) draw_ptn_sub2(app, opt_ptn, x + optx, y + opty, 100, 100, 0, 100, rgb_alpha);
    }

    private void bup_piece_draw(GameLib app, int piece, int base_ptn, int x, int y, int fx, int fy, bool mirror, int rgb_alpha)
    {
        int px = mirror ? x + get_ptn_width(app, base_ptn) - fx - get_ptn_width(app, piece) : x + fx;
        draw_ptn_sub2(app, piece, px, y + fy, 100, 100, 0, 100, rgb_alpha);
    }

    /// <summary>True while the page is still typing (reading or waiting, not yet whole, skip mode off).</summary>
    private bool bup_page_typing(GameLib app) =>
        app.Script.scr_msg_wait is 0 or 1 && app.Script.scr_msg_put_cnt < app.Script.scr_msg_cnt_max && app.scr_hensu[ScrVar.EventSkip] == 0;

    /// <summary>
    /// The mouth drawn for slot s this frame: while the page types, the speaking slot's mouth opens and
    /// closes every few frames (mouths 1-9 open as 10-18, the picture's own mouth as 10); otherwise
    /// the slot's mouth. Counts the slot's talking frames in bupCnt.
    /// </summary>
    public int bup_talk_mouth(GameLib app, int s)
    {
        int m = app.mouth_type[s];
        if (s != app.Message.bup_active_pos || !bup_page_typing(app))
        {
            app.bupCnt[s] = 0;
            return m;
        }
        int cnt = app.bupCnt[s];
        if (not_flip_cnt == 0 && cnt < short.MaxValue) app.bupCnt[s] = (short)(cnt + 1);
        if (m > 9 || cnt / BUP_MOUTH_FLAP % 2 == 0) return m;
        return m == 0 ? 10 : m + 9;
    }

    /// <summary>
    /// The overlay's portrait pass (the caller draws it while portraits are requested and skip mode is
    /// off): slots 2, 1, 0, slot 1 mirrored at x - screen_ofx and slot 2 at x + screen_ofx; with
    /// bodies false only the emotion icons are drawn. A slot whose picture is not loaded is skipped.
    /// </summary>
    public void bup_slots_draw(GameLib app, bool bodies = true)
    {
        for (int s = BUP_SLOT_MAX - 1; s >= 0; s--)
        {
            if (app.bupNum[s] == 0) continue;
            int x = app.bupPosX[s] + (s == 1 ? -screen_ofx : s == 2 ? screen_ofx : 0), y = app.bupPosY[s];
            if (bodies && bup_picture_ready(app, s))
            {
                shared_data.sprite_hanten_flg = (sbyte)(s == 1 ? 1 : 0);
                msg_bup_draw(app, x, y, app.bupChr[s], app.bupNum[s], app.face_type[s], bup_talk_mouth(app, s), app.tere_type[s],
                    app.bupCnt[s], s == app.Message.bup_active_pos ? 100 : 50, -1, -1, -1);
                shared_data.sprite_hanten_flg = 0;
            }
            int c = app.bupChr[s];
            bool row = c >= 0 && c < bup_emo_pos_ofs_tbl.GetLength(0);
            bup_emo_draw(app, x + (row ? bup_emo_pos_ofs_tbl[c, 0] : 0), y + (row ? bup_emo_pos_ofs_tbl[c, 1] : 0), true);
        }
    }

    /// <summary>The speaker's icon beside the message window, drawn alone when no portrait is shown.</summary>
    public void bup_emo_window_draw(GameLib app)
    {
        if (!bup_disp_chk(app)) bup_emo_draw(app, screen_ofx + 970, screen_ofy + 401, false);
    }

    /// <summary>
    /// Whether slot s can be drawn: its body pattern belongs to a loaded picture of a slot showing the
    /// same bust-up (a picture that failed to load, or was replaced, draws nothing).
    /// </summary>
    private bool bup_picture_ready(GameLib app, int s)
    {
        int ptn = app.bupNum[s];
        if ((uint)ptn >= PTN_MAX) return false;
        int owner = app.all_idx[ptn] - BUP_IMG_SLOT;
        return (uint)owner < BUP_SLOT_MAX && app.bupImg[owner] == app.bupImg[s] && shared_data.all_img[BUP_IMG_SLOT + owner] >= 0;
    }
}
