/*
 * Compares the colliders that touch one now with the contacts kept on that collider, and reports
 * the exits before the enters.
 */
namespace Orvo.Engine;

/// <summary>The trigger streams of one object.</summary>
internal sealed class TriggerStreams(SceneObject owner)
{
    public Subject<Collider> Enter { get; } = owner.OpenStream<Collider>();

    public Subject<Collider> Exit { get; } = owner.OpenStream<Collider>();

    public void Report(Collider own, List<Collider> touching)
    {
        var contacts = own.Contacts;
        for (var i = 0; i < contacts.Count; i++)
        {
            var (other, activation) = contacts[i];
            // A collider switched off and on again has a higher Activation: its old contact goes
            // without an Exit, and the loop below enters it anew.
            var wasSwitchedOff = !other.IsLive || other.Activation != activation;
            if (wasSwitchedOff || !touching.Contains(other))
            {
                contacts.RemoveAt(i--);
                if (!wasSwitchedOff && own.IsLive)
                {
                    Exit.OnNext(other);
                }
            }
        }

        foreach (var other in touching)
        {
            // Checked for each, as an earlier handler may have switched either off.
            if (other.IsLive && own.IsLive && !contacts.Contains((other, other.Activation)))
            {
                contacts.Add((other, other.Activation));
                Enter.OnNext(other);
            }
        }
    }
}
