using Orvenne.Engine.Imaging;

namespace Orvenne.JkGUI;

// The dialog layer, commands to screens and the frozen-screen overlay.
public partial class Driver
{
    /// <summary>The callback of a dialog: called once with its result when it has closed.</summary>
    public delegate void DialogDecision(int result);

    // ---- the dialog layer ----

    /// <summary>
    /// Opens a dialog on layer 8 (replacing one that shows there, whose callback is then never called): the
    /// screens' focus is saved (unless a state is saved already), the dialog's view gets the texts, and the
    /// controllers of layers 0 to 7 are disabled.
    /// </summary>
    public void DialogBegin(Config.EDialog dialog, string? text, DialogDecision? decision, string[]? select, string? sub, int phase, int[]? param)
    {
        SetInteractable(DialogLayer, true);
        InputFocus.m_Own?.DialogBegin();
        var record = m_LayerInfo![DialogLayer];
        if (record.Obj != null) DestroyLayer(record);
        var template = ResourceCache.GetDialog(dialog);
        SceneObject? obj = null;
        ViewBase? view = null;
        ControllerBase? controller = null;
        bool madeAhead = false;
        if (template == null) Orvenne.Engine.EngineLog.WarnOnce($"UI: the catalogue has no template for the dialog {dialog}; it is not shown");
        else
        {
            var ahead = TakePreparedDialog(dialog);
            obj = ahead is { } made
                ? Place(made.Obj, made.View, made.Controller, DialogLayer, ResourceCache.GetControllerClass(dialog), out view, out controller)
                : Make(template, DialogLayer, ResourceCache.GetViewClass(dialog), ResourceCache.GetControllerClass(dialog), out view, out controller);
            madeAhead = ahead != null;
            if (view != null)
            {
                view.DialogText = text ?? "";
                view.DialogSub = sub;
                view.DialogSelect = select;
            }
        }
        record.Set(Config.EPrefab.None, phase, param, obj, view, controller);
        record.Dialog = dialog;
        record.MadeAhead = madeAhead;
        LayerRoot(DialogLayer)!.SetActive(true);
        m_Decision = decision;
        SetDisableNotDialogLayer(true);
        IsDialogEnd = false;
        DialogResult = 0;
    }

    /// <summary>
    /// Closes the open dialog (nothing when none is open): every controller of layers 0 to 7 is enabled (also
    /// one that was disabled before), the focus comes back, then the callback is called once with the result.
    /// </summary>
    public void DialogEnd(int result)
    {
        var root = LayerRoot(DialogLayer);
        if (root == null || !root.ActiveSelf) return;
        SetDisableNotDialogLayer(false);
        EndLayer(DialogLayer);
        root.SetActive(false);
        // The screens' focus comes back before the answer is handed over: an answer that opens the next
        // dialog saves that focus again, rather than having it overwritten by the next dialog's buttons.
        InputFocus.m_Own?.DialogEnd();
        if (m_Decision is { } d)
        {
            m_Decision = null;
            d(result);
        }
    }

    // ---- commands ----

    /// <summary>The command reaches the layer's controller when it exists and is not disabled (a dropped command is not queued).</summary>
    public static void SendCommand(Config.ECommand command, int layer, int param)
    {
        if (GetController(layer) is { Disable: false } c) c.RecieveCommand(command, param);
    }

    /// <summary>The command reaches every layer holding a screen, except <paramref name="ownLayer"/> when it is 0 or more.</summary>
    public static void SendCommandActive(Config.ECommand command, int param, int ownLayer)
    {
        if (m_Main == null) return;
        for (int i = 0; i < LayerInfoMax; i++)
            if (GetObject(i) != null && (ownLayer < 0 || i != ownLayer)) SendCommand(command, i, param);
    }

    // ---- the frozen-screen overlay ----

    /// <summary>Frames of the overlay left, plus one; 0 when none is asked for.</summary>
    public int m_NotFlipCount;
    public SceneObject? m_NotFlipObj;
    public UiSprite? m_NotFlipSprite;
    public Texture? m_NotFlipTexture;

    public int NotFlipCount => m_NotFlipCount;

    private Graphics2D? Graphics => Object.Scene.Engine?.Graphics;

    // The frozen screen's texture (a whole screen, about 3 MiB on the device) exists only while its
    // overlay shows: the capture makes it, the overlay's end gives it back.
    private void InitNotFlip()
    {
        m_NotFlipTexture = null;
        m_NotFlipSprite = null;
        m_NotFlipObj = null;
        m_NotFlipCount = 0;
    }

    private void ExitNotFlip()
    {
        if (m_NotFlipTexture != null) Graphics?.DestroyTexture(m_NotFlipTexture);
        m_NotFlipTexture = null;
        m_NotFlipSprite = null;
        m_NotFlipObj = null;
        m_NotFlipCount = 0;
    }

    /// <summary>Asks for the overlay for <paramref name="count"/> frames; 0 or less ends one that shows.</summary>
    public void SetNotFlip(int count)
    {
        BeginNotFlip(count < 0 ? 0 : count);
        if (count < 1) EndNotFlip();
    }

    /// <summary>Input off, the overlay for <paramref name="count"/> frames, and one frame later input on and <paramref name="done"/>.</summary>
    public void SetNotFlipWait(int count, Action done)
    {
        SetFrameInteractable(false);
        SetNotFlip(count);
        Object.StartRoutine(NotFlipWait(done));
    }

    private IEnumerator<object?> NotFlipWait(Action done)
    {
        yield return null;
        SetFrameInteractable(true);
        done();
    }

    /// <summary>The request step: the screenshot is taken once (a later request only resets the count).</summary>
    public bool BeginNotFlip(int count)
    {
        if (count <= 0) return false;
        if (m_NotFlipCount == 0) Object.StartRoutine(Screenshot());
        m_NotFlipCount = count + 1;
        return true;
    }

    public void EndNotFlip()
    {
        m_NotFlipSprite = null;
        m_NotFlipObj?.DestroyImmediate();
        m_NotFlipObj = null;
        m_NotFlipCount = 0;
        if (m_NotFlipTexture != null) Graphics?.DestroyTexture(m_NotFlipTexture);
        m_NotFlipTexture = null;
    }

    public void CancelNotFlip()
    {
        if (m_NotFlipCount > 0) EndNotFlip();
    }

    /// <summary>One step of the countdown (the driver runs it after every frame's steps).</summary>
    public void UpdateNotFlip()
    {
        if (m_NotFlipCount < 1) return;
        if (--m_NotFlipCount == 0) EndNotFlip();
    }

    private IEnumerator<object?> Screenshot()
    {
        // The frame in which the overlay was asked for is drawn first; the capture takes that frame.
        yield return null;
        if (m_NotFlipCount == 0) yield break;
        var g = Graphics;
        if (g != null) CaptureInto(g, g.CaptureScreen());
        if (m_NotFlipTexture == null || m_OverlapImage == null) yield break;
        m_NotFlipSprite = new UiSprite(m_NotFlipTexture, 0, 0, m_NotFlipTexture.Width, m_NotFlipTexture.Height, "Not_Flip") { Pivot = System.Numerics.Vector2.Zero };
        var root = Object.FindByPath("Root") ?? Object;
        m_NotFlipObj = UiTree.Instantiate(m_OverlapImage.Object, root);
        m_NotFlipObj.Name = "Not_Flip";
        m_NotFlipObj.SetActive(true);
        var img = m_NotFlipObj.GetComponent<Image>()!;
        img.Sprite = m_NotFlipSprite;
        img.Type = ImageType.Simple;
        img.Color = Color32.White;
        img.Enabled = true;
    }

    /// <summary>Puts a captured picture into the overlay's texture; a picture of another size re-creates it at that size.</summary>
    internal void CaptureInto(Graphics2D g, RgbaImage picture)
    {
        if (m_NotFlipTexture == null || m_NotFlipTexture.IsDisposed) m_NotFlipTexture = g.CreateTexture("Not_Flip", picture);
        else g.UpdateTexture(m_NotFlipTexture, picture);
    }
}
