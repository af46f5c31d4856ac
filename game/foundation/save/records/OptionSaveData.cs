namespace Orvo.Game;

/// <summary>What the player has set on the options screen.</summary>
public sealed class OptionSaveData
{
    public float VolumeBGM { get; set; } = 1;
    public float VolumeSFX { get; set; } = 1;
    public float VolumeMovie { get; set; } = 1;

    public ApplicationManager.ELanguage Language { get; set; } =
        ApplicationManager.HasInstance ? ApplicationManager.Instance.GetDefaultLanguage() : ApplicationManager.ELanguage.ENG;

    public float Gamma { get; set; } = 0.5f;
    public bool IsChangingGamePadConfirm { get; set; }

    /// <summary>The game fills the screen. Files from before it was kept read as a window.</summary>
    public bool IsFullScreen { get; set; }

    public void Update(
        float volumeBGM, float volumeSFX, float volumeMovie, ApplicationManager.ELanguage language, float gamma,
        bool isChangingGamePadConfirm, bool isFullScreen)
    {
        (VolumeBGM, VolumeSFX, VolumeMovie) = (volumeBGM, volumeSFX, volumeMovie);
        (Language, Gamma, IsChangingGamePadConfirm, IsFullScreen) = (language, gamma, isChangingGamePadConfirm, isFullScreen);
    }
}
