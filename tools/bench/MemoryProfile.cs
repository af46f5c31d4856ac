/*
 * Prints what fills the process's memory each time its resident size climbs well past the last
 * height listed. WindowedRun calls Sample after each frame while IsOn is set, and Where tells
 * which scene or room was being entered. Sample hands over to Itemise, which asks the kernel, the
 * garbage collector, the C library and Skia for their totals, then walks the loaded assets to
 * share out picture and sound bytes. Engine members are found by name through reflection, so
 * renaming one breaks this at run time and not at compile time. It needs Linux, for /proc and
 * libc.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>
/// What holds the memory over a visit to every scene: sampled every frame, and itemised whenever the process reaches a
/// new height. It reads the engine's own fields, so it is a tool for looking and no measure.
/// </summary>
internal static class MemoryProfile
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Less than this above the last height is not worth another list.</summary>
    private const double StepMegabytes = 8;

    /// <summary>
    /// The height at the last list, not the true peak: a smaller rise leaves it alone, so slow
    /// growth adds up until it counts. After a list at 300 MB, 306 is silent and 309 prints and
    /// becomes the new mark.
    /// </summary>
    private static double s_highest;

    public static bool IsOn { get; set; }

    /// <summary>The scene or the room that the visit has come to.</summary>
    public static string Where { get; set; } = "";

    public static void Sample()
    {
        var statm = File.ReadAllText("/proc/self/statm").Split(' ');
        // The second number in statm is resident pages: 50,000 pages of 4,096 bytes make 204.8 MB.
        var megabytes = long.Parse(statm[1]) * Environment.SystemPageSize / 1e6;
        if (megabytes > s_highest + StepMegabytes)
        {
            s_highest = megabytes;
            Console.WriteLine($"profile: {megabytes:0} MB at {Where}, frame {Time.Frame}");
            Itemise();
        }
    }

    private static void Itemise()
    {
        var resident = File.ReadAllLines("/proc/self/status").Where(line => line.StartsWith("Rss", StringComparison.Ordinal))
            .Select(line => string.Join(' ', line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)));
        Say(string.Join(", ", resident));
        var managed = GC.GetGCMemoryInfo();
        Say($"managed heap {managed.HeapSizeBytes / 1e6:0.0} MB after the last collection, {GC.GetTotalMemory(false) / 1e6:0.0} now");
        var heap = MallInfo();
        Say($"C library's heap {heap.Arena / 1e6:0.0} MB ({heap.InUse / 1e6:0.0} in use), " +
            $"{heap.MappedBlocks} blocks mapped apart {heap.Mapped / 1e6:0.0} MB");
        if (typeof(GraphicsCard).GetProperty("Current", Any)!.GetValue(null) is GraphicsCard card)
        {
            var context = (GRContext)typeof(GraphicsCard).GetProperty("Context", Any)!.GetValue(card)!;
            context.GetResourceCacheUsage(out var count, out var bytes);
            Say($"Skia's scratch {bytes / 1e6:0.0} MB in {count}, of {context.GetResourceCacheLimit() / 1e6:0.0}");
        }

        // Keyed by object identity, so a sprite reached by several ways is counted once, under
        // whichever package or rig came first in the walk.
        var pictures = new Dictionary<Sprite, string>(ReferenceEqualityComparer.Instance);
        var sounds = 0L;
        foreach (var (package, asset) in Assets())
        {
            switch (asset)
            {
                case Sprite sprite:
                    pictures.TryAdd(sprite, package);
                    break;
                case Rig rig when Field(rig, "_data") is RigData data:
                    var parts = data.Slots.SelectMany(slot => slot.Pictures.Select(picture => (Slot: slot, picture.Sprite))).ToList();
                    parts.ForEach(part => pictures.TryAdd(part.Sprite, $"rig {rig.Name}"));
                    var waits = (bool)typeof(Asset).GetProperty("WaitsToBeShown", Any)!.GetValue(rig)!;
                    // One sprite may sit in several slots, so Distinct keeps its bytes from being
                    // added twice. Borrowed slots are left out here and grouped below.
                    var ownBytes = parts.Where(part => !part.Slot.IsBorrowed).Select(part => part.Sprite).Distinct().Sum(Bytes);
                    if (waits || ownBytes > 4e6)
                    {
                        Say($"{rig.Name}: its own parts {ownBytes / 1e6:0.0} MB{(waits ? ", waiting to be shown" : "")}");
                    }

                    if (parts.Exists(part => part.Slot.IsBorrowed))
                    {
                        // Borrowed slots are grouped by their name up to the first dot, so "a.b"
                        // and "a.c" both fall under "a". A sprite used in two groups counts in
                        // both.
                        var groups = parts.GroupBy(part => part.Slot.IsBorrowed ? part.Slot.Name.Split('.')[0] : "own")
                            .Select(group => $"{group.Key} {group.Select(part => part.Sprite).Distinct().Sum(Bytes) / 1e6:0.0} MB");
                        Say($"{rig.Name}: {string.Join(", ", groups)}");
                    }

                    break;
                case AudioClip clip:
                    var lent = (WeakReference<byte[]>)Field(clip, "_lent")!;
                    // Takes the kept bytes if there are some, else the weakly held ones if the
                    // collector has not yet taken them, else zero.
                    sounds += ((byte[]?)Field(clip, "_kept"))?.Length ?? (lent.TryGetTarget(out var wave) ? wave.Length : 0);
                    break;
            }
        }

        // Sprites without an image come to zero bytes and drop out. A 1024 by 1024 picture counts
        // as 4.2 MB, or 5.6 MB when it is on a texture with mipmaps, which add a third.
        var decoded = pictures.Select(pair => (Owner: pair.Value, Bytes: Bytes(pair.Key), OnCard: (bool)Field(pair.Key, "_isOnCard")!))
            .Where(each => each.Bytes > 0).ToList();
        Say($"pictures {decoded.Where(each => each.OnCard).Sum(each => each.Bytes) / 1e6:0.0} MB on the card, " +
            $"{decoded.Where(each => !each.OnCard).Sum(each => each.Bytes) / 1e6:0.0} MB waiting for it; sounds {sounds / 1e6:0.0} MB");
        foreach (var owner in decoded.GroupBy(each => each.Owner).OrderByDescending(group => group.Sum(each => each.Bytes)).Take(16))
        {
            Say($"  {owner.Sum(each => each.Bytes) / 1e6,6:0.0} MB in {owner.Count(),3}  {owner.Key}");
        }
    }

    private static void Say(string line) => Console.WriteLine($"profile:   {line}");

    /// <summary>As the card holds it, with its smaller copies where it has them.</summary>
    private static long Bytes(Sprite sprite) => Field(sprite, "_image") is SKImage image
        ? (long)(image.Width * (long)image.Height * 4 * (image.IsTextureBacked && HasMipmaps(sprite) ? 4 / 3.0 : 1))
        : 0;

    private static bool HasMipmaps(Sprite sprite) => (bool)typeof(Sprite).GetProperty("HasMipmaps", Any)!.GetValue(sprite)!;

    private static IEnumerable<(string Package, object Asset)> Assets()
    {
        // Before a runtime exists there is no library to read, so the list simply has no assets in
        // it.
        if (typeof(Runtime).GetField("s_current", Any)!.GetValue(null) == null)
        {
            return [];
        }

        var library = typeof(Runtime).GetProperty("Library", Any)!.GetValue(Runtime.Current)!;
        var open = (IDictionary)Field(library, "_open")!;
        List<object> packages;
        lock (open)
        {
            // Copied under the lock because the query below is lazy and runs only after the lock
            // is released.
            packages = [.. open.Values.Cast<object>()];
        }

        return packages.SelectMany(package => ((IDictionary)Field(package, "_assets")!).Values.Cast<object>()
            .Select(asset => (Path.GetFileName((string)Field(package, "_path")!), asset)));
    }

    /// <summary>
    /// Climbs the base types because GetField does not return a base class's private fields when
    /// asked on a derived type. Null means either that no type has the field or that the field
    /// holds null.
    /// </summary>
    private static object? Field(object owner, string name)
    {
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, Any) is { } field)
            {
                return field.GetValue(owner);
            }
        }

        return null;
    }

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten size_t fields. Their order and
    /// number must stay, even for those not read here, or the others would be read from the wrong
    /// offsets.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedBlocks, Mapped, Unused1, FastFree, InUse, Free, TopFree;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern HeapInfo MallInfo();
}
