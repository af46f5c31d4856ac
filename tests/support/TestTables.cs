using System.Reflection;
using Orvo.Game;

namespace Orvo.Tests;

/// <summary>Lets a test bring its own rows where the game's would have to be bent for it. They last for the run.</summary>
public static class TestTables
{
    public static void Replace<TRow>(params TRow[] rows) => TableOf<TRow>().SetValue(DatabaseManager.Instance, rows);

    public static void Add<TRow>(params TRow[] rows) =>
        Replace([.. (TRow[])TableOf<TRow>().GetValue(DatabaseManager.Instance)!, .. rows]);

    private static FieldInfo TableOf<TRow>() =>
        typeof(DatabaseManager).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Single(field => field.FieldType == typeof(TRow[]));
}
