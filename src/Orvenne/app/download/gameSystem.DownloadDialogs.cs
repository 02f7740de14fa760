/*
 * Redraws its screen at each call around x 568, the middle of the 1136-wide layout; the choice
 * dialog and the quit screen also read their input in that same call. DataCheckDialog lets
 * DrawDataCheckMessage place the text and say where the rows start, registers a touch key per row,
 * then looks for a confirmation and otherwise hands over to DataCheckCursor. The cursor lives in
 * app.selNum between calls, so a change made by input shows at the next draw. The progress screen
 * takes no input, and the quit screen ends the app only by raising app.QuitRequested.
 */
namespace Orvenne;

// What the data check draws: its background picture, the choice dialogs of states 24, 26 and 27,
// the progress screen of the transfers and the quit dialog that ends the app.
public partial class gameSystem
{
    private void DrawDataCheckBackground()
    {
        if (shared_data.all_img[3] < 0) return;
        int w = tex_getWidth(3), h = tex_getHeight(3);
        // At a side margin of 125 the width to cover is 1136 + 250 = 1386, just what scale 1 from
        // x -125 gives. From 126 on the picture starts at the margin's outer edge and is stretched
        // in width only: a margin of 200 gives 1536 / 1386, about 1.11.
        if (screen_ofx >= 126)
            SprReqSubZoomF(3, -screen_ofx, -67, 0, 0, w, h, 0, 0, (1136f + 2 * screen_ofx) / 1386f, 1, 0, 0, 0, 100, 100);
        else SprReqSubZoomF(3, -125, -67, 0, 0, w, h, 0, 0, 1, 1, 0, 0, 0, 100, 100);
    }

    // The message lines of a choice dialog, and where its first choice lies.
    private int DrawDataCheckMessage(GameLib app, int state, int choices)
    {
        __setColor(app, 0xFFFFFF);
        switch (state)
        {
            case 24:
                window_draw(app, 226, 68, 684, 194, 0x20000, 1, 100, 100);
                __setColor(app, 0xFFFFFF);
                for (int i = 0; i < 4; i++) drawStringCenter(TEXT1.no[104 + i], 568, 100 + 28 * i);
                return 238;
            case 26:
            {
                // Three choices move the message and first row up so that the last row stays put:
                // rows at 368, 448 and 528, against 448 and 528 for two.
                int y = choices == 3 ? 179 : 239;
                window_draw(app, 226, y, 684, 134, 0x20000, 1, 100, 100);
                __setColor(app, 0xFFFFFF);
                drawStringCenter(TEXT1.no[113], 568, y + 15);
                drawStringCenter(TEXT1.no[114] + dl_all_size + TEXT1.no[115], 568, y + 43);
                drawStringCenter(TEXT1.no[116], 568, y + 71);
                drawStringCenter(TEXT1.no[117], 568, y + 99);
                return choices == 3 ? 368 : 448;
            }
            default:
                window_draw(app, 226, 244, 684, 120, 0x20000, 1, 100, 100);
                __setColor(app, 0xFFFFFF);
                for (int i = 0; i < 3; i++) drawStringCenter(TEXT1.no[119 + i], 568, 266 + 28 * i);
                return 448;
        }
    }

    /// <summary>Draws a choice dialog and reads its input; the confirmed choice, or -1.</summary>
    private int DataCheckDialog(GameLib app, int state, string[] labels, int count)
    {
        app.sftKeyChg = 2;
        // Pulls a cursor left by a longer dialog into range; count must be at least 1, since Clamp
        // throws when its maximum is below its minimum.
        app.selNum = Math.Clamp(app.selNum, 0, count - 1);
        int y0 = DrawDataCheckMessage(app, state, count);
        int pitch = state == 24 ? 120 : 80;
        for (int i = 0; i < count; i++)
        {
            int y = y0 + pitch * i;
            bool cur = app.selNum == i;
            window_draw(app, 226, y, 684, 36, cur ? 0x800020 : 0x20, 1, 100, 100);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            drawStringCenter(i < labels.Length ? labels[i] : "", 568, y + (36 - font_size) / 2);
            sys_key_req(14 + i, 226, y, 684, 36, 1, 2, false);
        }

        int confirm = -1;
        if (app.joy == 0)
        {
            for (int i = 0; i < count && confirm < 0; i++)
            {
                if (!Released(app, 14 + i)) continue;
                // A release on the selected row confirms; on another row it only moves the cursor
                // there, so touch needs a second tap.
                if (i == app.selNum) confirm = i;
                else
                {
                    app.selNum = i;
                    snd_req_sub(app, 26, 1);
                }
                break;
            }
            // Key 8 confirms the last choice wherever the cursor stands.
            if (confirm < 0 && Released(app, 8)) confirm = app.selNum = count - 1;
        }
        if (confirm < 0 && FrontDecide(app)) confirm = app.selNum;
        if (confirm < 0)
        {
            DataCheckCursor(app, count);
            return -1;
        }
        snd_req_sub(app, 27, 1);
        app.sftKeyChg = 0;
        return confirm;
    }

    // The cursor of a choice dialog follows the up and down keys, stopping at the ends.
    private void DataCheckCursor(GameLib app, int count)
    {
        int move = (app.joyTrg & _KEY_DIR_UP) != 0 ? -1 : (app.joyTrg & _KEY_DIR_DOWN) != 0 ? 1 : 0;
        if (move == 0) return;
        int next = Math.Clamp(app.selNum + move, 0, count - 1);
        // At either end nothing moves, so no sound is requested.
        if (next == app.selNum) return;
        app.selNum = next;
        snd_req_sub(app, 26, 1);
    }

    private void DrawDownloadProgress(GameLib app, int gauge, string text)
    {
        fillRectGradationRGB(288, 410, 560, 20, 0xff5500, 0xffff00, 255, 255, 0);
        // The full gradient is drawn first and its unfilled right side then covered in black. A
        // gauge of 65536 is full; 32768 gives 280 filled, so the cover starts at x 568 and is 280
        // wide.
        int filled = (int)((long)Math.Clamp(gauge, 0, 65536) * 560 / 65536);
        if (gauge < 65536) fillRectRGB(288 + filled, 410, 560 - filled, 20, unchecked((int)0xFF000000), 0, 1);
        window_draw(app, 258, 380, 620, 80, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(text, 568, 380 + (80 - font_size) / 2);
    }

    // States 29 and 30: the only way on is to quit.
    private void DrawDataCheckQuit(GameLib app)
    {
        window_draw(app, 226, 230, 684, 152, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        // The pattern takes in both 26 and 27, so the server test applies to either; errors coming
        // from other states get the general text.
        if (app.gamMod == 29) drawStringCenter(TEXT1.no[131], 568, 296);
        else if (!DownloadEnabled && app.gamModBack is 26 or 27)
        {
            // Nothing could be fetched: say why instead of pointing at the network.
            drawStringCenter(TEXT1.no[126], 568, 268);
            drawStringCenter(japan ? "ゲームデータが見つからないか、破損しています。" : "The game data is missing or damaged.", 568, 296);
            drawStringCenter(japan ? "ダウンロード先のサーバーが設定されていません。" : "No download server is configured.", 568, 324);
        }
        else
        {
            drawStringCenter(TEXT1.no[126], 568, 268);
            drawStringCenter(TEXT1.no[129], 568, 296);
            drawStringCenter(TEXT1.no[130], 568, 324);
        }
        window_draw(app, 226, 470, 684, 36, 0x800020, 1, 100, 100);
        __setColor(app, 0xFFFF00);
        drawStringCenter(japan ? TEXT1.no[133] : "Quit", 568, 470 + (36 - font_size) / 2);
        sys_key_req(14, 226, 470, 684, 36, 1, 2, false);
        if (!Decide(app) && !Released(app, 14)) return;
        snd_req_sub(app, 27, 1);
        app.QuitRequested = true;
    }
}
