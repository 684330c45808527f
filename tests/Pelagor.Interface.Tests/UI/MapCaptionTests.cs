using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

/// <summary>The names and captions on the map, with a portal open beside each base in turn and the miniboss up.</summary>
public sealed class MapCaptionTests
{
    /// <summary>Marks on the chart that a caption must keep off: the bases' nodes and what moves over the chart.</summary>
    private static readonly string[] Marks = ["Portal", "Miniboss", "MapMarker", "PlayerMarker"];

    /// <summary>In chart units from a base's node: on its name, at either end of it, beside the node and above it.</summary>
    private static readonly Vector2[] Beside = [new(0f, -45f), new(70f, -35f), new(-70f, -35f), new(60f, 0f), new(0f, 40f)];

    [Theory]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1920, 1080)]
    public void No_caption_touches_another_or_a_mark_wherever_beside_a_base_the_portal_opens(string language, int width, int height)
    {
        using var game = Harness.Shipped(new HarnessOptions { Language = language, WindowSize = new Int2(width, height) });
        game.Step();
        MinibossEncounter.Instance!.ForceSpawn(out _);
        game.Click("MapButton");
        foreach (var checkpoint in CheckpointManager.Instance!.Checkpoints)
        {
            foreach (var offset in Beside)
            {
                var spot = MapWindow.WorldPoint(MapWindow.MapPoint(checkpoint.Position) + offset);
                MiniGamePortal.Instance!.Open(MiniGameKind.Shooter, spot);
                game.Step();
                Assert.True(Touching(game) is [], $"With the portal at {offset} from {game.TextOf("Node_" + checkpoint.Index)}: "
                    + string.Join(", ", Touching(game)));
            }
        }
    }

    /// <summary>Each pair of a caption and another caption or a mark that meet on screen, counting a pixel around the caption's letters.</summary>
    private static List<string> Touching(Harness game)
    {
        UiSystem.LayOut();
        var chart = game.ShownWidgets.SkipWhile(widget => widget.Owner.Name != "ClickCatcher").ToList();
        var marks = chart.Where(widget => widget is Image && (widget.Owner.Name.StartsWith("Node_", StringComparison.Ordinal)
            || Marks.Contains(widget.Owner.Name))).ToList();
        var captions = chart.OfType<Label>().Where(label => label.Text != "" && marks.Contains(label.Parent!))
            .Select(label => (label.Text, Ink: Ink(label))).ToList();
        return
        [
            .. captions.SelectMany(caption => captions.Where(other => other.Text != caption.Text && other.Ink.Overlaps(caption.Ink))
                .Select(other => $"\"{caption.Text}\" touches \"{other.Text}\"")
                .Concat(marks.Where(mark => mark.ScreenBounds.Overlaps(caption.Ink)).Select(mark => $"\"{caption.Text}\" touches {mark.Owner.Name}"))),
        ];
    }

    private static Rect Ink(Label label)
    {
        var ink = label.InkBounds;
        var (min, max) = (label.ToScreen(ink.Min), label.ToScreen(ink.Max));
        return Rect.FromEdges(min.X - 1f, min.Y - 1f, max.X + 1f, max.Y + 1f);
    }
}
