namespace Orvenne.JkGUI;

/// <summary>
/// One catalogue asset: the driver template, the screen and dialog templates by enumeration value, the
/// texture lists and the sprites. Entries are made on first use.
/// </summary>
public sealed class ResourceCacheAsset
{
    public SceneObject? m_Driver;
    public readonly Lazy<SceneObject?>[] m_PrefabList;
    public readonly Lazy<SceneObject?>[] m_DialogList;
    /// <summary>Screens under keys of their own past the enumeration (developer pages), made on first use.</summary>
    public readonly Dictionary<int, Lazy<SceneObject?>> m_ExtraList = new();
    /// <summary>The bust-up pictures by <see cref="Config.ETexture"/> (character number, + 6 in the second game).</summary>
    public readonly List<Lazy<Texture?>> m_TextureList = new();
    /// <summary>The system sheets by <see cref="Config.ESystemTexture"/> (0: the 1,024 x 1,024 sheet of 630 patterns).</summary>
    public readonly List<Lazy<Texture?>> m_SystemTextureList = new();
    public readonly List<UiSprite?> m_SpriteList = new();

    public ResourceCacheAsset(SceneObject? driver, Func<Config.EPrefab, SceneObject?> screens, Func<Config.EDialog, SceneObject?> dialogs)
    {
        m_Driver = driver;
        m_PrefabList = new Lazy<SceneObject?>[Config.PrefabCount];
        for (int i = 0; i < m_PrefabList.Length; i++)
        {
            var p = (Config.EPrefab)i;
            m_PrefabList[i] = new Lazy<SceneObject?>(() => screens(p));
        }
        m_DialogList = new Lazy<SceneObject?>[Config.DialogCount];
        for (int i = 0; i < m_DialogList.Length; i++)
        {
            var d = (Config.EDialog)i;
            m_DialogList[i] = new Lazy<SceneObject?>(() => dialogs(d));
        }
        _screens = screens;
    }

    private readonly Func<Config.EPrefab, SceneObject?> _screens;

    /// <summary>The template of a screen under a key of its own (past the enumeration).</summary>
    public SceneObject? Extra(int key)
    {
        if (!m_ExtraList.TryGetValue(key, out var t))
        {
            var p = (Config.EPrefab)key;
            m_ExtraList[key] = t = new Lazy<SceneObject?>(() => _screens(p));
        }
        return t.Value;
    }
}

/// <summary>
/// The catalogue of what the UI framework instantiates, one per language, loaded once (synchronously by any
/// getter, or by <see cref="LoadAsync"/> over a frame) and kept. It also names the view and controller
/// classes of a screen or dialog: "JkGUI." + the member name + "_View" / "_Controller".
/// </summary>
public static class ResourceCache
{
    public const string RESOURCE_CACHE_PATH = "JkGUI/";
    public const string RESOURCE_CACHE_FILE = "JkGUIResourceCache";
    public const string ENG_RESOURCE_CACHE_FILE = "ENG_JkGUIResourceCache";

    private static readonly Dictionary<string, Func<ResourceCacheAsset?>> Assets = new(StringComparer.Ordinal);

    public static ResourceCacheAsset? m_Main;

    /// <summary>The language of the next load (the core's language flag).</summary>
    public static bool japan => gameSystem.japan;

    public static string m_CacheFileName => japan ? RESOURCE_CACHE_FILE : ENG_RESOURCE_CACHE_FILE;
    public static string ResourcePath => RESOURCE_CACHE_PATH + m_CacheFileName;

    /// <summary>Registers the maker of a catalogue asset under its resource path (the built-in resources of the UI).</summary>
    public static void RegisterAsset(string path, Func<ResourceCacheAsset?> make)
    {
        lock (Assets) Assets[path] = make;
    }

    public static void UnregisterAsset(string path)
    {
        lock (Assets) Assets.Remove(path);
    }

    private static ResourceCacheAsset? LoadAsset(string path)
    {
        Catalogue.EnsureRegistered();
        Func<ResourceCacheAsset?>? make;
        lock (Assets) Assets.TryGetValue(path, out make);
        if (make == null)
        {
            EngineLog.WarnOnce($"UI catalogue '{path}' not found");
            return null;
        }
        try
        {
            return make();
        }
        catch (Exception e)
        {
            EngineLog.Error($"UI catalogue '{path}' could not be made: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The loaded catalogue; loaded synchronously first when there is none.</summary>
    public static ResourceCacheAsset? Main => m_Main ??= LoadAsset(ResourcePath);

    public static bool IsInitDone => m_Main != null;

    /// <summary>Loads the catalogue without blocking: it is there from the next frame (nothing when one is loaded).</summary>
    public static IEnumerator<object?> LoadAsync()
    {
        if (m_Main != null) yield break;
        string path = ResourcePath;
        // The asset is made in a later frame, as a load from storage would finish.
        yield return null;
        if (m_Main != null) yield break;
        m_Main = LoadAsset(path);
    }

    /// <summary>Forgets the catalogue; the next access loads it again.</summary>
    public static void Delete() => m_Main = null;

    public static SceneObject? Driver => Main?.m_Driver;

    public static SceneObject? GetGUI(Config.EPrefab screen)
    {
        var m = Main;
        int i = (int)screen;
        if (m != null && i >= Config.PrefabCount) return m.Extra(i);
        return m != null && i >= 0 && i < m.m_PrefabList.Length ? m.m_PrefabList[i].Value : null;
    }

    public static SceneObject? GetDialog(Config.EDialog dialog)
    {
        var m = Main;
        int i = (int)dialog;
        return m != null && i >= 0 && i < m.m_DialogList.Length ? m.m_DialogList[i].Value : null;
    }

    /// <summary>A bust-up picture (the texture list, <see cref="Config.ETexture"/>); none outside the list.</summary>
    public static Texture? GetTexture(int index)
    {
        var m = Main;
        return m != null && index >= 0 && index < m.m_TextureList.Count ? m.m_TextureList[index].Value : null;
    }

    public static Texture? GetTexture(Config.ETexture texture) => GetTexture((int)texture);

    /// <summary>A system sheet (index 0: the sheet of the 630 system patterns); none outside the list.</summary>
    public static Texture? GetSystemTexture(int index)
    {
        var m = Main;
        return m != null && index >= 0 && index < m.m_SystemTextureList.Count ? m.m_SystemTextureList[index].Value : null;
    }

    public static UiSprite? GetSprite(int index)
    {
        var m = Main;
        return m != null && index >= 0 && index < m.m_SpriteList.Count ? m.m_SpriteList[index] : null;
    }

    public static string GetViewClass(Config.EPrefab screen) =>
        (uint)screen < Config.PrefabCount ? ScreenClasses[(int)screen].View : "JkGUI." + ScreenName(screen) + "_View";
    public static string GetControllerClass(Config.EPrefab screen) =>
        (uint)screen < Config.PrefabCount ? ScreenClasses[(int)screen].Controller : "JkGUI." + ScreenName(screen) + "_Controller";

    // The view and controller class names of each screen and dialog of the enumerations, made once: a screen's opening
    // asks for them, and an enumeration's name is a new string at each ask (4.5 KB at a battle's turn in play).
    private static readonly (string View, string Controller)[] ScreenClasses = ClassNames<Config.EPrefab>(Config.PrefabCount);
    private static readonly (string View, string Controller)[] DialogClasses = ClassNames<Config.EDialog>(Config.DialogCount);

    private static (string, string)[] ClassNames<T>(int count) where T : struct, Enum
    {
        var names = new (string, string)[count];
        for (int i = 0; i < count; i++)
        {
            string n = Enum.ToObject(typeof(T), i).ToString()!;
            names[i] = ("JkGUI." + n + "_View", "JkGUI." + n + "_Controller");
        }
        return names;
    }

    /// <summary>The names of the screens under keys of their own (past the enumeration), by key.</summary>
    public static readonly Dictionary<int, string> ExtraNames = new();

    /// <summary>A screen's name: its enumeration name, or the name registered with a key of its own.</summary>
    public static string ScreenName(Config.EPrefab screen) =>
        (int)screen >= Config.PrefabCount && ExtraNames.TryGetValue((int)screen, out var n) ? n : screen.ToString();
    public static string GetViewClass(Config.EDialog dialog) =>
        (uint)dialog < Config.DialogCount ? DialogClasses[(int)dialog].View : "JkGUI." + dialog + "_View";
    public static string GetControllerClass(Config.EDialog dialog) =>
        (uint)dialog < Config.DialogCount ? DialogClasses[(int)dialog].Controller : "JkGUI." + dialog + "_Controller";
}
