namespace Orvo.Engine;

/// <summary>The game's two faces. Each stands for a list of system families that together cover every script.</summary>
public enum Font
{
    Serif,
    Sans,
}
