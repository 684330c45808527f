/*
 * Gives obstacles and pearls their scene objects once they come within SpawnAhead, then places and
 * moves them every frame. ShowTrack drives it: it creates a missing Visual, sets its position from
 * track z less Travelled, and lets AnimateObstacle pose it. Only reading goes on here as far as
 * play is concerned; hits, pick-ups and the removal of nodes happen in UpdateObstacles and
 * UpdatePearls. Where a model cannot be had, the builders put plain shapes of about the same size
 * in its place.
 */
using Pelagor.Mobs;
using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// The scene objects of the obstacles and the pearls.
public sealed partial class TunnelRunnerGame
{
    private const float JellyY = 2.3f;
    private const float SharkLength = 3.2f;

    /// <summary>The overhang's model lies along z.</summary>
    private const float OverhangFacing = 90f;

    private const float OverhangHeight = 4f;

    // Distances ahead of the boat.
    private const float OverhangLiftsAt = -0.8f;
    private const float OverhangGoneAt = -4f;

    private void ShowTrack()
    {
        foreach (var obstacle in _obstacles)
        {
            var ahead = obstacle.Z - Travelled;
            // The fog ends at 92, so a node made at 100 is not seen to pop up.
            if (ahead > SpawnAhead)
                continue;

            obstacle.Visual ??= CreateVisual(obstacle);
            PlaceObstacle(obstacle, obstacle.Visual, ahead);
            AnimateObstacle(obstacle, obstacle.Visual);
        }

        foreach (var pearl in _pearls)
        {
            var ahead = pearl.Z - Travelled;
            // A taken pearl stays in the list with a null Visual, so without this test the next
            // frame would create it again.
            if (pearl.Taken || ahead > SpawnAhead)
                continue;

            pearl.Visual ??= CreatePearl();
            // Its track z is the phase, so pearls in successive rows bob out of step.
            pearl.Visual.LocalPosition = new Vector3(pearl.X, pearl.Y + 0.12f * MathF.Sin(pearl.Z + 3f * _clock), ahead);
        }
    }

    /// <summary>An overhang draws up into the roof behind the boat: at the camera's height, it would fill the picture's side.</summary>
    private static void PlaceObstacle(Obstacle obstacle, SceneObject node, float ahead)
    {
        // Nothing moves until 0.8 behind the boat, and at 4 behind it has risen by its full
        // height. An overhang in the camera's path is already removed at 1.75 behind (0.55 + 1.2),
        // so the full lift is only seen on those passed at the side.
        var lift = obstacle.Kind == Kind.Overhang ? OverhangHeight * Maths.Smooth(OverhangLiftsAt, OverhangGoneAt, ahead) : 0f;
        node.LocalPosition = new Vector3(obstacle.X, lift, ahead);
    }

    private SceneObject CreatePearl()
    {
        var node = Node("Pearl", Root);
        if (!Enclose(_art.pearl, node, Vector3.Zero, new(0.6f)))
            Ball(node, Vector3.Zero, new(0.5f), _pearl);
        node.Add<FadesAsOne>();
        return node;
    }

    private SceneObject CreateVisual(Obstacle obstacle)
    {
        var node = Node(obstacle.Kind.ToString(), Root);
        switch (obstacle.Kind)
        {
            case Kind.Rubble:
                BuildRubble(node, obstacle);
                break;
            case Kind.Shark:
                obstacle.Rig = RigOf<FishSwim>(BuildShark(node));
                break;
            case Kind.Lava:
                BuildLava(node, obstacle.HalfZ);
                break;
            case Kind.Mine:
                BuildMine(node);
                break;
            case Kind.Overhang:
                BuildOverhang(node, depth: 2f * obstacle.HalfZ);
                break;
            case Kind.Jelly:
                obstacle.Rig = RigOf<TentacleSway>(BuildJelly(node));
                break;
        }

        // It passes close by the camera when it is left beside the boat.
        node.Add<FadesAsOne>();
        return node;
    }

    /// <summary>
    /// X over LaneX is -1, 0 or 1, so the turn is -180, 0 or 180 degrees. The model stands from
    /// FloorY up to 5.2 and so visibly blocks both levels.
    /// </summary>
    private void BuildRubble(SceneObject node, Obstacle rubble)
    {
        // The outer lanes show its other face, so that neighbours are no twins.
        if (Stretch(_art.rubble, node, new(0f, 1.4f, 0f), new(2.2f * rubble.HalfX, 7.6f, 2.2f), turn: 180f * rubble.X / LaneX))
            return;

        // Without the model, nine rough blocks are piled from y = -2 to 4 in steps of 0.75, close
        // enough to overlap and leave no gap that looks passable.
        for (var i = 0; i < 9; i++)
        {
            var scale = new Vector3(1f, 0.8f, 1f) * Chance.Range(1.4f, 2.1f);
            var place = new Vector3(Chance.Range(-0.8f, 0.8f), 0.75f * i - 2f, Chance.Range(-0.5f, 0.5f));
            var rotation = Rotations.Euler(Chance.Range(0f, 40f), Chance.Range(0f, 90f), Chance.Range(0f, 40f));
            if (i % 2 == 0)
                Cube(node, place, scale, _rock, rotation);
            else
                Ball(node, place, scale, _rockDark, rotation);
        }
    }

    private SceneObject BuildShark(SceneObject node)
    {
        var shark = Mob("Mob_Shark", node, SharkLength) ?? Hull(node, SharkLength, 0.9f, Lit(new Color(0.4f, 0.45f, 0.5f), 0.15f));
        // The model is turned inside the node, because AnimateObstacle overwrites the node's own
        // rotation every frame.
        Turn(shark, 90f);
        Place(_art.dangerGlow, node);
        return shark;
    }

    /// <summary>
    /// Chain and mine hang on one node, so the swing in AnimateObstacle rocks them together about
    /// the node's origin.
    /// </summary>
    private void BuildMine(SceneObject node)
    {
        var chainMiddle = new Vector3(0f, -1.3f, 0f);
        if (Place(_art.mineChain, node, chainMiddle) is null)
            Primitive(Engine.Primitive.Cylinder, node, chainMiddle, new(0.08f, 1.1f, 0.08f), _mineChain);
        Mine(node, diameter: 1.2f).LocalPosition = new Vector3(0f, -0.2f, 0f);
        Place(_art.dangerGlow, node, scale: new(0.75f));
    }

    private void BuildOverhang(SceneObject node, float depth)
    {
        // Centre 3.2 less half of 4 puts the underside at 1.2, which is OverheadBottom, where it
        // starts to hurt. Change one and the other must follow.
        var (center, size) = (new Vector3(0f, 3.2f, 0f), new Vector3(2.5f, OverhangHeight, depth));
        if (!Stretch(_art.overhang, node, center, size, OverhangFacing))
            Cube(node, center, size, _rock);

        // A glowing edge shows the height to duck under.
        var edge = new Vector3(0f, 1.26f, -0.02f);
        // The bar is a little wider and deeper than the rock, so it sticks out on all sides
        // instead of being buried in it.
        if (Place(_art.duckEdge, node, edge) is null)
            Cube(node, edge, new(2.56f, 0.16f, depth + 0.08f), _duckEdge);
    }

    /// <summary>
    /// The jelly must stay the node's first child, since AnimateObstacle bobs Children[0].
    /// </summary>
    private static SceneObject BuildJelly(SceneObject node)
    {
        var jelly = Mob("Mob_Jellyfish", node, 2.1f)
            ?? Ball(node, Vector3.Zero, new(1.8f, 1.3f, 1.8f), Glow(new Color(0.8f, 0.4f, 1f), 1.2f));
        jelly.Name = "Jelly";
        return jelly;
    }

    /// <summary>
    /// Rubble and overhangs have no case because they only need PlaceObstacle. The others turn the
    /// node or move its children, never its position, which is set anew each frame.
    /// </summary>
    private void AnimateObstacle(Obstacle obstacle, SceneObject node)
    {
        switch (obstacle.Kind)
        {
            // A shark that will cross one lane is turned by 12 * 2.6, about 31 degrees, even
            // before it sets off, which gives its direction away. The turn fades as X nears
            // TargetX, leaving the sway of 8 degrees.
            case Kind.Shark:
                // It faces −z, so a negative turn brings its nose towards +x.
                node.LocalRotation = AboutY(8f * Wave(6f) - 12f * (obstacle.TargetX - obstacle.X));
                (obstacle.Rig as FishSwim)?.ApplyPose(2f * _clock + obstacle.Seed, hunt: 1f);
                break;
            case Kind.Lava:
                AnimateLava(obstacle, node);
                break;
            case Kind.Mine:
                node.LocalRotation = Rotations.AboutZ(5f * Wave(1.6f));
                break;
            case Kind.Jelly:
                node.Children[0].LocalPosition = Vector3.UnitY * (JellyY + 0.2f * Wave(1.8f));
                (obstacle.Rig as TentacleSway)?.ApplyPose(1.8f * _clock + obstacle.Seed);
                break;
        }

        // Seed shifts the phase, so two of a kind side by side do not move in step.
        float Wave(float rate) => MathF.Sin(rate * _clock + obstacle.Seed);
    }
}
