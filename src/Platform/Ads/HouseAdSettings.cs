using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Ads;

/// <summary>How the house-ad network behaves: whether it fills, and how long its steps take (unscaled seconds).</summary>
public sealed class HouseAdSettings
{
    /// <summary>Environment variable for the fill: "always" (the default) or "never".</summary>
    public const string FillVariable = "BUSROUTE_ADS_FILL";

    /// <summary>True when every load gets an ad; false when every load reports no fill.</summary>
    public bool Fills { get; init; } = true;

    /// <summary>How long a load of any kind takes before it reports its outcome.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>How long an interstitial counts down before its close button appears.</summary>
    public float InterstitialCountdownSeconds { get; init; } = 5f;

    /// <summary>How long a rewarded video plays before it pays out.</summary>
    public float RewardedVideoSeconds { get; init; } = 15f;

    /// <summary>What a rewarded video pays out.</summary>
    public AdPlacement RewardedPlacement { get; init; } = new("Coins", 1, "HouseRewardedVideo");

    /// <summary>The default settings, with the fill read from <see cref="FillVariable"/>.</summary>
    public static HouseAdSettings FromEnvironment(Log log) => FromFill(Environment.GetEnvironmentVariable(FillVariable), log);

    /// <summary>The default settings with the fill <paramref name="value"/> ("always", "never"; empty means always); another value is logged and taken as always.</summary>
    public static HouseAdSettings FromFill(string? value, Log log)
    {
        value = value?.Trim();
        if (string.IsNullOrEmpty(value) || value.Equals("always", StringComparison.OrdinalIgnoreCase)) return new HouseAdSettings();
        if (value.Equals("never", StringComparison.OrdinalIgnoreCase)) return new HouseAdSettings { Fills = false };
        log.Warning($"{FillVariable} should be \"always\" or \"never\"; ads fill always");
        return new HouseAdSettings();
    }
}
