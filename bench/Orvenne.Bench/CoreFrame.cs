using Orvenne.Engine.Graphics;

namespace Orvenne.Bench;

/// <summary>
/// The frame body the drawing benchmarks share: the core's 2D requests opened, one drawing step of the
/// core, the requests flushed into the engine batch and presented, the batch built.
/// </summary>
internal static class CoreFrame
{
    public static void Draw(gameSystem core, Graphics2D graphics, Action<gameSystem, gameSystem.GameLib> step, int flushMode)
    {
        graphics.Batch.Clear();
        core.req_init();
        core.g2d_req_init(1, 1);
        step(core, core.gameLibWork);
        core.req_flush(flushMode, false, 0);
        core.req_end();
        core.g2d_present();
        graphics.Batch.Build();
    }
}
