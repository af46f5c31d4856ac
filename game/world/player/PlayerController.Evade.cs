namespace Orvo.Game;

public sealed partial class PlayerController
{
    /// <summary>The speed at which an evade starts.</summary>
    [SceneValue] private float _evadeSpeed = 1900;

    /// <summary>The speed that it loses each second.</summary>
    [SceneValue] private float _evadeDecreaseSpeed = 2800;

    [SceneValue] private float _evadeTime = 0.6f;
    [SceneValue] private AudioClip? _roamingHitAudioClip;
    [SceneValue] private AudioClip? _hangerAudioClip;
    [SceneValue] private AudioClip? _crawlerAudioClip;
    [SceneValue] private AudioClip? _fumeAudioClip;

    /// <summary>The evade was the last to write <see cref="IsAttackable"/>, so it is the evade's to give back.</summary>
    private bool _isShieldedByEvade;

    /// <summary>Whether strikes and captures take effect.</summary>
    public bool IsAttackable
    {
        get;
        set => (field, _isShieldedByEvade) = (value, false);
    } = true;

    public bool OnEvade()
    {
        SetState(StateEvade);
        return true;
    }

    /// <summary>Whether a strike lands. The striker does the damage.</summary>
    public bool OnAttacked(bool canEvade)
    {
        if (!IsAttackable)
        {
            return false;
        }

        var isEvaded = canEvade && CompareState(StateEvade);
        Log.Info(isEvaded ? "PlayerController : 회피" : "PlayerController : 맞음");
        return !isEvaded;
    }

    public void HitKiller() => SpineAudioController.PlayOneShot(_roamingHitAudioClip);

    public void HitHanger() => SpineAudioController.PlayOneShot(_hangerAudioClip);

    public void HitCrawler() => SpineAudioController.PlayOneShot(_crawlerAudioClip);

    public void HitFume() => SpineAudioController.PlayOneShot(_fumeAudioClip);

    /// <summary>A dash the way she faces, during which nothing can touch her.</summary>
    public sealed class PlayerStateEvade(PlayerController player) : PlayerState(player)
    {
        public override void Begin()
        {
            Player.IsAttackable = false;
            Player._isShieldedByEvade = true;
            Player._machine.Run(Dash());
            Vitals.CurrentSP -= Vitals.RequiredEvadeSP;
        }

        public override void End()
        {
            if (Player._isShieldedByEvade)
            {
                Player.IsAttackable = true;
            }
        }

        private IEnumerator Dash()
        {
            Player.PlayOnce(Player.GetAnimationName(AnimationNameEvadingFormat));
            for (var elapsed = 0f; elapsed <= Player._evadeTime;)
            {
                var facing = Player.SpineAnimationController.FlipX ? EDirection.Left : EDirection.Right;
                Player.Move(facing, Player._evadeSpeed - Player._evadeDecreaseSpeed * elapsed);
                elapsed += Time.Delta;
                yield return null;
            }

            Player.OnIdle();
        }
    }
}
