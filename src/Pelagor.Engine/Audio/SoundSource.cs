namespace Pelagor.Engine;

/// <summary>Plays short sounds at its object's position. They overlap, and play out even if the object goes.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Up to this distance from the listener a sound has its full volume.</summary>
    public float nearDistance = 2f;

    /// <summary>From <see cref="nearDistance"/> to here it fades evenly to silence.</summary>
    public float farDistance = 18f;

    /// <summary>Starts a sound; a pitch of 2 is an octave up and half as long.</summary>
    public void Play(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        Vector3 offset = Owner.Position - Mixer.Listener;
        float nearness = Math.Clamp((farDistance - offset.Length()) / MathF.Max(farDistance - nearDistance, 1e-3f), 0f, 1f);
        Mixer.Play(clip, volume * nearness, pitch, pan: offset.X / farDistance);
    }
}
