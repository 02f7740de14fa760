using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Portraits;

public enum Hair { Spiky, Long, Bob, Ponytail, Bun, Bald, Short, Wavy }
public enum Headwear { None, WizardHat, Hood, Helmet, Bandana, Cap, Tiara, Circlet, DarkHood }
public enum Outfit { Tunic, Robe, Armor, Dress, Vest, Apron, Coat, Shirt }

/// <summary>One portrait: where its eyes and mouth pieces sit on the body (pixels of the body picture, -1 none) and its look.</summary>
public sealed record PortraitLook(
    string Who, int FaceX, int FaceY, int MouthX, int MouthY,
    int Skin, int HairColour, Hair Hair, Headwear Hat, int HatColour, Outfit Outfit, int Cloth, int Trim, int Eyes,
    bool Beard = false, bool Mustache = false, bool Stubble = false, bool ElfEars = false, bool Scarf = false,
    bool Pauldrons = false, bool Cape = false, int Build = 0, bool Freckles = false)
{
    public bool HasFace => FaceX >= 0;
}

/// <summary>
/// The fifteen speaker portraits (bust-up numbers 1-15, pictures set1_000 to set1_014): the party and
/// the people of the towns. The places of the eyes and mouth pieces are the game's face position table
/// of each portrait character; the masked knight and the hooded stranger show no face of their own.
/// </summary>
public static class PortraitCast
{
    private const int SkinLight = 0xF6C9A0, SkinFair = 0xFBD9BE, SkinTan = 0xD9A066, SkinDark = 0x8F5B3A, SkinElf = 0xC9B8D8;

    public static readonly PortraitLook[] All =
    [
        new("hero", 300, 171, 337, 245, SkinLight, 0x7A4A2A, Hair.Spiky, Headwear.None, 0, Outfit.Tunic, 0x3B5DC9, 0x94B0C2, 0x3B5DC9,
            Scarf: true, Pauldrons: true),
        new("merchant", 303, 210, 339, 247, SkinTan, 0x3A2A1A, Hair.Short, Headwear.Cap, 0x38B764, Outfit.Vest, 0xB5733A, 0xFFCD75, 0x5A3A1A,
            Mustache: true, Build: 2),
        new("priestess", 296, 151, 328, 225, SkinFair, 0xFFCD75, Hair.Long, Headwear.Circlet, 0xFFCD75, Outfit.Robe, 0xF4F4F4, 0xFFCD75, 0x41A6F6),
        new("ranger", 275, 203, 312, 276, SkinLight, 0x257179, Hair.Ponytail, Headwear.Hood, 0x38B764, Outfit.Vest, 0x7A4A2A, 0xA7F070, 0x38B764,
            Freckles: true),
        new("innkeeper", 293, 239, 330, 312, SkinLight, 0x9A5A2A, Hair.Bun, Headwear.None, 0, Outfit.Apron, 0xEF7D57, 0xF4F4F4, 0x7A4A2A,
            Build: 1),
        new("mage", 286, 140, 313, 214, SkinFair, 0xC9D4E0, Hair.Bob, Headwear.WizardHat, 0x5D275D, Outfit.Robe, 0x29366F, 0xFFCD75, 0xB13E53),
        new("princess", 305, 141, 342, 215, SkinFair, 0xF2A0C0, Hair.Wavy, Headwear.Tiara, 0xFFCD75, Outfit.Dress, 0xE86AA0, 0xF4F4F4, 0x5D275D),
        new("rival", 283, 161, 300, 235, SkinElf, 0xEAEAF4, Hair.Long, Headwear.None, 0, Outfit.Coat, 0x1A1C2C, 0xB13E53, 0xB13E53,
            ElfEars: true, Cape: true),
        new("child", 302, 269, 339, 343, SkinLight, 0x1A1C2C, Hair.Short, Headwear.None, 0, Outfit.Shirt, 0xFFCD75, 0xEF7D57, 0x3A2A1A,
            Freckles: true),
        new("warrior", 307, 128, 344, 205, SkinTan, 0xB13E53, Hair.Short, Headwear.None, 0, Outfit.Armor, 0x566C86, 0xB5733A, 0x257179,
            Stubble: true, Pauldrons: true, Build: 2),
        new("sage", 287, 147, 324, 224, SkinLight, 0xF4F4F4, Hair.Bald, Headwear.None, 0, Outfit.Robe, 0x7A4A2A, 0xA7F070, 0x566C86,
            Beard: true, Mustache: true),
        new("captain", 287, 171, 324, 248, SkinLight, 0xFFCD75, Hair.Short, Headwear.None, 0, Outfit.Armor, 0x94B0C2, 0x3B5DC9, 0x3B5DC9,
            Cape: true, Pauldrons: true, Build: 1),
        new("masked knight", -1, -1, -1, -1, SkinLight, 0x1A1C2C, Hair.Short, Headwear.Helmet, 0x333C57, Outfit.Armor, 0x333C57, 0xB13E53, 0xB13E53,
            Cape: true, Pauldrons: true, Build: 2),
        new("blacksmith", 300, 239, 337, 313, SkinDark, 0x1A1C2C, Hair.Short, Headwear.Bandana, 0xB13E53, Outfit.Apron, 0x5A3A22, 0x94B0C2, 0x3A2A1A,
            Stubble: true, Build: 2),
        new("stranger", -1, -1, -1, -1, SkinLight, 0x333C57, Hair.Short, Headwear.DarkHood, 0x29366F, Outfit.Robe, 0x29366F, 0x94B0C2, 0xFFCD75),
    ];
}
