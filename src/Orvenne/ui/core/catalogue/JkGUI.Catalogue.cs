namespace Orvenne.JkGUI;

/// <summary>
/// The two catalogue assets (Japanese and English) built in code: the driver template, and the screens and
/// dialogs whose builders the screen modules register (with their view and controller classes). A builder
/// gets the template root to fill and the language; language differences are data inside the builders.
/// </summary>
public static class Catalogue
{
    /// <summary>Fills a template root for one language and returns it.</summary>
    public delegate SceneObject TemplateBuilder(SceneObject root, bool japan);

    private static readonly Dictionary<Config.EPrefab, TemplateBuilder> Screens = new();
    private static readonly Dictionary<Config.EDialog, TemplateBuilder> Dialogs = new();
    private static readonly object Gate = new();
    private static bool _registered;

    /// <summary>Where the bust-up pictures and the system sheet are loaded from, by name.</summary>
    public static Func<string, Texture?> TextureLoader { get; set; } = _ => null;

    /// <summary>A screen's template builder and its view and controller classes.</summary>
    public static void Register<TView, TController>(Config.EPrefab screen, TemplateBuilder build)
        where TView : ViewBase, new() where TController : ControllerBase, new()
    {
        lock (Gate) Screens[screen] = build;
        ComponentFactories.Register(ResourceCache.GetViewClass(screen), static () => new TView());
        ComponentFactories.Register(ResourceCache.GetControllerClass(screen), static () => new TController());
    }

    /// <summary>
    /// A screen under a key of its own, past the game's enumeration (a developer page's screen that the game has no
    /// value for): opened by that key like any screen, named <paramref name="name"/>.
    /// </summary>
    public static Config.EPrefab RegisterExtra<TView, TController>(int key, string name, TemplateBuilder build)
        where TView : ViewBase, new() where TController : ControllerBase, new()
    {
        if (key < Config.PrefabCount) throw new ArgumentOutOfRangeException(nameof(key), "a key of its own lies past the screen enumeration");
        var screen = (Config.EPrefab)key;
        lock (Gate)
        {
            ResourceCache.ExtraNames[key] = name;
            Screens[screen] = build;
        }
        ComponentFactories.Register(ResourceCache.GetViewClass(screen), static () => new TView());
        ComponentFactories.Register(ResourceCache.GetControllerClass(screen), static () => new TController());
        return screen;
    }

    public static void Register<TView, TController>(Config.EDialog dialog, TemplateBuilder build)
        where TView : ViewBase, new() where TController : ControllerBase, new()
    {
        lock (Gate) Dialogs[dialog] = build;
        ComponentFactories.Register(ResourceCache.GetViewClass(dialog), static () => new TView());
        ComponentFactories.Register(ResourceCache.GetControllerClass(dialog), static () => new TController());
    }

    public static bool Has(Config.EPrefab screen)
    {
        lock (Gate) return Screens.ContainsKey(screen);
    }

    public static bool Has(Config.EDialog dialog)
    {
        lock (Gate) return Dialogs.ContainsKey(dialog);
    }

    /// <summary>Registers the two catalogue assets and the screens built so far (once).</summary>
    public static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        ResourceCache.RegisterAsset(ResourceCache.RESOURCE_CACHE_PATH + ResourceCache.RESOURCE_CACHE_FILE, () => Build(true));
        ResourceCache.RegisterAsset(ResourceCache.RESOURCE_CACHE_PATH + ResourceCache.ENG_RESOURCE_CACHE_FILE, () => Build(false));
        CatalogueEntries.RegisterAll();
    }

    /// <summary>The catalogue asset of one language.</summary>
    public static ResourceCacheAsset Build(bool japan)
    {
        var asset = new ResourceCacheAsset(DriverTemplate.Build(), p => BuildScreen(p, japan), d => BuildDialog(d, japan));
        // Bust-up pictures: character number, + 6 in the second game; the system sheet apart.
        for (int i = 0; i <= (int)Config.ETexture.Bup_Status_11; i++)
        {
            string name = "JkGUI/Bup_Status_" + i;
            asset.m_TextureList.Add(new Lazy<Texture?>(() => TextureLoader(name)));
        }
        asset.m_SystemTextureList.Add(new Lazy<Texture?>(() => TextureLoader("JkGUI/sys00")));
        return asset;
    }

    private static SceneObject? BuildScreen(Config.EPrefab screen, bool japan)
    {
        TemplateBuilder? b;
        lock (Gate) Screens.TryGetValue(screen, out b);
        return b == null ? null : Run(ResourceCache.ScreenName(screen), b, japan);
    }

    private static SceneObject? BuildDialog(Config.EDialog dialog, bool japan)
    {
        TemplateBuilder? b;
        lock (Gate) Dialogs.TryGetValue(dialog, out b);
        return b == null ? null : Run(dialog.ToString(), b, japan);
    }

    private static SceneObject? Run(string name, TemplateBuilder b, bool japan)
    {
        var root = UiTemplates.NewRoot(name);
        try
        {
            return b(root, japan);
        }
        catch (Exception e)
        {
            EngineLog.Error($"UI template '{name}' could not be built: {e.GetType().Name}: {e.Message}");
            root.DestroyImmediate();
            return null;
        }
    }
}
