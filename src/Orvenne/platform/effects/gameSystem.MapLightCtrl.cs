/*
 * Keeps the field's 2D lights and occluders as a list of records, each tied to an object in the
 * light world. Init must find the scene before lights are created, since a record made without it
 * stays empty. During a frame the callers report the scroll, the drawn lights and the directional
 * light; Update then places and shows everything, removes drawn lights that were not drawn again,
 * and clears the reports for the next frame. Scene objects and scroll values are static and so
 * shared by all controllers, while the records belong to one controller.
 */
using Orvenne.Engine.Graphics.Lights;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>The template every map light is made from: its flicker and its starting look.</summary>
    public sealed class MapLightTemplate
    {
        public bool active = true;
        /// <summary>
        /// The flicker values reach map lights only; CreateLight sets them to zero for lights drawn
        /// frame by frame.
        /// </summary>
        public float flickerMagnitude = 2.5f, flickerDelay = 0.08f, depth;
    }

    /// <summary>The scene's directional-light switch.</summary>
    public sealed class MapDirectionalLightObject(LightWorld2D world)
    {
        public readonly LightWorld2D world = world;
        public bool active
        {
            // Holds no state of its own: reads and writes go straight to the light world.
            get => world.DirectionalEnabled;
            set => world.DirectionalEnabled = value;
        }
    }

    /// <summary>
    /// The scene objects the controller works in: the parent of the lights, the light template and
    /// the directional light. Any of them may be missing.
    /// </summary>
    public sealed class MapLightScene
    {
        public LightWorld2D? mapLight;
        public MapLightTemplate? template;
        public MapDirectionalLightObject? directional;

        public static MapLightScene For(LightWorld2D world) =>
            new() { mapLight = world, template = new MapLightTemplate(), directional = new MapDirectionalLightObject(world) };
    }

    /// <summary>One light or occluder object under the light parent.</summary>
    public sealed class MapLightObject(string name)
    {
        public string name = name;
        public bool active;
        public float x, y, z;
        public Light2D? light;
        public BoxOccluder2D? collider;
    }

    /// <summary>
    /// The 2D point lights and occluders of the field: one record per light of the map or of a
    /// character, placed from the map's scroll every frame and shown only in frames the map is drawn.
    /// </summary>
    public sealed class MapLightCtrl
    {
        /// <summary>
        /// None marks an empty record, which Update, IsActive and DrawLight pass over.
        /// </summary>
        public enum CtrlTyp { None = 0, Light = 1, Collider = 2 }

        public const int CellSize = 30;
        /// <summary>
        /// Limit on the drawn lights removed in one Update. If 25 run out together, they go over
        /// three updates as 10, 10 and 5, and the waiting ones stay as they are until their turn.
        /// </summary>
        public const int RemoveListMax = 10;

        public sealed class CtrlDat
        {
            public CtrlTyp ctrl;
            /// <summary>
            /// A cnum of -1 means a fixed place; otherwise it is the index of the field character
            /// the light follows.
            /// </summary>
            public int key = -1, cnum = -1;
            /// <summary>
            /// The place is the top left corner, in map pixels for map lights and in screen pixels
            /// for drawn ones. The light itself sits at the middle of the size, shifted by ofX and
            /// ofY for map lights.
            /// </summary>
            public int mapX, mapY, sizX, sizY, ofX, ofY;
            /// <summary>Light colour, alpha 0..1.</summary>
            public Vector4 color;
            public int radius;
            public MapLightObject? gobj;
            /// <summary>
            /// isMap records stay until cleared and follow the scroll; the others live only while
            /// isDraw is set again before each Update. isSet tells that a scene object was made.
            /// </summary>
            public bool isMap, isDraw, isSet;
            /// <summary>How the map light changes while it shows (none: it keeps its radius and alpha).</summary>
            public MapLightChange change;
            /// <summary>The range the flicker adds (pixels), or how far the dip goes (as the dipping light's "down" value).</summary>
            public float changeAmount;
            /// <summary>
            /// Counts the evaluations of the dip, which is its position in the cycle.
            /// </summary>
            public float changeSteps;
            public MapLightObject? trans;
            /// <summary>
            /// Both refer to the same light: mr is used for its renderer switch, dynLit for its
            /// light switch and values.
            /// </summary>
            public Light2D? mr, dynLit;
            public Flicker2D? fr;
            public BoxOccluder2D? collider;

            public void SetColor(int col, int alp)
            {
                // Splits 0xRRGGBB and a percentage: 0xFF8000 with 50 gives 1, about 0.502, 0 and
                // 0.5.
                color = new Vector4(((col >> 16) & 255) / 255f, ((col >> 8) & 255) / 255f, (col & 255) / 255f, alp / 100f);
            }
        }

        /// <summary>Where the controller finds its scene objects (the screen effects' lights by default).</summary>
        public static Func<MapLightScene> FindScene { get; set; } = () => MapLightScene.For(ScreenEffects.Lights);

        public static LightWorld2D? m_GoMapLight;
        public static MapLightTemplate? m_Go2DDLight;
        public static MapDirectionalLightObject? m_Go2DDirectionalLight;
        /// <summary>
        /// m_OnDirectionalLight and m_IsMapDraw are requests for one frame, cleared by EndFrame.
        /// </summary>
        public static bool m_isGo2DDirectionalLightGet, m_OnDirectionalLight, m_IsMapDraw;
        public static int m_ScrlPointerX, m_ScrlPointerY, m_MapDrawW, m_MapDrawH;
        /// <summary>
        /// The visibility test compares W and H directly as the right and bottom limits, without
        /// adding X and Y.
        /// </summary>
        public static int m_ScrlStopX, m_ScrlStopY, m_ScrlStopW, m_ScrlStopH;

        public readonly List<CtrlDat> listCtrlDat = new();
        /// <summary>
        /// Holds expired lights until the walk over listCtrlDat is done, because removing from a
        /// List inside its foreach throws.
        /// </summary>
        public readonly CtrlDat?[] removeList = new CtrlDat?[RemoveListMax];
        public int removeListCnt;

        /// <summary>
        /// Null when made without a work state: lights tied to a character are then cleared at
        /// their first step, and the graphics setting counts as on.
        /// </summary>
        private readonly GameLib? _work;

        public MapLightCtrl() { }

        /// <summary>A controller whose character lights follow the characters of <paramref name="work"/>.</summary>
        public MapLightCtrl(GameLib work) => _work = work;

        public static int Cell2Dot(int cells) => cells * CellSize;

        /// <summary>
        /// Looks up the scene and starts with the directional light off and the scroll at zero.
        /// Existing records are not touched.
        /// </summary>
        public void Init()
        {
            removeListCnt = 0;
            var scene = FindScene();
            m_GoMapLight = scene.mapLight;
            m_Go2DDLight = scene.template;
            if (m_Go2DDLight != null) m_Go2DDLight.active = false;
            m_Go2DDirectionalLight = scene.directional;
            m_isGo2DDirectionalLightGet = m_Go2DDirectionalLight != null;
            if (m_Go2DDirectionalLight != null) m_Go2DDirectionalLight.active = false;
            m_OnDirectionalLight = false;
            m_ScrlPointerX = m_ScrlPointerY = m_MapDrawW = m_MapDrawH = 0;
            m_ScrlStopX = m_ScrlStopY = m_ScrlStopW = m_ScrlStopH = 0;
        }

        public void InitCtrlDat() => removeListCnt = 0;

        /// <summary>Seconds the map has shown its lights (the flicker's clock).</summary>
        public float lightTime;

        /// <summary>Gives the map light of <paramref name="key"/> its change (a flicker of its radius or a slow dip of its alpha).</summary>
        public void SetLightChange(int key, MapLightChange change, float amount)
        {
            // The light must already exist, so this follows CreateLight. Every map light with the
            // key gets the change, and the step count restarts so that a dip begins at its start.
            foreach (var d in listCtrlDat)
                if (d.key == key && d.isMap && d.ctrl == CtrlTyp.Light) (d.change, d.changeAmount, d.changeSteps) = (change, amount, 0);
        }

        /// <summary>
        /// Adds a new record without looking for an existing key, so callers that want one light
        /// per key check IsActive first. Without a light parent or template the record is added
        /// empty, as None with key -1.
        /// </summary>
        public void CreateLight(int key, int cnum, int mapX, int mapY, int sizX, int sizY, int ofX, int ofY,
            int col, int alp, int radius, bool isMap)
        {
            var d = new CtrlDat();
            ClearDat(d);
            d.SetColor(col, alp);
            if (d.gobj == null && m_GoMapLight is { } parent && m_Go2DDLight is { } tpl)
            {
                var go = new MapLightObject("Light_" + key) { z = tpl.depth };
                go.light = parent.CreateLight(go.name);
                go.light.Flicker.Magnitude = tpl.flickerMagnitude;
                go.light.Flicker.Delay = tpl.flickerDelay;
                d.gobj = go;
            }
            d.isSet = d.gobj != null;
            if (d.gobj is { } g)
            {
                d.trans = g;
                d.dynLit = d.mr = g.light;
                d.fr = g.light?.Flicker;
                // The light goes to the middle of its area: a place of 300 and a size of 60 give
                // 330.
                g.x = mapX + sizX / 2f;
                g.y = mapY + sizY / 2f;
                if (d.dynLit is { } l)
                {
                    (l.X, l.Y) = (g.x, g.y);
                    (l.R, l.G, l.B, l.Alpha) = (d.color.X, d.color.Y, d.color.Z, d.color.W);
                    l.Radius = radius;
                }
                // Starts dark, since the scroll is not applied yet; Update shows the light once it
                // is placed.
                ShowRenderer(d, false);
                ShowLight(d, false);
                if (!isMap && d.fr is { } f) (f.Magnitude, f.Delay) = (0f, 0f);
                g.active = true;
                (d.key, d.cnum, d.mapX, d.mapY, d.sizX, d.sizY, d.ofX, d.ofY) = (key, cnum, mapX, mapY, sizX, sizY, ofX, ofY);
                (d.radius, d.isMap) = (radius, isMap);
                d.ctrl = CtrlTyp.Light;
                // Update takes its short path only while this count is 0, so it must match the
                // drawn lights in the list.
                if (!isMap) _drawnLights++;
            }
            listCtrlDat.Add(d);
        }

        /// <summary>
        /// Adds an occluder centred on its area. It has no switch for showing, so Update only moves
        /// it. Without a light parent the record stays empty.
        /// </summary>
        public void CreateCollider(int key, int mapX, int mapY, int sizX, int sizY, bool isMap)
        {
            var d = new CtrlDat();
            ClearDat(d);
            if (m_GoMapLight is { } parent)
            {
                var go = new MapLightObject("Collider_" + key) { x = mapX + sizX / 2f, y = mapY + sizY / 2f };
                var c = go.collider = parent.CreateOccluder(go.name);
                (c.X, c.Y, c.Width, c.Height) = (go.x, go.y, sizX, sizY);
                go.active = true;
                (d.gobj, d.trans, d.collider, d.isSet) = (go, go, c, true);
                (d.key, d.mapX, d.mapY, d.sizX, d.sizY, d.isMap) = (key, mapX, mapY, sizX, sizY, isMap);
                d.ctrl = CtrlTyp.Collider;
            }
            listCtrlDat.Add(d);
        }

        /// <summary>
        /// A key of -1 asks whether there is a live record at all, light or occluder.
        /// </summary>
        public bool IsActive(int key)
        {
            foreach (var d in listCtrlDat)
                if (d.ctrl != CtrlTyp.None && (key == -1 || d.key == key)) return true;
            return false;
        }

        /// <summary>
        /// Stores the new look in the first live record with the key and marks it as drawn. Nothing
        /// reaches the light until Update, and a frame without this call lets Update remove it.
        /// </summary>
        public void DrawLight(int key, int x, int y, int col, int alp, int radius)
        {
            foreach (var d in listCtrlDat)
            {
                if (d.ctrl == CtrlTyp.None || d.key != key) continue;
                (d.mapX, d.mapY, d.radius) = (x, y, radius);
                d.SetColor(col, alp);
                d.isDraw = true;
                return;
            }
        }

        public void SetScrlPointer(int sx, int sy, int dw, int dh, int stpX, int stpY, int stpW, int stpH)
        {
            (m_ScrlPointerX, m_ScrlPointerY, m_MapDrawW, m_MapDrawH) = (sx, sy, dw, dh);
            (m_ScrlStopX, m_ScrlStopY, m_ScrlStopW, m_ScrlStopH) = (stpX, stpY, stpW, stpH);
            // Without this call in a frame, Update hides the map lights.
            m_IsMapDraw = true;
        }

        /// <summary>
        /// Lasts for one frame, so it has to be called again before each Update that should keep
        /// the light on.
        /// </summary>
        public void OnDirectionalLight() => m_OnDirectionalLight = true;

        /// <summary>Lights drawn frame by frame (not map lights) in the list.</summary>
        private int _drawnLights;

        /// <summary>Whether an update since the last dark one may have lit a map light.</summary>
        private bool _mapLightsMayShow;

        /// <summary>
        /// Runs once per frame, after the frame's calls to SetScrlPointer, DrawLight and
        /// OnDirectionalLight, because it uses up what they set.
        /// </summary>
        public void Update()
        {
            removeListCnt = 0;
            // "Prioritize Speed" leaves the map lights dark: with no drawn light to keep or remove, the
            // frame only puts out what a quicker change of the setting left lit, and does nothing after.
            if (_drawnLights == 0 && !GraphicsOn())
            {
                // The flag makes the walk that hides the lights run once after the setting
                // changes, not in every dark frame.
                if (_mapLightsMayShow) HideMapLights();
                EndFrame();
                return;
            }
            _mapLightsMayShow = true;
            foreach (var d in listCtrlDat)
            {
                if (d.ctrl == CtrlTyp.None) continue;
                if (!d.isMap)
                {
                    if (!d.isDraw)
                    {
                        // A light that finds the list full is found undrawn again by the next
                        // Update and queued then.
                        if (removeListCnt < RemoveListMax) removeList[removeListCnt++] = d;
                    }
                    else if (d.ctrl == CtrlTyp.Light)
                    {
                        // The drawn place and size are taken up too, so a light that moves follows.
                        MoveTo(d, d.mapX + d.sizX * 0.5f, d.mapY + d.sizY * 0.5f);
                        if (d.dynLit is { } l) { (l.R, l.G, l.B, l.Alpha, l.Radius) = (d.color.X, d.color.Y, d.color.Z, d.color.W, d.radius); }
                        ShowRenderer(d, true);
                        ShowLight(d, true);
                    }
                    // Cleared after use, so the light must be drawn again before the next Update.
                    d.isDraw = false;
                }
                else if (m_IsMapDraw) MapLightStep(d);
                else if (d.ctrl == CtrlTyp.Light)
                {
                    // The map was not drawn this frame, so its lights go dark but keep their
                    // records.
                    ShowRenderer(d, false);
                    ShowLight(d, false);
                }
            }
            for (int i = 0; i < removeListCnt; i++)
            {
                if (removeList[i] is { } r)
                {
                    // Releases the scene object; taking the record off the list alone would leave
                    // the light in the light world.
                    ClearDat(r);
                    listCtrlDat.Remove(r);
                    _drawnLights--;
                }
                removeList[i] = null;
            }
            EndFrame();
        }

        /// <summary>
        /// Closes both paths of Update: applies the directional light request first, then clears
        /// the requests. The clock advances by a fixed sixtieth of a second per Update, not by
        /// measured time.
        /// </summary>
        private void EndFrame()
        {
            if (m_isGo2DDirectionalLightGet && m_Go2DDirectionalLight != null)
                m_Go2DDirectionalLight.active = m_OnDirectionalLight;
            m_OnDirectionalLight = false;
            m_IsMapDraw = false;
            lightTime += 1f / 60f;
        }

        private void HideMapLights()
        {
            foreach (var d in listCtrlDat)
            {
                if (d.ctrl != CtrlTyp.Light || !d.isMap) continue;
                ShowRenderer(d, false);
                ShowLight(d, false);
            }
            _mapLightsMayShow = false;
        }

        /// <summary>
        /// Places one map record on the screen and decides whether its light shows. A fixed record
        /// uses its stored area; a character's record reads place, size, scale and alpha from the
        /// work state every time.
        /// </summary>
        private void MapLightStep(CtrlDat d)
        {
            int posX, posY, sizeX, sizeY;
            bool mayShow;
            // Negative means unchanged; only a character's light sets these.
            float alpha = -1f, radius = -1f;
            if (d.cnum == -1)
            {
                (posX, posY, sizeX, sizeY) = (d.mapX, d.mapY, d.sizX, d.sizY);
                mayShow = true;
            }
            else
            {
                var w = _work;
                int c = d.cnum;
                if (w == null || (uint)c >= (uint)w.Field.gchr_flg.Length || !w.Field.gchr_flg[c].Has(CharFlags.Active))
                {
                    // The character is gone, so the light is released. The emptied record stays in
                    // the list, which Update is still walking, and is skipped from then on.
                    ClearDat(d);
                    return;
                }
                (posX, posY) = (w.Field.gchr_x[c], w.Field.gchr_y[c]);
                (sizeX, sizeY) = (w.Field.gchr_atr_size_x[c], w.Field.gchr_atr_size_y[c]);
                // A character at exactly 0, 0 gets no visible light.
                mayShow = posX != 0 || posY != 0;
                // The larger scale counts: a radius of 100 with scales 1 and 1.5 gives 150.
                radius = Math.Max(w.Field.gchr_scaleW[c], w.Field.gchr_scaleH[c]) * d.radius;
                // The character's alpha is a percentage: a light alpha of 0.8 at 50 gives 0.4.
                alpha = d.color.W * w.Field.gchr_alpha[c] / 100f;
            }
            // From map to screen: place 600, size 60, scroll 500 and offset 10 give 30 + 100 + 10
            // = 140.
            float fx = sizeX * 0.5f + (posX - m_ScrlPointerX) + d.ofX;
            float fy = sizeY * 0.5f + (posY - m_ScrlPointerY) + d.ofY;
            MoveTo(d, fx, fy);
            if (d.ctrl == CtrlTyp.Collider) return;
            // The light must touch both the drawn area and the scroll-stop area, with its full
            // size as margin. With a drawn width of 960 and a size of 60 it shows up to 1020. The
            // radius plays no part, so a size of 0 leaves no margin.
            bool show = mayShow && GraphicsOn()
                && fx + sizeX >= 0 && fx - sizeX <= m_MapDrawW && fy + sizeY >= 0 && fy - sizeY <= m_MapDrawH
                && fx + sizeX >= m_ScrlStopX && fx - sizeX <= m_ScrlStopW && fy + sizeY >= m_ScrlStopY && fy - sizeY <= m_ScrlStopH;
            // The flicker's starting point moves along with the light as the map scrolls.
            if (d.fr is { } f) (f.InitialX, f.InitialY) = (fx, fy);
            if (d.dynLit is { } l)
            {
                if (alpha >= 0f) l.Alpha = alpha;
                if (radius >= 0f) l.Radius = radius;
                // Runs last, so a flicker's radius or a dip's alpha replaces the values set just
                // above.
                Change(d, l);
            }
            ShowRenderer(d, show);
            ShowLight(d, show);
        }

        // A torch's radius flickers with smooth noise, a crystal's light dips and recovers (91 steps of two frames).
        private void Change(CtrlDat d, Light2D l)
        {
            switch (d.change)
            {
                case MapLightChange.Flicker:
                    // The key shifts the clock so that neighbouring lights do not flicker in step:
                    // key 3005 is 13 seconds ahead and key 3006 is 14. Keys with the same
                    // remainder by 17 share the same clock.
                    l.Radius = Battle.MapLightPerlinNoise.RangeAt(d.radius, d.changeAmount, lightTime + d.key % 17);
                    break;
                case MapLightChange.Dip:
                    l.Alpha = Math.Clamp(Battle.MapLightPingPong.IntensityAt(d.color.W, d.changeAmount, 2, d.changeSteps), 0f, 1f);
                    // Advances only in frames where the map is drawn, even if the light is off
                    // screen, whereas lightTime advances with every Update.
                    d.changeSteps++;
                    break;
            }
        }

        /// <summary>The graphics setting of the system record; without a work state lights are allowed.</summary>
        private bool GraphicsOn() => _work == null || _work.sys_save[SysSave.Quality] != 0;

        private static void MoveTo(CtrlDat d, float x, float y)
        {
            if (d.trans is { } t) (t.x, t.y) = (x, y);
            if (d.dynLit is { } l) (l.X, l.Y) = (x, y);
            if (d.collider is { } c) (c.X, c.Y) = (x, y);
        }

        private static void ShowRenderer(CtrlDat d, bool on)
        {
            // Writes the switch only when it changes.
            if (d.mr is { } r && r.RendererVisible != on) r.RendererVisible = on;
        }

        private static void ShowLight(CtrlDat d, bool on)
        {
            if (d.dynLit is { } l && l.LightEnabled != on) l.LightEnabled = on;
        }

        /// <summary>
        /// Destroys the scene objects and returns the record to its empty state. It works through
        /// m_GoMapLight, so it must run before that reference is dropped. The change fields keep
        /// their values.
        /// </summary>
        private static void ClearDat(CtrlDat d)
        {
            if (d.gobj is { } g)
            {
                if (g.light != null) m_GoMapLight?.Destroy(g.light);
                if (g.collider != null) m_GoMapLight?.Destroy(g.collider);
                g.active = false;
            }
            d.ctrl = CtrlTyp.None;
            d.key = d.cnum = -1;
            d.mapX = d.mapY = d.sizX = d.sizY = d.ofX = d.ofY = d.radius = 0;
            d.color = Vector4.Zero;
            d.gobj = d.trans = null;
            d.mr = d.dynLit = null;
            d.fr = null;
            d.collider = null;
            d.isMap = d.isDraw = d.isSet = false;
        }

        public void Clear()
        {
            // Emptying the list alone would leave the lights and occluders in the light world, so
            // the records are released first.
            foreach (var d in listCtrlDat) ClearDat(d);
            listCtrlDat.Clear();
            Array.Clear(removeList);
            removeListCnt = 0;
            _drawnLights = 0;
            _mapLightsMayShow = false;
        }

        public void Destroy()
        {
            // Must come first, because releasing the records needs m_GoMapLight, which is set to
            // null next.
            Clear();
            m_GoMapLight = null;
            m_Go2DDLight = null;
            if (m_isGo2DDirectionalLightGet && m_Go2DDirectionalLight != null) m_Go2DDirectionalLight.active = false;
            m_Go2DDirectionalLight = null;
            m_isGo2DDirectionalLightGet = false;
        }
    }
}
