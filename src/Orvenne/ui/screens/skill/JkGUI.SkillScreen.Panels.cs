namespace Orvenne.JkGUI;

public static partial class SkillScreen
{
    /// <summary>
    /// The explanation panel: the heading, three description lines, five flavour lines, the learned rank and the use
    /// count. It remembers the skill and member it shows and does nothing when asked for the same pair again.
    /// </summary>
    public sealed class SkillDetail : IMapperElement
    {
        public const int CATE1_MAX = 3, CATE2_MAX = 5;
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? Name;
        public readonly Label?[] m_Cate1Text = new Label?[CATE1_MAX], m_Cate2Text = new Label?[CATE2_MAX];
        public readonly Label?[] m_Cate3Text = new Label?[2], m_Cate4Text = new Label?[2];
        public readonly List<SceneObject> m_LineObj = new();
        public int SkillId { get; private set; } = -1;
        public int CharaId { get; private set; } = -1;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Name = mapper.FindComponent<Label>("./TEXT1");
            for (int i = 0; i < CATE1_MAX; i++) m_Cate1Text[i] = mapper.FindComponent<Label>("category1/TEXT" + (i + 1));
            for (int i = 0; i < CATE2_MAX; i++) m_Cate2Text[i] = mapper.FindComponent<Label>("category2/TEXT" + (i + 1));
            for (int i = 0; i < 2; i++)
            {
                m_Cate3Text[i] = mapper.FindComponent<Label>("category3/TEXT" + (i + 1));
                m_Cate4Text[i] = mapper.FindComponent<Label>("category4/TEXT" + (i + 1));
            }
            if (m_Cate3Text[0] != null) m_Cate3Text[0]!.Text = TEXT5.no[849];
            if (m_Cate4Text[0] != null) m_Cate4Text[0]!.Text = TEXT5.no[850];
            m_LineObj.Clear();
            foreach (var c in Root.Children)
                if (c.Name == "line")
                {
                    m_LineObj.Add(c);
                    c.SetActive(true);
                }
        }

        /// <summary>Shows a skill of a member: a learnt one with its texts, rank and use count (and makes it the selected skill), else "？" lines.</summary>
        public void SetSkill(Info.Skill info, int skillId, int charId)
        {
            if (skillId == SkillId && charId == CharaId) return;
            SkillId = skillId;
            CharaId = charId;
            Set(Name, TEXT5.no[851]);
            if (info.IsSkillLearning(charId, skillId))
            {
                Lines(m_Cate1Text, info.GetDescription(skillId));
                Lines(m_Cate2Text, info.GetSkillFlaver(charId, skillId));
                ShowRows(true);
                Set(m_Cate3Text[1], info.GetTextSkillMasterLv(skillId));
                SetUseCount(info, skillId, charId);
                info.SetSelectSkill(skillId);
                return;
            }
            Placeholder(854, 856);
        }

        public void SetUseCountText(Info.Skill info, int skillId, int charId) => SetUseCount(info, skillId, charId);

        // The count is laid out from its figure and unit: it grows with every use and makes no text.
        private void SetUseCount(Info.Skill info, int skillId, int charId)
        {
            if (m_Cate4Text[1] is not { } l) return;
            if (info.GetSkillUseCount(charId, skillId, out int count, out string unit)) l.SetNumber(count, unit);
            else l.Text = info.GetTextSkillUseCount(charId, skillId);
        }

        /// <summary>
        /// Lays the use count out once in its widest forms (every figure, the highest count with either unit) and gives its
        /// label the characters' room: a count shown later, however far it grew, renders no glyph and makes no room.
        /// </summary>
        public void RehearseUseCount()
        {
            if (m_Cate4Text[1] is not { } l) return;
            l.Rehearse("0123456789");
            foreach (bool breakSkill in (ReadOnlySpan<bool>)[false, true])
            {
                string widest = Info.Skill.SkillUseCountMax + Info.Skill.GetSkillUseCountUnit(breakSkill);
                l.ReserveChars(widest.Length);
                l.Rehearse(widest);
            }
        }

        /// <summary>The "？" lines of a tab with nothing to show.</summary>
        public void SetButEmptyText() => Placeholder(858, 860);

        private void Placeholder(int first, int flavour)
        {
            Lines(m_Cate1Text, [TEXT5.no[first]]);
            Lines(m_Cate2Text, [TEXT5.no[flavour]]);
            ShowRows(false);
        }

        /// <summary>Forgets the pair shown (the next <see cref="SetSkill"/> draws again).</summary>
        public void Forget() => SkillId = CharaId = -1;

        /// <summary>Hides (true) or shows (false) the heading and every text.</summary>
        public void SetNone(bool none)
        {
            Name?.Object.SetActive(!none);
            m_Cate1Text.SetActiveAll(!none);
            m_Cate2Text.SetActiveAll(!none);
            m_Cate3Text.SetActiveAll(!none);
            m_Cate4Text.SetActiveAll(!none);
        }

        /// <summary>Empties the texts of a list with nothing in it.</summary>
        public void Clear()
        {
            Forget();
            Lines(m_Cate1Text, []);
            Lines(m_Cate2Text, []);
            Set(m_Cate3Text[1], "");
            Set(m_Cate4Text[1], "");
        }

        public void Hide() => Root?.SetActive(false);
        public void Active() => Root?.SetActive(true);

        private void ShowRows(bool show)
        {
            m_Cate3Text.SetActiveAll(show);
            m_Cate4Text.SetActiveAll(show);
        }

        private static void Lines(Label?[] labels, string?[] lines)
        {
            for (int i = 0; i < labels.Length; i++) Set(labels[i], i < lines.Length ? lines[i] ?? "" : "");
        }

        private static void Set(Label? l, string text)
        {
            if (l != null) l.Text = text;
        }
    }

    /// <summary>The window of an empty list: two lines where the list stands and an explanation beside it.</summary>
    public sealed class ItemEmptyWin : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text1, m_Text2, m_DetailText;
        public SceneObject? m_DetailObj;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            mapper.Find("item_list/TEXT1")?.SetActive(false);
            m_Text1 = mapper.FindComponent<Label>("item_list/category1/TEXT1");
            m_Text2 = mapper.FindComponent<Label>("item_list/category1/TEXT2");
            m_DetailObj = mapper.Find("remove_txt");
            m_DetailText = mapper.FindComponent<Label>("remove_txt/category1/TEXT1");
            if (mapper.FindComponent<Label>("remove_txt/TEXT1") is { } head) head.Text = TEXT5.no[863];
        }

        public void Hide() => Root?.SetActive(false);
        public void Active() => Root?.SetActive(true);
        public void DeteilHide(bool hide) => m_DetailObj?.SetActive(!hide);

        public void SetText(string text1, string text2, string text3)
        {
            if (m_Text1 != null) m_Text1.Text = text1;
            if (m_Text2 != null) m_Text2.Text = text2;
        }

        public void SetDetailText(string text)
        {
            if (m_DetailText != null) m_DetailText.Text = text;
        }
    }

    /// <summary>One element rank of the menu mode: the element's icon, its rank and the points to the next rank.</summary>
    public sealed class SkillCockpitZoku : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text1, m_Text2;
        public Image? m_SkillIcon, m_Rank, m_Next;
        public int ZokuRank { get; private set; }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text1 = mapper.FindComponent<Label>("TEXT1");
            m_Text2 = mapper.FindComponent<Label>("TEXT2");
            m_SkillIcon = mapper.FindComponent<Image>("skill_icon");
            m_Rank = mapper.FindComponent<Image>("ef_rank");
            m_Next = mapper.FindComponent<Image>("ef_next");
            ZokuRank = 0;
        }

        public void SetZokuRank(int rank) => ZokuRank = rank;

        public void SetText(string rankText, string nextText)
        {
            if (m_Text1 != null) m_Text1.Text = rankText;
            if (m_Text2 != null) m_Text2.Text = nextText;
        }

        public void SetSkillIcon(UiSprite? sprite)
        {
            if (m_SkillIcon == null || sprite == null) return;
            m_SkillIcon.Sprite = sprite;
            m_SkillIcon.Color = Color32.White;
        }
    }

    /// <summary>
    /// A member button of the menu mode: the member's icon, the frame "CursorSK" and the pulsing cursor. A press that
    /// starts on the button and is released on it (without leaving it) reports the button's party position.
    /// </summary>
    public sealed class CharaSelectButton : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? selectbutton, charaIcon, m_Frame;
        public Button? Button;
        public SelectableCursor? Cursor;
        public int Id { get; private set; }
        public int CharaId { get; private set; }
        public bool isAction;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            selectbutton = mapper.FindComponent<Image>("select_date/select_button");
            Button = mapper.FindComponent<Button>("select_date/select_button");
            charaIcon = mapper.FindComponent<Image>("select_date/select_button/chr_icon");
            m_Frame = mapper.FindComponent<Image>("select_date/select_button/CursorSK");
            Cursor = mapper.FindComponent<Image>("select_date/select_button/CursorSA") is { } c ? new SelectableCursor(c, c) : null;
        }

        public void SetId(int id) => Id = id;
        public void SetCharaId(int id) => CharaId = id;

        public void SetCharaIcon(UiSprite? sprite)
        {
            if (charaIcon == null || sprite == null) return;
            charaIcon.Sprite = sprite;
            charaIcon.Color = Color32.White;
        }

        public void SetCursor(bool active)
        {
            Cursor?.SetMode(active ? ECursorMode.Select : ECursorMode.None);
            m_Frame?.Object.SetActive(active);
        }

        /// <summary>Press on the button arms it, leaving it disarms it, release while armed calls the action (position, false).</summary>
        public void SetOnClickListener(Action<int, bool> action)
        {
            var target = selectbutton?.Object ?? Root;
            if (target == null) return;
            var t = target.GetComponent<PointerTrigger>() ?? target.Add<PointerTrigger>();
            t.AddPointerDownListener(_ => isAction = true);
            t.AddPointerExitListener(_ => isAction = false);
            t.AddPointerUpListener(_ =>
            {
                if (!isAction) return;
                isAction = false;
                action(Id, false);
            });
        }
    }
}
