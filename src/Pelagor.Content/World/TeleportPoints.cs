using Pelagor.Debugging;

namespace Pelagor.Content;

/// <summary>Where the debug tools can send the boat, in the order of the digit keys. Each has room for the boat to turn.</summary>
internal static class TeleportPoints
{
    /// <summary>Outside a base's entrance, as the boat's start is.</summary>
    private static readonly Vector2 BesideBase = Places.Start - Places.HomeBase;

    /// <summary>From an arena's middle: inside it, and not in the jaws of its boss.</summary>
    private static readonly Vector2 FacingBoss = new(-12f, 0f);

    private static readonly (string Key, string Name, Vector2 Position, string[] Aliases)[] Table =
    [
        ("home", "Коралловая отмель", Places.HomeBase + BesideBase, ["base", "start", "база"]),
        ("west", "Зелёная чаща", Places.WestBase + BesideBase, ["base2", "запад"]),
        ("east", "Чёрный мыс", Places.EastBase + BesideBase, ["base3", "восток"]),
        ("boss", "Арена босса", Places.HomeArena.Center + FacingBoss, ["boss1", "босс"]),
        ("boss2", "Западная арена", Places.WestArena.Center + FacingBoss, []),
        ("boss3", "Восточная арена", Places.EastArena.Center + FacingBoss, []),
        ("switches", "Пещера кнопок", Places.SwitchCave.Hall, ["buttons", "кнопки"]),
        ("targets", "Пещера мишеней", Places.TargetCave.Hall, ["мишени"]),
        ("surface", "Поверхность", new Vector2(-28f, -3f), ["top"]),
        ("abyss", "Бездна", Places.AbyssGap, ["bottom", "дно"]),
    ];

    public static void Add(SceneObject world)
    {
        var group = new SceneObject("TeleportPoints", world);
        foreach (var (index, (key, name, position, aliases)) in Table.Index())
        {
            new SceneObject(key, group) { Position = position.XY0 }
                .Add(new DebugTeleportPoint { key = key, displayName = name, order = index + 1, aliases = aliases });
        }
    }
}
