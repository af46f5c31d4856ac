namespace Orvo.Engine;

/// <summary>A file that ships with the game cannot be read. Unless somebody can do without it, this ends the run.</summary>
public sealed class DamagedFileException(string path)
    : ContentException(null, $"{path} is missing or damaged. Installing the game again will mend it, and keeps your saves.");
