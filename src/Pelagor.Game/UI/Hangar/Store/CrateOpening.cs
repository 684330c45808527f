/*
 * Plays the reveal of one card: the crate shakes, the card rises out of a flash, and the key to
 * take it appears. Show fills the widgets, which are built on first use, and starts Play as a
 * routine of the hangar. Finish sets the final pose, and is called by Play at its end or by Show
 * when no routine can run. Hide stops the routine and refreshes the menu behind.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The reveal of a crate's card. It only shows what has happened: the card is paid for and saved before it begins.</summary>
public sealed partial class CrateOpening(HangarContext ctx)
{
    private const float ShakeSeconds = 0.8f;
    private const float RiseSeconds = 0.55f;
    private const float RiseHeight = 90f;
    private const float GlowAlpha = 0.35f;

    private Routine? _routine;

    public bool IsOpen => _root is { Shown: true };

    /// <param name="countBefore">The copies of that card and grade that the player had without this one.</param>
    public void Show(CardGrade grade, CardDefinition prize, int countBefore)
    {
        _root ??= Build();
        _root.Shown = true;
        _root.BringToFront();

        _title.Text = TitleOf(grade).ToUpperInvariant();
        _crate.Sprite = PictureOf(grade);
        SetCover(_art, Buff(prize.id));
        _name.Text = prize.LocalizedTitle;
        (_grade.Text, _grade.Color) = (CardDefinition.GradeTitle(grade), GradeColor(grade));
        _glow.Color = _halo.Color = GradeColor(grade).WithAlpha(GlowAlpha);
        ShowBadge(isNew: countBefore == 0, CardInventory.CanMerge(prize.id, grade));

        // An older routine would go on posing the same widgets as the new one.
        _routine?.Stop();
        _routine = ctx.Run(Play(diamond: grade == CardGrade.Diamond));
        // With no routine the card is put straight into its final pose, so the player can still
        // take it.
        if (_routine is null)
            Finish();
    }

    public void Hide()
    {
        _routine?.Stop();
        _routine = null;
        _root?.Shown = false;
        ctx.Refresh();
    }

    internal static string TitleOf(CardGrade grade) => CardDefinition.GradeTitle(grade) + GameLanguage.Get("crate", " ящик");

    internal static Sprite? PictureOf(CardGrade grade) => Object("Crate_" + grade);

    /// <summary>
    /// New wins over mergeable, and a plain extra copy gets the steel plate.
    /// </summary>
    private void ShowBadge(bool isNew, bool canMerge)
    {
        _badge.Text = isNew ? GameLanguage.Get("new.2", "НОВАЯ")
            : canMerge ? GameLanguage.Get("merge.available", "МОЖНО ОБЪЕДИНИТЬ")
            : GameLanguage.Get("1.copy", "+1 КОПИЯ");
        SetSprite(_badgeBack, isNew || canMerge ? "Navy_KeyAmber" : "Navy_KeySteel");
        _badge.Color = isNew || canMerge ? Ink : Amber;
    }

    private IEnumerable<Wait> Play(bool diamond)
    {
        // The last reveal may have been cut off at any point, its flash included, by the hangar closing.
        _flash.Alpha = 0f;
        (_crate.Shown, _card.Shown, _takeHolder.Shown) = (true, false, false);
        foreach (var t in HangarAnimator.Frames(ShakeSeconds))
        {
            // About six swings a second, their reach growing from 4 to nearly 8.
            _crate.Rotation = MathF.Sin(38f * t) * (4f + 4f * t / ShakeSeconds);
            _crate.Scale = 1f + 0.06f * t / ShakeSeconds;
            yield return Wait.NextFrame;
        }

        foreach (var t in HangarAnimator.Frames(RiseSeconds))
        {
            PoseRise(t / RiseSeconds);
            yield return Wait.NextFrame;
        }

        // Frames stops short of its duration, so the last step of the rise never reaches 1; Finish
        // sets it exactly.
        Finish();
        // A diamond card's glow pulses between 0.05 and 0.45 until Hide or a new Show stops the
        // routine.
        while (diamond)
        {
            yield return Wait.NextFrame;
            _glow.Color = _glow.Color.WithAlpha(0.25f + 0.2f * MathF.Sin(Clock.RealPhase(4f)));
        }
    }

    private void PoseRise(float progress)
    {
        // Fast at first, then slowing: at progress 0.5 this gives 0.875, so the card stands 11.25
        // below its place, at full alpha, with the flash at 0.425.
        var eased = 1f - MathF.Pow(1f - progress, 3f);
        (_crate.Shown, _card.Shown) = (false, true);
        _flash.Alpha = 0.85f * (1f - progress);
        _card.Position = Vector2.UnitY * (RiseHeight * (eased - 1f));
        _card.Scale = float.Lerp(0.85f, 1f, eased);
        _card.Alpha = MathF.Min(2f * progress, 1f);
    }

    private void Finish()
    {
        PoseRise(1f);
        // This also unlocks the tap on the backdrop, which checks the same flag.
        _takeHolder.Shown = true;
    }

    private void OnBackdropTapped()
    {
        if (_takeHolder.Shown)
            Hide();
    }
}
