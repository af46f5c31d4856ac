/*
 * Records the ids of collected notes in one list and grants an achievement once its length equals
 * the number of notes in the table. Initialize reads that number and must run first.
 */
namespace Orvo.Game;

/// <summary>The notes that Oyla has collected.</summary>
public sealed class NoteManager : Manager<NoteManager>
{
    public List<string> ClearNoteDataIDList { get; set; } = [];

    /// <summary>The note collected last, until the notes panel has opened on it.</summary>
    public string LastNoteID { get; set; } = "";

    public int MaxNoteDataCount { get; set; }

    /// <summary>
    /// An empty table counts as complete, which also avoids dividing by zero; 3 of 12 notes give
    /// 0.25.
    /// </summary>
    public float NoteProgress => MaxNoteDataCount == 0 ? 1 : (float)ClearNoteDataIDList.Count / MaxNoteDataCount;

    public void Initialize()
    {
        Register();
        MaxNoteDataCount = DatabaseManager.Instance.GetNoteDataCount();
    }

    public bool IsNoteClear(string noteDataID) => ClearNoteDataIDList.Contains(noteDataID);

    public bool ClearNote(string noteID)
    {
        if (!IsNoteClear(noteID))
        {
            ClearNoteDataIDList.Add(noteID);
            LastNoteID = noteID;
            CheckAllNote(ClearNoteDataIDList);
        }

        return true;
    }

    public bool ClearNoteStringSplit(string? lumpNoteID)
    {
        foreach (var noteID in CommaList.Split(lumpNoteID))
        {
            ClearNote(noteID);
        }

        return true;
    }

    public void CheckAllNote(List<string>? clearNoteDataIDList)
    {
        // Compares counts, not ids, so the list must hold no duplicates; ClearNote sees to that.
        if (MaxNoteDataCount != 0 && clearNoteDataIDList?.Count == MaxNoteDataCount)
        {
            SaveManager.Instance.ClearAchievement(OrvoDefine.AchievementID.AllNoteAchievementID);
        }
    }
}
