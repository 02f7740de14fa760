namespace Orvenne.JkGUI;

/// <summary>A control that key and pad navigation can focus.</summary>
public interface ISelectable
{
    SelectableMove Move { get; }
    SelectableCursor? Cursor { get; }
    int Id { get; }
    Button? Button { get; }
    bool IsSelected { get; }
    void SetSelected(bool selected);
    /// <summary>A vertical list: scroll by <paramref name="move"/> (-1 or 1) pages when <paramref name="isPage"/>.</summary>
    bool MoveScrollPos(int move, bool isPage);
    /// <summary>A vertical list: move the selection by <paramref name="move"/> rows; false at the end.</summary>
    bool MoveScrollSelect(int move);
}

/// <summary>A control's neighbours in six directions and optional filters that may forbid a move.</summary>
public sealed class SelectableMove
{
    public ISelectable?[] Target { get; } = new ISelectable?[6];
    /// <summary>Asked before the focus follows a link in a direction; false cancels the move.</summary>
    public Func<ESelectableDir, bool>? FuncDir { get; set; }
    /// <summary>The same for the scrolling moves of a vertical list.</summary>
    public Func<ESelectableDir, bool>? FuncDirScroll { get; set; }

    public ISelectable? Left { get => Target[0]; set => Target[0] = value; }
    public ISelectable? Right { get => Target[1]; set => Target[1] = value; }
    public ISelectable? Up { get => Target[2]; set => Target[2] = value; }
    public ISelectable? Down { get => Target[3]; set => Target[3] = value; }
    public ISelectable? RT { get => Target[4]; set => Target[4] = value; }
    public ISelectable? LT { get => Target[5]; set => Target[5] = value; }

    /// <summary>Empties the six links and both filters.</summary>
    public void Clear()
    {
        Array.Clear(Target);
        FuncDir = null;
        FuncDirScroll = null;
    }
}

/// <summary>The two images that show a control selected or decided.</summary>
public sealed class SelectableCursor
{
    /// <summary>Frames of one blink of the select image.</summary>
    public const int ANIME_FRAME = 60;

    public SelectableCursor() { }

    public SelectableCursor(Image? select, Image? decision)
    {
        ImageSelect = select;
        ImageDecision = decision;
        SetMode(ECursorMode.None);
    }

    public Image? ImageSelect { get; private set; }
    public Image? ImageDecision { get; private set; }
    public ECursorMode Mode { get; private set; }

    public void SetImage(Image? select, Image? decision)
    {
        ImageSelect = select;
        ImageDecision = decision;
    }

    public void SetMode(ECursorMode mode)
    {
        Mode = mode;
        switch (mode)
        {
            case ECursorMode.None:
                SetImageActive(ImageSelect, false);
                SetImageActive(ImageDecision, false);
                break;
            case ECursorMode.Select:
                SetImageActive(ImageDecision, false);
                SetImageActive(ImageSelect, true);
                break;
            case ECursorMode.Decision:
                if (ImageDecision == null) SetImageActive(ImageSelect, true);
                else
                {
                    SetImageActive(ImageSelect, false);
                    SetImageActive(ImageDecision, true);
                }
                break;
        }
    }

    /// <summary>Shows or hides an image; a shown image becomes opaque white.</summary>
    public static void SetImageActive(Image? image, bool active)
    {
        if (image == null) return;
        image.Object.SetActive(active);
        if (active) image.Color = Color32.White;
    }

    /// <summary>In select mode, blinks the select image: alpha 0.75 + 0.25 sin(2π (frame mod 60) / 60).</summary>
    public void Run(int frameCount)
    {
        if (Mode != ECursorMode.Select || ImageSelect == null || !ImageSelect.Object.ActiveSelf) return;
        ImageSelect.ColorF = new System.Numerics.Vector4(1, 1, 1, Alpha(frameCount));
    }

    /// <summary>The blink's alpha at a frame count.</summary>
    public static float Alpha(int frameCount) =>
        Math.Clamp(0.75f + 0.25f * MathF.Sin(2 * MathF.PI * (frameCount % ANIME_FRAME) / ANIME_FRAME), 0f, 1f);
}
