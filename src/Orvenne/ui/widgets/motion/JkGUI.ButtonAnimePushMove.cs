/*
 * Start records the resting scale and picks the press strength from the button's size; the pointer
 * handlers then go through PointerDown and PointerUp. isPointerDown pairs an accepted press with
 * one restore, whether the release or the exit comes first. isScaleChangeBtn chooses between
 * shrinking and shifting on the way in and on the way back, so it must not change while the button
 * is held.
 */
namespace Orvenne.JkGUI;

/// <summary>
/// A button's pressed look: it shrinks while held (its tap areas widened so that the touch area stays as large),
/// or, on an object that does not scale, moves 3 right and 3 down; it returns on release or when the pointer leaves.
/// An object with its own pointer trigger keeps its look (the component switches itself off).
/// </summary>
public sealed class ButtonAnimePushMove : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const int KEEP_IMG_MAX = 10, PUSH_SCALE_DEFAULT = 90, PUSH_SCALE_BIG_BTN = 95, BUTTTON_CHK_SIZE = 200;
    private static readonly Vector2 PushOffset = new(3, -3);

    /// <summary>
    /// Entry i belongs with entry i of tapImageScaleSize, and ImageSetMax says how many leading
    /// entries are in use. The loops stop at this array's length, so the size array must be at
    /// least as long; null images are skipped.
    /// </summary>
    public Image?[] tapAreaImage = new Image?[KEEP_IMG_MAX];
    public Vector2[] tapImageScaleSize = new Vector2[KEEP_IMG_MAX];
    public int ImageSetMax;
    public LayoutRect? thisRectTrans;
    public Graphic? targetGraphic;
    public bool isPointerDown, isPointerExit, isScaleChangeBtn, isKyouseiAnime, isStopAnime;
    public float pushScale = PUSH_SCALE_DEFAULT;
    public Vector3 base_scale = Vector3.One;

    protected override void Start()
    {
        if (Object.GetComponent<PointerTrigger>() != null)
        {
            Enabled = false;
            return;
        }
        isScaleChangeBtn = true;
        thisRectTrans ??= Rect;
        targetGraphic = Object.GetComponent<Button>()?.TargetGraphic;
        base_scale = thisRectTrans?.LocalScale ?? Vector3.One;
        var size = thisRectTrans?.Size ?? Vector2.Zero;
        // One long side is enough: 200 x 60 shrinks to 95 percent, 199 x 60 to 90. Without a
        // rectangle the size is zero, which gives 90.
        pushScale = size.X >= BUTTTON_CHK_SIZE || size.Y >= BUTTTON_CHK_SIZE ? PUSH_SCALE_BIG_BTN : PUSH_SCALE_DEFAULT;
    }

    protected override void OnCloned(CloneMap map)
    {
        var images = new Image?[tapAreaImage.Length];
        for (int i = 0; i < images.Length; i++) images[i] = map.Map(tapAreaImage[i]);
        tapAreaImage = images;
        tapImageScaleSize = (Vector2[])tapImageScaleSize.Clone();
        thisRectTrans = map.Map(thisRectTrans);
        targetGraphic = map.Map(targetGraphic);
    }

    public void OnPointerDown(PointerEventData e) => PointerDown();
    public void OnPointerUp(PointerEventData e) => PointerUp(exit: false);
    public void OnPointerEnter(PointerEventData e) { }
    public void OnPointerExit(PointerEventData e) => PointerUp(exit: true);

    private bool Dimmed => targetGraphic != null && targetGraphic.ColorF.X < 1f;

    public void PointerDown()
    {
        // A second press while held would shrink again, 0.9 x 0.9 = 0.81. isKyouseiAnime overrides
        // the dimmed test but not isStopAnime.
        if (isPointerDown || isStopAnime || (Dimmed && !isKyouseiAnime) || thisRectTrans is not { } r) return;
        if (isScaleChangeBtn)
        {
            var s = r.LocalScale;
            r.LocalScale = new Vector3(s.X * pushScale / 100, s.Y * pushScale / 100, s.Z);
            // At pushScale 90 k is 0.1, so a stored width of 100 gives a padding of -10 on both
            // sides.
            float k = (100 - pushScale) / 100;
            for (int i = 0; i < ImageSetMax && i < tapAreaImage.Length; i++)
            {
                if (tapAreaImage[i] is not { } img) continue;
                float dx = tapImageScaleSize[i].X * k, dy = tapImageScaleSize[i].Y * k;
                img.RaycastPadding = new Vector4(-dx, -dy, -dx, -dy);
            }
        }
        else r.AnchoredPosition += PushOffset;
        isPointerDown = true;
        isPointerExit = false;
    }

    public void PointerUp(bool exit)
    {
        isPointerExit = exit;
        // An exit while held restores the look and the release that follows stops here; otherwise
        // the shift would be taken back twice.
        if (!isPointerDown) return;
        Restore();
        isPointerDown = false;
    }

    /// <summary>The look at rest, whatever the pressed state.</summary>
    public void SetScaleReset() => Restore();

    private void Restore()
    {
        if (thisRectTrans is not { } r) return;
        if (isScaleChangeBtn)
        {
            for (int i = 0; i < ImageSetMax && i < tapAreaImage.Length; i++)
                if (tapAreaImage[i] is { } img) img.RaycastPadding = Vector4.Zero;
        }
        else r.AnchoredPosition -= PushOffset;
        // Assigning the stored scale, instead of dividing by pushScale, keeps rounding errors from
        // building up over many presses.
        r.LocalScale = base_scale;
    }

    public void SetKyouseiAnime(bool flag) => isKyouseiAnime = flag;
    public void SetStopAnime(bool flag) => isStopAnime = flag;
}
