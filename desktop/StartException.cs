namespace Orvo.Desktop;

/// <summary>Something the game cannot start without is missing. The message finishes "Orvo cannot run: ".</summary>
internal sealed class StartException(string problem) : Exception(problem);
