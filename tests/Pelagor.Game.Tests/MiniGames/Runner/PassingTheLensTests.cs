using Pelagor.MiniGames;
using static Pelagor.Tests.MiniGames.Tunnel;

namespace Pelagor.Tests.MiniGames;

/// <summary>
/// Pearls left beside the boat pass close by the camera on their way out of the picture. Seen from a step away, one would fill the
/// screen as a flat disc, most of all in the frame that holds still behind the offer to continue.
/// </summary>
public sealed class PassingTheLensTests
{
    [Theory]
    [InlineData("o.u")]
    [InlineData("u.o")]
    public void A_pearl_on_its_way_past_the_lens_is_never_drawn_larger_than_the_boat(string row)
    {
        using var game = Start(Opening([.. Enumerable.Repeat("...", 6), .. Enumerable.Repeat(row, 12)]));
        var (list, largest, nearest) = (new DrawList(), 0f, float.MaxValue);
        game.FrameDone += () =>
        {
            var camera = Runner.Context.Camera;
            camera.Compose(list);
            var pearls = Runner.Pearls.Where(pearl => pearl.Visual is not null)
                .SelectMany(pearl => pearl.Visual!.FindAllDown<MeshRenderer>()).Select(renderer => (renderer.Mesh, renderer.Material))
                .ToHashSet();
            var boat = Runner.Owner.Child("Boat")!.FindAllDown<Renderer>().Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));
            var boatSize = OnScreen.Size(list.Viewpoint, camera.PixelSize, boat);
            foreach (var draw in list.Draws)
            {
                if (!pearls.Contains((draw.Mesh, draw.Material)))
                    continue;

                for (var i = draw.Instances.Start; i < draw.Instances.Start + draw.Instances.Count; i++)
                {
                    var (size, depth) = OnScreen.SizeOf(list, draw, i, camera.PixelSize);
                    largest = MathF.Max(largest, size / boatSize);
                    nearest = MathF.Min(nearest, depth);
                }
            }
        };

        // Straight down the middle, past the pearls or through them.
        game.RunTo(Runner.Length * 0.2f);

        Assert.True(nearest < 6f, $"No pearl came nearer than {nearest} to the lens.");
        Assert.True(largest <= 1f, $"A pearl was drawn {largest:F1} times the boat's size.");
    }
}

/// <summary>How large a box is drawn, in pixels along the longer side of the rectangle round it.</summary>
internal static class OnScreen
{
    /// <summary>A box in the world.</summary>
    public static float Size(in Viewpoint view, Vector2 pixels, in Bounds box)
    {
        var origin = view.Position;
        return Measure(view, pixels, corner => corner - origin, box).Size;
    }

    /// <summary>One copy of a draw, and how near its nearest corner comes to the lens.</summary>
    public static (float Size, float Depth) SizeOf(DrawList list, in Draw draw, int instance, Vector2 pixels)
    {
        var placement = list.Instances[instance].Placement;
        return Measure(list.Viewpoint, pixels, corner =>
        {
            var point = new Vector4(corner, 1f);
            return new Vector3(Vector4.Dot(placement.X, point), Vector4.Dot(placement.Y, point), Vector4.Dot(placement.Z, point));
        }, draw.Mesh!.Bounds);
    }

    /// <param name="place">From a corner of the box to where it stands relative to the lens.</param>
    private static (float Size, float Depth) Measure(in Viewpoint view, Vector2 pixels, Func<Vector3, Vector3> place, in Bounds box)
    {
        var (min, max, depth) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f);
            var clip = Vector4.Transform(new Vector4(place(box.Center + offset * box.Size), 1f), view.ViewProjection);
            depth = MathF.Min(depth, clip.W);

            // Reaching past the lens, it fills the picture.
            if (clip.W < view.Near)
                return (float.PositiveInfinity, depth);

            var onScreen = new Vector2(clip.X, clip.Y) / clip.W * 0.5f * pixels;
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        var span = max - min;
        return (MathF.Max(span.X, span.Y), depth);
    }
}
