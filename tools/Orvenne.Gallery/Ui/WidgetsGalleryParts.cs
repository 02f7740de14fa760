/*
 * Shows sample values in the game's number, gauge, condition, button and reward widgets. PartsPage
 * builds the named nodes, PartsView wraps them in widget objects and copies the repeated
 * templates, and PartsController.Setup fills them with fixed data. Run then handles keys, advances
 * a frame counter that drives the play time and the skill gauge, and updates the widgets. The
 * controller's _hp is the one HP value, written to both the result panel and the face button.
 * ShowResult must run before SetHp, because it sets the maximum that SetHp clamps against.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Patterns;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.Gallery.Ui;

// The parts page: digit numbers in their forms (money and time panel, red and blue sets, skill power, rate,
// dashes), a battle result panel with gauges and element ranks that pops in, the condition icons, a face
// button with HP and MP, and a reward grid of seven entries.
public static partial class WidgetsGallery
{
    private static readonly Color32 Frame = new(28, 36, 68, 235), Caption = new(190, 200, 230);

    /// <summary>
    /// PartsView finds these nodes by path, for example "Digits/red/value/number" or
    /// "Conditions/slots/slot", so names and nesting must match its lookups. Nodes such as "slot"
    /// and "reward" are built once here and multiplied there.
    /// </summary>
    private static SceneObject PartsPage(SceneObject root)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Back", Back, 0, 0, 0, 0).Rect!.Stretch();
        UiBuild.Text(root, "Title", T("数字・ゲージ・状態・ボタン・報酬", "Digits, gauges, conditions, buttons, rewards"), 28,
            TextAlign.MidlineLeft, Accent, 30, -30, 900, 40, 0, 1);

        // Digit forms, left column.
        var digits = UiBuild.Panel(root, "Digits", Frame, 30, -70, 470, 330, 0, 1).Object;
        // The three arrays run in parallel: index i gives the node name, digit count and caption
        // of one line, so an entry added to one has to be added to all.
        string[] money = ["gold", "kakin", "time", "guild", "asu"];
        int[] places = [8, 6, 9, 8, 8];
        string[] captions = Japanese ? ["所持金", "ジェム", "プレイ時間", "ギルドP", "ミッションP"] : ["Gold", "Gems", "Play time", "Guild pts", "Mission pts"];
        for (int i = 0; i < money.Length; i++)
        {
            var g = UiBuild.Node(digits, money[i], 0, -20 - 34 * i, 470, 30, 0, 1);
            g.UiRect().Pivot = new Vector2(0, 1);
            UiBuild.Text(g, "Caption", captions[i], 20, TextAlign.MidlineLeft, Caption, 16, 0, 200, 30, 0, 0.5f);
            ElementTemplates.Digits(g, money[i] + "_number", -16, 0, places[i], 20, 28, 1, 0.5f).UiRect().Pivot = new Vector2(1, 0.5f);
        }
        string[] forms = ["red", "blue", "power", "rate", "dash"];
        string[] formCaptions = Japanese ? ["赤い数字", "青い数字", "威力と回数", "確率", "次のレベル"] : ["Red", "Blue", "Power x hits", "Rate", "Next level"];
        for (int i = 0; i < forms.Length; i++)
        {
            // These lines start below the five above, the last of which spans -156 to -186. The
            // fifth here starts at -190 - 28 * 4 = -302 and ends at -328, just inside the panel's
            // height of 330.
            var g = UiBuild.Node(digits, forms[i], 0, -190 - 28 * i, 470, 26, 0, 1);
            g.UiRect().Pivot = new Vector2(0, 1);
            UiBuild.Text(g, "Caption", formCaptions[i], 18, TextAlign.MidlineLeft, Caption, 16, 0, 200, 26, 0, 0.5f);
            ElementTemplates.Digits(g, "value", -16, 0, 9, 20, 28, 1, 0.5f).UiRect().Pivot = new Vector2(1, 0.5f);
        }

        // The battle result panel, right column.
        var panel = UiBuild.Panel(root, "Result", Frame, 530, -70, 576, 330, 0, 1).Object;
        panel.UiRect().Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is now the centre, so half the size is added to the corner: 530 + 576 / 2 =
        // 818 and -70 - 330 / 2 = -235. The panel's left edge stays at 530 and its top at -70,
        // while any scaling acts about its middle.
        panel.UiRect().AnchoredPosition = new Vector2(530 + 288, -70 - 165);
        UiBuild.Panel(panel, "st_bup_p", Color32.White, 16, -16, 96, 96, 0, 1).RaycastTarget = false;
        UiBuild.Text(panel, "TEXT1", "", 24, TextAlign.MidlineLeft, Color32.White, 124, -26, 260, 30, 0, 1);
        (string Row, string Label, Color32 Fill)[] bars = [("hp", "HP", new(120, 220, 110)), ("mp", "EP", new(90, 170, 250)), ("sp", "SP", new(250, 200, 90))];
        // Each row name also makes the gauge's name, so "hp" gives a node "hp" holding "HPbar".
        // The label is separate: the "mp" row is captioned EP.
        for (int i = 0; i < bars.Length; i++)
        {
            var row = UiBuild.Node(panel, bars[i].Row, 124, -62 - 34 * i, 440, 30, 0, 1);
            row.UiRect().Pivot = new Vector2(0, 1);
            UiBuild.Text(row, "Caption", bars[i].Label, 18, TextAlign.MidlineLeft, Caption, 0, 0, 40, 30, 0, 0.5f);
            ElementTemplates.Digits(row, "value", 150, 0, 5, 20, 28, 0, 0.5f);
            ElementTemplates.Gauge(row, bars[i].Row.ToUpperInvariant() + "bar", 264, 0, 170, 14, bars[i].Fill, 0, 0.5f).Object.Parent!.UiRect().Pivot = new Vector2(0, 0.5f);
        }
        var lv = UiBuild.Node(panel, "lv.", 380, -26, 180, 30, 0, 1);
        UiBuild.Text(lv, "Caption", "Lv", 18, TextAlign.MidlineLeft, Caption, 0, 0, 40, 30, 0, 0.5f);
        ElementTemplates.Digits(lv, "value", 40, 0, 3, 20, 28, 0, 0.5f);
        var next = UiBuild.Node(panel, "next_exp", 124, -168, 440, 30, 0, 1);
        next.UiRect().Pivot = new Vector2(0, 1);
        UiBuild.Text(next, "Caption", T("次まで", "Next"), 18, TextAlign.MidlineLeft, Caption, 0, 0, 80, 30, 0, 0.5f);
        ElementTemplates.Digits(next, "value", 80, 0, 9, 20, 28, 0, 0.5f);
        var rank = UiBuild.Node(panel, "rank", 16, -206, 544, 72, 0, 1);
        rank.UiRect().Pivot = new Vector2(0, 1);
        var grid = rank.Add<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three cells of 180 and two gaps of 2 make 544, the exact width of the rank node. The six
        // ranks that ShowResult sets fill two rows, 34 + 2 + 34 = 70 of the 72 available.
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(180, 34);
        grid.Spacing = new Vector2(2, 2);
        var rankRow = UiBuild.Node(rank, "parameter", 0, 0, 180, 34);
        UiBuild.Panel(rankRow, "skill_icon", Color32.White, 2, 0, 28, 28, 0, 0.5f).RaycastTarget = false;
        UiBuild.Text(rankRow, "TEXT3", T("ランク", "Rank"), 16, TextAlign.MidlineLeft, Caption, 34, 0, 50, 30, 0, 0.5f);
        UiBuild.Text(rankRow, "TEXT1", "", 18, TextAlign.MidlineLeft, Color32.White, 84, 0, 30, 30, 0, 0.5f);
        UiBuild.Text(rankRow, "TEXT4", T("次", "nx"), 16, TextAlign.MidlineLeft, Caption, 114, 0, 30, 30, 0, 0.5f);
        UiBuild.Text(rankRow, "TEXT2", "", 18, TextAlign.MidlineLeft, Color32.White, 144, 0, 40, 30, 0, 0.5f);
        var strip = UiBuild.Panel(UiBuild.Node(panel, "resultList", 16, -290, 544, 30, 0, 1), "list", new Color32(90, 60, 20, 230), 0, 0, 544, 30).Object;
        var frameS = UiBuild.Node(strip, "frame_s");
        frameS.UiRect().Stretch();
        var mask = UiBuild.Node(frameS, "resultList");
        mask.UiRect().Stretch();
        var text = UiBuild.Node(mask, "list");
        text.UiRect().Stretch(12, 0, 0, 0);
        UiBuild.Text(text, "TEXT1", "", 20, TextAlign.MidlineLeft, Accent);

        // Conditions, the face button and the rewards, below.
        var conditions = UiBuild.Panel(root, "Conditions", Frame, 30, 150, 1076, 84, 0, 0).Object;
        conditions.UiRect().Pivot = new Vector2(0, 0);
        var slots = UiBuild.Node(conditions, "slots", 10, 0, 1056, 80, 0, 0.5f);
        slots.UiRect().Pivot = new Vector2(0, 0.5f);
        // The 26 slots PartsView makes take 26 * 36 + 25 * 4 = 1036 of the 1056 width. A wider
        // slot or larger spacing soon overflows the strip.
        slots.Add<HorizontalLayout>().Spacing = 4;
        var slot = UiBuild.Node(slots, "slot", 0, 0, 36, 70);
        var cond = UiBuild.Node(slot, "condition");
        cond.UiRect().Stretch();
        UiBuild.Panel(cond, "icon", Color32.White, 0, 12, 32, 32).RaycastTarget = false;
        UiBuild.Panel(cond, "number", Color32.White, 0, -22, 14, 20).RaycastTarget = false;
        var par = UiBuild.Node(slot, "parameter");
        par.UiRect().Stretch();
        UiBuild.Panel(par, "icon", Color32.White, 0, 12, 32, 32).RaycastTarget = false;
        UiBuild.Panel(par, "ef_Parameter1", Color32.White, -8, 12, 20, 20).RaycastTarget = false;
        UiBuild.Panel(par, "ef_ParameterUD1", Color32.White, 10, 20, 16, 16).RaycastTarget = false;
        UiBuild.Panel(par, "number", Color32.White, 0, -22, 14, 20).RaycastTarget = false;

        var face = UiBuild.Panel(root, "Face", new Color32(50, 60, 110), 100, 20, 150, 120, 0, 0);
        face.Rect!.Pivot = new Vector2(0, 0);
        face.Object.Add<Button>().TargetGraphic = face;
        face.Object.Add<ButtonAnimePushMove>();
        var cursor = UiBuild.Panel(face.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 0, 0);
        cursor.Rect!.Stretch(-4, -4, -4, -4);
        cursor.RaycastTarget = false;
        cursor.Object.SetSiblingIndex(0);
        UiBuild.Panel(face.Object, "st_bup_p", Color32.White, 4, -4, 64, 64, 0, 1).RaycastTarget = false;
        // The offsets leave the rows at the foot of the 120-high button: the second starts at -100
        // and, being 20 high, ends on the lower edge. Four digits of 14 take 56, so the maximum at
        // x 70 clears the current value.
        foreach (var (row, y) in new[] { ("hp", -78f), ("mp", -100f) })
        {
            var r = UiBuild.Node(face.Object, row, 4, y, 142, 20, 0, 1);
            r.UiRect().Pivot = new Vector2(0, 1);
            ElementTemplates.Digits(r, "now_value", 0, 0, 4, 14, 20, 0, 0.5f).UiRect().Pivot = new Vector2(0, 0.5f);
            ElementTemplates.Digits(r, "max_value", 70, 0, 4, 14, 20, 0, 0.5f).UiRect().Pivot = new Vector2(0, 0.5f);
        }

        var rewards = UiBuild.Node(root, "Rewards", 700, 10, 400, 140, 0, 0);
        var reward = UiBuild.Node(rewards, "reward", 0, 0, 64, 64);
        var rb = reward.Add<Button>();
        UiBuild.Panel(reward, "ef_icon", Color32.White, 0, 0, 60, 60).RaycastTarget = false;
        UiBuild.Panel(reward, "rare_icon", Color32.White, 0, 0, 44, 44).RaycastTarget = false;
        UiBuild.Panel(reward, "item_icon", Color32.White, 0, 0, 40, 40).RaycastTarget = false;
        // The icons let the pointer through, so the button's own object carries an image with zero
        // alpha: it draws nothing but gives the pointer something to hit.
        rb.TargetGraphic = reward.Add<Image>();
        reward.GetComponent<Image>()!.Color = new Color32(0, 0, 0, 0);

        UiBuild.Text(root, "Help", T("←→ HPを変える　Enter 表示し直す　Esc 戻る　マウスで顔ボタンと報酬を押せます",
            "Left/Right change HP, Enter show again, Esc back; the mouse presses the face button and the rewards"),
            16, TextAlign.MidlineRight, Dim, -30, -30, 640, 24, 1, 1);
        return root;
    }

    public sealed class PartsView : ViewBase
    {
        public UiGoldTime Money = null!;
        public UiNumber Red = null!, Blue = null!, Power = null!, Rate = null!, Dash = null!;
        public UiResultCockpit Result = null!;
        public List<ConditionGroup> Slots = new();
        public UICharaHealButton Face = null!;
        public List<UiRewardResult> Rewards = new();
        public Label Log = null!;

        public override void Initialize(MapperCache? uiCache)
        {
            var m = uiCache!.Mapper;
            Money = new UiGoldTime(m, "Digits", false);
            // Builds one number from the digits at its path. The sprite set decides the colour,
            // and the place count is 9 unless given, as with the 5 for the rate.
            UiNumber Form(string name, UiSprite?[] sprites, int places = 9) => UiNumberUtility.Make(m, $"Digits/{name}/value/number", places, sprites, 0, false);
            Red = Form("red", UiNumberResource.GetRedSprite());
            Blue = Form("blue", UiNumberResource.GetBlueSprite());
            Power = Form("power", UiNumberResource.GetSprite());
            Rate = Form("rate", UiNumberResource.GetSprite(), 5);
            Dash = Form("dash", UiNumberResource.GetSprite());

            Result = new UiResultCockpit(m.GetMapper("Result"));
            Result.NumberInit(UiNumberResource.GetSprite());
            // The count of 26 is tied to ShowConditions, which indexes a list of exactly 26 types
            // by slot.
            Slots = UiLayoutUtility.Make<ConditionGroup>(m, "Conditions/slots/slot", 26, false);
            Face = new UICharaHealButton(m.GetMapper("Face"));
            // The four digits of each number are made before NumberInit is called on the button,
            // so that they exist when it receives the sprites.
            foreach (var p in new[] { "hp/now_value/number", "hp/max_value/number", "mp/now_value/number", "mp/max_value/number" })
                UiLayoutUtility.Make<UiDigit>(Face.Mapper!, p, 4, false);
            Face.NumberInit(UiNumberResource.GetSprite());
            Rewards = UiLayoutUtility.Make<UiRewardResult>(m, "Rewards/reward", 7, false);
            // Messages go to the help label itself, so the key help stays on screen until the
            // first press of the face button or a reward replaces it.
            Log = m.GetComponent<Label>("Help");
        }
    }

    public sealed class PartsController : ControllerBase
    {
        private PartsView View => (PartsView)ViewBase!;
        /// <summary>
        /// _hp is kept here rather than in a widget, so ShowResult can refill the panel without
        /// losing changes made with the keys. _frames counts the updates since the result was last
        /// shown.
        /// </summary>
        private int _hp = 640, _frames;
        private bool _faceFocused;

        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            var v = View;
            v.Money.SetGold(123_456_789);
            v.Money.SetKakin(2500);
            v.Money.SetGuild(480);
            v.Money.SetAsu(12);
            v.Red.SetNumber(-120 + 1000, 0, -1, UiNumber.Blank, false, false);
            v.Blue.SetNumber(4096, 0, -1, UiNumber.Blank, false, false);
            v.Power.SetSkillPowerNumber(120, 3);
            v.Rate.SetGatyaNumber(5, 7);
            v.Dash.SetMinus(7);
            // Comes before the first Run, because SetHp takes its upper limit from the MaxHP set
            // here.
            ShowResult();
            ShowConditions();
            ShowFace();
            ShowRewards();
        }

        public override void Run()
        {
            var v = View;
            // Leaving returns at once, so no widget is updated in the frame that starts the
            // transition.
            if (Bridge.BackBtn.Run(!B.IsEnding) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel))
            {
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                Bridge.FadeSpeed = 12;
                B.JkGUIChange(Config.EPrefab.Menu_Base, Layer, HomeOpenings, ETransition.FadeLayer);
                return;
            }
            // One of these keys acts per frame, with Left tested before Right and Right before
            // Submit.
            if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left)) SetHp(_hp - 37);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right)) SetHp(_hp + 37);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) ShowResult();
            _frames++;
            // Splits the counter into hours, minutes and seconds at 60 frames a second, with hours
            // starting from 27. At 7500 frames, 7500 / 3600 = 2 minutes and 7500 / 60 % 60 = 5
            // seconds, giving 27, 2 and 5. Since ShowResult zeroes the counter, Enter also sets
            // this time back.
            v.Money.SetTime(27 + _frames / 3600 / 60, _frames / 3600 % 60, _frames / 60 % 60);
            v.Result.Run();
            // The last argument rises from 0 to 1 over 90 frames and then stays there: 0.5 at
            // frame 45. The f suffix matters, as integer division would hold it at 0 until frame
            // 90.
            v.Result.SetSkillGetData(3, "", T("ファイアボルト", "Fire Bolt"), Math.Min(1f, _frames / 90f));
            _faceFocused = Driver.KeyInputFlag;
            v.Face.SetCursor(_faceFocused);
            v.Face.Run();
            foreach (var r in v.Rewards) r.SetCursor(false);
        }

        private void SetHp(int hp)
        {
            // Keeps HP between 0 and the panel's maximum. From 640, nine steps up reach 973 and
            // the tenth stops at 999 rather than 1010; going down, 17 steps reach 11 and the next
            // stops at 0.
            _hp = Math.Clamp(hp, 0, View.Result.MaxHP);
            View.Result.HP = _hp;
            View.Face.HP = _hp;
            Bridge.Sound.PlaySe(Config.ESound.Select);
        }

        /// <summary>
        /// Used for the first display and again on Enter. It refills the sample data, restarts the
        /// panel's opening animation and resets the frame counter.
        /// </summary>
        private void ShowResult()
        {
            var r = View.Result;
            r.Name = T("アッシュ", "Ash");
            r.MaxHP = 999;
            r.MaxMP = 240;
            r.MaxSP = 100;
            r.HP = _hp;
            r.MP = 120;
            r.SP = 100;
            r.Lv = 27;
            r.NextExp = 1534;
            var icons = Enumerable.Range(1, 6).Select(UiSheetSprites.SkillTabIcon).ToArray();
            // levels, nexts and icons are matched by index and need six entries each. The fifth
            // rank is the one passed false in the loop below.
            int[] levels = [12, 7, 99, 3, 1, 45];
            int[] nexts = [40, 5, 0, 90, 7, 12];
            for (int i = 0; i < 6; i++) r.SetRankData(i, i != 4, levels[i], nexts[i], icons[i]);
            r.FrameAnimetionInit();
            r.FramePositionSet();
            _frames = 0;
            // When either the portrait or the panel's face image is missing, the sprite is left as
            // it is.
            if (PortraitFace() is { } face && r.m_Face != null) r.m_Face.Sprite = face;
        }

        private void ShowConditions()
        {
            var cond = UiSheetSprites.Conditions();
            var para = UiSheetSprites.Parameters();
            // Twenty consecutive values from 24 to 43 plus six named ones make 26, one for each
            // slot. More slots need more types, or the index below runs past the end.
            var types = Enumerable.Range(24, 20).Select(t => (ConditionType)t)
                .Concat([ConditionType.ATK_UP, ConditionType.DEF_DOWN, ConditionType.SPD_UP2, ConditionType.INT_DOWN2, ConditionType.TAISEI_SLEEP, ConditionType.MVIT_UP]).ToList();
            for (int i = 0; i < View.Slots.Count; i++)
            {
                var s = View.Slots[i];
                s.SetSprite(cond, para);
                s.Init();
                // Every fourth slot gets 0 and the others i % 9 + 1, which stays within the single
                // digit a slot has room for: slot 5 gets 6, slot 8 gets 0 and slot 17 gets 9.
                s.SetCondition(types[i], i % 4 == 0 ? 0 : i % 9 + 1);
            }
        }

        private void ShowFace()
        {
            var f = View.Face;
            f.MaxHP = 999;
            f.MaxMP = 240;
            f.HP = _hp;
            f.MP = 120;
            f.SetIcon(PortraitFace());
            f.SetId(0);
            // HP is read when the button is pressed, not when the listener is set, so the message
            // shows the value after any Left or Right steps.
            f.SetOnClickListener(id => Say(T($"顔ボタン {id} を押しました（HP {f.HP}/{f.MaxHP}）", $"Face button {id} pressed (HP {f.HP}/{f.MaxHP})")));
        }

        private void ShowRewards()
        {
            for (int i = 0; i < View.Rewards.Count; i++)
            {
                var r = View.Rewards[i];
                // True for entries 0, 3 and 6. Every entry is given both an item icon and a rarity
                // icon, and this flag goes to IconActive after they are set.
                bool item = i % 3 == 0;
                r.SetId(i);
                r.SetIcon(UiSheetSprites.ItemTabIcon(i % 9));
                // Keeps the rarity between 1 and 5: the seven entries get 1, 2, 3, 4, 5, 1, 2.
                r.SetGatyaIcon(UiSheetSprites.RarityIcon(i % 5 + 1));
                r.SetGatyaEfIcon(UiSheetSprites.RarityGlow());
                r.IconActive(item);
                r.SetOnClickListener(id => Say(T($"報酬 {id + 1} を押しました", $"Reward {id + 1} pressed")));
            }
            UiRewardResultLib.RewardResultCentering(View.Rewards, View.Rewards.Count);
        }

        private void Say(string text)
        {
            View.Log.Text = text;
            Bridge.Sound.PlaySe(Config.ESound.OK);
        }

        /// <summary>The head of a speaker portrait (the status portraits are not drawn yet).</summary>
        private static UiSprite? PortraitFace()
        {
            UiPattern.LoadTexture("set1_001", null, false);
            if (UiPattern.GetSprite("set1_001", 0)?.Texture is not { } tex) return null;
            // Cuts a square from the middle of the width, starting 40 down: a texture 500 wide
            // gives x 100 and a side of 300, leaving 100 on either side.
            return new UiSprite(tex, tex.Width * 0.2f, 40, tex.Width * 0.6f, tex.Width * 0.6f, "face");
        }
    }
}
