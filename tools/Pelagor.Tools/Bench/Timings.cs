using System.Diagnostics;

namespace Pelagor.Tools.Bench;

/// <summary>How long something took, each time that it was done, in milliseconds.</summary>
/// <param name="expected">Room is made for that many at once, so that measuring allocates nothing.</param>
internal sealed class Timings(int expected = 0)
{
    private readonly List<double> _samples = new(expected);

    public double Mean => _samples.Average();

    public double Median => Percentile(50);

    public double Longest => _samples.Max();

    public double Percentile(int percent) => _samples.Order().ElementAt((_samples.Count * percent + 99) / 100 - 1);

    public void Measure(Action work, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            Add(Stopwatch.GetElapsedTime(start));
        }
    }

    public void Add(TimeSpan taken) => _samples.Add(taken.TotalMilliseconds);
}
