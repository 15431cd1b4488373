/*
 * Supplies the identifiers under which BallCatalog registers its types. The catalog compares them
 * ordinally and throws on a duplicate, so the values must stay distinct and their case matters.
 * Changing a value also changes which level records can find the type.
 */
namespace GameComponents.BallTypes;

/// <summary>The identifiers of the ball types, as level records write them.</summary>
public static class BallTypeNames
{
    public const string Red = "Red";
    public const string Orange = "Orange";
    public const string Yellow = "Yellow";
    public const string Green = "Green";
    public const string Blue = "Blue";
    public const string Purple = "Purple";
    /// <summary>
    /// The catalog links this type to Red and Blue through sub-type attributes; the name itself is
    /// not parsed.
    /// </summary>
    public const string RedBlue = "RedBlue";
    public const string GreenYellow = "GreenYellow";
    public const string OrangePurple = "OrangePurple";
    public const string Target = "Target";
    public const string Source = "Source";
    public const string Constant = "Constant";
    public const string BallCountPlus3 = "BallCountPlus3";
    /// <summary>
    /// Not a full identifier: the catalog appends a colour's identifier, so Red gives ColorMossRed.
    /// </summary>
    public const string ColorMossPrefix = "ColorMoss";
    public const string Bomb = "Bomb";
    public const string Hidden = "Hidden";
    public const string Ice = "Ice";
    public const string LayeredIce = "LayeredIce";
    public const string Star = "Star";
    public const string Mace = "Mace";
    public const string Moss = "Moss";
    public const string Rocket = "Rocket";
    public const string Meteorite = "Meteorite";
    public const string ColorBomb = "ColorBomb";
    public const string Fairy = "Fairy";
    public const string Cloud = "Cloud";
    public const string Alien = "Alien";
    public const string DarkHole = "DarkHole";
    public const string Iron = "Iron";
    public const string Snow1 = "Snow1";
    public const string Snow2 = "Snow2";
    public const string Snow3 = "Snow3";
}
