namespace Orvo.Game;

/// <summary>The lights that go with the player. Their colliders are what creatures see of her lighter and her flash.</summary>
public sealed class PlayerLightController : Component
{
    /// <summary>The rig's own skeleton, with an animation named after each state.</summary>
    [SceneValue] private SpineAnimationController _spineAnimationController = null!;

    [SceneValue] private SpineAnimationController _playerSpineAnimationController = null!;

    /// <summary>One object for each state, in the order of <see cref="EState"/>.</summary>
    [SceneValue] private SceneObject[] _goPointLights = [];

    [SceneValue] private SceneObject _goLeftNonePointLight = null!;
    [SceneValue] private SceneObject _goRightNonePointLight = null!;
    [SceneValue] private SceneObject _goLeftLightPointLight = null!;
    [SceneValue] private SceneObject _goRightLightPointLight = null!;
    [SceneValue] private SceneObject _goLeftFlashPointLight = null!;
    [SceneValue] private SceneObject _goRightFlashPointLight = null!;

    public enum EState
    {
        Day,
        None,
        Light,
        Flash,
        Hide_A,
        Hide_B,
        Captured,
    }

    public ReactiveProperty<EState> State { get; } = new(EState.None);

    public Light? LeftNonePointLight => _goLeftNonePointLight.Get<Light>();

    public Light? RightNonePointLight => _goRightNonePointLight.Get<Light>();

    public Light? HideAPointLight => _goPointLights.ElementAtOrDefault((int)EState.Hide_A)?.Get<Light>();

    public Light? HideBPointLight => _goPointLights.ElementAtOrDefault((int)EState.Hide_B)?.Get<Light>();

    /// <summary>Her unlit glow in a room that has no colour of its own for it.</summary>
    public Color BaseNoneLightColor { get; private set; }

    private Light?[] GlowLights => [LeftNonePointLight, RightNonePointLight, HideAPointLight, HideBPointLight];

    private Light?[] AllLights =>
    [
        .. GlowLights, _goLeftLightPointLight.Get<Light>(), _goRightLightPointLight.Get<Light>(),
        _goLeftFlashPointLight.Get<Light>(), _goRightFlashPointLight.Get<Light>(),
    ];

    public void Initialize()
    {
        _spineAnimationController.Initialize();
        BaseNoneLightColor = LeftNonePointLight?.Color ?? Color.White;
        SetNoneLightColor(BaseNoneLightColor);
        Listen(_playerSpineAnimationController.ReactivePropertyFlipX, Turn);
        Listen(State, Show);
    }

    public void SetNoneLightColor(Color color)
    {
        foreach (var light in GlowLights)
        {
            light?.Color = color;
        }
    }

    /// <summary>An outfit brings its own rig, which takes the colours of the one that the scene was lit for.</summary>
    public void CopyValues(PlayerLightController? other)
    {
        foreach (var (own, theirs) in AllLights.Zip(other?.AllLights ?? []))
        {
            if (own != null && theirs != null)
            {
                (own.Color, own.Intensity) = (theirs.Color, theirs.Intensity);
            }
        }
    }

    private void Turn(bool isLeft)
    {
        _spineAnimationController.FlipX = isLeft;
        ShowSideLights();
    }

    private void Show(EState state)
    {
        _spineAnimationController.PlayAnimation(state.ToString(), true);
        for (var i = 0; i < _goPointLights.Length; i++)
        {
            _goPointLights[i].SetActive(i == (int)state);
        }

        ShowSideLights();
    }

    private void ShowSideLights()
    {
        ShowSide(EState.None, _goLeftNonePointLight, _goRightNonePointLight);
        ShowSide(EState.Light, _goLeftLightPointLight, _goRightLightPointLight);
        ShowSide(EState.Flash, _goLeftFlashPointLight, _goRightFlashPointLight);
    }

    private void ShowSide(EState state, SceneObject left, SceneObject right)
    {
        var isLeft = _playerSpineAnimationController.FlipX;
        left.SetActive(State.Value == state && isLeft);
        right.SetActive(State.Value == state && !isLeft);
    }
}
