namespace Orvenne.JkGUI;

/// <summary>The screen rectangle of a layout rectangle.</summary>
public static class LayoutRectExtension
{
    private static readonly Vector3[] m_Corners = new Vector3[4];

    /// <summary>
    /// The rectangle from the lower-left to the upper-right world corner, both turned into screen points
    /// through <paramref name="camera"/> (taken as they are without one): x, y, width, height, y up.
    /// </summary>
    public static UiRectF GetScreenRect(this LayoutRect rect, UiCamera? camera)
    {
        rect.GetWorldCorners(m_Corners);
        if (camera != null)
        {
            m_Corners[0] = camera.WorldToScreenPoint(m_Corners[0] with { Z = 0 });
            m_Corners[2] = camera.WorldToScreenPoint(m_Corners[2] with { Z = 0 });
        }
        return new UiRectF(m_Corners[0].X, m_Corners[0].Y, m_Corners[2].X - m_Corners[0].X, m_Corners[2].Y - m_Corners[0].Y);
    }

    /// <summary>Through the camera of the press that produced the event.</summary>
    public static UiRectF GetScreenRect(this LayoutRect rect, PointerEventData data) => rect.GetScreenRect(data.PressEventCamera);

    /// <summary>Through the camera of the nearest canvas above the rectangle (none for a canvas without one).</summary>
    public static UiRectF GetScreenRect(this LayoutRect rect) => rect.GetScreenRect(rect.Object.GetComponentInParent<UiCanvas>()?.Camera);
}
