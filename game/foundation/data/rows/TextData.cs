namespace Orvo.Game;

/// <summary>A row of a table that exists once per language.</summary>
public abstract class TextData
{
    public string TextValue = "";
}

/// <summary>A speaker's name.</summary>
public sealed class CharNameData : TextData
{
    public string CharNameID = "";
}

/// <summary>A line of the story: dialogue, slide or subtitle.</summary>
public sealed class MainTextData : TextData
{
    public string MainTextID = "";
}

/// <summary>A text that a panel shows: labels, items, notes, tasks, tutorials, achievements.</summary>
public sealed class SystemTextData : TextData
{
    public string SystemTextID = "";
}

/// <summary>A text that carries its own Korean translation.</summary>
public sealed class JsonTextData : TextData
{
    public string ENG = "";
    public string KOR = "";

    public string GetTextValue() => ApplicationManager.Instance.Language == ApplicationManager.ELanguage.KOR ? KOR : ENG;
}
