namespace Orvo.Engine;

public static class Lighting
{
    /// <summary>The light that reaches everything. White, as it is at first, shows pictures as they were painted.</summary>
    public static Color Ambient
    {
        get => Runtime.Current.AmbientLight;
        set => Runtime.Current.AmbientLight = value;
    }
}
