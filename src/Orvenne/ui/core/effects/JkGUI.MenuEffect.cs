namespace Orvenne.JkGUI;

/// <summary>
/// One core particle effect of a screen at a time, drawn by the menu camera over the UI or into an image
/// inside the screen; the holder only remembers the effect's object and where it is drawn.
/// </summary>
public sealed class MenuEffect
{
    public object? m_efeObj;
    public bool efeDrawFlg;
    public bool m_IsInUI;

    /// <summary>Starts an effect over the UI (camera layer offset + 3); a previous one is left to the effect system.</summary>
    public void EfeSet(int efeNo, int x, int y, int camOffset)
    {
        m_efeObj = null;
        efeDrawFlg = true;
        m_efeObj = Bridge.Effect.Request(x, y, efeNo, true, camOffset + Bridge.Effect.MENU_2D_CAM_LAYER2);
        m_IsInUI = false;
        Bridge.Effect.SetObject(m_efeObj);
    }

    public void EfeSetCenter(int efeNo) => EfeSet(efeNo, Bridge.ScreenCenterX, Bridge.ScreenCenterY, 0);

    /// <summary>Starts an effect drawn into an image under <paramref name="uiObject"/> at a child place.</summary>
    public void UiEfeSet(int efeNo, int x, int y, SceneObject? uiObject, int siblingIndex)
    {
        m_efeObj = null;
        efeDrawFlg = true;
        m_efeObj = Bridge.Effect.UiRequest(x, y, efeNo, true, Bridge.Effect.MENU_2D_CAM_LAYER2);
        Bridge.Effect.UiImageSet(uiObject, siblingIndex);
        m_IsInUI = true;
        Bridge.Effect.SetObject(m_efeObj);
    }

    /// <summary>An effect was started and has ended (the effect system stopped, or its object is gone).</summary>
    public bool IsEffectEnd()
    {
        if (!efeDrawFlg) return false;
        return !Bridge.Effect.IsRunning || !Alive;
    }

    private bool Alive => m_efeObj switch
    {
        SceneObject o => !o.IsDestroyed && !o.IsDestroying,
        null => false,
        _ => true,
    };

    public void Run()
    {
        if (!efeDrawFlg || !IsEffectEnd()) return;
        EfeKill();
        efeDrawFlg = false;
    }

    public void EffectEnd()
    {
        EfeKill();
        efeDrawFlg = false;
    }

    /// <summary>Removes the effect while its object lives (its image and the camera's texture first, when drawn in the UI).</summary>
    public void EfeKill()
    {
        if (!Alive) return;
        if (m_IsInUI)
        {
            Bridge.Effect.UiImageEnd();
            Bridge.Effect.UiEnd();
            m_IsInUI = false;
        }
        Bridge.Effect.Destory();
        m_efeObj = null;
    }

    public void AllEfeKill()
    {
        EfeKill();
        Bridge.Effect.MenuEffectAllDestory();
    }

    public void SetParent(SceneObject parent)
    {
        if (m_efeObj is SceneObject o) o.SetParent(parent, keepWorld: true);
    }

    public void SetPos(float x, float y)
    {
        if (m_efeObj is SceneObject o && o.GetComponent<LayoutRect>() is { } r) r.Position = new System.Numerics.Vector3(x, y, r.Position.Z);
    }
}
