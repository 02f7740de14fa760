namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>
    /// The core's 2D effects over or inside the screens: start, query and destroy an effect, place it on an
    /// element, and show an effect inside a screen: the core camera's layer is drawn into a 512 x 512 texture
    /// that an image of the screen shows (additively, so its black background hides nothing).
    /// </summary>
    public static class Effect
    {
        /// <summary>The core camera the UI effects use.</summary>
        public const int MENU_2D_CAM_LAYER2 = 3;
        public const int RenderTextureSize = 512;

        public static int m_CameraLayer;
        public static Texture? m_TempRenderTexture;
        public static SceneObject? m_RawImageObj;
        private static UiMaterial? m_Material;

        private static Graphics2D? Graphics => Driver.Instance?.Object.Scene.Engine?.Graphics ?? Orvenne.Engine.Ui.UiCanvas.All.FirstOrDefault()?.Object.Scene.Engine?.Graphics;

        /// <summary>Starts core effect <paramref name="efeID"/> at (x, y) of the logical screen on core camera <paramref name="cam_layer"/>.</summary>
        public static object? Request(int x, int y, int efeID, bool sePlayFlg, int cam_layer) =>
            game_system is { } c ? c.EffectRequest(c.gameLibWork, x, y, efeID, sePlayFlg, cam_layer) : null;

        /// <summary>The core has a requested effect running.</summary>
        public static bool IsRunning => game_system?.battle is { req_efe_idx: not 0 };

        public static void Destory() => game_system?.EffectDestory(game_system.gameLibWork);

        public static void MenuEffectAllDestory()
        {
            if (game_system is { } c) c.menuEfeAllDestroyFlg = true;
        }

        public static void SetObject(object? obj)
        {
            if (app is { } a) a.casutomEfeObj = obj;
        }

        /// <summary>The registered effect object still lives.</summary>
        public static bool IsSetObject => app?.casutomEfeObj switch
        {
            SceneObject o => !o.IsDestroyed && !o.IsDestroying,
            null => false,
            _ => true,
        };

        public static void Draw(int camLayer) => game_system?.EffectDraw(game_system.gameLibWork, camLayer);

        /// <summary>An element's rectangle in the core's drawing coordinates (without the screen offsets when <paramref name="ofssset"/>).</summary>
        public static UiRectF GetJkObjectPosRect(LayoutRect rect, bool ofssset) =>
            game_system is { } c ? c.JkGUIConverRectCamera(rect, Driver.Instance?.Camera, ofssset) : UiRectF.Zero;

        public static Vector2 GetJkObjectPosVector2(LayoutRect rect, bool ofssset)
        {
            var r = GetJkObjectPosRect(rect, ofssset);
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }

        /// <summary>The material of the in-UI effect image (additive), made once.</summary>
        public static UiMaterial GetMaterial() => m_Material ??= new UiMaterial("UI/EffectRenderTexture", BlendMode.Additive);

        /// <summary>
        /// Draws core camera <paramref name="cam_layer"/> into a 512 x 512 texture cleared to black, then starts
        /// the effect. A previous in-UI effect that was not ended is ended first (its texture and camera given back).
        /// </summary>
        public static object? UiRequest(int x, int y, int efeID, bool sePlayFlg, int cam_layer)
        {
            if (m_TempRenderTexture != null)
            {
                EngineLog.WarnOnce("UI: an in-UI effect was started before the previous one ended; the previous one is ended first");
                UiImageEnd();
                UiEnd();
            }
            m_CameraLayer = cam_layer;
            var g = Graphics;
            if (g != null)
            {
                m_TempRenderTexture = g.CreateRenderTexture("EffectRenderTexture", RenderTextureSize, RenderTextureSize);
                g.SetLayerTarget(cam_layer, m_TempRenderTexture, Color32.Black);
            }
            return Request(x, y, efeID, sePlayFlg, cam_layer);
        }

        /// <summary>Gives the camera its own target back and frees the texture (nothing when none is held).</summary>
        public static void UiEnd()
        {
            if (m_TempRenderTexture == null) return;
            var g = Graphics;
            if (g != null)
            {
                g.SetLayerTarget(m_CameraLayer, null);
                g.DestroyTexture(m_TempRenderTexture);
            }
            m_TempRenderTexture = null;
        }

        /// <summary>Shows the effect texture inside <paramref name="obj"/> over the whole screen, at child place <paramref name="index"/> (or last).</summary>
        public static void UiImageSet(SceneObject? obj, int index)
        {
            if (obj == null) return;
            var img = obj.CreateUi("EffectImage");
            var d = Driver.Instance?.DeviceSize ?? new Vector2(ScreenWidth, ScreenHeight);
            img.UiRect().At(0, 0, d.X, d.Y);
            var raw = img.Add<RawImage>();
            raw.Texture = m_TempRenderTexture;
            raw.Material = GetMaterial();
            raw.RaycastTarget = false;
            if (index >= 0) img.SetSiblingIndex(index);
            m_RawImageObj = img;
        }

        public static void UiImageEnd()
        {
            m_RawImageObj?.DestroyImmediate();
            m_RawImageObj = null;
        }
    }
}
