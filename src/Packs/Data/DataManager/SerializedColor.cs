namespace Packs.DataManager;

/// <summary>A colour value with no channels of its own; kept so that stored colour entries read back.</summary>
[Serializable]
public sealed record SerializedColor;
