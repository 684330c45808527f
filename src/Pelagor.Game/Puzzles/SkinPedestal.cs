/*
 * On the boat's first touch, unlocks the first hull of the reward kind and stores that the
 * pedestal is taken. The hull is unlocked but not put on.
 */
using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Progression;

namespace Pelagor.Puzzles;

/// <summary>Gives the boat that touches it a hull. It does not ask about the puzzle: only rock and slab guard it.</summary>
public sealed class SkinPedestal : Component, ITriggerListener
{
    private static readonly Color FlashColor = new(0.55f, 0.85f, 1f);

    public int id;
    public SkinUnlock reward = SkinUnlock.PuzzleButtons;
    public Renderer? orb;
    public Material? takenMaterial;

    private bool _taken;

    public void OnOverlapBegan(Collider other)
    {
        if (_taken || other.Owner.FindUp<BoatController>() is null)
            return;

        // Sets the taken flag first, so a further touch is ignored.
        ShowTaken();
        PuzzleFlash.Burst(Owner.Position, FlashColor, range: 26f, seconds: 2.2f);

        // Covers both the unlock and the taken mark, so the two writes share one scope.
        using var exchange = SaveScheduler.Exchange();
        var skin = BoatSkinSystem.Instance?.UnlockBy(reward);
        PuzzleProgress.MarkPedestalTaken(id);
        // UnlockBy announces a new hull itself; this message is for when none was given, for
        // example because it is already owned.
        if (skin is null)
            GameEvents.RaiseAnnounce(GameLanguage.Get("the.pedestal.is.empty", "Пьедестал пуст"));
    }

    protected override void OnCreate()
    {
        Owner.Get<Collider>()?.IsTrigger = true;
        if (PuzzleProgress.PedestalTaken(id))
            ShowTaken();
    }

    private void ShowTaken()
    {
        _taken = true;
        orb?.Material = takenMaterial ?? orb.Material;
    }
}
