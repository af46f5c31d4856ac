/*
 * Works out the ambient light and writes it to Lighting.Ambient. Each path first picks a calm and
 * a berserk colour, from the room the player is in or else from the scene's entry, and then adds
 * the gamma lift. SetSceneAmbientSkyColor applies the colour for the present state at once, while
 * FadeSceneBerserkAmbientSkyColor moves from calm to berserk over time. The gamma setter of
 * ApplicationManager calls in here, so a changed option shows immediately.
 */
namespace Orvo.Game;

// The ambient light: the room's own colours or else the scene's, brightened by the gamma option.
public sealed partial class SceneSettingManager
{
    public const float GammaAmbientSkyColorAddValue = 0.08f;

    [SceneValue] private List<AmbientSkyColorData> _ambientSkyColorDataList = [];

    private Routine? _berserkAmbientFade;

    public bool IsBerserkAmbientFading => _berserkAmbientFade is { IsDone: false };

    /// <summary>
    /// Null when there is no player, or when the player's path has no light of its own; the scene's
    /// colours then apply.
    /// </summary>
    private static PathLightController? PlayerPathLight => Player?.PathCheckController.PathManager?.PathLightController;

    public void SetSceneAmbientSkyColor() => SetSceneAmbientSkyColor(PlayerPathLight);

    public void SetSceneAmbientSkyColor(PathLightController? pathLightController)
    {
        var (calm, berserk) = ColorsOf(pathLightController);
        SetSceneAmbientSkyColor(calm, berserk);
    }

    public void SetSceneAmbientSkyColor(Color baseAmbientSkyColor, Color berserkAmbientSkyColor) =>
        Lighting.Ambient = GetCalculatedGammaColor(InstanceManager.IsBerserk ? berserkAmbientSkyColor : baseAmbientSkyColor);

    /// <summary>
    /// With gamma 2 the lift is 0.16, so a channel of 0.5 becomes 0.66 and one of 0.9 stops at 1.
    /// Alpha is left as it is.
    /// </summary>
    public Color GetCalculatedGammaColor(Color color)
    {
        var lift = ApplicationManager.Instance.Gamma * GammaAmbientSkyColorAddValue;
        return new Color(Maths.Clamp01(color.R + lift), Maths.Clamp01(color.G + lift), Maths.Clamp01(color.B + lift), color.A);
    }

    public AmbientSkyColorData GetCurrentAmbientSkyColorData()
    {
        if (_ambientSkyColorDataList.Find(data => data.Scene == CurrentScene) is { } found)
        {
            return found;
        }

        Log.Error($"GetCurrentAmbientSkyColorData Not Found {CurrentScene}");
        // A scene without an entry gets white for both colours, so callers never receive null.
        return new AmbientSkyColorData { Scene = CurrentScene };
    }

    public void FadeSceneBerserkAmbientSkyColor(float fadeTime)
    {
        // Two fades would both write the ambient light every frame, so the older one is stopped
        // first.
        _berserkAmbientFade?.Stop();
        // The colours are fixed here; a fade under way does not follow the player into another
        // room.
        var (calm, berserk) = ColorsOf(PlayerPathLight);
        _berserkAmbientFade = StartRoutine(BerserkFadeCoroutine(fadeTime, calm, berserk));
    }

    private (Color Calm, Color Berserk) ColorsOf(PathLightController? room)
    {
        if (room != null)
        {
            return (room.BaseAmbientSkyColor, room.BerserkAmbientSkyColor);
        }

        var scene = GetCurrentAmbientSkyColorData();
        return (scene.BaseAmbientSkyColor, scene.BerserkAmbientSkyColor);
    }

    private IEnumerator BerserkFadeCoroutine(float fadeTime, Color calm, Color berserk)
    {
        if (fadeTime == 0)
        {
            Log.Info("SceneSettingManager : BerserkFadeCoroutine Immediately");
            Lighting.Ambient = GetCalculatedGammaColor(berserk);
            yield break;
        }

        yield return null;
        // Gamma is worked in at every step, so changing the option during the fade takes effect at
        // once. A colour set from elsewhere meanwhile is overwritten by the next step.
        yield return Ramp.Unscaled(fadeTime, share =>
            Lighting.Ambient = Color.Lerp(GetCalculatedGammaColor(calm), GetCalculatedGammaColor(berserk), share));
    }

    public sealed record AmbientSkyColorData
    {
        public EScene Scene { get; init; }

        public Color BaseAmbientSkyColor { get; init; } = Color.White;

        public Color BerserkAmbientSkyColor { get; init; } = Color.White;
    }
}
