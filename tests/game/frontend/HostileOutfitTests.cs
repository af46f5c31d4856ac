/*
 * Drops a spoilt outfit package into an install and checks that the outfit screen leaves it out,
 * logs one error and goes on working. Package builds it from a shipped outfit: entries are
 * replaced or added, one case spoils them, and the result is zipped and, for some cases, given a
 * false size or cut short. The other tests use packages that the screen accepts, to see that
 * unused templates are not kept in memory and that an outfit failing only in play is taken off.
 */
using System.Buffers.Binary;
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

/// <summary>Outfit packages from outside, made to hurt: each is one outfit fewer, and the screen still opens.</summary>
public sealed class HostileOutfitTests : IDisposable
{
    /// <summary>
    /// The bundle's file name is new, but its entries keep the oyla_skin_1 paths of the outfit it
    /// is copied from, as the two names below show.
    /// </summary>
    private const string Dropped = "AssetBundles/oyla_skin_4";
    private const string Preview = "templates/oyla_skin_1/OylaPathObjectSkeletonGraphic";
    private const string Figure = "rigs/oyla_skin_1/skeleton_SkeletonData_Oyla";

    private readonly TestInstall _install = new();
    private readonly TempFolder _data = new();

    public enum Hostile
    {
        /// <summary>
        /// The copy left as it is. It must be offered, or the refusal of the others could come from
        /// the copying and not from their one change.
        /// </summary>
        None,
        ClaimsFourGigabytes,
        HoldsGigabytesOfZeros,
        HoldsMoreThanItSays,
        HoldsGigabytesOverManyEntries,
        HoldsMoreThanAnOutfitWould,
        GarbageTemplate,
        EndlesslyNestedTemplate,
        TemplateOfNoPreview,
        TemplateOfUnknownParts,
        NoPreviews,
        GarbageSkinData,
        FigureOfEndlessList,
        FigureOfBonesOnNothing,
        PictureOfBillionsOfPixels,
        FigureOfManyLargePictures,
        NameClimbsOut,
        NameFromTheRoot,
        CutOff,
    }

    public void Dispose()
    {
        _install.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(Hostile.None, "Storm Watch")]
    [InlineData(Hostile.GarbageSkinData, "")]
    [InlineData(Hostile.ClaimsFourGigabytes, null)]
    [InlineData(Hostile.HoldsGigabytesOfZeros, null)]
    [InlineData(Hostile.HoldsMoreThanItSays, null)]
    [InlineData(Hostile.HoldsGigabytesOverManyEntries, null)]
    [InlineData(Hostile.HoldsMoreThanAnOutfitWould, null)]
    [InlineData(Hostile.GarbageTemplate, null)]
    [InlineData(Hostile.EndlesslyNestedTemplate, null)]
    [InlineData(Hostile.TemplateOfNoPreview, null)]
    [InlineData(Hostile.TemplateOfUnknownParts, null)]
    [InlineData(Hostile.NoPreviews, null)]
    [InlineData(Hostile.FigureOfEndlessList, null)]
    [InlineData(Hostile.FigureOfBonesOnNothing, null)]
    [InlineData(Hostile.PictureOfBillionsOfPixels, null)]
    [InlineData(Hostile.FigureOfManyLargePictures, null)]
    [InlineData(Hostile.NameClimbsOut, null)]
    [InlineData(Hostile.NameFromTheRoot, null)]
    [InlineData(Hostile.CutOff, null)]
    public void AHostilePackageIsLeftOutWithOneLineAndTheScreenAnswersKeys(Hostile hostile, string? offeredAs)
    {
        _install.Write(Dropped, Package(hostile));
        using var game = new TestGame(_data.Path, contentFolder: _install.Path);
        game.Boot().ToMainMenu();

        // Counts bytes ever allocated on this thread, including those collected since, so a huge
        // buffer that was made and dropped again still breaks the bound of 100 MiB.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 100 << 20);

        // Her own clothes, the three shipped outfits and, unless it is left out, the dropped one; then round again.
        var shown = new List<string>();
        for (var page = 0; page < 5; page++)
        {
            shown.Add(game.TextOf("SkinNameText"));
            game.Press(Key.Right);
        }

        string[] shipped = ["Storm Watch", "February", "Culvert Inspection"];
        Assert.Equal(shipped, shown[1..4]);
        // With the package left out there are only four pages, so the fifth look is back at the
        // first one.
        Assert.Equal(offeredAs ?? shown[0], shown[4]);
        game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);

        // A package left out logs exactly one error, which must name it; an offered one logs none,
        // not even with unreadable texts.
        Assert.True(game.Errors.Count == (offeredAs == null ? 1 : 0), string.Join('\n', game.Errors));
        Assert.All(game.Errors, error => Assert.Contains("oyla_skin_4", error));
        game.Errors.Clear();
    }

    [Fact]
    public void TemplatesThatNothingAsksForAreCheckedAndLetGo()
    {
        // Five templates of a megabyte, each a list of a quarter of a million texts: many objects once read.
        var many = new DataList("pad", 0);
        for (var left = 250_000; left > 0; left--)
        {
            many.Add(new DataScalar("0", many));
        }

        // All five templates share these bytes. Read and kept, they would be 1.25 million scalars,
        // and the bound of 40 MiB below leaves about 33 bytes for each.
        var unused = DataFile.Write(new DataMap("pad", 0) { ["pad"] = many });
        var padding = Enumerable.Range(0, 5).Select(number => ($"templates/oyla_skin_1/Unused{number}", unused));
        _install.Write(Dropped, Package(Hostile.None, [], [.. padding]));
        using var game = new TestGame(_data.Path, contentFolder: _install.Path);
        game.Boot().ToMainMenu();

        // A full collection on both sides of the measurement, so that only objects still held are
        // counted, not garbage.
        var kept = GC.GetTotalMemory(forceFullCollection: true);
        // Left from the first page goes round to the last, the dropped outfit; its name shows that
        // the padded package was accepted.
        game.Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI).Press(Key.Left);
        Assert.Equal("Storm Watch", game.TextOf("SkinNameText"));
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - kept, 0, 40 << 20);
    }

    [Fact]
    public void AnOutfitWhosePlayerCannotBeMadeIsTakenOffAndTheSceneGoesOn()
    {
        // Only the player's template is spoilt and the preview is whole, so the outfit can be
        // chosen in the menu and fails later, when the scene makes the player.
        _install.Write(Dropped, Package(Hostile.None, ("templates/oyla_skin_1/OylaPlayerController", UnknownParts())));
        using var game = new TestGame(_data.Path, contentFolder: _install.Path);
        game.Boot().ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI);
        // Goes round to the dropped outfit, puts it on and leaves the screen; the save data then
        // holds its name.
        game.Press(Key.Left, Key.E, Key.Q).Settle(Menus.Main.MainMenuSelectUI);
        Assert.Equal("oyla_skin_4", SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName);

        game.NewGame().Enter(EScene.Test);
        var start = game.Player.Owner.X;
        game.Wait(1).Hold(Key.D).Wait(0.5).Release(Key.D);
        Assert.True(game.Player.Owner.X > start, "She takes the controls in her own clothes.");
        // Moving is not enough: the figure and, below, the dialogue portrait must be her own again
        // too.
        Assert.DoesNotContain("oyla_skin", game.Player.Owner.Require<SkeletonRenderer>().Rig!.Name);

        game.UI.DialogueUI.Show();
        game.UI.DialogueUI.UpdatePortrait("Oyla", "Sad", false, "Nuvia", "Happy", false);
        Assert.Equal("portraits/Oyla", game.Find<SkeletonGraphic>("LeftPortrait/Oyla").Rig!.Name);
        game.ExpectError("The outfit oyla_skin_4 is taken off");
    }

    private byte[] Package(Hostile hostile, params (string Name, byte[] Bytes)[] replaced) => Package(hostile, replaced, []);

    /// <summary>
    /// The order counts: replacements and additions come first, then the one change of the case,
    /// then the zip, and last the changes to the finished zip, which need its bytes.
    /// </summary>
    private byte[] Package(Hostile hostile, (string Name, byte[] Bytes)[] replaced, (string Name, byte[] Bytes)[] added)
    {
        // A copy of a shipped outfit under a name that is not shipped, so that it would be a fifth page.
        var entries = HostileZip.EntriesOf(_install.Read("AssetBundles/oyla_skin_1"));
        // A name that is not in the package gives index -1 and throws, so a misspelt entry fails
        // the test instead of leaving the package unspoilt.
        void Replace(string name, byte[] bytes) => entries[entries.FindIndex(entry => entry.Name == name)] = (name, bytes);
        foreach (var (name, bytes) in replaced)
        {
            Replace(name, bytes);
        }

        entries.AddRange(added);
        switch (hostile)
        {
            case Hostile.GarbageTemplate:
                // Computed instead of random, so that each run reads the same garbage.
                Replace(Preview, [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 >> 3))]);
                break;
            case Hostile.EndlesslyNestedTemplate:
                // A text "x", then lists of one, each inside the last: far deeper than any stack.
                Replace(Preview, [0, 1, (byte)'x', .. Enumerable.Repeat<byte[]>([0, 0, 2, 1], 300_000).SelectMany(four => four)]);
                break;
            case Hostile.TemplateOfNoPreview:
                Replace(Preview, DataFile.Write(TestRun.Objects("- { name: Nothing }")[0]));
                break;
            case Hostile.TemplateOfUnknownParts:
                Replace(Preview, UnknownParts());
                break;
            case Hostile.NoPreviews:
                entries.RemoveAll(entry => entry.Name.StartsWith("templates/", StringComparison.Ordinal));
                break;
            case Hostile.GarbageSkinData:
                Replace("texts/oyla_skin_1/SkinData", "{ \"SkinTextDatas\": [ { \"LanguageID\": 5"u8.ToArray());
                break;
            case Hostile.FigureOfEndlessList:
                Replace(Figure, [0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0, 0, 0]);
                break;
            case Hostile.FigureOfBonesOnNothing:
                // Read, changed in one place and written back: only the last bone's parent is
                // wrong, so the rest of the figure gives no other reason to refuse it.
                var figure = RigData.FromBytes(entries.Single(entry => entry.Name == Figure).Bytes);
                figure.Bones[^1] = figure.Bones[^1] with { Parent = 5000 };
                Replace(Figure, figure.ToBytes());
                break;
            case Hostile.PictureOfBillionsOfPixels:
                // 60,000 by 60,000 makes 3.6 billion pixels in a single picture.
                Replace(Figure, WithHugePictures(entries.Single(entry => entry.Name == Figure).Bytes, 60000, 1));
                break;
            case Hostile.FigureOfManyLargePictures:
                // Each within the bound of one picture.
                Replace(Figure, WithHugePictures(entries.Single(entry => entry.Name == Figure).Bytes, 4000, 3));
                break;
            case Hostile.NameClimbsOut:
                // Read as a path, the two steps up lead out of the package's own folder, towards
                // the game's quest data.
                entries.Add(("templates/../../Database/QuestData.json", [1]));
                break;
            case Hostile.NameFromTheRoot:
                entries.Add(("/templates/oyla_skin_4/OylaPathObjectSkeletonGraphic", [1]));
                break;
        }

        // The two bomb cases use the shared zip and ignore the entries built above. The sounds are
        // each within their own bound and break only a total: 47 of them come to about 1.58
        // billion bytes, 10 to about 336 million.
        var zip = hostile switch
        {
            Hostile.HoldsGigabytesOfZeros or Hostile.HoldsMoreThanItSays => Bomb.Value,
            Hostile.HoldsGigabytesOverManyEntries => HostileZip.Of(entries, SoundsOfZeros(47)),
            Hostile.HoldsMoreThanAnOutfitWould => HostileZip.Of(entries, SoundsOfZeros(10)),
            _ => HostileZip.Of(entries),
        };
        // These lie about the finished zip: one entry claims nearly 4.3 billion bytes, the padding
        // claims 1,000 in place of its 1.5 billion, and the cut loses the last third, where a zip
        // keeps its directory.
        return hostile switch
        {
            Hostile.ClaimsFourGigabytes => HostileZip.Claiming(zip, "texts/oyla_skin_1/SkinData", 0xFFFF_FF00),
            Hostile.HoldsMoreThanItSays => HostileZip.Claiming(zip, "rigs/oyla_skin_1/padding", 1000),
            Hostile.CutOff => zip[..(zip.Length * 2 / 3)],
            _ => zip,
        };
    }

    /// <summary>A sound outfit with one and a half gigabytes of zeros beside it: made once, as it takes seconds.</summary>
    private static readonly Lazy<byte[]> Bomb = new(() =>
    {
        // Read from the built content, since a static field cannot reach the install of a single
        // test.
        var entries = HostileZip.EntriesOf(File.ReadAllBytes(Path.Combine(TestRun.BuildContent(), "AssetBundles", "oyla_skin_1")));
        return HostileZip.Of(entries, ("rigs/oyla_skin_1/padding", 1_500_000_000L));
    });

    /// <summary>Sounds of zeros, each as long as a sound may be.</summary>
    private static (string, long)[] SoundsOfZeros(int count) =>
        [.. Enumerable.Range(0, count).Select(number => ($"sounds/oyla_skin_1/hum{number}", (32L << 20) - 1))];

    /// <summary>
    /// A well-formed template that names a part the game does not know: its bytes can be read, but
    /// no object can be made from it.
    /// </summary>
    private static byte[] UnknownParts() => DataFile.Write(TestRun.Objects("- { name: Oyla, NoSuchPart: { size: 3 } }")[0]);

    /// <summary>The figure, but that the first of its pictures say they are this many pixels square.</summary>
    private static byte[] WithHugePictures(byte[] rig, uint side, int count)
    {
        var data = RigData.FromBytes(rig);
        // A start of pixels, so that the header is read as a picture's and not refused as no picture at all.
        using var start = new MemoryStream();
        // The inner using closes the stream before the bytes are taken, as the last compressed
        // data is written only then; ToArray still works on a closed MemoryStream.
        using (var deflating = new System.IO.Compression.ZLibStream(start, System.IO.Compression.CompressionLevel.Fastest))
        {
            deflating.Write(new byte[1000]);
        }

        // The header says side by side pixels while the data holds only a thousand bytes, so the
        // size must be judged from the header, before room is made for the picture.
        byte[] png = [0x89, .. "PNG\r\n\x1a\n"u8, .. Chunk("IHDR", [.. Big(side), .. Big(side), 8, 6, 0, 0, 0]),
            .. Chunk("IDAT", start.ToArray()), .. Chunk("IEND", [])];
        var shape = new SpriteShape(new(0, 0, 10, 10), new(0, 0, 10, 10), default, Density: 1, IsOpaque: false);
        // Changes the first picture of each of the first count slots that have one; slots without
        // pictures are passed over.
        foreach (var slot in data.Slots.Where(slot => slot.Pictures.Length > 0).Take(count))
        {
            var (variant, skins, _) = slot.Pictures[0];
            slot.Pictures[0] = new RigPicture(variant, skins, shape.Pack(png));
        }

        return data.ToBytes();

        // PNG stores its numbers with the highest byte first, whatever the order of the machine.
        static byte[] Big(uint value)
        {
            var bytes = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
            return bytes;
        }

        // By the PNG standard the length counts the body alone, while the checksum covers type and
        // body. For IHDR that is a length of 4 + 4 + 5 = 13 and a checksum over 17 bytes.
        static byte[] Chunk(string type, byte[] body)
        {
            byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. body];
            return [.. Big((uint)body.Length), .. typed, .. Big(Crc32.Of(typed))];
        }
    }
}
