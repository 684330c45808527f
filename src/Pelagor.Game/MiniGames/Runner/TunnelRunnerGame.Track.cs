/*
 * Fills _obstacles and _pearls once, while the game is built, from rows of characters with one
 * character for each lane. BuildTrack walks z from LeadIn towards the finish, PickSegment chooses
 * what comes next by the progress at that point, LaySegment puts down its rows, and AddCell turns
 * each character into an obstacle, a pearl, both or neither. Length must be set before this runs,
 * and the pearl total shown to the player is right only after it.
 */
namespace Pelagor.MiniGames;

// Strings the segments along the tunnel: easy ones first, hard ones last, and none around the ambush.
public sealed partial class TunnelRunnerGame
{
    private const float RowStep = 4.5f;
    private const float LeadIn = 45f;
    private const float SegmentGap = 9f;

    /// <summary>No segment starts this near the finish.</summary>
    private const float LastStartMargin = 25f;

    /// <summary>No row lies this near the finish.</summary>
    private const float LastRowMargin = 15f;

    private const float MegaClearBefore = 40f;
    private const float MegaClearAfter = 20f;

    /// <summary>A segment starts ahead of the ambush only with this much room left.</summary>
    private const float ShortestStretch = 6 * RowStep;

    private const float OverheadBottom = 1.2f;
    private const float OverheadTop = 6.8f;
    private const float SharkTop = 1.1f;

    private void BuildTrack()
    {
        var segments = RunnerSegments.All;
        RunnerSegment? previous = null;
        var z = LeadIn;
        while (segments.Count > 0 && z < Length - LastStartMargin)
        {
            // The jump lands exactly on the end of the cleared stretch. ReachesAmbush compares
            // strictly, so that z counts as outside and the loop cannot jump to the same place for
            // ever.
            if (ReachesAmbush(z, z + ShortestStretch))
            {
                z = MegaZ + MegaClearAfter;
                continue;
            }

            previous = PickSegment(segments, z / Length, previous);
            // LaySegment returns a z one RowStep past its last row, so 4.5 + 9 = 13.5 units part
            // two segments. The gap also moves z on when no row was laid.
            z = LaySegment(previous, z) + SegmentGap;
        }
    }

    private bool ReachesAmbush(float from, float to) => to > MegaZ - MegaClearBefore && from < MegaZ + MegaClearAfter;

    /// <summary>
    /// At progress 0.5 it draws from difficulties 1 and 2. If nothing of the right difficulty is
    /// left besides the previous segment, any other will do, and a lone segment may repeat.
    /// </summary>
    private static RunnerSegment PickSegment(IReadOnlyList<RunnerSegment> segments, float progress, RunnerSegment? previous)
    {
        var (easiest, hardest) = progress switch
        {
            < 0.25f => (1, 1),
            < 0.6f => (1, 2),
            <= 0.75f => (1, 3),
            _ => (2, 3),
        };
        var others = segments.Where(segment => segment != previous).ToList();
        var fitting = others.FindAll(segment => segment.Difficulty >= easiest && segment.Difficulty <= hardest);
        return Chance.Pick(fitting.Count > 0 ? fitting : others.Count > 0 ? others : segments);
    }

    /// <summary>Lays as many rows as there is room for, and returns the track z after them.</summary>
    private float LaySegment(RunnerSegment segment, float z)
    {
        foreach (var row in segment.Rows)
        {
            // A segment can be cut short here, as only ShortestStretch, six rows, was checked
            // beforehand. BuildTrack then finds the ambush or the finish in its way and acts on
            // it.
            if (z >= Length - LastRowMargin || ReachesAmbush(z, z))
                break;

            // Lanes run from -1 to 1 and characters from 0, so each row needs at least three
            // characters.
            for (var lane = -1; lane <= 1; lane++)
                AddCell(row[lane + 1], lane, z);
            z += RowStep;
        }

        return z;
    }

    /// <summary>
    /// Capitals are an obstacle with a pearl on its free level: H and J put it low, under the
    /// overhang or jelly, and L and M high, over the lava or mine.
    /// </summary>
    private void AddCell(char cell, int lane, float z)
    {
        if (ObstacleOf(cell, lane) is { } obstacle)
        {
            obstacle.Z = z;
            _obstacles.Add(obstacle);
        }

        if (cell is 'o' or 'n' or 'H' or 'J')
            AddPearl(lane, level: 0, z);
        else if (cell is 'u' or 'L' or 'M')
            AddPearl(lane, level: 1, z);
    }

    private void AddPearl(int lane, int level, float z) => _pearls.Add(new Pearl(lane * LaneX, LevelY(level), z));

    /// <summary>
    /// The height range decides which level is blocked. The boat spans -0.45 to 0.45 when low and
    /// 1.95 to 2.85 when high, so a top of 0.6 blocks only the low level, a bottom of 1.2 only the
    /// high one, and rubble both.
    /// </summary>
    private static Obstacle? ObstacleOf(char cell, int lane)
    {
        var x = lane * LaneX;
        return cell switch
        {
            '#' => new(Kind.Rubble, x, FloorY, OverheadTop),
            's' => Shark(lane, speed: 5f),
            '<' => Shark(lane - 1, speed: 3f),
            '>' => Shark(lane + 1, speed: 3f),
            '~' or 'L' => new(Kind.Lava, x, FloorY, 0.6f),
            'm' or 'M' => new(Kind.Mine, x, FloorY, 0.55f) { HalfX = 0.8f },
            '^' or 'H' => new(Kind.Overhang, x, OverheadBottom, OverheadTop) { HalfZ = 0.55f },
            'j' or 'J' => new(Kind.Jelly, x, OverheadBottom, OverheadTop) { HalfZ = 0.7f },
            _ => null,
        };

        // The clamp keeps a shark inside the tunnel: '<' in the left lane has nowhere to cross to
        // and swims straight.
        Obstacle Shark(int toLane, float speed) =>
            new(Kind.Shark, x, FloorY, SharkTop) { TargetX = Math.Clamp(toLane, -1, 1) * LaneX, ExtraSpeed = speed };
    }
}
