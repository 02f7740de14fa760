namespace Orvenne;

// The older arena menu: the cup list (three cups, four once the last cup's first rank is open) and the
// rank screen of a cup (its three ranks with teams, coins, rule, level and fee). Confirming "Try" pays the
// fee and hands the cup and rank to the event scripts (variables 269 and 270, 437 = 1, 438 = 0, flag
// 142 = 2); leaving hands back 99. The arena's own steps call the control and draw steps every frame.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The arena menu's cup under the cursor.</summary>
        public int selCup;
    }

    public const int ARENA_VIEW_CUPS = 0, ARENA_VIEW_RANKS = 1;

    /// <summary>Touch keys: cups 14-17, ranks 14-16, the cup list's message 18, the rank screen's message 19, the answers 17-18.</summary>
    public const long ARENA_CUP_KEYS = 0xFL << 14, ARENA_RANK_KEYS = 0x7L << 14;
    public const int ARENA_CUP_MSG_KEY = 18, ARENA_RANK_MSG_KEY = 19, ARENA_ANSWER_KEY = 17;

    /// <summary>Opens the menu on the cup list.</summary>
    public void menu_arena_init(GameLib app)
    {
        app.sftKeyChg2 = 0;
        app.sftKeyChg = 2;
        battle.selGrp = app.selView = app.selCup = app.selTab = 0;
    }

    public void menu_arena_ctrl(GameLib app)
    {
        app.Message.cptDrw |= OverlayParts.Keep;
        if (app.selView == ARENA_VIEW_CUPS) menu_arena_cup_ctrl(app);
        else menu_arena_rank_ctrl(app);
    }

    public void menu_arena_draw(GameLib app)
    {
        if (app.selView == ARENA_VIEW_CUPS) menu_arena_cup_draw(app);
        else menu_arena_rank_draw(app);
    }

    /// <summary>The cup list: a tap moves the cursor and chooses; an open cup opens its ranks on "Easy", a closed one says so; up and down wrap.</summary>
    public void menu_arena_cup_ctrl(GameLib app)
    {
        if (battle.selGrp == 1)
        {
            if (!get_ok_key(app, 1L << ARENA_CUP_MSG_KEY)) return;
            OnSoundOK(app);
            battle.selGrp = 0;
            return;
        }
        int cups = GetArenaCupMax(app);
        int tap = ReleasedKeyIndex(app, ARENA_CUP_KEYS, 0);
        if (tap >= cups) tap = -1;
        if (tap >= 0) app.selCup = tap;
        if (OnCancel(app))
        {
            OnSoundOK(app);
            menu_arena_ret(app);
            return;
        }
        if (tap >= 0 || OnSelect(app))
        {
            OnSoundOK(app);
            if (GetArenaCupAllow(app, app.selCup, 0))
            {
                app.selView = ARENA_VIEW_RANKS;
                app.selTab = 0;
                ArenaRanksWarmUp(app);
            }
            else ArenaMessage(app, 3685, 1);
            return;
        }
        int cup = app.selCup;
        if ((app.joyCnt & MENU_KEY_UP) != 0) cup = cup <= 0 ? cups - 1 : cup - 1;
        else if ((app.joyCnt & MENU_KEY_DOWN) != 0) cup = cup >= cups - 1 ? 0 : cup + 1;
        if (cup == app.selCup) return;
        OnSoundCur(app);
        app.selCup = cup;
    }

    private void ArenaMessage(GameLib app, int text, int grp)
    {
        menu_dialog_reset(app);
        app.diaStr = TEXT1.no[text];
        battle.selGrp = grp;
    }

    /// <summary>
    /// The rank screen: a first tap on another rank only moves the cursor, a tap on the selected one (or
    /// decide) confirms; a closed rank or a fee above the gold is refused; back returns to the cups.
    /// </summary>
    public void menu_arena_rank_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case 2:
                if (!get_ok_key(app, 1L << ARENA_RANK_MSG_KEY)) return;
                OnSoundOK(app);
                battle.selGrp = 0;
                return;
            case 1:
                if (!dialog_ctrl(app, 0x60000, 3, 0, true, true)) return;
                if (app.selAsk == 1) OnArenaStart(app);
                else battle.selGrp = 0;
                return;
        }
        int tap = ReleasedKeyIndex(app, ARENA_RANK_KEYS, 0);
        if (tap >= 0 && tap != app.selTab)
        {
            OnSoundCur(app);
            app.selTab = tap;
            return;
        }
        if (OnCancel(app))
        {
            OnSoundOK(app);
            app.selView = ARENA_VIEW_CUPS;
            return;
        }
        if (tap >= 0 || OnSelect(app))
        {
            OnSoundOK(app);
            if (!GetArenaCupAllow(app, app.selCup, app.selTab)) ArenaMessage(app, 3687, 2);
            else if (GetArenaGold(app, app.selCup, app.selTab) > GetHaveGold(app)) ArenaMessage(app, 3688, 2);
            else
            {
                battle.selGrp = 1;
                app.selAsk = 0;
            }
            return;
        }
        int rank = app.selTab;
        tab_ctrl(app, ARENA_RANKS, ref rank);
        if (rank == app.selTab) return;
        OnSoundCur(app);
        app.selTab = rank;
    }

    /// <summary>Starts the battle: the cup and rank to the scripts, the battle flag, the fee paid; one frame not shown; the clerk's picture freed.</summary>
    public void OnArenaStart(GameLib app)
    {
        SetAreaBtlDate(app, app.selCup, app.selTab);
        not_flip_cnt = 1;
        image_delete(app, SHOP_IMAGE_SLOT);
    }

    /// <summary>Leaves without a choice: variable 269 = 99, 437 = 1, 438 = 0; nothing is paid.</summary>
    public void menu_arena_ret(GameLib app)
    {
        image_delete(app, SHOP_IMAGE_SLOT);
        short[] v = app.scr_hensu;
        v[ScrVar.ArenaLeague] = ARENA_NONE;
        v[437] = 1;
        v[438] = 0;
        not_flip_cnt = 1;
    }

    public int GetArenaID(GameLib app, int cup, int rank) => cup * 3 + rank;

    /// <summary>The coins a win of the id gains.</summary>
    public int GetArenaCoin(GameLib app, int cup, int rank) => GDAT.tougijyou_syouhin_coin_num.At(GetArenaID(app, cup, rank));

    /// <summary>The special rule of the id.</summary>
    public string GetArenaRule(GameLib app, int cup, int rank)
    {
        int id = GetArenaID(app, cup, rank);
        string[] t = GDAT.tougijyou_jyouken_list;
        return (uint)id < (uint)t.Length ? t[id] : "";
    }

    /// <summary>"Easy", "Normal", "Hard".</summary>
    public string GetArenaRankName(GameLib app, int rank) => (uint)rank < 3 ? TEXT1.no[3699 + rank] : "";

    public int GetHaveGold(GameLib app) => GetGold(app);
}
