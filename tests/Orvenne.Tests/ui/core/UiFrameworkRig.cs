using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Ui.Core;

/// <summary>The framework's tests share its statics (the driver, the catalogue): they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiFrameworkCollection
{
    public const string Name = "UI framework";
}

/// <summary>What the probe screens were told, in order ("Menu_Base.Setup", ...).</summary>
public static class ProbeLog
{
    public static readonly List<string> Lines = new();
    public static void Add(string line) => Lines.Add(line);
}

public sealed class ProbeView : ViewBase
{
    public override void Initialize(MapperCache? uiCache) => ProbeLog.Add($"{Object.Name}.View.Initialize");
    public override void PrepareAhead(MapperCache uiCache) => ProbeLog.Add($"{Object.Name}.View.PrepareAhead");
    public override void DestroyBegin() => ProbeLog.Add($"{Object.Name}.View.DestroyBegin");
    /// <summary>What a view set up ahead answers when its screen opens.</summary>
    public static bool StillFits = true;
    public override bool PreparedStillFits() => StillFits;
}

public sealed class ProbeController : ControllerBase
{
    public readonly List<(Config.ECommand, int)> Commands = new();
    public int Runs;
    public override void Initialize() => ProbeLog.Add($"{Object.Name}.Initialize");
    public override void Setup() => ProbeLog.Add($"{Object.Name}.Setup");
    public override void Run() => Runs++;
    public override void EndStart() => ProbeLog.Add($"{Object.Name}.EndStart");
    public override void DestroyBegin() => ProbeLog.Add($"{Object.Name}.DestroyBegin");
    public override void RecieveCommand(Config.ECommand command, int param) => Commands.Add((command, param));
}

/// <summary>
/// A headless engine with the screen manager on the main camera and probe screens in the catalogue:
/// PartyFrame, TopMenu, OptionsScreen and Kenri, and the dialogs Dialog_Text and Dialog_Select2.
/// </summary>
public sealed class UiFrameworkRig : IDisposable
{
    private sealed class App : IGameApp
    {
        public Manager Manager = null!;
        public void Start(GameEngine engine)
        {
            var cam = engine.Scene.Create("MainCamera");
            Manager = cam.AddComponent(new Manager());
        }
    }

    private readonly App _app = new();

    public UiFrameworkRig()
    {
        ProbeLog.Lines.Clear();
        Harness = GameHarness.Boot(_app);
        foreach (var p in new[] { Config.EPrefab.Menu_Base, Config.EPrefab.Menu00_TOP, Config.EPrefab.Option00, Config.EPrefab.Kenri })
            Catalogue.Register<ProbeView, ProbeController>(p, Screen);
        Catalogue.Register<ProbeView, ProbeController>(Config.EDialog.Dialog_Text, Screen);
        Catalogue.Register<ProbeView, ProbeController>(Config.EDialog.Dialog_Select2, Screen);
        ResourceCache.Delete();
        Harness.RunFrames(1);
    }

    private static SceneObject Screen(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Panel", new Color32(40, 40, 80), 0, 0, 300, 200);
        return root;
    }

    public GameHarness Harness { get; }
    public Manager Manager => _app.Manager;
    public Driver Driver => Driver.Instance!;

    public void Frames(int n = 1) => Harness.RunFrames(n);

    /// <summary>A 1,136 x 640 canvas of its own in the rig's scene and a screen object stretched over it.</summary>
    public SceneObject NewScreen()
    {
        var canvas = UiBuild.Canvas(Harness.Engine.Scene, "Canvas", new System.Numerics.Vector2(1136, 640));
        return UiBuild.Node(canvas.Object, "Screen", 0, 0, 1136, 640);
    }

    public ProbeController? ControllerOn(int layer) => Driver.GetController(layer) as ProbeController;

    /// <summary>Opens a screen at once on a layer (the driver is made on the first).</summary>
    public void Open(Config.EPrefab screen, int layer, int[]? param = null)
    {
        if (!Driver.IsActive) Assert.True(Manager.UiBegin(screen, layer, ETransition.None, 0, param));
        else Assert.True(Manager.UiAdd(screen, layer, ETransition.None, 0, param));
    }

    public void Dispose() => Harness.Dispose();
}
