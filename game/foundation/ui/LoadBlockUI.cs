namespace Orvo.Game;

/// <summary>Keeps every other panel from the input while a cloud transfer runs.</summary>
public sealed class LoadBlockUI : BaseUI;
