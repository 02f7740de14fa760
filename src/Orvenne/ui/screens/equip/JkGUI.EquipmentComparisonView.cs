global using Menu03_Equip01_View = Orvenne.JkGUI.EquipmentComparisonView;
using static Orvenne.JkGUI.EquipmentComparison;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip01_View.
/// <summary>
/// The comparison screen's view: while a weapon or armour is chosen, the member's nine parameters as they were when
/// the list opened with, beside each, the difference the highlighted candidate makes (blue with the up sign for a
/// rise, red with the down sign for a fall, nothing when unchanged); while a ring is chosen, the six attribute ranks.
/// </summary>
public sealed class EquipmentComparisonView : ViewBase
{
    public const int PARAM_NUMBER_MAX = 5, ZOKU_MAX = 6, MODE_WEP = 0, MODE_ARM = 1, MODE_RING = 2;

    public int m_Mode;
    public bool IsNotModeRing => m_Mode != MODE_RING;
    public int selectTab, showChr;
    public Info.Char? m_InfoChar;
    public Info.Item? m_InfoItem;
    public Info.Skill? m_InfoSkill;
    public Image? m_BupImage;
    public UiSprite?[] FaceSprite = [];
    public bool DisableButton;
    public UiElements? m_UiElements;
    public readonly List<ZokuCockpit> m_ZokuCockpitList = new();

    /// <summary>Per parameter (hp, mp, atk, str, mnd, def, vit, mvit, agl): base, red and blue numbers, sign image, difference group.</summary>
    public readonly UiNumber?[] m_Number = new UiNumber?[9], m_NumberRed = new UiNumber?[9], m_NumberBlue = new UiNumber?[9];
    public readonly Image?[] m_Plus = new Image?[9];
    public readonly SceneObject?[] m_Sub = new SceneObject?[9];
    /// <summary>The parameters recorded when the screen opened, in the same order.</summary>
    public readonly int[] m_Param = new int[9];
    /// <summary>The differences last drawn (0 for none), in the same order.</summary>
    public readonly int[] m_Diff = new int[9];

    public int ParamHP => m_Param[0];
    public int ParamMP => m_Param[1];
    public int ParamATK => m_Param[2];
    public int ParamSTR => m_Param[3];
    public int ParamINT => m_Param[4];
    public int ParamDEF => m_Param[5];
    public int ParamVIT => m_Param[6];
    public int ParamMVIT => m_Param[7];
    public int ParamSPD => m_Param[8];

    private UiSprite? _up, _down;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_UiElements = new UiElements(mapper);
        m_InfoChar = new Info.Char(0, -1);
        m_InfoItem = new Info.Item();
        m_InfoSkill = new Info.Skill();
        m_Mode = m_InfoItem.ChangeEquipMode;
        selectTab = Bridge.GetPhase(Layer);
        FaceSprite = Bridge.Sprite.GetMenuCockpitFaceSprite();
        mapper.Find("./menu_bg")?.SetActive(false);
        if (m_Mode == MODE_RING) RingSetup(mapper);
        else ParamSetup(uiCache);
        uiCache.Mapper.Find("soubi")?.SetActive(false);
    }

    private void RingSetup(LayoutMapper mapper)
    {
        mapper.Get(Constants.PATH_STATE_COCKPIT_OBJ).SetActive(false);
        mapper.Get(Constants.PATH_ZOKU_COCKPIT_OBJ).SetActive(true);
        var icons = Bridge.Sprite.GetSkillCockpitIcon();
        int chr = Bridge.Menu.ShowChr;
        m_ZokuCockpitList.Clear();
        m_ZokuCockpitList.AddRange(CreateLayout(m_UiElements!.ZokuCockpitLayout, ZOKU_MAX, (z, i) =>
        {
            z.SetZokuRank(m_InfoSkill!.GetZokuRank(chr, i));
            z.SetSkillIcon(i < icons.Count ? icons[i] : null);
            z.SetText(m_InfoSkill.GetZokuRankText(chr, i), m_InfoSkill.GetZokuNextText(chr, i));
        }));
        m_BupImage = mapper.FindComponent<Image>(Constants.PATH_ZOKU_BUP);
        showChr = chr;
        SetBup(chr);
    }

    private void ParamSetup(MapperCache cache)
    {
        cache.Mapper.Find(Constants.PATH_ZOKU_COCKPIT_OBJ)?.SetActive(false);
        var digits = UiNumberResource.GetSprite();
        var red = UiNumberResource.GetRedSprite();
        var blue = UiNumberResource.GetBlueSprite();
        _up = Bridge.Sprite.GetSignIcon(1);
        _down = Bridge.Sprite.GetSignIcon(0);
        var names = MemberEquipment.Constants.PARAM_NAMES;
        var m = cache.Mapper;
        for (int k = 0; k < names.Length; k++)
        {
            m_Number[k] = UiNumberUtility.Make(m, Constants.Value(names[k]), PARAM_NUMBER_MAX, digits, 0, false);
            var diffDigits = UiNumberUtility.Make(m, Constants.SubDigits(names[k]), PARAM_NUMBER_MAX, red, 0, false);
            m_NumberRed[k] = diffDigits;
            // The blue number draws over the same digit objects with the blue set.
            m_NumberBlue[k] = new UiNumber(diffDigits.m_NumArray, blue, false);
            m_NumberBlue[k]!.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
            m_Plus[k] = m.FindComponent<Image>(Constants.Plus(names[k]));
            m_Plus[k]?.Object.SetActive(false);
            m_Sub[k] = m.Find(Constants.Sub(names[k]));
            m_Sub[k]?.SetActive(false);
        }
        cache.Rebuild();
        m_BupImage = cache.Mapper.FindComponent<Image>(Constants.PATH_STATE_BUP);
        SetChar(GetTairetuIdx(), 0);
    }

    public void SetBup(int chrNo)
    {
        if (chrNo < 0 || chrNo >= FaceSprite.Length || m_BupImage == null) return;
        m_BupImage.Sprite = FaceSprite[chrNo];
        m_BupImage.Color = FaceSprite[chrNo] == null ? new Color32(0, 0, 0, 0) : Color32.White;
    }

    /// <summary>The party position of the menu's shown character (0 when it is not in the party).</summary>
    public int GetTairetuIdx() => m_InfoChar!.GetTairetuIndex(Bridge.Menu.ShowChr);

    /// <summary>Mode 0 records and shows the member's parameters; mode 1 draws each parameter's difference from them.</summary>
    public void SetChar(int index, int mode)
    {
        m_InfoChar!.CharRefresh(0);
        var info = m_InfoChar.GetPartyMemberInfo(index, 0, -1);
        int[] now = [info.MaxHP, info.MaxMP, info.Atk, info.Str, info.Int, info.Def, info.Vit, info.MVit, info.Spd];
        if (mode == 0)
        {
            for (int k = 0; k < now.Length; k++)
            {
                m_Param[k] = now[k];
                m_Number[k]?.SetNumber(now[k], 0, -1, UiNumber.Blank, false, false);
            }
            Bridge.Menu.ShowChr = showChr = info.ChrNo;
            SetBup(info.ChrNo);
            return;
        }
        for (int k = 0; k < now.Length; k++) SetParamSub(k, now[k] - m_Param[k]);
        Bridge.Menu.ShowChr = showChr = info.ChrNo;
    }

    /// <summary>One difference: hidden at 0, blue with the up sign above, red with the down sign below.</summary>
    public void SetParamSub(int k, int d)
    {
        m_Diff[k] = d;
        if (d == 0)
        {
            m_Sub[k]?.SetActive(false);
            m_Plus[k]?.Object.SetActive(false);
            return;
        }
        m_Sub[k]?.SetActive(true);
        UiSprite? sign;
        if (d >= 1)
        {
            m_NumberBlue[k]?.SetNumber(d, 0, -1, UiNumber.Blank, false, false);
            sign = _up;
        }
        else
        {
            m_NumberRed[k]?.SetNumber(-d, 0, -1, UiNumber.Blank, false, false);
            sign = _down;
        }
        if (m_Plus[k] is { } img)
        {
            img.Object.SetActive(true);
            if (sign != null) img.Sprite = sign;
        }
    }

    public void SetParamHPSub(int d) => SetParamSub(0, d);
    public void SetParamMPSub(int d) => SetParamSub(1, d);
    public void SetParamATKSub(int d) => SetParamSub(2, d);
    public void SetParamSTRSub(int d) => SetParamSub(3, d);
    public void SetParamINTSub(int d) => SetParamSub(4, d);
    public void SetParamDEFSub(int d) => SetParamSub(5, d);
    public void SetParamVITSub(int d) => SetParamSub(6, d);
    public void SetParamMVITSub(int d) => SetParamSub(7, d);
    public void SetParamSPDSub(int d) => SetParamSub(8, d);
}
