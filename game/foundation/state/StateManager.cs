/*
 * Keeps the vitals in observable properties whose setters hold them in range, and changes them
 * over time. Initialize starts the timers for stamina, flash power and status effects, and
 * subscribes the reactions: a change of stamina updates panting and exhaustion, and a change of
 * maximum health caps the current health and may grant an achievement. It also listens for cleared
 * quests, so QuestManager must be registered before it. The timers do nothing while there is no
 * player.
 */
namespace Orvo.Game;

/// <summary>Oyla's vitals: hearts, stamina, flash power, what she holds, and her status effects.</summary>
public sealed class StateManager : Manager<StateManager>
{
    public const int DefaultMaxHP = 5;
    public const int MaxSP = 1000;
    public const int MaxFlashPower = 1000;
    public const int DefaultRecoverySP = 1;

    private const int RunningSP = 2;

    // Shorter than a frame, so it comes once a frame for as long as game time runs.
    private const float StepSeconds = 0.01f;
    private const float StatusTickSeconds = 1;

    /// <summary>Stamina that an evade costs.</summary>
    [SceneValue] private int _requiredEvadeSP = 200;

    /// <summary>Stamina given back for breaking out of a capture.</summary>
    [SceneValue] private int _mazeSP = 500;

    /// <summary>The lasting wounds: each of these quests costs a heart for good.</summary>
    [SceneValue] private string[] _HP_QuestIDs = [];

    /// <summary>
    /// These buffs need this object or Panted, which a property initializer cannot refer to.
    /// Panted's own initializer has already run by now.
    /// </summary>
    public StateManager()
    {
        Wounded = new WoundedBuff(this);
        Poisoned = new PoisonedBuff(this);
        Exhausted = new ExhaustedBuff(Panted);
        Energized = new EnergizedBuff(this);
    }

    public enum EEquipment
    {
        None,
        Light,
        Flash,
    }

    public ReactiveProperty<int> ReactivePropertyMaxHP { get; } = new(DefaultMaxHP);
    public ReactiveProperty<int> ReactivePropertyCurrentHP { get; } = new(DefaultMaxHP);
    public ReactiveProperty<int> ReactivePropertyCurrentSP { get; } = new(MaxSP);
    public ReactiveProperty<int> ReactivePropertyFlashPower { get; } = new(0);
    public ReactiveProperty<EEquipment> ReactivePropertyEquipment { get; } = new(EEquipment.None);

    public WoundedBuff Wounded { get; }
    public PoisonedBuff Poisoned { get; }
    public PantedBuff Panted { get; } = new(MaxSP);
    public ExhaustedBuff Exhausted { get; }
    public RefreshedBuff Refreshed { get; } = new();
    public EnergizedBuff Energized { get; }

    public int RequiredEvadeSP => _requiredEvadeSP;
    public int MazeSP => _mazeSP;
    public bool CanEvade => CurrentSP >= RequiredEvadeSP;

    public int MaxHP
    {
        get => ReactivePropertyMaxHP.Value;
        set
        {
            ReactivePropertyMaxHP.Value = Math.Clamp(value, 0, DefaultMaxHP);
            // Passes the clamped value, and does so on each assignment, even one that changes
            // nothing.
            Player?.SetSkin(MaxHP);
        }
    }

    public int CurrentHP
    {
        get => ReactivePropertyCurrentHP.Value;
        // Capped by the present MaxHP, so when restoring both, set MaxHP first: with MaxHP still
        // at 3, a saved 5 would become 3.
        set => ReactivePropertyCurrentHP.Value = Math.Clamp(value, 0, MaxHP);
    }

    public int CurrentSP
    {
        get => ReactivePropertyCurrentSP.Value;
        set => ReactivePropertyCurrentSP.Value = Math.Clamp(value, 0, MaxSP);
    }

    public int FlashPower
    {
        get => ReactivePropertyFlashPower.Value;
        set => ReactivePropertyFlashPower.Value = Math.Clamp(value, 0, MaxFlashPower);
    }

    public EEquipment Equipment
    {
        get => ReactivePropertyEquipment.Value;
        set => ReactivePropertyEquipment.Value = value;
    }

    private static PlayerController? Player => InstanceManager.HasInstance ? InstanceManager.Instance.PlayerController : null;

    public void Initialize()
    {
        Register();
        Interval(StepSeconds).Subscribe(_ => StepStamina());
        ReactivePropertyCurrentSP.Subscribe(OnStamina);
        ReactivePropertyMaxHP.Subscribe(OnMaxHP);
        Interval(StatusTickSeconds).Subscribe(_ => TickStatusEffects());
        Interval(StepSeconds).Subscribe(_ => DrainFlash());
        ReactivePropertyEquipment.Subscribe(_ => EventManager.Instance.ChangeEquipment());
        QuestManager.Instance.QuestClearCallback += UpdateMaxHP;
    }

    public void UpdateMaxHP(string questID)
    {
        // QuestManager reports a quest only when it is first cleared, so one quest does not cost
        // two hearts.
        if (_HP_QuestIDs.Contains(questID))
        {
            MaxHP--;
        }
    }

    private void StepStamina()
    {
        // Recovery is tested first, so running costs stamina only while IsChangeableSP is false.
        // Energized spares that cost but does not speed up recovery, which is what Refreshed
        // changes. At the default rate, filling up from 0 takes 1000 steps.
        if (Player is { IsChangeableSP: true })
        {
            CurrentSP += Refreshed.IsOn ? RefreshedBuff.RefreshRecoverySP : DefaultRecoverySP;
        }
        else if (Player is { IsRun: true } && !Energized.IsOn)
        {
            CurrentSP -= RunningSP;
        }
    }

    private void OnStamina(int stamina)
    {
        // Exhausted was built on Panted, so Panted's flag is brought up to date before Exhausted
        // is.
        Panted.ReactivePropertyIsOn.Value = stamina <= Panted.PantedSP;
        Exhausted.Update(stamina);
    }

    private void OnMaxHP(int maxHP)
    {
        CurrentHP = Math.Min(CurrentHP, maxHP);
        // Counts the hearts lost for good: a maximum of 3 gives 5 - 3 = 2 and so the second
        // achievement alone. Neither a full maximum nor one of 0 has an achievement.
        var achievement = (DefaultMaxHP - maxHP) switch
        {
            1 => OrvoDefine.AchievementID.Damage1AchievementID,
            2 => OrvoDefine.AchievementID.Damage2AchievementID,
            3 => OrvoDefine.AchievementID.Damage3AchievementID,
            4 => OrvoDefine.AchievementID.Damage4AchievementID,
            _ => null,
        };
        if (achievement is not null)
        {
            SaveManager.Instance.ClearAchievement(achievement);
        }
    }

    private void TickStatusEffects()
    {
        if (Player is not { IsBuffCountable: true })
        {
            return;
        }

        var scenes = SceneSettingManager.Instance;
        // Effects stand still outside scenes of play and during a change of scene, so their time
        // does not run out there.
        if (SceneSettingManager.IsInGameScene(scenes.CurrentScene) && !scenes.IsSceneMoving)
        {
            Wounded.Update();
            Poisoned.Update();
            Refreshed.Update();
            Energized.Update();
        }
    }

    private void DrainFlash()
    {
        // Power drains only while the flash is in hand and the player can be controlled; a full
        // charge lasts 1000 steps.
        if (Equipment != EEquipment.Flash || Player is not { IsControllable: true } player)
        {
            return;
        }

        FlashPower--;
        // Putting the flash away also ends the draining, since the next step fails the test above.
        // The setter stops at 0, so a flash equipped without power is put away on the first step.
        if (FlashPower == 0)
        {
            Equipment = EEquipment.None;
            player.OnLightStateNone();
        }
    }
}
