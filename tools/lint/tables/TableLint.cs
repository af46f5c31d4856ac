namespace Orvo.Tools;

/// <summary>Finds what the tables, the code or the scenes name and the content lacks.</summary>
public sealed class TableLint : ILint
{
    public void Check(LintContext context)
    {
        var names = new NameCheck(TableImporter.ReadTables(), context);
        new RowCheck(names).Run();
        new GraphCheck(names).Run();
        CodeNameCheck.Run(names);
        new SceneNameCheck(names).Run(context.InAllScenes<Component>());
    }
}
