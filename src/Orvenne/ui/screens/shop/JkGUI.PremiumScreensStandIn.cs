using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// Stand-ins for the premium screens the shop top opens before they are built (the roulette): each shows its name and that it is not built yet, and its back button, the decide and cancel keys
/// or its close button end it and wake the shop top.
/// </summary>
internal static class PremiumScreensStandIn
{
    private static readonly P[] Screens = [P.Menu11_ShopRoulette];

    internal static void Register()
    {
        foreach (var p in Screens)
            if (!Catalogue.Has(p)) Catalogue.Register<View, Controller>(p, (root, japan) => Template(root, p, japan));
    }

    private static SceneObject Template(SceneObject root, P screen, bool japan)
    {
        root.UiRect().Stretch();
        var k = UiBuild.Panel(root, "Frame", new Color32(24, 32, 64, 235), 0, 0, 520, 200).Object;
        UiBuild.Text(k, "Name", screen.ToString(), 28, TextAlign.MidlineCenter, new Color32(255, 230, 120), 0, -36, 500, 40, 0.5f, 1);
        UiBuild.Text(k, "Note", japan ? "この　がめんは　まだ　できていません。" : "This screen is not built yet.", 22,
            TextAlign.MidlineCenter, Color32.White, 0, -88, 500, 36, 0.5f, 1);
        UiBuild.Button(k, "Close", japan ? "とじる" : "Close", 0, 24, 200, 48, new Color32(60, 80, 140, 200), Color32.White, 22, 0.5f, 0);
        return root;
    }

    public sealed class View : ViewBase
    {
        public override void Initialize(MapperCache? uiCache) { }
    }

    public sealed class Controller : ControllerBase
    {
        private bool _closed;

        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            ViewBase!.m_UiCache!.Mapper.GetComponent<Button>("Frame/Close").OnClick.AddListener(Close);
        }

        public override void Run()
        {
            if (Bridge.BackBtn.Run(true) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel))
                Close();
        }

        private void Close()
        {
            if (_closed) return;
            _closed = true;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop));
        }
    }
}
