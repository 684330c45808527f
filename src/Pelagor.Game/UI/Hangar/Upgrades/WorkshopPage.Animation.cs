/*
 * Animates a track after a press of its upgrade key: a celebration for a bought level, a shake for
 * a refused one. Play resets the panel and hands one of the two routines to the context, keeping
 * the handle in _animation so that a later Play or Reset can stop it. Both routines move the card
 * and both finish with Reset, which makes the rest pose the common start and end.
 */
using Pelagor.Progression;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

public sealed partial class WorkshopPage
{
    // How a track answers its key.
    private sealed partial class Track
    {
        private const float CelebrationSeconds = 0.7f;
        private const float ShakeSeconds = 0.35f;
        private const float ShakeDegrees = 1.6f;

        private Routine? _animation;

        public void Play(HangarContext ctx, IEnumerable<Wait> routine)
        {
            // Stops the earlier routine first; otherwise two routines would write the same
            // rotation, scales and colours in one frame.
            Reset();
            _animation = ctx.Run(routine);
        }

        /// <summary>Stops the animation and puts everything it moves back at rest.</summary>
        public void Reset()
        {
            _animation?.Stop();
            _card.Rotation = 0f;
            _burst.Shown = false;
            PoseCelebration(1f);
        }

        public IEnumerable<Wait> Celebrate(CategoryStats previous)
        {
            // The caller passes the stats from before the purchase, and the current ones already
            // include it. A gain too small for its digits comes back empty, and the burst then
            // shows the new level instead.
            var gain = _stats[0].Stat.Delta(previous, CategoryProgression.Stats);
            _burst.Text = gain == "" ? LevelText : gain + _headlineUnit;
            _burst.Shown = true;
            foreach (var t in HangarAnimator.Frames(CelebrationSeconds))
            {
                PoseCelebration(t / CelebrationSeconds);
                yield return Wait.NextFrame;
            }

            Reset();
        }

        public IEnumerable<Wait> Shake()
        {
            foreach (var t in HangarAnimator.Frames(ShakeSeconds))
            {
                // The sine takes radians, so 0.35 seconds cover 21 of them, a little over three
                // full swings. The last factor shrinks the swing evenly from 1.6 degrees to none.
                _card.Rotation = ShakeDegrees * MathF.Sin(60f * t) * (1f - t / ShakeSeconds);
                yield return Wait.NextFrame;
            }

            Reset();
        }

        /// <summary>The hop takes the first half; at a progress of 1 everything is at rest.</summary>
        private void PoseCelebration(float progress)
        {
            // Half a sine wave: 0 at the start, 1 at a progress of 0.25 and back to 0 at 0.5,
            // where the other branch takes over without a jump.
            var hop = progress < 0.5f ? MathF.Sin(MathF.Tau * progress) : 0f;
            _card.Scale = 1f + 0.035f * hop;
            _glow.Color = GlowColor.WithAlpha(0.65f * (1f - progress));
            _art.Position = _artHome + Vector2.UnitY * (26f * hop);
            _art.Scale = 1f + 0.08f * hop;
            _level.Color = Color.Lerp(Amber, Lamp, progress);
            _burst.Position = _burstHome + Vector2.UnitY * (44f * progress);
            _burst.Color = Lamp.WithAlpha(1f - progress * progress);
            foreach (var plate in _stats)
            {
                // The number starts at 1.25 times its size and is back to normal after a third of
                // the celebration.
                plate.Value.Scale = 1f + 0.25f * MathF.Max(0f, 1f - 3f * progress);
                plate.Value.Color = Color.Lerp(Lamp, Fg, 2f * progress);
            }
        }
    }
}
