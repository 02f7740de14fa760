/*
 * Tests the prize wheel: which prize a draw from 0 to 99 wins, what a spin gives and uses up, and
 * how the spin count is checked against a second, shadow count. SeedFor fixes the random generator
 * so that the next SetRouletteItem call wins a chosen prize, and it has to be called again before
 * each spin whose prize matters. The spin tests open a SaveFolder before the rig, since spins
 * write to storage and some assertions read the files back.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class RouletteTests
{
    /// <summary>
    /// The rows sit on the range borders: draws 0 and 6 win prize 0, 7 and 9 win prize 1, and 10
    /// already wins prize 2. The last draw, 99, must still find a prize.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(22, 3)]
    [InlineData(99, 7)]
    public void A_draw_wins_the_first_prize_whose_running_range_holds_it(int r, int prize) =>
        Assert.Equal(prize, GDAT.RouletteSpinPanel(r));

    // Seeds generator 0 so that the next draw modulo 100 falls on the prize asked for.
    private static void SeedFor(BattleRig rig, int prize)
    {
        // Ends when a seed gives the prize, so the prize asked for must be one that
        // RouletteSpinPanel can return.
        for (int s = 1; ; s++)
        {
            rig.Core.set_seed(rig.App, 0, s);
            if (GDAT.RouletteSpinPanel(rig.Core.srnd(rig.App) % 100) != prize) continue;
            // The test draw above has moved the generator on. Setting the same seed again makes
            // the spin repeat that draw and not take the one after it.
            rig.Core.set_seed(rig.App, 0, s);
            return;
        }
    }

    private static BattleRig Rig(int spins = 3)
    {
        var rig = new BattleRig();
        rig.App.sys_save[260] = (sbyte)spins;
        rig.App.sys_save[261] = 3;
        // Runs after the count is written, so the shadow count starts in step with it. Without
        // this call the consistency check would compare against an older count.
        rig.Core.RouletteDayCntReset(rig.App);
        return rig;
    }

    [Fact]
    public void A_prize_over_its_limit_is_refused_yet_the_spin_is_used_and_stored_at_once()
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        // Prize 3 adds 50 points, as the second half shows with 100 becoming 150. Here it would
        // lead to 100,010, so the balance stays at 99,960 and GetItemMaxChk is raised, while the
        // spins still fall from 3 to 2.
        rig.Core.kakin_dat_set(rig.App, 99_960, 1);
        SeedFor(rig, 3);
        Assert.Equal(0, rig.Core.SetRouletteItem(rig.App));          // the first prize sits at ring position 0
        Assert.Equal((99_960, 2, true), (rig.Core.GetKakinPoint(rig.App), rig.Core.GetRouletCount(rig.App), rig.App.GetItemMaxChk));
        Assert.Equal(TEXT1.no[7151].Replace("{0}", rig.Core.GetItemName(rig.App, 336)), rig.Core.GetRouletDialogText(rig.App));
        var rec = new sbyte[356];
        gameSystem.getRecord(0, rec, 356);
        Assert.Equal(2, rec[260]);
        Assert.Equal(1, rig.V[1332 + 3]);                             // the spin counts for its mission

        rig.Core.kakin_dat_set(rig.App, 100, 1);
        SeedFor(rig, 3);
        rig.Core.SetRouletteItem(rig.App);
        Assert.Equal(150, rig.Core.GetKakinPoint(rig.App));
        // The balance stands at the start of its file, and 150 fits the two bytes read here.
        Assert.Equal(150, BitConverter.ToInt16(File.ReadAllBytes(f.PathOf(103)), 0));
    }

    [Fact]
    public void Items_are_given_up_to_99_held_and_the_message_names_them()
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        // With 99 held the spin must leave the stock alone. The second half starts from 4 and ends
        // at 5. The return value is the place on the ring, so prize 5 gives 7.
        rig.Core.item_set(rig.App, 3, 99, false);
        SeedFor(rig, 5);                                              // Heal Materia x1
        Assert.Equal(7, rig.Core.SetRouletteItem(rig.App));
        Assert.True(rig.App.GetItemMaxChk);
        Assert.Equal(99, rig.Core.item_get(rig.App, 3, false));

        rig.Core.item_set(rig.App, 3, 4, false);
        SeedFor(rig, 5);
        rig.Core.SetRouletteItem(rig.App);
        Assert.Equal(5, rig.Core.item_get(rig.App, 3, false));
        Assert.Equal(TEXT1.no[7146] + rig.Core.GetItemName(rig.App, 3) + TEXT1.no[7147] + TEXT1.no[7150], rig.Core.GetRouletDialogText(rig.App));
        Assert.Equal(1, rig.App.item_chk_cnt);
    }

    [Fact]
    public void The_shadow_count_follows_a_refill_and_the_spins_and_catches_a_changed_count()
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        Assert.True(rig.Core.IsRouletteCountConsistent(rig.App));
        SeedFor(rig, 0);
        rig.Core.SetRouletteItem(rig.App);
        Assert.True(rig.Core.IsRouletteCountConsistent(rig.App));
        // The spin left both counts at 2. Writing 3 straight into the save entry bypasses the
        // shadow count, so the two disagree.
        rig.App.sys_save[260] = 3;                                    // spins given back without a refill
        Assert.False(rig.Core.IsRouletteCountConsistent(rig.App));
        rig.Core.RouletteDayCntJustice(rig.App);
        // After RouletteDayCntJustice the shadow count agrees with 0 spins, which is why the entry
        // is set to 0 before the check.
        rig.App.sys_save[260] = 0;
        Assert.True(rig.Core.IsRouletteCountConsistent(rig.App));
        Assert.True(rig.App.RouletteDayResetFlg);
        Assert.Equal(40, File.ReadAllBytes(f.PathOf(105)).Length);
    }
}
