using System.Globalization;
using Orvenne.Engine.Storage;

namespace Orvenne;

/// <summary>The boot component: the language setting and the start-up fill of the text banks.</summary>
public partial class CHK_GSYS
{
    /// <summary>The one-byte language file in private storage.</summary>
    public const string LanguageFileName = "language";

    /// <summary>What reading the language file yields when it is missing or unreadable.</summary>
    public const int LanguageUnknown = 99;

    private static int? _runChoice;

    /// <summary>The private storage folder holding the language file and the override files.</summary>
    public static StorageFolder Storage
    {
        get => GameFiles.Storage;
        set => GameFiles.Storage = value;
    }

    /// <summary>Whether the system's user-interface language is Japanese.</summary>
    public static Func<bool> SystemLanguageIsJapanese { get; set; } =
        () => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ja";

    /// <summary>
    /// Whether the run's font draws Japanese text (the boot component sets it from the window's font). Without
    /// one a Japanese run would show every label blank: the run goes by the English texts instead, with a warning
    /// that names the font to install.
    /// </summary>
    public static bool JapaneseTextDrawable { get; set; } = true;

    /// <summary>
    /// The language flag of the screen template catalogue (on: the Japanese catalogue). It is on until
    /// the start-up selection sets it; the UI framework reads it when it first loads the catalogue.
    /// </summary>
    public static bool catalogueJapan { get; set; } = true;

    /// <summary>The language file overrides the bank texts from the JSON files for these names, in bank order.</summary>
    public static readonly string[] OverrideFileNames =
    {
        "TEXT1_SetLanguageEn.json", "TEXT2_SetLanguageEn.json", "TEXT3_SetLanguageEn.json",
        "TEXT4_SetLanguageEn.json", "TEXT5_SetLanguageEn.json", "TEXT6_SetLanguageEn.json",
    };

    /// <summary>The first byte of the language file (0 to 255); 0 for an empty file, 99 on any failure.</summary>
    public static int getLanguage()
    {
        int b = Storage.Exists(LanguageFileName) ? FileReader.FirstByte(Storage.PathOf(LanguageFileName)) : -1;
        return b < 0 ? LanguageUnknown : b;
    }

    /// <summary>
    /// Writes the low 8 bits of <paramref name="mode"/> as the first byte of the language file, creating
    /// it when missing and keeping any bytes after the first. With <paramref name="deb_out"/> not 0 and
    /// the file holding 2 (the override) nothing is written. Failures are ignored.
    /// </summary>
    public static void setLanguage(int mode, int deb_out)
    {
        if (deb_out != 0 && getLanguage() == 2) return;
        WriteLanguage(mode);
    }

    private static bool WriteLanguage(int mode)
    {
        try
        {
            ReadOnlySpan<byte> b = stackalloc byte[1] { (byte)mode };
            bool ok = Storage.OverlayAtomic(LanguageFileName, b);
            if (!ok) EngineLog.Warn($"language file could not be written ({Storage.Root})");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"language file could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Settles the run's language and fills text banks 1 to 6. <paramref name="forced"/> ("ja" or "en",
    /// from the command line) decides this run's language in place of the language file.
    /// Never throws: an override that fails in any way leaves the Japanese filling.
    /// </summary>
    public static LanguageSelection SelectLanguageAtStart(string? forced = null)
    {
        _runChoice = null;
        int v;
        if (forced is "ja" or "en")
        {
            // A language chosen on the command line holds for this run only; the file is left alone.
            _runChoice = v = forced == "ja" ? 0 : 1;
        }
        else
        {
            v = getLanguage();
            if (v == LanguageUnknown)
            {
                int m = SystemLanguageIsJapanese() ? 0 : 1;
                setLanguage(m, 0);
                v = getLanguage();
                // The file cannot be written: go by the system language for this run.
                if (v == LanguageUnknown) _runChoice = v = m;
            }
        }

        if (v == 0 && !JapaneseTextDrawable)
        {
            EngineLog.Warn("no font that draws Japanese text is installed (the game's font is DotGothic16: sudo apt-get install " +
                           Orvenne.Engine.Text.FontLocator.PreferredPackage + "); this run shows the English texts");
            _runChoice = v = 1;
        }

        LanguageSelection result;
        if (v == 0)
        {
            catalogueJapan = true;
            FillJapanese();
            result = new LanguageSelection(v, BankFilling.Japanese, true, null);
        }
        else if (v == 1)
        {
            catalogueJapan = false;
            FillEnglish();
            result = new LanguageSelection(v, BankFilling.English, false, null);
        }
        else
        {
            catalogueJapan = false;
            string? error = LoadOverride();
            if (error == null)
            {
                result = new LanguageSelection(v, BankFilling.Override, false, null);
            }
            else
            {
                EngineLog.Warn($"text override failed, using Japanese: {error}");
                setLanguage(0, 0);
                // Japanese banks go with the Japanese screen templates.
                catalogueJapan = true;
                FillJapanese();
                result = new LanguageSelection(v, BankFilling.Japanese, true, error);
            }
        }
        // The store's text tables copy the banks: made now from this filling, not at a menu's first frame.
        GDATA.GDAT.MakeTextTables();
        EngineLog.Info($"language {result.Value}: {result.Filling} texts");
        return result;
    }

    /// <summary>
    /// The core's Japanese flag as the core computes it when it is created: the system language,
    /// then the language file: 0 on, 1 and 2 off, any other value leaves the first result. A language
    /// the start-up settled without the file (given on the command line, or a file that could not be
    /// written) stands in for the file's value.
    /// </summary>
    public static bool CoreJapanFlag() =>
        gameSystem.LanguageIsJapanese(SystemLanguageIsJapanese(), _runChoice ?? getLanguage());

    /// <summary>The Japanese fillings of banks 1 to 6, bank 1 first.</summary>
    public static void FillJapanese()
    {
        GTEXT1.TEXT1.SetLanguageJp1();
        GTEXT2.TEXT2.SetLanguageJp2();
        GTEXT3.TEXT3.SetLanguageJp3();
        GTEXT4.TEXT4.SetLanguageJp4();
        GTEXT5.TEXT5.SetLanguageJp5();
        GTEXT6.TEXT6.SetLanguageJp6();
    }

    /// <summary>The English fillings of banks 1 to 6, bank 1 first.</summary>
    public static void FillEnglish()
    {
        GTEXT1.TEXT1.SetLanguageEn1();
        GTEXT2.TEXT2.SetLanguageEn2();
        GTEXT3.TEXT3.SetLanguageEn3();
        GTEXT4.TEXT4.SetLanguageEn4();
        GTEXT5.TEXT5.SetLanguageEn5();
        GTEXT6.TEXT6.SetLanguageEn6();
    }

    /// <summary>Loads the six override files in bank order; the first failure ends it. Null on success.</summary>
    private static string? LoadOverride()
    {
        Action<string>[] loaders =
        {
            XmlUtil.LoadText1FromJsonObject, XmlUtil.LoadText2FromJsonObject, XmlUtil.LoadText3FromJsonObject,
            XmlUtil.LoadText4FromJsonObject, XmlUtil.LoadText5FromJsonObject, XmlUtil.LoadText6FromJsonObject,
        };
        // Nothing has filled the banks before: an entry no file names stays without text.
        GTEXT1.TEXT1.no.Clear();
        GTEXT2.TEXT2.no.Clear();
        GTEXT3.TEXT3.no.Clear();
        GTEXT4.TEXT4.no.Clear();
        GTEXT5.TEXT5.no.Clear();
        GTEXT6.TEXT6.no.Clear();
        for (int i = 0; i < loaders.Length; i++)
        {
            try
            {
                loaders[i](OverrideFileNames[i]);
            }
            catch (Exception e)
            {
                // Override files come from outside: whatever goes wrong, fall back.
                return e is TextOverrideException ? e.Message : $"{OverrideFileNames[i]}: {e.GetType().Name}: {e.Message}";
            }
        }
        return null;
    }
}
