/*
 * Pins down the text format of OrvoSaveData and how it behaves when a read or a write goes wrong.
 * A file opens with five counts, followed by the entries of each section as pairs of a key line
 * and a value line. The tests set entries or feed in bytes, then compare the serialised result or
 * the folder's content. The kill test does the saving in a child process, because only a separate
 * process can be stopped halfway.
 */
using System.Globalization;
using System.Text;
using Orvo.Game;

namespace Orvo.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SaveFileTests() => Log.InfoSink = _ => { };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EverySectionIsWrittenInOrderWhateverTheCulture()
    {
        // The counts stand for one int, one bool, two strings, one float and one file, and the
        // entries follow in that order. The setters below run in the reverse order of the
        // sections, and "first" keeps its place when it is set again.
        const string Text = "1\n1\n2\n1\n1\ni\n-7\nb\nTrue\nfirst\nnew\nsecond\n\nf\n1.5\nfile\né\n";
        var culture = CultureInfo.CurrentCulture;
        // This culture would write 1.5 as "1,5" and -7 as "~7", so a number formatted by the
        // current culture breaks the comparison.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        try
        {
            var file = new OrvoSaveData(_folder.Path);
            file.SetFile("file", "é"u8.ToArray());
            file.SetFloat("f", 1.5f);
            file.SetString("first", "old");
            file.SetString("second", "");
            file.SetString("first", "new");
            file.SetBool("b", true);
            file.SetInt("i", -7);
            Assert.Equal(Encoding.UTF8.GetBytes(Text), file.SerializeToByteArray());

            // As an editor may leave it: other line ends, a byte-order mark, something after the last entry.
            foreach (var (lineEnd, mark) in new[] { ("\n", ""), ("\r\n", ""), ("\r", ""), ("\r\n", "\uFEFF") })
            {
                file.DeserializeFromByteArray(Encoding.UTF8.GetBytes(mark + Text.Replace("\n", lineEnd) + "\0\0left over"));
                Assert.Equal(Encoding.UTF8.GetBytes(Text), file.SerializeToByteArray());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The cases are an empty file, three strings promised but two present, a key given twice, a
    /// negative count, a huge count with a single entry, a count beyond the range of an int and an
    /// int that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0\n0\n3\n0\n0\na\n1\nb\n2\n")]
    [InlineData("0\n0\n2\n0\n0\na\n1\na\n2\n")]
    [InlineData("0\n0\n-1\n0\n0\n")]
    [InlineData("0\n0\n2000000000\n0\n0\na\n1\n")]
    [InlineData("0\n0\n99999999999999\n0\n0\n")]
    [InlineData("1\n0\n0\n0\n0\na\nseven\n")]
    public void ABrokenFileIsRefusedAndLeavesNothing(string text)
    {
        var file = new OrvoSaveData(_folder.Path);
        file.SetString("before", "x");
        Assert.Throws<InvalidDataException>(() => file.DeserializeFromByteArray(Encoding.UTF8.GetBytes(text)));
        // The entry set before the read is gone too: five zero counts remain, not a mixture of old
        // and new.
        Assert.Equal("0\n0\n0\n0\n0\n"u8.ToArray(), file.SerializeToByteArray());
    }

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNoPartOfTheNew()
    {
        // Where the device does not exist, the test ends here and passes without checking
        // anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var file = new OrvoSaveData(_folder.Path);
        file.SetString("old", "kept");
        file.SaveToDisc();
        var before = File.ReadAllBytes(file.FilePath);

        // Every write to this device fails as on a full disk.
        File.CreateSymbolicLink(file.FilePath + ".new", "/dev/full");
        file.SetString("new", new string('x', 100_000));
        Assert.ThrowsAny<IOException>(file.SaveToDisc);
        // The link at the .new path must be gone as well, leaving the save as the folder's sole
        // entry.
        Assert.Equal([file.FilePath], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Equal(before, File.ReadAllBytes(file.FilePath));
    }

    [Fact]
    public void ALineBreakCannotBeStored()
    {
        var file = new OrvoSaveData(_folder.Path);
        Assert.Throws<ArgumentException>(() => file.SetString("a\nb", "x"));
        Assert.Throws<ArgumentException>(() => file.SetString("a", "x\ry"));
        // Byte 10 is a line feed, which would split the value over two lines and shift all that
        // follows.
        Assert.Throws<ArgumentException>(() => file.SetFile("a", [10]));
    }

    [Fact]
    public void AKillAtAnyMomentLeavesAWholeSave()
    {
        // The kills come 0 to 42 milliseconds after the start, and each child works on the folder
        // that the last kill left behind.
        for (var kill = 0; kill < 15; kill++)
        {
            using var child = ChildProcess.StartSaving(_folder.Path);
            Thread.Sleep(kill * 3);
            child.Kill();
            child.WaitForExit();

            var file = new OrvoSaveData(_folder.Path);
            file.LoadFromDisc();
            var value = file.GetString(ChildProcess.Key, "");
            Assert.Equal(ChildProcess.ValueLength, value.Length);
            // The value has a fixed length and repeats one character, so a file cut short fails
            // the check above and a mixture of two saves fails here.
            Assert.Single(value.Distinct());
        }
    }

    // The cipher text is from: openssl enc -des-ede -K <MD5 of the pass phrase> -base64
    [Fact]
    public void TheCipherIsTwoKeyTripleDes()
    {
        const string Cipher = "OOdM+zUQ3S9efvzR1y8UUXWmgxXMQSZD";
        Assert.Equal(Cipher, SaveManager.SetEncryptedString("Tulp", SaveManager.InGameSaveDataKey));
        // Reading back matters on its own: existing files can be opened only if both directions
        // agree.
        Assert.Equal(SaveManager.InGameSaveDataKey, SaveManager.GetDecrpytedString("Tulp", Cipher));
    }
}
