using BenchmarkDotNet.Attributes;
using Orvenne.DevGallery;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;

namespace Orvenne.Bench;

/// <summary>
/// The self-drawn menus over the field of <see cref="FieldFrameBench"/>: Chooser is the developer page's
/// chooser on its full list (the family's sixteen menus, a scroll bar) with its tab column, header,
/// explanation window and soft button: one frame of the stack's step (the control) and of the overlay's
/// draw through the menu stack, the requests flushed. It should stay under 0.5 ms and allocate nothing once
/// open; later menus add their busiest screens here with the same figures.
/// </summary>
[MemoryDiagnoser]
public class LegacyMenuBench
{
    private Graphics2D _graphics = null!;
    private gameSystem _chooser = null!;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _chooser = FieldFrameBench.Scene(_graphics);
        var app = _chooser.gameLibWork;
        _chooser.tex_slot_set(31, _graphics.CreateTexture("sheet31", new RgbaImage(2048, 1024, new byte[2048 * 1024 * 4])));
        _chooser.shared_data.all_img[31] = 31;
        for (int k = 0; k < SystemSheetLayout.nsys00_ptn.Length / 4; k++)
        {
            Array.Copy(SystemSheetLayout.nsys00_ptn, 4 * k, app.all_ptn, 4 * k, 4);
            app.all_idx[k] = 31;
        }
        app.gamPha = gameSystem.PHA_FIELD;
        LegacyMenuChooser.Open(_chooser, app, null).ShowTab(1);
        FirstFrame.Report("older menus' chooser", () => Chooser());
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    [Benchmark]
    public int Chooser()
    {
        CoreFrame.Draw(_chooser, _graphics, static (c, app) =>
        {
            c.menu_stack_step(app);
            c.cock_disp(app);
        }, 1);
        return _graphics.Batch.Runs.Length;
    }
}
