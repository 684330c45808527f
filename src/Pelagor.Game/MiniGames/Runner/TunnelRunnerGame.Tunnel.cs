/*
 * Builds the tunnel's decor and moves it past a boat that stays at z = 0. BuildTunnel makes the
 * pieces once and AddDecor lists each in _decor with its offset; after that ScrollTunnel only
 * shifts them, wrapping each over DecorPeriod, so nothing is created or destroyed during the run.
 * The finish gate is kept apart, because it comes by once and does not repeat. None of this is
 * tested for hits.
 */
using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// The tunnel itself: a fixed set of pieces that scroll past the boat and come round again.
public sealed partial class TunnelRunnerGame
{
    /// <summary>The decor repeats over this distance.</summary>
    public const float DecorPeriod = 120f;

    public const int Ribs = 10;

    private const int LaneMarks = 20;
    private const int Stones = 26;

    /// <summary>How far behind the boat the decor reaches.</summary>
    private const float DecorBehind = 12f;

    /// <summary>A rib this near the ambush would stand in the megalodon's way.</summary>
    private const float RibClearance = 7f;

    private static readonly float[] Sides = [-1f, 1f];

    private readonly List<Scrolling> _decor = [];
    private SceneObject _finish = null!;

    private void BuildTunnel()
    {
        // The shell is four long boxes that stand still and are not in _decor. The ribs, dashes
        // and stones sliding past them show the movement.
        if (_art.cave.Count == 0)
            BuildPlainShell();
        // Sections are spread evenly over the period: four of them would start at 0, 30, 60 and
        // 90. A section should therefore fill its share, or a gap shows.
        foreach (var (i, section) in _art.cave.Index())
            Place(section, AddDecor("Cave", i * DecorPeriod / _art.cave.Count));
        for (var i = 0; i < Ribs; i++)
            BuildRib(i);
        for (var i = 0; i < LaneMarks; i++)
            BuildLaneMark(AddDecor("Dash", i * DecorPeriod / LaneMarks));
        for (var i = 0; i < Stones; i++)
            BuildStone(AddDecor("Stone", Chance.Range(0f, DecorPeriod)), Sides[i % 2]);
        // This must follow the loops above to reach all the pieces. The plain shell is not in the
        // list and makes its own calls.
        foreach (var piece in _decor)
            AsScenery(piece.Node);

        // The lamp hangs from Root and does not scroll, so it stays just behind the boat.
        Light.AddPoint(Node("BoatLight", Root, new(0f, 3.2f, -2f)), new Color(0.8f, 0.95f, 1f), range: 18f, intensity: 2.2f);
    }

    /// <summary>
    /// ScrollTunnel overwrites the node's whole position, with x and y at zero. Any shift to the
    /// side or in height must therefore go on the children, as BuildStone does.
    /// </summary>
    private SceneObject AddDecor(string name, float offset, bool isRib = false)
    {
        var node = Node(name, Root);
        _decor.Add(new Scrolling(node, offset, isRib));
        return node;
    }

    private void BuildPlainShell()
    {
        AsScenery(Cube(Root, new(0f, -2.7f, 60f), new(14f, 0.6f, 180f), Lit(new Color(0.16f, 0.17f, 0.15f), 0.15f)));
        AsScenery(Cube(Root, new(0f, 5.7f, 60f), new(14f, 1f, 180f), _rockDark));
        foreach (var side in Sides)
            AsScenery(Cube(Root, new(6.6f * side, 1.2f, 60f), new(1f, 8f, 180f), _rockDark));
    }

    private void BuildRib(int index)
    {
        var rib = AddDecor("Rib", index * DecorPeriod / Ribs, isRib: true);
        if (!Stretch(_art.rib, rib, new(0.35f, 1.9f, 0f), new(23f, 8.6f, 2.2f)))
        {
            Cube(rib, new(0f, 5f, 0f), new(12.5f, 1.2f, 2.2f), _rock);
            foreach (var side in Sides)
                Cube(rib, new(5.6f * side, 1.2f, 0f), new(1.6f, 8f, 2.2f), _rock, Rotations.AboutZ(4f * side));
        }

        // Glow models are used in turn along the ribs. If none fits, a lamp is hung high on each
        // side instead.
        var glow = _art.ribGlow.Count > 0 ? _art.ribGlow[index % _art.ribGlow.Count] : null;
        foreach (var side in Sides)
        {
            if (!Enclose(glow, rib, new(4.5f * side, -1.7f, -1.3f), new(1.4f), turn: 47f * index + 30f * side))
                Ball(rib, new(4.6f * side, 4.2f, -1.2f), new(0.35f), _lamp);
        }
    }

    /// <summary>
    /// Half a lane to either side of the middle, at x = -1.3 and 1.3, lie the borders between the
    /// three lanes.
    /// </summary>
    private void BuildLaneMark(SceneObject dash)
    {
        foreach (var side in Sides)
        {
            var place = new Vector3(side * LaneX / 2f, FloorY + 0.02f, 0f);
            if (Place(_art.laneMark, dash, place) is null)
                Cube(dash, place, new(0.12f, 0.04f, 2.6f), LaneMaterial);
        }
    }

    private void BuildStone(SceneObject node, float side)
    {
        var size = Chance.Range(0.6f, 1.6f);
        // The nearest stone is centred at 4.4, while an obstacle in an outer lane reaches 2.6 +
        // 1.1 = 3.7, so stones lie beside the lanes.
        var place = new Vector3(side * Chance.Range(4.4f, 5.6f), FloorY + 0.25f * size, 0f);
        var scale = new Vector3(1f, 0.6f, 1.2f) * size;
        if (Place(_art.stone, node, place, scale) is null)
            Ball(node, place, scale, _rock);
    }

    /// <summary>
    /// Must run before the first Animate, as ScrollTunnel moves _finish without a null check. The
    /// parts are centred on the node's z, which is the finish line.
    /// </summary>
    private void BuildFinishGate()
    {
        _finish = Node("Finish", Root);
        if (!Enclose(_art.finishGate, _finish, new(0f, 1.2f, 0f), new(10.4f, 7.2f, 1f)))
        {
            Cube(_finish, new(0f, 4.6f, 0f), new(9.7f, 0.5f, 0.5f), _gate);
            foreach (var side in Sides)
                Cube(_finish, new(4.6f * side, 1.2f, 0f), new(0.5f, 7.2f, 0.5f), _gate);
        }

        // The boat flies through it, and the camera after.
        AsScenery(_finish);
    }

    private void ScrollTunnel()
    {
        foreach (var piece in _decor)
        {
            // Wrap yields 0 to 120, so pieces run from 108 ahead to 12 behind, out of sight past
            // the camera at -7.5, and then start again. With offset 24 and 30 travelled, -6 wraps
            // to 114 and the piece lies at 102.
            var z = Maths.Wrap(piece.Offset - Travelled, DecorPeriod) - DecorBehind;
            piece.Node.LocalPosition = Vector3.UnitZ * z;
            // Set every frame, so a hidden rib comes back by itself once it has scrolled clear or
            // the ambush is over.
            if (piece.IsRib)
                piece.Node.Active = !NearMegalodon(z);
        }

        // Tick caps Travelled at Length, so the gate comes to rest at the boat and does not pass
        // it.
        _finish.LocalPosition = Vector3.UnitZ * (Length - Travelled);
    }

    private bool NearMegalodon(float decorZ) => Ambush != MegaState.Gone && MathF.Abs(decorZ - MegaAhead) < RibClearance;

    /// <param name="Offset">Its place within the repeat.</param>
    private readonly record struct Scrolling(SceneObject Node, float Offset, bool IsRib);
}
