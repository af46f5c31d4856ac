namespace Orvo.Game;

/// <summary>The killer in his last form. The light that he carries dies whenever he vanishes.</summary>
public sealed class FinalStageMonsterController : MonsterController
{
    public const float LightFadeTime = 1.5f;

    [SceneValue] private Light _light = null!;

    /// <summary>The light's range at its full.</summary>
    public float LightRange { get; private set; }

    public override void Initialize()
    {
        LightRange = _light.Range;
        base.Initialize();
        StateTeleport = new FinalStageMonsterStateTeleport(this);
    }

    public IEnumerator LightCoroutine(float startRange, float endRange) => _light.FadeRange(startRange, endRange, LightFadeTime);

    public sealed class FinalStageMonsterStateTeleport(FinalStageMonsterController killer) : MonsterStateTeleport(killer)
    {
        public override void Begin()
        {
            Dim((FinalStageMonsterController)Killer);
            base.Begin();
        }

        // Not as his one routine, which the vanishing needs.
        private static void Dim(FinalStageMonsterController killer) =>
            killer.StartRoutine(killer.LightCoroutine(killer.LightRange, 0));
    }
}
