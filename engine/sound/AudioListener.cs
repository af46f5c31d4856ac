namespace Orvo.Engine;

/// <summary>
/// The ears, usually on the camera. Sources that have a range are heard from here; without a listener they play in full.
/// </summary>
public sealed class AudioListener : Component;
