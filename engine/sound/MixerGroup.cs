namespace Orvo.Engine;

/// <summary>The fader of the <see cref="Mixer"/> that a source plays through.</summary>
public enum MixerGroup
{
    Effects,
    Music,
    Ambience,
    Movie,
}
