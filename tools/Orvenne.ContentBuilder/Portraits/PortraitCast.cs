namespace Orvenne.ContentBuilder.Portraits;

public enum Hair { Spiky, Long, Bob, Ponytail, Bun, Bald, Short, Wavy, Cropped, Swept, Twintails }
public enum Headwear { None, WizardHat, Hood, Helmet, Bandana, Cap, Tiara, Circlet, Crown, Veil, StrawHat, DarkHood }
public enum Outfit { Tunic, Robe, Armor, Dress, Vest, Apron, Coat, Shirt, Sailor }
public enum Eyes { Round, Sharp, Narrow }

/// <summary>
/// One portrait: where its eyes and mouth pieces sit on the body (pixels of the 722-pixel body, -1
/// none) and how the person looks. Colours are ramp names of content/art/palette.txt.
/// Build: 0 slight, 1 average, 2 broad. Age: 0 young, 1 grown, 2 old (lines by the eyes and mouth).
/// </summary>
public sealed record PortraitLook(
    string Who, int FaceX, int FaceY, int MouthX, int MouthY,
    string Skin, string HairColour, Hair Hair, Headwear Hat, string HatColour, Outfit Outfit, string Cloth, string Trim, string Iris,
    Eyes Eyes = Eyes.Round, bool Female = false, int Build = 1, int Age = 1,
    bool Beard = false, bool Moustache = false, bool Stubble = false, bool ElfEars = false, bool Scarf = false,
    bool Pauldrons = false, bool Cape = false, bool Freckles = false, string Accent = "clothred", string Ja = "")
{
    public bool HasFace => FaceX > 1;
}

/// <summary>
/// The speaker portraits of both games (bust-up numbers 1-15; pictures set1_000 to set1_014 and the
/// second game's og2_set1_000 to og2_set1_014): bust-up k is the person of name code k - 1. The places
/// of the eyes and mouth pieces are the game's face position table of each game; a portrait without a
/// row there, or with the row (1, 1, 1, 1), shows no face of its own (a mask, a helmet, a hood).
/// </summary>
public static class PortraitCast
{
    public static readonly PortraitLook[] First =
    [
        new("Ash, the hero", 300, 171, 337, 245, "skinlight", "hairbrown", Hair.Spiky, Headwear.None, "", Outfit.Tunic, "clothred", "clothbrown", "irisbrown",
            Eyes.Sharp, Age: 0, Scarf: true, Accent: "clothyellow", Ja: "アッシュ"),
        new("Eclair, Vanessa's daughter", 303, 210, 339, 247, "skinfair", "hairblond", Hair.Ponytail, Headwear.None, "", Outfit.Dress, "clothwhite", "clothyellow", "irisblue",
            Female: true, Build: 0, Age: 0, Ja: "エクレール"),
        new("Karim, the axeman", 296, 151, 328, 225, "skindark", "hairblack", Hair.Cropped, Headwear.None, "", Outfit.Vest, "clothbrown", "metal", "irisbrown",
            Eyes.Narrow, Build: 2, Beard: true, Pauldrons: true, Ja: "カリム"),
        new("Shion, the priestess", 275, 203, 312, 276, "skinfair", "hairblack", Hair.Long, Headwear.Veil, "clothteal", Outfit.Robe, "clothwhite", "clothteal", "irisblue",
            Female: true, Build: 0, Age: 0, Ja: "シオン"),
        new("the Energi 1417", 293, 239, 330, 312, "skinpale", "hairsilver", Hair.Bob, Headwear.Circlet, "clothpurple", Outfit.Shirt, "clothgrey", "clothpurple", "irisviolet",
            Female: true, Build: 0, Age: 0, Ja: "エナジー1417"),
        new("Wied, the knight", 286, 140, 313, 214, "skinlight", "hairblond", Hair.Short, Headwear.None, "", Outfit.Armor, "metal", "clothgreen", "irisgreen",
            Eyes.Sharp, Build: 1, Age: 0, Pauldrons: true, Cape: true, Accent: "clothgreen", Ja: "ヴィード"),
        new("Denim, the captain", 305, 141, 342, 215, "skintan", "hairblack", Hair.Short, Headwear.None, "", Outfit.Armor, "clothblue", "gold", "irisgrey",
            Eyes.Sharp, Build: 2, Moustache: true, Stubble: true, Cape: true, Ja: "デニム"),
        new("Vanessa, the researcher", 283, 161, 300, 235, "skinlight", "hairred", Hair.Long, Headwear.None, "", Outfit.Coat, "clothwhite", "clothpurple", "irisgreen",
            Eyes.Narrow, Female: true, Build: 0, Ja: "バネッサ"),
        new("Tessarosa, the trader", 302, 269, 339, 343, "skinlight", "hairgrey", Hair.Bun, Headwear.None, "", Outfit.Dress, "clothred", "gold", "irisbrown",
            Eyes.Narrow, Female: true, Build: 0, Age: 2, Scarf: true, Accent: "clothpink", Ja: "テッサローザ"),
        new("Verevo, the general", 307, 128, 344, 205, "skintan", "hairgrey", Hair.Short, Headwear.None, "", Outfit.Armor, "metal", "clothred", "irisgrey",
            Eyes.Narrow, Build: 2, Age: 2, Beard: true, Moustache: true, Pauldrons: true, Cape: true, Ja: "ヴェレヴォ"),
        new("Maxim, the master of the Lab", 287, 147, 324, 224, "skinpale", "hairgrey", Hair.Long, Headwear.None, "", Outfit.Robe, "clothpurple", "gold", "irisred",
            Eyes.Sharp, Build: 1, Age: 1, Cape: true, Ja: "マクシム"),
        new("Reyond, the king", 287, 171, 324, 248, "skinlight", "hairgrey", Hair.Short, Headwear.Crown, "gold", Outfit.Robe, "clothred", "gold", "irisblue",
            Eyes.Narrow, Build: 1, Age: 2, Beard: true, Moustache: true, Cape: true, Ja: "レオンド"),
        new("Rosenkreutz, the masked servant", -1, -1, -1, -1, "skinpale", "hairblack", Hair.Short, Headwear.Helmet, "gold", Outfit.Coat, "clothblack", "gold", "irisred",
            Build: 1, Cape: true, Ja: "ローゼンクロイツ"),
        new("the Energi 1024", 300, 239, 337, 313, "skinpale", "hairsilver", Hair.Long, Headwear.Circlet, "clothred", Outfit.Coat, "clothblack", "clothred", "irisred",
            Eyes.Sharp, Female: true, Build: 0, Age: 0, Ja: "エナジー1024"),
        new("the hooded figure", -1, -1, -1, -1, "skinpale", "hairblack", Hair.Short, Headwear.DarkHood, "clothblack", Outfit.Robe, "clothblack", "clothpurple", "irisviolet", Ja: "フードの人物"),
    ];

    public static readonly PortraitLook[] Second =
    [
        new("Kellan, the hero", 284, 148, 321, 222, "skinlight", "hairblack", Hair.Swept, Headwear.None, "", Outfit.Coat, "clothred", "gold", "irisgold",
            Eyes.Sharp, Age: 0, Pauldrons: true, Ja: "ケラン"),
        new("Liora, the sorceress", 298, 214, 310, 282, "skinfair", "hairpink", Hair.Long, Headwear.Circlet, "crystal", Outfit.Dress, "clothpurple", "gold", "irisviolet",
            Female: true, Build: 0, Age: 0, Ja: "リオラ"),
        new("Brom, the axeman", 300, 253, 337, 327, "skinlight", "hairbrown", Hair.Cropped, Headwear.None, "", Outfit.Armor, "clothgreen", "clothbrown", "irisbrown",
            Eyes.Narrow, Build: 2, Beard: true, Moustache: true, Pauldrons: true, Ja: "ブロム"),
        new("Ysa, the archer", 310, 137, 367, 211, "skinfair", "hairsilver", Hair.Ponytail, Headwear.None, "", Outfit.Vest, "clothteal", "clothwhite", "irisgreen",
            Eyes.Sharp, Female: true, Build: 0, Age: 0, ElfEars: true, Ja: "イサ"),
        new("Tamsin, the girl", 280, 185, 317, 259, "skinlight", "hairred", Hair.Twintails, Headwear.None, "", Outfit.Shirt, "clothyellow", "clothorange", "irisblue",
            Female: true, Build: 0, Age: 0, Freckles: true, Ja: "タムシン"),
        new("Oren, the knight", 357, 127, 394, 201, "skinlight", "hairblond", Hair.Short, Headwear.None, "", Outfit.Armor, "metal", "clothblue", "irisblue",
            Eyes.Sharp, Build: 2, Pauldrons: true, Cape: true, Ja: "オーレン"),
        new("Liesl", 304, 130, 341, 204, "skinfair", "hairbrown", Hair.Bob, Headwear.None, "", Outfit.Dress, "clothgreen", "clothwhite", "irisgreen",
            Female: true, Build: 0, Age: 0, Ja: "リーズル"),
        new("Gate Guard Brann", 280, 193, 317, 266, "skintan", "hairblack", Hair.Short, Headwear.Helmet, "metal", Outfit.Armor, "clothred", "gold", "irisbrown",
            Eyes.Narrow, Build: 2, Stubble: true, Ja: "もんばん　ブラン"),
        new("Innkeeper Oswin", 280, 93, 317, 165, "skinlight", "hairgrey", Hair.Bald, Headwear.None, "", Outfit.Apron, "clothbrown", "clothwhite", "irisblue",
            Eyes.Narrow, Build: 2, Age: 2, Moustache: true, Ja: "やどや　オズウィン"),
        new("the seer", 300, 162, 337, 236, "skintan", "hairsilver", Hair.Long, Headwear.Veil, "clothteal", Outfit.Robe, "clothteal", "gold", "irisgold",
            Eyes.Narrow, Female: true, Age: 2, Ja: "よげんしゃ"),
        new("the dark knight", -1, -1, -1, -1, "skinpale", "hairblack", Hair.Short, Headwear.Helmet, "clothblack", Outfit.Armor, "clothpurple", "gold", "irisred",
            Build: 2, Pauldrons: true, Cape: true, Ja: "くろきし"),
        new("the hooded one", -1, -1, -1, -1, "skinpale", "hairblack", Hair.Short, Headwear.DarkHood, "clothpurple", Outfit.Robe, "clothpurple", "gold", "irisviolet", Ja: "フードの　ひと"),
        new("the soldier", -1, -1, -1, -1, "skinlight", "hairbrown", Hair.Short, Headwear.Helmet, "metal", Outfit.Armor, "clothgreen", "clothbrown", "irisbrown",
            Build: 1, Pauldrons: true, Ja: "へいし"),
        new("the cloaked sage", -1, -1, -1, -1, "skindark", "hairgrey", Hair.Short, Headwear.DarkHood, "clothbrown", Outfit.Robe, "clothbrown", "clothgreen", "irisgrey", Ja: "マントの　けんじゃ"),
        new("the herald", -1, -1, -1, -1, "skinlight", "hairblond", Hair.Short, Headwear.Helmet, "gold", Outfit.Armor, "clothred", "gold", "irisblue",
            Build: 1, Cape: true, Ja: "でんれい"),
    ];
}
