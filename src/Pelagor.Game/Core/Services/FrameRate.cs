/*
 * Turns vertical sync off and asks the host for 60 frames a second.
 */
namespace Pelagor.Core;

public static class FrameRate
{
    public const int Target = 60;

    public static void Apply()
    {
        Host.VerticalSync = false;
        Host.TargetFrameRate = Target;
    }
}
