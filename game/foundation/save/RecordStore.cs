using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;

namespace Orvo.Game;

/// <summary>Keeps records as encrypted entries of the save file, and never writes over a file that it could not read.</summary>
internal sealed class RecordStore(string folder, string keyPassPhrase, string valuePassPhrase)
{
    private bool _isFileFromEarlierRun;
    private bool _mustKeepFile;
    private bool _hasKeptFile;

    // The file as it was found. A record may be stored before another shows the damage, and the copy kept is of this.
    private byte[]? _foundFile;

    public OrvoSaveData Container { get; private set; } = new(folder);

    public void Open()
    {
        _isFileFromEarlierRun = File.Exists(Container.FilePath);
        try
        {
            if (_isFileFromEarlierRun)
            {
                _foundFile = File.ReadAllBytes(Container.FilePath);
                Container.DeserializeFromByteArray(_foundFile);
            }
        }
        catch (Exception fault) when (IsDataFault(fault) || IsDiskFault(fault))
        {
            Log.Error($"SaveManager : {fault.Message}");
        }
    }

    /// <summary>Null when the record is missing or unreadable.</summary>
    public T? Load<T>(string recordKey) where T : class
    {
        try
        {
            return Read<T>(Container, recordKey);
        }
        catch (Exception fault) when (IsDataFault(fault))
        {
            // Damage to a key or a count looks like a missing record, so a file that merely lacks one is kept too.
            if (_isFileFromEarlierRun)
            {
                Log.Error($"SaveManager : {typeof(T).Name} cannot be read. {fault.Message}");
                _mustKeepFile = !_hasKeptFile;
            }

            return null;
        }
    }

    public bool Store<T>(string recordKey, T record)
    {
        Stage(recordKey, record);
        return Write();
    }

    public bool Write()
    {
        try
        {
            KeepDamagedFile();
            Container.SaveToDisc();
            return true;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Error($"SaveManager : {fault.Message}");
            return false;
        }
    }

    /// <summary>Makes the record part of whatever is written next.</summary>
    public void Stage<T>(string recordKey, T record)
    {
        var text = Convert.ToBase64String(RecordSerializer.Serialize(record));
        Container.SetString(EntryKey(recordKey), SaveCipher.Encrypt(valuePassPhrase, text));
    }

    /// <summary>Reads a <typeparamref name="T"/> out of another save file, such as one from the cloud. Nothing is written.</summary>
    public bool TryRead<T>(byte[] file, string recordKey, [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        var other = new OrvoSaveData(folder);
        try
        {
            other.DeserializeFromByteArray(file);
            (record, problem) = (Read<T>(other, recordKey), "");
            return true;
        }
        catch (Exception fault) when (IsDataFault(fault))
        {
            // Only our own messages are passed on: the others may quote the stranger's bytes.
            var problemText = fault is InvalidDataException ? fault.Message : $"Its {typeof(T).Name} cannot be read.";
            (record, problem) = (null, problemText);
            return false;
        }
    }

    private T Read<T>(OrvoSaveData container, string recordKey)
    {
        var entry = container.GetString(EntryKey(recordKey), "");
        return entry == ""
            ? throw new InvalidDataException($"The save file has no {typeof(T).Name}.")
            : RecordSerializer.Deserialize<T>(Convert.FromBase64String(SaveCipher.Decrypt(valuePassPhrase, entry)));
    }

    private void KeepDamagedFile()
    {
        if (!_mustKeepFile)
        {
            return;
        }

        var kept = Container.FilePath + ".damaged";
        for (var number = 2; File.Exists(kept); number++)
        {
            kept = $"{Container.FilePath}.damaged{number}";
        }

        // A file that could not even be read is copied, or else it is not written over. A copy cut short is no copy.
        try
        {
            if (_foundFile is null)
            {
                File.Copy(Container.FilePath, kept);
            }
            else
            {
                File.WriteAllBytes(kept, _foundFile);
            }
        }
        catch
        {
            OrvoSaveData.DeleteQuietly(kept);
            throw;
        }

        Log.Error($"SaveManager : the damaged save file is kept as {kept}");
        (_mustKeepFile, _hasKeptFile) = (false, true);
    }

    private string EntryKey(string recordKey) => SaveCipher.Encrypt(keyPassPhrase, recordKey);

    private static bool IsDataFault(Exception fault) =>
        fault is InvalidDataException or FormatException or CryptographicException or JsonException;

    private static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
