/*
 * Ties health, breath and the torch to their images, animator and text. BindVitals subscribes from
 * the HUD's first frame. The gauges each follow one value, but a heart depends on current and
 * maximum health, bleeding and poison together, so a change in any of these leads to UpdateHPView,
 * which redraws the whole row from the present state.
 */
namespace Orvo.Game;

// Hearts, breath and the torch.
public sealed partial class MainUI
{
    private const string AnimationValueNamePanted = "Panted";
    private const string AnimationValueNameRefreshed = "Refreshed";
    private const string AnimationValueNameEnergized = "Energized";

    [SceneValue] private Image[] _hpImages = [];

    /// <summary>An empty heart.</summary>
    [SceneValue] private Sprite _hp0Sprite = null!;

    /// <summary>The first heart, when full.</summary>
    [SceneValue] private Sprite _hp1Sprite = null!;

    /// <summary>The second and third.</summary>
    [SceneValue] private Sprite _hp2Sprite = null!;

    /// <summary>The fourth and fifth.</summary>
    [SceneValue] private Sprite _hp3Sprite = null!;

    [SceneValue] private Sprite _hpPoisonedSprite = null!;

    /// <summary>The heart that bleeding is about to cost.</summary>
    [SceneValue] private Sprite _hpWoundedSprite = null!;

    /// <summary>
    /// Takes the place of the wounded heart when poison is active too.
    /// </summary>
    [SceneValue] private Sprite _hpWoundedPoisonedSprite = null!;

    /// <summary>The breath gauge. Its object also holds the gauge's animator.</summary>
    [SceneValue] private Image _spImage = null!;

    [SceneValue] private Image _flashBackgroundImage = null!;
    [SceneValue] private Image _flashPowerImage = null!;
    [SceneValue] private Text _flashText = null!;

    private void BindVitals()
    {
        var vitals = StateManager.Instance;
        var spAnimator = _spImage.Owner.Require<Animator>();
        // The gauge is filled by fraction: half of MaxSP gives 0.5.
        Listen(vitals.ReactivePropertyCurrentSP, stamina => _spImage.FillAmount = (float)stamina / StateManager.MaxSP);
        Listen(vitals.Panted.ReactivePropertyIsOn, isOn => spAnimator.SetBool(AnimationValueNamePanted, isOn));
        // These two effects run on time, so their flags stay on as long as any is left.
        Listen(vitals.Refreshed.ReactivePropertyTime, time => spAnimator.SetBool(AnimationValueNameRefreshed, time > 0));
        Listen(vitals.Energized.ReactivePropertyTime, time => spAnimator.SetBool(AnimationValueNameEnergized, time > 0));
        Listen(
            vitals.ReactivePropertyFlashPower,
            power => _flashPowerImage.FillAmount = (float)power / StateManager.MaxFlashPower);
        Listen(vitals.ReactivePropertyCurrentHP, _ => UpdateHPView());
        Listen(vitals.ReactivePropertyMaxHP, _ => UpdateHPView());
        Listen(vitals.Wounded.ReactivePropertyTime, _ => UpdateHPView());
        Listen(vitals.Poisoned.ReactivePropertyIsOn, _ => UpdateHPView());
        Listen(InventoryManager.Instance.ReactivePropertyFlash, count => _flashText.Value = $"{count}");
    }

    private void UpdateHPView()
    {
        var vitals = StateManager.Instance;
        for (var heart = 0; heart < _hpImages.Length; heart++)
        {
            // With a MaxHP of 3, images 0, 1 and 2 are in view and the rest are put away.
            _hpImages[heart].Owner.SetActive(heart < vitals.MaxHP);
            _hpImages[heart].Sprite = HeartSprite(heart, vitals);
        }
    }

    /// <summary>
    /// The first arm that fits wins, so their order is the rule: empty, then the last full heart
    /// while bleeding, then poison, then the plain picture by position. With a CurrentHP of 3,
    /// bleeding and poisoned, heart 3 is empty, heart 2 is wounded and poisoned, and hearts 0 and 1
    /// are poisoned. At 0 no heart counts as last, and all are empty.
    /// </summary>
    private Sprite HeartSprite(int heart, StateManager vitals) => heart switch
    {
        _ when heart >= vitals.CurrentHP => _hp0Sprite,
        _ when heart == vitals.CurrentHP - 1 && vitals.Wounded.IsOn =>
            vitals.Poisoned.IsOn ? _hpWoundedPoisonedSprite : _hpWoundedSprite,
        _ when vitals.Poisoned.IsOn => _hpPoisonedSprite,
        0 => _hp1Sprite,
        1 or 2 => _hp2Sprite,
        _ => _hp3Sprite,
    };
}
