/*
 * Checks the shipped sounds against the game's tables, then plays two of them through the sound
 * driver. The first test reads clips and music packages straight from the content folder. The
 * second starts the static driver in its required order, from Reset through the sample table to
 * snd_enable, and puts the silent backend back at the end.
 */
using System.Security.Cryptography;
using Orvenne.Engine;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Resources;
using Orvenne.Glb;
using Orvenne.Slb;

namespace Orvenne.Tests.App.Sound;

[Collection(CoreStateCollection.Name)]
public class SampleClipTests
{
    [Fact]
    public void Every_sample_ships_as_a_distinct_readable_clip_and_music_sits_in_packages_00_and_01()
    {
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        var digests = new HashSet<string>();
        foreach (AudioTable row in GTbl.sample_table)
        {
            byte[]? wav = store.LoadBuiltin(row.name);
            Assert.True(wav != null, row.name);
            Assert.True(WavCodec.TryRead(wav!, out WavInfo? info, out string? err), $"{row.name}: {err}");
            // The lower limit rejects an empty clip whose header is otherwise readable.
            Assert.InRange(info!.LengthSeconds, 0.03f, 30f);
            // Add returns false for a digest already in the set, so the same content under two
            // names fails.
            Assert.True(digests.Add(Convert.ToHexString(MD5.HashData(wav!))), row.name + " repeats another clip");
        }
        var core = CoreStateCollection.NewCore();
        for (int p = 0; p < 2; p++)
        {
            using DataPackage? pkg = store.OpenPackage("data0" + p);
            Assert.NotNull(pkg);
            // Both lists are sorted first, so their order does not matter, but a name missing from
            // either side fails.
            Assert.Equal(core.bgm_in_bundle_tbl[p].Order(), pkg!.Names.Order());
        }
    }

    [Fact]
    public void The_driver_plays_an_effect_and_music_loaded_from_the_shipped_package()
    {
        var core = CoreStateCollection.NewCore();
        core.mem_path = ResourceStore.DefaultContentDir() + "/";
        core.gameLibWork.orven1_flg = true;
        var audio = new FakeAudio();
        SndDrv.Reset(audio);
        Wk.game_system = core;
        try
        {
            using var log = EngineLog.Capture();
            SndDrv.snd_init();
            SndDrv.snd_table_set(GTbl.sample_table, 0, 0, 0);
            SndDrv.snd_table_trans();
            SndDrv.snd_enable = 1;
            // A newly started driver drops music requests for ten steps and defers them for five
            // more, so the request below would not play at once without these 15.
            for (int i = 0; i < 15; i++) SndDrv.snd_drv_ctrl();
            SndDrv.bgm_req(0);
            SndDrv.se_req(27, 1);
            Assert.Contains(log.Lines, l => l.Contains("music bgm_01 loaded from data00.bin"));
            Assert.Contains(log.Lines, l => l.Contains("84 effect clips loaded"));
            // Table rows count from 0 and clip names from 1, so music 0 is bgm_01; row 27 is the
            // effect se_10.
            Assert.Equal(["music:bgm_01", "se_10"], audio.Played);
        }
        finally
        {
            Wk.game_system = null;
            SndDrv.Reset(new Engine.Backends.Headless.SilentAudio());
        }
    }
}
