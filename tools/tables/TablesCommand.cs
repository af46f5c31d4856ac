/*
 * Runs the database conversion from the command line and prints the path of each file written.
 * Database and file errors become one line on the error stream and exit code 1, while other
 * exceptions pass through.
 */
using Microsoft.Data.Sqlite;

namespace Orvo.Tools;

public sealed class TablesCommand : ICommand
{
    public string Name => "tables";

    public string Usage =>
        $"<folder> - converts the languages and achievements of <folder>/{DataBase2JsonTools.DatabaseName} to JSON";

    public int Run(Arguments arguments)
    {
        var folder = arguments.Word(0, "the folder");
        try
        {
            DataBase2JsonTools.Convert(folder).ForEach(Console.WriteLine);
            return 0;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Path.Combine(folder, DataBase2JsonTools.DatabaseName)}: {error.Message}");
            return 1;
        }
    }
}
