namespace Orvo.Engine;

/// <summary>Cuts its branch off at its rectangle, for the eye and for the pointer.</summary>
public class Mask : Widget;
