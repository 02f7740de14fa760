/*
 * Defines the battle stage themes as fixed data; nothing is painted here. A StageTheme names a
 * floor, a backdrop and props, carries one palette ramp per slot, and holds an Ambience that
 * describes its particles. StageThemes builds the themes once, when its static fields are first
 * needed: each entry passes its ramps through the helper R, which lays them out in slot order, and
 * the finished list is indexed by theme name. Slot order is the contract shared with StageTable: a
 * position in Ramps matches the index StageTable.Slot returns for that slot name, so a slot added
 * or moved has to change in both places.
 */
namespace Orvenne.ContentBuilder.Models.Stages;

/// <summary>The ambient particles of a theme (see the game's AmbientParticles).</summary>
public sealed record Ambience(string Kind, float Rate, float[] Color, float[] Color2, bool Additive, float[] Drift, float[] Size, float Gravity = 0, float Spin = 40, float Height = 2f);

/// <summary>
/// A stage theme: how its ground is painted, what stands behind the battle (the backdrop), which decorations are
/// scattered about, the palette ramp of each slot and the ambient particles.
/// </summary>
public sealed record StageTheme(string Name, string Floor, string Backdrop, string[] Props, string[] Ramps, Ambience Air);

/// <summary>
/// R turns fourteen arguments into sixteen ramps: ink and white are fixed as "eye" and "clothwhite"
/// at indexes 13 and 14, so a theme cannot choose them here. The first ten arguments are required;
/// metal, glow, water and extra have defaults and are passed by name. For "meadow", accent
/// "clothpink" lands at index 9, indexes 10 to 12 fall back to "metal", "clothyellow" and "sea",
/// and extra puts "clothyellow" at 15. All parameters are strings, so two swapped arguments still
/// compile and just recolour the wrong slots.
/// </summary>
public static class StageThemes
{
    // Slots: ground, ground2, path, wall, trim, leaf, leaf2, wood, rock, accent, metal, glow, water, ink, white, extra.
    private static string[] R(string ground, string ground2, string path, string wall, string trim, string leaf, string leaf2, string wood,
        string rock, string accent, string metal = "metal", string glow = "clothyellow", string water = "sea", string extra = "clothwhite") =>
        [ground, ground2, path, wall, trim, leaf, leaf2, wood, rock, accent, metal, glow, water, "eye", "clothwhite", extra];

    /// <summary>
    /// These two colours must stay above All: static fields are initialised in textual order, so
    /// with All first its themes would store null in place of them. Each has four components like
    /// the colours written inline, the last being 0.8 in White and 0.9 in Warm. The themes that
    /// name them hold the same array instances, "town" with White then Warm and "castle" with Warm
    /// then White. The readonly keyword protects only the reference, so writing to an element
    /// through one theme's Air would change the others as well; treat the contents as constants.
    /// </summary>
    private static readonly float[] White = [1, 1, 1, 0.8f], Warm = [1f, 0.85f, 0.55f, 0.9f];

    /// <summary>
    /// Theme names are the keys and must be unique: ToDictionary throws on a repeated name, which
    /// makes the type's initialisation fail, so no theme can be used at all. Lookup is
    /// case-sensitive, so "field" is found and "Field" is not, and the indexer throws for an
    /// unknown name. In each entry the second new(...) is the Ambience, in the order kind, rate,
    /// two colours, additive, drift, size. Left out, Gravity is 0, Spin 40 and Height 2;
    /// "fireshrine" raises Height to 3 and "watershrine" stops Spin with 0, while no entry sets
    /// Gravity.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, StageTheme> All = new StageTheme[]
    {
        new("field", "grass", "trees", ["rock", "bush", "grass", "flower", "stone"], R("grass", "grassdry", "dirt", "rock", "cobble", "forest", "grass", "wood", "rock", "clothyellow"),
            new("leaf_green", 2.5f, [0.8f, 1, 0.6f, 0.9f], [1, 1, 0.7f, 0.9f], false, [0.5f, -0.25f, 0.1f], [0.1f, 0.18f])),
        new("meadow", "meadow", "trees", ["flower", "grass", "bush", "rock", "fence"], R("grass", "clothgreen", "sand", "rock", "wood", "forest", "grass", "wood", "stone", "clothpink", extra: "clothyellow"),
            new("petal", 3f, [1, 0.9f, 0.95f, 0.9f], [1, 1, 1, 0.9f], false, [0.6f, -0.2f, 0.2f], [0.08f, 0.14f])),
        new("forest", "forest", "woods", ["tree", "bush", "mushroom", "log", "grass", "rock"], R("forest", "moss", "dirt", "rock", "wood", "forest", "grass", "wood", "cavestone", "clothyellow"),
            new("leaf_green", 4f, [0.7f, 0.9f, 0.5f, 0.9f], [0.9f, 0.8f, 0.4f, 0.9f], false, [0.3f, -0.35f, 0.1f], [0.12f, 0.2f])),
        new("coast", "sand", "sea", ["rock", "shell", "palm", "grass", "driftwood"], R("sand", "dirt", "shallow", "rock", "wood", "grass", "forest", "wood", "stone", "clothwhite", water: "sea"),
            new("glow", 2f, [1, 1, 1, 0.5f], [0.8f, 0.95f, 1, 0.5f], true, [0.4f, 0.1f, 0], [0.06f, 0.12f])),
        new("deck", "deck", "rail", ["barrel", "crate", "rope", "bucket"], R("wood", "thatch", "wood", "wood", "metal", "clothwhite", "clothred", "wood", "stone", "clothred", water: "sea"),
            new("mist", 1.5f, [1, 1, 1, 0.35f], [0.9f, 0.95f, 1, 0.3f], false, [1.2f, 0.05f, 0], [0.8f, 1.6f], Spin: 10)),
        new("town", "cobble", "houses", ["barrel", "crate", "lamp", "flowerpot", "bench"], R("cobble", "stone", "plaster", "plaster", "roofred", "forest", "grass", "wood", "stone", "clothyellow", glow: "clothyellow"),
            new("dust", 1.5f, White, Warm, false, [0.3f, 0.05f, 0], [0.1f, 0.2f])),
        new("cave", "cave", "rockwall", ["stalagmite", "rock", "bones", "pebble", "mushroom"], R("cavestone", "dirt", "rock", "cavestone", "rock", "moss", "forest", "wood", "rock", "crystal", glow: "crystal"),
            new("dust", 2f, [0.9f, 0.85f, 0.8f, 0.6f], [0.7f, 0.7f, 0.75f, 0.6f], false, [0.05f, -0.05f, 0], [0.05f, 0.12f])),
        new("mine", "mine", "rockwall", ["cart", "beam", "rock", "lantern", "crate"], R("dirt", "cavestone", "rock", "cavestone", "wood", "moss", "forest", "wood", "rock", "lava", glow: "clothyellow"),
            new("dust", 2.5f, Warm, [0.8f, 0.75f, 0.7f, 0.7f], false, [0.1f, 0.05f, 0], [0.05f, 0.12f])),
        new("crystal", "crystal", "rockwall", ["crystal", "stalagmite", "rock", "pebble"], R("cavestone", "sea", "crystal", "cavestone", "crystal", "clothteal", "shallow", "wood", "rock", "crystal", glow: "crystal", water: "shallow"),
            new("glow", 3f, [0.6f, 0.85f, 1, 0.8f], [0.8f, 0.7f, 1, 0.8f], true, [0.05f, 0.15f, 0], [0.06f, 0.12f])),
        new("hall", "flag", "wall", ["pillar", "torch", "rubble", "urn"], R("stone", "cobble", "carpetred", "stone", "marble", "moss", "forest", "wood", "cobble", "carpetred", glow: "lava"),
            new("ember", 1.5f, Warm, [1, 0.6f, 0.3f, 0.9f], true, [0, 0.35f, 0], [0.04f, 0.08f])),
        new("castle", "carpet", "wall", ["pillar", "banner", "torch", "armor", "urn"], R("marble", "stone", "carpetred", "plaster", "gold", "forest", "grass", "wood", "marble", "carpetred", metal: "metal", glow: "lava"),
            new("dust", 1.2f, Warm, White, false, [0.1f, 0.05f, 0], [0.06f, 0.12f])),
        new("throne", "marble", "wall", ["pillar", "banner", "brazier", "statue"], R("marble", "carpetblue", "carpetred", "marble", "gold", "forest", "grass", "wood", "marble", "carpetblue", metal: "gold", glow: "lava"),
            new("glow", 1.5f, Warm, White, true, [0, 0.2f, 0], [0.05f, 0.1f])),
        new("tower", "tower", "wall", ["pillar", "window", "rubble", "torch"], R("stone", "cobble", "snow", "stone", "marble", "moss", "forest", "wood", "stone", "clothblue", glow: "crystal"),
            new("snow1", 2f, White, [0.85f, 0.9f, 1, 0.8f], false, [0.6f, -0.3f, 0], [0.05f, 0.1f])),
        new("ruins", "ruins", "colonnade", ["pillar", "grass", "rubble", "statue", "bush"], R("marble", "grass", "stone", "marble", "stone", "grass", "forest", "wood", "marble", "clothyellow", glow: "gold"),
            new("glow", 2f, [1, 1, 0.8f, 0.6f], White, true, [0.1f, 0.2f, 0], [0.04f, 0.09f])),
        new("fireshrine", "basalt", "colonnade", ["brazier", "stalagmite", "rubble", "pillar"], R("cavestone", "brick", "lava", "brick", "gold", "leafred", "lava", "wood", "cavestone", "lava", glow: "lava"),
            new("ember", 5f, Warm, [1, 0.5f, 0.2f, 1], true, [0.1f, 0.6f, 0], [0.04f, 0.1f], Height: 3)),
        new("watershrine", "tiles", "colonnade", ["pillar", "fountain", "urn", "crystal"], R("carpetblue", "shallow", "sea", "roofblue", "marble", "clothteal", "shallow", "wood", "stone", "crystal", glow: "crystal", water: "shallow"),
            new("bubble", 2.5f, [0.8f, 0.95f, 1, 0.7f], White, false, [0, 0.35f, 0], [0.06f, 0.14f], Spin: 0)),
        new("earthshrine", "earth", "colonnade", ["pillar", "rock", "bush", "crystal", "rubble"], R("dirt", "moss", "sand", "rock", "gold", "moss", "forest", "wood", "rock", "clothorange", glow: "clothorange"),
            new("dust", 2.5f, Warm, [0.8f, 0.7f, 0.5f, 0.7f], false, [0.2f, 0.05f, 0], [0.06f, 0.14f])),
        new("seacave", "crystal", "rockwall", ["rock", "shell", "stalagmite", "pebble", "crystal"], R("cavestone", "shallow", "sand", "cavestone", "rock", "moss", "clothteal", "wood", "rock", "shallow", glow: "crystal", water: "shallow"),
            new("bubble", 2f, [0.75f, 0.95f, 1, 0.6f], [0.9f, 1, 1, 0.6f], false, [0.05f, 0.3f, 0], [0.05f, 0.12f], Spin: 0)),
        new("waterway", "tiles", "wall", ["pillar", "rubble", "pipe", "rock", "urn"], R("cobble", "moss", "cobble", "brick", "stone", "moss", "mire", "wood", "cobble", "mire", glow: "clothyellow", water: "mire"),
            new("mist", 1.4f, [0.8f, 0.85f, 0.7f, 0.35f], [0.7f, 0.75f, 0.6f, 0.3f], false, [0.5f, 0.05f, 0], [0.7f, 1.4f], Spin: 6)),
        new("sanctuary", "marble", "colonnade", ["pillar", "statue", "brazier", "urn"], R("darkstone", "marble", "carpetblue", "darkstone", "gold", "moss", "forest", "wood", "marble", "carpetblue", metal: "gold", glow: "crystal"),
            new("glow", 1.2f, [0.75f, 0.8f, 1, 0.6f], White, true, [0, 0.15f, 0], [0.04f, 0.08f])),
        new("hills", "meadow", "hills", ["rock", "grass", "stone", "flower", "bush"], R("grass", "grassdry", "dirt", "rock", "wood", "forest", "grass", "wood", "rock", "clothyellow", extra: "clothwhite"),
            new("leaf_green", 2f, [0.85f, 1, 0.6f, 0.9f], [1, 1, 0.75f, 0.9f], false, [0.9f, -0.15f, 0.1f], [0.08f, 0.15f])),
        new("snowfield", "grass", "hills", ["rock", "stone", "pebble", "bush"], R("snow", "lightstone", "snow", "rock", "stone", "forest", "snow", "wood", "stone", "clothwhite", glow: "crystal", extra: "clothwhite"),
            new("snow1", 4f, White, [0.85f, 0.9f, 1, 0.8f], false, [0.8f, -0.4f, 0.1f], [0.05f, 0.12f])),
        new("desert", "sand", "dunes", ["rock", "stone", "bones", "pebble"], R("sand", "dirt", "sand", "rock", "wood", "grassdry", "clothyellow", "wood", "rock", "clothorange", glow: "lava"),
            new("dust", 3f, [1, 0.9f, 0.65f, 0.6f], [1, 0.8f, 0.5f, 0.5f], false, [1.4f, 0.05f, 0.1f], [0.08f, 0.2f])),
        new("towertop", "tower", "sky", ["pillar", "rubble", "torch", "window"], R("stone", "cobble", "marble", "stone", "marble", "moss", "forest", "wood", "stone", "clothblue", glow: "crystal"),
            new("mist", 1.2f, [1, 1, 1, 0.35f], [0.85f, 0.9f, 1, 0.3f], false, [1.6f, 0.05f, 0], [0.8f, 1.8f], Spin: 8)),
        new("temple", "tiles", "colonnade", ["pillar", "brazier", "urn", "statue"], R("marble", "stone", "carpetred", "marble", "gold", "moss", "forest", "wood", "stone", "gold", glow: "lava"),
            new("ember", 1.5f, Warm, [1, 0.7f, 0.4f, 0.9f], true, [0, 0.3f, 0], [0.04f, 0.08f])),
        new("castleruins", "ruins", "colonnade", ["rubble", "pillar", "statue", "grass", "banner"], R("stone", "moss", "carpetred", "stone", "cobble", "moss", "forest", "wood", "cobble", "carpetred", glow: "lava"),
            new("dust", 2f, [0.9f, 0.85f, 0.8f, 0.6f], [0.7f, 0.7f, 0.8f, 0.5f], false, [0.2f, 0.05f, 0], [0.06f, 0.14f])),
        new("lab", "metal", "machines", ["console", "pipe", "tank", "crate"], R("metal", "stone", "clothteal", "metal", "clothgrey", "clothteal", "crystal", "wood", "stone", "clothteal", glow: "clothteal"),
            new("spark", 1.5f, [0.6f, 1, 0.9f, 0.9f], [0.9f, 1, 1, 0.9f], true, [0, 0.1f, 0], [0.04f, 0.08f])),
        new("labcore", "circuit", "machines", ["console", "tank", "pipe", "coil"], R("metal", "clothblack", "clothpurple", "metal", "clothpurple", "clothpurple", "crystal", "wood", "stone", "clothpurple", glow: "irisviolet"),
            new("glow", 3f, [0.8f, 0.6f, 1, 0.9f], [0.6f, 1, 1, 0.9f], true, [0, 0.25f, 0], [0.05f, 0.1f])),
    }.ToDictionary(t => t.Name);
}
