using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Text;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the UI framework core (<c>--gallery screens</c>): two simple screens on layers 0 and 1
/// that cross-fade (layer fades), change behind the black overlay, and a dialog on the dialog layer over
/// them that closes with the decide key (Enter, Space), Esc or a tap. Esc quits while no dialog is open.
/// </summary>
public static class ScreensGallery
{
    private static bool _japanese = true;

    // The last thing the dialog did, shown under the frame counter on both screens.
    private static string _note = "";

    private static string T(string ja, string en) => _japanese ? ja : en;

    private static Manager Manager => Bridge.Instance.m_Manager!;

    /// <summary>Registers the page's two screens and its dialog, and starts the UI with the first.</summary>
    public sealed class App(bool japanese) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            _japanese = japanese;
            // The core's key reading runs first each frame: the dialog takes the decide and back keys from it.
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(japanese ? "ja" : "en");
            var core = GalleryPageCore.Create(engine, japanese ? "ja" : "en");
            engine.Scene.Create("Keys").AddComponent(new GalleryPageCore.Keys(core));
            Catalogue.TextureLoader = name => core.draw_device?.TryLoadTexture(name);
            Catalogue.Register<PageView, PageController>(Config.EPrefab.Menu_Base, (root, _) => Page(root, 0));
            Catalogue.Register<PageView, PageController>(Config.EPrefab.Menu00_TOP, (root, _) => Page(root, 1));
            CommonDialogs.Register();
            ResourceCache.Delete();
            var cam = engine.Scene.Create("MainCamera");
            cam.AddComponent(new Manager());
            cam.AddComponent(new Starter());
        }
    }

    private sealed class Starter : Component
    {
        private bool _begun;

        protected override void Update()
        {
            // While the dialog is open, Esc is its back key; otherwise it quits the page.
            if (Engine?.Input.WasPressed(Orvenne.Engine.Input.Key.Escape) == true && !Bridge.IsDialogRunning) Engine.Quit();
            if (_begun || Bridge.Instance.m_Manager == null) return;
            _begun = true;
            Driver.FadeSpeed = 10;
            Manager.UiBegin(Config.EPrefab.Menu_Base, 0, ETransition.FadeLayer, 0, null);
        }
    }

    private static readonly Color32[] Colors = [new(40, 70, 140), new(130, 50, 90)];

    private static SceneObject Page(SceneObject root, int which)
    {
        root.UiRect().Stretch();
        // The two pages stand side by side, so that a cross-fade shows both at once.
        var frame = UiBuild.Panel(root, "Frame", Colors[which], which == 0 ? -250 : 250, 0, 440, 460).Object;
        UiBuild.Text(frame, "Title", which == 0 ? "A" : "B", 30, TextAlign.MidlineCenter, Color32.White, 0, -40, 420, 40, 0.5f, 1);
        UiBuild.Text(frame, "Info", "", 20, TextAlign.TopCenter, new Color32(220, 220, 240), 0, -90, 420, 30, 0.5f, 1);
        UiBuild.Text(frame, "Note", "", 20, TextAlign.TopCenter, new Color32(150, 230, 160), 0, -120, 420, 30, 0.5f, 1);
        var buttons = new[]
        {
            ("CrossFade", T("クロスフェード", "Cross-fade")),
            ("Fade", T("黒フェードで切り替え", "Change through black")),
            ("Dialog", T("ダイアログ", "Dialog")),
        };
        for (int i = 0; i < buttons.Length; i++)
            UiBuild.Button(frame, buttons[i].Item1, buttons[i].Item2, 0, -180 - i * 80, 320, 60, new Color32(240, 240, 250, 60), Color32.White, 24, 0.5f, 1);
        return root;
    }

    public sealed class PageView : ViewBase
    {
        public Label? Info, Note;
        public Button? CrossFade, Fade, Dialog;

        public override void Initialize(MapperCache? uiCache)
        {
            var m = uiCache!.Mapper;
            var title = m.GetComponent<Label>("Frame/Title");
            title.Text = T($"画面 {title.Text}（レイヤー{Layer}）", $"Screen {title.Text} (layer {Layer})");
            Info = m.GetComponent<Label>("Frame/Info");
            Note = m.GetComponent<Label>("Frame/Note");
            CrossFade = m.GetComponent<Button>("Frame/CrossFade");
            Fade = m.GetComponent<Button>("Frame/Fade");
            Dialog = m.GetComponent<Button>("Frame/Dialog");
        }
    }

    public sealed class PageController : ControllerBase
    {
        private PageView View => (PageView)ViewBase!;

        public override void Setup()
        {
            View.CrossFade!.OnClick.AddListener(CrossFade);
            View.Fade!.OnClick.AddListener(ChangeThroughBlack);
            View.Dialog!.OnClick.AddListener(OpenDialog);
        }

        public override void Run()
        {
            View.Note!.Text = _note;
            View.Info!.Text = T($"フレーム {Driver.FrameCount}　入力 {(Driver.IsFrameInteractable ? "可" : "不可")}",
                $"frame {Driver.FrameCount}, input {(Driver.IsFrameInteractable ? "on" : "off")}");
        }

        private int Other => Layer == 0 ? 1 : 0;

        /// <summary>This page fades out while the other fades in, on the other layer.</summary>
        private void CrossFade()
        {
            Driver.FadeSpeed = 30;
            Manager.UiAdd(Layer == 0 ? Config.EPrefab.Menu00_TOP : Config.EPrefab.Menu_Base, Other, ETransition.FadeLayer, 0, null);
            Driver.FadeSpeed = 30;
            Manager.UiDelete(Layer, ETransition.FadeLayer, null);
        }

        private void ChangeThroughBlack()
        {
            Driver.FadeSpeed = 20;
            Manager.UiChange(Layer == 0 ? Config.EPrefab.Menu00_TOP : Config.EPrefab.Menu_Base, Layer, ETransition.Fade, 0, null);
        }

        private void OpenDialog()
        {
            string text = T("ダイアログ層（レイヤー8）です。\n下の画面は止まっています。", "This is the dialog layer (layer 8).\nThe screens below are halted.");
            Manager.DialogBegin(Config.EDialog.Dialog_Text, text, r => _note = T("ダイアログを閉じました", "The dialog closed"), null, null, 0);
            _note = T("ダイアログを開きました（Enter・スペース・Esc・タップで閉じる）", "The dialog is open (Enter, Space, Esc or a tap closes it)");
        }
    }
}
