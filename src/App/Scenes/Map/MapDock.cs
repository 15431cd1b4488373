using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>The map's round buttons along the bottom: make a level, the player's own levels, the daily challenge.</summary>
public sealed record MapDock(KitButton Make, KitButton Mine, KitButton Daily);
