/*
 * Supplies the scenery tables that differ by depth: one fixed table of SceneryKind rows for each
 * band of water, handed out by a single lookup. Each row ties one model to one footing, with its
 * numbers and colours, so a model that grows on several footings has a row for each. Colours come
 * either from a palette shared between rows or from values written in the row itself. Everything
 * is built once, when the class is initialised, and the lookup then only picks a table.
 */
using static Pelagor.Content.Footing;

namespace Pelagor.Content;

/// <summary>What grows at each depth. Yellow is left to the boat, and bright red to danger.</summary>
internal static class Habitats
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the palettes have to stay above the
    /// tables that use them; moved below, a palette would still be null while the rows are built.
    /// Values are 0xRRGGBB: 0xFF7088 is red 255, green 112, blue 136.
    /// </summary>
    private static readonly uint[] CoralColors = [0xFF7088, 0xFF9060, 0xFF8A78, 0xD880E8, 0xFFB3C7];
    /// <summary>
    /// Green is the strongest channel in each, if only just in 0xB0B440 (180 against a red of 176).
    /// A change here recolours the kelp table alone.
    /// </summary>
    private static readonly uint[] WeedColors = [0x8FB83A, 0x6FA83C, 0xB0B440, 0x4F9A48];
    private static readonly uint[] SpongeColors = [0xC070D8, 0x6F8CF0, 0xE07FB0, 0x58B8C8];
    /// <summary>
    /// Shared by the twilight and the deep tables, so a change shows in both. Each colour has one
    /// channel at its full 255.
    /// </summary>
    private static readonly uint[] GlowColors = [0x4FE8FF, 0x58FFD0, 0x7FA8FF, 0xC88CFF];

    /// <summary>
    /// Staghorn shows why a model is repeated: its range is 1.6 to 3.2 on the floor, 0.6 to 0.95 on
    /// the verge and 1 to 2 on walls. Verge rows stay below 1 in all four tables. The tubes'
    /// 0xFF9060 is written out here, so editing the same value in CoralColors leaves them as they
    /// are.
    /// </summary>
    private static readonly SceneryKind[] Reef =
    [
        new(Corals.Staghorn, Floor, 0.034f, (1.6f, 3.2f), CoralColors),
        new(Corals.Fan, Floor, 0.016f, (1.8f, 3.6f), 0xE860A8, 0xB070E8, 0xFF8070) { Spread = 0.3f },
        new(Corals.Brain, Floor, 0.012f, (0.6f, 1.2f), 0x9FD870, 0xF0A0B8, 0x70D0C0) { Plumb = 0f, Spread = 0.8f },
        new(Corals.Table, Floor, 0.008f, (0.9f, 1.6f), 0xFFB890, 0x80D8D0, 0xD8A0F0) { Spread = 0.9f },
        new(Sponges.Tubes, Floor, 0.012f, (1.1f, 2.3f), 0xB078F0, 0xFF9060, 0xFF80A0),
        new(Sponges.Anemone, Floor, 0.012f, (0.7f, 1.2f), 0xFF9AC8, 0xA0F0C0) { Spread = 0.6f },
        new(Weeds.Grass, Floor, 0.075f, (1f, 2.4f), 0x58C060, 0x8AD050, 0x38B088) { Spread = 0.2f },
        new(Stones.Boulder, Floor, 0.012f, (0.5f, 1.4f), 0xD8A888, 0xC09080) { Plumb = 0f, Spread = 0.8f },
        new(Weeds.Grass, Verge, 0.09f, (0.5f, 0.9f), 0x58C060, 0x8AD050),
        new(Corals.Staghorn, Verge, 0.04f, (0.6f, 0.95f), CoralColors),
        new(Stones.Starfish, Verge, 0.02f, (0.5f, 0.7f), 0xFF8A5A, 0xB070E8) { Plumb = 0f },
        new(Corals.Staghorn, Wall, 0.008f, (1f, 2f), CoralColors) { Plumb = 0.45f },
        new(Corals.Shelves, Wall, 0.009f, (0.9f, 1.7f), CoralColors) { Plumb = 1f, Spread = 0.7f },
        new(Weeds.Strands, Ceiling, 0.03f, (1.2f, 3.2f), 0x48B078, 0x78C060) { Plumb = 1f, Spread = 0.1f },
        new(Corals.Shelves, Face, 0.012f, (0.6f, 1.1f), CoralColors) { Plumb = 1f },
        new(Sponges.Barnacles, Face, 0.014f, (0.3f, 0.5f), 0xFFF0DC, 0xF0B8D0) { Plumb = 0f },
        new(Stones.Starfish, Face, 0.007f, (0.55f, 0.8f), 0xFF8A5A, 0xB070E8, 0x58A8F0) { Plumb = 0f },
    ];

    /// <summary>
    /// Plumb goes with the footing as well as the model: ribbons have 0.9 on the floor but 0.65 on
    /// walls. Ceiling rows have 1 in all the tables. A row that leaves out Plumb or Spread keeps
    /// the value SceneryKind itself starts with.
    /// </summary>
    private static readonly SceneryKind[] Kelp =
    [
        new(Weeds.GiantKelp, Floor, 0.04f, (6f, 13f), WeedColors) { Plumb = 1f, Spread = 0.1f },
        new(Weeds.Ribbons, Floor, 0.035f, (2.4f, 5f), WeedColors) { Plumb = 0.9f, Spread = 0.15f },
        new(Weeds.Grass, Floor, 0.08f, (0.9f, 2f), WeedColors) { Spread = 0.2f },
        new(Stones.MossyBoulder, Floor, 0.02f, (0.7f, 1.9f), 0xFFFFFF, 0xD0DCD8) { Plumb = 0.3f, Spread = 0.8f },
        new(Sponges.Anemone, Floor, 0.008f, (0.7f, 1.1f), 0xF0E0D0, 0xE090C0) { Spread = 0.6f },
        new(Sponges.Tubes, Floor, 0.006f, (1f, 1.7f), 0xC08860, 0x9070C8),
        new(Weeds.Grass, Verge, 0.2f, (0.5f, 0.95f), WeedColors),
        new(Weeds.Ribbons, Wall, 0.016f, (2f, 4.5f), WeedColors) { Plumb = 0.65f, Spread = 0.15f },
        new(Corals.Shelves, Wall, 0.005f, (0.9f, 1.5f), 0xC8A060, 0x80B890) { Plumb = 1f, Spread = 0.7f },
        new(Weeds.Strands, Ceiling, 0.06f, (1.6f, 4.5f), WeedColors) { Plumb = 1f, Spread = 0.1f },
        new(Weeds.Grass, Face, 0.025f, (0.6f, 1f), WeedColors) { Plumb = 0.55f },
        new(Sponges.Barnacles, Face, 0.018f, (0.3f, 0.5f), 0xD8E0C8) { Plumb = 0f },
        new(Stones.Starfish, Face, 0.004f, (0.55f, 0.8f), 0xE08858, 0xA070D0) { Plumb = 0f },
    ];

    /// <summary>
    /// Glow buds keep Plumb at 0 on each footing, here and in the deep, while coral shelves have 1
    /// wherever they appear.
    /// </summary>
    private static readonly SceneryKind[] Twilight =
    [
        new(Sponges.Tubes, Floor, 0.028f, (1.4f, 3.4f), SpongeColors),
        new(Sponges.Vase, Floor, 0.018f, (1.2f, 2.8f), SpongeColors) { Spread = 0.5f },
        new(Corals.Fan, Floor, 0.014f, (2f, 4f), 0xD8B8FF, 0xF090C8) { Spread = 0.3f },
        new(Weeds.Whips, Floor, 0.035f, (2f, 4.4f), 0xB8A0FF, 0x70D0FF) { Spread = 0.2f },
        new(Weeds.Lanterns, Floor, 0.012f, (1f, 2f), GlowColors),
        new(Stones.Boulder, Floor, 0.014f, (0.6f, 1.6f), 0x9A80A8) { Plumb = 0f, Spread = 0.8f },
        new(Sponges.Tubes, Verge, 0.05f, (0.5f, 0.9f), SpongeColors),
        new(Sponges.GlowBuds, Verge, 0.04f, (0.3f, 0.45f), GlowColors) { Plumb = 0f },
        new(Sponges.Tubes, Wall, 0.009f, (1f, 2.2f), SpongeColors) { Plumb = 0.5f },
        new(Corals.Shelves, Wall, 0.008f, (1f, 1.9f), SpongeColors) { Plumb = 1f, Spread = 0.7f },
        new(Sponges.GlowBuds, Wall, 0.008f, (0.35f, 0.6f), GlowColors) { Plumb = 0f },
        new(Stones.Stalactites, Ceiling, 0.025f, (1.2f, 3f), 0x8A70A0) { Plumb = 1f, Spread = 0.3f },
        new(Weeds.GlowThreads, Ceiling, 0.016f, (1.6f, 3.4f), GlowColors) { Plumb = 1f, Spread = 0.2f },
        new(Corals.Shelves, Face, 0.014f, (0.6f, 1.1f), SpongeColors) { Plumb = 1f },
        new(Sponges.GlowBuds, Face, 0.012f, (0.3f, 0.45f), GlowColors) { Plumb = 0f },
    ];

    /// <summary>
    /// Also the fallback of the lookup, so it serves any depth that has no case of its own.
    /// </summary>
    private static readonly SceneryKind[] Deep =
    [
        new(Stones.Columns, Floor, 0.02f, (1.6f, 5f), 0x7080A8, 0x5A6890) { Plumb = 0.9f, Spread = 0.45f },
        new(Weeds.Lanterns, Floor, 0.02f, (1.4f, 3.6f), GlowColors),
        new(Sponges.TubeWorms, Floor, 0.014f, (1.2f, 2.4f), 0xFFFFFF, 0xD8D0FF),
        new(Weeds.Whips, Floor, 0.018f, (2f, 4f), 0x60D8E8) { Spread = 0.2f },
        new(Stones.Crystals, Floor, 0.008f, (0.9f, 2f), 0x58C8FF, 0xA880FF) { Plumb = 0.3f, Spread = 0.5f },
        new(Sponges.GlowBuds, Verge, 0.07f, (0.3f, 0.5f), GlowColors) { Plumb = 0f },
        new(Weeds.Lanterns, Verge, 0.03f, (0.6f, 0.9f), GlowColors),
        new(Sponges.GlowBuds, Wall, 0.007f, (0.35f, 0.65f), GlowColors) { Plumb = 0f },
        new(Stones.Crystals, Wall, 0.004f, (0.8f, 1.7f), 0x58C8FF, 0xA880FF) { Plumb = 0.25f, Spread = 0.6f },
        new(Stones.Columns, Ceiling, 0.022f, (1.4f, 3.4f), 0x5A6890) { Plumb = 1f, Spread = 0.45f },
        new(Weeds.GlowThreads, Ceiling, 0.035f, (1.8f, 4.2f), GlowColors) { Plumb = 1f, Spread = 0.2f },
        new(Sponges.GlowBuds, Face, 0.012f, (0.3f, 0.5f), GlowColors) { Plumb = 0f },
    ];

    /// <summary>
    /// Returns the shared array itself, not a copy: a caller that wrote to it would change that
    /// depth for all later callers.
    /// </summary>
    public static SceneryKind[] At(Depth depth) => depth switch
    {
        Depth.Reef => Reef,
        Depth.Kelp => Kelp,
        Depth.Twilight => Twilight,
        _ => Deep,
    };
}
