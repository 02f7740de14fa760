/*
 * Holds, as plain data, how each speaker of the two games looks and where the face pieces sit. The
 * enums name the shapes a PortraitLook can choose, while its colours are strings that have to
 * match palette ramps. PortraitCast keeps one ordered list of looks per game, and the place in the
 * list says which speaker a look belongs to. FaceStep takes the first FaceArt.Members looks of
 * each list and passes them to FaceArt.Paint, which builds a PortraitFigure from each. HasFace and
 * ShowsFace are worked out from FaceX and PaintedFace, so an entry sets those and not the results.
 */
namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The hair is chosen apart from the headwear, and a look has to give both: the masked servant has
/// Short hair under a Helmet. Bald does not free an entry from naming a hair colour either, since
/// HairColour has no default; Chocolat is Bald and passes "hairbrown".
/// </summary>
public enum Hair { Spiky, Long, Bob, Ponytail, Bun, Bald, Short, Wavy, Cropped, Swept, Twintails }
/// <summary>
/// Headwear does not decide whether a face shows; that comes only from FaceX and PaintedFace.
/// Cynthia wears a Hood and sets PaintedFace, so ShowsFace is true for her, while both wearers of
/// DarkHood have -1 positions and no painted face, so it is false for them. When giving someone a
/// covering hat, set the positions and the flag to suit.
/// </summary>
public enum Headwear { None, WizardHat, Hood, Helmet, Bandana, Cap, Tiara, Circlet, Crown, Veil, StrawHat, DarkHood }
/// <summary>
/// The garment only. Scarf, Pauldrons and Cape are separate flags that combine with any of these,
/// as with Karim's Vest and Pauldrons or the masked servant's Coat and Cape. The material comes
/// from the Cloth ramp: Wied's Armor uses "metal", Denim's uses "clothblue".
/// </summary>
public enum Outfit { Tunic, Robe, Armor, Dress, Vest, Apron, Coat, Shirt, Sailor }
/// <summary>
/// Round is the default of PortraitLook, so an entry that names no eyes, such as Eclair's, has
/// Round ones. The hooded figure gets Round in the same way although ShowsFace is false for it, so
/// this value alone does not mean that eyes are visible.
/// </summary>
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
    bool Pauldrons = false, bool Cape = false, bool Freckles = false, string Accent = "clothred", string Ja = "", bool PaintedFace = false)
{
    /// <summary>Whether the portrait has face and mouth pieces of its own (a row of the face position table).</summary>
    public bool HasFace => FaceX > 1;

    /// <summary>Whether eyes and a mouth show: its pieces, or with none, a calm face painted into the body.</summary>
    public bool ShowsFace => HasFace || PaintedFace;
}

/// <summary>
/// The speaker portraits of both games (bust-up numbers 1-15; pictures set1_000 to set1_014 and the
/// second game's og2_set1_000 to og2_set1_014): bust-up k is the person of name code k - 1. The places
/// of the eyes and mouth pieces are the game's face position table of each game; a portrait without a
/// row there, or with the row (1, 1, 1, 1), has no face pieces: a mask, a helmet, a hood, or a calm
/// face painted into the body (PaintedFace), which every expression shows alike.
/// </summary>
public static class PortraitCast
{
    /// <summary>
    /// Order is meaning here: bust-up k is at index k - 1, so Ash is bust-up 1 and Denim, at index
    /// 6, is bust-up 7. The first six must stay the party in member order, because FaceStep takes
    /// them by position for the battle and status sheets and for Bup_Status_0 to 5. Moving an entry
    /// or inserting one early gives later speakers the wrong picture. The arguments up to Iris are
    /// positional, and Skin and HairColour, like Cloth, Trim and Iris, are neighbouring strings, so
    /// a swapped pair still compiles. Values left out take the defaults: Karim gives no Age and so
    /// is 1, grown.
    /// </summary>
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

    /// <summary>
    /// Ordered by the same rule as First, with this game's party in the first six places; FaceStep
    /// appends them after the first game's six, so Leon at index 0 here becomes Bup_Status_6 and
    /// Baroch Bup_Status_11. FaceStep also splits the joined array at FaceArt.Members, which relies
    /// on First supplying six looks. The last five entries have -1 positions, so HasFace is false
    /// for them; of these, Shion and Cynthia set PaintedFace and still show a calm face. People who
    /// return from the first game have entries of their own, so a change to Ash, Wied or Shion in
    /// one list does not reach the other.
    /// </summary>
    public static readonly PortraitLook[] Second =
    [
        new("Leon, the hero", 284, 148, 321, 222, "skinlight", "hairred", Hair.Swept, Headwear.None, "", Outfit.Coat, "clothred", "gold", "irisgold",
            Eyes.Sharp, Age: 0, Pauldrons: true, Ja: "レオン"),
        new("Milly, the healer", 298, 214, 310, 282, "skinfair", "hairblond", Hair.Wavy, Headwear.Circlet, "gold", Outfit.Dress, "clothwhite", "clothpink", "irisblue",
            Female: true, Build: 0, Age: 0, Ja: "ミルフィ"),
        new("Enah, the Energi", 300, 253, 337, 327, "skinpale", "hairsilver", Hair.Bob, Headwear.Circlet, "clothpurple", Outfit.Shirt, "clothpurple", "clothgrey", "irisviolet",
            Female: true, Build: 0, Age: 0, Ja: "エナ"),
        new("Jenim, the spearman", 310, 137, 367, 211, "skintan", "hairgreen", Hair.Short, Headwear.Bandana, "clothteal", Outfit.Vest, "clothteal", "clothtan", "irisgreen",
            Eyes.Sharp, Build: 1, Age: 0, Ja: "ジェニム"),
        new("Myu, the gunner", 280, 185, 317, 259, "skinlight", "hairblack", Hair.Twintails, Headwear.None, "", Outfit.Shirt, "clothteal", "clothblue", "irisblue",
            Female: true, Build: 0, Age: 0, Freckles: true, Ja: "ミュー"),
        new("Baroch, the swordsman", 357, 127, 394, 201, "skinlight", "hairgrey", Hair.Cropped, Headwear.None, "", Outfit.Armor, "clothbrown", "gold", "irisbrown",
            Eyes.Narrow, Build: 2, Age: 2, Beard: true, Moustache: true, Pauldrons: true, Ja: "バーロック"),
        new("Jaguar, the thief-lord", 304, 130, 341, 204, "skintan", "hairblack", Hair.Swept, Headwear.Bandana, "clothorange", Outfit.Coat, "clothorange", "clothblack", "irisgold",
            Eyes.Sharp, Build: 1, Stubble: true, Ja: "ジャガー"),
        new("Lightning, the guild master", 280, 193, 317, 266, "skinfair", "hairblond", Hair.Short, Headwear.None, "", Outfit.Armor, "clothwhite", "gold", "irisblue",
            Eyes.Sharp, Build: 2, Pauldrons: true, Cape: true, Accent: "clothyellow", Ja: "ライトニング"),
        new("Andreigh, the researcher", 280, 93, 317, 165, "skinpale", "hairgrey", Hair.Long, Headwear.None, "", Outfit.Coat, "clothteal", "clothwhite", "irisgrey",
            Eyes.Narrow, Build: 0, Age: 1, Ja: "アンドレイ"),
        new("Chocolat, the mayor", 300, 162, 337, 236, "skinlight", "hairbrown", Hair.Bald, Headwear.None, "", Outfit.Vest, "clothbrown", "gold", "irisbrown",
            Eyes.Narrow, Build: 2, Age: 2, Moustache: true, Ja: "ショコラ"),
        new("Ash, the wanderer", -1, -1, -1, -1, "skinlight", "hairbrown", Hair.Short, Headwear.DarkHood, "clothbrown", Outfit.Robe, "clothbrown", "clothred", "irisbrown", Ja: "アッシュ"),
        new("Wied Richter, the guild master", -1, -1, -1, -1, "skinlight", "hairblond", Hair.Short, Headwear.Helmet, "gold", Outfit.Armor, "metal", "clothgreen", "irisgreen",
            Build: 2, Pauldrons: true, Cape: true, Ja: "ヴィード・リヒター"),
        new("Shion, the priestess", -1, -1, -1, -1, "skinfair", "hairblack", Hair.Long, Headwear.Veil, "clothteal", Outfit.Robe, "clothwhite", "clothteal", "irisblue", Female: true, Ja: "シオン",
            PaintedFace: true),
        new("the Energi 0452", -1, -1, -1, -1, "skinpale", "hairsilver", Hair.Bob, Headwear.Helmet, "crystal", Outfit.Shirt, "clothblack", "clothred", "irisred", Female: true, Build: 0, Ja: "エナジー0452"),
        new("Cynthia, the researcher", -1, -1, -1, -1, "skinfair", "hairred", Hair.Long, Headwear.Hood, "clothteal", Outfit.Coat, "clothteal", "clothwhite", "irisgreen", Female: true, Ja: "シンシア",
            PaintedFace: true),
    ];
}
