/*
 * Fills the grid of the debug window for the chosen tab. Rebuild empties the grid and calls
 * FillTab, which runs the one fill method that matches _tab. Most keys wrap a function that
 * returns a reply: Stay shows it and rebuilds the tab, Leave shows it and closes the window.
 * Captions and colours are read while filling, so a change of state appears only after another
 * Rebuild.
 */
using Pelagor.Boat;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Debugging;

// What each tab holds, in the order of its grid.
public sealed partial class DebugMenu
{
    /// <summary>
    /// The rail follows this order, not that of the enum, and a tab that is not listed here gets no
    /// key.
    /// </summary>
    private static readonly (Tab Tab, string Title)[] Tabs =
    [
        (Tab.Boat, "Лодка"),
        (Tab.Teleport, "Телепорт"),
        (Tab.Mobs, "Мобы"),
        (Tab.Bosses, "Боссы"),
        (Tab.MiniGames, "Мини-игры"),
        (Tab.Progress, "Прогресс"),
    ];

    /// <summary>
    /// Lasts while the menu lives, through changes of tab and closing. It starts at a value found
    /// in SpawnCounts, so one count key is lit from the outset.
    /// </summary>
    private int _spawnCount = 1;

    private enum Tab
    {
        Boat,
        Teleport,
        Mobs,
        Bosses,
        MiniGames,
        Progress,
    }

    /// <summary>
    /// Each obstacle returns its own reply before anything is launched. A scene without a
    /// PlayerRespawn passes the third check, since the pattern does not match null.
    /// </summary>
    private static string LaunchMiniGame(MiniGameKind kind)
    {
        if (MiniGameHost.Instance is not { } host)
            return "Нет MiniGameHost";
        if (host.IsRunning)
            return "Мини-игра уже идёт";
        if (Scene.Find<PlayerRespawn>() is { IsRevivePending: true })
            return "Лодка уничтожена: сначала ответь на предложение возродиться";

        host.Launch(kind);
        return $"Мини-игра «{MiniGamePortal.TitleOf(kind)}»";
    }

    /// <summary>
    /// Looks for the portal when the key is pressed, not when the tab is filled, so the keys can be
    /// shown without one.
    /// </summary>
    private static string WithPortal(Func<MiniGamePortal, string> action) =>
        MiniGamePortal.Instance is { } portal ? action(portal) : "Порталов нет: мир не построен";

    /// <summary>
    /// Takes a portal to fit WithPortal, which thus answers first when there is none; the reset
    /// itself is static.
    /// </summary>
    private static string ResetPortalTimer(MiniGamePortal portal)
    {
        MiniGamePortal.ResetProgress();
        return "Портал убран, следующий — через полный интервал";
    }

    /// <summary>
    /// Only adds cells, so the grid must be emptied first, as Rebuild does. A tab without an arm of
    /// its own gets the cells of Progress.
    /// </summary>
    private void FillTab()
    {
        Action fill = _tab switch
        {
            Tab.Boat => FillBoat,
            Tab.Teleport => FillTeleport,
            Tab.Mobs => FillMobs,
            Tab.Bosses => FillBosses,
            Tab.MiniGames => FillMiniGames,
            _ => FillProgress,
        };
        fill();
    }

    private void FillBoat()
    {
        foreach (var step in Enumerable.Range(0, DebugTools.SpeedSteps.Count))
            AddButton(DebugTools.SpeedCaption(step), ColorOf(selected: step == _tools.SpeedStep), Stay(() => _tools.SetSpeed(step)));

        var invulnerable = _tools.Invulnerable;
        AddButton(invulnerable ? "Неуязвимость: ВКЛ" : "Неуязвимость: ВЫКЛ", ColorOf(invulnerable), Stay(_tools.ToggleInvulnerable));
        AddButton("Полное здоровье", Stay(_tools.RestoreHealth));
    }

    private void FillTeleport()
    {
        var points = DebugTools.Points();
        if (points.Count == 0)
            AddNote(DebugTools.NoPoints);

        foreach (var (index, point) in points.Index())
        {
            // With ten digit keys, index 0 reads 1, index 9 wraps round to 0, and index 10 gets no
            // digit.
            var digit = index < DebugTools.DigitKeys ? $"{(index + 1) % DebugTools.DigitKeys} · " : "";
            AddButton(digit + point.Name, Leave(() => _tools.Teleport(point)));
        }
    }

    /// <summary>
    /// Four counts take cells 0 to 3, so two empty notes fill cells 4 and 5 and the species begin
    /// on the third row of three.
    /// </summary>
    private void FillMobs()
    {
        foreach (var count in DebugTools.SpawnCounts)
            AddButton($"Количество ×{count}", ColorOf(selected: count == _spawnCount), () => SelectSpawnCount(count));

        // The species start on a row of their own.
        for (var cell = DebugTools.SpawnCounts.Count; cell % Columns != 0; cell++)
            AddNote("");

        var spawnable = DebugTools.SpawnableMobs();
        if (spawnable.Count == 0)
            AddNote(DebugTools.NoSpawners);

        foreach (var species in spawnable)
        {
            var caption = string.IsNullOrWhiteSpace(species.displayName) ? species.Name : species.displayName;
            AddButton(caption, Leave(() => _tools.SpawnMob(species, _spawnCount)));
        }
    }

    private void FillBosses()
    {
        AddButton("Разбудить босса", Leave(_tools.ActivateBoss));
        AddButton("Телепорт к боссу", Leave(_tools.TeleportToBoss));
        AddButton("Минибосс", Leave(DebugTools.Miniboss));
    }

    private void FillMiniGames()
    {
        AddButton("Играть: Тоннели", Leave(() => LaunchMiniGame(MiniGameKind.Runner)));
        AddButton("Играть: Оборона", Leave(() => LaunchMiniGame(MiniGameKind.Shooter)));
        AddButton("Портал рядом: Тоннели", Leave(() => WithPortal(portal => portal.DebugOpenNearBoat(MiniGameKind.Runner))));
        AddButton("Портал рядом: Оборона", Leave(() => WithPortal(portal => portal.DebugOpenNearBoat(MiniGameKind.Shooter))));
        AddButton("Портал на карте", Leave(() => WithPortal(portal => portal.DebugOpenRandom())));
        AddButton("Сбросить таймер порталов", Stay(() => WithPortal(ResetPortalTimer)));

        // The time left is written once per fill and does not run down on screen. Without a portal
        // instance neither note appears.
        if (MiniGamePortal.Instance is { IsOpen: true } open)
            AddNote($"Открыт портал «{open.Title}»");
        else if (MiniGamePortal.Instance is { } waiting)
            AddNote("Следующий портал через " + MinibossEncounter.FormatRemaining(waiting.UntilNext));
    }

    private void FillProgress()
    {
        AddButton("Реклама · SDK Debugger", Leave(() => DebugTools.Ads("debugger")));
        AddButton("Реклама · INTER", Leave(() => DebugTools.Ads("inter")));
        AddButton("Реклама · BANNER", Leave(() => DebugTools.Ads("banner")));
        AddButton("Скрыть BANNER", Stay(() => DebugTools.Ads("hide")));
        AddButton("Открыть всё и валюта", Stay(DebugTools.UnlockEverything));
        // The first press only arms. The key that wipes takes its place until the time runs out,
        // the tab changes or the window closes; a Stay key on this tab leaves it armed.
        if (_resetArmedUntil is null)
            AddButton("Сбросить прогресс", DangerColor, ArmReset);
        else
            AddButton("Точно сбросить? Ещё раз", DangerColor, Leave(DebugTools.ResetProgress));
        // The amounts are typed by hand and do not follow UnlockEverything.
        AddNote("«Открыть всё»: скины, загадки, +100\u00A0000 золота, +500 изумрудов");
    }

    private void SelectSpawnCount(int count)
    {
        _spawnCount = count;
        Rebuild();
    }

    private void ArmReset()
    {
        // Armed at 100 s, the key goes back to its first form on the first frame after 103 s, when
        // OnFrame clears the field and rebuilds.
        _resetArmedUntil = Clock.RealTime + ResetConfirmSeconds;
        Rebuild();
    }
}
