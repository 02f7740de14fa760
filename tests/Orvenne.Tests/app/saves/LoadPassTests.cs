/*
 * Checks that the two lottery equipment checks leave variables and flags as they found them, and
 * that the rights text is chosen by the static language flag.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.App.Saves;

[Collection(CoreStateCollection.Name)]
public class LoadPassTests
{
    [Fact]
    public void The_lottery_equipment_pass_reads_the_worn_pieces_and_changes_no_saved_value()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        int item = GDAT.GetGatyaBoxItemID(0, 0);
        for (int chr = 0; chr < 6; chr++)
        for (int style = 0; style < 3; style++)
        {
            // Character 2 wears the lottery weapon in all three styles and the others wear nothing
            // (-1), so the pass meets both filled and empty slots.
            app.scr_hensu[GDAT.GetSoubiIdxHensu(chr, gameSystem.SLOT_WEP, style)] = (short)(chr == 2 ? item : -1);
            app.scr_hensu[GDAT.GetSoubiIdxHensu(chr, gameSystem.SLOT_AMR, style)] = -1;
        }
        // Copies are needed because the checks work on the live arrays; an array compared with
        // itself would match whatever they wrote.
        var vars = (short[])app.scr_hensu.Clone();
        var flags = (sbyte[])app.scr_flg.Clone();
        core.GatyaWepAtkCheck(app);
        core.GatyaAmrDefCheck(app);
        Assert.Equal(vars, app.scr_hensu);
        Assert.Equal(flags, app.scr_flg);
    }

    [Fact]
    public void The_rights_text_follows_the_display_language()
    {
        var core = CoreStateCollection.NewCore();
        // The language flag is static and outlives this test, so its value is kept here and put
        // back in the finally block.
        bool keep = gameSystem.japan;
        try
        {
            gameSystem.japan = true;
            Assert.Equal(GDAT.VozeFontLicensesStr, core.KenriText(core.gameLibWork));
            gameSystem.japan = false;
            Assert.Equal(GDAT.eVozeFontLicensesStr, core.KenriText(core.gameLibWork));
            Assert.NotEmpty(GDAT.eVozeFontLicensesStr);
        }
        finally
        {
            gameSystem.japan = keep;
        }
    }
}
