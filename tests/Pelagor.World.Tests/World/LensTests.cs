using Pelagor.Core;

namespace Pelagor.Tests.World;

/// <summary>
/// What nears the camera fades out. The dive's camera comes nearest to the world in a base, zoomed in on the boat; even there
/// the dome, the berth and the rock must stand beyond the fade.
/// </summary>
public sealed class LensTests
{
    [Fact]
    public void Nothing_of_the_world_fades_in_front_of_the_camera_docked_at_any_base()
    {
        using var game = Harness.Shipped();
        var (list, faded) = (new DrawList(), new List<string>());
        foreach (var station in BaseStation.All)
        {
            game.MoveBoat(station.Position);
            game.RunUntil(() => BaseStation.Current == station);
            game.Run(3f);

            Camera.Main!.Compose(list);
            Assert.Equal(CameraFollow.NearFade, list.NearFade);
            Assert.True(list.Draws.Length > 20, $"{list.Draws.Length} draws at base {station.CheckpointIndex}.");
            foreach (var draw in list.Draws)
            {
                if (draw.Fade > 0f)
                    faded.Add($"{draw.Material} at base {station.CheckpointIndex}, by {draw.Fade:P0}");
            }
        }

        Assert.True(faded.Count == 0, string.Join('\n', faded));
    }
}
