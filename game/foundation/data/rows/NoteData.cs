namespace Orvo.Game;

public sealed class NoteData
{
    public string NoteID = "";
    public string NoteTitleID = "";
    public string NoteTitleValue = "";
    public string NoteDesID = "";

    /// <summary>The tab of the notes panel that lists it.</summary>
    public int Category;
}
