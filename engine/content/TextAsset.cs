/*
 * Decodes the entry's bytes as UTF-8 afresh on each read.
 */
using System.Text;

namespace Orvo.Engine;

[AssetKind("texts")]
public sealed class TextAsset(AssetEntry entry) : Asset(entry)
{
    public string Text => Encoding.UTF8.GetString(Entry.ReadBytes());
}
