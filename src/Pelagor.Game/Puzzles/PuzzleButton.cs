/*
 * Turns the boat's first touch into a stored bit, a lit lamp and a flash, then either announces
 * the count or, when the last button is done, opens the doors that wait for buttons. A button
 * pressed in an earlier session only restores its look at creation.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Puzzles;

/// <summary>A floor switch that the boat presses by swimming over it.</summary>
public sealed class PuzzleButton : Component, ITriggerListener
{
    private static readonly Color FlashColor = new(0.45f, 1f, 0.6f);
    private static readonly List<PuzzleButton> _all = [];

    /// <summary>
    /// Bit number in the stored mask. Only 0 to 2 count towards the puzzle, and buttons with the
    /// same id share one bit.
    /// </summary>
    public int id;
    public Renderer? lamp;
    public Material? activeMaterial;

    public static IReadOnlyList<PuzzleButton> All => _all;

    public bool Solved { get; private set; }

    public void OnOverlapBegan(Collider other)
    {
        if (Solved || other.Owner.FindUp<BoatController>() is null)
            return;

        ShowPressed();
        // Stored before AllButtonsDone is read, so this press is included in the count.
        PuzzleProgress.MarkButtonDone(id);
        PuzzleFlash.Burst(Owner.Position, FlashColor, range: 16f, seconds: 1f);
        if (PuzzleProgress.AllButtonsDone)
        {
            GameEvents.RaiseAnnounce(GameLanguage.Get("a.stone.slab.shifted.somewhere.in", "Где-то в нижних пещерах отошла плита"));
            PuzzleDoor.OpenAll(PuzzleTrigger.AllButtons);
        }
        else
        {
            GameEvents.RaiseAnnounce(GameLanguage.Format(
                "switch.pressed.of", "Кнопка вдавлена — {0} из {1}", PuzzleProgress.ButtonsDone, PuzzleProgress.ButtonCount));
        }
    }

    protected override void OnCreate()
    {
        _all.Add(this);
        Owner.Get<Collider>()?.IsTrigger = true;
        if (PuzzleProgress.ButtonDone(id))
            ShowPressed();
    }

    protected override void OnDestroy() => _all.Remove(this);

    private void ShowPressed()
    {
        Solved = true;
        // Without an active material the lamp keeps the one it has.
        lamp?.Material = activeMaterial ?? lamp.Material;
    }
}
