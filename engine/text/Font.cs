namespace Orvo.Engine;

/// <summary>
/// The game's faces. Each stands for a list of system families that together cover every script; a hand is a print
/// hand where the machine has one, and the sans face where it has not.
/// </summary>
public enum Font
{
    Serif,
    Sans,
    Hand,
}
