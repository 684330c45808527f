/*
 * Lays out each run's enemies as timed lists and releases them as their time comes. Build calls
 * BuildWaves once, and RunWaves then acts on every Tick: it starts a wave, spawns what is due,
 * waits for the field to empty, and pauses before the next. When the index passes the last wave,
 * Tick finishes the run as a success.
 */
using Pelagor.Core;

namespace Pelagor.MiniGames;

// What comes when: the four waves, placed afresh for every run.
public sealed partial class ReefShooterGame
{
    /// <summary>Seconds of empty field between two waves.</summary>
    private const float WavePause = 2.2f;

    // How far from the middle things appear. Hunters need room to sway and to aim.
    private const float HunterSpread = 6f;
    private const float DrifterSpread = 7.5f;

    private Spawn[][] _waves = [];
    /// <summary>
    /// Enemies in all waves together, 69 as the waves stand. Kills and progress are measured
    /// against it.
    /// </summary>
    private int _total;
    /// <summary>
    /// It is -1 until the first RunWaves, which starts wave 0 without a pause.
    /// </summary>
    private int _wave = -1;
    private int _nextSpawn;
    private float _waveTime;
    private float _pause;

    private static Spawn[][] BuildWaves() =>
    [
        Wave(FishRow(0), FishRow(1), FishRow(2)),
        Wave(
            FishChevron(time: 0f),
            FishChevron(time: 3.5f),
            Series(Kind.Chimaera, count: 3, first: 2f, interval: 1.3f),
            Series(Kind.Shark, count: 2, first: 5.5f, interval: 1.6f)),
        Wave(
            Series(Kind.Mine, count: 8, first: 0f, interval: 1.1f),
            Series(Kind.Chimaera, count: 4, first: 1.5f, interval: 1.8f),
            Series(Kind.Shark, count: 2, first: 4f, interval: 3f)),
        Wave(
            Series(Kind.Fish, count: 10, first: 0f, interval: 1.1f),
            Series(Kind.Chimaera, count: 4, first: 1f, interval: 2.6f),
            Series(Kind.Shark, count: 4, first: 2.5f, interval: 2.4f),
            Series(Kind.Mine, count: 4, first: 0.5f, interval: 2.9f)),
    ];

    /// <summary>
    /// RunWaves looks only at the next entry, so the groups must be merged in order of time.
    /// Copying them into an array also fixes their random places, which the lazy groups would draw
    /// anew each time they are walked.
    /// </summary>
    private static Spawn[] Wave(params IEnumerable<Spawn>[] groups) => [.. groups.SelectMany(group => group).OrderBy(spawn => spawn.Time)];

    /// <summary>Six abreast. Every other row is set off by half a column.</summary>
    private static IEnumerable<Spawn> FishRow(int row) => Enumerable.Range(0, 6).Select(column => new Spawn(
        1.7f * row + Chance.Range(0f, 0.25f), Kind.Fish, 3f * column - DrifterSpread + Chance.Range(-0.4f, 0.4f) + 1.5f * (row % 2)));

    private static IEnumerable<Spawn> FishChevron(float time)
    {
        // Drawn once, outside the lambda, so that all five fish share it. The tip comes first, its
        // neighbours 0.35 seconds later and the outer pair after 0.7.
        var tip = Chance.Range(-4f, 4f);
        return Enumerable.Range(-2, 5).Select(place => new Spawn(time + 0.35f * Math.Abs(place), Kind.Fish, tip + 1.6f * place));
    }

    private static IEnumerable<Spawn> Series(Kind kind, int count, float first, float interval)
    {
        var spread = kind is Kind.Chimaera or Kind.Shark ? HunterSpread : DrifterSpread;
        return Enumerable.Range(0, count).Select(i => new Spawn(first + interval * i, kind, Chance.Range(-spread, spread)));
    }

    private void RunWaves(float dt)
    {
        if (_wave < 0)
        {
            StartNextWave();
        }
        else if (_nextSpawn < _waves[_wave].Length || _enemies.Count > 0)
        {
            _waveTime += dt;
            // A loop, since several may be due in one step, such as the two wings of a chevron.
            while (_nextSpawn < _waves[_wave].Length && _waves[_wave][_nextSpawn].Time <= _waveTime)
                SpawnEnemy(_waves[_wave][_nextSpawn++]);
        }
        else
        {
            // Reached only once everything has spawned and the list is empty. Escaped enemies
            // count as cleared too.
            _pause += dt;
            if (_pause >= WavePause)
                StartNextWave();
        }
    }

    private void StartNextWave()
    {
        // After the last wave this equals the number of waves. Nothing is announced then, and the
        // same Tick ends the run.
        _wave++;
        (_pause, _nextSpawn, _waveTime) = (0f, 0, 0f);
        if (_wave == _waves.Length - 1)
            Context.Announce(GameLanguage.Get("final.wave", "Последняя волна!"));
        else if (_wave < _waves.Length)
            Context.Announce(GameLanguage.Format("wave", "Волна {0}", _wave + 1));
    }

    /// <param name="Time">Seconds after its wave starts.</param>
    public readonly record struct Spawn(float Time, Kind Kind, float X);
}
