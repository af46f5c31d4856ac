/*
 * Checks what the HUD shows for the player's health, supplies, quests and status effects, and how
 * its quick slots react to each device. Tests change the game's state through Vitals, the bag or
 * cleared quests, let some time pass where a widget fades, and then read sprites, texts and
 * visibility. Most start from Carrying, which, like Supplies and Clear, comes from BagPlay. The
 * wrapping test instead runs every task of the database through a single line of the list, in each
 * playable language.
 */
using Orvo.Game;
using static Orvo.Tests.BagPlay;

namespace Orvo.Tests;

public sealed class HudTests
{
    [Fact]
    public void HeartsShowLossBleedingAndPoison()
    {
        using var game = Carrying();
        (int Max, int Current, bool Wounded, bool Poisoned, string Hearts)[] cases =
        [
            (5, 5, false, false, "1 2 2 3 3"),
            (5, 3, true, true, "poisoned poisoned wounded-poisoned empty empty"),
            (3, 2, true, false, "1 wounded empty"),
        ];
        // There is one word per heart up to Max. With 3 of 5 hearts and both effects, the first
        // two are poisoned, the third, being the last filled one, also carries the wound, and the
        // other two are empty.
        foreach (var (max, current, wounded, poisoned, hearts) in cases)
        {
            (game.Vitals.MaxHP, game.Vitals.CurrentHP) = (max, current);
            // Both effects are written in every case, off as well as on, so nothing is left over
            // from the case before.
            game.Vitals.Wounded.ReactivePropertyTime.Value = wounded ? 30 : 0;
            game.Vitals.Poisoned.ReactivePropertyIsOn.Value = poisoned;
            // Cuts the common prefix from the sprite name, so "hud/heart-empty" is compared as
            // "empty".
            var shown = game.Find("MainUI/Hearts").GetAllInChildren<Image>()
                .Select(heart => heart.Sprite!.Name["hud/heart-".Length..]);
            Assert.Equal(hearts, string.Join(' ', shown));
        }
    }

    [Fact]
    public void QuickSlotsAreUsedByKeyPadAndPointer()
    {
        using var game = Carrying("Biscuits", "Pears", "Tea", "Water");
        game.Vitals.CurrentHP = 1;

        // The first Digit2 eats the Pears and takes health from 1 to 3. The second falls on the
        // emptied slot and Digit5 on a slot not yet unlocked, so neither changes anything.
        game.Press(Key.Digit2, Key.Digit2, Key.Digit5);
        Assert.Equal(("Biscuits - Tea Water", 3), (Supplies, game.Vitals.CurrentHP));

        // The cursor stops at the last slot that the bag has.
        for (var push = 0; push < 5; push++)
        {
            // The stick goes back to zero after each push so that the five pushes count one by
            // one.
            game.Push(PadAxis.RightX, 1).Push(PadAxis.RightX, 0);
        }

        game.Press(PadButton.LeftBumper);
        Assert.Equal("Biscuits - Tea -", Supplies);

        // Widget names count from 0 while the digit keys count from 1, so QuickSlot2 is the third
        // slot, the one with the tea.
        game.PointAt("QuickSlot2");
        Assert.Equal("Cold mint tea", game.TextOf("QuickSlotToolTip/NameText"));
        Assert.True(game.IsShown("QuickSlotToolTip"));
        // Using up the item must also take its tooltip away, although the pointer has not left the
        // slot.
        game.Click("QuickSlot2");
        Assert.Equal("Biscuits - - -", Supplies);
        Assert.False(game.IsShown("QuickSlotToolTip"));
    }

    [Fact]
    public void QuestsUnlockPartsOfTheHud()
    {
        using var game = Carrying();
        string[] parts = ["MainUI/PhoneButton", "MainUI/LighterButton", "MainUI/FlashBackgroundImage", "QuickSlot5"];
        Assert.DoesNotContain(parts, game.IsShown);
        // Until its quest is cleared, the phone key must leave the HUD current.
        Assert.True(game.Press(Key.P).UI.MainUI.IsCurrentUI);

        Array.ForEach(["Q_50017", "Q_50002", "Q_50008", "Q_50022"], Clear);
        game.Step();
        Assert.All(parts, part => Assert.True(game.IsShown(part)));
        Assert.True(game.Press(Key.P).UI.PhoneUI.IsCurrentUI);
    }

    [Fact]
    public void AStatusIconStaysAsLongAsItsEffectAndItsToolTipCountsDown()
    {
        using var game = Carrying();
        Assert.Empty(game.Wait(0.2).Find("Statuses").GetAllInChildren<BuffIcon>());

        game.Vitals.Wounded.Start();
        game.Wait(1).PointAt("Statuses/Wounded").Wait(3);
        Assert.Equal("Bleeding", game.TextOf("BuffToolTip/NameText"));
        // About four seconds have passed since the wound began. A range is used because pointing
        // takes time too and the text holds whole seconds.
        Assert.InRange(int.Parse(game.TextOf("BuffToolTip/TimeText")), 55, 57);

        // Wounded again while the icon is on its way out.
        game.Vitals.Wounded.Stop();
        // The icon is 0.2 seconds into its fade when the effect returns. Full alpha a second later
        // shows that the old fade did not run on and hide it.
        game.Wait(0.2).Vitals.Wounded.Start();
        Assert.Equal(1, game.Wait(1).Find<CanvasGroup>("Statuses/Wounded").Alpha);
        Assert.True(game.IsShown("Statuses/Wounded"));

        game.Vitals.Wounded.Stop();
        // The pointer still rests where the icon was, so the tooltip has to go together with it.
        Assert.False(game.Wait(1).IsShown("Statuses/Wounded") || game.IsShown("BuffToolTip"));
    }

    [Fact]
    public void TasksOpenOnceGetTickedAndCloseJustAsAfterALoad()
    {
        using var game = Carrying();
        (string Quest, string List)[] steps =
        [
            ("Q_Test_Asked", "To Drain"),
            ("Q_Test_Noticed", "To Drain If Count"),
            ("Q_Test_Drained", "To Drain✓ File"),
            ("Q_Test_Filed", ""),
        ];
        // The quests are cleared one after another and add up. The third, for example, ticks
        // Drain, drops If and Count and brings in File.
        foreach (var (quest, list) in steps)
        {
            Clear(quest);
            Assert.Equal(list, FirstWords());
            // Builds the list anew from the quests cleared so far, as a load would, and it must
            // match the list that grew step by step.
            game.UI.MainUI.Initialize();
            Assert.Equal(list, FirstWords());

            // No empty page is left in the corner.
            Assert.Equal(list != "", game.Find("ToDoButton/Card").ActiveSelf);
        }

        // Takes the first word of each active line and adds a tick if its complete image is
        // active. Children without a text, such as a bare card, are skipped.
        string FirstWords() => string.Join(' ', game.Find("ToDoButton").Children
            .Where(line => line.ActiveSelf && line.GetInChildren<Text>() != null).Select(line =>
            line.GetInChildren<Text>()!.Value.Split(' ')[0]
            + (line.FindChild("Mark/CompleteImage") is { ActiveSelf: true } ? "✓" : "")));
    }

    [Fact]
    public void EveryTaskWrapsIntoEvenLinesBesideItsBox()
    {
        using var game = TestGame.Booted();
        var line = game.Find("ToDoButton/Line");
        var task = line.GetInChildren<Text>(includeInactive: true)!;
        var box = line.FindChild("Mark/Box")!.Require<Rect>();
        // Must be read before the first task is set, since each task may narrow the text. It is
        // the limit that no task may exceed.
        var widest = task.Rect.Width;
        // Collected instead of asserted at once, so that one failing run names every uneven task
        // in every language.
        var uneven = new List<string>();
        var wrapped = 0;
        line.SetActive(true);
        foreach (var language in ApplicationManager.Instance.PlayableLanguageList)
        {
            game.Speak(language);
            foreach (var row in DatabaseManager.Instance.GetAllToDoDataList())
            {
                line.Require<ToDoTextItem>().SetToDoData(row);
                Widgets.RebuildLayout();
                var (width, height) = (task.Rect.Width, task.PreferredSize.Y);
                Assert.True(width <= widest && !task.Overflows, $"{language}: {task.Value}");
                // Compares the same corner of text and box on the screen, so the box has to stay
                // beside the first line however many lines follow.
                Assert.Equal(task.Rect.ScreenPointAt(new(0, 1)).Y, box.ScreenPointAt(new(0, 1)).Y, 8f);

                // As narrow as it goes in that many lines: a word left alone below would leave room to spare.
                task.Rect.Size = task.Rect.Size with { X = 100_000 };
                // At this huge width a text no longer wraps, so a smaller height than before means
                // that the task had been wrapped.
                var isWrapped = task.PreferredSize.Y < height;
                // Tries a width one twentieth of the widest less, for example 190 instead of 200.
                // If the text still fits the same height, it was wider than it needed to be.
                task.Rect.Size = task.Rect.Size with { X = width - (widest / 20) };
                wrapped += isWrapped ? 1 : 0;
                if (isWrapped && task.PreferredSize.Y <= height)
                {
                    uneven.Add($"{language}: {task.Value}");
                }

                // Gives the text back the width chosen for it before the next task is measured.
                task.Rect.Size = task.Rect.Size with { X = width };
            }
        }

        // Without a single wrapped task the check for evenness would pass without having tested
        // anything.
        Assert.True(wrapped > 0, "No task is long enough to wrap.");
        Assert.True(uneven.Count == 0, string.Join('\n', uneven));
    }

    [Fact]
    public void TheTimerRoundsUpAndSurvivesBeingShownWhileItFades()
    {
        using var game = Carrying();
        var timer = game.UI.TimerUI;
        timer.Hide();
        timer.Show();
        timer.SetTimerTime(2.1f);
        // 2.1 rounds up to 3, and it still reads 3 a second later, so the panel shows the time it
        // is given and does not count by itself.
        Assert.Equal("3", game.Wait(1).TextOf("TimerText"));

        timer.Hide();
        game.Wait(0.2);
        // Shown again 0.2 seconds into the fade-out, the timer must still be there once that fade
        // would have ended.
        timer.Show();
        Assert.True(game.Wait(1).IsShown("TimerUI"));

        timer.Hide();
        Assert.False(game.Wait(1).IsShown("TimerUI"));
    }
}
