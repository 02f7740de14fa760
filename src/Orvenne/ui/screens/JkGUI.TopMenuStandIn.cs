using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GTEXT1;
using Orvenne.GTEXT5;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// Stand-ins for the main menu's top (Menu00_TOP) and the system tab (MenuSystemTab) until their
/// screens are built: the top shows the five main entries; an entry whose screen is not built says so
/// in a message; System opens the system tab, which offers the return to the title (a yes/no question,
/// then the screens' title command), so the player can always leave the game from the field. The top
/// menu itself is closed by the core's menu control (the back key, Esc or Tab).
/// </summary>
internal static class TopMenuStandIn
{
    internal static void Register()
    {
        if (!Catalogue.Has(P.MenuSystemTab)) Catalogue.Register<SystemTabView, SystemTabController>(P.MenuSystemTab, SystemTab);
    }

    private static readonly Color32 Frame = new(24, 32, 64, 235), Row = new(60, 80, 140, 200), Cursor = new(200, 140, 60, 230),
        Text = Color32.White, Title = new(255, 230, 120);

    internal const float RowHeight = 56, RowWidth = 300;

    /// <summary>Marks the entry under the key cursor.</summary>
    internal static void Highlight(IReadOnlyList<Button> rows, int cursor)
    {
        for (int i = 0; i < rows.Count; i++) ((Image)rows[i].TargetGraphic!).Color = i == cursor ? Cursor : Row;
    }

    /// <summary>The message of a screen that is not built yet; the layer takes touches again when it closes.</summary>
    internal static void NotBuilt(int layer)
    {
        Driver.SetInteractable(layer, false);
        string text = Bridge.IsJapan ? "この　がめんは　まだ　できていません。" : "This screen is not built yet.";
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Driver.SetInteractable(layer, true), null, null, 0))
            Driver.SetInteractable(layer, true);
    }

    // ---- the system tab ----

    private static SceneObject SystemTab(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var k = UiBuild.Panel(root, "Frame", Frame, 0, 0, 560, 300).Object;
        UiBuild.Text(k, "Title", TEXT5.no[228], 28, TextAlign.MidlineCenter, Title, 0, -34, 540, 40, 0.5f, 1);
        UiBuild.Text(k, "Note", japan ? "セーブ・ロード・オプションは　まだ　できていません。" : "Save, Load and Options are not built yet.", 20,
            TextAlign.MidlineCenter, Text, 0, -84, 540, 32, 0.5f, 1);
        UiBuild.Button(k, "Title_button", TEXT1.no[6663], 0, -140, 320, 52, Row, Text, 24, 0.5f, 1).Rect!.Pivot = new System.Numerics.Vector2(0.5f, 1);
        UiBuild.Button(k, "Close_button", TEXT1.no[6662], 0, -204, 320, 52, Row, Text, 24, 0.5f, 1).Rect!.Pivot = new System.Numerics.Vector2(0.5f, 1);
        return root;
    }

    public sealed class SystemTabView : ViewBase
    {
        public readonly List<Button> Rows = [];

        public override void Initialize(MapperCache? uiCache)
        {
            Rows.Add(uiCache!.Mapper.GetComponent<Button>("Frame/Title_button"));
            Rows.Add(uiCache.Mapper.GetComponent<Button>("Frame/Close_button"));
        }
    }

    /// <summary>
    /// The system tab stand-in: Return to Title asks first, Close (or the back key) closes the tab. Over
    /// the top menu it closes its own layer and wakes the top menu; opened from the field it ends the UI.
    /// </summary>
    public sealed class SystemTabController : ControllerBase
    {
        private int _cursor;
        private bool _closing, _asked;
        private SystemTabView View => (SystemTabView)ViewBase!;

        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            View.Rows[0].OnClick.AddListener(AskTitle);
            View.Rows[1].OnClick.AddListener(Close);
            Highlight(View.Rows, _cursor);
        }

        public override void Run()
        {
            if (_closing || _asked) return;
            if (Bridge.BackBtn.Run(!Bridge.Instance.IsEnding))
            {
                Close();
                return;
            }
            if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Up)) _cursor ^= 1;
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit))
            {
                if (_cursor == 0) AskTitle();
                else Close();
                return;
            }
            else return;
            Bridge.Sound.PlaySe(Config.ESound.Select);
            Highlight(View.Rows, _cursor);
        }

        public override void RecieveCommand(Config.ECommand command, int param)
        {
            if (command == Config.ECommand.Back && !_asked) Close();
        }

        private void AskTitle()
        {
            if (_closing || _asked || Bridge.IsDialogRunning) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            _asked = true;
            Driver.SetInteractable(Layer, false);
            string[] choices = [GTEXT5.TEXT5.no[152], GTEXT5.TEXT5.no[153]];
            if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, TEXT1.no[6540], Answer, choices, null, 0)) Answer(1);
        }

        private void Answer(int result)
        {
            _asked = false;
            Driver.SetInteractable(Layer, true);
            if (result != 0) return;
            _closing = true;
            Bridge.GuiComReturnTitle();
        }

        private void Close()
        {
            if (_closing) return;
            _closing = true;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            if (Bridge.IsContainPrefab(P.Menu00_TOP))
            {
                Bridge.BackBtn.SetSoftKeySkip();
                Bridge.Instance.JkGUIEndLayer(Layer, ETransition.FadeLayer, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu00_TOP));
                return;
            }
            Bridge.FadeSpeed = 10;
            Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
        }
    }
}

/// <summary>The options screen's remembered cursor (-1 forgets it), kept here until the options screen is built.</summary>
public static class Option00_View
{
    public static int last_csr_idx = -1;
}
