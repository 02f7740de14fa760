using static Orvenne.JkGUI.Info.Map;

namespace Orvenne.JkGUI;

// The world map screen's element set, its place rows and its markers.
public static partial class WorldMapTravel
{
    /// <summary>Binds the titles, the list (7 rows in view), the row template and the "Warp" soft key; fills the legend.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public int ItemInView;
        public float ItemHeight;
        public PlaceItem PlaceItem = null!;
        public ScrollView ScrollRect = null!;
        public VerticalLayout? VerticalLayoutGroup;
        public UiSoftButton WarpButton = null!;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            PlaceItem = m.GetElement<PlaceItem>(Path.PLACE_ITEM);
            ItemHeight = PlaceItem.Root!.UiRect().SizeDelta.Y;
            ItemInView = Setting.ITEM_IN_VIEW;
            ScrollRect = m.GetComponent<ScrollView>(Path.PLACE_SCROLL);
            VerticalLayoutGroup = m.FindComponent<VerticalLayout>(Path.LAYOUT_GROUP);
            m.Get(Path.PLACE_LIST).SetActive(false);
            WarpButton = m.GetElement<UiSoftButton>(Path.WARP_BUTTON);
            WarpButton.SetText(TEXT5.no[174]);
            WarpButton.SetKey(Bridge.KeyInput.EKey.X);
            if (m.FindComponent<Label>(Path.TITLE_NAME) is { } t1) t1.Text = TEXT5.no[175];
            if (m.FindComponent<Label>(Path.TITLE_GUIDE) is { } t2) t2.Text = TEXT5.no[176];
        }

        /// <summary>The legend: the vehicles' rows read "…???" with the not-yet icon until the story has them.</summary>
        public void SetLegend(Info.Map map)
        {
            string[] names = Setting.LegendName, active = Setting.LegendNameActive;
            for (int i = 1; i <= LegendRows; i++)
            {
                if (Mapper!.FindComponent<Label>(Path.LEGEND_TEXT + i) is not { } text) continue;
                text.Text = names[i - 1];
                if (string.IsNullOrEmpty(active[i - 1])) continue;
                if (map.IsActiveLegend(i - 1)) text.Text = active[i - 1];
                else if (Mapper.FindComponent<Image>(Path.LEGEND_ICON + i) is { } icon)
                {
                    // The row is not known yet: the not-yet picture, or without it the figure greyed.
                    var fill = icon.Object.FindChild("fill");
                    if (map.GetMapNotDrawSprite() is { } s)
                    {
                        icon.Sprite = s;
                        icon.Color = Color32.White;
                        icon.PreserveAspect = true;
                        fill?.SetActive(false);
                    }
                    else if (fill?.GetComponent<Image>() is { } f && fill.ActiveSelf) f.Color = new Color32(90, 94, 110);
                    else icon.Color = new Color32(90, 94, 110);
                }
            }
        }
    }

    /// <summary>One row of the place list: a place (a button with name, icon and marks) or a heading.</summary>
    public sealed class PlaceItem : UiElementsBase
    {
        public const int MARK_QUEST_MAX = 7;
        public SceneObject m_BtnObj = null!, m_MapObj = null!;
        public Image m_OnFrame = null!, m_Cursor = null!;
        public SceneObject[] m_Icon = [], m_MapIcon = [], m_QuestObj = [];
        public Label m_NormalText = null!, m_ActiveText = null!, m_MapText = null!;
        public SceneObject m_Next = null!, m_LearningObj = null!;
        public float m_NextX;
        public Action<int>? m_ClickAction;
        public int Id { get; private set; }
        public Button? Button { get; private set; }
        public bool IsSelected { get; private set; }

        public override void OtherInit()
        {
            var m = Mapper!;
            m_BtnObj = m.Get("select_button");
            m_OnFrame = m.GetComponent<Image>("select_button/button_on");
            m_Cursor = m.GetComponent<Image>("select_button/CursorSA");
            m_Icon = [m.Get("select_button/type1_icon"), m.Get("select_button/type2_icon")];
            m_NormalText = m.GetComponent<Label>("select_button/TEXT1");
            m_ActiveText = m.GetComponent<Label>("select_button/TEXT2");
            m_QuestObj = [.. Enumerable.Range(1, MARK_QUEST_MAX).Select(i => m.Get("select_button/ef_quest" + i))];
            foreach (var q in m_QuestObj) q.SetActive(false);
            m_Next = m.Get("select_button/ef_next");
            m_NextX = m_Next.UiRect().AnchoredPosition.X;
            m_LearningObj = m.Get("select_button/ef_learning");
            m_LearningObj.SetActive(false);
            m_MapObj = m.Get("option_name");
            m_MapText = m.GetComponent<Label>("option_name/TEXT1");
            m_MapIcon = [m.Get("option_name/type1_icon"), m.Get("option_name/type2_icon")];
            Button = m.GetComponent<Button>("select_button");
            Button.OnClick.AddListener(OnClickButton);
            m_ClickAction = null;
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;
        public void SetOnClickAction(Action<int>? action) => m_ClickAction = action;
        public void OnClickButton() => m_ClickAction?.Invoke(Id);

        /// <summary>The lit look (and, in key mode, the cursor) of the selected row; the active text when selected.</summary>
        public void SetSelected(bool selected, bool cursor = false)
        {
            IsSelected = selected;
            m_OnFrame.Object.SetActive(selected);
            m_Cursor.Object.SetActive(selected && cursor);
            m_NormalText.Object.SetActive(!selected);
            m_ActiveText.Object.SetActive(selected);
        }

        public void SetName(string name) => m_NormalText.Text = m_ActiveText.Text = name;
        public void SetIcon(int icon) => ShowIcon(m_Icon, icon);
        public void SetMapName(string name) => m_MapText.Text = name;
        public void SetMapIcon(int icon) => ShowIcon(m_MapIcon, icon);

        private static void ShowIcon(SceneObject[] icons, int icon)
        {
            icons[0].SetActive(icon == 0);
            icons[1].SetActive(icon == 1);
        }

        public void SetBtnActive(bool place)
        {
            m_BtnObj.SetActive(place);
            m_MapObj.SetActive(!place);
        }

        public void SetMarkNext(bool on) => m_Next.SetActive(on);

        /// <summary>Quest mark i shows when flag i - 1 exists and is set (seven at most).</summary>
        public void SetMarkQuest(bool[] flags)
        {
            for (int i = 0; i < MARK_QUEST_MAX; i++) m_QuestObj[i].SetActive(i < flags.Length && flags[i]);
        }

        public void SetMarkLearn(bool on) => m_LearningObj.SetActive(on);

        /// <summary>The goal mark bobs sideways by up to 4 units; the cursor pulses.</summary>
        public void Run(int frame)
        {
            if (m_Next.ActiveSelf)
            {
                var p = m_Next.UiRect().AnchoredPosition;
                m_Next.UiRect().AnchoredPosition = p with { X = m_NextX + 2 * (1 + MathF.Sin(2 * MathF.PI * frame / 60f)) };
            }
            if (m_Cursor.Object.ActiveSelf) m_Cursor.ColorF = new Vector4(1, 1, 1, SelectableCursor.Alpha(frame));
        }

        public int QuestMarksShown => m_QuestObj.Count(q => q.ActiveSelf);
    }

    /// <summary>The markers on the world picture and the map cursor over the selected place.</summary>
    public sealed class UiMapPoint
    {
        public const int POINT_NOW = 0, POINT_TARGET = 1, POINT_DUNGEON = 2, POINT_TOWN = 3, POINT_SHIP = 4, POINT_AIRSHIP = 5, POINT_MAX = 6;

        public struct MapPoint
        {
            public SceneObject? Point, Cursor;
            public readonly void SetActive(bool on) => Point?.SetActive(on);
        }

        public readonly LayoutMapper Mapper;
        /// <summary>The six marker templates, by POINT_NOW .. POINT_AIRSHIP (hidden; the markers are their copies).</summary>
        public readonly SceneObject[] m_MapBase;
        public readonly MapPoint[] m_MapPoint;
        public readonly SceneObject? m_Cursor;
        public readonly int m_PointMax, m_PointCursorStart, list_point_start;
        public readonly SceneObject? quest_obj_base;
        private readonly Vector2 _origin, _cell;

        public UiMapPoint(LayoutMapper mapper, Info.Map map, int places)
        {
            Mapper = mapper;
            var bases = m_MapBase = new SceneObject[POINT_MAX];
            for (int i = 0; i < POINT_MAX; i++)
            {
                bases[i] = mapper.Get(Path.MAP_POINT + (i + 1));
                bases[i].SetActive(false);
            }
            Vector2 p0 = bases[POINT_NOW].UiRect().AnchoredPosition, p1 = bases[POINT_TARGET].UiRect().AnchoredPosition;
            _origin = p0;
            _cell = new Vector2(MathF.Abs(p1.X - p0.X) / map.world_map_sizex, MathF.Abs(p1.Y - p0.Y) / map.world_map_sizey);

            bool first = map.IsOrvenne1;
            // Each game's world picture, drawn by the content builder from its own world map.
            string sheet = first ? "set_026" : "og2_set_026";
            Parts.UiPattern.LoadTexture(sheet, null, false);
            if (mapper.FindComponent<Image>(first ? Path.WORLD1 : Path.WORLD2) is { } world && Parts.UiPattern.GetSprite(sheet, 0) is { Texture: { } tex })
                world.Sprite = GridPart(tex, first);
            SwitchingIcon(first, Path.WORLD1, Path.WORLD2);
            SwitchingIcon(first, Path.LEGEND_ICON + 1, Path.LEGEND_ICON_GAME2);
            if (SwitchingIcon(first, Path.PARTY_ICON1, Path.PARTY_ICON2) is { } party) SetBlink(party, 0, 3, 1.5f);

            List<PlaceInfo> quests = map.GetListWorldMapQuest(0);
            if (quests.Count > 0)
            {
                quest_obj_base = Templates.Instantiate(bases[POINT_TARGET], bases[POINT_TARGET].Parent);
                quest_obj_base.Name = "quest_base";
                if (quest_obj_base.FindChild("icon") is { } qi && qi.GetComponent<Image>() is { } img)
                {
                    SetPointIcon(map, img, SetImageType.PointQuest);
                    if (img.Sprite != null)
                    {
                        // The quest's picture replaces the goal's figure it was cloned from.
                        img.Color = Color32.White;
                        img.PreserveAspect = true;
                        if (img.Rect is { } r) r.SizeDelta *= MarkerScale;
                        img.Object.FindChild("fill")?.SetActive(false);
                    }
                }
                quest_obj_base.SetActive(false);
            }
            m_PointMax = places;
            m_PointCursorStart = list_point_start = 4 + quests.Count;
            m_Cursor = mapper.Find(Path.MAP_CURSOR);
            m_Cursor?.SetActive(true);

            m_MapPoint = new MapPoint[list_point_start + places];
            for (int i = m_MapPoint.Length - 1; i >= 0; i--)
            {
                (SceneObject? from, float x, float y, bool on) = i switch
                {
                    0 => (bases[POINT_NOW], map.ply_posx, map.ply_posy, true),
                    1 => (bases[POINT_TARGET], map.obj_posx - GridStart, map.obj_posy - GridStart, map.obj_posx >= 0 && map.obj_posy >= 0),
                    2 => (bases[POINT_AIRSHIP], map.air_ship_posx, map.air_ship_posy, map.air_ship_posx >= 0 && map.air_ship_posy >= 0),
                    3 => (bases[POINT_SHIP], map.ship_posx, map.ship_posy, map.ship_posx >= 0 && map.ship_posy >= 0),
                    _ when i < list_point_start => (quest_obj_base, quests[i - 4].px - GridStart, quests[i - 4].py - GridStart, true),
                    _ => PlaceMarker(bases, map.WorldPlaceList[i - list_point_start]),
                };
                if (from == null) continue;
                var o = Templates.Instantiate(from, from.Parent);
                o.Name = "point_" + i;
                o.UiRect().AnchoredPosition = CellPosition(x, y);
                o.UiRect().LocalScale = bases[POINT_NOW].UiRect().LocalScale;
                o.SetActive(on);
                m_MapPoint[i] = new MapPoint { Point = o, Cursor = o.FindChild("cursor_down") };
                CursorSet(i, false);
            }
            // The map cursor is drawn in front of every marker.
            if (m_Cursor?.Parent is { } parent)
            {
                m_Cursor.SetParent(null);
                m_Cursor.SetParent(parent);
            }
        }

        // The world picture shows the whole world map (300 x 256 cells in the first game, 250 x 250 in the
        // second); the screen shows the part the grid covers, from cell 16 on. The party and the vehicles come
        // in grid cells already (their position / 60 - 16); the world points, the goal and the quest places are
        // world map cells (the cells their jump rows use too), so they move 16 cells up and left onto the grid.
        public static readonly (int W, int H)[] WorldCells = [(300, 256), (250, 250)];
        public const int GridStart = 16;

        public static UiSprite GridPart(Texture tex, bool first)
        {
            var (w, h) = WorldCells[first ? 0 : 1];
            float sx = tex.Width / (float)w, sy = tex.Height / (float)h;
            return new UiSprite(tex, GridStart * sx, GridStart * sy, MAP_CELLS_X * sx, MAP_CELLS_Y * sy, "world_grid");
        }

        private static (SceneObject, float, float, bool) PlaceMarker(SceneObject[] bases, PlaceInfo p) =>
            (bases[p.img_type == MapType.MapTypeVilage ? POINT_TOWN : POINT_DUNGEON], p.px - GridStart, p.py - GridStart, p.MapId >= 0);

        /// <summary>Shows the object at <paramref name="onPath"/> and hides the one at <paramref name="offPath"/> when the flag is set, the reverse otherwise; returns the shown one.</summary>
        public SceneObject? SwitchingIcon(bool flag, string onPath, string offPath)
        {
            SceneObject? shown = Mapper.Find(flag ? onPath : offPath), hidden = Mapper.Find(flag ? offPath : onPath);
            hidden?.SetActive(false);
            shown?.SetActive(true);
            return shown;
        }

        /// <summary>Makes the object blink: its alpha follows the sine between min and max over the period (seconds), clamped to 0..1.</summary>
        public static ImageBlink SetBlink(SceneObject obj, float min, float max, float period)
        {
            var blink = obj.GetOrAdd<ImageBlink>();
            blink.SetBlinkMin(min);
            blink.SetBlinkMax(max);
            blink.SetBlinkTime(period);
            return blink;
        }

        /// <summary>Puts the world map's icon of the given kind on the image.</summary>
        public static void SetPointIcon(Info.Map map, Image image, SetImageType type) => map.SetImageIcon(image, map.GetIconImageData(type));

        /// <summary>Where cell (x, y) lies on the world picture.</summary>
        public Vector2 CellPosition(float x, float y) => new(_origin.X + _cell.X * x, _origin.Y - _cell.Y * y);

        /// <summary>Puts the map cursor over the place of list row index (over all places) or marker index alone; the markers' own cursors stay hidden.</summary>
        public void CursorSet(int index, bool all)
        {
            int from = all ? m_PointCursorStart : index, to = all ? m_PointCursorStart + m_PointMax - 1 : index;
            int target = all ? m_PointCursorStart + index : index;
            for (int i = from; i <= to && i < m_MapPoint.Length; i++)
            {
                if (i < 0 || m_MapPoint[i].Cursor is not { } c) continue;
                if (i == target && m_Cursor != null && m_MapPoint[i].Point is { } p)
                    m_Cursor.UiRect().AnchoredPosition = p.UiRect().AnchoredPosition + c.UiRect().AnchoredPosition;
                c.SetActive(false);
            }
        }

        /// <summary>The map cursor's pulse between 0.8 and 1.2 every half second (1 when starting).</summary>
        public void CursorRun(Info.Map map, bool init)
        {
            if (m_Cursor == null) return;
            float s = init ? 1 : map.getAmplitude(0.8f, 1.2f, 0.5f, 0, -1);
            m_Cursor.UiRect().LocalScale = new Vector3(s, s, 1);
        }
    }
}
