/*
 * Holds style bits that combine, so bold italic is 3.
 */
namespace Orvo.Engine;

[Flags]
internal enum FontStyle : byte
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
