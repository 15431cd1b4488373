namespace Packs.AdsManager;

/// <summary>One paid impression: the amount in millionths of the currency unit, its currency and its precision (0 = unspecified, then estimated, publisher-provided, precise).</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, int Precision);
