namespace Orvo.Game;

/// <summary>While enabled, the world looks like an old photograph.</summary>
public sealed class CameraFlashback : Component
{
    [SceneValue] private GreyBlendEffect _flashbackShader = null!;
    [SceneValue] private Sprite? _blendTexture;
    [SceneValue] private Color _flashbackAmbientColor = Color.White;
    [SceneValue] private float _blendOpacity = 0.5f;
    [SceneValue] private float _grayscaleAmount = 0.5f;

    protected override void OnEnable()
    {
        _flashbackShader.BlendTexture = _blendTexture;
        _flashbackShader.BlendOpacity = _blendOpacity;
        _flashbackShader.GrayscaleAmount = _grayscaleAmount;
        _flashbackShader.Enabled = true;
        Lighting.Ambient = _flashbackAmbientColor;
    }

    protected override void OnDisable()
    {
        _flashbackShader.Enabled = false;

        // Also called as the run ends, when there is no scene left to light.
        if (Owner.ActiveInHierarchy)
        {
            SceneSettingManager.Instance.SetSceneAmbientSkyColor();
        }
    }
}
