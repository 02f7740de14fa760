using Orvenne.Engine.Storage;

namespace Orvenne;

/// <summary>
/// The boot component: records the display size and the graphics quality when it wakes, settles the
/// language and fills the text banks when it starts, then adds the root component to the main camera
/// and disables itself.
/// </summary>
public partial class CHK_GSYS : Component
{
    public const string QualityFileName = "Quality";
    public const int QualityUnknown = 99;

    public static bool iphone_wide;
    public static int defScreenWidth, defScreenHeight, setResolutionMode;
    public static int qualityLevel = QualityUnknown;
    public static int ios_go, wait_cnt;

    /// <summary>The rendering resolution the quality asks for (the desktop keeps the window; this is informative).</summary>
    public static (int W, int H) RenderResolution { get; private set; }

    /// <summary>The language chosen on the command line for this run ("ja", "en"), or null.</summary>
    public static string? ForcedLanguage { get; set; }

    /// <summary>Whether the banks were filled by this boot (the host may have filled them already).</summary>
    public static bool LanguageSettled { get; set; }

    private static readonly int[] QualityOfOption = [1, 0, 2];

    /// <summary>The first byte of the quality file (0 for an empty file); 99 on any failure.</summary>
    public static int getQuality()
    {
        int b = Storage.Exists(QualityFileName) ? FileReader.FirstByte(Storage.PathOf(QualityFileName)) : -1;
        return b < 0 ? QualityUnknown : b;
    }

    /// <summary>Stores the level of option index 0..2 (speed, standard, high); other indexes do nothing.</summary>
    public static void setQuality(int mode)
    {
        if ((uint)mode >= QualityOfOption.Length) return;
        int level = QualityOfOption[mode];
        ReadOnlySpan<byte> b = stackalloc byte[1] { (byte)level };
        try
        {
            if (!Storage.OverlayAtomic(QualityFileName, b)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        qualityLevel = level;
    }

    /// <summary>Brings the rendering resolution in line with the level in force.</summary>
    public static void ScreenResolutionReset()
    {
        if (qualityLevel == 1)
        {
            if (setResolutionMode != 1)
            {
                RenderResolution = (defScreenWidth * 10 / 15, defScreenHeight * 10 / 15);
                setResolutionMode = 1;
            }
        }
        else if (setResolutionMode != 0)
        {
            RenderResolution = (defScreenWidth, defScreenHeight);
            setResolutionMode = 0;
        }
    }

    /// <summary>The resolution waking chooses for a display at a level.</summary>
    public static (int W, int H, int Mode) WakeResolution(int w, int h, int level)
    {
        if (level != 1) return (w, h, 0);
        return w < 1200 || h < 960 ? (w * 10 / 15, h * 10 / 15, 1) : (w * 10 / 20, h * 10 / 20, 1);
    }

    public static bool IsIPhoneWideType() => iphone_wide;

    protected override void Awake()
    {
        try
        {
            var e = Engine;
            defScreenWidth = e?.Window.Width ?? 1136;
            defScreenHeight = e?.Window.Height ?? 640;
            setResolutionMode = 0;
            qualityLevel = getQuality();
            var (w, h, mode) = WakeResolution(defScreenWidth, defScreenHeight, qualityLevel);
            RenderResolution = (w, h);
            setResolutionMode = mode;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineLog.Warn($"quality setting not applied: {ex.Message}");
        }
    }

    protected override void Start()
    {
        if (!LanguageSettled)
        {
            // A window whose font is the built-in Latin one cannot draw Japanese (a headless run draws nothing).
            JapaneseTextDrawable = Engine is not { IsHeadless: false } e || !e.Fonts.Default.IsFallback;
            SelectLanguageAtStart(ForcedLanguage);
            LanguageSettled = true;
        }
        AttachRoot();
    }

    protected override void Update()
    {
        // Fallback start path: only runs while the boot component is still enabled.
        if (wait_cnt < 40) { wait_cnt++; return; }
        if (ios_go != 0) AttachRoot();
    }

    private void AttachRoot()
    {
        var scene = Engine?.Scene;
        // The host always makes the main camera; create it should it be missing rather than stop.
        var cam = scene?.Find("MainCamera") ?? scene?.Create("MainCamera");
        if (cam != null && cam.GetComponent<GSYS>() == null) cam.AddComponent<GSYS>();
        Enabled = false;
    }
}
