using System.Globalization;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// The older turn-order bar: five fixed party faces ("./1" to "./5") and nine enemy icons ("./mon1" to
    /// "./mon9") placed by explicit positions and a sort order, dropping into place when a battle starts. No
    /// screen builds it today; the battle HUD uses <see cref="UiOrvenActQueTbl"/>.
    /// </summary>
    public sealed class UiActQueTbl
    {
        public const int PARTY_MAX = 5, PLAYER_MAX = 5, ENEMY_START = 9, ENEMY_MAX = 9, OBJ_MAX = PLAYER_MAX + ENEMY_MAX;

        public LayoutRect? m_QueTransform;
        public float QueStartY, QueEndY, m_SlideStart;
        public int m_SlideWidth;
        public readonly SceneObject?[] m_Obj = new SceneObject?[OBJ_MAX];
        public readonly SceneObject?[] m_PlyCursor = new SceneObject?[PLAYER_MAX];
        public readonly UiQueEmyIcon?[] m_EmyIcon = new UiQueEmyIcon?[ENEMY_MAX];
        public readonly bool[] m_ObjEnabled = new bool[OBJ_MAX];
        /// <summary>The registered party entries (object numbers) and enemy entries (object numbers), in order.</summary>
        public readonly List<int> m_PartyList = new(PARTY_MAX), m_EnemyList = new(ENEMY_MAX);
        public UiSprite?[] m_SpritePly = [], m_SpriteEmy = [];

        public UiActQueTbl(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            m_QueTransform = mapper.Root.UiRect();
            QueEndY = m_QueTransform.AnchoredPosition.Y;
            QueStartY = QueEndY + m_QueTransform.Size.Y;
            m_QueTransform.AnchoredPosition = m_QueTransform.AnchoredPosition with { Y = QueStartY };
            for (int n = 1; n <= PLAYER_MAX; n++)
            {
                m_Obj[n - 1] = mapper.Find("./" + n);
                m_PlyCursor[n - 1] = mapper.Find("./" + n + "/CursorSA");
            }
            for (int n = 1; n <= ENEMY_MAX; n++)
            {
                var m = mapper.FindMapper("./mon" + n);
                m_Obj[PLAYER_MAX + n - 1] = m?.Root;
                m_EmyIcon[n - 1] = m != null ? new UiQueEmyIcon(m) : null;
            }
            for (int i = 0; i < OBJ_MAX; i++)
            {
                m_Obj[i]?.SetActive(false);
                m_ObjEnabled[i] = false;
            }
            m_SlideStart = m_Obj[0]?.UiRect().AnchoredPosition.X ?? 0;
            m_SlideWidth = (int)((m_Obj[1]?.UiRect().AnchoredPosition.X ?? m_SlideStart) - m_SlideStart);
            m_PartyList.Clear();
            m_EnemyList.Clear();
        }

        public void SetSprite(UiSprite?[] chrSprite, UiSprite?[] emySprite)
        {
            m_SpritePly = chrSprite;
            m_SpriteEmy = emySprite;
        }

        /// <summary>Drops the bar towards its place over <paramref name="time"/> seconds; the (negative) move of this frame, 0 once there.</summary>
        public float InitMove(float time) => InitMove(time, m_QueTransform?.Object.Scene.Clock.DeltaTime ?? 0);

        public float InitMove(float time, float dt)
        {
            if (m_QueTransform == null || time <= 0) return 0;
            var p = m_QueTransform.AnchoredPosition;
            if (p.Y <= QueEndY) return 0;
            float y = MathF.Max(QueEndY, p.Y - MathF.Abs(QueEndY - QueStartY) / time * dt);
            m_QueTransform.AnchoredPosition = p with { Y = y };
            return y - p.Y;
        }

        /// <summary>Registers a party member (at most five) and shows its face.</summary>
        public void SetPlayer(int chara)
        {
            if (m_PartyList.Count >= PARTY_MAX || (uint)chara >= PLAYER_MAX) return;
            m_PartyList.Add(chara);
            m_Obj[chara]?.SetActive(true);
        }

        /// <summary>Registers enemy <paramref name="index"/> with the first picture whose name ends in its pattern's digits, on its element's frame.</summary>
        public void SetEnemy(int index, int ptn, int element)
        {
            if ((uint)index >= ENEMY_MAX || m_EnemyList.Count >= ENEMY_MAX) return;
            string digits = ptn.ToString(CultureInfo.InvariantCulture);
            UiSprite? picture = null;
            foreach (var s in m_SpriteEmy)
            {
                if (s?.Name is not { } name) continue;
                if (!name[(name.LastIndexOf('_') + 1)..].Contains(digits, StringComparison.Ordinal)) continue;
                picture = s;
                break;
            }
            int f = element + PLAYER_MAX;
            m_EmyIcon[index]?.SetSprite(f >= 0 && f < m_SpritePly.Length ? m_SpritePly[f] : null, picture);
            m_EnemyList.Add(index + PLAYER_MAX);
            m_Obj[index + PLAYER_MAX]?.SetActive(true);
        }

        public void ResetObjEnabled() => Array.Fill(m_ObjEnabled, false);

        // The object of a queue value: enemy entry value - 9 from 9 on, party entry value below.
        private int ObjOf(int value)
        {
            var list = value >= ENEMY_START ? m_EnemyList : m_PartyList;
            int k = value >= ENEMY_START ? value - ENEMY_START : value;
            return (uint)k < (uint)list.Count ? list[k] : -1;
        }

        /// <summary>Moves the entry's object to the slide start plus <paramref name="value"/> and marks it for showing.</summary>
        public void SetPostion(int index, float value)
        {
            int o = ObjOf(index);
            if (o < 0 || m_Obj[o] is not { } obj) return;
            var r = obj.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { X = m_SlideStart + value };
            m_ObjEnabled[o] = true;
        }

        /// <summary>Shows the marked objects and hides the others.</summary>
        public void SetObjEnabled()
        {
            for (int i = 0; i < OBJ_MAX; i++)
                if (m_Obj[i] is { } o && o.ActiveSelf != m_ObjEnabled[i]) o.SetActive(m_ObjEnabled[i]);
        }

        /// <summary>Draws the entries in queue order (place i + 1 among their siblings); bit 8 of an entry shows its cursor.</summary>
        public void Sort(IReadOnlyList<int> queTbl)
        {
            for (int i = 0; i < queTbl.Count; i++)
            {
                int o = ObjOf(queTbl[i] & 0xFF);
                if (o < 0 || m_Obj[o] is not { } obj) continue;
                bool cursor = (queTbl[i] & 0x100) != 0;
                if (o < PLAYER_MAX) m_PlyCursor[o]?.SetActive(cursor);
                else m_EmyIcon[o - PLAYER_MAX]?.SetCursorAcitve(cursor);
                obj.SetSiblingIndex(i + 1);
            }
        }

        public int GetSlideWidth() => m_SlideWidth;

        public void Run(int timer)
        {
            foreach (var e in m_EmyIcon) e?.TargetAnimetion(timer);
        }

        /// <summary>An enemy icon of the older bar: frame, picture (always shown) and a blinking cursor.</summary>
        public sealed class UiQueEmyIcon
        {
            public Image? m_Frame, m_MonIcon;
            public SceneObject? m_Cursor;
            public bool m_CursorActive;

            public UiQueEmyIcon(LayoutMapper mapper)
            {
                m_Frame = mapper.FindComponent<Image>("frame_el");
                m_MonIcon = mapper.FindComponent<Image>("MonSicon");
                m_Cursor = mapper.Find("CursorSA");
            }

            public void SetSprite(UiSprite? frame, UiSprite? monster)
            {
                if (m_Frame != null) m_Frame.Sprite = frame;
                if (m_MonIcon == null) return;
                m_MonIcon.Enabled = true;
                m_MonIcon.Sprite = monster;
            }

            public void SetCursorAcitve(bool active)
            {
                m_CursorActive = active;
                if (!active) m_Cursor?.SetActive(false);
            }

            public void TargetAnimetion(int timer)
            {
                if (m_CursorActive) m_Cursor?.SetActive(timer % 48 < 24);
            }
        }
    }
}
