namespace Orvo.Game;

/// <summary>Steps that the player, the killers, the traps and the props share.</summary>
public static class ActorExtensions
{
    public static Observable<Collider> Tagged(this Observable<Collider> contacts, string tag) =>
        contacts.Where(tag, static (other, tag) => other.Tag == tag);

    /// <summary>Loops the animation, without starting it over if it is playing already.</summary>
    public static void KeepPlaying(this SpineAnimationController skeleton, string animation)
    {
        if (skeleton.AnimationName != animation)
        {
            skeleton.PlayAnimation(animation, true);
        }
    }

    /// <summary>Turns towards a world x. One that is level with the figure leaves it as it is.</summary>
    public static void Face(this SpineAnimationController skeleton, float x)
    {
        if (x != skeleton.Owner.X)
        {
            skeleton.FlipX = x < skeleton.Owner.X;
        }
    }

    public static void PlayOneShot(this AudioController source, string clipName) =>
        source.PlayOneShot(ResourcesManager.Instance.GetAudioClip(clipName));

    public static IEnumerator FadeRange(this Light light, float from, float to, float seconds)
    {
        light.Range = from;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            yield return null;
            elapsed += Time.Delta;
            light.Range = Maths.Lerp(from, to, elapsed / seconds);
        }
    }
}
