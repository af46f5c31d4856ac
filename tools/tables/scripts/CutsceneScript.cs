/*
 * Turns the steps of a cutscene into CutsceneData rows. A step with an image starts a slide, which
 * is remembered while its lines are read, and a step without one adds a line over the current
 * slide. Stage captures the look and sound of a row at once and returns a RowMaker, which later
 * fills in IDs and effects and adds a CutsceneCustomData row if the slide has a fade.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>A slide cutscene: pictures, each with the lines that are shown over it one by one.</summary>
internal sealed class CutsceneScript(TableSet tables, string id) : Script(tables, id)
{
    /// <summary>
    /// These may stand on a slide or on a line, and a line's own value wins.
    /// </summary>
    private static readonly string[] BoxKeys = ["at", "offset", "box", "sprite"];

    /// <summary>
    /// Null until the first image, which Stage reports as an error.
    /// </summary>
    private DataMap? _slide;

    // A slide's sounds and fade belong to its first row alone.
    private bool _isSlideNew;

    /// <summary>
    /// The numeric value goes into BoxPositionID, from 0 for TopLeft to 8 for BottomRight, so the
    /// order of the members is part of the data.
    /// </summary>
    private enum Place
    {
        TopLeft, Top, TopRight,
        Left, Middle, Right,
        BottomLeft, Bottom, BottomRight,
    }

    /// <summary>
    /// Notes are left out because the RowMaker of a cutscene has no field to put them in.
    /// </summary>
    protected override string[] EffectKeys { get; } = [.. Effects.Keys.Except(["note"])];

    protected override void ReadOwnStep(DataMap step)
    {
        if (step["image"] is null)
        {
            step.Allow(["text", "bgm", "sfx", .. BoxKeys, .. EffectKeys]);
            AddLine(step, step.Require("text").AsString(), Stage(step));
            return;
        }

        (_slide, _isSlideNew) = (step.Allow(["image", "lines", "bgm", "sfx", "fade", .. BoxKeys, .. EffectKeys]), true);
        // A slide with lines makes no row through AddLine here, as its rows come from the lines.
        // One without lines gets a single row with no text.
        if (step["lines"] is { } lines)
        {
            ReadSteps(lines);
            AddEffects(step);
        }
        else
        {
            AddLine(step, null, Stage(step));
        }
    }

    protected override RowMaker StageChoice(DataMap step) => Stage(step);

    private RowMaker Stage(DataMap line)
    {
        var slide = _slide ?? throw new ContentException(line, "a cutscene begins with an image");
        // For the first row of a slide this is the slide itself, and for later rows the line. A
        // later line without "bgm" thus gets an empty field and does not repeat the slide's music.
        var opening = _isSlideNew ? slide : line;
        _isSlideNew = false;

        // Each key falls back by itself: on a slide at Top, a line that gives only an offset stays
        // at Top.
        DataNode? Box(string key) => line[key] ?? slide[key];
        var offset = Box("offset")?.As<Vector2>() ?? default;
        var row = new CutsceneData
        {
            CutsceneImage = slide.Text("image"),
            BoxPositionID = (int)(Box("at")?.As<Place>() ?? Place.Bottom),
            BoxPositionOffsetX = offset.X,
            BoxPositionOffsetY = offset.Y,
            BoxType = Box("box")?.AsInt() ?? 0,
            BoxSpriteNumber = Box("sprite")?.AsInt() ?? 0,
            BGM = line["bgm"]?.AsString() ?? opening.Text("bgm"),
            SFX = line["sfx"]?.AsString() ?? opening.Text("sfx"),
        };
        // The row's ID arrives with this call, and the fade row needs the same ID to refer to its
        // cutscene row.
        return (rowId, textIds, nextIds, effects) =>
        {
            (row.CutsceneID, row.MainTextID, row.NextCutsceneID) = (rowId, textIds, nextIds);
            (row.ItemID, row.ItemCount) = (effects.Items, effects.ItemCounts);
            (row.QuestID, row.AchievementID) = (effects.Quests, effects.Achievement);
            if (opening["fade"] is { } fade)
            {
                Tables.Add(ReadFade(rowId, fade.AsMap()), fade);
            }

            return row;
        };
    }

    /// <summary>
    /// The IsCustom flags record whether a key was written, since a time or colour of zero looks
    /// the same as one left out. Three times such as 1, 2 and 3 are for appearing, idling and
    /// disappearing, in that order.
    /// </summary>
    private static CutsceneCustomData ReadFade(string rowId, DataMap fade)
    {
        fade.Allow("times", "color", "image", "appear", "idle", "disappear");
        var times = fade["times"]?.As<Vector3>() ?? default;
        var color = fade["color"]?.As<Color>() ?? default;
        var row = new CutsceneCustomData
        {
            CutsceneID = rowId,
            CustomFadeImage = fade.Text("image"),
            IsCustomFadeTime = fade["times"] is not null,
            FadeAppearTime = times.X,
            FadeIdleTime = times.Y,
            FadeDisappearTime = times.Z,
            IsCustomFadeColor = fade["color"] is not null,
            FadeColorRed = ToByte(color.R),
            FadeColorGreen = ToByte(color.G),
            FadeColorBlue = ToByte(color.B),
            IsCustomFadeAudio = (fade["appear"] ?? fade["idle"] ?? fade["disappear"]) is not null,
        };
        (row.SFXFadeAppearAudioName, row.BGMFadeAppearAudioName, row.BGMFadeAppearAudioTime) = ReadSounds(fade["appear"]);
        (row.SFXFadeIdleAudioName, row.BGMFadeIdleAudioName, row.BGMFadeIdleAudioTime) = ReadSounds(fade["idle"]);
        (row.SFXFadeDisappearAudioName, row.BGMFadeDisappearAudioName, row.BGMFadeDisappearAudioTime) =
            ReadSounds(fade["disappear"]);
        return row;
    }

    /// <summary>
    /// A phase that is left out gives empty names and a time of 0, the same as one without keys.
    /// </summary>
    private static (string Effect, string Music, float MusicFade) ReadSounds(DataNode? phase) =>
        phase?.AsMap().Allow("sfx", "bgm", "time") is { } sounds
            ? (sounds.Text("sfx"), sounds.Text("bgm"), sounds["time"]?.AsFloat() ?? 0)
            : ("", "", 0);

    /// <summary>
    /// Scales a channel so that 1 becomes ColorMaxValue. Rounding comes before the cast, which by
    /// itself would cut off the fraction.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(channel * CutsceneCustomData.ColorMaxValue);
}
