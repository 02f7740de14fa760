namespace Orvenne.Services;

/// <summary>
/// Storage permissions. A desktop program has the rights of the user who runs it, so every permission
/// counts as granted and a request asks nothing (the version checks answer as a system that grants at
/// install time). The one pending action still works as the game relies on it: set before the player is
/// sent outside the game, it runs once, first, when the window comes back.
/// </summary>
public sealed class RuntimePermissionHelper : Component
{
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";

    private static RuntimePermissionHelper? m_instance;
    private Action? action;

    /// <summary>The scene the helper's object is made in (the game's).</summary>
    public static SceneGraph? HelperScene { get; set; }

    /// <summary>The one helper, made on first use on an object named "RuntimePermissionHelper".</summary>
    public static RuntimePermissionHelper Instance
    {
        get
        {
            if (m_instance == null || m_instance.IsDestroyed || !m_instance.IsAttached)
            {
                var scene = HelperScene ?? throw new InvalidOperationException("no scene for the permission helper");
                m_instance = scene.Create("RuntimePermissionHelper").AddComponent(new RuntimePermissionHelper());
            }
            return m_instance;
        }
    }

    /// <summary>The action to run when the window comes back; reading it never makes the helper.</summary>
    public static Action? RequestedAction
    {
        get => m_instance == null || m_instance.IsDestroyed ? null : m_instance.action;
        set => Instance.action = value;
    }

    /// <summary>The version checks of a system that grants permissions at install time: all false.</summary>
    public static bool IsAndroidMOrGreater() => false;
    public static bool IsAndroidO() => false;
    public static bool IsAndroid10() => false;

    public static bool HasPermission(string permission) => true;

    public static void RequestPermission(IReadOnlyList<string> permissions) { }

    public static bool shouldShowRequestPermissionRationale() => true;

    /// <summary>The game's own settings: a notice names the settings file.</summary>
    public static void OpenApplicationSetting()
    {
        var g = Glb.Wk.game_system;
        if (g == null) return;
        g.notify_req(Notices.Get("not_set_up.title"), string.Format(Notices.Get("settings.page"), CHK_GSYS.Storage.PathOf(ServicesSettings.FileName)), 0);
    }

    /// <summary>Runs the pending action once, first on a resume while the core exists.</summary>
    public static void RunRequestedAction()
    {
        if (RequestedAction is not { } a) return;
        RequestedAction = null;
        a();
    }

    /// <summary>Forgets the helper (a new scene).</summary>
    public static void Reset() => m_instance = null;
}
