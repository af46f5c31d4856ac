namespace Orvo.Game;

/// <summary>One subtitle. Its times are minutes and seconds written M.SS: 1.05 is the 65th second.</summary>
public sealed class VideoData
{
    public string VideoID = "";
    public string MainTextID = "";
    public string TextValue = "";
    public string VideoSource = "";
    public double StartTime;
    public double EndTime;
    public string QuestID = "";
}
