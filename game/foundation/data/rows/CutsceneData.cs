namespace Orvo.Game;

/// <summary>One node of a slide cutscene: a picture with a text box, with a choice or with neither.</summary>
public sealed class CutsceneData
{
    public string CutsceneID = "";
    public string NextCutsceneID = "";
    public string CutsceneImage = "";
    public string MainTextID = "";
    public int BoxPositionID;
    public float BoxPositionOffsetX;
    public float BoxPositionOffsetY;
    public int BoxType;
    public int BoxSpriteNumber;
    public string BGM = "";
    public string SFX = "";
    public string ItemID = "";
    public string ItemCount = "";
    public string QuestID = "";
    public string AchievementID = "";
}
