/*
 * Turns a tree of nodes into bytes and back. Write and Read each walk the tree recursively and
 * must mirror one another step for step: a node is its file, its line, a kind byte and then its
 * content, with no markers to recover by. Both sides number the texts in order of first
 * appearance, so the reader rebuilds the writer's table as it goes.
 */
namespace Orvo.Engine;

/// <summary>The built form of a <see cref="DataNode"/>, which loads far faster than YAML. Each text is stored once.</summary>
public static class DataFile
{
    /// <summary>
    /// These values are written into the data, so reordering or inserting members changes what
    /// bytes already built mean.
    /// </summary>
    private enum Kind : byte
    {
        Null,
        Scalar,
        List,
        Map,
    }

    public static byte[] Write(DataNode root)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        var texts = new Dictionary<string, int>();
        WriteNode(root);
        return bytes.ToArray();

        void WriteText(string text)
        {
            // The count is taken before the text is added, so a new text gets the next number and
            // its characters follow. Writing a, b, a gives 0 a, 1 b, 0.
            var isNew = texts.TryAdd(text, texts.Count);
            writer.Write7BitEncodedInt(texts[text]);
            if (isNew)
            {
                writer.Write(text);
            }
        }

        void WriteNode(DataNode node)
        {
            WriteText(node.File);
            writer.Write7BitEncodedInt(node.Line);
            switch (node)
            {
                // A scalar whose text is null does not match and falls to the default, so it stays
                // distinct from empty text.
                case DataScalar { Text: { } text }:
                    writer.Write((byte)Kind.Scalar);
                    WriteText(text);
                    break;
                case DataList list:
                    writer.Write((byte)Kind.List);
                    writer.Write7BitEncodedInt(list.Count);
                    list.ToList().ForEach(WriteNode);
                    break;
                case DataMap map:
                    writer.Write((byte)Kind.Map);
                    writer.Write7BitEncodedInt(map.Count);
                    foreach (var (key, value) in map)
                    {
                        WriteText(key);
                        WriteNode(value);
                    }

                    break;
                default:
                    writer.Write((byte)Kind.Null);
                    break;
            }
        }
    }

    /// <summary>The deepest built content nests 20 levels; far deeper would only be damage, and would run out of stack.</summary>
    private const int MostDepth = 128;

    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static DataNode Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var texts = new List<string>();
        var depth = 0;
        try
        {
            return ReadNode();
        }
        catch (Exception fault) when (fault is EndOfStreamException or FormatException or ArgumentOutOfRangeException)
        {
            // Reached when the bytes end early, a number is malformed or a text's number lies
            // beyond the table.
            throw new InvalidDataException("The data is damaged.", fault);
        }

        string ReadText()
        {
            var index = reader.Read7BitEncodedInt();
            if (index == texts.Count)
            {
                texts.Add(reader.ReadString());
            }

            return texts[index];
        }

        DataNode ReadNode()
        {
            // The root counts as 1, so 128 levels pass and the 129th throws. The catch in Read
            // does not list this exception, so it keeps its own message.
            if (++depth > MostDepth)
            {
                throw new InvalidDataException($"The data nests deeper than {MostDepth}.");
            }

            var node = ReadNodeHere();
            depth--;
            return node;
        }

        DataNode ReadNodeHere()
        {
            var (file, line) = (ReadText(), reader.Read7BitEncodedInt());
            switch ((Kind)reader.ReadByte())
            {
                case Kind.Scalar:
                    return new DataScalar(ReadText(), file, line);
                case Kind.List:
                    var list = new DataList(file, line);
                    for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
                    {
                        list.Add(ReadNode());
                    }

                    return list;
                case Kind.Map:
                    var map = new DataMap(file, line);
                    for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
                    {
                        // C# evaluates the key before the right-hand side, which matches the order
                        // in which Write stores them.
                        map[ReadText()] = ReadNode();
                    }

                    return map;
                default:
                    return new DataScalar(null, file, line);
            }
        }
    }
}
