/*
 * Installs one game's quest tables and shows them as text rows in a scrolling list with three page
 * tabs. Start creates the core and calls Install, which sets up new game data, makes the quest
 * tables and then calls Build, in that order, because the row builders read what the earlier steps
 * installed. Build turns the current game and page into string arrays, and Update only handles
 * input and draws those arrays. A switch of game or page therefore has to go through Install or
 * Build, or the old rows stay on screen. TryRun is the command-line entry and hands the start
 * values to the component.
 */
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.QUESTDATA;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the quest tables, as the game installs and reads them: page 0 the story quests
/// in list order (name, place, objective), page 1 the sub quests (name, place, reward, clear
/// condition, where their marker shows), page 2 the guild missions (rank, coins, party rule,
/// repeatable; none in the first game). Left/Right switch the game, Enter (or a click on the
/// header) the page, Up/Down and the wheel scroll; Esc quits. <c>--game 1|2 --page 0|1|2</c> choose the start.
/// </summary>
public sealed class QuestsGallery : Component
{
    /// <summary>
    /// Integer division keeps whole rows only: (640 - 78 - 8) / 25 = 554 / 25 = 22 rows, with 8
    /// pixels kept free at the bottom.
    /// </summary>
    public const int PAGES = 3, ROW_H = 25, TOP = 78, VISIBLE = (640 - TOP - 8) / ROW_H;

    private gameSystem _core = null!;
    /// <summary>
    /// _scroll is the index in _rows of the top row shown.
    /// </summary>
    private int _game, _page, _scroll;
    private List<string[]> _rows = [];

    /// <summary>
    /// Game, Page and Language are read once, in Start; setting them later changes nothing, and
    /// CurrentGame and CurrentPage tell the live state.
    /// </summary>
    public int Game { get; set; } = 1;
    public int Page { get; set; }
    public string? Language { get; set; }

    /// <summary>The rows shown now, one array of column texts each.</summary>
    public IReadOnlyList<string[]> Rows => _rows;
    public int CurrentGame => _game;
    public int CurrentPage => _page;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    /// <summary>
    /// English comes first here. The choice is made when the text is built, so row texts keep their
    /// language until the next Build.
    /// </summary>
    private static string L(string en, string ja) => gameSystem.japan ? ja : en;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        // The page must be set before Install, which already builds that page's rows.
        _page = Math.Clamp(Page, 0, PAGES - 1);
        Install(Game == 2 ? 2 : 1);
    }

    private void Install(int game)
    {
        var app = _core.gameLibWork;
        _game = game;
        GalleryPageCore.NewGameData(_core, game);
        _core.quest_tbl_make();
        Build();
    }

    private void Build()
    {
        _rows = BuildRows(_core, _game, _page);
        // Start the new list at its top, as a position in the old list means nothing in it.
        _scroll = 0;
    }

    /// <summary>The rows of a page for the installed game.</summary>
    public static List<string[]> BuildRows(gameSystem core, int game, int page) => page switch
    {
        0 => StoryRows(core, game),
        1 => SubQuestRows(core),
        _ => MissionRows(core),
    };

    private static string Name(gameSystem core, int q) => core.get_pname_chg(QuestRead.Name(q));

    // The place and objective are the last two text rows of a story quest.
    private static List<string[]> StoryRows(gameSystem core, int game)
    {
        var rows = new List<string[]>();
        int count = game == 1 ? 57 : 64;
        for (int p = 0; p < count; p++)
        {
            // p is the place in the list and q the quest's id; the first two columns show both.
            int q = QuestRead.OrderId(p);
            string[] lines = QuestRead.Lines(q);
            // Counting from the end needs at least two text rows per quest; a shorter array would
            // throw here.
            rows.Add([$"{p + 1}.", $"#{q}", Name(core, q), core.get_pname_chg(lines[^2]), core.get_pname_chg(lines[^1])]);
        }
        return rows;
    }

    private static List<string[]> SubQuestRows(gameSystem core)
    {
        var app = core.gameLibWork;
        var rows = new List<string[]>();
        for (int p = 0; p < QDAT.sub_quest_narabi_tbl.Length; p++)
        {
            // Name, rewards and text go by the quest id q, while ClearRows and Warp go by the list
            // position p; the two must not be mixed.
            int q = QuestRead.SubQuestId(p);
            var rewards = new List<string>();
            for (int idx = 0; idx < 2; idx++)
            {
                int item = core.GetSubQuestRewardItem(app, q, idx), count = core.GetSubQuestRewardNum(app, q, idx);
                // A reward slot may be empty, and then adds no text.
                if (item == -1 || item == REWARD_NONE_ITEM) continue;
                // Any other negative item is an amount of gold, so -500 gives "500 Gold" and count
                // is ignored; zero and up is an item id shown with its count.
                rewards.Add(item < 0 ? L($"{-item} Gold", $"{-item}ゴールド") : $"{core.GetItemName(app, item)} x{count}");
            }
            short[,] clear = QuestRead.ClearRows(p);
            var conditions = new List<string>();
            for (int r = 0; r < clear.GetLength(0); r++) conditions.Add(ClearText(clear[r, 0], clear[r, 1], clear[r, 2]));
            rows.Add([$"{p + 1}.", $"#{q}", Name(core, q), core.get_pname_chg(QuestRead.Line(q, 1)), string.Join(", ", rewards),
                string.Join(", ", conditions), MarkerText(QuestRead.Warp(p))]);
        }
        return rows;
    }

    /// <summary>
    /// The sub quest kind counts quests, so it leaves n out; an unlisted kind shows its raw
    /// numbers.
    /// </summary>
    private static string ClearText(int kind, int n, int threshold) => kind switch
    {
        CLEAR_FLAG => L($"flag {n} >= {threshold}", $"フラグ{n} ≧ {threshold}"),
        CLEAR_HENSU => L($"var {n} >= {threshold}", $"変数{n} ≧ {threshold}"),
        CLEAR_ITEM => L($"item {n} x{threshold}", $"アイテム{n} ×{threshold}"),
        CLEAR_SUB_QUESTS => L($"{threshold} sub quests done", $"サブクエスト{threshold}件達成"),
        _ => $"kind {kind}: {n} >= {threshold}",
    };

    private static string MarkerText(WarpQuestData? w)
    {
        // Without a main command the marker counts as absent, and AddCommand is not looked at.
        if (w == null || w.Command == CMD_NONE) return L("no marker", "マーカーなし");
        string at = w.DestNumSub >= 0 ? $"{w.DestNum}/{w.DestNumSub}" : $"{w.DestNum}";
        string cond = CommandText(w.Command, w.WorkNum, w.WorkDat);
        // Extra conditions are joined to the first with "and"; a null list adds none. Destination
        // 12/3 with variable 5 at least 2 reads "at 12/3 while var 5 >= 2".
        foreach (CommandData c in w.AddCommand ?? []) cond += L(" and ", " かつ ") + CommandText(c.Command, c.WorkNum, c.WorkDat);
        return L($"at {at} while {cond}", $"{at}に表示：{cond}");
    }

    private static string CommandText(int code, int n, int value) => code switch
    {
        CMD_HENSU_GE => L($"var {n} >= {value}", $"変数{n} ≧ {value}"),
        CMD_HENSU_EQ => L($"var {n} = {value}", $"変数{n} ＝ {value}"),
        CMD_HENSU_LE => L($"var {n} <= {value}", $"変数{n} ≦ {value}"),
        CMD_FLG_OFF => L($"flag {n} off", $"フラグ{n}オフ"),
        CMD_FLG_ON => L($"flag {n} on", $"フラグ{n}オン"),
        CMD_ITEM_GE => L($"item {n} x{value}", $"アイテム{n} ×{value}"),
        _ => L("always", "常に"),
    };

    private static List<string[]> MissionRows(gameSystem core)
    {
        var app = core.gameLibWork;
        var rows = new List<string[]>();
        for (int m = 0; m < QuestRead.MissionCount; m++)
        {
            int rank = QuestRead.MissionRank(m);
            int[] party = QuestRead.MissionParty(m);
            // The pattern matches only an array holding exactly the one value NO_RESTRICTION;
            // otherwise the entries are character numbers, whose names are joined with " + ".
            string rule = party is [NO_RESTRICTION] ? "-" : string.Join(" + ", party.Select(c => core.get_chr_name(app, c)));
            rows.Add([$"{m + 1}.", core.get_pname_chg(QuestRead.MissionName(m)), $"{rank} {QuestRead.RankName(rank)}",
                L($"{QuestRead.MissionCoins(m)} coins", $"コイン{QuestRead.MissionCoins(m)}"), rule,
                QuestRead.MissionRepeatable(m) ? L("repeatable", "くり返し可") : "", core.get_pname_chg(QuestRead.MissionLine(m, 1))]);
        }
        return rows;
    }

    /// <summary>
    /// Left edges of the columns in pixels, by page. Each page needs as many entries as Headers
    /// returns, because the header loop indexes them unchecked; cells beyond the last entry are not
    /// drawn.
    /// </summary>
    private static readonly int[][] Columns =
    [
        [16, 62, 120, 560, 830],
        [16, 56, 104, 380, 560, 790, 930],
        [16, 60, 380, 500, 590, 730, 850],
    ];

    private static string[] Headers(int page) => page switch
    {
        0 => [L("No.", "番号"), "id", L("Story quest", "ストーリー"), L("Place", "場所"), L("Objective", "目的")],
        1 => [L("No.", "番号"), "id", L("Sub quest", "サブクエスト"), L("Place", "場所"), L("Reward", "報酬"), L("Clear when", "達成条件"), L("Marker", "マーカー")],
        _ => [L("No.", "番号"), L("Mission", "ミッション"), L("Rank", "ランク"), L("Coins", "コイン"), L("Party", "パーティ"), "", L("Place", "場所")],
    };

    private static string PageName(int page) => page switch
    {
        0 => L("story quests", "ストーリークエスト"),
        1 => L("sub quests", "サブクエスト"),
        _ => L("missions", "ミッション"),
    };

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        long trg = app.joyTrg, held = app.joyCnt;
        if ((trg & gameSystem.KEY_BACK) != 0) E.Quit();
        if ((trg & (gameSystem.DEF_KEY_LEFT | gameSystem.DEF_KEY_RIGHT)) != 0) Install(_game == 1 ? 2 : 1);
        int tapped = TappedTab(app);
        if ((trg & gameSystem.KEY_DECIDE) != 0 || tapped >= 0)
        {
            // A tapped tab wins over the decide key, which steps on and wraps from page 2 to 0.
            // Tapping the current tab rebuilds it and returns to the top.
            _page = tapped >= 0 ? tapped : (_page + 1) % PAGES;
            Build();
        }
        // Taken after any switch above, so the limit fits the new rows: 57 rows give 57 - 22 = 35,
        // and a list that fits gives 0.
        int max = Math.Max(0, _rows.Count - VISIBLE);
        if ((held & gameSystem.DEF_KEY_DOWN) != 0) _scroll++;
        if ((held & gameSystem.DEF_KEY_UP) != 0) _scroll--;
        // One wheel step moves three rows, a positive one towards the top; Math.Round turns a half
        // step into 0.
        _scroll -= (int)Math.Round(E.Input.Wheel) * 3;
        // Keys and wheel may overshoot, so the clamp must come after both and before the rows are
        // drawn.
        _scroll = Math.Clamp(_scroll, 0, max);

        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF14202C), 0, 1);
        Text(core, app, L($"Game {_game} ({_rows.Count})   Left/Right game, Enter or a tab page, Up/Down or the wheel scroll",
            $"ゲーム{_game}（{_rows.Count}件）　左右：ゲーム　決定かタブ：ページ　上下かホイール：スクロール"), 16, 12, 16, 0xC8D8E8);
        for (int p = 0; p < PAGES; p++)
        {
            int x = 620 + p * 170;
            // The key number given here must be the one TappedTab tests for the same page.
            core.draw_win_cur_area(app, x, 4, 160, 34, p == _page ? 0x800020 : 32, TAB_KEY + p, true);
            Text(core, app, PageName(p), x + 80, 12, 16, p == _page ? 0xFFFF80 : 0xFFFFFF, centred: true);
        }
        int[] cols = Columns[_page];
        string[] head = Headers(_page);
        for (int c = 0; c < head.Length; c++) Text(core, app, head[c], cols[c], 46, 16, 0xF0D890);
        if (_rows.Count == 0) Text(core, app, L("The first game has no missions.", "このゲームにミッションはありません。"), 16, TOP + 4, 18, 0xFFFFFF);
        for (int i = 0; i < VISIBLE && _scroll + i < _rows.Count; i++)
        {
            string[] row = _rows[_scroll + i];
            int y = TOP + i * ROW_H;
            // Stripes follow the row's index in the list, not its place on screen, so they move
            // with the text when scrolling.
            if (((_scroll + i) & 1) == 0) core.fillRectRGB(8, y - 3, 1120, ROW_H, unchecked((int)0xFF1C2C3C), 0, 1);
            for (int c = 0; c < row.Length && c < cols.Length; c++)
                Text(core, app, row[c], cols[c], y, 14, c == 2 || (_page == 2 && c == 1) ? 0xFFFFFF : 0xC8D8E8);
        }
        GalleryPageCore.EndFrame(core);
    }

    private static void Text(gameSystem core, gameSystem.GameLib app, string? s, int x, int y, int size, int rgb, bool centred = false) =>
        GalleryPageCore.Text(core, s, x, y, size, rgb, centred);

    // The page tabs are touch keys TAB_KEY + page; a released tab answers its page.
    private const int TAB_KEY = 14;

    private static int TappedTab(gameSystem.GameLib app)
    {
        // Page p answers to bit 14 + p, so page 2 is bit 16; if several tabs are released at once,
        // the lowest page wins.
        for (int p = 0; p < PAGES; p++)
            if ((app.joyOldOffTrg & (1L << (TAB_KEY + p))) != 0) return p;
        return -1;
    }

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        // False means that another page was asked for, and exitCode stays 0.
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "quests") return false;
        var rest = args.ToList();
        // Drop the "--gallery quests" pair, so that only the remaining options reach TakeNumber
        // and Run.
        rest.RemoveRange(at, 2);
        int game = 1, page = 0;
        if (!GalleryPageCore.TakeNumber(rest, "--game", 1, 2, ref game) || !GalleryPageCore.TakeNumber(rest, "--page", 0, PAGES - 1, ref page))
        {
            // A refused number still returns true: the request was for this page, and it ends with
            // code 2 without running.
            exitCode = 2;
            return true;
        }
        exitCode = GalleryPageCore.Run(rest, (engine, language) =>
        {
            // These values must be in place before Start runs.
            var g = engine.Scene.Create("QuestsGallery").AddComponent<QuestsGallery>();
            (g.Game, g.Page, g.Language) = (game, page, language);
        });
        return true;
    }
}
