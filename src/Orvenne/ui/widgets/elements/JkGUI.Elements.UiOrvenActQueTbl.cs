using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// The turn-order bar: 13 icons (party members by their frame, enemies by their picture on a frame of their
    /// element), the one acting now a row lower; icons slide by the offsets the character adapter computes, and
    /// while targets are chosen the targeted icons blink and up to four arrows point along the row to them.
    /// The bar keeps no state of its own but the targeted marks.
    /// </summary>
    public sealed class UiOrvenActQueTbl
    {
        public const int PLAYER_MAX = 6, ENEMY_START = 4, ENEMY_MAX = 4, ACT_QUE_ICON_MAX = 13, ARROW_MAX = 4;
        public const string PATH_CHARA_ICON_ROOT = "active_icon", PATH_CHARA_ICON = "active_icon/icon/active", PATH_CHARA_AREA = "active_area",
            PATH_TARGET_ARROW = "target_arrow";
        /// <summary>Frames a targeted icon's cursor is shown, then hidden.</summary>
        public const int BLINK_FRAMES = 24;

        /// <summary>Frame colours while the icon sheet is not there: the party's, then the six elements' and the plain one.</summary>
        private static readonly Color32 PartyFrame = new(70, 110, 200), EnemyFrame = new(190, 70, 60);

        public readonly List<UiQueIcon> m_QueIcon = new();
        public float m_IconWidth, m_IconSpacing, m_ActivePosY, m_ArrowWidth;
        public readonly SceneObject?[] m_TargetArrow = new SceneObject?[ARROW_MAX];
        public readonly LayoutRect?[] m_ArrowTrans = new LayoutRect?[ARROW_MAX];
        public UiSprite?[] m_SpritePly = [], m_SpriteEmy = [];
        /// <summary>The name of the combatant in a battle slot, for icons that have no picture to show.</summary>
        public Func<int, string?>? SlotName;

        public UiOrvenActQueTbl(LayoutMapper mapper)
        {
            mapper.Find(PATH_CHARA_AREA)?.GetOrAdd<RectMask>();
            var row = mapper.Get(PATH_CHARA_ICON_ROOT);
            var grid = row.GetComponent<GridLayout>();
            m_IconSpacing = grid?.Spacing.X ?? 0;
            m_IconWidth = grid?.CellSize.X ?? 0;
            m_ActivePosY = (grid?.Spacing.Y ?? 0) + (grid?.CellSize.Y ?? 0);
            float x0 = row.UiRect().AnchoredPosition.X;
            UiLayoutUtility.Make<UiQueIcon>(mapper, PATH_CHARA_ICON, ACT_QUE_ICON_MAX, (icon, i) =>
            {
                icon.InitPositionX(x0 + (m_IconSpacing + m_IconWidth) * i);
                m_QueIcon.Add(icon);
            }, true);
            if (mapper.Find(PATH_TARGET_ARROW) is { } arrow)
            {
                arrow.SetActive(false);
                var r = arrow.UiRect();
                m_ArrowWidth = r.Size.X;
                r.Pivot = r.Pivot with { X = 0 };
                r.AnchoredPosition -= new Vector2(m_ArrowWidth / 2, 0);
                m_TargetArrow[0] = arrow;
                m_ArrowTrans[0] = r;
                for (int k = 1; k < ARROW_MAX; k++)
                {
                    var o = UiTree.Instantiate(arrow, arrow.Parent!);
                    o.Name = arrow.Name;
                    o.SetActive(false);
                    m_TargetArrow[k] = o;
                    m_ArrowTrans[k] = o.UiRect();
                }
            }
        }

        public float Pitch => m_IconSpacing + m_IconWidth;

        public void SetSprite(UiSprite?[] chrSprite, UiSprite?[] emySprite)
        {
            m_SpritePly = chrSprite;
            m_SpriteEmy = emySprite;
        }

        public void SetQueData(Info.Char.CharQueData[]? list)
        {
            for (int i = 0; i < ACT_QUE_ICON_MAX; i++)
            {
                if (list == null || i >= list.Length)
                {
                    SetChara(i, -1, -1);
                    continue;
                }
                var e = list[i];
                SetChara(i, e.chrIconID != -1 ? e.chrIconID : e.monIconID + PLAYER_MAX, e.zoku);
                if (i < m_QueIcon.Count) m_QueIcon[i].SetName(e.slot >= 0 ? SlotName?.Invoke(e.slot) : null);
                SetTarget(i, e.isTarget);
                SetPosition(i, e.ofsX, e.isTurnChg);
            }
        }

        private static UiSprite? At(UiSprite?[] a, int i) => i >= 0 && i < a.Length ? a[i] : null;

        public void SetChara(int index, int chrID, int zoku)
        {
            if (index < 0 || index >= m_QueIcon.Count) return;
            var icon = m_QueIcon[index];
            if (chrID == -1)
            {
                icon.Root?.SetActive(false);
                return;
            }
            icon.Root?.SetActive(true);
            if (chrID < PLAYER_MAX) icon.SetSprite(At(m_SpritePly, chrID), null, PartyFrame);
            else icon.SetSprite(At(m_SpritePly, zoku + 7), At(m_SpriteEmy, chrID - PLAYER_MAX), EnemyFrame);
        }

        public void SetTarget(int index, bool isTarget)
        {
            if (index >= 0 && index < m_QueIcon.Count) m_QueIcon[index].SetCursorAcitve(isTarget);
        }

        public void SetPosition(int index, float ofx, bool isTurnChg)
        {
            if (index < 0 || index >= m_QueIcon.Count) return;
            var icon = m_QueIcon[index];
            float p = Pitch;
            icon.SetPositionX(isTurnChg ? icon.m_BaseX + p - p * ofx : icon.m_BaseX + p * ofx);
            icon.SetPositionY(index == 0 ? icon.m_BaseY - m_ActivePosY : icon.m_BaseY);
        }

        /// <summary>Arrow k (k below the list's length, at most four) spans to entry n − 1 − k; nothing for a null list.</summary>
        public void SetTargetData(int[]? list)
        {
            if (list == null) return;
            int j = 0;
            for (int k = ARROW_MAX - 1; k >= 0; k--)
            {
                if (m_TargetArrow[k] is not { } arrow) continue;
                if (k < list.Length)
                {
                    int entry = list[j++];
                    arrow.SetActive(true);
                    var r = m_ArrowTrans[k]!;
                    r.SizeDelta = new Vector2(m_ArrowWidth + m_IconWidth * (entry - 1), r.SizeDelta.Y);
                }
                else arrow.SetActive(false);
            }
        }

        public void Run(int timer)
        {
            foreach (var icon in m_QueIcon) icon.TargetAnimetion(timer);
        }

        public int InitMove(float time) => 0;
        public void SetEnemy(int index, int ptn, int element) { }
        public void SetPlayer(int chara) { }
        public void ResetObjEnabled() { }
        public void SetObjEnabled() { }
        public void SetPostion(int index, float value) { }
        public void Sort(List<float> queTbl) { }
        public int GetSlideWidth() => 0;

        /// <summary>One icon of the bar: its frame, the monster picture (enemies only) and the target cursor.</summary>
        public sealed class UiQueIcon : IMapperElement
        {
            public const string PATH_FRAME = "frame_el", PATH_MON_ICON = "mons_icon", PATH_CURSOR_SA = "CursorSA", PATH_CURSOR_SK = "CursorSK",
                PATH_NAME = "TEXT1";

            public LayoutMapper? Mapper { get; private set; }
            public SceneObject? Root { get; private set; }
            public LayoutRect? m_RectTrans;
            public Image? m_Frame, m_MonIcon;
            public SceneObject? m_Cursor;
            public float m_BaseX, m_BaseY;
            public bool m_CursorActive;
            /// <summary>The combatant's name, shown while the icon has no picture (fitted to the icon once per name).</summary>
            public Label? m_Name;
            private string? m_NameRaw;

            public UiQueIcon() { }
            public UiQueIcon(LayoutMapper mapper) => Initialize(mapper);

            public void Initialize(LayoutMapper mapper)
            {
                Mapper = mapper;
                Root = mapper.Root;
                m_RectTrans = Root.UiRect();
                m_Frame = mapper.FindComponent<Image>(PATH_FRAME);
                m_MonIcon = mapper.FindComponent<Image>(PATH_MON_ICON);
                m_Cursor = mapper.Find(PATH_CURSOR_SA);
                m_Name = mapper.FindComponent<Label>(PATH_NAME);
                (m_BaseX, m_BaseY) = (m_RectTrans.AnchoredPosition.X, m_RectTrans.AnchoredPosition.Y);
                m_FrameSize = m_Frame?.Object.UiRect().SizeDelta ?? Vector2.Zero;
                m_MonSize = m_MonIcon?.Object.UiRect().SizeDelta ?? Vector2.Zero;
            }

            // The template's sizes of the frame and the picture: a frame without a picture fills the slot as a plate.
            private Vector2 m_FrameSize, m_MonSize;

            public void InitPositionX(float x)
            {
                m_BaseX = x;
                SetPositionX(x);
            }

            public void SetPositionX(float x)
            {
                if (m_RectTrans != null) m_RectTrans.AnchoredPosition = m_RectTrans.AnchoredPosition with { X = x };
            }

            public void SetPositionY(float y)
            {
                if (m_RectTrans != null) m_RectTrans.AnchoredPosition = m_RectTrans.AnchoredPosition with { Y = y };
            }

            public void AddPositionX(float d) => SetPositionX(m_BaseX + d);
            public void AddPositionY(float d) => SetPositionY(m_BaseY - d);
            public void DefPositionY() => SetPositionY(m_BaseY);

            /// <summary>The frame and, for an enemy, its picture; a missing frame picture shows the fallback colour.</summary>
            public void SetSprite(UiSprite? frame, UiSprite? monster, Color32 fallback)
            {
                // Pictures are shown at their own size, so the sheet's pixels stay whole.
                if (m_Frame != null)
                {
                    m_Frame.Sprite = frame;
                    m_Frame.Color = frame != null ? Color32.White : fallback;
                    m_Frame.Object.UiRect().SizeDelta = frame?.NativeSize ?? m_FrameSize;
                }
                if (m_MonIcon == null) return;
                m_MonIcon.Enabled = monster != null;
                m_MonIcon.Sprite = monster;
                m_MonIcon.Object.UiRect().SizeDelta = monster?.NativeSize ?? m_MonSize;
            }

            /// <summary>The name label: shown for an icon without a picture, fitted to the icon's width.</summary>
            public void SetName(string? name)
            {
                if (m_Name == null) return;
                bool show = name != null && m_Frame?.Sprite == null && m_MonIcon is not { Enabled: true };
                if (m_Name.Enabled != show) m_Name.Enabled = show;
                if (!show || ReferenceEquals(name, m_NameRaw)) return;
                m_NameRaw = name;
                m_Name.Text = Fitted(m_Name, name!);
            }

            // Kept apart so that the measuring closure is made only when a new name comes.
            private static string Fitted(Label label, string name)
            {
                var font = label.EffectiveFont;
                float size = label.FontSize, max = (label.Rect?.Size.X ?? 0) - 2;
                return font == null || max <= 0 ? name : Utility.FitName(name, max, t => font.Measure(t, size));
            }

            public void SetCursorAcitve(bool active)
            {
                m_CursorActive = active;
                if (!active) m_Cursor?.SetActive(false);
            }

            public void TargetAnimetion(int timer)
            {
                if (!m_CursorActive || m_Cursor == null) return;
                bool on = ((timer % (2 * BLINK_FRAMES)) + 2 * BLINK_FRAMES) % (2 * BLINK_FRAMES) < BLINK_FRAMES;
                if (m_Cursor.ActiveSelf != on) m_Cursor.SetActive(on);
            }
        }
    }
}
