namespace Orvo.Engine;

/// <summary>
/// The game's faces. Each stands for a list of system families that together cover every script. The hand is the
/// game's own for the letters it draws ("fonts/hand" in the content), then a print hand where the machine has one,
/// then the sans face.
/// </summary>
public enum Font
{
    Serif,
    Sans,
    Hand,
}
