namespace Orvo.Engine;

/// <summary>The game's way to the device's services.</summary>
public static class Device
{
    public static IHost Current => Runtime.Current.Host;
}
