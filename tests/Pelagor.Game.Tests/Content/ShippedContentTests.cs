/*
 * Walks the shipped resources by path and reports those that are missing, empty or unfinished.
 * Records feeds the checks of art and text, while the sprite and template tests filter the paths
 * by file extension themselves. Texts collects strings by reflection, so a new public field of a
 * record is covered without a change here. Offenders are mostly gathered into a list that must be
 * empty, so that a failure names them.
 */
using System.Collections;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.Content;

/// <summary>The game falls back silently when content is missing, so these walk everything that ships and fail where it would.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly Harness _game = Harness.Shipped();
    /// <summary>
    /// Field initialisers run in textual order, so the shipped game exists before these instances
    /// are read.
    /// </summary>
    private readonly Asset?[] _miniGameArt = [PortalArtSet.Instance, RunnerArtSet.Instance, ShooterArtSet.Instance];

    public ShippedContentTests() => _game.Step();

    private static MapDefinition Map => CheckpointManager.Instance!.Map!;

    /// <summary>A record that the game never asked for has no type yet, and so fails to load here.</summary>
    private static IEnumerable<Asset> Records => Resources.Paths()
        .Where(path => Resources.Exists(path + ".json") && !path.StartsWith("Localization/", StringComparison.Ordinal))
        .Select(Resources.Require<Asset>);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_art_slot_is_filled_and_everything_that_is_shown_has_its_picture()
    {
        var skins = Records.OfType<BoatSkinDefinition>().ToList();
        // ToList forces the lookups now. A lazy sequence would make them only after
        // Resources.Missed had been checked.
        var sprites = Map.mobs!.Mobs.Select(species => NavyTheme.Species(species!.Name))
            .Concat(skins.Select(skin => NavyTheme.Skin(skin.id)))
            .Concat(CardConfig.Instance!.cards.Select(card => NavyTheme.Buff(card.id)))
            .ToList();

        Assert.Empty(Resources.Missed);
        Assert.DoesNotContain(null, sprites);
        Assert.All(Map.mobs.Mobs.Append(Map.miniboss), species => Assert.NotNull(species?.template));
        Assert.All(skins, skin => Assert.NotNull(skin.visualPrefab));
        foreach (var record in _miniGameArt.Append(Map))
        {
            Assert.NotNull(record);
            // The pattern binds tighter than the &&, so a slot is reported when it is null or an
            // empty collection, and collectibleSpots is excused from both.
            Assert.Empty(record.GetType().GetFields()
                .Where(slot => slot.GetValue(record) is null or ICollection { Count: 0 } && slot.Name != nameof(Map.collectibleSpots))
                .Select(slot => $"{record.Name}.{slot.Name}"));
        }
    }

    [Fact]
    public void Every_authored_text_has_English_and_every_text_has_its_glyphs()
    {
        // One letter between А and я is enough to count as authored text. The range leaves out ё
        // and Ё, so a text with no other Cyrillic letter would be passed over.
        var authored = Records.SelectMany(Texts).Where(text => text.AsSpan().ContainsAnyInRange('А', 'я')).Distinct().ToList();
        var english = Resources.Paths("Localization/").SelectMany(path => Resources.Require<Dictionary<string, string>>(path).Values);
        // Control characters such as line breaks are dropped, as they need no glyph.
        var characters = string.Concat(authored.Concat(english)).Distinct().Where(character => !char.IsControl(character));

        Assert.NotEmpty(authored);
        // A text that comes back unchanged has no translation.
        Assert.Empty(authored.Where(text => GameLanguage.Content(text) == text).ToList());
        foreach (var font in Resources.Paths("UI/Fonts/").Select(Resources.Require<Font>))
            Assert.Equal("", string.Concat(characters.Where(character => !font.Has(character))));
    }

    [Fact]
    public void Every_sprite_draws_something()
    {
        var paths = Resources.Paths().Where(path => Resources.Exists(path + ".svg")).ToList();

        Assert.NotEmpty(paths);
        // A sprite fails only if the whole 24 by 24 raster is 0; a single other value is enough to
        // pass.
        Assert.DoesNotContain(paths, path => Resources.Require<PaintedSprite>(path).Rasterise(24, 24).Pixels.All(value => value == 0));
    }

    [Fact]
    public void Every_template_has_finished_meshes_and_no_primitive()
    {
        // The shared meshes of the primitives, by which a template that still uses one is
        // recognised below.
        var primitives = Enum.GetValues<Primitive>().Select(Primitives.MeshOf).ToHashSet();
        // What is neither a record, a text nor a shader is loaded, and the scene objects among it
        // are kept. Inactive children count too, since they may be shown later.
        var renderers = Resources.Paths()
            .Where(path => !Resources.Exists(path + ".json") && !Resources.Exists(path + ".txt") && !Resources.Exists(path + ".glsl"))
            .Select(Resources.Require<object>).OfType<SceneObject>()
            .SelectMany(template => template.FindAllDown<MeshRenderer>(includeInactive: true))
            .ToList();

        Assert.NotEmpty(renderers);
        // Lists a renderer that lacks a mesh, vertices or a material, has a vertex that is not
        // finite, or shows a primitive with a material that does not blend. A blended primitive
        // passes.
        Assert.Empty(renderers
            .Where(renderer => renderer is not { Mesh: { Positions.Length: > 0 } mesh, Material: { } material }
                || !mesh.Positions.All(position => position.IsAllFinite)
                || (primitives.Contains(mesh) && !material.IsBlended))
            .Select(renderer => renderer.Owner.ToString()));
    }

    /// <summary>The strings of a record and of the data nested in it; other records and the scene are not followed.</summary>
    private static IEnumerable<string> Texts(object record) => record.GetType().GetFields()
        .Where(field => !field.IsStatic)
        .SelectMany(field => field.GetValue(record) is IList items ? items.Cast<object?>() : [field.GetValue(record)])
        .SelectMany(value => value switch
        {
            string text => [text],

            // Its title is a note for the author; the player reads one made from its species.
            DailyQuestRule => [],
            not (null or Asset or Component or Enum) when value.GetType().Assembly == typeof(MapDefinition).Assembly => Texts(value),
            _ => [],
        });
}
