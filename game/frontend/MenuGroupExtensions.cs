namespace Orvo.Game;

public static class MenuGroupExtensions
{
    /// <summary>Clicks the button of the entry that has the focus, if any has.</summary>
    public static void ClickFocused(this OrvoPointerTextGroup group)
    {
        switch (group.GetFocusedText())
        {
            case BloodBackgroundButton entry:
                entry.Button.Click();
                break;
            case MainMenuPlayButton slot:
                slot.Button.Click();
                break;
        }
    }
}
