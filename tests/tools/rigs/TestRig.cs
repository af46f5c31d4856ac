/*
 * Writes a small figure as YAML and SVG into a temporary folder, runs RigImporter over it and
 * wraps the imported output in a Rig. Tests pass Build only the YAML that differs from the base
 * figure. They then pose the rig with At, which returns a skeleton, and read bone positions from
 * that with Joint.
 */
namespace Orvo.Tests;

/// <summary>Builds small rigs on a one-legged figure.</summary>
internal static class TestRig
{
    /// <summary>
    /// The heights must agree with Art: the trouser rectangle runs from y -200, the height of hips
    /// and thigh, to -200 + 180 = -20, the height of the foot.
    /// </summary>
    private const string Base = """
        art: figure.svg
        skins: [Whole, Hurt]
        bones: { root: "0,0", hips: "root 0,-200", thigh: "hips 0,-200", shin: "thigh 5,-110", foot: "shin 0,-20" }
        limbs: { leg: thigh shin foot right }
        """;

    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" finish="none">
          <g id="trouser" bone="thigh shin"><rect x="-10" y="-200" width="20" height="180" fill="#0000ff"/></g>
          <g id="hips"><rect x="-20" y="-240" width="40" height="40" fill="#ff0000"/></g>
          <g id="hips:hurt" skins="Hurt"><rect x="-20" y="-240" width="40" height="40" fill="#00ff00"/></g>
          <g id="hips.pale"><rect x="-20" y="-240" width="40" height="40" fill="#ffffff"/></g>
        </svg>
        """;

    /// <summary>
    /// Covers y -220 to -180, so it overlaps hips and trouser by 20 each. Base does not name it, so
    /// the YAML given to Build has to.
    /// </summary>
    private const string Belt = """
        <svg xmlns="http://www.w3.org/2000/svg" finish="none">
          <g id="belt" bone="hips" after="trouser"><rect x="-30" y="-220" width="60" height="40" fill="#ff00ff"/></g>
        </svg>
        """;

    /// <summary>A flame on the hips that keeps its colour in the dark, across the trouser and below the hips.</summary>
    public const string Flame = """
        <svg xmlns="http://www.w3.org/2000/svg" finish="none">
          <g id="flame" bone="hips" after="trouser" unlit="true"><rect x="-30" y="-210" width="60" height="30" fill="#00ff00"/></g>
        </svg>
        """;

    /// <summary>A one-armed figure with a hand of its own, for another figure to carry.</summary>
    private const string Guest = """
        art: guest.svg
        bones: { root: "0,0", arm: "root 0,-300" }
        """;

    private const string GuestArt = """
        <svg xmlns="http://www.w3.org/2000/svg" finish="none">
          <g id="hand" bone="arm"><rect x="-15" y="-320" width="30" height="30" fill="#ffff00"/></g>
        </svg>
        """;

    /// <summary>
    /// The YAML is placed after the line "extends: base", so its top-level keys must start in the
    /// first column; an empty string adds nothing to the base figure.
    /// </summary>
    public static Rig Build(string yaml) => Build(yaml, "test");

    /// <summary>The figure carrying the guest within it, as "captor", and the guest on its own.</summary>
    public static (Rig Host, Rig Guest) BuildWithGuest() =>
        (Build("embeds: { captor: { rig: guest } }", "test"), Build("", "guest"));

    private static Rig Build(string yaml, string name)
    {
        using var folder = new TempFolder();
        folder.Write("rigs/base.yaml", Base).Write("rigs/figure.svg", Art).Write("rigs/belt.svg", Belt)
            .Write("rigs/flame.svg", Flame).Write("rigs/guest.yaml", Guest).Write("rigs/guest.svg", GuestArt);
        // The yaml argument counts only for "test"; for "guest" it is ignored.
        if (name == "test")
        {
            folder.Write("rigs/test.yaml", $"extends: base\n{yaml}");
        }

        var context = new ImportContext(new SourceTree(folder.Path), $"rigs/{name}.yaml");
        new RigImporter().Import(context);
        // The output's key is the source path without ".yaml". The folder is disposed only after
        // this expression has been evaluated.
        return new Rig(new AssetEntry(name, context.Outputs[$"rigs/{name}"]));
    }

    public static Skeleton At(this Rig rig, string animation, float time, string skin = "")
    {
        // Each call starts a new skeleton, so time counts from the animation's start and not from
        // an earlier call.
        var skeleton = Skeleton.Start(rig, skin, animation, loop: true)!;
        skeleton.Advance(time);
        return skeleton;
    }

    public static Vector2 Joint(this Skeleton skeleton, string bone) => skeleton.BonePosition(skeleton.FindBone(bone));
}
