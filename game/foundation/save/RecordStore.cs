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

    public bool Write() => TryWrite(Container, out _);

    /// <summary>Makes the record part of whatever is written next.</summary>
    public void Stage<T>(string recordKey, T record)
    {
        var text = Convert.ToBase64String(RecordSerializer.Serialize(record));
        Container.SetString(EntryKey(recordKey), SaveCipher.Encrypt(valuePassPhrase, text));
    }

    /// <summary>Replaces the file by another, provided that it holds a readable <typeparamref name="T"/>.</summary>
    public bool TryInstall<T>(byte[] file, string recordKey, out string problem) where T : class
    {
        var incoming = new OrvoSaveData(folder);
        try
        {
            incoming.DeserializeFromByteArray(file);
            Read<T>(incoming, recordKey);
        }
        catch (Exception fault) when (IsDataFault(fault))
        {
            problem = fault.Message;
            Log.Error($"SaveManager : {problem}");
            return false;
        }

        if (!TryWrite(incoming, out problem))
        {
            return false;
        }

        (Container, _foundFile) = (incoming, file);
        return true;
    }

    private T Read<T>(OrvoSaveData container, string recordKey)
    {
        var entry = container.GetString(EntryKey(recordKey), "");
        return entry == ""
            ? throw new InvalidDataException($"The save file has no {typeof(T).Name}.")
            : RecordSerializer.Deserialize<T>(Convert.FromBase64String(SaveCipher.Decrypt(valuePassPhrase, entry)));
    }

    private bool TryWrite(OrvoSaveData container, out string problem)
    {
        try
        {
            KeepDamagedFile();
            container.SaveToDisc();
            problem = "";
            return true;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            problem = fault.Message;
            Log.Error($"SaveManager : {problem}");
            return false;
        }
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

        // A file that could not even be read is copied, or else it is not written over.
        if (_foundFile is null)
        {
            File.Copy(Container.FilePath, kept);
        }
        else
        {
            File.WriteAllBytes(kept, _foundFile);
        }

        Log.Error($"SaveManager : the damaged save file is kept as {kept}");
        (_mustKeepFile, _hasKeptFile) = (false, true);
    }

    private string EntryKey(string recordKey) => SaveCipher.Encrypt(keyPassPhrase, recordKey);

    private static bool IsDataFault(Exception fault) =>
        fault is InvalidDataException or FormatException or CryptographicException or JsonException;

    private static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
