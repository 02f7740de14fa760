using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.GDATA;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// Developer page of the battle effects (<c>--gallery effect-preview</c>): the models page's battle (stage, party,
/// enemies, battle camera) with the effect pipeline on top: a request goes into the effect buffer, the starter makes
/// the copy of the effect's template, its lifetime script ends it and lowers the running count.
/// A press plays the list of effects, each its delay (frames) after the press; with two repeats or more the whole
/// list runs again that many times, each repeat the interval later (<see cref="EffectPreviewPlan"/>).
/// Keys: Z/X effect number (D/E by ten), K plain effect / sequence (5100 + n) / linked effect (4000 + n),
/// J adds the number to the list with the delay, Y steps the delay (0 to 120 frames by 10), Backspace drops the list's last effect,
/// U the user, T the target (party places 0-3, enemy cells 16, 17, 18), N the range (one, its row, its column, all),
/// 1/2/3 the size class, R the repeats, I the interval between repeats,
/// Enter or the "Play" button plays; the models page's keys work too. <c>--effects 12:0,40:30</c> gives the list.
/// </summary>
public sealed class PlayParticle : Component
{
    public int StartNumber;
    public bool AutoPlay;
    /// <summary>The effects a press plays, with their delays; empty: the current number alone.</summary>
    public List<EffectPreviewPlan.EffectDat> EffectDat = [];
    public int RengekiKannkaku = 20;

    private static readonly int[] Places = [0, 1, 2, 3, 16, 17, 18];
    private gameSystem _core = null!;
    private static readonly string[] RangeNames = ["one", "row", "column", "all"];
    private int _no, _kind, _user, _target = 5, _range, _size, _repeats = 1, _wait, _played;
    private EffectPreviewPlan? _plan;
    private readonly List<SceneObject> _copies = [];

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    protected override void Start()
    {
        _core = new gameSystem();
        EffectCore.Bind(Scene, _core);
        EffectComponentTypes.Register();
        EffectCatalogue.Materials = E.Assets3D.Material;
        EffectCatalogue.Register();
        _core.particleReqObj.Scene = Scene;
        _core.efe_all_reset();
        var app = _core.gameLibWork;
        app.Battle.btl_ply_max = 4;
        app.Battle.btl_chr_max = 7;
        app.Battle.player_max = 4;
        _no = Math.Clamp(StartNumber, 0, EffectCatalogue.Count - 1);
        if (AutoPlay) Play();
    }

    private static Vector3 PlacePos(int place)
    {
        int cell = Places[place];
        if (cell < 12)
        {
            var (x, y, z) = GDAT.BtlChrPos(cell, 4);
            return new Vector3(x, y + 0.8f, z);
        }
        return new Vector3(GDAT.BtlEmyPositionDataGet(cell - 12, 0, 0, false, null), GDAT.BtlEmyPositionDataGet(cell - 12, 1, 0, false, null) + 0.6f,
            GDAT.BtlEmyPositionDataGet(cell - 12, 2, 0, false, null));
    }

    private int Requested => Kinded(_no);

    private int Kinded(int no) => _kind switch { 1 => 5100 + no, 2 => 4000 + no, _ => no };

    private List<EffectPreviewPlan.EffectDat> PlayList => EffectDat.Count > 0 ? EffectDat : [new(_no, 0)];

    private void Play() => _plan = new EffectPreviewPlan(PlayList, _repeats > 1, _repeats, RengekiKannkaku);

    private void RequestOne(int no)
    {
        var app = _core.gameLibWork;
        var from = PlacePos(_user);
        var to = PlacePos(_target);
        if (_range > 0)
        {
            // The range moves the effect as the position corrections do: to its row's first cell, its column's, or the middle.
            Span<int> p = [(int)(to.X * 100), (int)(to.Y * 100), (int)(to.Z * 100)];
            _core.pos_mov_efe_set(_range - 1, Places[_target], p);
            to = new Vector3(p[0], p[1], p[2]) / 100f;
        }
        int mode = _user < 4 ? _user + 1 : 5 + (_user - 4);
        float size = 1f + _size * 0.5f;
        _core.effect_request_sub(Kinded(no), (int)(to.X * 100), (int)(to.Y * 100), (int)(to.Z * 100), mode, 0, size, 0, from, to,
            Places[_target], true, _user >= 4 ? 1 : 0);
        _played++;
    }

    protected override void Update()
    {
        var input = E.Input;
        int n = EffectCatalogue.Count;
        if (input.WasPressed(Key.X)) _no = (_no + 1) % n;
        if (input.WasPressed(Key.Z)) _no = (_no + n - 1) % n;
        if (input.WasPressed(Key.E)) _no = (_no + 10) % n;
        if (input.WasPressed(Key.D)) _no = (_no + n - 10) % n;
        if (input.WasPressed(Key.K)) _kind = (_kind + 1) % 3;
        if (input.WasPressed(Key.U)) _user = (_user + 1) % Places.Length;
        if (input.WasPressed(Key.T)) _target = (_target + 1) % Places.Length;
        if (input.WasPressed(Key.N)) _range = (_range + 1) % RangeNames.Length;
        if (input.WasPressed(Key.D1)) _size = 0;
        if (input.WasPressed(Key.D2)) _size = 1;
        if (input.WasPressed(Key.D3)) _size = 2;
        if (input.WasPressed(Key.R)) _repeats = _repeats % 5 + 1;
        if (input.WasPressed(Key.I)) RengekiKannkaku = (RengekiKannkaku + 10) % 70;
        if (input.WasPressed(Key.Y)) _wait = (_wait + 10) % 130;
        if (input.WasPressed(Key.J)) EffectDat.Add(new(_no, _wait));
        if (input.WasPressed(Key.Backspace) && EffectDat.Count > 0) EffectDat.RemoveAt(EffectDat.Count - 1);
        if (input.WasPressed(Key.Enter) || Clicked()) Play();
        if (_plan is { Running: true } plan)
            foreach (var start in plan.Step(1f / plan.GameFPS)) RequestOne(start.EffectNo);
        _core.gameLibWork.sysTim++;
        _core.efe_control();
        _core.draw_req_effect(0, 0);
        Banner();
    }

    private (int X, int Y, int W, int H) Button => (E.Graphics.LogicalWidth - 240, 60, 100, 40);

    private bool Clicked()
    {
        var input = E.Input;
        if (input.TouchPhase != TouchPhase.Began) return false;
        var p = input.TouchPosition;
        var (x, y, w, h) = Button;
        return p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h;
    }

    private void Banner()
    {
        var g = E.Graphics;
        var font = E.Fonts.Default;
        g.FillRect(3, 0, 0, g.LogicalWidth, 50, new Color32(10, 12, 30, 200));
        var (family, element, size) = EffectCatalogue.RowOf(_no);
        string kind = _kind switch { 1 => "sequence", 2 => "linked", _ => "effect" };
        int live = 0;
        foreach (var r in Scene.Roots) if (r.Name.StartsWith("ef", StringComparison.Ordinal) && !r.IsDestroyed) live++;
        g.DrawText(3, font, $"{kind} {Requested}  ({family} {element} size {size})  user {Places[_user]}  target {Places[_target]} ({RangeNames[_range]})  size x{1f + _size * 0.5f:0.0}  repeats {_repeats}   running {_core.req_efe_idx}  copies {live}  played {_played}",
            12, 6, 18, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
        g.DrawText(3, font, "Z/X number  D/E by ten  K kind  J add  Y delay  Bksp drop  U user  T target  N range  1/2/3 size  R repeats  I interval  Enter play", 12, 28, 15, new Color32(200, 210, 240), TextEffect.None);
        string list = string.Join("  ", PlayList.Select(d => $"{Kinded(d.EffectNo)}@{d.EffectWait}f"));
        g.FillRect(3, 0, 52, g.LogicalWidth, 24, new Color32(10, 12, 30, 160));
        g.DrawText(3, font, $"list: {list}   delay for J {_wait}f   interval {RengekiKannkaku}f   {(_plan is { Running: true } ? "playing" : "")}", 12, 56, 15, Color32.White, TextEffect.None);
        var (x, y, w, h) = Button;
        g.FillRect(3, x, y, w, h, new Color32(60, 90, 170, 230));
        g.DrawText(3, font, "Play", x + 30, y + 10, 20, Color32.White, TextEffect.None);
    }

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "effect-preview") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int number = 0;
        if (!GalleryPageCore.TakeNumber(rest, "--effect", 0, EffectCatalogue.Count - 1, ref number))
        {
            exitCode = 2;
            return true;
        }
        bool play = rest.Remove("--play");
        List<EffectPreviewPlan.EffectDat> list = [];
        int li = rest.IndexOf("--effects");
        if (li >= 0)
        {
            if (li + 1 >= rest.Count || EffectPreviewPlan.ParseList(rest[li + 1]) is not { } given)
            {
                Console.Error.WriteLine("--effects needs a list such as 12:0,40:30 (effect number, colon, delay in frames)");
                exitCode = 2;
                return true;
            }
            list = given;
            rest.RemoveRange(li, 2);
        }
        exitCode = GalleryPageCore.Run(rest, (engine, _) =>
        {
            engine.Scene.Create("ModelsGallery").AddComponent<ModelsGallery>();
            var p = engine.Scene.Create("Particle2").AddComponent<PlayParticle>();
            (p.StartNumber, p.AutoPlay, p.EffectDat) = (number, play, list);
        });
        return true;
    }
}
