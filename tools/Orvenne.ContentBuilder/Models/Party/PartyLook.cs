using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>What a party member wields: the weapon kind drawn in the hand and the attack motion that goes with it.</summary>
public enum WeaponKind { Sword, Axe, Staff, Spear, Rapier, Blade, Dagger }

/// <summary>
/// How a party member looks in battle, read from the cast (body, hair, what they wear, the ramp of each slot, as the
/// field figures have them) and from the speaker portrait of the same person (eye colour and shape, armour, build).
/// </summary>
public sealed record PartyLook(string Name, string Body, string Hair, IReadOnlySet<string> Wear, IReadOnlyDictionary<string, string> Ramps,
    string Iris, bool SharpEyes, bool Pauldrons, WeaponKind Weapon)
{
    /// <summary>Palette slots of a party member's sheet.</summary>
    public static readonly string[] SlotNames =
        ["skin", "hair", "cloth1", "cloth2", "trim", "shoes", "hat", "hat2", "extra1", "extra2", "extra3", "metal", "iris", "ink", "white", "mouth"];

    public bool Wears(string piece) => Wear.Contains(piece);
    public string? Hat => Wear.FirstOrDefault(w => w.StartsWith("hat.", StringComparison.Ordinal))?[4..];
    public bool Female => Body is "woman" or "girl" or "short";

    public static PartyLook From(Person p, PortraitLook? portrait)
    {
        var wear = p.Wear.ToHashSet(StringComparer.Ordinal);
        string hair = wear.FirstOrDefault(w => w.StartsWith("hair.", StringComparison.Ordinal))?[5..] ?? "short";
        var weapon = wear.Contains("acc.staff") ? WeaponKind.Staff
            : wear.Contains("acc.spear") ? WeaponKind.Spear
            : portrait?.Who.Contains("axe", StringComparison.OrdinalIgnoreCase) == true ? WeaponKind.Axe
            : wear.Contains("acc.sword") ? WeaponKind.Sword
            : p.Body == "girl" && (p.Ramps.GetValueOrDefault("skin") == "skinpale") ? WeaponKind.Blade
            : p.Body is "girl" or "short" ? WeaponKind.Dagger
            : WeaponKind.Rapier;
        var ramps = new Dictionary<string, string>(p.Ramps, StringComparer.Ordinal);
        ramps.TryAdd("metal", "metal");
        ramps["iris"] = portrait?.Iris ?? "irisbrown";
        return new PartyLook(p.En, p.Body, hair, wear, ramps, ramps["iris"], portrait?.Eyes == Eyes.Sharp, portrait?.Pauldrons ?? false, weapon);
    }
}
