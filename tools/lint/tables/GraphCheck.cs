using Orvo.Game;

namespace Orvo.Tools;

/// <summary>
/// Walks the dialogues and cutscenes: each option needs a branch, and from each row some way must lead to an end.
/// </summary>
internal sealed class GraphCheck(NameCheck names)
{
    public void Run()
    {
        Walk(names.Tables.Rows<DialogueData>().Select(row => NodeOf(row, row.DialogueID, row.MainTextID, row.NextDialogueID)));
        Walk(names.Tables.Rows<CutsceneData>().Select(row => NodeOf(row, row.CutsceneID, row.MainTextID, row.NextCutsceneID)));
    }

    private Node NodeOf(object row, string id, string texts, string next) =>
        new(id, CommaList.Split(texts).Length, next.Split(','), names.Tables.SourceOf(row));

    private void Walk(IEnumerable<Node> nodes)
    {
        var endless = nodes.ToDictionary(node => node.Id);
        foreach (var node in endless.Values.Where(node => node.Next.Length < node.Texts))
        {
            names.Report(node.Source, $"{node.Id} has {node.Texts} options but {node.Next.Length} branches");
        }

        // Whatever has a way out of the set can end. What is left at last holds the player for ever.
        while (endless.Values.Where(node => !node.Next.All(endless.ContainsKey)).ToList() is { Count: > 0 } ending)
        {
            ending.ForEach(node => endless.Remove(node.Id));
        }

        foreach (var node in endless.Values)
        {
            names.Report(node.Source, $"no way leads from {node.Id} to an end");
        }
    }

    private sealed record Node(string Id, int Texts, string[] Next, DataNode Source);
}
