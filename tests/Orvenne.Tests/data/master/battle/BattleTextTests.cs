using Orvenne.GDATA;
using Orvenne.GTEXT2;

namespace Orvenne.Tests.Data.Battle;

[Collection("TextBanks")]
public sealed class BattleTextTests : TextBankTest
{
    [Fact]
    public void English_speech_takes_four_fixed_lines_then_the_bank()
    {
        BattleData.LoadTexts("en");
        var t = GDAT.e_btl_msg_tbl;
        Assert.Equal(63, t.Length);
        Assert.Equal("Unknown Soldier: Resistance is futile!", t[0]);
        Assert.Equal("Unknown Soldier: We might have shown you mercy!", t[2]);
        Assert.Equal("Verevo: Highness...", t[4]);
        Assert.Equal(TEXT2.no[0], t[4]);
        Assert.Equal("Beast: Grrr...", t[61]);
        Assert.Equal("Energi Origin: I shall... never... die.", t[62]);
        TEXT2.no[0] = "changed";
        Assert.Equal("Unknown Soldier: Resistance is futile!", GDAT.e_btl_msg_tbl[0]);
    }

    [Fact]
    public void The_speech_in_use_is_the_japanese_table_until_the_language_switch()
    {
        BattleData.LoadTexts("ja");
        // Other tests run the language switch; undo its choice to see the table in use before one.
        GDAT.btl_msg_tbl = null!;
        Assert.Same(GDAT.jp_btl_msg_tbl, GDAT.btl_msg_tbl);
        Assert.Equal("vizod：むぅ…、姫様…", GDAT.jp_btl_msg_tbl[4]);
        Assert.Equal("？？？「マジで一緒にお茶しない？」", GDAT.jp_btl_msg_tbl[26]);
        Assert.Equal("魔獣「グルルルル………。」", GDAT.jp_btl_msg_tbl[61]);
        Assert.Equal(TEXT2.no[2922], GDAT.BtlMsg(0));
        Assert.Equal("", GDAT.BtlMsg(63));
    }

    [Fact]
    public void Errors_prompts_and_game_over_choices()
    {
        BattleData.LoadTexts("en");
        Assert.Equal("", GDAT.GetLastUseErrorMessage(0));
        Assert.Equal("Insufficient EP!", GDAT.GetLastUseErrorMessage(1));
        Assert.Equal("No debuff!", GDAT.GetLastUseErrorMessage(12));
        Assert.Equal("", GDAT.GetLastUseErrorMessage(13));
        Assert.True(GDAT.IsBtlSkillErrMP(2));
        Assert.False(GDAT.IsBtlSkillErrMP(11));
        Assert.Equal(["Don't Retreat", "Retreat"], GDAT.esc_ask_str);
        Assert.Equal(["Yes", "No"], GDAT.ask_str2);
        Assert.Equal("Restore All Members with Full Recovery Orb!", GDAT.RetryChoice(false, 0, holdsOrb: true));
        Assert.Equal("Use 120 Vedezo Vozivs to restore the party to full!", GDAT.RetryChoice(false, 0, holdsOrb: false));
        Assert.Equal("Restart from the Previous Auto-Saved Data", GDAT.RetryChoice(false, 2, true));
        Assert.Equal("Return to the Map", GDAT.RetryChoice(true, 2, true));
    }

    [Fact]
    public void Speech_lines_keep_their_forms_in_both_fillings()
    {
        var ja = BattleData.Texts("ja");
        var en = BattleData.Texts("en");
        Assert.Equal(ja.Keys.Order(), en.Keys.Order());
        for (int n = 0; n < 63; n++)
        {
            string jaLine = ja[2922 + n], enLine = en[2922 + n];
            Assert.True(jaLine.Length <= 24, $"line {n} is too long: {jaLine}");
            if (n <= 24) Assert.Contains('：', jaLine);
            else Assert.True(jaLine.Contains('「') || jaLine.Contains('（'), $"line {n}: {jaLine}");
            Assert.Equal(jaLine.Replace('：', ':').Replace('、', '､'), enLine);
            if (n >= 4) Assert.True(en[n - 4].Length <= 49, $"English line {n} is too long");
        }
        Assert.Equal(31, Enumerable.Range(2922, 63).Count(k => ja[k] != en[k]));
        Assert.Equal(6, Enumerable.Range(0, 59).Count(k => ja[k] != en[k]));
        Assert.DoesNotContain(en.Values, v => v.Contains("%P"));
    }
}
