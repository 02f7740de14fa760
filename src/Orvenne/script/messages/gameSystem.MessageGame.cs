using Orvenne.JkGUI;

namespace Orvenne;

// Message games: a message hands control to a game feature ("\G(G=kind,P=param)\E" or "\K") and
// takes it back when variable 437 becomes 1. A battle's command may also name its stage (F), the person
// who stands on the stage behind what fights (W, a figure of content/battle/figures.txt) and the message
// of the map's block that holds its lines (S: the first page as it begins, the second if the party
// falls). Features that this build does not have yet end at once, with one log line, so that the
// script never waits for them.
public partial class gameSystem
{
    public int get_dat;
    public int bk_HenMsgGamNum;

    // The last pair's name and value text, decoded in place: the command is read in the frame its battle starts.
    private char[] cmdDatText = new char[32];
    private int cmdDatNameLength;

    /// <summary>The name of the pair <see cref="cmd_dat_get"/> read last.</summary>
    public ReadOnlySpan<char> get_cmd => cmdDatText.AsSpan(0, cmdDatNameLength);

    /// <summary>Reads one name=value pair of a message-game command; 1 at the end of the command, else 0.</summary>
    public int cmd_dat_get(GameLib app, byte[] data, int pos, int mode)
    {
        int size = Math.Min(app.Script.all_scr_size, data.Length);
        int i = pos;
        while (i < size && data[i] != '(' && data[i] != ',') i++;
        i++;
        int nameStart = i;
        while (i < size && data[i] != '=')
        {
            if (mode == 1 && data[i] is (byte)',' or (byte)')') break;
            i++;
        }
        int nameBytes = i <= size ? i - nameStart : 0;
        if (i < size && data[i] == '=') i++;
        int valueStart = i;
        while (i < size && data[i] != ',' && data[i] != ')') i++;
        // The name, then the value with its closing character: a text never decodes longer than its bytes.
        int room = Math.Max(nameBytes, 0) + Math.Max(i - valueStart, 0) + 1;
        if (cmdDatText.Length < room) cmdDatText = new char[Math.Max(room, cmdDatText.Length * 2)];
        cmdDatNameLength = SjisToUnicode(uni, data, nameStart, nameBytes, cmdDatText);
        Span<char> value = cmdDatText.AsSpan(cmdDatNameLength);
        int n = SjisToUnicode(uni, data, valueStart, i - valueStart, value);
        value[n++] = i < size ? (char)data[i] : ')';
        get_dat = str_num_get(app, value[..n], 0, ",)", 0);
        app.Message.str_num_idx = i;
        if (i >= size) return 1;
        if (data[i] == ',') return 0;
        for (i++; i < size; i++)
        {
            if (data[i] == '(') { app.Message.str_num_idx = i; return 0; }
            if (data[i] == '\\') { app.Message.str_num_idx = i; return 1; }
            if (data[i] == 0 || data[i] == 0xFF) break;
        }
        app.Message.str_num_idx = Math.Min(i, size);
        return 1;
    }

    /// <summary>Reads the message-game command at the read position and requests the game.</summary>
    public void msg_game_set(GameLib app)
    {
        byte[] buf = ScrBytes(app);
        int pos = app.Script.scr_msg_idx + 1;
        app.scr_hensu[ScrVar.MessageGame] = 2;
        app.Message.scr_btl_figure = app.Message.scr_btl_lines = -1;
        for (int guard = 0; guard < 32; guard++)
        {
            int end = cmd_dat_get(app, buf, pos, 0);
            ReadOnlySpan<char> name = get_cmd;
            if (name.SequenceEqual("G")) app.scr_hensu[ScrVar.MessageGameKind] = (short)get_dat;
            else if (name.SequenceEqual("P")) app.scr_hensu[ScrVar.BattleGroup] = (short)get_dat;
            else if (name.SequenceEqual("F")) app.scr_btl_field = get_dat;
            else if (name.SequenceEqual("W")) app.Message.scr_btl_figure = get_dat;
            else if (name.SequenceEqual("S")) app.Message.scr_btl_lines = get_dat;
            pos = app.Message.str_num_idx;
            if (end != 0) break;
        }
        app.Script.scr_msg_idx = pos;
        int letter = get_byte_code(app, pos) == '\\' ? get_byte_code(app, pos + 1) : 0;
        if (letter == 'E')
        {
            app.Script.scr_msg_idx_mem = pos;
            app.Script.scr_msg_idx = -1;
            if (app.scr_hensu[ScrVar.EventSkip] == 1) not_flip_cnt = Math.Max(not_flip_cnt, 3);
        }
        else if (letter == 'K') app.Script.scr_msg_idx = pos + 2;
        if (app.scr_hensu[ScrVar.MessageGameKind] != 5)
        {
            app.Message.name_kao_set_flg = 0;
            app.Message.name_win_cod = app.Message.name_win_cod2 = 999;
        }
        bup_set(app, 0, 3, -1);
        app.sftKeyChg = app.sftKeyChg2 = 0;
    }

    /// <summary>Wait state 5: the game runs until variable 437 becomes 1.</summary>
    private void msg_game_wait(GameLib app)
    {
        if (app.scr_hensu[ScrVar.MessageGame] == 2 || app.scr_hensu[ScrVar.MessageGame] == 3) msg_game_ctrl(app);
        if (app.scr_hensu[ScrVar.MessageGame] != 1) return;
        app.scr_hensu[ScrVar.MessageGame] = 0;
        next_msg_set(app, 0);
        app.Message.sel_idx_init = false;
        app.Message.sel_idx = app.Message.uin_cnt = app.Message.uin_cnt_max = app.Message.uin_sindo = app.Message.uin_cnt_copy = 0;
        app.Message.cptDrw &= ~OverlayParts.Reserved100;
    }

    /// <summary>Starts and runs the message game each frame; 0 only for kind 7 (restore).</summary>
    public int msg_game_ctrl(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.MessageGame] != 2 && v[ScrVar.MessageGame] != 3) return 1;
        int kind = v[ScrVar.MessageGameKind];
        if (v[ScrVar.MessageGame] == 2)
        {
            v[ScrVar.MessageGame] = 3;
            switch (kind)
            {
                case 0 or 2 or 18 or 19:
                    // A battle: the encounter flash, then the battle set-up once it has run.
                    app.map_rewrite_flg = true;
                    efe_set(app, 22, 24, 0, 0, 0);
                    app.Message.cptDrw &= ~OverlayParts.Reserved100;
                    snd_req_sub(app, 33, 1);
                    bk_HenMsgGamNum = kind;
                    v[ScrVar.EventSkip] = 0;
                    break;
                case 4:
                    v[ScrVar.EventSkip] = 0;
                    break;
                case MSG_GAME_WARP_MENU:
                    OpenWarpMenu(app);
                    warpMenuByScript = true;
                    break;
                case MSG_GAME_ARENA:
                    ArenaScreenBegin(app);
                    break;
                case MSG_GAME_RING:
                    RingScreenBegin(app);
                    break;
                case MSG_GAME_STATUE or MSG_GAME_STATUE_GAUGE:
                    if (!StatueScreenBegin(app)) v[ScrVar.MessageGame] = 1;
                    break;
                case MSG_GAME_REVIEW:
                    break;
                case 7:
                    app.Message.cptDrw &= ~OverlayParts.Reserved100;
                    v[ScrVar.MessageGameKind] = (short)bk_HenMsgGamNum;
                    break;
                default:
                    EngineLog.WarnOnce($"message game {kind}: this feature is not available; the message goes on");
                    v[ScrVar.MessageGame] = 1;
                    break;
            }
        }
        if (IsMessageBattle(kind) && v[ScrVar.MessageGame] == 3) MessageBattleStep(app);
        if (kind == MSG_GAME_WARP_MENU && v[ScrVar.MessageGame] == 3 && warpMenuOpen) world_map_ctrl(app, 1);
        if (kind is MSG_GAME_STATUE or MSG_GAME_STATUE_GAUGE && v[ScrVar.MessageGame] == 3) StatueScreenStep(app);
        if (kind == MSG_GAME_ARENA && v[ScrVar.MessageGame] == 3) battle.draw_2d_req_init();
        if (kind == MSG_GAME_RING && v[ScrVar.MessageGame] == 3) RingScreenStep(app);
        if (kind == MSG_GAME_REVIEW && v[ScrVar.MessageGame] == 3)
        {
            review_jump_set(app);
            not_flip_cnt = 3;
        }
        return kind == 7 ? 0 : 1;
    }

    /// <summary>Message-game kinds that fight a battle: the encounter flash, then the battle.</summary>
    public static bool IsMessageBattle(int kind) => kind is 0 or 2 or 18 or 19;

    /// <summary>
    /// A message game holds the window (wait state 5): its screen takes the keys, or its battle's encounter flash
    /// and then the battle run; the page gets no text until the game hands the message back.
    /// </summary>
    public static bool MessageGameHoldsWindow(GameLib app) => app.Script.scr_msg_wait == 5;

    /// <summary>Message-game kinds of the lure statue (12: the visit that opens its gauge), the arena counter and the ring-maker.</summary>
    public const int MSG_GAME_STATUE = 11, MSG_GAME_STATUE_GAUGE = 12, MSG_GAME_ARENA = 5, MSG_GAME_RING = 1;

    /// <summary>
    /// The ring-maker's work: the ring tabs over the accessory list in its ring mode, opening a Clear Ring to an element
    /// (or, with variable 255 set, strengthening an element ring).
    /// </summary>
    private void RingScreenBegin(GameLib app)
    {
        bool strengthen = app.scr_hensu[ScrVar.ChoiceResult] != 0;
        Utility.Setting.GeneratePrefabTab([Utility.ETabType.CustomRingRel, Utility.ETabType.CustomRingStr]);
        app.Script.shop_mode = ShopMenuData.MODE_ITEM_BUY;
        app.CustomRingOpenFlg = true;
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIStack(Config.EPrefab.Menu_ComTab, 1, (int)(strengthen ? ECall.CustomRingStr : ECall.CustomRingRel));
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Menu01_ItemAce, 0,
            Utility.Item.ComposePhase(0, strengthen ? Utility.EItemView.MenuRingStr : Utility.EItemView.MenuRingRel), ETransition.FadeLayer);
        app.mnuFlg |= MenuFlags.FieldScreen;
    }

    /// <summary>While the ring screens are open the shop's step runs; once they have closed the tab bar's sets are the fixed ones again and the message goes on.</summary>
    private void RingScreenStep(GameLib app)
    {
        app.sftKeyChg = 2;
        bool open = Bridge.IsActive;
        RunShopFrame(app);
        if (open) return;
        Utility.Setting.InitPrefabTab();
        app.CustomRingOpenFlg = false;
        app.mnuFlg &= ~MenuFlags.FieldScreen;
    }

    /// <summary>The statue's screen over the menu background; false when a screen is already up (the message goes on).</summary>
    private bool StatueScreenBegin(GameLib app)
    {
        if (Bridge.IsActive) return false;
        app.mnuFlg |= MenuFlags.FieldScreen;
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIStack(Config.EPrefab.Game01_Walk_03, 0, 0);
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Menu_Base, 1, 0, ETransition.None);
        shared_data.key_spr_not_draw = 1;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        return true;
    }

    /// <summary>
    /// Once the statue's screens have closed after a battle call, the call is set up. A call the statue cannot
    /// serve (no silver enemy on the map, no group to draw from) ends the visit instead of leaving it waiting.
    /// </summary>
    private void StatueScreenStep(GameLib app)
    {
        if (Bridge.IsActive) return;
        app.mnuFlg &= ~MenuFlags.FieldScreen;
        if (!battle.MayoseBattleSet(app.Menu.mayoseBtlIdx)) MayoseEnd(app);
    }

    /// <summary>The arena's cup screen, faded in over the counter.</summary>
    private void ArenaScreenBegin(GameLib app)
    {
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Game01_Arena, 1, 0, ETransition.FadeLayer);
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
    }

    /// <summary>
    /// A message battle's frame: the encounter flash is advanced, and when it has run the battle set-up
    /// starts; the battle's end sets variable 437 to 1 and the message goes on.
    /// </summary>
    private void MessageBattleStep(GameLib app)
    {
        if (app.gamPha == PHA_BTL_INIT || app.efe_draw_flg == 0) return;
        disp_efe_ctrl(app);
        app.map_rewrite_flg = true;
        if ((app.efe_draw_flg & EfeFinished) == 0) return;
        app.efe_draw_flg = 0;
        app.gamPha = PHA_BTL_INIT;
        ImageEffectOff(app);
        app.sftKeyChg = app.sftKeyChg2 = 0;
        app.Message.cptDrw &= ~OverlayParts.MessageAndWindow;
    }

    /// <summary>No condition stored, no waiting message, the window not hidden.</summary>
    public void initMessageGameWait(GameLib app)
    {
        messageGameWaitParaCnt = 0;
        actMessageGameWait = isHideWindowMessageGameWait = false;
    }
}
