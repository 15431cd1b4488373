/*
 * Lists the kinds of sight ColourVision can simulate; each needs a matrix there, or the lookup
 * throws.
 */
namespace App.Tests.Art;

internal enum Deficiency
{
    None,
    Protanopia,
    Deuteranopia,
    Tritanopia,
}
