/*
 * Binds small HUD widgets to objects that a layout already holds: currency and time counters,
 * ticket counters, a pad button picture and the skill target grid. Each widget looks its objects
 * up by path once, in its constructor or in Initialize, and keeps the references; its setters then
 * only push values into them. The two counter panels have two constructors that fill different
 * fields, and their setters skip what is null, so a call for a counter that was not built does
 * nothing. The widgets share no state with each other; pictures come from the gateway's sprite and
 * console services and from the number resource.
 */
namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>The money and time panel of the main menu and the shops: gold, premium currency, play time, guild and mission points.</summary>
    public sealed class UiGoldTime
    {
        /// <summary>
        /// Paths are relative to the panel's root and a constructor puts the root in front. The
        /// shorter _OBJ paths name the whole block, which is what gets hidden or moved, while the
        /// longer ones name the digits inside it.
        /// </summary>
        public const string PATH_GOLD = "gold/gold_number/number", PATH_KAKIN = "kakin/kakin_number/number", PATH_TIME = "time/time_number/number",
            PATH_GUILD = "guild/guild_number/number", PATH_ASU = "asu/asu_number/number", PATH_GOLD_OBJ = "gold", PATH_GUILD_OBJ = "guild",
            PATH_ASU_OBJ = "asu";
        /// <summary>
        /// The mission point counter has no width of its own and uses GUILD_NUMBER_MAX, so changing
        /// that constant resizes both counters.
        /// </summary>
        public const int GOLD_NUMBER_MAX = 8, KAKIN_NUMBER_MAX = 6, TIME_NUMBER_MAX = 9, GUILD_NUMBER_MAX = 8;

        /// <summary>
        /// m_NumGuild and m_NumAsu stay null after the constructor that takes a view.
        /// </summary>
        public UiNumber? m_NumGold, m_NumKakin, m_NumTime, m_NumGuild, m_NumAsu;
        public object? m_LayoutGold, m_LayoutKakin, m_LayoutTime;

        /// <summary>
        /// Builds all five counters and their marks. With isGuildHide the guild and mission blocks
        /// are still built, then hidden, so their setters keep working on inactive objects.
        /// </summary>
        public UiGoldTime(LayoutMapper mapper, string? objectPath, bool isGuildHide)
        {
            var spr = UiNumberResource.GetSprite();
            // Adds the separator itself: "top" gives "top/gold/gold_number/number", and a null or
            // empty objectPath leaves the path as it is.
            string Path(string p) => string.IsNullOrEmpty(objectPath) ? p : objectPath + "/" + p;
            m_NumGold = UiNumberUtility.Make(mapper, Path(PATH_GOLD), GOLD_NUMBER_MAX, spr, 0, false);
            m_NumKakin = UiNumberUtility.Make(mapper, Path(PATH_KAKIN), KAKIN_NUMBER_MAX, spr, 0, false);
            m_NumTime = UiNumberUtility.Make(mapper, Path(PATH_TIME), TIME_NUMBER_MAX, spr, 0, false);
            m_NumGuild = UiNumberUtility.Make(mapper, Path(PATH_GUILD), GUILD_NUMBER_MAX, spr, 0, false);
            m_NumAsu = UiNumberUtility.Make(mapper, Path(PATH_ASU), GUILD_NUMBER_MAX, spr, 0, false);
            // The place count must equal the one given to the counter above, because the caption
            // divides the holder's width by it to get the width of one digit.
            _gold = Caption(mapper, Path(PATH_GOLD_OBJ), "gold_number", GOLD_NUMBER_MAX, UiPattern.GetSprite(Orvenne.Patterns.UiSheetLayout.GoldCoin));
            _kakin = Caption(mapper, Path("kakin"), "kakin_number", KAKIN_NUMBER_MAX, Bridge.Sprite.GetMenuKakinPointSprite());
            _guild = Caption(mapper, Path(PATH_GUILD_OBJ), "guild_number", GUILD_NUMBER_MAX, Bridge.Sprite.GetMenuGuildPointSprite());
            _asu = Caption(mapper, Path(PATH_ASU_OBJ), "asu_number", GUILD_NUMBER_MAX, Bridge.Sprite.GetMenuMissionPointSprite());
            if (!isGuildHide) return;
            // The gold block takes over the place of the hidden mission block. Its mark and digits
            // are children of the block and move along, so no caption has to be placed again. The
            // blocks are used without a null check and must exist in the layout.
            var asu = mapper.Get(Path(PATH_ASU_OBJ));
            mapper.Get(Path(PATH_GUILD_OBJ)).SetActive(false);
            asu.SetActive(false);
            mapper.Get(Path(PATH_GOLD_OBJ)).UiRect().AnchoredPosition = asu.UiRect().AnchoredPosition;
        }

        /// <summary>
        /// Builds gold, premium currency and time only; there are no captions, so the setters
        /// change digits and leave the marks where the layout put them. Unlike the other
        /// constructor it joins the strings directly, so dateilPath must carry its own trailing
        /// slash, as in "top/".
        /// </summary>
        public UiGoldTime(ViewBase view, MapperCache? uiCache, LayoutMapper mapper, string dateilPath)
        {
            var spr = UiNumberResource.GetSprite();
            m_NumGold = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, GOLD_NUMBER_MAX, dateilPath + PATH_GOLD, spr, false);
            m_NumKakin = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, KAKIN_NUMBER_MAX, dateilPath + PATH_KAKIN, spr, false);
            m_NumTime = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, TIME_NUMBER_MAX, dateilPath + PATH_TIME, spr, true);
        }

        /// <summary>
        /// The digits and the mark must get the same value: the mark's position depends on how many
        /// digits the value has, so it is placed again on each change.
        /// </summary>
        public void SetGold(int gold)
        {
            m_NumGold?.SetNumber(gold, 0, GOLD_NUMBER_MAX, UiNumber.Blank, false, false);
            _gold?.Place(gold);
        }

        public void SetKakin(int point)
        {
            m_NumKakin?.SetNumber(point, 0, KAKIN_NUMBER_MAX, UiNumber.Blank, false, false);
            _kakin?.Place(point);
        }

        /// <summary>
        /// Does nothing on a panel built by the view constructor, which leaves both the counter and
        /// the caption null.
        /// </summary>
        public void SetGuild(int point)
        {
            m_NumGuild?.SetNumber(point, 0, GUILD_NUMBER_MAX, UiNumber.Blank, false, false);
            _guild?.Place(point);
        }

        public void SetAsu(int point)
        {
            m_NumAsu?.SetNumber(point, 0, GUILD_NUMBER_MAX, UiNumber.Blank, false, false);
            _asu?.Place(point);
        }

        /// <summary>
        /// Null when the view constructor was used or when the block lacks its label or digit
        /// holder; the setters then leave the mark alone.
        /// </summary>
        private readonly FigureCaption? _gold, _kakin, _guild, _asu;

        // A block's mark: its currency's picture where the block has an icon and the picture is loaded, else its letters.
        private static FigureCaption? Caption(LayoutMapper mapper, string block, string holder, int places, UiSprite? mark)
        {
            // Both the letters and the digit holder are required, even when an icon will replace
            // the letters; without either there is no caption.
            if (mapper.Find(block + "/TEXT1")?.GetComponent<Label>() is not { } l || mapper.Find(block + "/" + holder)?.GetComponent<LayoutRect>() is not { } r) return null;
            var icon = mapper.Find(block + "/icon")?.GetComponent<Image>();
            if (icon?.Rect is not { } ir || mark == null)
            {
                // An icon without a loaded picture is hidden so that it does not show beside the
                // letters.
                icon?.Object.SetActive(false);
                // The width is passed as a function and read at each placing, so a later change of
                // the label's text is taken into account.
                return new FigureCaption(l.Rect!, () => l.PreferredSize.X, r, places);
            }
            icon.Sprite = mark;
            icon.Color = Color32.White;
            icon.Object.SetActive(true);
            // Only one mark may show, so the letters go once the icon has its picture.
            l.Object.SetActive(false);
            return new FigureCaption(ir, () => ir.SizeDelta.X, r, places);
        }

        /// <summary>
        /// A figure's mark (its icon, or letters such as "G" and "GP") set just left of the figure's first digit: the
        /// figures are right-aligned in their places, and a mark left at the block's start stood nearer the figure before
        /// it ("200 G  6000").
        /// </summary>
        private sealed class FigureCaption(LayoutRect caption, Func<float> width, LayoutRect digits, int places)
        {
            /// <summary>
            /// Space between the mark and the first digit, in layout units.
            /// </summary>
            public const float Gap = 6;

            /// <summary>
            /// Moves the mark horizontally only. Mark and digit holder are children of the same
            /// block, and their anchored positions are used as if measured from the same point.
            /// </summary>
            public void Place(int value)
            {
                // Counts the digits shown, at least one, so 0 takes one place and 6000 takes four.
                // The count stops at the places available: 123456789 in 8 places counts as 8. The
                // cast to long comes before Abs because the absolute value of the smallest int
                // does not fit in an int. A minus sign is not counted.
                int shown = 1;
                for (long v = Math.Abs((long)value); v >= 10 && shown < places; v /= 10) shown++;
                // The holder's right edge, whatever its pivot: with pivot 1 it is the position
                // itself, with pivot 0 the position plus the full width.
                float right = digits.AnchoredPosition.X + digits.SizeDelta.X * (1 - digits.Pivot.X);
                // Steps left from that edge over the digits, the gap and the mark. For 6000 in a
                // holder 160 wide with 8 places and its right edge at 0, and a mark 30 wide: 0 -
                // 20 * 4 - 6 - 30 = -116.
                float left = right - digits.SizeDelta.X / places * shown - Gap - width();
                // Turns the left edge back into a pivot position: a mark 30 wide with pivot 0.5
                // and its left edge at -116 gets X = -101.
                caption.AnchoredPosition = caption.AnchoredPosition with { X = left + caption.Pivot.X * caption.SizeDelta.X };
            }
        }
        public void SetTime(int hour, int minute, int second) => m_NumTime?.SetTime(hour, minute, second, 3);
        public void SetTime(TimeSpan time) => m_NumTime?.SetTime(time, false);
    }

    /// <summary>The premium currency and lottery ticket counters of the lottery screens.</summary>
    public sealed class UiKakinTicket
    {
        public const string PATH_KAKIN = "kakin/kakin_number/number", PATH_TICKET_FREE = "ticket_free/ticket_number/number",
            PATH_TICKET_SPECIAL = "ticket_special/ticket_number/number", PATH_TICKET = "shop_gatya/ticket/number/number",
            PATH_TICKET_FREE_ICON = "shop_gatya/ticket/icon2", PATH_TICKET_SPECIAL_ICON = "shop_gatya/ticket/icon1";
        /// <summary>
        /// The premium currency has 8 places here, against 6 in UiGoldTime; the two constants are
        /// independent.
        /// </summary>
        public const int KAKIN_NUMBER_MAX = 8, TICKET_NUMBER_MAX = 2;

        /// <summary>
        /// The constructors fill separate sets: the one with objectPath makes m_NumTicket and the
        /// icons, the one with a view makes the other three counters.
        /// </summary>
        public UiNumber? m_NumKakin, m_NumTicketFree, m_NumTicketSpecial, m_NumTicket;
        public Image? m_TicketFreeIcon, m_TicketSpecialIcon;
        public UiSprite?[] m_NumSprite;
        public object? m_LayoutKakin, m_LayoutTicketFree, m_LayoutTicketSpecial;

        public UiKakinTicket(LayoutMapper mapper, string? objectPath)
        {
            m_NumSprite = UiNumberResource.GetSprite();
            string path = string.IsNullOrEmpty(objectPath) ? PATH_TICKET : objectPath + "/" + PATH_TICKET;
            m_NumTicket = UiNumberUtility.Make(mapper, path, TICKET_NUMBER_MAX, m_NumSprite, 0, false);
            m_TicketFreeIcon = mapper.GetComponent<Image>(PATH_TICKET_FREE_ICON);
            m_TicketSpecialIcon = mapper.GetComponent<Image>(PATH_TICKET_SPECIAL_ICON);
        }

        /// <summary>
        /// Joins dateilPath directly to the paths, so it must end with a slash when it names a
        /// parent. SetTicket has no effect on an object built this way.
        /// </summary>
        public UiKakinTicket(ViewBase view, MapperCache? uiCache, LayoutMapper mapper, string dateilPath)
        {
            m_NumSprite = UiNumberResource.GetSprite();
            m_NumKakin = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, KAKIN_NUMBER_MAX, dateilPath + PATH_KAKIN, m_NumSprite, false);
            m_NumTicketFree = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, TICKET_NUMBER_MAX, dateilPath + PATH_TICKET_FREE, m_NumSprite, false);
            m_NumTicketSpecial = UiNumberResource.get_num_image_layout(view, uiCache, mapper, 0, null, TICKET_NUMBER_MAX, dateilPath + PATH_TICKET_SPECIAL, m_NumSprite, false);
        }

        /// <summary>
        /// One counter serves both ticket kinds, so the icons tell them apart: exactly one is
        /// switched on and the other off.
        /// </summary>
        public void SetTicket(int num, bool isSpecial)
        {
            m_NumTicket?.SetNumber(num, 0, TICKET_NUMBER_MAX, UiNumber.Blank, false, false);
            m_TicketSpecialIcon?.Object.SetActive(isSpecial);
            m_TicketFreeIcon?.Object.SetActive(!isSpecial);
        }

        public void SetKakin(int point) => m_NumKakin?.SetNumber(point, 0, KAKIN_NUMBER_MAX, UiNumber.Blank, false, false);
        public void SetTicketFree(int ticket) => m_NumTicketFree?.SetNumber(ticket, 0, TICKET_NUMBER_MAX, UiNumber.Blank, false, false);
        public void SetTicketSpecial(int ticket) => m_NumTicketSpecial?.SetNumber(ticket, 0, TICKET_NUMBER_MAX, UiNumber.Blank, false, false);
    }

    /// <summary>A small picture of the pad button or key that triggers an action, in a corner of its parent (hidden: this system draws no guides).</summary>
    public sealed class UiButtonGuide
    {
        /// <summary>
        /// Values are cast by number to the console service's own enum, so the two must stay in
        /// step. The order matters too: IsButtonDown takes everything up to Start as a pad button.
        /// </summary>
        public enum EButton
        {
            PadA = 0, PadB = 1, PadX = 2, PadY = 3, PadL = 4, PadR = 5, Start = 6, B = 7, C = 8, E = 9, F = 10, G = 11, Q = 12, R = 13,
            T = 14, V = 15, X = 16, Z = 17, WASD = 18, Esc = 19, BS = 20, Space = 21, Enter = 22, Neu = 23, Up = 24, Down = 25, Left = 26,
            Right = 27, UD = 28, LR = 29, None = 30,
        }

        public enum EAnchor { LeftTop = 0, RightTop = 1, LeftBottom = 2, RightBottom = 3, LeftCenter = 4, RightCenter = 5, Center = 6 }

        /// <summary>
        /// A mutable struct: its methods must be called on the field itself, since a change made to
        /// a copy is lost.
        /// </summary>
        public struct GuideSprite
        {
            public UiSprite? Sprite;
            public EButton Button;
            public float Scale, OffsetX, OffsetY, Gaijiwidth, GaijiHeight, GaijiScale;

            /// <summary>
            /// Clears the picture and sets its size to zero, so nothing from an earlier button
            /// remains.
            /// </summary>
            public void Init(EButton button, float scale, float offsetX, float offsetY)
            {
                Sprite = null;
                Button = button;
                Scale = scale;
                OffsetX = offsetX;
                OffsetY = offsetY;
                Gaijiwidth = GaijiHeight = 0;
                GaijiScale = 1;
            }

            public void SetUp(EButton button, float scale, float offsetX, float offsetY)
            {
                Init(button, scale, offsetX, offsetY);
                string? glyph = Bridge.Console.GetButtonGaijiStr((Bridge.Console.EButton)(int)button);
                // Without a glyph the entry keeps a null sprite and zero size, which the guide's
                // constructor takes as nothing to show.
                if (string.IsNullOrEmpty(glyph)) return;
                Sprite = Bridge.Console.GetGaijiSprite(glyph, out Gaijiwidth, out GaijiHeight, out GaijiScale);
            }

            /// <summary>
            /// Changes the stored value only; the picture on screen follows when SetLayoutRect is
            /// called with this entry.
            /// </summary>
            public void SetScale(float scale) => Scale = scale;

            public void SetOffset(float x, float y)
            {
                OffsetX = x;
                OffsetY = y;
            }
        }

        public GuideSprite m_PadSprite, m_KeySprite;
        public SceneObject m_Object;
        public EAnchor m_Anchor;
        public bool m_IsUsingPad;

        /// <summary>
        /// Creates its own child object under the parent, so the layout needs no slot for it. The
        /// key entry is set to None and only the pad entry is drawn.
        /// </summary>
        public UiButtonGuide(SceneObject parent, EAnchor anchor, EButton button, float scale, float offsetX, float offsetY)
        {
            m_Object = parent.Scene.Create("ButtonGuide", parent);
            m_Object.UiRect();
            var image = m_Object.Add<Image>();
            m_PadSprite.SetUp(button, scale, offsetX, offsetY);
            m_KeySprite.Init(EButton.None, 1, 0, 0);
            // Must be set before SetLayoutRect, which reads it.
            m_Anchor = anchor;
            SetLayoutRect(m_PadSprite);
            image.Sprite = m_PadSprite.Sprite;
            SetActive(m_PadSprite.Sprite != null);
            m_IsUsingPad = true;
        }

        /// <summary>
        /// Y runs from 0 at the bottom to 1 at the top, so RightTop is (1, 1). An undefined value
        /// falls back to the bottom left corner.
        /// </summary>
        private static Vector2 AnchorPoint(EAnchor a) => a switch
        {
            EAnchor.LeftTop => new(0, 1),
            EAnchor.RightTop => new(1, 1),
            EAnchor.LeftBottom => new(0, 0),
            EAnchor.RightBottom => new(1, 0),
            EAnchor.LeftCenter => new(0, 0.5f),
            EAnchor.RightCenter => new(1, 0.5f),
            EAnchor.Center => new(0.5f, 0.5f),
            _ => Vector2.Zero,
        };

        public void SetLayoutRect(GuideSprite sprite)
        {
            var r = m_Object.UiRect();
            // Equal anchors pin the picture to one point of the parent, so SizeDelta is its real
            // size and does not stretch with the parent.
            r.AnchorMin = r.AnchorMax = AnchorPoint(m_Anchor);
            r.AnchoredPosition = new Vector2(sprite.OffsetX, sprite.OffsetY);
            // The caller's scale and the glyph's own scale multiply: a 40 by 20 glyph with scales
            // 0.5 and 1.5 is drawn 30 by 15.
            float c = sprite.Scale * sprite.GaijiScale;
            r.SizeDelta = new Vector2(sprite.Gaijiwidth * c, sprite.GaijiHeight * c);
        }

        /// <summary>Shown only when asked and when the console service draws guides (it does not here).</summary>
        public void SetActive(bool active)
        {
            bool on = active && Bridge.Console.IsDrawButtonGuide;
            // Touches the object only when the state really changes.
            if (m_Object.ActiveSelf != on) m_Object.SetActive(on);
        }

        public bool IsActive => m_Object.ActiveSelf;

        /// <summary>
        /// Keys above Start give false without asking the console. Whether the guide is visible
        /// plays no part, so a hidden guide still reports its button.
        /// </summary>
        public bool IsButtonDown => m_IsUsingPad && m_PadSprite.Button <= EButton.Start && Bridge.Console.IsPadDown((Bridge.Console.EButton)(int)m_PadSprite.Button);

        public void SetKeySprite(EButton button) { }
        public void SetKeySpriteScale(float scale) { }
        public void SetKeySpriteOffset(float x, float y) { }
        public void UpdateSprite() { }
    }

    /// <summary>The target-area grid of the skill detail: the party's 8 cells or the enemies' 9, lit where the skill reaches.</summary>
    public sealed class UiSkillArea : IMapperElement
    {
        /// <summary>
        /// The number in the enemy grid's name is not its cell count: attack_area4 holds nine
        /// cells.
        /// </summary>
        public const string PATH_AREA_PLY_OBJ = "attack_area8", PATH_AREA_EMY_OBJ = "attack_area4", PATH_TARGET = "target_icon";

        /// <summary>
        /// The index is the position in the area array, not the cell's number: indices 0 to 3 are
        /// the odd cells and 4 to 7 the even ones, so index 5 is area4. Reordering the list lights
        /// the wrong cells.
        /// </summary>
        public readonly string[] m_PathArea =
            ["attack_area8/area1", "attack_area8/area3", "attack_area8/area5", "attack_area8/area7", "attack_area8/area2", "attack_area8/area4",
             "attack_area8/area6", "attack_area8/area8"];
        /// <summary>
        /// Steps through the cells by three: index i is area number i % 3 * 3 + i / 3 + 1, so index
        /// 5 is area8.
        /// </summary>
        public readonly string[] m_PathAreaEmy =
            ["attack_area4/area1", "attack_area4/area4", "attack_area4/area7", "attack_area4/area2", "attack_area4/area5", "attack_area4/area8",
             "attack_area4/area3", "attack_area4/area6", "attack_area4/area9"];

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image?[] m_AreaIcon = [], m_AreaEmyIcon = [];
        public Image? m_TargetIcon, m_TargetEmyIcon;
        public SceneObject? m_AreaPlyObj, m_AreaEmyObj;
        public UiSprite? m_SpriteAttackOn, m_SpriteSupportOn, m_SpriteOff;
        public bool m_IsSupport;

        /// <summary>
        /// Leaves the grid unbound: until Initialize runs, the arrays are empty and the objects
        /// null, and the other methods change nothing on screen.
        /// </summary>
        public UiSkillArea() { }
        public UiSkillArea(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_AreaIcon = m_PathArea.Select(p => (Image?)mapper.GetComponent<Image>(p)).ToArray();
            m_AreaEmyIcon = m_PathAreaEmy.Select(p => (Image?)mapper.GetComponent<Image>(p)).ToArray();
            m_TargetIcon = mapper.GetComponent<Image>(PATH_AREA_PLY_OBJ + "/" + PATH_TARGET);
            m_TargetEmyIcon = mapper.GetComponent<Image>(PATH_AREA_EMY_OBJ + "/" + PATH_TARGET);
            // The target icons are never shown as such; they only carry the pictures for lit
            // cells, read below.
            m_TargetIcon.Object.SetActive(false);
            m_TargetEmyIcon.Object.SetActive(false);
            m_AreaPlyObj = mapper.Get(PATH_AREA_PLY_OBJ);
            m_AreaEmyObj = mapper.Get(PATH_AREA_EMY_OBJ);
            m_SpriteAttackOn = m_TargetEmyIcon.Sprite;
            m_SpriteSupportOn = m_TargetIcon.Sprite;
            // The unlit picture is whatever the first party cell shows now, so this must run
            // before SetArea has lit that cell.
            m_SpriteOff = m_AreaIcon[0]?.Sprite;
        }

        public void SetActive(bool active) => Root?.SetActive(active);

        /// <summary>Shows the party's grid for a support skill, else the enemies'; cell i is lit for area values 1 and 2.</summary>
        public void SetArea(int[] area, bool isSupport)
        {
            // Exactly one grid is visible after this call.
            m_AreaPlyObj?.SetActive(isSupport);
            m_AreaEmyObj?.SetActive(!isSupport);
            var cells = isSupport ? m_AreaIcon : m_AreaEmyIcon;
            var on = isSupport ? m_SpriteSupportOn : m_SpriteAttackOn;
            // Stops at the shorter of the two lengths. Cells beyond the end of area keep their
            // earlier picture: 8 values on the enemy grid leave index 8, area9, untouched.
            for (int i = 0; i < area.Length && i < cells.Length; i++)
                if (cells[i] is { } c) c.Sprite = area[i] is 1 or 2 ? on : m_SpriteOff;
            // Remembered for SetColor, which tints only the grid chosen here.
            m_IsSupport = isSupport;
        }

        /// <summary>
        /// Call after SetArea: it tints the grid chosen last, and the other one keeps its earlier
        /// colour. Before any SetArea that is the enemy grid. Alpha stays 1, so an impossible skill
        /// looks darker but not transparent.
        /// </summary>
        public void SetColor(bool isPossible)
        {
            var c = isPossible ? Vector4.One : new Vector4(0.5f, 0.5f, 0.5f, 1);
            foreach (var cell in m_IsSupport ? m_AreaIcon : m_AreaEmyIcon)
                if (cell != null) cell.ColorF = c;
        }
    }
}
