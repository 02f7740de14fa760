namespace Orvenne;

// The battle's pass over the queued 2D effects (only the results queue them: the level-up and class-up highlights),
// standing in for draw_2d_req_draw_sub (app, 3, 0): a due row shows a fading highlight for a fixed 36 frames, then
// frees its row and lowers req_efe_idx as the finished effect would. The results wait for that count, and this
// length is what the recorded runs (scripts/runs) were made with. The real pass plays effect 199 as its template,
// whose own length moves every run off its keys: the step that calls it here deletes this file and records the runs
// again (tools/Orvenne.RunRecorder), with the tests' frame counts.
public partial class gameSystem
{
    private const int Highlight2DFrames = 36;

    // The frames each queued row has still to show once its wait is over (0: not started).
    private readonly int[] highlight2DLeft = new int[DRAW_2D_REQ_MAX];

    /// <summary>One frame of the queued 2D effects: waits count down, a due row shows its highlight, then is freed.</summary>
    public void BtlDraw2DQueueStep(GameLib app)
    {
        for (int i = 0; i < app.draw_2d_req_efe_tbl.Length && i < highlight2DLeft.Length; i++)
        {
            int[]? r = app.draw_2d_req_efe_tbl[i];
            if (r == null || r[0] == -1)
            {
                highlight2DLeft[i] = 0;
                continue;
            }
            if (r[4] > 0)
            {
                r[4]--;
                continue;
            }
            if (highlight2DLeft[i] == 0) highlight2DLeft[i] = Highlight2DFrames;
            int t = Highlight2DFrames - highlight2DLeft[i];
            fillRectRGB(r[1] - screen_ofx - 60, r[2] - screen_ofy - 18, 120, 36, (int)((uint)(0x90 - 4 * t) << 24 | 0xFFF080), 0, 1);
            if (--highlight2DLeft[i] > 0) continue;
            (r[0], r[1], r[2], r[3], r[4], r[5]) = (-1, -1, -1, -1, 0, 1);
            requestEfectCounter2D = Math.Max(0, requestEfectCounter2D - 1);
            req_efe_idx = Math.Max(0, req_efe_idx - 1);
        }
    }
}
