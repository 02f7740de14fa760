using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.Engine.Ui;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// A battle of both games played at the keyboard as a player plays its lists: every member of a party of four opens
/// the Energi Arts (and in the second game the break skills) again and again, more often than the battle made lists ahead,
/// steps through their tabs and rows and backs out of them, and at last defends; the frames of that play, from each
/// member's command to the defence, make nothing. A member without energy tries arts again and again: their refusal's
/// message shows and closes, and those frames make nothing either. The item list likewise, with its choices and uses:
/// it shows the bag as it stands at every opening.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleListPlayTests
{
    private const int Members = 4, Rounds = 3;
    // A group of several enemies in both games.
    private const short Group = 5;
    private const string FirstGameNewGame = "320:Enter,500:Enter,600:Enter,720:Enter";

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ja")]
    [InlineData(false, "ja")]
    public void Lists_opened_cancelled_and_changed_any_number_of_times_for_every_member_make_nothing(bool firstGame, string lang)
    {
        using var h = BattleOfStrongParty(firstGame, out var core, lang);
        var a = core.gameLibWork;
        var b = core.battle;
        var play = new Play(h, a);
        var turns = new HashSet<int>();
        var lists = new HashSet<(int Member, int Command)>();
        var allocating = new List<string>();
        for (int turn = 0; turn < 3 * Members && turns.Count < Members; turn++)
        {
            Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000),
                $"no command turn after {turns.Count} members");
            h.RunFrames(30);
            int member = b.btl_act_que_tbl[0];
            turns.Add(member);
            play.Start();
            for (int round = 0; round < Rounds; round++)
            {
                // The Energi Arts: every tab stepped on (the empty ones too), the list taken and its rows stepped, the list left.
                if (play.Open(BattleCommand.Magic)) lists.Add((member, (int)BattleCommand.Magic));
                play.Keys(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Up, Key.Enter, Key.Down, Key.Down, Key.Up);
                play.Leave();
                if (!firstGame)
                {
                    // The break skills: their rows stepped, the list left.
                    if (play.Open(BattleCommand.Skill)) lists.Add((member, (int)BattleCommand.Skill));
                    play.Keys(Key.Down, Key.Up);
                    play.Leave();
                }
            }
            allocating.AddRange(play.Allocating(member));
            play.ToCommand(BattleCommand.Defend);
            h.Press(Key.Enter);
            h.RunFrames(10);
        }
        Assert.Equal(Members, turns.Count);
        Assert.Equal((firstGame ? 1 : 2) * Members, lists.Count);
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_arts_message_shown_again_and_again_makes_nothing(bool firstGame)
    {
        using var h = BattleOfStrongParty(firstGame, out var core);
        var a = core.gameLibWork;
        var b = core.battle;
        var play = new Play(h, a);
        Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000));
        h.RunFrames(30);
        int member = b.btl_act_que_tbl[0];
        // No energy left: every art of the list is refused with its message.
        b.btl_chr_sp[member] = b.btl_chr_sp_write[member] = 0;
        play.Start();
        int shown = 0;
        for (int round = 0; round < Rounds; round++)
        {
            Assert.True(play.Open(BattleCommand.Magic), "the Energi list did not open");
            play.Keys(Key.Enter);
            for (int time = 0; time < 3; time++)
            {
                play.Keys(Key.Enter);
                play.Run(40);
                // The refusal names the lack of energy, whichever copy of the dialog shows it.
                if (Driver.GetObject(Driver.DialogLayer)?.GetComponent<Dialog_Text_View>()?.UiWindow?.m_Text?.Text == GDAT.GetLastUseErrorMessage(1)) shown++;
                play.Keys(Key.Enter);
                play.Run(40);
                Assert.False(Driver.IsDialogRunning, "the refusal's message did not close");
            }
            // Every other refusal's text on the same message, each the first time it shows.
            foreach (string text in round == 0 ? GDAT.skl_err_str : [])
            {
                if (text.Length == 0) continue;
                SkillScreenView.Message(text);
                play.Run(40);
                Assert.Equal(text, Driver.GetObject(Driver.DialogLayer)?.GetComponent<Dialog_Text_View>()?.UiWindow?.m_Text?.Text);
                play.Keys(Key.Enter);
                play.Run(40);
            }
            play.Leave();
        }
        Assert.Equal(3 * Rounds, shown);
        var allocating = play.Allocating(member).ToList();
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }

    // The lists' first openings in a battle show texts no frame laid out before (the prompt, either kind's heads, the rows'
    // values, the item tabs' names): the battle's start lays them out, so those openings render no glyph and make no face
    // of a new size. Each case boots its own engine, whose font has rendered nothing of an earlier case.
    [Theory]
    [InlineData(true, "ja")]
    [InlineData(false, "ja")]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    public void The_lists_first_openings_render_no_glyph(bool firstGame, string lang)
    {
        using var h = BattleOfStrongParty(firstGame, out var core, lang);
        var a = core.gameLibWork;
        var play = new Play(h, a);
        Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000));
        h.RunFrames(30);
        var font = h.Engine.Fonts.Default;
        var before = Glyphs(font);
        Assert.True(play.Open(BattleCommand.Magic), "no Energi list");
        play.Keys(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Up, Key.Enter, Key.Down, Key.Up);
        play.Leave();
        if (!firstGame)
        {
            Assert.True(play.Open(BattleCommand.Skill), "no break skills");
            play.Keys(Key.Down, Key.Up);
            play.Leave();
        }
        Assert.True(play.Open(BattleCommand.Item), "no item list");
        play.Keys(Key.Down, Key.E, Key.E, Key.E, Key.Q, Key.Q, Key.Q);
        play.Leave();
        Assert.Equal(before, Glyphs(font));
    }

    // The parts of the lists' copies made ahead that a battle never shows hold no glyph room beyond their own captions' (a
    // label keeps room for 32 glyphs until it is laid out): the rows' and tabs' templates (what shows are their copies),
    // the item list's shop panel and the lines its empty window does not bind, the tab bar's second row. The labels an
    // opening writes into keep theirs, so that a text first set there in a fought frame makes nothing: the explanations'
    // lines, the empty windows' texts, the tabs.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lists_copies_hold_no_glyph_room_in_the_parts_a_battle_never_shows(bool firstGame)
    {
        using var h = BattleOfStrongParty(firstGame, out var core);
        var a = core.gameLibWork;
        Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000));
        var held = h.Engine.Scene.Roots.Select(r => Find(r, "Prepared")).Single(o => o != null)!.Children;
        (string Copy, string[] Unshown, string[] Kept)[] parts =
        [
            ("Menu01_item", ["dataList/list", "shop_txt", "empty/remove_txt/category2", "empty/remove_txt/category3", "empty/remove_txt/category4"],
                ["item_txt/category1", "item_txt/category2", "empty/item_list/category1", "empty/remove_txt/category1/TEXT1"]),
            ("Menu02_skill", ["btl_skill/skill_list/list", "btl_skill/empty/item_list/TEXT1"], ["btl_skill/skill_txt/category1", "btl_skill/empty/item_list/category1"]),
            ("Menu_ComTab", ["tub/tab1/select/select_button", "tub/tab2"], []),
        ];
        foreach (var (copy, unshown, kept) in parts)
        {
            var copies = held.Where(o => o.Name.StartsWith(copy + "(", StringComparison.Ordinal)).ToList();
            Assert.Equal(Members, copies.Count);
            foreach (var o in copies)
            {
                foreach (string path in unshown)
                    Assert.All(Labels(o, path), l => Assert.True(l.GlyphRoom == OwnGlyphs(l), $"{copy}/{path}/{l.Object.Name} holds room for {l.GlyphRoom} glyphs"));
                foreach (string path in kept)
                    Assert.All(Labels(o, path), l => Assert.True(l.GlyphRoom > 0, $"{copy}/{path}/{l.Object.Name} holds no glyph room"));
            }
        }
        // The tabs shown are the template's copies, and keep their room.
        var tabs = held.First(o => o.Name.StartsWith("Menu_ComTab(", StringComparison.Ordinal)).FindByPath("tub/tab1/select")!.Children;
        Assert.True(tabs.Count > 1);
        Assert.All(tabs.Skip(1).SelectMany(t => t.GetComponentsInChildren<Label>(includeInactive: true)), l => Assert.True(l.GlyphRoom > 0));
    }

    private static List<Label> Labels(Orvenne.Engine.Scene.SceneObject copy, string path)
    {
        var o = copy.FindByPath(path);
        Assert.True(o != null, $"{copy.Name} has no {path}");
        var labels = o!.GetComponentsInChildren<Label>(includeInactive: true);
        Assert.NotEmpty(labels);
        return labels;
    }

    // The glyphs a label's own text draws (a space draws none).
    private static int OwnGlyphs(Label l) => l.Text.Count(c => c > ' ' && c != '\u3000');

    private static Orvenne.Engine.Scene.SceneObject? Find(Orvenne.Engine.Scene.SceneObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var c in o.Children)
            if (Find(c, name) is { } f) return f;
        return null;
    }

    // The glyphs the font holds, by face: its own and each text size's.
    private static string Glyphs(Orvenne.Engine.Text.FontFace font) =>
        string.Join(", ", font.SizedFaces.Order().Select(px => $"{px} px: {font.ForSize(px).GlyphCount}").Prepend($"font: {font.GlyphCount}"));

    // New Game to the field (the play starts once the title's keys are all pressed), then group 5's battle for the party.
    private static GameHarness BattleOfStrongParty(bool firstGame, out gameSystem core, string lang = "en")
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(firstGame ? FirstGameNewGame : QuickSaveWriter.SecondGameNewGame) };
        var h = GameHarness.Boot(host, o => { o.RethrowErrors = true; o.Language = lang; });
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD && h.Frame > 1100, 2000));
        core = host.Core!;
        var a = core.gameLibWork;
        StrongParty(core, a);
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        return h;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_item_list_opened_changed_chosen_and_used_until_an_item_runs_out_makes_nothing_and_shows_the_bag(bool firstGame)
    {
        // (The battle starts with the next frame: the bag and the option below are the battle's.)
        using var h = BattleOfStrongParty(firstGame, out var core);
        var a = core.gameLibWork;
        // A bag of every battle item, nine each, but three of the first tab's first: it runs out within the first turn.
        foreach (int item in GDAT.item_narabi_tbl)
            if (GDAT.IsBattleItem(item)) core.item_set(a, item, 9, false);
        int scarce = core.GetBtlHaveItemList(a, 0)[0].ItemId;
        core.item_set(a, scarce, 3, false);
        // The target is chosen for every item (the player's option), so that each choice can be backed out of.
        a.sys_save[Orvenne.Platform.SysSave.AlwaysChooseTarget] = 1;
        var b = core.battle;
        var play = new Play(h, a);
        var allocating = new List<string>();
        bool ranOut = false;
        for (int turn = 0; turn < 2 * Members; turn++)
        {
            Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000),
                $"no command turn after {turn} member turns");
            h.RunFrames(30);
            int member = b.btl_act_que_tbl[0];
            play.Start();
            for (int round = 0; round < Rounds; round++)
            {
                Assert.True(play.Open(BattleCommand.Item), "no item list");
                AssertShowsTheBag(core, a, turn);
                // Rows stepped, the long first tab scrolled to its end and round to its top, the tabs stepped with the
                // shoulder keys and a row of another tab taken, then an item chosen and its target choice left.
                play.Keys(Key.Down, Key.Down, Key.Up);
                for (int i = 0; i < 14; i++) play.Keys(Key.Down);
                play.Keys(Key.Up, Key.Up);
                play.Keys(Key.E, Key.E, Key.E, Key.Q, Key.Down, Key.Down);
                // A tab left with the cursor on its second row: the next tab's rows (on the same copies) lit but the cursor's.
                foreach (var tab in (ReadOnlySpan<Key>)[Key.Q, Key.Q])
                {
                    play.Keys(tab);
                    AssertLitRowsFollowTheCursor(turn);
                }
                play.Keys(Key.Enter, Key.Enter);
                Assert.True(a.btl_pha is 6 or 7, $"no target choice (phase {a.btl_pha})");
                play.Keys(Key.Escape);
                Assert.Equal(Config.EPrefab.Menu01_item, Driver.GetPrefab(2));
                play.Leave();
            }
            // The first tab's first row used on the first target.
            Assert.True(play.Open(BattleCommand.Item), "no item list");
            var shown = Assert.IsType<SuppliesListView>(Driver.GetView(2));
            ranOut |= shown.m_ItemList![0].ItemId != scarce;
            // (The first key on a list just opened shows its cursor.)
            for (int i = 0; i < 4 && Driver.GetPrefab(2) == Config.EPrefab.Menu01_item; i++) play.Keys(Key.Enter);
            Assert.False(Driver.GetPrefab(2) == Config.EPrefab.Menu01_item, "the item list stays after its item was used");
            allocating.AddRange(play.Allocating(member));
            h.RunFrames(10);
        }
        Assert.Equal(0, core.get_have_item_num(a, scarce, 1));
        Assert.True(ranOut, "the item used up was still listed");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }

    // The open battle list shows the bag as it stands: the tab's items in order with their counts, on every row built.
    private static void AssertShowsTheBag(gameSystem core, gameSystem.GameLib a, int turn)
    {
        var v = Assert.IsType<SuppliesListView>(Driver.GetView(2));
        var bag = core.GetBtlHaveItemList(a, 0);
        Assert.Equal(Info.Item.EItemType.BattleSupplies, v.ItemType);
        Assert.Equal(bag.Select(r => (r.ItemId, r.Amount)), v.m_ItemList!.Select(r => (r.ItemId, r.Amount)));
        Assert.NotEmpty(v.m_Rows);
        foreach (var row in v.m_Rows)
        {
            var item = bag[row.Id];
            Assert.Equal(core.GetItemName(a, item.ItemId), row.TextName!.Text);
            Assert.True(row.TextNumber!.Text == SuppliesList.CountText(item), $"turn {turn}: row {row.Id} reads {row.TextNumber.Text}, the bag holds {item.Amount}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_arts_list_scrolled_to_its_end_and_round_again_makes_nothing(bool firstGame)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(firstGame ? FirstGameNewGame : QuickSaveWriter.SecondGameNewGame) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = true);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD && h.Frame > 1100, 2000));
        var core = host.Core!;
        var a = core.gameLibWork;
        // Every art learnt, the compound arts and each member's break skills too: a list longer than the rows a list
        // shows and keeps near its view.
        StrongParty(core, a);
        for (int c = 0; c < Members; c++)
            foreach (int tab in (ReadOnlySpan<int>)[6, 7])
                for (int s = 0; s < core.GetCharaSkillListLength(a, c, tab); s++)
                    GDAT.SetSkillLearnt(a.scr_hensu, c, core.GetCharaSkillListStart(a, c, tab) + s, true);
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var b = core.battle;
        var play = new Play(h, a);
        var allocating = new List<string>();
        int longest = 0;
        for (int turn = 0; turn < Members; turn++)
        {
            Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN && a.btl_pha == 2 && Driver.GetPrefab(1) == Config.EPrefab.Btl00_TOP, 4000),
                $"no command turn after {turn} members");
            h.RunFrames(30);
            int member = b.btl_act_que_tbl[0];
            play.Start();
            for (int round = 0; round < 2; round++)
            {
                // The compound arts (the tab column stepped to them, then into the list), in the second game the break
                // skills the next time.
                var cmd = round == 1 && !firstGame ? BattleCommand.Skill : BattleCommand.Magic;
                Assert.True(play.Open(cmd), "no list");
                var v = Assert.IsType<SkillScreenView>(Driver.GetView(2));
                if (cmd == BattleCommand.Magic)
                {
                    for (int i = 0; i < 8 && v.SkillType != Info.Skill.ESkillType.MenuSpecial; i++) play.Keys(Key.Down);
                    play.Keys(Key.Enter);
                }
                longest = Math.Max(longest, v.SkillMax);
                // Down past the last row (round to the first) and up past the first (round to the last) and back.
                for (int i = 0; i < v.SkillMax + 2; i++) play.Keys(Key.Down);
                for (int i = 0; i < 4; i++) play.Keys(Key.Up);
                play.Keys(Key.Down, Key.Down);
                AssertRowsShowTheList(v);
                if (round == 0)
                {
                    // The key cursor gone back to the tabs dims the cursor's row (as the list's back key does); the list
                    // scrolled away from it takes the cursor along to a row in view, lit, and back.
                    v.SetCursorSelectMode(false);
                    var snap = v.m_UiScrollListV!.SnapScroll;
                    int top = snap.Index;
                    foreach (int to in (ReadOnlySpan<int>)[top + SkillScreen.Constants.ITEM_IN_VIEW + 2, top])
                    {
                        snap.SetIndex(to);
                        play.Run(30);
                    }
                    AssertRowsShowTheList(v);
                }
                play.Leave();
            }
            allocating.AddRange(play.Allocating(member));
            play.ToCommand(BattleCommand.Defend);
            h.Press(Key.Enter);
            h.RunFrames(10);
        }
        Assert.True(longest > SkillScreen.Constants.ITEM_IN_VIEW + 3, $"the longest list opened has {longest} rows");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }

    // The rows built show the list's entries at their places on the copies made at the battle's start, the cursor's
    // row lit and no other.
    private static void AssertRowsShowTheList(SkillScreenView v)
    {
        var rows = v.m_Rows.OrderBy(r => r.Id).ToList();
        Assert.Contains(rows, r => r.Id == v.GetSelected());
        Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
        Assert.Equal(rows, rows.OrderByDescending(r => r.Root!.GetComponent<Orvenne.Engine.Ui.LayoutRect>()!.AnchoredPosition.Y));
        foreach (var row in rows)
        {
            Assert.StartsWith(v.InfoSkill!.GetName(v.m_SkillList[row.Id], 0), row.m_Name[0]!.Text);
            Assert.True(row.IsSelected == (row.Id == v.GetSelected()), $"row {row.Id} lit {row.IsSelected}, the cursor on {v.GetSelected()}");
        }
        Assert.Equal(SkillScreen.Constants.ITEM_IN_VIEW + 3, v.m_UiScrollListV!.ScrollView.Content!.Object.Children.Count);
    }

    // The open item list lights the cursor's row only, showing its own item in the lit look.
    private static void AssertLitRowsFollowTheCursor(int turn)
    {
        var v = Assert.IsType<SuppliesListView>(Driver.GetView(2));
        foreach (var row in v.m_Rows)
            if (row.IsSelected || row.m_ItemActiveObj!.ActiveSelf)
                Assert.True(row.Id == v.GetSelected() && row.m_ActiveTextName!.Text == row.TextName!.Text,
                    $"turn {turn}, tab {v.ItemType}: row {row.Id} lit reading {row.m_ActiveTextName!.Text} ({row.TextName!.Text}), the cursor on {v.GetSelected()}");
    }

    // Four members at level 59 with the first arts of each element.
    private static void StrongParty(gameSystem core, gameSystem.GameLib a)
    {
        short[] v = a.scr_hensu;
        for (int place = 0; place < Members; place++)
        {
            v[430 + place] = v[1214 + place] = (short)place;
            v[1225 + place] = (short)place;
            v[699 + place] = 0;
            v[945 + place] = 59;
        }
        for (int c = 0; c < Members; c++)
        {
            for (int i = 0; i < 3; i++) v[gameSystem.OWN_ZOKU_VAR + 3 * c + i] = (short)(c + i);
            for (int z = 0; z < 6; z++)
            {
                v[gameSystem.SKILL_LV_VAR + 8 * z + c] = 40;
                for (int s = 0; s < 4; s++) GDAT.SetSkillLearnt(v, c, GDAT.skl_start_tbl[z] + s, true);
            }
            core.lvup_dat_set(a, c, 0, 0, false);
        }
        core.SetChrUseZokuTbl(a);
    }

    /// <summary>Keys pressed frame by frame, with the bytes of each frame of the game after the play started.</summary>
    private sealed class Play(GameHarness h, gameSystem.GameLib a)
    {
        private const int KeyFrames = 20, Room = 4096;
        private readonly long[] _frames = new long[Room], _bytes = new long[Room];
        private int _count;
        private bool _on;

        public void Start()
        {
            _count = 0;
            _on = true;
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                h.RunFrames(1);
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                if (_on && made > 0 && _count < Room)
                {
                    _frames[_count] = h.Frame;
                    _bytes[_count++] = made;
                }
            }
        }

        public void Keys(params Key[] keys)
        {
            foreach (var k in keys)
            {
                h.Press(k);
                Run(KeyFrames);
            }
        }

        private bool ListOpen => Driver.GetPrefab(2) is Config.EPrefab.Menu02_skill or Config.EPrefab.Menu01_item;
        private bool Targeting => a.btl_pha is 6 or 7;

        /// <summary>The command's list opened from the command bar (a target choice the decide key ran on into is left); false when none opened.</summary>
        public bool Open(BattleCommand cmd)
        {
            Command(cmd);
            if (Targeting) Back();
            return ListOpen;
        }

        private void Back()
        {
            h.Press(Key.Escape);
            Run(KeyFrames);
        }

        /// <summary>The back key until the list is closed and the command bar takes keys again.</summary>
        public void Leave()
        {
            for (int i = 0; i < 4 && (ListOpen || Targeting); i++) Back();
            Assert.False(ListOpen || Targeting, $"the list did not close (phase {a.btl_pha})");
            Run(KeyFrames);
        }

        /// <summary>The command bar's cursor moved onto <paramref name="cmd"/> with the up key, then decided.</summary>
        public void Command(BattleCommand cmd)
        {
            ToCommand(cmd);
            h.Press(Key.Enter);
            Run(40);
        }

        public void ToCommand(BattleCommand cmd)
        {
            for (int i = 0; i < 8 && a.hard_key_now != (int)cmd + 1; i++)
            {
                h.Press(Key.Up);
                Run(10);
            }
            Assert.True((int)cmd + 1 == a.hard_key_now, $"the cursor stands on {a.hard_key_now - 1}, not on {cmd} (phase {a.btl_pha}, list {Driver.GetPrefab(2)})");
        }

        public IEnumerable<string> Allocating(int member)
        {
            _on = false;
            for (int i = 0; i < _count; i++) yield return $"member {member}: frame {_frames[i]} made {_bytes[i]} B";
        }
    }
}
