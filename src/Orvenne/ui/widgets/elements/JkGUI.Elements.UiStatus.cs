namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>The parameter kinds: bit k of a status word; below 5 a raise of stat k, from 5 a lowering of stat k − 5.</summary>
    public enum Status
    {
        SPD_UP = 0, STR_UP = 1, DEF_UP = 2, MND_UP = 3, MDEF_UP = 4, UPMAX = 5,
        SPD_DOWN = 5, STR_DOWN = 6, DEF_DOWN = 7, MND_DOWN = 8, MDEF_DOWN = 9, MAX = 10,
    }

    /// <summary>A two-slot indicator of raised and lowered parameters that pages when more are active.</summary>
    public sealed class UiStatus : IMapperElement
    {
        public const int STATUS_MAX = 2;
        private const int Stats = 5;

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public SceneObject?[,] m_StatusObj = new SceneObject?[STATUS_MAX, 2];
        public Image?[] m_StatusImage = new Image?[STATUS_MAX], m_StatusUpDownImage = new Image?[STATUS_MAX];
        /// <summary>0 to 4 the stat icons, 5 to 8 the arrows: raised, lowered, raised by 2 or more, lowered by 2 or more.</summary>
        public UiSprite?[] StatusSprite = [];
        public List<int> m_StatusList = new(), m_StatusValueList = new();
        public int m_Status, m_StatusMax = STATUS_MAX, m_StatusCount;
        public int[] m_StatusValue = new int[Stats];

        public UiStatus() { }
        public UiStatus(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            for (int s = 0; s < STATUS_MAX; s++)
            {
                m_StatusObj[s, 0] = mapper.Get("ef_Parameter" + (s + 1));
                m_StatusObj[s, 1] = mapper.Get("ef_ParameterUD" + (s + 1));
                m_StatusImage[s] = m_StatusObj[s, 0]!.GetComponent<Image>();
                m_StatusUpDownImage[s] = m_StatusObj[s, 1]!.GetComponent<Image>();
                ShowSlot(s, false);
            }
            m_Status = 0;
            m_StatusMax = STATUS_MAX;
        }

        private void ShowSlot(int s, bool show)
        {
            m_StatusObj[s, 0]?.SetActive(show);
            m_StatusObj[s, 1]?.SetActive(show);
        }

        public void SetStatusDispMax(int max) => m_StatusMax = max is 0 or 1 ? max : STATUS_MAX;

        public bool ChkValue(int[]? value)
        {
            for (int i = 0; i < Stats; i++)
                if ((value != null && i < value.Length ? value[i] : 0) != m_StatusValue[i]) return true;
            return false;
        }

        /// <summary>Lists the active kinds stat by stat (a raise before a lowering) with their levels; nothing when nothing changed.</summary>
        public void SetStatus(int status, int[]? value)
        {
            if (status == m_Status && !ChkValue(value)) return;
            m_Status = status;
            for (int i = 0; i < Stats; i++) m_StatusValue[i] = value != null && i < value.Length ? value[i] : 0;
            m_StatusList.Clear();
            m_StatusValueList.Clear();
            for (int stat = 0; stat < Stats; stat++)
                foreach (int k in new[] { stat, stat + Stats })
                {
                    if ((status & (1 << k)) == 0) continue;
                    m_StatusList.Add(k);
                    m_StatusValueList.Add(m_StatusValue[stat]);
                }
            for (int s = 0; s < STATUS_MAX; s++) ShowSlot(s, false);
            m_StatusCount = m_StatusList.Count;
            for (int s = 0; s < Math.Min(m_StatusMax, m_StatusCount); s++) ShowSlot(s, true);
        }

        /// <summary>Shows the page of kinds that the caller's timer selects.</summary>
        public void StatusUpdate(int statusTimer)
        {
            if (m_Status == 0 || m_StatusMax == 0) return;
            int first = 0;
            if (m_StatusCount > m_StatusMax)
            {
                int pages = (m_StatusCount - 1) / m_StatusMax + 1;
                first = m_StatusMax * (statusTimer % pages);
            }
            for (int s = 0; s < STATUS_MAX; s++)
            {
                int i = first + s;
                bool has = s < m_StatusMax && i < m_StatusCount;
                if (has)
                {
                    int k = m_StatusList[i];
                    var icon = Sprite(k % Stats);
                    var arrow = Sprite(5 + (k < Stats ? 0 : 1) + (m_StatusValueList[i] >= 2 ? 2 : 0));
                    if (m_StatusImage[s] is { } a && a.Sprite != icon) a.Sprite = icon;
                    if (m_StatusUpDownImage[s] is { } b && b.Sprite != arrow) b.Sprite = arrow;
                }
                if (m_StatusObj[s, 0] is { } o && o.ActiveSelf != has) ShowSlot(s, has);
            }
        }

        private UiSprite? Sprite(int i) => i >= 0 && i < StatusSprite.Length ? StatusSprite[i] : null;
    }

    /// <summary>The core's parameter sprites for the indicator (the core's list is empty: owners supply their own).</summary>
    public static class UiStatusResource
    {
        public static UiSprite?[] GetStatusSprite() => Bridge.Sprite.GetListStatus().ToArray();
    }
}
