/*
 * Builds the shop top's layout in code and supplies the element that drives one entry of it.
 * Template lays out the nodes, and the names it gives them must agree with the paths in Setting
 * and with those looked up in UiSelectButton.OtherInit, because the two sides meet only through
 * these strings. Pictures, names and texts start empty or transparent and are filled in later
 * through the entry's setters. The entry's Id ties everything together: it picks the balloon state
 * and is handed to the click action.
 */
global using Menu11_Shop = Orvenne.JkGUI.PremiumShopTop;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_Shop.
/// <summary>
/// The shop top's entries, paths, entry button and template: four entries side by side (the premium item shop, the
/// lottery, the daily roulette, the secret shop), the two description lines beneath them, the balances at the top.
/// </summary>
public static class PremiumShopTop
{
    /// <summary>
    /// The values double as entry ids and as indices into Setting.ButtonPath, so a new order here
    /// needs the same order there.
    /// </summary>
    public enum EButton { Shop = 0, Gacya = 1, Roulette = 2, SecretRoom = 3 }

    public static class Setting
    {
        /// <summary>
        /// The order gives the ids 0 to 3, while the node names count from 1: Entry number i is
        /// built as select{i + 1}_button.
        /// </summary>
        public static readonly string[] ButtonPath =
            ["shop/select_shop/select1_button", "shop/select_shop/select2_button", "shop/select_shop/select3_button", "shop/select_shop/select4_button"];

        public const string PATH_TITLE = "shop/title/TEXT1", PATH_GUIDE1 = "shop/frame_s/2line/TEXT1", PATH_GUIDE2 = "shop/frame_s/2line/TEXT2",
            PATH_DETAIL = "detail", PATH_MENU_BG = "./menu_bg";
    }

    /// <summary>An entry: its unselected and selected frames, icon, title pictures, the balloon and the cursor.</summary>
    public sealed class UiSelectButton : SelectableElement
    {
        /// <summary>
        /// Any of these may be null when the layout lacks the node, and the setters below skip what
        /// is missing. Template builds only ef_title of the three title pictures.
        /// </summary>
        public Image? m_TabOff, m_TabOn, m_Icon, m_TitleIcon, m_TitleIcon1, m_TitleIcon2;
        public float m_BalloonY;
        public SceneObject? Balloon;
        public Label? m_Name;

        public override void OtherInit()
        {
            var m = Mapper!;
            m_TabOff = m.FindComponent<Image>("./tab_off");
            m_TabOn = m.FindComponent<Image>("./tab_on");
            m_Icon = m.FindComponent<Image>("./icon");
            m_TitleIcon = m.FindComponent<Image>("./ef_title");
            m_TitleIcon1 = m.FindComponent<Image>("./ef_title1");
            m_TitleIcon2 = m.FindComponent<Image>("./ef_title2");
            m_Name = m.FindComponent<Label>("./TEXT1");
            Balloon = m.Find("./info_icon");
            m_BalloonY = Balloon?.UiRect().AnchoredPosition.Y ?? 0;
            var cursor = m.FindComponent<Image>("./CursorSA");
            Move = new SelectableMove();
            Cursor = new SelectableCursor(cursor, cursor);
            TakeButton(Root);
            // Must follow the lookups and the cursor's creation, since it switches both frames and
            // the cursor; run earlier it would find nulls and leave both frames showing.
            SetSelected(false);
            if (Button?.TargetGraphic is { } g)
            {
                g.Object.SetActive(false);
                g.Object.SetActive(true);
            }
        }

        /// <summary>
        /// Shows exactly one of the two frames. On selecting, the cursor is also run once at once,
        /// so its look does not wait for the next frame's Run.
        /// </summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_TabOn?.Object.SetActive(selected);
            m_TabOff?.Object.SetActive(!selected);
            if (selected) Cursor?.Run(Driver.m_FrameCount);
        }

        /// <summary>Shows the balloon while the entry has something waiting (the roulette's spins left today).</summary>
        public void Run(Info.Shop infoShop)
        {
            SetBaloonActive(infoShop.IsShopBalloonActive(Id));
            Cursor?.Run(Driver.m_FrameCount);
        }

        /// <summary>
        /// Old listeners are removed first, so calling this twice does not fire the action twice
        /// per tap. Id is read at the moment of the click, so a later SetId still counts.
        /// </summary>
        public void SetOnClickAction(Action<int> action)
        {
            Button?.OnClick.RemoveAllListeners();
            Button?.OnClick.AddListener(() => action(Id));
        }

        /// <summary>
        /// A null sprite changes nothing. The colour is set to white because Entry builds the icon
        /// fully transparent, and without that the sprite would stay invisible.
        /// </summary>
        public void SetIcon(UiSprite? sprite)
        {
            if (m_Icon == null || sprite == null) return;
            m_Icon.Sprite = sprite;
            m_Icon.Color = Color32.White;
        }

        public void SetIconActive(bool active) => m_Icon?.Object.SetActive(active);

        /// <summary>
        /// Uses ef_title, or ef_title1 when the layout has no ef_title; like the icon, the picture
        /// is transparent until a sprite arrives.
        /// </summary>
        public void SetTitleIcon(UiSprite? sprite)
        {
            if ((m_TitleIcon ?? m_TitleIcon1) is not { } t || sprite == null) return;
            t.Sprite = sprite;
            t.Color = Color32.White;
        }

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
        }

        /// <summary>
        /// Called every frame through Run, so it touches the object only when the state really
        /// changes.
        /// </summary>
        public void SetBaloonActive(bool active)
        {
            if (Balloon != null && Balloon.ActiveSelf != active) Balloon.SetActive(active);
        }

        public void SetActive(bool active) => Root?.SetActive(active);
        public void SetId(int id) => Id = id;
        public float GetHeight() => Root?.UiRect().SizeDelta.Y ?? 0;
        public float GetWidth() => Root?.UiRect().SizeDelta.X ?? 0;

        public void AddPosition(float x, float y)
        {
            if (Root?.UiRect() is { } r) r.AnchoredPosition += new Vector2(x, y);
        }

        public bool IsTextButton() => false;
    }

    /// <summary>
    /// The pitch exceeds the width by 20, which is the gap between two neighbouring entries.
    /// </summary>
    public const float ButtonW = 246, ButtonH = 300, ButtonPitch = 266;
    private static readonly Color32 Gold = new(255, 214, 40), Ink = new(236, 240, 252), Off = new(30, 44, 104, 235);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var shop = UiBuild.Node(root, "shop", 0, 0, 1136, 640);
        var title = F.Window(shop, "title", -398, 282, 320, 56);
        F.Label(title, "TEXT1", "", 26, Gold, -140, 0, 280);
        var select = UiBuild.Node(shop, "select_shop", 0, 36, 4 * ButtonPitch, ButtonH);
        // Centres four entries on the middle: i = 0 to 3 gives x = -399, -133, 133 and 399.
        for (int i = 0; i < 4; i++) Entry(select, $"select{i + 1}_button", (i - 1.5f) * ButtonPitch);
        var guide = F.Window(shop, "frame_s", 0, -232, 4 * ButtonPitch - 20, 96);
        var lines = UiBuild.Node(guide, "2line", 0, 0, 4 * ButtonPitch - 60, 80);
        // The line is 4 * 266 - 80 = 984 wide and starts at half of that to the left, -492, which
        // centres it in the guide window of 1044.
        F.Label(lines, "TEXT1", "", 20, Ink, -(4 * ButtonPitch - 80) / 2f, 16, 4 * ButtonPitch - 80);
        F.Label(lines, "TEXT2", "", 20, Ink, -(4 * ButtonPitch - 80) / 2f, -18, 4 * ButtonPitch - 80);
        TopMenu.DetailBar(root);
        return root;
    }

    // One entry: a plate with its two frames, the entry's picture and title picture, its name, the balloon and the cursor.
    private static void Entry(SceneObject parent, string name, float x)
    {
        var b = F.PlateButton(parent, name, x, 0, ButtonW, ButtonH);
        // The plate's lit face is the selected frame; a dark face the unselected one.
        if (b.FindByPath("button_on") is { } lit) lit.Name = "tab_on";
        var off = UiBuild.Panel(b, "tab_off", Off, 0, 0, 0, 0);
        // The panel is created with no size and then stretched over the plate, 6 units in from
        // each side.
        off.Rect!.Stretch(6, 6, 6, 6);
        off.RaycastTarget = false;
        // As the first child it is drawn beneath the icon, the title picture and the name, which
        // would otherwise be covered.
        off.Object.SetSiblingIndex(0);
        var icon = UiBuild.Panel(b, "icon", new Color32(0, 0, 0, 0), 0, 30, 160, 160);
        // Pictures on the plate take no raycasts, so a tap on them still reaches the entry's
        // button.
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var ef = UiBuild.Panel(b, "ef_title", new Color32(0, 0, 0, 0), 0, -96, ButtonW - 20, 50);
        ef.RaycastTarget = false;
        ef.PreserveAspect = true;
        // The name stands on the title picture (a name plate), drawn over it.
        if (b.FindByPath("TEXT1")?.GetComponent<Label>() is { } label)
        {
            label.Rect!.SizeDelta = new Vector2(ButtonW - 60, 50);
            label.Rect.AnchoredPosition = new Vector2(0, -96);
            label.FontSize = 20;
            label.WordWrap = true;
            label.Object.SetAsLastSibling();
        }
        // Sits in the top right corner: its centre at 101, 128 and its size of 36 leave 4 units to
        // the plate's edges.
        var balloon = UiBuild.Panel(b, "info_icon", new Color32(220, 60, 60), ButtonW / 2 - 22, ButtonH / 2 - 22, 36, 36);
        balloon.RaycastTarget = false;
        UiBuild.Text(balloon.Object, "TEXT1", "!", 24, TextAlign.MidlineCenter, Color32.White, 0, 0, 36, 36);
        balloon.Object.SetActive(false);
        // The cursor stays on top of the frames.
        b.FindByPath("CursorSA")?.SetAsLastSibling();
    }
}
