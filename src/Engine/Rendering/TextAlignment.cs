/*
 * Names the text alignments; Center, being zero, is WorldText's default.
 */
namespace Engine;

public enum TextAlignment
{
    Center,
    Left,
    Right,
}
