using System.Text;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;

namespace Pelagor.Testing;

/// <summary>
/// A moment of play written out: the clock, where everything in the scene stands, every life, the stored settings, the mini-game's
/// state and the interface as it would be drawn. Two that are equal cannot be told apart by the player or by the game.
/// </summary>
public static class Snapshot
{
    public static string Take()
    {
        var text = new StringBuilder();
        text.AppendLine($"frame {Clock.Frame}, time {Clock.Time:R}, real time {Clock.RealTime:R}, scale {Clock.Scale:R}");
        foreach (var item in Scene.Roots.SelectMany(root => root.Subtree()).Where(item => item.IsActiveInScene))
        {
            var (place, turn, size) = (item.Position, item.Rotation, item.WorldScale);
            text.AppendLine($"{item.Name} at {place.X:R} {place.Y:R} {place.Z:R} turned {turn.X:R} {turn.Y:R} {turn.Z:R} {turn.W:R} sized {size.X:R}");
        }

        foreach (var life in Scene.FindAll<Health>())
            text.AppendLine($"{life.Owner} lives {life.Current} of {life.Max}");

        foreach (var key in Store.Keys)
            text.AppendLine($"{key} = \"{Store.GetString(key)}\" {Store.GetFloat(key):R}");

        if (MiniGameHost.Instance is { Game: { } game } host)
            text.AppendLine($"{host.CurrentPhase}: {game.Status}, {game.Progress01:R}, {game.Lives} lives, shielded {game.Invulnerable:R}");

        // Where each corner is and what colour; not where in the atlas, which depends on what was drawn before.
        foreach (var corner in UiSystem.Draw().Vertices)
            text.Append($"{corner.Position.X:R},{corner.Position.Y:R},{corner.Color:x8} ");
        return text.ToString();
    }
}
