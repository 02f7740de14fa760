namespace Orvenne;

// Named image slots that move, scale and recolour an on-screen image over time with an easing
// curve; the core's own 2D drawing follows the values read back each frame.
public partial class gameSystem
{
    public struct Pos2Int
    {
        public int x, y;
        public Pos2Int(int x, int y) { this.x = x; this.y = y; }
    }

    public struct RectInt
    {
        public int x, y, width, height;
        public RectInt(int x, int y, int width, int height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    }

    /// <summary>The animated image of a slot: position, scale and colour, each with its own tween.</summary>
    public sealed class ImgCtrlImage
    {
        private sealed class Tween
        {
            public Vector4 From, To;
            public float Time, Elapsed;
            public Func<float, float> Ease = t => t;
            public bool Running;

            public Vector4 Step(Vector4 now, float dt)
            {
                if (!Running) return now;
                Elapsed += dt;
                if (Elapsed >= Time) { Running = false; return To; }
                return Vector4.Lerp(From, To, Ease(Elapsed / Time));
            }
        }

        private readonly Tween _pos = new(), _sca = new(), _col = new();

        public string Name { get; set; }
        public Vector2 Position { get; private set; }
        public Vector2 Scale { get; private set; }
        public Vector4 Color { get; private set; }
        public bool IsDestroyed { get; private set; }

        public ImgCtrlImage(string name) => Name = name;

        public void Set(Vector2 pos, Vector2 sca, Vector4 col)
        {
            _pos.Running = _sca.Running = _col.Running = false;
            Position = pos; Scale = sca; Color = col;
        }

        public void TweenTo(Vector2 pos, Vector2 sca, Vector4 col, float time, string easeType)
        {
            var ease = ImgEase.Get(easeType);
            Start(_pos, new Vector4(Position, 0, 0), new Vector4(pos, 0, 0), time, ease);
            Start(_sca, new Vector4(Scale, 0, 0), new Vector4(sca, 0, 0), time, ease);
            Start(_col, Color, col, time, ease);
        }

        private static void Start(Tween t, Vector4 from, Vector4 to, float time, Func<float, float> ease)
        {
            t.From = from; t.To = to; t.Time = time; t.Elapsed = 0; t.Ease = ease; t.Running = true;
        }

        /// <summary>Advances the running tweens by dt seconds.</summary>
        public void Tick(float dt)
        {
            if (IsDestroyed) return;
            var p = _pos.Step(new Vector4(Position, 0, 0), dt);
            var s = _sca.Step(new Vector4(Scale, 0, 0), dt);
            Position = new Vector2(p.X, p.Y);
            Scale = new Vector2(s.X, s.Y);
            Color = _col.Step(Color, dt);
        }

        public void Destroy() => IsDestroyed = true;
    }

    public sealed class ImgCtrl
    {
        public bool act;
        public string name = "";
        public Pos2Int pos, sca, posDst, scaDst;
        public int alp = 100, rgb = -1, alpDst = 100, rgbDst = -1;
        public Vector4 color = new(1, 1, 1, 1);
        public float time;
        public string easeType = "easeOutExpo";
        public ImgCtrlImage? gobj;

        /// <summary>Starts a request: the first one of an image jumps to its target, later ones ease.</summary>
        public void Req(string name, Pos2Int pos, Pos2Int? sca, int alp, int rgb, float time, string easeType)
        {
            var s = sca ?? new Pos2Int(100, 100);
            this.name = name;
            var col = new Vector4(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alp / 100f);
            act = true;
            if (time <= 0)
            {
                this.pos = pos; this.sca = s; this.alp = alp; this.rgb = rgb; color = col;
            }
            posDst = pos; scaDst = s; alpDst = alp; rgbDst = rgb; this.time = time; this.easeType = easeType;
            var p = new Vector2(pos.x, pos.y);
            var z = new Vector2(s.x, s.y);
            if (gobj == null || gobj.IsDestroyed) { gobj = new ImgCtrlImage(""); gobj.Set(p, z, col); }
            else if (time > 0) gobj.TweenTo(p, z, col, time, easeType);
            else gobj.Set(p, z, col);
            gobj.Name = "ImgCtrl_" + name;
        }

        /// <summary>Reads the image's current values back into the slot.</summary>
        public void MoveCalc()
        {
            if (gobj == null || gobj.IsDestroyed) return;
            pos = new Pos2Int((int)gobj.Position.X, (int)gobj.Position.Y);
            sca = new Pos2Int((int)gobj.Scale.X, (int)gobj.Scale.Y);
            color = gobj.Color;
            alp = (int)(color.W * 100);
            rgb = GetRGB();
        }

        public int GetRGBA() => ((int)(color.W * 255) << 24) | (((int)(color.X * 255) & 0xFF) << 16) | (((int)(color.Y * 255) & 0xFF) << 8) | ((int)(color.Z * 255) & 0xFF);

        public int GetRGB() => ((int)(color.X * 255) << 16) | (((int)(color.Y * 255) & 0xFF) << 8) | ((int)(color.Z * 255) & 0xFF) | unchecked((int)0xFF000000);

        public int GetAlpha() => (int)(color.W * 100);

        /// <summary>Destroys the image, if any; the slot stays active with its last values.</summary>
        public void Exit()
        {
            gobj?.Destroy();
            gobj = null;
        }
    }

    /// <summary>Finds a slot by name; with mode 0 the first free slot when no active slot has the name.</summary>
    public int getIdxImgCtrl(string name, int mode)
    {
        int free = -1;
        for (int i = 0; i < imgCtrl.Length; i++)
        {
            var c = imgCtrl[i] as ImgCtrl;
            if (c is { act: true } && string.Equals(c.name, name, StringComparison.Ordinal)) return i;
            if (mode == 0 && free < 0 && c is not { act: true }) free = i;
        }
        return mode == 0 ? free : -1;
    }

    /// <summary>Advances the slot's image by one frame and reads it back, when the slot is active.</summary>
    public void calcImgCtrl(int idx)
    {
        if ((uint)idx >= imgCtrl.Length || imgCtrl[idx] is not ImgCtrl { act: true } c) return;
        c.gobj?.Tick(1f / GSYS.get_fps());
        c.MoveCalc();
    }
}
