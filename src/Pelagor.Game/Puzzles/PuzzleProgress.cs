using Pelagor.Core;

namespace Pelagor.Puzzles;

/// <summary>What has been solved, stored as one bit a piece. Every change is written at once.</summary>
public static class PuzzleProgress
{
    public const int ButtonCount = 3;
    public const int TargetCount = 4;
    public const int PedestalCount = 2;

    public const string ButtonsKey = "Pelagor.Puzzle.Buttons";
    public const string TargetsKey = "Pelagor.Puzzle.Targets";
    public const string PedestalKey = "Pelagor.Puzzle.Pedestal";

    private const int BitsInMask = 32;

    public static int ButtonsDone => CountBits(ButtonsKey, ButtonCount);

    public static int TargetsDone => CountBits(TargetsKey, TargetCount);

    public static bool AllButtonsDone => ButtonsDone >= ButtonCount;

    public static bool AllTargetsDone => TargetsDone >= TargetCount;

    public static bool ButtonDone(int id) => HasBit(ButtonsKey, id);

    public static bool TargetDone(int id) => HasBit(TargetsKey, id);

    public static bool PedestalTaken(int id) => HasBit(PedestalKey, id);

    public static void MarkButtonDone(int id) => SetBit(ButtonsKey, id);

    public static void MarkTargetDone(int id) => SetBit(TargetsKey, id);

    public static void MarkPedestalTaken(int id) => SetBit(PedestalKey, id);

    /// <summary>The pieces of the running scene keep their look until the next launch.</summary>
    public static void ResetAll()
    {
        Store.Delete(ButtonsKey);
        Store.Delete(TargetsKey);
        Store.Delete(PedestalKey);
        SaveScheduler.WriteNow();
    }

    public static bool HasBit(string key, int id) => (Store.GetInt(key) & Bit(id)) != 0;

    /// <summary>How many of the ids below <paramref name="count"/> are done.</summary>
    public static int CountBits(string key, int count) => Enumerable.Range(0, count).Count(id => HasBit(key, id));

    /// <summary>An id that does not fit the mask has no bit, rather than another piece's.</summary>
    private static int Bit(int id) => id is >= 0 and < BitsInMask ? 1 << id : 0;

    private static void SetBit(string key, int id)
    {
        if (Bit(id) == 0)
            return;

        Store.SetInt(key, Store.GetInt(key) | Bit(id));
        SaveScheduler.WriteNow();
    }
}
