/*
 * Decides whether DrawList bounds an item by quad or text line.
 */
namespace Engine;

public enum DrawItemKind
{
    Sprite,
    Text,
}
