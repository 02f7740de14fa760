using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Portraits;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>
/// The party models of both games: model m is the first game's member m (0-5) or the second game's member m - 6,
/// from the first six persons of the cast's party sheets ("set_002", "og2_set_002"). Names as the battle loads them:
/// "chr/cha0" + m + "0" below 10, else "chr/cha" + m + "0"; materials "chr/Materials/" (high) and "chr_low/Materials/"
/// (low) + "cha_0" + m or "cha_" + m + the colour variant (0), with the palette texture "chr/texture/" + the same name.
/// A model's own material is named as the material table of the battle expects ("cha_00" .. "cha_05" for the first game).
/// </summary>
public static class PartyModels
{
    public const int Members = 6;
    public const float FacingYaw = 55f;

    public static string Model(int m) => m < 10 ? $"chr/cha0{m}0" : $"chr/cha{m}0";
    public static string Variant(int m, int colour) => (m < 10 ? $"cha_0{m}" : $"cha_{m}") + colour;
    public static string Material(int m, int colour, bool high) => (high ? "chr/Materials/" : "chr_low/Materials/") + Variant(m, colour);
    public static string Texture(int m, int colour) => "chr/texture/" + Variant(m, colour);
    public static string OwnMaterial(int m) => m < 10 ? $"cha_0{m}" : $"cha_{m}";

    /// <summary>
    /// The twelve members' looks, in model order; an error names the cast sheet that lacks a member or the line of
    /// the party table whose person is not the one in the member's place.
    /// </summary>
    public static List<PartyLook> Looks(string contentDir)
    {
        var cast = Cast.Load(contentDir);
        var table = PartyTable.Load(contentDir);
        var looks = new List<PartyLook>();
        foreach (var (sheet, portraits, first) in new[] { ("set_002", PortraitCast.First, 0), ("og2_set_002", PortraitCast.Second, Members) })
        {
            if (!cast.TryGetValue(sheet, out var people) || people.Count < Members)
                throw new ContentException($"content/{Cast.FileName}: the sheet \"{sheet}\" needs the {Members} party members first");
            for (int i = 0; i < Members; i++)
            {
                var person = people[i];
                var entry = table[first + i];
                if (entry.Person != person.Name)
                    throw new ContentException($"content/{PartyTable.Source}:{entry.Line}: member {first + i} is \"{person.Name}\" on the sheet \"{sheet}\", not \"{entry.Person}\"");
                var portrait = portraits.FirstOrDefault(pl => pl.Who.StartsWith(person.En, StringComparison.OrdinalIgnoreCase))
                    ?? (i < portraits.Length ? portraits[i] : null);
                looks.Add(PartyLook.From(person, portrait, entry));
            }
        }
        return looks;
    }

    public static ModelData Build(int m, PartyLook look)
    {
        var pm = new PartyModel(look);
        var asm = new ModelAssembly
        {
            Name = Model(m),
            Rig = pm.Rig,
            Body = pm.Kit,
            TopScale = 0.25f,
            FacingYaw = FacingYaw,
            Material = OwnMaterial(m),
            Texture = Texture(m, 0),
            Controller = Controllers.Party,
        };
        asm.Attachments.AddRange(pm.Attachments);
        asm.BoneExtras["weapon"] = "{\"switch\":\"weapon\"}";
        asm.Clips.AddRange(PartyMotion.For(pm));
        return asm.Build();
    }

    /// <summary>A member's palette sheet: the cast's ramps, the portrait's eyes, and sensible ramps where the cast names none.</summary>
    public static PixelCanvas Sheet(FieldPalette pal, PartyLook look)
    {
        var r = look.Ramps;
        string Get(string slot, string fallback) => r.TryGetValue(slot, out string? v) && pal.Has(v) ? v : fallback;
        string cloth1 = Get("cloth1", "clothbrown"), cloth2 = Get("cloth2", cloth1), trim = Get("trim", cloth2), hair = Get("hair", "hairbrown");
        string[] names =
        [
            Get("skin", "skinlight"), hair, cloth1, cloth2, trim, Get("shoes", "clothbrown"), Get("hat", hair), Get("hat2", trim),
            Get("extra1", cloth1), Get("extra2", trim), Get("extra3", "wood"), Get("metal", "metal"), Get("iris", "irisbrown"), "eye", "clothwhite", "mouth",
        ];
        return PaletteSheet.Paint(names.Select(n => pal.Has(n) ? pal[n] : null).ToArray());
    }
}
