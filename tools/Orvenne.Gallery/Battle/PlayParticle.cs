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
/// U the user, T the target (party slots 0-5, then enemy cells 0-8), N the range (one, its column, its row, all),
/// 1-6 the enemy size class whose cells are used (Small, Middle, Wide, Big, TNaga, LBoss), R the repeats, I the interval
/// between repeats (<see cref="EffectPreviewSetup"/>),
/// Enter or the "Play" button plays; the models page's keys work too. <c>--effects 12:0,40:30</c> gives the list.
/// </summary>
public sealed class PlayParticle : Component
{
    public int StartNumber;
    public bool AutoPlay;
    /// <summary>The effects a press plays, with their delays; empty: the current number alone.</summary>
    public List<EffectPreviewPlan.EffectDat> EffectDat = [];

    /// <summary>The user, target, size class, range and repeats of a press.</summary>
    public readonly EffectPreviewSetup Setup = new();

    private gameSystem _core = null!;

    /// <summary>The page's own game core, whose effect driver and acting character the presses set.</summary>
    public gameSystem Core => _core;
    private static readonly string[] RangeNames = ["one", "column", "row", "all"];
    private int _no, _kind, _range, _wait, _played;
    private EffectPreviewPlan? _plan;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    protected override void Start()
    {
        _core = new gameSystem();
        EffectCore.Bind(Scene, _core.battle);
        EffectComponentTypes.Register();
        EffectCatalogue.Materials = E.Assets3D.Material;
        EffectCatalogue.Register();
        _core.battle.particleReqObj.Scene = Scene;
        _core.battle.efe_all_reset();
        var app = _core.gameLibWork;
        _core.battle.btl_ply_max = 4;
        _core.battle.btl_chr_max = 7;
        _core.battle.player_max = 4;
        _no = Math.Clamp(StartNumber, 0, EffectCatalogue.Count - 1);
        if (AutoPlay) Play();
    }

    private int Requested => Kinded(_no);

    private int Kinded(int no) => _kind switch { 1 => 5100 + no, 2 => 4000 + no, _ => no };

    private List<EffectPreviewPlan.EffectDat> PlayList => EffectDat.Count > 0 ? EffectDat : [new(_no, 0)];

    private void Play()
    {
        // The view of the battle's effects (a field of view of 20), the camera in use kept, the battle areas in order.
        _core.field_of_view = 20f;
        _core.gcam_kp = _core.gcam;
        var areas = _core.battle.btl_chr_area;
        for (int k = 0; k < 12 && k < areas.Length; k++) areas[k] = (short)k;
        // The user is the acting character: its slot, its model, its motion, its place and the battle's 1.15 scale.
        if (Setup.HatudouChar || Setup.HatudouEnemy)
        {
            int slot = Setup.HatudouArea;
            var models = Scene.Find("ModelsGallery")?.GetComponent<ModelsGallery>();
            bool party = Setup.HatudouChar;
            _core.battle.BtlEffectRequestInit(party ? models?.PartyModel(slot) : models?.EnemyModel(slot), slot, models?.Clip(party),
                EffectPreviewSetup.Row(EffectPreviewSetup.btl_chr_pos_dat, slot), new Vector3(1.15f, 1.15f, 1.15f));
        }
        Setup.Press();
        _plan = new EffectPreviewPlan(PlayList, Setup.Rengeki, Setup.RengekiKaisuu, Setup.RengekiKannkaku);
    }

    // One effect of the press, made by the driver on the page's "Particle2" object on the set object layer.
    private void RequestOne(int no)
    {
        var m = Setup.Made();
        int layer = _core.cam_layer;
        _core.cam_layer = Setup.CameraLayer;
        _core.battle.req_efe_idx++;
        _core.battle.particleReqObj.make_particle2(Kinded(no), m.Pos.X, m.Pos.Y, m.Pos.Z, 1, 1, 1, m.RotY, m.XVec, m.Origin, m.TargetPoint, m.EndPoint,
            1f, "", m.Mode, true, 0, false);
        _core.cam_layer = layer;
        _played++;
    }

    // U and T step through the six party slots, then the nine enemy cells.
    private static (bool Party, int Slot) Next(bool party, int slot)
    {
        int i = (party ? slot : EffectPreviewSetup.PartySlots + slot) + 1;
        i %= EffectPreviewSetup.PartySlots + EffectPreviewSetup.EnemySlots;
        return i < EffectPreviewSetup.PartySlots ? (true, i) : (false, i - EffectPreviewSetup.PartySlots);
    }

    private void SetSize(int k)
    {
        var s = Setup.EmySize;
        (s.Small, s.Middle, s.Wide, s.Big, s.TNaga, s.LBoss) = (k == 0, k == 1, k == 2, k == 3, k == 4, k == 5);
    }

    private int SizeIndex => EffectPreviewSetup.SizeRow(Setup.EmySize) / EffectPreviewSetup.EnemySlots;

    private static string Side(bool party, int slot) => party ? $"party {slot}" : $"enemy {slot}";

    protected override void Update()
    {
        var input = E.Input;
        int n = EffectCatalogue.Count;
        if (input.WasPressed(Key.X)) _no = (_no + 1) % n;
        if (input.WasPressed(Key.Z)) _no = (_no + n - 1) % n;
        if (input.WasPressed(Key.E)) _no = (_no + 10) % n;
        if (input.WasPressed(Key.D)) _no = (_no + n - 10) % n;
        if (input.WasPressed(Key.K)) _kind = (_kind + 1) % 3;
        var set = Setup;
        if (input.WasPressed(Key.U))
        {
            var (party, slot) = Next(set.HatudouChar, set.HatudouArea);
            (set.HatudouChar, set.HatudouEnemy, set.HatudouArea) = (party, !party, slot);
        }
        if (input.WasPressed(Key.T))
        {
            var (party, slot) = Next(set.TargetChar, set.TragetArea);
            (set.TargetChar, set.TargetEnemy, set.TragetArea) = (party, !party, slot);
        }
        if (input.WasPressed(Key.N))
        {
            _range = (_range + 1) % RangeNames.Length;
            (set.Range.Tate, set.Range.Yoko, set.Range.Zentai) = (_range == 1, _range == 2, _range == 3);
        }
        Key[] sizeKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];
        for (int k = 0; k < sizeKeys.Length; k++)
            if (input.WasPressed(sizeKeys[k])) SetSize(k);
        if (input.WasPressed(Key.R))
        {
            set.RengekiKaisuu = set.RengekiKaisuu % 5 + 1;
            set.Rengeki = set.RengekiKaisuu > 1;
        }
        if (input.WasPressed(Key.I)) set.RengekiKannkaku = (set.RengekiKannkaku + 10) % 70;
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
        g.DrawText(3, font, $"{kind} {Requested}  ({family} {element} size {size})  user {Side(Setup.HatudouChar, Setup.HatudouArea)}  target {Side(Setup.TargetChar, Setup.TragetArea)} ({RangeNames[_range]})  {EffectPreviewSetup.SizeNames[SizeIndex]}  repeats {Setup.Repeats}   running {_core.battle.req_efe_idx}  copies {live}  played {_played}",
            12, 6, 18, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
        g.DrawText(3, font, "Z/X number  D/E by ten  K kind  J add  Y delay  Bksp drop  U user  T target  N range  1-6 size  R repeats  I interval  Enter play", 12, 28, 15, new Color32(200, 210, 240), TextEffect.None);
        string list = string.Join("  ", PlayList.Select(d => $"{Kinded(d.EffectNo)}@{d.EffectWait}f"));
        g.FillRect(3, 0, 52, g.LogicalWidth, 24, new Color32(10, 12, 30, 160));
        g.DrawText(3, font, $"list: {list}   delay for J {_wait}f   interval {Setup.RengekiKannkaku}f  layer {Setup.CameraLayer}   {(_plan is { Running: true } ? "playing" : "")}", 12, 56, 15, Color32.White, TextEffect.None);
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
