namespace Orvenne.JkGUI;

public sealed partial class MonsterBookView
{
    /// <summary>The model window's picture size (twice the window's inner size, for a sharp model).</summary>
    public const int MODEL_TEXTURE_W = 568, MODEL_TEXTURE_H = 368;

    /// <summary>The model window's image of the book camera's picture.</summary>
    public RawImage? m_ModelImage;
    private Texture? m_ModelTexture;

    private static Graphics2D? Graphics => Driver.Instance?.Object.Scene.Engine?.Graphics ?? UiCanvas.All.FirstOrDefault()?.Object.Scene.Engine?.Graphics;

    // The picture the core's book camera draws the monster into, shown inside the model window under its note.
    private void ModelImageInit(LayoutMapper mapper)
    {
        if (mapper.Find(MonsterBook.Constants.PATH_VISUAL_AREA) is not { } area || Graphics is not { } g || Bridge.game_system is not { } core) return;
        m_ModelTexture = g.CreateRenderTexture("BookModelTexture", MODEL_TEXTURE_W, MODEL_TEXTURE_H);
        var img = area.CreateUi("model");
        img.UiRect().Stretch(8, 8, 8, 8);
        img.SetSiblingIndex(1); // over the window's rim and fill, under its note
        m_ModelImage = img.Add<RawImage>();
        m_ModelImage.Texture = m_ModelTexture;
        m_ModelImage.RaycastTarget = false;
        core.zukanModelTarget = m_ModelTexture;
    }

    // The core's camera lets go of the picture before it is freed.
    private void ModelImageEnd()
    {
        if (Bridge.game_system is { } core && core.zukanModelTarget == m_ModelTexture) core.ZukanCameraRelease();
        if (m_ModelTexture != null) Graphics?.DestroyTexture(m_ModelTexture);
        m_ModelTexture = null;
        m_ModelImage = null;
    }
}
