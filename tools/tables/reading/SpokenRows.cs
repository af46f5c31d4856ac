/*
 * Reads phone calls and video subtitles into rows of a TableSet. A call either names a dialogue or
 * holds its lines, which are then read by a DialogueScript under the call's own ID. Subtitles are
 * checked to run in time order, and their wording goes into the story texts.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Reads what is heard outside a conversation on the spot: phone calls and the subtitles of videos.</summary>
internal static class SpokenRows
{
    // The phone's contact rows, in order.
    private enum Contact
    {
        Nuvia,
        Kestro,
        Ferla,
        Obrin,
        Quillo,
    }

    public static void ReadCalls(TableSet tables, string contact, DataNode calls)
    {
        // The position in Contact becomes the scroll index, from 0 for Nuvia to 4 for Quillo.
        // Wrapping the key in a scalar lets it be parsed like a written value, with the place of
        // its calls.
        var index = (int)new DataScalar(contact, calls).As<Contact>();
        foreach (var call in calls.As<DataMap[]>())
        {
            call.Allow("after", "answered", "sound", "say");
            var say = call.Require("say");
            // A contact has one call per preceding quest, and one without "after", such as
            // Call_Ferla_First. A second one would repeat the ID and be refused.
            var id = $"Call_{contact}_{call["after"]?.AsString() ?? "First"}";
            var row = new PhoneData
            {
                PhoneScrollItemIndex = index,
                QuestID = call.Text("after"),
                IsReceivedCall = call["answered"]?.AsBool() ?? true,
                DialogueID = say is DataList ? id : say.AsString(),
                StartAudioClipName = call.Text("sound"),
            };
            tables.Add(id, row, call);
            if (say is DataList)
            {
                new DialogueScript(tables, id).Read(say);
            }
        }
    }

    public static void ReadSubtitles(TableSet tables, string video, DataNode subtitles)
    {
        var lastEnd = 0;
        foreach (var (index, subtitle) in subtitles.As<DataMap[]>().Index())
        {
            subtitle.Allow("from", "to", "text", "quest");
            var (start, end) = (subtitle.Require("from").AsInt(), subtitle.Require("to").AsInt());
            // A subtitle may start in the second in which the one before it ends. As lastEnd
            // begins at 0, a negative start is refused too.
            if (start < lastEnd || end <= start)
            {
                throw new ContentException(subtitle, "subtitles follow one another, and each ends after it starts");
            }

            lastEnd = end;
            var row = new VideoData
            {
                VideoID = $"{video}.{index + 1}",
                VideoSource = video,
                MainTextID = tables.AddStoryText(video, subtitle.Require("text").AsString(), subtitle),
                StartTime = MinutesDotSeconds(start),
                EndTime = MinutesDotSeconds(end),
                QuestID = subtitle.IdList("quest"),
            };
            tables.Add(row.VideoID, row, subtitle);
        }
    }

    /// <summary>
    /// 95 seconds are 1 minute 35, so 1 * 100 + 35 = 135 gives 1.35. The sum is made in whole
    /// numbers and divided once, which keeps rounding errors from adding up.
    /// </summary>
    private static double MinutesDotSeconds(int seconds) => (seconds / 60 * 100 + seconds % 60) / 100.0;
}
