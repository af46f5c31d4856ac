namespace Orvo.Engine;

/// <summary>A face that ships with the game, for a <see cref="Font"/> that no machine can be counted on to have.</summary>
[AssetKind("fonts")]
public sealed class FontFile(AssetEntry entry) : Asset(entry)
{
    public byte[] ReadBytes() => Entry.ReadBytes();
}
