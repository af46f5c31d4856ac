/*
 * Tests the path from written YAML to game tables, and the checks and commands built on those
 * tables. Read parses the shared speakers as source "a" and a test's own text as source "b", then
 * turns both into one TableSet, so expected messages begin with "b:" and a line of the test's
 * text. The first tests compare the rows that come out. Later ones run a whole content build, the
 * lint checks over a TableSet, and the conversion of a SQLite database.
 */
using Microsoft.Data.Sqlite;
using Orvo.Game;

namespace Orvo.Tests;

public sealed class TableReaderTests
{
    /// <summary>
    /// Line numbers matter here: a test expects Kestro at a:4. The three speakers also differ on
    /// purpose of the staging test: Oyla has a side, Ferla has none and lands on the right, and
    /// Kestro has no portrait.
    /// </summary>
    private const string People = """
        speakers:
          Oyla: { name: Oyla, portrait: Oyla, side: left }
          Ferla: { name: Ferla, portrait: Ferla }
          Kestro: Kestro
        """;

    [Fact]
    public void AScreenplayStagesItsSpeakers()
    {
        // A speaker's portrait stays on stage, dimmed, while others talk. Kestro has none, so both
        // figures dim in his row. The exit step makes no row of its own but empties the right side
        // of the next one, and a line without a speaker gets an empty name and the middle box.
        var rows = Read("""
            dialogues:
              D:
                - Oyla/Sad: One.
                - Ferla: Two.
                - Kestro: Three.
                - exit: Ferla
                - Four.
            """).Rows<DialogueData>();

        // Writes a side as "-" when empty and in brackets when dim, so one string shows the whole
        // stage.
        static string Figure(string id, string face, bool dim) => id == "" ? "-" : dim ? $"({id} {face})" : $"{id} {face}";
        Assert.Equal(
            [
                "Oyla Left: Oyla Sad | -",
                "Ferla Right: (Oyla Sad) | Ferla Idle",
                "Kestro Right: (Oyla Sad) | (Ferla Idle)",
                " Middle: (Oyla Sad) | -",
            ],
            rows.Select(row =>
                $"{row.CharNameID} {row.BoxType}: {Figure(row.PortraitLeftID, row.PortraitLeftAnimation, row.PortraitLeftIsDim)}"
                + $" | {Figure(row.PortraitRightID, row.PortraitRightAnimation, row.PortraitRightIsDim)}"));
    }

    [Fact]
    public void BranchesJumpOrJoinAgainAndEffectsStayOnTheirLine()
    {
        var rows = Read("""
            dialogues:
              D:
                - label: ask
                - choice:
                    Trade:
                      - Oyla: Here.
                        give: { Item_B: 2 }
                        take: Item_A
                      - quest: [Q_1, Q_2]
                    Again: ask
                    Elsewhere: Other
                    Leave: end
                    Silence:
                - Oyla: Well.
            """).Rows<DialogueData>().ToList();

        // The targets stand in the order of the options: Trade goes to its own row D.2, Again to
        // the label on the first row D, Elsewhere to another dialogue, Leave to an empty target
        // that ends the talk, and Silence, having no steps, straight to D.3. D.2 joins there too.
        Assert.Equal(
            ["D > D.2,D,Other,,D.3", "D.2 > D.3", "D.3 > "], rows.Select(row => $"{row.DialogueID} > {row.NextDialogueID}"));
        Assert.Equal(5, CommaList.Split(rows[0].MainTextID).Length);
        // Taking is a negative count, and an item named without a number counts as one. Both
        // effects and the quest step after the line land in the row of that line.
        Assert.Equal(("Item_A,Item_B", "-1,2", "Q_1,Q_2"), (rows[1].ItemID, rows[1].ItemCount, rows[1].QuestID));
    }

    [Fact]
    public void ASlideOpensOnItsFirstRowAndTakesEffectOnItsLast()
    {
        var tables = Read("""
            cutscenes:
              C:
                - { image: A, bgm: Song, at: top-left, quest: Q_1, lines: [One, { text: Two, at: right }] }
                - { image: B, fade: { times: [1, 2, 3], color: "#ff8000" } }
            """);

        // Slide A has two lines and so two rows: the music is on the first and the quest on the
        // last, while the image is on both. The second line's own "at" replaces the slide's,
        // giving 5 instead of 0, and slide B, which names no place, gets 7.
        Assert.Equal(
            [("A", "Song", 0, "", "C.2"), ("A", "", 5, "Q_1", "C.3"), ("B", "", 7, "", "")],
            tables.Rows<CutsceneData>()
                .Select(row => (row.CutsceneImage, row.BGM, row.BoxPositionID, row.QuestID, row.NextCutsceneID)));
        var fade = Assert.Single(tables.Rows<CutsceneCustomData>());
        // The fade belongs to the row of slide B, the idle time is the middle one of the three
        // times, and the green part 80 in hexadecimal is 128.
        Assert.Equal(("C.3", 2f, 128), (fade.CutsceneID, fade.FadeIdleTime, fade.FadeColorGreen));
    }

    /// <summary>
    /// Without a default, a switch starts opposite to its first turn: "on: A" first means it starts
    /// off. A written default wins, even if the first turn then changes nothing. The list form
    /// allows a direction to come back, as on, off, on.
    /// </summary>
    [Theory]
    [InlineData("on", "on||")]
    [InlineData("{ on: A, off: B }", "off|A,B|on,off")]
    [InlineData("{ off: [A, B] }", "on|A,B|off,off")]
    [InlineData("[on: A, off: B, on: C]", "off|A,B,C|on,off,on")]
    [InlineData("{ default: on, on: A }", "on|A|on")]
    public void ASwitchStartsOppositeToItsFirstTurn(string written, string row)
    {
        var read = Read($"switches: {{ S: {written} }}").Rows<SwitchData>().Single();
        // Quests and results are matched by position, so both lists must keep the written order.
        Assert.Equal(row, $"{read.DefaultFlag}|{read.QuestID}|{read.ResultFlag}");
    }

    [Fact]
    public void SubtitleTimesBecomeMinutesDotSeconds()
    {
        // The digits after the point are seconds, not a fraction of a minute: 62 seconds are 1
        // minute and 2 seconds, written 1.02.
        var row = Read("subtitles: { V: [{ from: 58, to: 62, text: Hush }] }").Rows<VideoData>().Single();
        Assert.Equal((0.58, 1.02), (row.StartTime, row.EndTime));
    }

    [Theory]
    [InlineData("quest: [Q_1]", "1: unknown key 'quest'; did you mean 'quests'?")]
    [InlineData("quests:\n- Q_1\n- Q_1", "3: 'Q_1' is already defined at b:2")]
    [InlineData("speakers: { Kestro: Again }", "1: 'Kestro' is already defined at a:4")]
    [InlineData("dialogues:\n  D:\n  - Oyal: Hello", "3: unknown speaker 'Oyal'; did you mean 'Oyla'?")]
    [InlineData("dialogues:\n  D:\n  - Oyla: Hello\n    qest: Q_1", "4: unknown key 'qest'")]
    [InlineData("dialogues:\n  D:\n  - Hello\n  - goto: end\n  - Lost", "5: nothing leads to this step")]
    [InlineData("dialogues:\n  D:\n  - choice: { A: [quest: Q_1], B: }", "3: an effect needs a line")]
    [InlineData("dialogues:\n  D:\n  - Hello\n  - label: a\n  - goto: a", "3: the jumps after this step go round in a circle")]
    [InlineData("cutscenes: { C: [Hello] }", "1: a cutscene begins with an image")]
    [InlineData("items: { I: { name: a, text: b, hearts: 1, money: 1 } }", "1: an item has one use only")]
    public void AMistakeIsNamedWithItsLine(string yaml, string message) =>
        Assert.StartsWith($"b:{message}", Assert.Throws<ContentException>(() => Read(yaml)).Message);

    [Fact]
    public void ATranslationSurvivesNewLinesAndTheRestStaysEnglish()
    {
        // The id comes from a text where Goodbye stands alone, while the build below puts Hello
        // before it. The translation is found only if the id does not depend on the line's
        // position or its source.
        var id = Read("dialogues: { D: [Goodbye] }").Rows<MainTextData>().Single().MainTextID;
        using var assets = new TempFolder()
            .Write("settings.yaml", "cloudSignKey: 12345678")
            .Write("tables/story.yaml", "dialogues: { D: [Hello, Goodbye] }")
            .Write("text/GER/story.yaml", $"{id}: Tschüss");
        using var built = new TempFolder();
        using var cache = new TempFolder();
        Assert.Empty(new ContentBuild(assets.Path, built.Path, cache.Path).Run());

        string[] Lines(ApplicationManager.ELanguage language) =>
            [.. DataTable.Load<MainTextData>(built[DataTable.Folder], language).Select(row => row.TextValue)];
        Assert.Equal(["Hello", "Tschüss"], Lines(ApplicationManager.ELanguage.GER));
        // No THA text was written, so both lines fall back to English, as Hello does in German.
        Assert.Equal(["Hello", "Goodbye"], Lines(ApplicationManager.ELanguage.THA));
    }

    [Fact]
    public void LintFindsWhatRowsNameAndDialoguesThatNeverEnd()
    {
        using var run = new TestRun();
        var context = new LintContext();
        var names = new NameCheck(Read("""
            quests: [Q_Known]
            dialogues:
              D:
                - { text: One, quest: Q_Knwon, sfx: Nothing }
                - { text: Two, quest: Q_Known, sfx: MenuMove }
                - goto: Elsewhere
              Loop: [Again, goto: Loop]
            """), context);
        new RowCheck(names).Run();
        new GraphCheck(names).Run();

        // Assert.Collection wants exactly these four problems in this order, so an extra report
        // fails the test too.
        Assert.Collection(
            context.Problems,
            problem => Assert.Equal("b:4: the package 'audioclips' has no AudioClip 'Nothing'", problem),
            problem => Assert.Equal("b:4: unknown QuestData row 'Q_Knwon'; did you mean 'Q_Known'?", problem),
            problem => Assert.StartsWith("b:5: unknown DialogueData row 'Elsewhere'", problem),
            problem => Assert.Equal("b:7: no way leads from Loop to an end", problem));
    }

    [Fact]
    public void LintFindsWhatALineShowsAndAChoiceWithoutItsBranches()
    {
        using var run = new TestRun();
        var context = new LintContext();
        var tables = Read("""
            speakers: { Stranger: { name: Stranger, portrait: Stranger } }
            dialogues:
              D:
                - Oyla/Smug: Hm.
                - Stranger: Who?
                - { text: Take it., give: Item_Nothing, note: Note_Nothing }
                - choice: { Yes: end, No: end }
            cutscenes: { C: [{ image: Slide_Nothing, lines: [One, Two] }] }
            """);

        // A table converted from elsewhere can hold what no script can say.
        var (line, choice) = (tables.Find<DialogueData>("D")!, tables.Find<DialogueData>("D.4")!);
        (line.MainTextID, choice.NextDialogueID) = ("T_Nothing", "");
        // A blank text counts as none, which gives "D.2 has no text".
        tables.Find<DialogueData>("D.2")!.MainTextID = " ";
        var slide = tables.Find<CutsceneData>("C")!;
        // Naming the text twice makes two options against the single next row C.2. The altered
        // rows still report the lines they were read from.
        slide.MainTextID = $"{slide.MainTextID},{slide.MainTextID}";
        var names = new NameCheck(tables, context);
        new RowCheck(names).Run();
        new GraphCheck(names).Run();

        string[] expected =
        [
            "b:4: unknown MainTextData row 'T_Nothing'",
            "b:4: unknown Oyla expression 'Smug'",
            "b:5: the package 'dialogue_portrait' has no Template 'Stranger'",
            "b:5: D.2 has no text",
            "b:6: unknown ItemData row 'Item_Nothing'",
            "b:6: unknown NoteData row 'Note_Nothing'",
            "b:7: D.4 has 2 options but 1 branches",
            "b:8: the package 'cutscenes' has no Sprite 'Slide_Nothing'",
            "b:8: C has 2 options but 1 branches",
        ];
        // Here order and further problems do not matter: each expected text need only begin one of
        // the reports, and a failure prints them all.
        foreach (var problem in expected)
        {
            Assert.True(context.Problems.Exists(found => found.StartsWith(problem)), string.Join('\n', context.Problems));
        }
    }

    [Fact]
    public void TheConverterWritesWhatTheGameReads()
    {
        using var folder = new TempFolder();
        var command = new Arguments([folder.Path]);
        // The folder is still empty, so the command must fail with 1; the same command succeeds
        // once the database is there.
        Assert.Equal(1, new TablesCommand().Run(command));

        // Closing the connection at the end of this block, with pooling off, releases the database
        // file before the command reads it and the folder is disposed.
        using (var database = new SqliteConnection($"Data Source={folder["Orvo22.db"]};Pooling=false"))
        {
            database.Open();
            new SqliteCommand("""
                CREATE TABLE LanguageData (Id INTEGER, LanguageID TEXT, TextValue TEXT);
                INSERT INTO LanguageData VALUES (1, 'KOR', '한국어');
                CREATE TABLE AchievementData (AchievementID TEXT, HintTextID TEXT, IsIllustration INTEGER);
                INSERT INTO AchievementData VALUES ('Achievement_1', NULL, 1);
                """, database).ExecuteNonQuery();
        }

        Assert.Equal(0, new TablesCommand().Run(command));
        Assert.Equal("한국어", DataTable.Load<LanguageData>(folder[DataTable.Folder]).Single().TextValue);
        var achievement = DataTable.Load<AchievementData>(folder[DataTable.Folder]).Single();
        // A NULL is read back as an empty string and the integer 1 as the text "1".
        Assert.Equal(("", "1"), (achievement.HintTextID, achievement.IsIllustration));
    }

    private static TableSet Read(string yaml) => TableReader.Read([Yaml.Parse(People, "a"), Yaml.Parse(yaml, "b")]);
}
