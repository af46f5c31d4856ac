using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>
/// Rigs made from one drawing carry the same parts: the Warden of each chapter, and the one who seizes her in every
/// capture. Each such part is one sprite, decoded once for all of them and freed when the last of them is released.
/// </summary>
internal static class SharedParts
{
    private static readonly Lock s_gate = new();
    private static readonly Dictionary<int, List<(byte[] Baked, WeakReference<Sprite> Sprite)>> s_byContent = [];
    private static readonly ConditionalWeakTable<Sprite, HashSet<Rig>> s_users = [];

    /// <summary>The sprite of a baked part, the same one for every rig that has these bytes.</summary>
    public static Sprite Of(byte[] baked)
    {
        var hash = new HashCode();
        hash.AddBytes(baked);
        lock (s_gate)
        {
            var alike = s_byContent.TryGetValue(hash.ToHashCode(), out var found) ? found : s_byContent[hash.ToHashCode()] = [];
            alike.RemoveAll(each => !each.Sprite.TryGetTarget(out _));
            foreach (var (bytes, each) in alike)
            {
                if (each.TryGetTarget(out var sprite) && bytes.AsSpan().SequenceEqual(baked))
                {
                    return sprite;
                }
            }

            var part = new Sprite(baked);
            alike.Add((baked, new WeakReference<Sprite>(part)));
            return part;
        }
    }

    public static void Preload(Sprite part, Rig user)
    {
        lock (s_gate)
        {
            s_users.GetOrCreateValue(part).Add(user);
        }

        part.Preload();
    }

    /// <summary>Frees the part unless another rig that has it is still in use.</summary>
    public static void Release(Sprite part, Rig user)
    {
        lock (s_gate)
        {
            if (s_users.TryGetValue(part, out var users))
            {
                users.Remove(user);
                if (users.Count > 0)
                {
                    return;
                }
            }
        }

        part.Release();
    }
}
