using Orvenne.GDATA;
using Orvenne.GTEXT3;
using Orvenne.GTEXT4;
using Orvenne.Script;
using Orvenne.Tests.Text;

namespace Orvenne.Tests.Data.World;

/// <summary>
/// The speaker name tables of both games as each filling of banks 3 and 4 builds them: the party and
/// the people of the story under their own names, the roles under their role words, in both tables.
/// </summary>
[Collection(Orvenne.Tests.Text.TextBankCollection.Name)]
public sealed class CastNameTests : WorldBankTest
{
    /// <summary>The first game's 47 speakers in English play.</summary>
    private static readonly string[] FirstEnglish =
    [
        "Ash", "Eclair", "Karim", "Shion", "1417", "Wied", "Denim", "Vanessa", "Tessarosa", "Verevo", "Maxim", "Reyond",
        "Rosenkreutz", "1024", "Clerk", "Sergeant", "Sailor", "Researcher", "Young Woman", "Researcher C", "Staff", "Soldier",
        "Wealthy Woman", "Young Man", "Townsperson", "Old Man", "Girl", "???", "Monster", "Water Esper", "Wind Esper",
        "Earth Esper", "Fire Esper", "Dark Esper", "Light Esper", "Young Man", "Young Woman", "Man", "Woman", "Old Man",
        "Old Woman", "Girl", "Boy", "Thief", "Monster Child", "Rosenkreutz 2", "Soldier 2",
    ];

    /// <summary>The second game's 62 speakers in English play.</summary>
    private static readonly string[] SecondEnglish =
    [
        "Leon", "Milly", "Enah", "Jenim", "Myu", "Baroch", "Jaguar", "Lightning", "Andreigh", "Chocolat", "Soldier",
        "Guild Soldier", "Lightning Soldier", "Ash", "Equipment Shop", "Item Shop", "Inn", "Researcher", "Old Man",
        "Old Woman", "Man", "Woman", "Guy", "Lady", "Boy", "Girl", "???", "Beast", "Fire Esper", "Water Esper",
        "Earth Esper", "Wind Esper", "Light Esper", "Dark Esper", "Merchant", "Black Market Dealer", "Thief", "Lamia",
        "Pharmacist", "Clerk", "Sailor", "Captain", "Wied Richter", "Minister", "Jaguar Subordinate", "Black Market Dealer",
        "Thief", "Lamia", "Pharmacist", "Shion", "Energi 0452", "Cynthia", "Arena Explanation Lady", "Arena Coin Exchange",
        "Infinite Receptionist", "Infinite Explanation", "Thief 1", "Thief 2", "Terrorist 1", "Terrorist 2", "Terrorist 3",
        "Terrorist 4",
    ];

    [Fact]
    public void English_play_shows_the_casts_names()
    {
        Fill(english: true);
        Assert.Equal(FirstEnglish, Orven1Rows.e_chr_name_tbl());
        Assert.Equal(SecondEnglish, Orven2Rows.e_chr_name_tbl());
        // The Japanese tables of the English filling: the first game's as in Japanese play, the
        // second game's with the weapon shop and a half-width dot, ending in the six English names.
        string[] second = Orven2Rows.chr_name_tbl();
        Assert.Equal(("武器屋", "ヴィード\uff65リヒター"), (second[14], second[42]));
        Assert.Equal(SecondEnglish[56..], second[56..]);
        Assert.Equal(("ローゼンクロイツ２", "兵士２"), (Orven1Rows.chr_name_tbl()[45], Orven1Rows.chr_name_tbl()[46]));
    }

    /// <summary>Names the Japanese tables give by number (the rest are ours, checked by form below).</summary>
    [Theory]
    [InlineData(1, 4, "エナジー1417")]
    [InlineData(1, 10, "マクシム")]
    [InlineData(1, 11, "レオンド")]
    [InlineData(1, 12, "ローゼンクロイツ")]
    [InlineData(1, 13, "エナジー1024")]
    [InlineData(1, 14, "店員")]
    [InlineData(1, 18, "お姉さん")]
    [InlineData(1, 20, "所員")]
    [InlineData(1, 23, "お兄さん")]
    [InlineData(1, 26, "女の子")]
    [InlineData(1, 27, "？？？")]
    [InlineData(1, 37, "おじさん")]
    [InlineData(1, 38, "おばさん")]
    [InlineData(1, 42, "男の子")]
    [InlineData(1, 44, "魔獣の子")]
    [InlineData(1, 45, "ローゼンクロイツ２")]
    [InlineData(1, 46, "兵士２")]
    [InlineData(2, 0, "レオン")]
    [InlineData(2, 1, "ミルフィ")]
    [InlineData(2, 2, "エナ")]
    [InlineData(2, 3, "ジェニム")]
    [InlineData(2, 4, "ミュー")]
    [InlineData(2, 5, "バーロック")]
    [InlineData(2, 26, "？？？")]
    public void Japanese_play_shows_the_names_by_number(int game, int code, string name)
    {
        Fill(english: false);
        Assert.Equal(name, (game == 1 ? Orven1Rows.chr_name_tbl() : Orven2Rows.chr_name_tbl())[code]);
    }

    [Fact]
    public void The_Japanese_tables_keep_their_forms()
    {
        Fill(english: false);
        string[] first = Orven1Rows.chr_name_tbl(), second = Orven2Rows.chr_name_tbl();
        Assert.Equal((47, 62), (first.Length, second.Length));
        // The first game repeats exactly four role words, each at the same pair of codes as in English.
        var repeats = first.Select((n, i) => (n, i)).GroupBy(p => p.n).Where(g => g.Count() > 1).Select(g => string.Join(",", g.Select(p => p.i))).ToArray();
        Assert.Equal(["18,36", "23,35", "25,39", "26,41"], repeats.Order());
        Assert.All(first[29..35], n => Assert.EndsWith("の魔人", n));
        Assert.EndsWith("Ｃ", first[19]);
        // The second game: codes 46-48 repeat 36-38; 44 is code 6's subordinate; 50 a word and four ASCII digits.
        Assert.Equal(second[36..39], second[46..49]);
        Assert.StartsWith(second[6], second[44]);
        Assert.Matches(@"^\D+\d{4}$", second[50]);
        Assert.Equal('\u30fb', second[42][second[42].IndexOfAny(['\u30fb', '\uff65'])]);
        Assert.All(second[56..], n => Assert.Matches("[１-４]$", n));
        Assert.All(first.Concat(second), n => Assert.InRange(n.Length, 1, 9));
        // No role of the first game is written in ASCII but the two serial numbers.
        Assert.All(first.Where((_, i) => i is not 4 and not 13), n => Assert.DoesNotMatch("[ -~]", n));
    }

    /// <summary>The Japanese filling's English tables keep the older role words and leave 4120 and 4121 empty.</summary>
    [Fact]
    public void The_Japanese_fillings_English_tables()
    {
        Fill(english: false);
        string[] first = Orven1Rows.e_chr_name_tbl(), second = Orven2Rows.e_chr_name_tbl();
        var differ = Enumerable.Range(0, 47).Where(i => first[i] != FirstEnglish[i]).Select(i => (i, first[i])).ToArray();
        Assert.Equal(
        [
            (11, "King Leon"), (14, "Manager"), (18, "Woman"), (20, "Worker"), (23, "Man"), (26, "Young Girl"), (35, "Man"),
            (36, "Girl"), (37, "Middle-Aged Man"), (38, "Middle-Aged Woman"), (41, "Young Girl"), (42, "Young Boy"),
            (44, "Enah"), (45, ""), (46, ""),
        ], differ);
        Assert.Equal(SecondEnglish[..51], second[..51]);
        Assert.Equal(Orven2Rows.chr_name_tbl()[51..], second[51..]);
    }

    /// <summary>Party member 4 of the first game is the Energi 1417 until the story names her Enah (variable 4 above 10).</summary>
    [Theory]
    [InlineData(false, 10, "1417")]
    [InlineData(false, 11, "Enah")]
    [InlineData(true, 10, "エナジー1417")]
    [InlineData(true, 11, "エナ")]
    public void Member_four_takes_her_name_with_the_story(bool japanese, short story, string name)
    {
        Fill(english: !japanese);
        var core = new ScriptRunner(new gameSystem()).Game;
        var app = core.gameLibWork;
        bool was = gameSystem.japan;
        string[] table = GDAT.chr_name_tbl;
        try
        {
            gameSystem.japan = japanese;
            app.orven1_flg = true;
            GDAT.chr_name_tbl = japanese ? Orven1Rows.chr_name_tbl() : Orven1Rows.e_chr_name_tbl();
            app.scr_hensu[4] = story;
            core.ena_name_chk(app);
            Assert.Equal(name, app.ply_name_tbl[4]);
        }
        finally
        {
            gameSystem.japan = was;
            GDAT.chr_name_tbl = table;
        }
    }
}
