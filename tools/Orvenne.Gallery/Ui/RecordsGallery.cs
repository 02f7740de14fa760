using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Gallery.Field;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the record screens: the game as it is (title, new game, field), except that once the party
/// stands on a field every monster of the game's book order is met with 30 defeats (so the book shows every model
/// and the awards of their first steps wait) and the first three trophies of the first rank are achieved.
/// <c>--gallery records</c>; the game's own options apply.
/// </summary>
public sealed class RecordsGallery : FieldSetupPage
{

    protected override void OnField(gameSystem core, gameSystem.GameLib app)
    {
        foreach (short z in GDAT.mon_zukan_narabi_tbl2)
        {
            if (z < 0) continue;
            core.mon_zukan_set(app, z);
            if (GDAT.ZukanCountFlag(z) is var f and >= 0 && f < app.scr_flg.Length) app.scr_flg[f] = 30;
        }
        for (int m = 0; m < 3; m++) core.PanelMissionCounterAdd(app, m, 10_000);
    }

    public static bool TryRun(string[] args, out int exitCode) =>
        GalleryPageCore.TryRunOverGame(args, "records",
            (engine, host) => engine.Scene.Create("RecordsGallery").AddComponent<RecordsGallery>().Host = host, out exitCode);
}
